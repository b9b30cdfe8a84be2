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
}
