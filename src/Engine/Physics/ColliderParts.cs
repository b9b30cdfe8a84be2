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

    /// <summary>
    /// Jitter2's ray test leaves out a triangle's edges, so a ray down a shared edge (through
    /// the centre of a quad, where a tap on an object's middle goes) would miss both halves.
    /// A miss is tried once more with the ray moved a hair towards this triangle's centre.
    /// </summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        if (base.LocalRayCast(origin, direction, out normal, out lambda)) return true;
        GetCenter(out var center);
        var toCenter = center - origin;
        float along = JVector.Dot(toCenter, direction) / MathF.Max(direction.LengthSquared(), 1e-20f);
        var across = toCenter - direction * along;
        var nudged = origin + across * EdgeNudge;
        return base.LocalRayCast(nudged, direction, out normal, out lambda);
    }

    const float EdgeNudge = 1e-4f;
}
