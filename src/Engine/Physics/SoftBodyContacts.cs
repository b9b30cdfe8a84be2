using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Jitter2.SoftBodies;

namespace Engine.Physics;

/// <summary>
/// Finds the contacts of soft bodies before each step, in a fixed order. Jitter2 would make
/// them while it walks its broad-phase pairs, whose order follows a hash seeded afresh in every
/// process; a soft piece's particle takes the points of several of its tetrahedra into one
/// four-point manifold, and which points stay depends on the order they came in, so the same
/// drop would settle differently from run to run. Here the pairs are gathered, sorted by shape
/// id (ids keep the order their shapes were made in) and registered one by one.
/// </summary>
internal sealed class SoftBodyContacts
{
    readonly struct Candidate
    {
        public readonly SoftBodyShape Soft;
        public readonly IDynamicTreeProxy Other;
        public readonly ulong First, Second;

        public Candidate(SoftBodyShape soft, IDynamicTreeProxy other, ulong first, ulong second)
        {
            Soft = soft;
            Other = other;
            First = first;
            Second = second;
        }
    }

    static int ByIds(Candidate x, Candidate y)
    {
        int c = x.First.CompareTo(y.First);
        return c != 0 ? c : x.Second.CompareTo(y.Second);
    }

    // Held once: sorting a span with a comparison makes no garbage per step.
    static readonly Comparison<Candidate> Order = ByIds;
    readonly List<Candidate> candidates = new(256);
    readonly List<IDynamicTreeProxy> hits = new(32);

    public void Detect(PhysicsScene scene, List<SoftBody> softBodies)
    {
        var world = scene.World;
        var tree = world.DynamicTree;
        candidates.Clear();
        for (int s = 0; s < softBodies.Count; s++)
        {
            var body = softBodies[s].body;
            if (body == null) continue;
            var shapes = body.Shapes;
            for (int i = 0; i < shapes.Count; i++)
            {
                var shape = shapes[i];
                var box = shape.WorldBoundingBox;
                hits.Clear();
                tree.Query(hits, in box);
                for (int k = 0; k < hits.Count; k++)
                {
                    var other = hits[k];
                    if (ReferenceEquals(other, shape)) continue;
                    if (other is SoftBodyShape otherSoft)
                    {
                        // Both sides find a soft pair; the lower id speaks for it.
                        if (otherSoft.ShapeId < shape.ShapeId || otherSoft.SoftBody == shape.SoftBody) continue;
                        if (!LayerBroadPhaseFilter.SoftMeetsSoft(shape, otherSoft)) continue;
                        if (!shape.SoftBody.IsActive && !otherSoft.SoftBody.IsActive) continue;
                        if (JBoundingBox.Disjoint(shape.WorldBoundingBox, otherSoft.WorldBoundingBox)) continue;
                        candidates.Add(new Candidate(shape, otherSoft, shape.ShapeId, otherSoft.ShapeId));
                    }
                    else if (other is RigidBodyShape rigid && other is IColliderPart part)
                    {
                        if (!LayerBroadPhaseFilter.SoftMeetsCollider(shape, part.Owner)) continue;
                        if (!shape.SoftBody.IsActive && !rigid.RigidBody.Data.IsActive) continue;
                        if (JBoundingBox.Disjoint(shape.WorldBoundingBox, rigid.WorldBoundingBox)) continue;
                        candidates.Add(new Candidate(shape, rigid, shape.ShapeId, rigid.ShapeId));
                    }
                }
            }
        }
        if (candidates.Count == 0) return;
        CollectionsMarshal.AsSpan(candidates).Sort(Order);
        // Registering is Jitter2's narrow phase and arbiter making: its bytes are counted as its own.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < candidates.Count; i++) Register(world, candidates[i]);
        PhysicsSystem.LibraryStepBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    static void Register(Jitter2.World world, in Candidate c)
    {
        var soft = c.Soft;
        if (c.Other is SoftBodyShape otherSoft)
        {
            if (!NarrowPhase.MprEpa(in soft, in otherSoft, JQuaternion.Identity, in JVector.Zero,
                    out var pointA, out var pointB, out var normal, out _)) return;
            var closestA = soft.GetClosest(in pointA);
            var closestB = otherSoft.GetClosest(in pointB);
            if (!PlaneContacts.Project(closestA, closestB, ref normal)) return;
            world.RegisterContact(closestA.RigidBodyId, closestB.RigidBodyId, closestA, closestB, in pointA, in pointB, in normal);
            return;
        }
        var rigidShape = (RigidBodyShape)c.Other;
        var rigid = rigidShape.RigidBody;
        if (!NarrowPhase.MprEpa(in soft, in rigidShape, rigid.Orientation, rigid.Position,
                out var point1, out var point2, out var normal2, out _)) return;
        var closest = soft.GetClosest(in point1);
        if (!PlaneContacts.Project(closest, rigid, ref normal2)) return;
        // Particles are points: the contact turns only the rigid side.
        world.RegisterContact(closest.RigidBodyId, rigid.RigidBodyId, closest, rigid, in point1, in point2, in normal2,
            ContactData.SolveMode.AngularBody1);
    }
}
