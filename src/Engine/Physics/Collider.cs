using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// The solid (or trigger) shape of an object. It moves with the nearest enabled
/// <see cref="Rigidbody"/> on its object or an ancestor; without one it is static, and moving
/// its transform moves it. Colliders on an object with a <see cref="SoftBody"/> follow the soft
/// body for triggers and queries but never push anything.
/// </summary>
public abstract class Collider : Behaviour
{
    static int nextId;
    bool isTrigger;
    PhysicMaterial? material;

    internal readonly int Id = Interlocked.Increment(ref nextId);
    internal readonly List<RigidBodyShape> parts = new(1);
    internal RigidBody? body;              // the Jitter body carrying the parts
    internal bool ownsBody;                // a static body made for this collider alone
    internal bool registered;
    internal bool dirty;
    internal Matrix4x4 frame;              // collider space to body space, as last built
    internal Vector3 syncedPosition;       // where an own (static) body was last put
    internal Quaternion syncedRotation;
    internal int syncedVersion;            // the transform's pose stamp when last synced
    internal Transform? attachedParent;    // the parent when attached: a new one may mean a new body

    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            // Contacts already made would otherwise linger until the bodies part.
            if (body != null && body.IsValid) body.ClearContactCache();
        }
    }

    /// <summary>Surface friction and bounciness; null for the defaults.</summary>
    public PhysicMaterial? Material
    {
        get => material;
        set
        {
            material = value;
            if (body != null && body.IsValid) ApplyBodyMaterial(body, value);
        }
    }

    internal PhysicMaterial EffectiveMaterial => material ?? PhysicMaterial.Default;

    /// <summary>The rigid body this collider moves with, or null when it is static.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>True when the collider follows a soft body instead of a rigid one.</summary>
    internal bool IsFollower { get; set; }

    /// <summary>True when it can trigger: it moves (rigid or soft), or a moving collider meets it.</summary>
    internal bool Moves => AttachedRigidbody != null || IsFollower;

    /// <summary>The world box around the collider as the physics last placed it.</summary>
    public Bounds Bounds
    {
        get
        {
            PhysicsSystem.Active?.SyncForQuery();
            if (parts.Count == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var box = parts[0].WorldBoundingBox;
            for (int i = 1; i < parts.Count; i++)
            {
                var other = parts[i].WorldBoundingBox;
                box = JBoundingBox.CreateMerged(box, other);
            }
            return Bounds.FromMinMax(box.Min.ToV(), box.Max.ToV());
        }
    }

    /// <summary>Asks for the shape to be rebuilt before the next step or query (a size changed).</summary>
    protected void ShapeChanged()
    {
        if (registered) PhysicsSystem.Active?.MarkDirty(this);
    }

    /// <summary>Makes this collider's Jitter2 shapes, given the map from collider space to body space.</summary>
    internal abstract void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> output);

    protected override void OnEnable() => PhysicsSystem.Require().Register(this);

    protected override void OnDisable() => PhysicsSystem.Active?.Unregister(this);

    // ---- attachment (driven by the physics system) ------------------------------------------

    /// <summary>Collider space to the frame of a body at the given pose.</summary>
    internal Matrix4x4 FrameIn(Vector3 bodyPosition, Quaternion bodyRotation) =>
        Transform.LocalToWorldMatrix * JitterMath.WorldToBody(bodyPosition, bodyRotation);

    internal static void ApplyBodyMaterial(RigidBody body, PhysicMaterial? material)
    {
        var m = material ?? PhysicMaterial.Default;
        body.Friction = m.Friction;
        body.Restitution = m.Bounciness;
    }
}
