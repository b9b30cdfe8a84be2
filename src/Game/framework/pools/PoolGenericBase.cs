/*
 * Pairs each pooled object with its component of type T by position, so the component lists run
 * index for index beside the base class's object lists. The base calls the Init hooks right after
 * adding a copy, both while filling and when growing, and calls OnPoolCleared once the objects are
 * destroyed. A component get runs the ordinary object get first, then uses the object's index to
 * find its component.
 */
using Engine;

namespace Framework;

/// <summary>
/// A pool whose objects carry a component T: it keeps each copy's T beside the copy, so a get
/// can answer with the component.
/// </summary>
public abstract class PoolGenericBase<TCopy, T> : PoolBase<TCopy>
    where TCopy : IFrameworkCopy
    where T : class
{
    public List<T?> pooledComponents = new();
    public List<List<T?>> multiPooledComponents = new();

    public override void InitGenericSingleObject(GameObject obj)
    {
        var component = obj.GetComponent<T>();
        if (component == null)
            Log.Error($"There's no attached component of type: {typeof(T).Name} on prefab at pool called: {name}");
        // Kept even when missing, so the lists stay index for index with the objects.
        pooledComponents.Add(component);
    }

    /// <summary>
    /// An entry without a template gets an object list but no call here, so the first call may
    /// carry a later index. With entry 0 empty, the first index is 1 and the loop adds two lists,
    /// which keeps the outer positions aligned.
    /// </summary>
    public override void InitGenericMultiObject(int index, GameObject obj)
    {
        while (multiPooledComponents.Count <= index) multiPooledComponents.Add(new List<T?>());
        multiPooledComponents[index].Add(obj.GetComponent<T>());
    }

    public override void OnPoolCleared()
    {
        pooledComponents.Clear();
        multiPooledComponents.Clear();
    }

    public T? GetPooledComponent(bool activate = true) => GetPooledComponent(new PooledObjectSettings(activate, false));

    public T? GetPooledComponent(System.Numerics.Vector3 position, bool activate = true) =>
        GetPooledComponent(new PooledObjectSettings(activate, false).SetPosition(position));

    public T? GetHierarchyPooledComponent(bool activate = true) => GetPooledComponent(new PooledObjectSettings(activate, true));

    public T? GetHierarchyPooledComponent(System.Numerics.Vector3 position, bool activate = true) =>
        GetPooledComponent(new PooledObjectSettings(activate, true).SetPosition(position));

    /// <summary>
    /// The object is already set up, and activated if asked, before its component is looked up, so
    /// null can mean no free object or an object without a T.
    /// </summary>
    public T? GetPooledComponent(PooledObjectSettings settings)
    {
        var obj = GetPooledObject(settings);
        if (obj == null) return null;
        if (type == PoolType.Single)
        {
            int i = pooledObjects.IndexOf(obj);
            return i >= 0 && i < pooledComponents.Count ? pooledComponents[i] : null;
        }
        for (int k = 0; k < multiPooledObjects.Count; k++)
        {
            int i = multiPooledObjects[k].IndexOf(obj);
            if (i >= 0) return k < multiPooledComponents.Count && i < multiPooledComponents[k].Count ? multiPooledComponents[k][i] : null;
        }
        return null;
    }
}
