using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// Runs the physics in the fixed step: one Jitter2 world per scene (made anew when the scene
/// changes), bodies brought in line with their transforms before the step and transforms with
/// their bodies after it, then contact and trigger callbacks. Our world is left-handed and
/// Jitter2's maths has no handedness, so poses pass between them unchanged.
/// </summary>
public sealed class PhysicsSystem : EngineSystem
{
    internal static PhysicsSystem? Active { get; private set; }

    readonly List<Rigidbody> bodies = new();
    readonly List<Collider> colliders = new();
    readonly List<SoftBody> softBodies = new();
    readonly List<Collider> dirty = new();
    readonly List<Collider> scratchColliders = new();
    readonly List<RigidBodyShape> scratchShapes = new();
    readonly List<PhysicsEvent> events = new(256);
    readonly ContactTracker contacts = new();
    readonly TriggerTracker triggers = new();
    readonly PhysicsEventDispatcher dispatcher = new();
    readonly SoftBodyContacts softContacts = new();
    PhysicsScene scene = new();
    int stepStamp;
    int queryEpoch = -1;

    /// <summary>
    /// Colliders whose transforms kept their pose stamp are not looked at again before a query
    /// or step; off only so that a test can compare against syncing everything.
    /// </summary>
    internal static bool SkipUnchanged = true;

    /// <summary>
    /// Bytes Jitter2 allocated inside its steps on this thread, so far in the process. It makes
    /// an object or grows a set the first time a world sees so many contacts, bodies in an
    /// island or contacts on one body; the benchmark tells those apart from ours.
    /// </summary>
    [ThreadStatic] internal static long LibraryStepBytes;

    /// <summary>Installs the physics; the host runs this on every boot.</summary>
    public static void Install() => Active = EngineSystems.Add(new PhysicsSystem());

    internal static PhysicsSystem Require() =>
        Active ?? throw new InvalidOperationException("the physics module is not installed (PhysicsSystem.Install)");

    internal PhysicsScene Scene => scene;
    internal IReadOnlyList<Collider> Colliders => colliders;

    // ---- engine phases ------------------------------------------------------------------------

    public override void FixedStep() => Step(Time.FixedDeltaTime);

    /// <summary>A scene starts with the default gravity and a full layer matrix, whatever the last one set.</summary>
    public override void SceneChanging()
    {
        Physics.ResetSettings();
        PhysicsLayers.ResetMatrix();
        RecreateWorld();
    }

    public override void Reset()
    {
        scene.Dispose();
        bodies.Clear();
        colliders.Clear();
        softBodies.Clear();
        dirty.Clear();
        events.Clear();
        contacts.Clear();
        triggers.Clear();
        Physics.ResetSettings();
        PhysicsLayers.Reset();
        if (Active == this) Active = null;
    }

    internal void Step(float dt)
    {
        if (!(dt > 0f)) return;
        Resolve();
        for (int i = 0; i < bodies.Count; i++) CheckFrames(bodies[i]);
        Resolve();
        scene.World.Gravity = Physics.Gravity.ToJ();
        for (int i = 0; i < bodies.Count; i++) bodies[i].SyncFromTransform(dt, forStep: true);
        SyncStatics(checkFrames: true);
        for (int i = 0; i < softBodies.Count; i++) softBodies[i].SyncFromTransform();
        softContacts.Detect(scene, softBodies);

        // One thread: Jitter2's worker pool would make the result depend on timing.
        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.World.Step(dt, multiThread: false);
        LibraryStepBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        CatchNonFinite();

        for (int i = 0; i < bodies.Count; i++) bodies[i].SyncToTransform();
        for (int i = 0; i < softBodies.Count; i++) softBodies[i].SyncToTransform();
        // Colliders that follow soft bodies (or sit under moved bodies) take their new place.
        SyncStatics(checkFrames: false);

        stepStamp++;
        int first = events.Count;
        contacts.Gather(scene, stepStamp, events);
        triggers.Gather(scene, colliders, stepStamp, events);
        // The broad phase finds pairs in no fixed order; handlers hear them in one.
        CollectionsMarshal.AsSpan(events)[first..].Sort(PhysicsEvent.Order);
        dispatcher.Deliver(events);
    }

    /// <summary>
    /// A body whose state went non-finite in the step (a fault in the solver's input) is put back
    /// where its transform last was, at rest, with a line naming it, so no NaN reaches a
    /// transform, a collider or a later step.
    /// </summary>
    void CatchNonFinite()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.RecoverIfNonFinite())
                Log.Error($"physics: the rigid body of '{rb.GameObject.Path}' went non-finite in a step; it is put back at its last pose, at rest");
        }
        for (int i = 0; i < softBodies.Count; i++)
        {
            var sb = softBodies[i];
            if (!sb.ParticlesFinite())
            {
                Log.Error($"physics: the soft body of '{sb.GameObject.Path}' went non-finite in a step; it is rebuilt at its last pose, at rest");
                sb.DropBody();
                sb.Build(scene);
            }
        }
    }

    /// <summary>Before a query: new colliders in, and bodies moved by code where code put them.</summary>
    internal void SyncForQuery()
    {
        // Many queries a frame with nothing moved in between: the last sync still holds.
        if (SkipUnchanged && dirty.Count == 0 && queryEpoch == Transform.PoseEpoch) return;
        Resolve();
        for (int i = 0; i < bodies.Count; i++) bodies[i].SyncFromTransform(0f, forStep: false);
        SyncStatics(checkFrames: true);
        Resolve();
        queryEpoch = Transform.PoseEpoch;
    }

    void RecreateWorld()
    {
        queryEpoch = -1;
        var old = scene;
        scene = new PhysicsScene();
        foreach (var c in colliders) Forget(c);
        foreach (var rb in bodies)
        {
            rb.DropBody();
            rb.CreateBody(scene.World);
        }
        foreach (var sb in softBodies)
        {
            sb.DropBody();
            sb.Build(scene);
        }
        foreach (var c in colliders) MarkDirty(c);
        old.Dispose();
    }

    // ---- registration ---------------------------------------------------------------------------

    internal void Register(Collider c)
    {
        if (c.registered) return;
        c.registered = true;
        colliders.Add(c);
        MarkDirty(c);
    }

    internal void Unregister(Collider c)
    {
        if (!c.registered) return;
        Detach(c);
        c.registered = false;
        colliders.Remove(c);
        contacts.EndPairsOf(c, events);
        triggers.EndPairsOf(c, events);
    }

    internal void Register(Rigidbody rb)
    {
        if (rb.body != null) return;
        rb.CreateBody(scene.World);
        bodies.Add(rb);
        MarkSubtreeDirty(rb.GameObject);
    }

    internal void Unregister(Rigidbody rb)
    {
        if (rb.body == null) return;
        scratchColliders.Clear();
        scratchColliders.AddRange(rb.colliders);
        foreach (var c in scratchColliders)
        {
            Detach(c);
            MarkDirty(c);
        }
        if (rb.body.IsValid) scene.World.Remove(rb.body);
        rb.DropBody();
        bodies.Remove(rb);
    }

    internal void Register(SoftBody sb)
    {
        if (softBodies.Contains(sb)) return;
        softBodies.Add(sb);
        sb.Build(scene);
        MarkSubtreeDirty(sb.GameObject);
    }

    internal void Unregister(SoftBody sb)
    {
        if (!softBodies.Remove(sb)) return;
        sb.DropBody();
        MarkSubtreeDirty(sb.GameObject);
    }

    internal void MarkDirty(Collider c)
    {
        if (c.dirty || !c.registered) return;
        c.dirty = true;
        dirty.Add(c);
    }

    void MarkSubtreeDirty(GameObject root)
    {
        scratchColliders.Clear();
        root.GetComponentsInChildren(scratchColliders);
        foreach (var c in scratchColliders) MarkDirty(c);
    }

    // ---- attaching colliders to bodies --------------------------------------------------------

    void Resolve()
    {
        if (dirty.Count == 0) return;
        for (int i = 0; i < dirty.Count; i++)
        {
            var c = dirty[i];
            c.dirty = false;
            if (c.registered) Attach(c);
        }
        dirty.Clear();
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].massDirty) bodies[i].UpdateMass();
    }

    void Attach(Collider c)
    {
        Detach(c);
        var rb = FindRigidbody(c);
        c.AttachedRigidbody = rb;
        c.IsFollower = rb == null && FindSoftBody(c) != null;
        var t = c.Transform;
        Jitter2.Dynamics.RigidBody body;
        if (rb != null)
        {
            body = rb.body!;
            c.frame = c.FrameIn(rb.Transform.Position, rb.Transform.Rotation);
            if (rb.colliders.Count == 0) Collider.ApplyBodyMaterial(body, c.Material);
            rb.colliders.Add(c);
            rb.massDirty = true;
        }
        else
        {
            body = scene.World.CreateRigidBody();
            body.Tag = c;
            body.MotionType = Jitter2.Dynamics.MotionType.Static;
            body.Position = t.Position.ToJ();
            body.Orientation = t.Rotation.ToJ();
            Collider.ApplyBodyMaterial(body, c.Material);
            c.ownsBody = true;
            c.syncedPosition = t.Position;
            c.syncedRotation = t.Rotation;
            c.syncedVersion = t.PoseVersion;
            c.frame = c.FrameIn(c.syncedPosition, c.syncedRotation);
        }
        c.body = body;
        c.attachedParent = t.Parent;
        scratchShapes.Clear();
        c.BuildShapes(c.frame, scratchShapes);
        foreach (var shape in scratchShapes)
        {
            scene.AddPart(body, shape);
            c.parts.Add(shape);
        }
    }

    void Detach(Collider c)
    {
        var body = c.body;
        if (body != null)
        {
            foreach (var shape in c.parts) scene.RemovePart(body, shape);
            if (c.ownsBody && body.IsValid) scene.World.Remove(body);
        }
        c.parts.Clear();
        if (c.AttachedRigidbody is { } rb)
        {
            rb.colliders.Remove(c);
            rb.massDirty = true;
        }
        c.body = null;
        c.ownsBody = false;
        c.AttachedRigidbody = null;
        c.IsFollower = false;
    }

    /// <summary>Drops a collider's hold on a world that is going away, without touching it.</summary>
    static void Forget(Collider c)
    {
        c.parts.Clear();
        c.body = null;
        c.ownsBody = false;
        c.AttachedRigidbody = null;
        c.IsFollower = false;
        c.dirty = false;
    }

    static Rigidbody? FindRigidbody(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            if (rb != null && rb.body != null) return rb;
        }
        return null;
    }

    static SoftBody? FindSoftBody(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var sb = t.GameObject.GetComponent<SoftBody>();
            if (sb != null && sb.IsActiveAndEnabled) return sb;
        }
        return null;
    }

    /// <summary>Rebuilds the colliders of a body whose place or scale within it changed.</summary>
    void CheckFrames(Rigidbody rb)
    {
        if (rb.colliders.Count == 0) return;
        var t = rb.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        for (int i = 0; i < rb.colliders.Count; i++)
        {
            var c = rb.colliders[i];
            if (c.Transform.Parent != c.attachedParent || !JitterMath.NearlyEqual(c.FrameIn(position, rotation), c.frame, FrameTolerance)) MarkDirty(c);
        }
    }

    const float FrameTolerance = 1e-4f;

    /// <summary>Static colliders go where their transforms are (teleported: they push nothing).</summary>
    void SyncStatics(bool checkFrames)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.ownsBody || c.body == null) continue;
            var t = c.Transform;
            if (SkipUnchanged && t.PoseVersion == c.syncedVersion) continue;
            var position = t.Position;
            var rotation = t.Rotation;
            c.syncedVersion = t.PoseVersion;
            if (position != c.syncedPosition || rotation != c.syncedRotation)
            {
                c.body.Position = position.ToJ();
                c.body.Orientation = Quaternion.Normalize(rotation).ToJ();
                c.syncedPosition = position;
                c.syncedRotation = rotation;
            }
            if (checkFrames && (t.Parent != c.attachedParent || !JitterMath.NearlyEqual(c.FrameIn(position, rotation), c.frame, FrameTolerance))) MarkDirty(c);
        }
    }
}
