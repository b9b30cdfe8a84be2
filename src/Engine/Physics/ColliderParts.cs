using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>A Jitter2 shape that belongs to one of our colliders, so filters and queries can find it.</summary>
internal interface IColliderPart
{
    Collider Owner { get; }
}

/// <summary>A convex shape placed in its body's frame (the collider's centre, rotation and scale baked in).</summary>
internal sealed class ColliderShape : TransformedShape, IColliderPart
{
    public Collider Owner { get; }

    public ColliderShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix transform)
        : base(shape, translation, transform) => Owner = owner;
}

/// <summary>One triangle of a collider's triangle mesh, already in its body's frame.</summary>
internal sealed class ColliderTriangle : TriangleShape, IColliderPart
{
    public Collider Owner { get; }

    public ColliderTriangle(Collider owner, TriangleMesh mesh, int index) : base(mesh, index) => Owner = owner;
}
