/*
 * Carries the values of a new pool from calling code to PoolManagerBase.AddPool, where
 * PoolBase.Take copies them into the pool. The constructors fix the pool type or read an existing
 * pool, while the setters and Reset change the value they are called on and return a copy of it,
 * so calls chain. Nothing is checked here: AddPool refuses a taken name, and Initialize logs a
 * missing template.
 */
using Engine;

namespace Framework;

/// <summary>The values of a pool that code adds at run time (<c>PoolManager.AddPool</c>).</summary>
public struct PoolSettings
{
    public string name;
    public PoolBase.PoolType type;
    public string? singlePoolPrefab;
    public List<PoolBase.MultiPoolPrefab> multiPoolPrefabsList;
    /// <summary>
    /// Counted per template: a multi pool with 3 templates and size 10 starts with 30 copies.
    /// </summary>
    public int size;
    public bool autoSizeIncrement;
    public Transform? objectsContainer;

    /// <summary>A pool of copies of one template.</summary>
    public PoolSettings(string name, string? singlePoolPrefab, int size, bool autoSizeIncrement, Transform? objectsContainer)
    {
        this.name = name;
        type = PoolBase.PoolType.Single;
        this.singlePoolPrefab = singlePoolPrefab;
        multiPoolPrefabsList = new List<PoolBase.MultiPoolPrefab>();
        this.size = size;
        this.autoSizeIncrement = autoSizeIncrement;
        this.objectsContainer = objectsContainer;
    }

    /// <summary>A pool of several templates drawn by weight.</summary>
    public PoolSettings(string name, List<PoolBase.MultiPoolPrefab> multiPoolPrefabsList, int size, bool autoSizeIncrement, Transform? objectsContainer)
    {
        this.name = name;
        type = PoolBase.PoolType.Multi;
        singlePoolPrefab = null;
        this.multiPoolPrefabsList = multiPoolPrefabsList ?? new List<PoolBase.MultiPoolPrefab>();
        this.size = size;
        this.autoSizeIncrement = autoSizeIncrement;
        this.objectsContainer = objectsContainer;
    }

    /// <summary>The values of an existing pool.</summary>
    public PoolSettings(PoolBase pool)
    {
        // The name comes along, so AddPool returns null for these settings while the source pool
        // is registered, unless SetName changes it.
        name = pool.name;
        type = pool.type;
        singlePoolPrefab = pool.singlePoolPrefab;
        // A new list of struct entries, so editing the settings' weights leaves the source pool
        // unchanged.
        multiPoolPrefabsList = new List<PoolBase.MultiPoolPrefab>(pool.multiPoolPrefabsList);
        size = pool.size;
        autoSizeIncrement = pool.autoSizeIncrement;
        objectsContainer = pool.objectsContainer;
    }

    /// <summary>Back to an unnamed single pool of 10 that grows, with no template and no container.</summary>
    public PoolSettings Reset()
    {
        // A default struct has size 0, no growth, and null for name and list; Reset gives a chain
        // usable starting values.
        name = "";
        type = PoolBase.PoolType.Single;
        singlePoolPrefab = null;
        multiPoolPrefabsList = new List<PoolBase.MultiPoolPrefab>();
        size = 10;
        autoSizeIncrement = true;
        objectsContainer = null;
        return this;
    }

    public PoolSettings SetName(string value) { name = value; return this; }
    public PoolSettings SetType(PoolBase.PoolType value) { type = value; return this; }
    public PoolSettings SetSinglePrefab(string? value) { singlePoolPrefab = value; return this; }
    /// <summary>
    /// Holds the caller's own list, so later edits to it count until Take copies it; Take turns
    /// null into an empty list.
    /// </summary>
    public PoolSettings SetMultiPrefabsList(List<PoolBase.MultiPoolPrefab> value) { multiPoolPrefabsList = value; return this; }
    public PoolSettings SetSize(int value) { size = value; return this; }
    public PoolSettings SetAutoSizeIncrement(bool value) { autoSizeIncrement = value; return this; }
    public PoolSettings SetObjectsContainer(Transform? value) { objectsContainer = value; return this; }
}
