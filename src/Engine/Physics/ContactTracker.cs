using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>Two colliders in touch, kept from the step their contact began until it ends.</summary>
internal sealed class ContactPair
{
    public Collider A = null!, B = null!;   // A has the lower id
    public int Stamp;
    public readonly List<ContactPoint> Points = new(4);   // seen from A
    public Vector3 RelativeVelocity;                      // B's velocity minus A's
}

/// <summary>
/// Turns Jitter2's contacts into enter, stay and exit transitions per collider pair. After
/// each step every live contact refreshes its pair; pairs not refreshed have ended.
/// </summary>
internal sealed class ContactTracker
{
    const int Fresh = int.MinValue;

    /// <summary>
    /// Pairs made ready at boot: a board of tumbling balls keeps a few dozen in touch, and a
    /// pair first made in play would allocate in the frame its contact begins.
    /// </summary>
    const int Prepared = 64;

    readonly Dictionary<long, ContactPair> pairs = new(Prepared * 2);
    readonly Stack<ContactPair> pool = new(Prepared * 2);
    readonly List<long> ended = new(Prepared);
    readonly List<(ulong Key1, ulong Key2, int Index)> order = new(Prepared * 4);

    public ContactTracker()
    {
        for (int i = 0; i < Prepared; i++) pool.Push(new ContactPair());
    }

    // Held once: sorting a span with a comparison makes no garbage per step.
    static readonly Comparison<(ulong Key1, ulong Key2, int Index)> ByKeys = (x, y) =>
    {
        int c = x.Key1.CompareTo(y.Key1);
        return c != 0 ? c : x.Key2.CompareTo(y.Key2);
    };

    public void Gather(PhysicsScene scene, int stamp, List<PhysicsEvent> events)
    {
        var raw = scene.World.RawData;
        GatherSpan(scene, raw.ActiveContacts, awake: true, stamp, events);
        GatherSpan(scene, raw.InactiveContacts, awake: false, stamp, events);

        ended.Clear();
        foreach (var (key, pair) in pairs)
            if (pair.Stamp != stamp) ended.Add(key);
        foreach (long key in ended)
        {
            var pair = pairs[key];
            pairs.Remove(key);
            events.Add(new PhysicsEvent(PhysicsEventKind.CollisionExit, pair.A, pair.B, null));
            Return(pair);
        }
    }

    void GatherSpan(PhysicsScene scene, Span<ContactData> contacts, bool awake, int stamp, List<PhysicsEvent> events)
    {
        // Jitter2 keeps its contacts in the order they were made and woken; a pair's points
        // (and which pair comes first) are taken in shape-id order instead, the same every run.
        order.Clear();
        for (int i = 0; i < contacts.Length; i++)
            if ((contacts[i].UsageMask & ContactData.MaskContactAll) != 0) order.Add((contacts[i].Key.Key1, contacts[i].Key.Key2, i));
        CollectionsMarshal.AsSpan(order).Sort(ByKeys);
        for (int n = 0; n < order.Count; n++)
        {
            ref var cd = ref contacts[order[n].Index];
            uint mask = cd.UsageMask & ContactData.MaskContactAll;
            if (!scene.TryGetPart(cd.Key.Key1, out var p1) || !scene.TryGetPart(cd.Key.Key2, out var p2)) continue;
            var c1 = p1.Owner;
            var c2 = p2.Owner;
            if (c1 == c2 || !c1.registered || !c2.registered) continue;

            bool swap = c1.Id > c2.Id;
            var a = swap ? c2 : c1;
            var b = swap ? c1 : c2;
            long key = ((long)a.Id << 32) | (uint)b.Id;
            if (!pairs.TryGetValue(key, out var pair))
            {
                pair = Rent(a, b);
                pairs.Add(key, pair);
            }
            if (pair.Stamp != stamp)
            {
                bool isNew = pair.Stamp == Fresh;
                pair.Stamp = stamp;
                pair.Points.Clear();
                pair.RelativeVelocity = VelocityOf(b) - VelocityOf(a);
                if (isNew) events.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, a, b, pair));
                else if (awake) events.Add(new PhysicsEvent(PhysicsEventKind.CollisionStay, a, b, pair));
            }
            // Jitter2's normal points from its first body to its second; ours points at A.
            bool aIsFirstBody = cd.Body1.Equals(((RigidBodyShape)(swap ? p2 : p1)).RigidBody.Handle);
            AddPoints(ref cd, mask, aIsFirstBody, pair.Points);
        }
    }

    static void AddPoints(ref ContactData cd, uint mask, bool aIsFirstBody, List<ContactPoint> points)
    {
        var position1 = cd.Body1.Data.Position.ToV();
        var position2 = cd.Body2.Data.Position.ToV();
        if ((mask & ContactData.MaskContact0) != 0) AddPoint(ref cd.Contact0, position1, position2, aIsFirstBody, points);
        if ((mask & ContactData.MaskContact1) != 0) AddPoint(ref cd.Contact1, position1, position2, aIsFirstBody, points);
        if ((mask & ContactData.MaskContact2) != 0) AddPoint(ref cd.Contact2, position1, position2, aIsFirstBody, points);
        if ((mask & ContactData.MaskContact3) != 0) AddPoint(ref cd.Contact3, position1, position2, aIsFirstBody, points);
    }

    static void AddPoint(ref ContactData.Contact c, Vector3 position1, Vector3 position2, bool aIsFirstBody, List<ContactPoint> points)
    {
        var on1 = position1 + c.RelativePosition1.ToV();
        var on2 = position2 + c.RelativePosition2.ToV();
        var normal = c.Normal.ToV();
        float separation = Vector3.Dot(on2 - on1, normal);
        points.Add(new ContactPoint((on1 + on2) * 0.5f, aIsFirstBody ? -normal : normal, separation));
    }

    static Vector3 VelocityOf(Collider c) => c.AttachedRigidbody?.preStepVelocity ?? Vector3.Zero;

    /// <summary>Ends every pair of a collider that leaves the world; its partners hear the exit.</summary>
    public void EndPairsOf(Collider collider, List<PhysicsEvent> events)
    {
        ended.Clear();
        foreach (var (key, pair) in pairs)
            if (pair.A == collider || pair.B == collider) ended.Add(key);
        foreach (long key in ended)
        {
            var pair = pairs[key];
            pairs.Remove(key);
            events.Add(new PhysicsEvent(PhysicsEventKind.CollisionExit, pair.A, pair.B, null));
            Return(pair);
        }
    }

    public void Clear()
    {
        foreach (var pair in pairs.Values) Return(pair);
        pairs.Clear();
    }

    ContactPair Rent(Collider a, Collider b)
    {
        var pair = pool.Count > 0 ? pool.Pop() : new ContactPair();
        pair.A = a;
        pair.B = b;
        pair.Stamp = Fresh;
        return pair;
    }

    void Return(ContactPair pair)
    {
        pair.A = pair.B = null!;
        pair.Points.Clear();
        pool.Push(pair);
    }
}
