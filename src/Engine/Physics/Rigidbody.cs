using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Puts an object under the physics: it falls, is pushed, and carries the colliders of its
/// object and of its children (those without a rigid body of their own). A kinematic body is
/// moved by its transform (or <see cref="MovePosition"/>) and pushes dynamic ones out of its way.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    float mass = 1f;
    bool isKinematic;
    bool useGravity = true;
    float drag;
    float angularDrag = 0.05f;
    RigidbodyConstraints constraints;
    bool continuous;

    internal RigidBody? body;
    internal readonly List<Collider> colliders = new(2);
    internal bool massDirty;
    internal Vector3 syncedPosition;
    internal Quaternion syncedRotation = Quaternion.Identity;
    internal Vector3 preStepVelocity;

    // Pushes gathered between steps and applied at the start of the next one.
    Vector3 linearImpulse, linearVelocityChange, angularImpulse, angularVelocityChange;
    bool hasMovePosition, hasMoveRotation;
    Vector3 movePosition;
    Quaternion moveRotation = Quaternion.Identity;
    Vector3 kinematicVelocity, kinematicAngularVelocity;
    Vector3 kinematicTarget;
    Quaternion kinematicTargetRotation = Quaternion.Identity;

    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be above 0");
            mass = value;
            massDirty = true;
            if (body != null) UpdateMass();
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (body == null) return;
            ApplyMotionType();
            // Mesh colliders switch between triangles and hull with the body's kind.
            for (int i = 0; i < colliders.Count; i++) if (colliders[i] is MeshCollider) PhysicsSystem.Active?.MarkDirty(colliders[i]);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (body != null) body.AffectedByGravity = value;
        }
    }

    /// <summary>Linear drag: each step the velocity is divided by 1 + step × drag.</summary>
    public float Drag
    {
        get => drag;
        set => drag = NonNegative(value);
    }

    /// <summary>Angular drag, as <see cref="Drag"/> for the angular velocity.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = NonNegative(value);
    }

    /// <summary>Axis locks along and about world axes (dynamic bodies only).</summary>
    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (body != null) ApplyMotionType();
        }
    }

    /// <summary>Continuous collision detection for a fast dynamic body; kinematic bodies always have it.</summary>
    public bool ContinuousCollision
    {
        get => continuous;
        set
        {
            continuous = value;
            if (body != null) body.EnableCcd = value || isKinematic;
        }
    }

    /// <summary>World velocity. A kinematic body reports the velocity of its last step and ignores a new one.</summary>
    [Engine.Levels.Transient]
    public Vector3 Velocity
    {
        get => isKinematic ? kinematicVelocity : body?.Velocity.ToV() ?? Vector3.Zero;
        set
        {
            if (body == null || isKinematic) return;
            body.Velocity = value.ToJ();
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    [Engine.Levels.Transient]
    public Vector3 AngularVelocity
    {
        get => isKinematic ? kinematicAngularVelocity : body?.AngularVelocity.ToV() ?? Vector3.Zero;
        set
        {
            if (body == null || isKinematic) return;
            body.AngularVelocity = value.ToJ();
        }
    }

    /// <summary>The body's position as the physics has it; setting it moves body and transform at once.</summary>
    [Engine.Levels.Transient]
    public Vector3 Position
    {
        get => body?.Position.ToV() ?? Transform.Position;
        set
        {
            Transform.Position = value;
            if (body == null) return;
            body.Position = value.ToJ();
            if (isKinematic) kinematicTarget = value;
            RecordTransform();
        }
    }

    [Engine.Levels.Transient]
    public Quaternion Rotation
    {
        get => body?.Orientation.ToQ() ?? Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            if (body == null) return;
            body.Orientation = Quaternion.Normalize(value).ToJ();
            if (isKinematic) kinematicTargetRotation = Quaternion.Normalize(value);
            RecordTransform();
        }
    }

    /// <summary>The world centre of mass (the body's origin).</summary>
    public Vector3 WorldCenterOfMass => Position;

    // ---- pushes -----------------------------------------------------------------------------

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(force)) return;
        float dt = Time.FixedDeltaTime;
        switch (mode)
        {
            case ForceMode.Force: linearImpulse += force * dt; break;
            case ForceMode.Acceleration: linearVelocityChange += force * dt; break;
            case ForceMode.Impulse: linearImpulse += force; break;
            case ForceMode.VelocityChange: linearVelocityChange += force; break;
        }
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(torque)) return;
        float dt = Time.FixedDeltaTime;
        switch (mode)
        {
            case ForceMode.Force: angularImpulse += torque * dt; break;
            case ForceMode.Acceleration: angularVelocityChange += torque * dt; break;
            case ForceMode.Impulse: angularImpulse += torque; break;
            case ForceMode.VelocityChange: angularVelocityChange += torque; break;
        }
    }

    /// <summary>A force at a world point: it pushes the body and turns it about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !IsFinite(force) || !IsFinite(position)) return;
        if (mode == ForceMode.Acceleration) { force *= mass; mode = ForceMode.Force; }
        else if (mode == ForceMode.VelocityChange) { force *= mass; mode = ForceMode.Impulse; }
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - Position, force), mode);
    }

    /// <summary>
    /// A push away from an explosion at <paramref name="explosionPosition"/>, falling off linearly
    /// to nothing at <paramref name="explosionRadius"/> (0: no fall-off). The push points from a
    /// centre <paramref name="upwardsModifier"/> below the explosion, so bodies are thrown upwards.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic) return;
        var center = Position;
        float distance = Vector3.Distance(center, explosionPosition);
        if (explosionRadius > 0f && distance >= explosionRadius) return;
        float falloff = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        var direction = center - (explosionPosition - Vector3.UnitY * upwardsModifier);
        direction = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitY;
        AddForce(direction * (explosionForce * falloff), mode);
    }

    /// <summary>Moves the body to a position during the next step: a kinematic body pushes what is in its way.</summary>
    public void MovePosition(Vector3 position)
    {
        movePosition = position;
        hasMovePosition = true;
    }

    public void MoveRotation(Quaternion rotation)
    {
        moveRotation = Quaternion.Normalize(rotation);
        hasMoveRotation = true;
    }

    // ---- sleeping ---------------------------------------------------------------------------

    public bool IsSleeping() => body != null && !body.IsActive;
    public void Sleep() => body?.SetActivationState(false);
    public void WakeUp() => body?.SetActivationState(true);

    // ---- life cycle -------------------------------------------------------------------------

    protected override void OnEnable() => PhysicsSystem.Require().Register(this);

    protected override void OnDisable() => PhysicsSystem.Active?.Unregister(this);

    internal void CreateBody(Jitter2.World world)
    {
        var b = world.CreateRigidBody();
        b.Tag = this;
        b.Damping = (0f, 0f); // drag is ours, per step, as documented above
        var t = Transform;
        b.Position = t.Position.ToJ();
        b.Orientation = t.Rotation.ToJ();
        b.AffectedByGravity = useGravity;
        body = b;
        ApplyMotionType();
        UpdateMass();
        kinematicTarget = t.Position;
        kinematicTargetRotation = t.Rotation;
        kinematicVelocity = kinematicAngularVelocity = Vector3.Zero;
        ClearPushes();
        RecordTransform();
    }

    internal void DropBody()
    {
        body = null;
        colliders.Clear();
        ClearPushes();
    }

    internal void UpdateMass()
    {
        massDirty = false;
        if (body == null) return;
        try { body.SetMassInertia(mass); }
        catch (ArgumentException) { SetPlainInertia(); }
        catch (InvalidOperationException) { SetPlainInertia(); }
    }

    // Shapes without volume (triangles) give no inertia; a solid unit ball's is close enough.
    void SetPlainInertia()
    {
        var inertia = JSymmetricMatrix.Identity * (0.4f * mass);
        body!.SetMassInertia(inertia, mass);
    }

    void ApplyMotionType()
    {
        var b = body!;
        b.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        b.AllowedMotion = isKinematic ? MotionAxes.All : AllowedMotionOf(constraints);
        b.EnableCcd = continuous || isKinematic;
        b.AffectedByGravity = useGravity;
    }

    internal static MotionAxes AllowedMotionOf(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    // ---- the step -----------------------------------------------------------------------------

    /// <summary>Brings the body in line with its transform before a step (or a query).</summary>
    internal void SyncFromTransform(float dt, bool forStep)
    {
        var b = body!;
        var t = Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        if (isKinematic)
        {
            if (!forStep) return; // a kinematic body reaches its transform through the step
            kinematicTarget = hasMovePosition ? movePosition : position;
            kinematicTargetRotation = hasMoveRotation ? moveRotation : rotation;
            kinematicVelocity = (kinematicTarget - b.Position.ToV()) / dt;
            kinematicAngularVelocity = JitterMath.AngularVelocityBetween(b.Orientation.ToQ(), kinematicTargetRotation, dt);
            b.Velocity = kinematicVelocity.ToJ();
            b.AngularVelocity = kinematicAngularVelocity.ToJ();
            preStepVelocity = kinematicVelocity;
            return;
        }

        if (forStep && hasMovePosition) position = movePosition;
        if (forStep && hasMoveRotation) rotation = moveRotation;
        if (position != syncedPosition || rotation != syncedRotation)
        {
            b.Position = position.ToJ();
            b.Orientation = Quaternion.Normalize(rotation).ToJ();
            if (forStep) t.SetPositionAndRotation(position, rotation);
            RecordTransform();
        }
        if (!forStep) return;

        if (b.IsActive)
        {
            if (drag > 0f) b.Velocity = (b.Velocity.ToV() / (1f + dt * drag)).ToJ();
            if (angularDrag > 0f) b.AngularVelocity = (b.AngularVelocity.ToV() / (1f + dt * angularDrag)).ToJ();
        }
        ApplyPushes(b);
        preStepVelocity = b.Velocity.ToV();
    }

    void ApplyPushes(RigidBody b)
    {
        if (linearImpulse != Vector3.Zero)
        {
            var impulse = linearImpulse.ToJ();
            b.ApplyImpulse(impulse);
        }
        if (linearVelocityChange != Vector3.Zero) b.Velocity = (b.Velocity.ToV() + linearVelocityChange).ToJ();
        if (angularImpulse != Vector3.Zero)
        {
            var impulse = angularImpulse.ToJ();
            var turn = JVector.Transform(impulse, b.Data.InverseInertiaWorld);
            b.AngularVelocity = (b.AngularVelocity.ToV() + turn.ToV()).ToJ();
        }
        if (angularVelocityChange != Vector3.Zero) b.AngularVelocity = (b.AngularVelocity.ToV() + angularVelocityChange).ToJ();
        ClearPushes();
    }

    /// <summary>After a step: a dynamic body moves its transform; a kinematic one lands on its target.</summary>
    internal void SyncToTransform()
    {
        var b = body!;
        var t = Transform;
        if (isKinematic)
        {
            // The step integrates to the target; remove the rounding so it cannot drift.
            if (!JitterMath.NearlyEqual(b.Position.ToV(), kinematicTarget, 1e-4f)) b.Position = kinematicTarget.ToJ();
            if (!JitterMath.NearlyEqual(b.Orientation.ToQ(), kinematicTargetRotation, 1e-6f)) b.Orientation = kinematicTargetRotation.ToJ();
            if (hasMovePosition || hasMoveRotation) t.SetPositionAndRotation(kinematicTarget, kinematicTargetRotation);
            hasMovePosition = hasMoveRotation = false;
            RecordTransform();
            return;
        }
        hasMovePosition = hasMoveRotation = false;
        if (!b.IsActive) return;
        t.SetPositionAndRotation(b.Position.ToV(), b.Orientation.ToQ());
        RecordTransform();
    }

    /// <summary>True when the body's state was not finite and it was put back at its last pose, at rest.</summary>
    internal bool RecoverIfNonFinite()
    {
        var b = body!;
        ref var d = ref b.Data;
        if (IsFinite(d.Position.ToV()) && IsFinite(d.Velocity.ToV()) && IsFinite(d.AngularVelocity.ToV())
            && float.IsFinite(d.Orientation.X) && float.IsFinite(d.Orientation.Y) && float.IsFinite(d.Orientation.Z) && float.IsFinite(d.Orientation.W))
            return false;
        // Setting the pose also drops the body's cached contacts, whose impulses may be NaN too.
        b.Position = syncedPosition.ToJ();
        b.Orientation = Quaternion.Normalize(syncedRotation).ToJ();
        b.Velocity = JVector.Zero;
        b.AngularVelocity = JVector.Zero;
        return true;
    }

    void RecordTransform()
    {
        syncedPosition = Transform.Position;
        syncedRotation = Transform.Rotation;
    }

    void ClearPushes()
    {
        linearImpulse = linearVelocityChange = angularImpulse = angularVelocityChange = Vector3.Zero;
    }

    static float NonNegative(float value) =>
        value >= 0f && !float.IsInfinity(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "must be 0 or more");

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
