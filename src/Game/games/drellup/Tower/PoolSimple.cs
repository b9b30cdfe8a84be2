using Engine;

/// <summary>
/// The game's own pool of copies of one template: the first copy that is not active is reused,
/// and a new one is made when all are in use and the pool may grow.
/// </summary>
public class PoolSimple
{
    public string name;
    public string objectToPool;
    public int poolSize;
    public bool willGrow;
    public Transform? objectsContainer;
    public readonly List<GameObject> pooledObjects = new();

    public PoolSimple(string name, string template, int poolSize = 10, bool willGrow = true, Transform? container = null)
    {
        this.name = name;
        objectToPool = template;
        this.poolSize = poolSize;
        this.willGrow = willGrow;
        objectsContainer = container;
    }

    /// <summary>Makes the first copies; separate from construction so a subclass's hook sees its own fields.</summary>
    public PoolSimple Fill()
    {
        for (int i = 0; i < poolSize; i++) Add();
        return this;
    }

    GameObject Add()
    {
        var go = Templates.Instantiate(objectToPool, objectsContainer);
        go.SetActive(false);
        pooledObjects.Add(go);
        OnObjectAdded(go);
        return go;
    }

    protected virtual void OnObjectAdded(GameObject go) { }

    public GameObject? GetPooledObject(bool activateObject = true)
    {
        int index = GetPooledObjectIndex(true);
        var go = index >= 0 ? pooledObjects[index] : null;
        if (go == null && willGrow) go = Add();
        go?.SetActive(activateObject);
        return go;
    }

    public int GetPooledObjectIndex(bool checkTypeActiveSelf)
    {
        for (int i = 0; i < pooledObjects.Count; i++)
        {
            var go = pooledObjects[i];
            if (!go.IsAlive) continue;
            if (!(checkTypeActiveSelf ? go.ActiveSelf : go.ActiveInHierarchy)) return i;
        }
        return -1;
    }

    public void ReturnToPoolEverything(bool resetParent = false)
    {
        foreach (var go in pooledObjects)
        {
            if (!go.IsAlive) continue;
            go.SetActive(false);
            if (resetParent) go.Transform.SetParent(null, true);
        }
    }

    /// <summary>Every copy destroyed; the pool is empty.</summary>
    public void DestroyAll()
    {
        foreach (var go in pooledObjects)
            if (!!go.IsAlive) GameObject.Destroy(go);
        pooledObjects.Clear();
    }
}

/// <summary>A pool that also keeps one component of type T per copy.</summary>
public sealed class PoolSimpleComponent<T> : PoolSimple where T : Component
{
    public readonly List<T> pooledComponents = new();

    public PoolSimpleComponent(string name, string template, int poolSize = 10, bool willGrow = true, Transform? container = null)
        : base(name, template, poolSize, willGrow, container) { }

    protected override void OnObjectAdded(GameObject go) => pooledComponents.Add(go.GetComponent<T>()!);

    /// <summary>The component of a free copy (made when the pool may grow); the copy is not activated.</summary>
    public T? GetPooledComponent(bool checkTypeActiveSelf = true)
    {
        int index = GetPooledObjectIndex(checkTypeActiveSelf);
        if (index >= 0) return pooledComponents[index];
        if (!willGrow) return null;
        GetPooledObject(false);
        return pooledComponents[^1];
    }
}
