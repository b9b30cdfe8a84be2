using System.Numerics;

namespace Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly struct RaycastHit
{
    public readonly Collider Collider;
    public readonly Vector3 Point;
    /// <summary>Unit surface normal at the point, facing the ray's origin side.</summary>
    public readonly Vector3 Normal;
    /// <summary>Distance from the ray's origin to the point.</summary>
    public readonly float Distance;

    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public override string ToString() => $"RaycastHit({Collider?.GameObject.Name} at {Point}, distance {Distance})";
}
