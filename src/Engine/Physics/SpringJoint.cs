using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Hangs its object's rigid body on a spring to a rest point fixed in another transform's space
/// (the base a jelly's bones hang on): when the base moves, slides or turns, the body is pulled
/// after it, overshoots and wobbles back to rest. The rest point is where the body is, seen from
/// the anchor, on the first fixed step (or on <see cref="RecordRest"/>). The spring is solved
/// implicitly each fixed step, so it is stable at any stiffness, and a kinematic body is left alone.
/// </summary>
public sealed class SpringJoint : Behaviour
{
    Transform? anchor;
    float frequency = 4f;
    float dampingRatio = 0.3f;
    Vector3 restLocal;
    bool hasRest;
    Vector3 lastTarget;
    bool hasLastTarget;
    Rigidbody? body;

    /// <summary>The transform the body hangs on; null leaves the body free.</summary>
    public Transform? Anchor
    {
        get => anchor;
        set
        {
            if (anchor == value) return;
            anchor = value;
            hasRest = false;
            hasLastTarget = false;
        }
    }

    /// <summary>Spring frequency in Hz: how fast the body swings back (higher is firmer).</summary>
    public float Frequency
    {
        get => frequency;
        set => frequency = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "frequency must be above 0");
    }

    /// <summary>0 wobbles for long, 1 returns without overshoot.</summary>
    public float DampingRatio
    {
        get => dampingRatio;
        set => dampingRatio = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "damping ratio must be 0 or more");
    }

    /// <summary>The rest point in the anchor's space. Not saved in level files: there the rest is where the body is placed.</summary>
    [Engine.Levels.Transient]
    public Vector3 RestPosition
    {
        get => restLocal;
        set
        {
            restLocal = value;
            hasRest = true;
        }
    }

    /// <summary>Where the spring pulls to now, in world space (the body's place when there is no anchor).</summary>
    public Vector3 TargetPosition => anchor != null && hasRest ? anchor.TransformPoint(restLocal) : Transform.Position;

    /// <summary>Takes the body's present place as its rest point.</summary>
    public void RecordRest()
    {
        if (anchor == null) return;
        restLocal = anchor.InverseTransformPoint(Transform.Position);
        hasRest = true;
        hasLastTarget = false;
    }

    protected override void OnEnable() => hasLastTarget = false;

    protected override void FixedUpdate()
    {
        body ??= GetComponent<Rigidbody>();
        if (body == null || anchor == null || !EngineObject.Alive(anchor)) return;
        if (body.IsKinematic)
        {
            hasLastTarget = false;   // the base may jump while the body is held; start afresh
            return;
        }
        if (!hasRest) RecordRest();
        float dt = Time.FixedDeltaTime;
        var target = anchor.TransformPoint(restLocal);
        var targetVelocity = hasLastTarget ? (target - lastTarget) / dt : Vector3.Zero;
        lastTarget = target;
        hasLastTarget = true;

        // Backward Euler on x'' = -w²x - 2zw x' relative to the moving rest point.
        float w = 2f * MathF.PI * frequency;
        var x = body.Position - target;
        var v = body.Velocity - targetVelocity;
        var next = (v - dt * w * w * x) / (1f + 2f * dampingRatio * w * dt + w * w * dt * dt);
        body.AddForce(next - v, ForceMode.VelocityChange);
    }
}
