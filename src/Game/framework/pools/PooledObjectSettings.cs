using System.Numerics;
using Engine;

namespace Framework;

/// <summary>
/// How a pooled object is handed out: activated or not, which test makes an object busy, and
/// up to five placements, each applied only when its flag is set. The setters store the value,
/// set its flag and return the settings, so they chain.
/// </summary>
public struct PooledObjectSettings
{
    public bool activate;
    /// <summary>Busy means active in the scene (itself and its parents) rather than active itself.</summary>
    public bool useActiveOnHierarchy;
    public Vector3 position;
    public bool applyPosition;
    public Vector3 localPosition;
    public bool applyLocalPosition;
    public Vector3 eulerRotation;
    public bool applyEulerRotation;
    public Vector3 localScale;
    public bool applyLocalScale;
    public Transform? parrent;
    public bool applyParrent;

    public PooledObjectSettings(bool activate = true, bool useActiveOnHierarchy = false)
    {
        this = default;
        this.activate = activate;
        this.useActiveOnHierarchy = useActiveOnHierarchy;
    }

    public PooledObjectSettings SetActivate(bool value) { activate = value; return this; }
    public PooledObjectSettings SetPosition(Vector3 value) { position = value; applyPosition = true; return this; }
    public PooledObjectSettings SetLocalPosition(Vector3 value) { localPosition = value; applyLocalPosition = true; return this; }
    public PooledObjectSettings SetEulerRotation(Vector3 value) { eulerRotation = value; applyEulerRotation = true; return this; }
    public PooledObjectSettings SetLocalScale(Vector3 value) { localScale = value; applyLocalScale = true; return this; }
    public PooledObjectSettings SetParrent(Transform? value) { parrent = value; applyParrent = true; return this; }
}
