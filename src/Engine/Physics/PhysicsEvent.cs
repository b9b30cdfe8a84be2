namespace Engine.Physics;

internal enum PhysicsEventKind { CollisionEnter, CollisionStay, CollisionExit, TriggerEnter, TriggerExit }

/// <summary>A transition between two colliders waiting to be told to their behaviours.</summary>
internal readonly struct PhysicsEvent
{
    public readonly PhysicsEventKind Kind;
    public readonly Collider A, B;
    public readonly ContactPair? Pair;   // contact points and velocity, for enter and stay

    public PhysicsEvent(PhysicsEventKind kind, Collider a, Collider b, ContactPair? pair)
    {
        Kind = kind;
        A = a;
        B = b;
        Pair = pair;
    }

    /// <summary>Contacts before their exits, then triggers likewise; within each, by collider ids.</summary>
    public static readonly Comparison<PhysicsEvent> Order = ByKindAndIds;

    static int ByKindAndIds(PhysicsEvent x, PhysicsEvent y)
    {
        int c = Group(x.Kind).CompareTo(Group(y.Kind));
        if (c != 0) return c;
        c = x.A.Id.CompareTo(y.A.Id);
        return c != 0 ? c : x.B.Id.CompareTo(y.B.Id);
    }

    // Enter and stay share a group: a pair has one or the other in a step, never both.
    static int Group(PhysicsEventKind kind) => kind switch
    {
        PhysicsEventKind.CollisionEnter or PhysicsEventKind.CollisionStay => 0,
        PhysicsEventKind.CollisionExit => 1,
        PhysicsEventKind.TriggerEnter => 2,
        _ => 3,
    };
}
