using JWorld = Jitter2.World;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.SoftBodies;

namespace Engine.Physics;

/// <summary>One Jitter2 world (one per scene) and the map from its shapes back to our colliders.</summary>
internal sealed class PhysicsScene : IDisposable
{
    /// <summary>Substeps per fixed step: Jitter2 wants steps of 1/60 s or less, and soft bodies like short ones.</summary>
    public const int Substeps = 2;

    readonly Dictionary<ulong, IColliderPart> parts = new();

    public JWorld World { get; }

    public PhysicsScene()
    {
        World = new JWorld();
        World.SubstepCount = Substeps;
        // Contacts and springs are solved sorted by id rather than in the order the broad phase
        // found them (which follows a hash seeded per process): the same scene plays the same.
        World.SolveMode = Jitter2.SolveMode.Deterministic;
        World.BroadPhaseFilter = new LayerBroadPhaseFilter();
        World.NarrowPhaseFilter = new MaterialNarrowPhaseFilter(World);
        // Shapes of one rigid body, and tetrahedra of one soft body, never meet each other.
        World.DynamicTree.Filter = DynamicTreeCollisionFilter.Filter;
    }

    public void AddPart(RigidBody body, RigidBodyShape shape)
    {
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        parts[shape.ShapeId] = (IColliderPart)shape;
    }

    public void RemovePart(RigidBody body, RigidBodyShape shape)
    {
        parts.Remove(shape.ShapeId);
        if (body.IsValid && shape.RigidBody == body) body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
    }

    public bool TryGetPart(ulong shapeId, out IColliderPart part) => parts.TryGetValue(shapeId, out part!);

    public void Dispose()
    {
        parts.Clear();
        World.Dispose();
    }
}
