using JWorld = Jitter2.World;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Jitter2.SoftBodies;

namespace Engine.Physics;

/// <summary>
/// Decides which shape pairs may touch: layers, triggers and soft-body followers are settled
/// here, before any contact is made. Pairs with a soft body are left to
/// <see cref="SoftBodyContacts"/>, which makes their contacts before the step in a fixed order.
/// </summary>
internal sealed class LayerBroadPhaseFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is IColliderPart a && proxyB is IColliderPart b
        && Solid(a.Owner) && Solid(b.Owner) && PhysicsLayers.Collide(a.Owner.GameObject.Layer, b.Owner.GameObject.Layer);

    static bool Solid(Collider c) => !c.IsTrigger && !c.IsFollower;

    internal static bool SoftMeetsCollider(SoftBodyShape shape, Collider collider)
    {
        if (!Solid(collider) || shape.SoftBody is not OwnedSoftBody owned) return false;
        return PhysicsLayers.Collide(owned.Owner.GameObject.Layer, collider.GameObject.Layer);
    }

    internal static bool SoftMeetsSoft(SoftBodyShape a, SoftBodyShape b)
    {
        if (a.SoftBody is not OwnedSoftBody sa || b.SoftBody is not OwnedSoftBody sb) return false;
        if (sa.Owner.Phase != 0 && sa.Owner.Phase == sb.Owner.Phase) return false;
        return PhysicsLayers.Collide(sa.Owner.GameObject.Layer, sb.Owner.GameObject.Layer);
    }
}

/// <summary>
/// Gives every new contact the combined friction and bounciness of its two colliders'
/// materials (Jitter2 would take the larger of two per-body values), smooths contacts on
/// the inner edges of triangle meshes, and keeps the normals of plane-held bodies in their plane.
/// </summary>
internal sealed class MaterialNarrowPhaseFilter : INarrowPhaseFilter
{
    readonly JWorld world;
    readonly TriangleEdgeCollisionFilter edges = new();

    public MaterialNarrowPhaseFilter(JWorld world) => this.world = world;

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if ((shapeA is TriangleShape || shapeB is TriangleShape)
            && !edges.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration)) return false;

        if (!PlaneContacts.Project(shapeA.RigidBody, shapeB.RigidBody, ref normal)) return false;

        if (shapeA is not IColliderPart a || shapeB is not IColliderPart b) return true;
        // Jitter2 orders a pair by shape id; an arbiter made here must use the same order.
        var first = shapeA.ShapeId < shapeB.ShapeId ? shapeA : shapeB;
        var second = ReferenceEquals(first, shapeA) ? shapeB : shapeA;
        if (world.GetArbiter(first.ShapeId, second.ShapeId, out _)) return true;
        world.GetOrCreateArbiter(first.ShapeId, second.ShapeId, first.RigidBody, second.RigidBody, out Arbiter arbiter);
        var ma = a.Owner.EffectiveMaterial;
        var mb = b.Owner.EffectiveMaterial;
        ref var data = ref arbiter.Handle.Data;
        data.Friction = (ma.Friction + mb.Friction) * 0.5f;
        data.Restitution = (ma.Bounciness + mb.Bounciness) * 0.5f;
        return true;
    }
}
