namespace Engine;

/// <summary>
/// The live scene graph and the bookkeeping of the life cycle: roots, which behaviours run
/// which callbacks, pending starts, pending destroys and construction scopes.
/// </summary>
internal static class World
{
    static readonly List<GameObject> roots = new();
    static readonly List<EngineObject> destroyQueue = new();
    internal static readonly BehaviourList UpdateList = new();
    internal static readonly BehaviourList LateList = new();
    internal static readonly BehaviourList FixedList = new();
    internal static readonly List<Behaviour> PendingStart = new();
    static readonly List<Behaviour> pendingAwake = new();
    static int constructionDepth;

    public static IReadOnlyList<GameObject> Roots => roots;

    internal static void AddRoot(GameObject go) => roots.Add(go);

    internal static void RemoveRoot(GameObject go)
    {
        roots.Remove(go);
        go.persistent = false;
    }

    internal static int RootIndex(GameObject go) => roots.IndexOf(go);

    internal static void SetRootIndex(GameObject go, int index)
    {
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    /// <summary>Every object in hierarchy order; inactive ones too when asked.</summary>
    internal static IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        var stack = new Stack<Transform>();
        for (int r = roots.Count - 1; r >= 0; r--) stack.Push(roots[r].Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            var go = t.GameObject;
            if (go.destroyed || (!includeInactive && !go.activeInHierarchy)) continue;
            yield return go;
            for (int i = t.children.Count - 1; i >= 0; i--) stack.Push(t.children[i]);
        }
    }

    // ---- construction scopes ------------------------------------------------------------------

    internal static bool Constructing => constructionDepth > 0;

    internal static void BeginConstruction() => constructionDepth++;

    /// <summary>
    /// Ends a scope: every behaviour added inside it that is active wakes now, all creation
    /// callbacks before any enable callback, so builders can wire fields before either runs.
    /// </summary>
    internal static void EndConstruction()
    {
        if (--constructionDepth > 0) return;
        // The batch is taken out of the list first: a creation or enable callback may build a
        // tree of its own, whose scope ends (and wakes its behaviours) inside this walk.
        while (pendingAwake.Count > 0)
        {
            var batch = pendingAwake.ToArray();
            pendingAwake.Clear();
            foreach (var b in batch)
            {
                b.awakePending = false;
                if (b.destroyed || b.awoken || !b.GameObject.activeInHierarchy) continue;
                b.InvokeAwake();
            }
            foreach (var b in batch)
                if (!b.destroyed && b.awoken) RefreshBehaviour(b);
        }
    }

    // ---- activation ---------------------------------------------------------------------------

    internal static void OnBehaviourAdded(Behaviour b)
    {
        if (!b.GameObject.activeInHierarchy) return;
        Wake(b);
        if (!b.awakePending) RefreshBehaviour(b);
    }

    static void Wake(Behaviour b)
    {
        if (b.awoken || b.awakePending) return;
        if (Constructing)
        {
            b.awakePending = true;
            pendingAwake.Add(b);
            return;
        }
        b.InvokeAwake();
    }

    /// <summary>Recomputes "active in the scene" below <paramref name="go"/> and fires enable/disable on transitions.</summary>
    internal static void RefreshActivation(GameObject go)
    {
        if (go.destroyed) return;
        var parent = go.Transform.parent;
        bool shouldBeActive = go.activeSelf && (parent == null || parent.GameObject.activeInHierarchy);
        if (shouldBeActive == go.activeInHierarchy) return;
        SetActiveInHierarchy(go, shouldBeActive);
    }

    static readonly Stack<List<GameObject>> affectedLists = new();

    /// <summary>
    /// Marks the whole subtree first and only then runs its callbacks, parents before children,
    /// so a callback sees its children already active (or inactive) in the scene.
    /// </summary>
    static void SetActiveInHierarchy(GameObject root, bool active)
    {
        var affected = affectedLists.Count > 0 ? affectedLists.Pop() : new List<GameObject>();
        Mark(root, active, affected);
        for (int n = 0; n < affected.Count; n++)
        {
            var go = affected[n];
            // A callback earlier in the walk may have changed this object already.
            if (go.destroyed || go.activeInHierarchy != active) continue;
            var comps = go.components;
            if (active)
            {
                for (int i = 0; i < comps.Count; i++)
                    if (comps[i] is Behaviour b && !b.destroyed && go.activeInHierarchy) Wake(b);
                for (int i = 0; i < comps.Count; i++)
                    if (comps[i] is Behaviour b && !b.destroyed && b.awoken) RefreshBehaviour(b);
            }
            else
            {
                for (int i = 0; i < comps.Count; i++)
                {
                    if (comps[i] is not Behaviour b) continue;
                    b.StopAllRoutines();
                    RefreshBehaviour(b);
                }
            }
        }
        affected.Clear();
        affectedLists.Push(affected);
    }

    static void Mark(GameObject go, bool active, List<GameObject> affected)
    {
        go.activeInHierarchy = active;
        affected.Add(go);
        var children = go.Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.activeSelf && !child.destroyed && child.activeInHierarchy != active) Mark(child, active, affected);
        }
    }

    /// <summary>Brings a behaviour's enable state in line with its flag and its object's activity.</summary>
    internal static void RefreshBehaviour(Behaviour b)
    {
        if (b.destroyed) return;
        bool want = b.Enabled && b.awoken && b.GameObject.activeInHierarchy && !b.GameObject.destroyed;
        if (want == b.enableState) return;
        b.enableState = want;
        if (want)
        {
            Register(b);
            b.InvokeOnEnable();
        }
        else
        {
            Unregister(b);
            b.InvokeOnDisable();
        }
    }

    static void Register(Behaviour b)
    {
        var f = b.flags;
        if (!b.started && !PendingStart.Contains(b)) PendingStart.Add(b);
        if (f.HasUpdate) UpdateList.Add(b);
        if (f.HasLateUpdate) LateList.Add(b);
        if (f.HasFixedUpdate) FixedList.Add(b);
        if (f.HasFocus || f.HasQuit) AppListeners.Add(b);
    }

    static void Unregister(Behaviour b)
    {
        var f = b.flags;
        if (f.HasUpdate) UpdateList.Remove(b);
        if (f.HasLateUpdate) LateList.Remove(b);
        if (f.HasFixedUpdate) FixedList.Remove(b);
        if (f.HasFocus || f.HasQuit) AppListeners.Remove(b);
    }

    internal static readonly BehaviourList AppListeners = new();

    /// <summary>Runs Start for every behaviour enabled since the last call, including ones enabled by a Start.</summary>
    internal static void RunPendingStarts()
    {
        for (int i = 0; i < PendingStart.Count; i++)
        {
            var b = PendingStart[i];
            if (b.destroyed || b.started || !b.enableState) continue;
            if (b.flags.HasStart) b.InvokeStart();
            else b.started = true;
        }
        // Keep the ones not yet enabled (disabled before their first frame) for later.
        PendingStart.RemoveAll(b => b.started || b.destroyed);
    }

    // ---- destruction --------------------------------------------------------------------------

    internal static void QueueDestroy(EngineObject obj)
    {
        if (obj.destroyQueued) return;
        if (obj is Transform) { Log.Warning("a transform cannot be destroyed on its own; destroy its object"); return; }
        obj.destroyQueued = true;
        destroyQueue.Add(obj);
    }

    internal static void FlushDestroyQueue()
    {
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
    }

    internal static void DestroyNow(EngineObject obj)
    {
        if (obj.destroyed) return;
        switch (obj)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            case Transform:
                Log.Warning("a transform cannot be destroyed on its own; destroy its object");
                break;
            case Behaviour b:
                DestroyBehaviour(b);
                b.GameObject.RemoveComponent(b);
                break;
            case Component c:
                c.destroyed = true;
                c.GameObject.RemoveComponent(c);
                break;
        }
    }

    static void DestroyObject(GameObject go)
    {
        // Leave the tree first so that the subtree reads as inactive while it is torn down.
        var t = go.Transform;
        if (t.parent != null) t.parent.children.Remove(t);
        else roots.Remove(go);
        t.parent = null;
        if (go.activeInHierarchy) SetActiveInHierarchy(go, false);
        TearDown(go);
    }

    static void TearDown(GameObject go)
    {
        var children = go.Transform.children;
        for (int i = 0; i < children.Count; i++) TearDown(children[i].GameObject);
        foreach (var c in go.components)
        {
            if (c is Behaviour b) DestroyBehaviour(b);
            c.destroyed = true;
        }
        go.destroyed = true;
    }

    static void DestroyBehaviour(Behaviour b)
    {
        if (b.destroyed) return;
        b.StopAllRoutines();
        if (b.enableState)
        {
            b.enableState = false;
            Unregister(b);
            b.InvokeOnDisable();
        }
        if (b.awoken) b.InvokeOnDestroy();
        b.destroyed = true;
        PendingStart.Remove(b);
    }

    /// <summary>Destroys every root not kept across scene loads, now.</summary>
    internal static void DestroySceneObjects()
    {
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            if (i >= roots.Count) continue;
            var go = roots[i];
            if (!go.persistent) DestroyNow(go);
        }
    }

    /// <summary>Forgets everything without callbacks; a fresh engine for the next test.</summary>
    internal static void Reset()
    {
        foreach (var go in roots) MarkGone(go);
        roots.Clear();
        destroyQueue.Clear();
        UpdateList.Clear();
        LateList.Clear();
        FixedList.Clear();
        AppListeners.Clear();
        PendingStart.Clear();
        pendingAwake.Clear();
        constructionDepth = 0;
    }

    static void MarkGone(GameObject go)
    {
        foreach (var c in go.Transform.children) MarkGone(c.GameObject);
        foreach (var c in go.components)
        {
            c.destroyed = true;
            if (c is Behaviour b) b.routines?.Clear();
        }
        go.destroyed = true;
    }
}

/// <summary>
/// An ordered list of behaviours that tolerates adds and removes while it is being walked:
/// each walk takes a snapshot into a reused buffer, so walking allocates nothing.
/// </summary>
internal sealed class BehaviourList
{
    readonly List<Behaviour> items = new();
    Behaviour[] snapshot = new Behaviour[64];

    public int Count => items.Count;
    public void Add(Behaviour b) => items.Add(b);
    public void Remove(Behaviour b) => items.Remove(b);
    public void Clear() => items.Clear();

    /// <summary>Copies the current members into the buffer and returns how many there are.</summary>
    public int Snapshot(out Behaviour[] buffer)
    {
        if (snapshot.Length < items.Count) snapshot = new Behaviour[Math.Max(items.Count, snapshot.Length * 2)];
        items.CopyTo(snapshot);
        buffer = snapshot;
        return items.Count;
    }
}
