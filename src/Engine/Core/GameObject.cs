/*
 * Holds the components of one scene node and answers lookups over its own list, its subtree, its
 * ancestors or the whole scene. The constructor gives the node a Transform and registers it with
 * World, which supplies the roots and object lists that the static searches walk. The public ways
 * to add a component end in one private method, which either swaps the Transform or attaches and
 * appends. Parent and child links live on Transform, so tree walks step between transforms and
 * reach each node through its GameObject. Lookups skip components flagged destroyed, which may
 * still be in the list.
 */
namespace Engine;

/// <summary>A node of the scene tree: a name, tag, layer, active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    internal bool activeSelf = true;
    /// <summary>
    /// Only read in this class. A change to activeSelf is followed by World.RefreshActivation so
    /// that this can catch up.
    /// </summary>
    internal bool activeInHierarchy;
    internal bool persistent;          // kept across scene loads (roots only)

    /// <summary>
    /// Changes when a component derived from Transform is added, so a reference kept from before
    /// that points to a destroyed transform.
    /// </summary>
    public Transform Transform { get; private set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer 0..31, used by physics masks and cameras.</summary>
    public int Layer { get; set; }

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        // The object joins World as a root first, even when a parent is given. The refresh is
        // called directly only for an object that stays a root.
        World.AddRoot(this);
        if (parent != null) Transform.SetParent(parent, false);
        else World.RefreshActivation(this);
    }

    /// <summary>A new object whose transform is of type T (a UI rect, say), under an optional parent.</summary>
    public static GameObject Create<T>(string name, Transform? parent = null) where T : Transform, new()
    {
        var go = new GameObject(name);
        // Swaps out the plain Transform made by the constructor. Parenting comes afterwards, so it
        // is the new transform that gets linked to the parent.
        go.AddComponent<T>();
        if (parent != null) go.Transform.SetParent(parent, false);
        return go;
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active only when this object and all its parents are active.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    public void SetActive(bool value)
    {
        // Setting the same value again costs nothing, and a destroyed object keeps its last state.
        if (destroyed || activeSelf == value) return;
        activeSelf = value;
        World.RefreshActivation(this);
    }

    /// <summary>
    /// The persistent flag is set on roots, so a child finds out through its root.
    /// </summary>
    public Scene Scene => persistent || Transform.Root.GameObject.persistent ? Scene.Persistent : SceneManager.ActiveScene;

    // ---- components --------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        // Checked before anything is created. An abstract type, or one without a public
        // parameterless constructor, passes this test but makes Activator throw.
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type} is not a component");
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    Component AddComponent(Component c)
    {
        if (destroyed) throw new InvalidOperationException($"cannot add a component to destroyed '{Name}'");
        if (c is Transform t)
        {
            // An object has one transform, so a new one takes the old one's place instead of being
            // appended.
            ReplaceTransform(t);
            return t;
        }
        c.Attach(this);
        components.Add(c);
        // Comes last, so the behaviour is already attached and listed when World hears of it.
        if (c is Behaviour b) World.OnBehaviourAdded(b);
        return c;
    }

    void ReplaceTransform(Transform t)
    {
        var old = Transform;
        t.Attach(this);
        t.CopyFrom(old);
        // Reuses the old transform's slot, so the component order that lookups follow stays the
        // same.
        components[components.IndexOf(old)] = t;
        Transform = t;
        // Marked only after its state has been copied and the property points to the new
        // transform.
        old.destroyed = true;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>
    /// Matches by type test, so T may be a base class or an interface. With several matches the
    /// earliest in the list wins.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// A destroyed component counts as absent here, so a fresh one is added in its place.
    /// </summary>
    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    /// <summary>
    /// Appends without clearing the list. The subtree and scene searches rely on this to gather
    /// everything into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) results.Add(t);
    }

    /// <summary>This object's component of type T or the first in its children, depth first in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Stops the whole branch: nothing below an inactive object can be active in the hierarchy.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        var children = Transform.children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>
    /// Starts at this object itself, then climbs to the root. Active state is not checked.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    // ---- searches over the whole scene --------------------------------------------------

    /// <summary>An active object by name, or by a path of names from a root ("Canvas/Panel/Button").</summary>
    public static GameObject? Find(string nameOrPath)
    {
        // "Canvas/Panel/Button" splits into the root name "Canvas" and the rest "Panel/Button",
        // which that root's transform looks up. "/Canvas" has no slash left after trimming, so it
        // matches roots only.
        if (nameOrPath.Contains('/'))
        {
            string trimmed = nameOrPath.TrimStart('/');
            int slash = trimmed.IndexOf('/');
            string rootName = slash < 0 ? trimmed : trimmed[..slash];
            foreach (var root in World.Roots)
            {
                if (!root.activeInHierarchy || root.Name != rootName) continue;
                if (slash < 0) return root;
                var t = root.Transform.Find(trimmed[(slash + 1)..]);
                // Several roots may share a name, so a miss under one goes on to the next.
                if (t != null && t.GameObject.activeInHierarchy) return t.GameObject;
            }
            return null;
        }
        // A name without a slash can match at any depth, not just among the roots.
        foreach (var go in World.AllObjects(false))
            if (go.Name == nameOrPath) return go;
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var go in World.AllObjects(false))
            if (go.Tag == tag) return go;
        return null;
    }

    public static List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in World.AllObjects(false))
            if (go.Tag == tag) list.Add(go);
        return list;
    }

    /// <summary>The first component of type T in the scene, in hierarchy order.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in World.Roots)
        {
            var c = root.GetComponentInChildren<T>(includeInactive);
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Every component of type T in the scene, in hierarchy order (stable between calls).</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in World.Roots) root.GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Keeps a root object (and its subtree) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go)
    {
        // The flag goes on the root even when a child is passed in, so the whole tree is kept.
        var root = go.Transform.Root.GameObject;
        root.persistent = true;
    }

    /// <summary>Path of names from the root, as GameObject.Find takes it.</summary>
    public string Path
    {
        get
        {
            var parts = new List<string>();
            // Names are collected from this object upwards (Button, Panel, Canvas) and then
            // reversed. A root gives just its own name, without a slash.
            for (var t = Transform; t != null; t = t.parent) parts.Add(t.GameObject.Name);
            parts.Reverse();
            return string.Join('/', parts);
        }
    }
}
