/*
 * Drains a list of physics events, telling side A of each event first and then side B. Deliver
 * picks the trigger or collision path by kind; both paths check that the receiving collider is
 * still listening and end in TellObject, which calls the handler interfaces. One Collision and one
 * component buffer are reused for all calls, so the Collision is refilled for each side before its
 * handlers run.
 */
namespace Engine.Physics;

/// <summary>
/// Tells queued transitions to the handlers on both sides: the behaviours of each collider's
/// object and, when it differs, of its rigid body's object. Objects that are gone or inactive,
/// and behaviours that are disabled, hear nothing. Handlers may destroy or disable anything.
/// </summary>
internal sealed class PhysicsEventDispatcher
{
    readonly Collision collision = new();
    Component[] buffer = new Component[8];

    /// <summary>
    /// Count is read again on each pass, so events appended by a handler are reached before the
    /// list is cleared.
    /// </summary>
    public void Deliver(List<PhysicsEvent> events)
    {
        // Handlers may queue more (an exit when they disable a collider); those are told too.
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case PhysicsEventKind.TriggerEnter:
                case PhysicsEventKind.TriggerExit:
                    TellTrigger(e.A, e.B, e.Kind);
                    TellTrigger(e.B, e.A, e.Kind);
                    break;
                default:
                    TellCollision(e.A, e.B, e, flip: false);
                    TellCollision(e.B, e.A, e, flip: true);
                    break;
            }
        }
        events.Clear();
        collision.Clear();
    }

    /// <summary>
    /// Pair data is stored as seen from A, so B's side gets it negated: a relative velocity of (0,
    /// -3, 0) reaches B as (0, 3, 0). Exit events carry no pair and give zero velocity and no
    /// points.
    /// </summary>
    void TellCollision(Collider self, Collider other, in PhysicsEvent e, bool flip)
    {
        if (!Listening(self)) return;
        var relative = e.Pair?.RelativeVelocity ?? System.Numerics.Vector3.Zero;
        collision.Set(self, other, flip ? -relative : relative, e.Pair?.Points, flip);
        TellObject(self.GameObject, e.Kind, other);
        var body = self.AttachedRigidbody;
        // A body on the collider's own object is skipped, or its behaviours would be told twice.
        if (body != null && EngineObject.Alive(body) && body.GameObject != self.GameObject) TellObject(body.GameObject, e.Kind, other);
    }

    void TellTrigger(Collider self, Collider other, PhysicsEventKind kind)
    {
        if (!Listening(self)) return;
        TellObject(self.GameObject, kind, other);
        var body = self.AttachedRigidbody;
        if (body != null && EngineObject.Alive(body) && body.GameObject != self.GameObject) TellObject(body.GameObject, kind, other);
    }

    static bool Listening(Collider c) => EngineObject.Alive(c) && EngineObject.Alive(c.GameObject) && c.GameObject.ActiveInHierarchy;

    void TellObject(GameObject target, PhysicsEventKind kind, Collider other)
    {
        if (!target.ActiveInHierarchy || target.destroyed) return;
        var list = target.components;
        int n = list.Count;
        // At least doubles: a ninth component grows the buffer from 8 to 16.
        if (buffer.Length < n) buffer = new Component[Math.Max(n, buffer.Length * 2)];
        // Handlers may add or remove components, so the loop walks a snapshot.
        list.CopyTo(buffer);
        for (int i = 0; i < n; i++)
        {
            // Tested at each behaviour's turn, so one disabled by an earlier handler is skipped.
            if (buffer[i] is not Behaviour b || !b.enableState || b.destroyed) continue;
            HandlerCheck.Check(b);
            try
            {
                switch (kind)
                {
                    case PhysicsEventKind.CollisionEnter: (b as ICollisionHandler)?.OnCollisionEnter(collision); break;
                    case PhysicsEventKind.CollisionStay: (b as ICollisionHandler)?.OnCollisionStay(collision); break;
                    case PhysicsEventKind.CollisionExit: (b as ICollisionHandler)?.OnCollisionExit(collision); break;
                    case PhysicsEventKind.TriggerEnter: (b as ITriggerHandler)?.OnTriggerEnter(other); break;
                    case PhysicsEventKind.TriggerExit: (b as ITriggerHandler)?.OnTriggerExit(other); break;
                }
            }
            catch (Exception ex) { Guard.Report(b, ex); }
        }
        // Drops the references so the buffer does not keep removed components alive.
        Array.Clear(buffer, 0, n);
    }
}
