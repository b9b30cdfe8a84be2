using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Finds which colliders overlap each trigger after a step (Jitter2 has no triggers): the
/// trigger's shapes ask the broad phase for candidates and the narrow phase for a real
/// overlap, so triggers push nothing. Tracks enter and exit per collider pair.
/// </summary>
internal sealed class TriggerTracker
{
    sealed class Pair
    {
        public Collider A = null!, B = null!;
        public int Stamp;
    }

    /// <summary>Overlaps made ready at boot, so the first ones in play allocate nothing.</summary>
    const int Prepared = 32;

    readonly Dictionary<long, Pair> pairs = new(Prepared * 2);
    readonly Stack<Pair> pool = new(Prepared * 2);
    readonly List<long> ended = new(Prepared);
    readonly List<IDynamicTreeProxy> candidates = new(32);

    public TriggerTracker()
    {
        for (int i = 0; i < Prepared; i++) pool.Push(new Pair());
    }

    public void Gather(PhysicsScene scene, IReadOnlyList<Collider> colliders, int stamp, List<PhysicsEvent> events)
    {
        var tree = scene.World.DynamicTree;
        bool stillTriggers = false;
        for (int i = 0; i < colliders.Count && !stillTriggers; i++)
            stillTriggers = colliders[i].IsTrigger && !colliders[i].Moves && colliders[i].parts.Count > 0;
        // Only something that moves can start or end an overlap, so only moving colliders ask
        // the broad phase: a moving trigger for everything it meets, any other moving collider
        // for the still triggers it meets. A board of still trigger tiles then costs nothing.
        for (int i = 0; i < colliders.Count; i++)
        {
            var mover = colliders[i];
            if (mover.parts.Count == 0 || !mover.Moves || (!mover.IsTrigger && !stillTriggers)) continue;
            for (int p = 0; p < mover.parts.Count; p++)
            {
                var shape = mover.parts[p];
                var box = shape.WorldBoundingBox;
                candidates.Clear();
                tree.Query(candidates, in box);
                for (int k = 0; k < candidates.Count; k++)
                {
                    if (candidates[k] is not IColliderPart part) continue;
                    var other = part.Owner;
                    if (mover.IsTrigger) Consider(mover, shape, other, (RigidBodyShape)part, stamp, events);
                    else if (other.IsTrigger && !other.Moves) Consider(other, (RigidBodyShape)part, mover, shape, stamp, events);
                }
            }
        }

        ended.Clear();
        foreach (var (key, pair) in pairs)
            if (pair.Stamp != stamp) ended.Add(key);
        foreach (long key in ended) End(key, events);
    }

    void Consider(Collider trigger, RigidBodyShape triggerShape, Collider other, RigidBodyShape otherShape, int stamp, List<PhysicsEvent> events)
    {
        if (!Qualifies(trigger, other)) return;
        long key = Key(trigger, other);
        if (pairs.TryGetValue(key, out var pair) && pair.Stamp == stamp) return;
        if (!Overlap(triggerShape, otherShape)) return;
        if (pair == null)
        {
            pair = pool.Count > 0 ? pool.Pop() : new Pair();
            (pair.A, pair.B) = trigger.Id < other.Id ? (trigger, other) : (other, trigger);
            pairs.Add(key, pair);
            events.Add(new PhysicsEvent(PhysicsEventKind.TriggerEnter, pair.A, pair.B, null));
        }
        pair.Stamp = stamp;
    }

    static bool Qualifies(Collider trigger, Collider other)
    {
        if (other == trigger || !other.registered) return false;
        // Two moving triggers meet from both sides; count the pair from the lower id only.
        if (other.IsTrigger && other.Moves && trigger.Moves && other.Id < trigger.Id) return false;
        if (trigger.AttachedRigidbody != null && trigger.AttachedRigidbody == other.AttachedRigidbody) return false;
        if (!trigger.Moves && !other.Moves) return false;
        return PhysicsLayers.Collide(trigger.GameObject.Layer, other.GameObject.Layer);
    }

    static bool Overlap(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        var orientationA = bodyA.Orientation;
        var orientationB = bodyB.Orientation;
        var positionA = bodyA.Position;
        var positionB = bodyB.Position;
        return NarrowPhase.Overlap(in a, in b, in orientationA, in orientationB, in positionA, in positionB);
    }

    static long Key(Collider x, Collider y) =>
        x.Id < y.Id ? ((long)x.Id << 32) | (uint)y.Id : ((long)y.Id << 32) | (uint)x.Id;

    /// <summary>Ends every overlap of a collider that leaves the world; its partners hear the exit.</summary>
    public void EndPairsOf(Collider collider, List<PhysicsEvent> events)
    {
        ended.Clear();
        foreach (var (key, pair) in pairs)
            if (pair.A == collider || pair.B == collider) ended.Add(key);
        foreach (long key in ended) End(key, events);
    }

    void End(long key, List<PhysicsEvent> events)
    {
        var pair = pairs[key];
        pairs.Remove(key);
        events.Add(new PhysicsEvent(PhysicsEventKind.TriggerExit, pair.A, pair.B, null));
        pair.A = pair.B = null!;
        pool.Push(pair);
    }

    public void Clear()
    {
        foreach (var pair in pairs.Values)
        {
            pair.A = pair.B = null!;
            pool.Push(pair);
        }
        pairs.Clear();
    }
}
