using Engine;

namespace Framework;

/// <summary>
/// A named pool of inactive objects: copies of one template (a single pool) or of several
/// templates drawn by percentage weights (a multi pool). A free object is one that is not
/// active; a get hands out the first free one in list order, placed as asked, and grows the
/// pool when none is free and the pool may grow. Objects go back by being deactivated.
/// </summary>
/// <remarks>
/// Copies are named after their template, then " " (made while the pool initialises) or " e"
/// (made because the pool ran empty), then the manager's running count of copies.
/// </remarks>
public abstract class PoolBase
{
    public enum PoolType { Single = 0, Multi = 1 }

    /// <summary>One template of a multi pool with its share of the draws, in percent.</summary>
    public struct MultiPoolPrefab
    {
        public string? prefab;
        public int weight;
        /// <summary>Kept as it is by <see cref="RecalculateWeights"/>.</summary>
        public bool isWeightLocked;

        public MultiPoolPrefab(string? prefab, int weight, bool isWeightLocked = false)
        {
            this.prefab = prefab;
            this.weight = weight;
            this.isWeightLocked = isWeightLocked;
        }
    }

    const string InitSuffix = " ";
    const string GrownSuffix = " e";

    /// <summary>The lookup key.</summary>
    public string name = "";
    public PoolType type;
    public string? singlePoolPrefab;
    public List<MultiPoolPrefab> multiPoolPrefabsList = new();
    /// <summary>Copies made per template when the pool initialises.</summary>
    public int size = 10;
    public bool autoSizeIncrement = true;
    /// <summary>Parent of the pool's objects; none keeps them at the scene root.</summary>
    public Transform? objectsContainer;
    public bool isRuntimeCreated;
    public bool inited;
    public List<GameObject> pooledObjects = new();
    public List<List<GameObject>> multiPooledObjects = new();

    /// <summary>Creates a copy through the copy's pool manager, which counts it.</summary>
    protected abstract GameObject? SpawnCopy(string template, Transform? parent);

    /// <summary>The manager's count of copies, after the last one was counted.</summary>
    protected abstract int SpawnedCount { get; }

    // ---- hooks for component pools ---------------------------------------------------------

    public virtual void InitGenericSingleObject(GameObject obj) { }
    public virtual void InitGenericMultiObject(int index, GameObject obj) { }
    public virtual void OnPoolCleared() { }

    // ---- initialisation ---------------------------------------------------------------------

    /// <summary>Fills the pool with <see cref="size"/> inactive copies per template.</summary>
    public void Initialize()
    {
        if (type == PoolType.Single) InitializeSingle();
        else InitializeMulti();
    }

    void InitializeSingle()
    {
        pooledObjects = new List<GameObject>();
        if (string.IsNullOrEmpty(singlePoolPrefab))
        {
            Log.Error($"[PoolManager] There's no attached prefab at pool: \"{name}\"");
            return;
        }
        for (int i = 0; i < size; i++) AddSingleCopy(InitSuffix);
        inited = true;
    }

    void InitializeMulti()
    {
        multiPooledObjects = new List<List<GameObject>>();
        for (int i = 0; i < multiPoolPrefabsList.Count; i++)
        {
            multiPooledObjects.Add(new List<GameObject>());
            if (string.IsNullOrEmpty(multiPoolPrefabsList[i].prefab))
            {
                Log.Error($"[PoolManager] There's not attached prefab at pool: \"{name}\"");
                continue;
            }
            for (int k = 0; k < size; k++) AddMultiCopy(i, InitSuffix);
            inited = true;
        }
    }

    GameObject? AddSingleCopy(string suffix)
    {
        var obj = MakeCopy(singlePoolPrefab!, suffix);
        if (obj == null) return null;
        pooledObjects.Add(obj);
        InitGenericSingleObject(obj);
        return obj;
    }

    GameObject? AddMultiCopy(int index, string suffix)
    {
        var obj = MakeCopy(multiPoolPrefabsList[index].prefab!, suffix);
        if (obj == null) return null;
        multiPooledObjects[index].Add(obj);
        InitGenericMultiObject(index, obj);
        return obj;
    }

    GameObject? MakeCopy(string template, string suffix)
    {
        var obj = SpawnCopy(template, objectsContainer);
        if (obj == null) return null;
        obj.Name = obj.Name + suffix + SpawnedCount;
        obj.SetActive(false);
        return obj;
    }

    // ---- getting ------------------------------------------------------------------------------

    public GameObject? GetPooledObject(bool activate = true) => GetPooledObject(new PooledObjectSettings(activate, false));

    public GameObject? GetPooledObject(System.Numerics.Vector3 position, bool activate = true) =>
        GetPooledObject(new PooledObjectSettings(activate, false).SetPosition(position));

    /// <summary>As <see cref="GetPooledObject(bool)"/>, but an object under an inactive parent counts as free.</summary>
    public GameObject? GetHierarchyPooledObject(bool activate = true) => GetPooledObject(new PooledObjectSettings(activate, true));

    public GameObject? GetHierarchyPooledObject(System.Numerics.Vector3 position, bool activate = true) =>
        GetPooledObject(new PooledObjectSettings(activate, true).SetPosition(position));

    /// <summary>A free object set up as the settings say; a multi pool draws its template by weight.</summary>
    public GameObject? GetPooledObject(PooledObjectSettings settings)
    {
        if (!inited) Initialize();
        if (type == PoolType.Single) return TakeSingle(settings);
        if (multiPoolPrefabsList.Count == 0) return null;
        int index = PickWeightedIndex(multiPoolPrefabsList, Rng.Range(1, 101), name);
        return TakeMulti(settings, index);
    }

    /// <summary>A free object of one template entry of a multi pool, without a weighted draw.</summary>
    public GameObject? GetMultiPooledObjectByIndex(PooledObjectSettings settings, int index)
    {
        if (!inited) Initialize();
        if (index < 0 || index >= multiPoolPrefabsList.Count)
        {
            Log.Error($"[Pool Manager] Entry {index} does not exist at pool: \"{name}\"");
            return null;
        }
        return TakeMulti(settings, index);
    }

    public MultiPoolPrefab MultiPoolPrefabByIndex(int index) => multiPoolPrefabsList[index];

    /// <summary>
    /// The entry a draw of <paramref name="draw"/> (1..100) picks: the first whose running sum of
    /// weights reaches it. A draw past the sum is logged and picks entry 0.
    /// </summary>
    public static int PickWeightedIndex(IReadOnlyList<MultiPoolPrefab> entries, int draw, string poolName)
    {
        int sum = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            sum += entries[i].weight;
            if (sum >= draw) return i;
        }
        Log.Error($"[Pool Manager] Random value({draw}) is out of weights sum range at pool: \"{poolName}\"");
        return 0;
    }

    GameObject? TakeSingle(in PooledObjectSettings settings)
    {
        if (string.IsNullOrEmpty(singlePoolPrefab)) return null;
        var list = pooledObjects;
        for (int i = 0; i < list.Count; i++)
        {
            if (IsBusy(list[i], settings.useActiveOnHierarchy)) continue;
            SetUp(list[i], settings);
            return list[i];
        }
        if (!autoSizeIncrement) return null;
        var grown = AddSingleCopy(GrownSuffix);
        if (grown != null) SetUp(grown, settings);
        return grown;
    }

    GameObject? TakeMulti(in PooledObjectSettings settings, int index)
    {
        if (string.IsNullOrEmpty(multiPoolPrefabsList[index].prefab) || index >= multiPooledObjects.Count) return null;
        var list = multiPooledObjects[index];
        for (int i = 0; i < list.Count; i++)
        {
            if (IsBusy(list[i], settings.useActiveOnHierarchy)) continue;
            SetUp(list[i], settings);
            return list[i];
        }
        if (!autoSizeIncrement) return null;
        var grown = AddMultiCopy(index, GrownSuffix);
        if (grown != null) SetUp(grown, settings);
        return grown;
    }

    /// <summary>An object someone destroyed can never be handed out again, so it counts as busy.</summary>
    static bool IsBusy(GameObject obj, bool hierarchy) =>
        !EngineObject.Alive(obj) || (hierarchy ? obj.ActiveInHierarchy : obj.ActiveSelf);

    /// <summary>Parent (keeping the world placement), position, local position, rotation, scale, then activation.</summary>
    static void SetUp(GameObject obj, in PooledObjectSettings s)
    {
        var t = obj.Transform;
        if (s.applyParrent) t.SetParent(s.parrent, true);
        if (s.applyPosition) t.Position = s.position;
        if (s.applyLocalPosition) t.LocalPosition = s.localPosition;
        if (s.applyEulerRotation) t.EulerAngles = s.eulerRotation;
        if (s.applyLocalScale) t.LocalScale = s.localScale;
        obj.SetActive(s.activate);
    }

    // ---- returning and clearing ---------------------------------------------------------------

    /// <summary>Deactivates every object; with <paramref name="resetParent"/> each goes back under the container first.</summary>
    public void ReturnToPoolEverything(bool resetParent = false)
    {
        if (type == PoolType.Single) ReturnAll(pooledObjects, resetParent);
        else foreach (var list in multiPooledObjects) ReturnAll(list, resetParent);
    }

    void ReturnAll(List<GameObject> list, bool resetParent)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var obj = list[i];
            if (!EngineObject.Alive(obj)) continue;
            if (resetParent) obj.Transform.SetParent(objectsContainer, true);
            obj.SetActive(false);
        }
    }

    /// <summary>Destroys every object and empties the lists.</summary>
    public void Clear()
    {
        DestroyObjects();
        OnPoolCleared();
    }

    /// <summary>Destroys every object of the pool and empties its lists.</summary>
    protected void DestroyObjects()
    {
        foreach (var obj in pooledObjects) EngineObject.Destroy(obj);
        foreach (var list in multiPooledObjects)
            foreach (var obj in list) EngineObject.Destroy(obj);
        pooledObjects.Clear();
        multiPooledObjects.Clear();
    }

    // ---- designer support ----------------------------------------------------------------------

    /// <summary>
    /// Keeps the locked weights and shares what they leave of 100 among the others in equal whole
    /// parts, the remainder one percent each to the first of them.
    /// </summary>
    public void RecalculateWeights()
    {
        int locked = 0, unlocked = 0;
        foreach (var e in multiPoolPrefabsList)
        {
            if (e.isWeightLocked) locked += e.weight;
            else unlocked++;
        }
        if (unlocked == 0) return;
        int left = Math.Max(0, 100 - locked);
        int share = left / unlocked, extra = left % unlocked;
        for (int i = 0; i < multiPoolPrefabsList.Count; i++)
        {
            var e = multiPoolPrefabsList[i];
            if (e.isWeightLocked) continue;
            e.weight = share + (extra-- > 0 ? 1 : 0);
            multiPoolPrefabsList[i] = e;
        }
    }

    /// <summary>A single pool has its template; a multi pool has one in every entry.</summary>
    public bool IsAllPrefabsAssigned()
    {
        if (type == PoolType.Single) return !string.IsNullOrEmpty(singlePoolPrefab);
        foreach (var e in multiPoolPrefabsList)
            if (string.IsNullOrEmpty(e.prefab)) return false;
        return true;
    }

    /// <summary>Takes the values of run-time settings (the pool is not initialised by this).</summary>
    internal void Take(in PoolSettings settings)
    {
        name = settings.name ?? "";
        type = settings.type;
        singlePoolPrefab = settings.singlePoolPrefab;
        multiPoolPrefabsList = settings.multiPoolPrefabsList != null ? new List<MultiPoolPrefab>(settings.multiPoolPrefabsList) : new();
        size = settings.size;
        autoSizeIncrement = settings.autoSizeIncrement;
        objectsContainer = settings.objectsContainer;
    }
}

/// <summary>A pool of one copy: its copies are counted by that copy's pool manager.</summary>
public abstract class PoolBase<TCopy> : PoolBase where TCopy : IFrameworkCopy
{
    protected override GameObject? SpawnCopy(string template, Transform? parent) => PoolManagerBase<TCopy>.SpawnObject(template, parent);

    protected override int SpawnedCount => PoolManagerBase<TCopy>.SpawnedObjectsAmount;
}
