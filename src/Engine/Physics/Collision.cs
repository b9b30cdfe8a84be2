using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// What a contact callback is told about the other collider. The engine reuses one instance
/// for every callback, so read it during the callback and do not keep it.
/// </summary>
public sealed class Collision
{
    readonly List<ContactPoint> contacts = new(8);

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;
    /// <summary>The collider of the receiving object that takes part in the contact.</summary>
    public Collider ThisCollider { get; private set; } = null!;
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    public string Tag => Collider.GameObject.Tag;
    /// <summary>The other collider's rigid body, or null for a static collider.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    /// <summary>Velocity of the other object relative to this one, as they were before the step (other − this).</summary>
    public Vector3 RelativeVelocity { get; private set; }

    public int ContactCount => contacts.Count;
    public ContactPoint GetContact(int index) => contacts[index];
    public IReadOnlyList<ContactPoint> Contacts => contacts;

    internal void Set(Collider self, Collider other, Vector3 relativeVelocity, List<ContactPoint>? points, bool flip)
    {
        ThisCollider = self;
        Collider = other;
        RelativeVelocity = relativeVelocity;
        contacts.Clear();
        if (points == null) return;
        for (int i = 0; i < points.Count; i++) contacts.Add(flip ? points[i].Flipped() : points[i]);
    }

    internal void Clear()
    {
        contacts.Clear();
        Collider = null!;
        ThisCollider = null!;
    }
}
