/*
 * Ties a component to its owning game object and forwards tag, transform and component lookups to
 * it. Attach must run first, because those members go through GameObject, which throws while there
 * is no owner.
 */
namespace Engine;

/// <summary>Something attached to a game object. Plain components have no life-cycle callbacks.</summary>
public abstract class Component : EngineObject
{
    GameObject? owner;

    public GameObject GameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached");
    public Transform Transform => GameObject.Transform;

    /// <summary>
    /// Uses the field rather than GameObject, so before Attach the name reads as empty and a write
    /// is dropped instead of throwing.
    /// </summary>
    public override string Name
    {
        get => owner?.Name ?? "";
        set { if (owner != null) owner.Name = value; }
    }

    public string Tag => GameObject.Tag;

    internal void Attach(GameObject go) => owner = go;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public bool CompareTag(string tag) => GameObject.Tag == tag;
}
