using Engine;
using Engine.Hosting;

namespace Framework;

/// <summary>
/// The scene's named pools of one copy: the pools designers list on the manager and the pools
/// code adds at run time. The manager publishes itself when it is created, and a lookup made
/// before that finds it in the scene first, so pools are there from every component's first frame.
/// </summary>
public abstract class PoolManagerBase<TCopy> : Behaviour where TCopy : IFrameworkCopy
{
    static PoolManagerBase() => EngineHost.Resetting += () => instance = null;

    public static PoolManagerBase<TCopy>? instance;

    /// <summary>The designer's pools, initialised in list order; names must be unique.</summary>
    public List<PoolBase<TCopy>> poolsList = new();
    public readonly Dictionary<string, PoolBase<TCopy>> poolsDictionary = new(StringComparer.Ordinal);
    /// <summary>Copies created by all pools since this manager started.</summary>
    public int spawnedObjectAmount;
    bool initialised;

    /// <summary>A new, empty pool of the copy's own pool type.</summary>
    protected abstract PoolBase<TCopy> CreatePool();

    protected override void Awake()
    {
        instance = this;
        if (!initialised) InitManager();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    void InitManager()
    {
        initialised = true;
        poolsDictionary.Clear();
        for (int i = 0; i < poolsList.Count; i++)
        {
            var pool = poolsList[i];
            if (pool == null) continue;
            if (!poolsDictionary.TryAdd(pool.name, pool))
            {
                Log.Error($"[Pool manager] Pool name \"{pool.name}\" is listed twice; the second pool is left out.");
                poolsList.RemoveAt(i--);
                continue;
            }
        }
        foreach (var pool in poolsList)
            if (pool != null) pool.Initialize();
    }

    /// <summary>The published manager, or the scene's one (published and initialised now), or null.</summary>
    static PoolManagerBase<TCopy>? Manager()
    {
        if (EngineObject.Alive(instance)) return instance;
        var found = GameObject.FindObjectOfType<PoolManagerBase<TCopy>>();
        if (found == null) return null;
        instance = found;
        if (!found.initialised) found.InitManager();
        return found;
    }

    /// <summary>The pool of that name, or null (without a message).</summary>
    public static PoolBase<TCopy>? GetPoolByName(string name)
    {
        var manager = Manager();
        return manager != null && manager.poolsDictionary.TryGetValue(name, out var pool) ? pool : null;
    }

    /// <summary>Makes, registers and initialises a pool; null when the name is taken.</summary>
    public static PoolBase<TCopy>? AddPool(PoolSettings settings)
    {
        var manager = Manager();
        if (manager == null)
        {
            Log.Error($"[Pool manager] Adding a new pool failed. There is no pool manager in the scene for \"{settings.name}\".");
            return null;
        }
        string name = settings.name ?? "";
        if (manager.poolsDictionary.ContainsKey(name))
        {
            Log.Error($"[Pool manager] Adding a new pool failed. Name \"{name}\" already exists.");
            return null;
        }
        var pool = manager.CreatePool();
        pool.Take(settings);
        pool.isRuntimeCreated = true;
        pool.inited = false;
        manager.poolsDictionary.Add(name, pool);
        manager.poolsList.Add(pool);
        pool.Initialize();
        return pool;
    }

    public static bool PoolExists(string name) => EngineObject.Alive(instance) && instance!.poolsDictionary.ContainsKey(name);

    /// <summary>No container: a pool made with it keeps its objects at the scene root.</summary>
    public static Transform? ObjectsContainerTransform => null;

    /// <summary>Counts a copy and creates it under the parent (at the root without one).</summary>
    public static GameObject? SpawnObject(string template, Transform? parent)
    {
        var manager = Manager();
        if (manager != null) manager.spawnedObjectAmount++;
        return Templates.TryInstantiate(template, parent);
    }

    public static int SpawnedObjectsAmount => EngineObject.Alive(instance) ? instance!.spawnedObjectAmount : 0;

    /// <summary>Takes a pool out of the manager, so its name is free again; its objects are the caller's.</summary>
    protected static void ForgetPool(PoolBase<TCopy> pool)
    {
        var manager = Manager();
        if (manager == null) return;
        if (manager.poolsDictionary.TryGetValue(pool.name, out var known) && known == pool) manager.poolsDictionary.Remove(pool.name);
        manager.poolsList.Remove(pool);
    }

    // ---- designer support -------------------------------------------------------------------

    /// <summary>True when there is nothing to check at that index, else the pool's own check.</summary>
    public bool IsAllPrefabsAssignedAtPool(int index) =>
        poolsList == null || index >= poolsList.Count || index < 0 || poolsList[index] == null || poolsList[index].IsAllPrefabsAssigned();

    public void RecalculateWeightsAtPool(int index)
    {
        if (poolsList != null && index >= 0 && index < poolsList.Count) poolsList[index]?.RecalculateWeights();
    }
}

/// <summary>The manager of a copy whose lookups answer in the copy's own pool type.</summary>
public abstract class PoolManagerBase<TCopy, TPool> : PoolManagerBase<TCopy>
    where TCopy : IFrameworkCopy
    where TPool : PoolBase<TCopy>, new()
{
    protected override PoolBase<TCopy> CreatePool() => new TPool();

    /// <inheritdoc cref="PoolManagerBase{TCopy}.GetPoolByName"/>
    public static new TPool? GetPoolByName(string name) => PoolManagerBase<TCopy>.GetPoolByName(name) as TPool;

    /// <inheritdoc cref="PoolManagerBase{TCopy}.AddPool"/>
    public static new TPool? AddPool(PoolSettings settings) => PoolManagerBase<TCopy>.AddPool(settings) as TPool;
}
