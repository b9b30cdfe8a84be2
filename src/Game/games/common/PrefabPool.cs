using Engine;

namespace GameKit;

/// <summary>
/// Copies of one object template, parked for reuse. Taking hands out the oldest parked copy, or a
/// fresh one when none is parked; nothing is reset or activated on the way.
/// </summary>
public class PrefabPool
{
    /// <summary>Parked objects, oldest first.</summary>
    public readonly List<GameObject> objects = new();

    /// <summary>The registered template that new copies are built from.</summary>
    public readonly string prefab;

    public PrefabPool(string prefab) => this.prefab = prefab;

    /// <summary>The same list under the shorter name some games use.</summary>
    public List<GameObject> objs => objects;

    public GameObject GetObject()
    {
        if (objects.Count == 0) return Templates.Instantiate(prefab);
        var obj = objects[0];
        objects.RemoveAt(0);
        return obj;
    }

    public void SetObject(GameObject obj) => objects.Add(obj);
}

/// <summary>A pool of effect copies; it works exactly like a <see cref="PrefabPool"/>.</summary>
public sealed class EffectPool : PrefabPool
{
    public EffectPool(string prefab) : base(prefab) { }
}
