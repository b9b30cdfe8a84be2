/*
 * Places the camera by working back from a point on the ground along its view direction, far
 * enough for a given width to fit. Awake fixes the horizontal angle that this distance depends on,
 * so it must run before Init or either ChangeAngle method. Init jumps to the start view, while the
 * ChangeAngle methods share Turn, which glides there. The static methods act on the current
 * instance and do nothing without one.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering3D;
using Engine.Tweens;

namespace Tarnvik;

/// <summary>
/// Keeps the whole lot in view: the camera keeps its pitch and roll and looks at the lot's centre
/// from the distance at which its horizontal view spans the chosen width (the width plus a margin
/// on the start screen and at a win, the diagonal in play, turned 15° for play).
/// </summary>
public sealed class CameraController : Behaviour
{
    public const float PlayYaw = -15f;
    public static CameraController? instance;
    public static Camera? MainCamera;
    public static float hfov;
    Routine? rotating;

    protected override void Awake()
    {
        instance = this;
        MainCamera = GetComponent<Camera>();
        var cam = MainCamera!;
        // Converts the vertical field of view into a horizontal one, in radians. It has to be read
        // before the opening zoom's 45° overwrites the camera's value.
        hfov = 2f * MathF.Atan(MathF.Tan(cam.FieldOfView * MathF.PI / 180f * 0.5f) * cam.Aspect);
        cam.FieldOfView = 45f;
    }

    protected override void Start() => StartRoutine(OpeningZoom());

    protected override void OnDestroy()
    {
        // A camera destroyed after another has taken over must not clear the newer one's
        // references.
        if (instance != this) return;
        instance = null;
        MainCamera = null;
    }

    IEnumerator OpeningZoom()
    {
        yield return null;
        float t = 0f;
        var cam = MainCamera!;
        while (t < 1.5f)
        {
            t += Time.DeltaTime;
            cam.FieldOfView = 45f + EaseEval.Evaluate(Ease.OutBack, t / 1.5f) * 5f;
            yield return null;
        }
        // OutBack swings past 50° before settling, and the last frame can overrun, so the end
        // value is set exactly.
        cam.FieldOfView = 50f;
        LevelController.Environment?.ShowStartPanel();
    }

    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }
    public Vector3 Forward => Transform.Forward;
    public Vector3 Euler { get => Transform.EulerAngles; set => Transform.EulerAngles = value; }

    /// <summary>
    /// Steps back from the centre by d against forward, which must point downwards: a Y of zero
    /// gives NaN. With width 10, a 90° hfov and forward (0, −0.8, 0.6), d is 5 and the camera sits
    /// at the centre plus (0, 4, −3).
    /// </summary>
    public static Vector3 GetCameraPosition(Vector3 centre, float width, Vector3 forward)
    {
        float d = width / (2f * MathF.Tan(hfov / 2f));
        float h = MathF.Abs(d * forward.Y);
        return new Vector3(centre.X + h / forward.Y * forward.X, centre.Y + h, centre.Z + h / forward.Y * forward.Z);
    }

    static Vector3 ForwardOf(float pitch, float yaw, float roll) =>
        Vector3.Transform(Vector3.UnitZ, global::Engine.Euler.ToQuaternion(pitch, yaw, roll));

    static Vector3 Centre(Level level) => new(level.size.x / 2f, 0f, level.size.y / 2f);

    public static void Init(Level level)
    {
        var c = instance;
        if (c == null) return;
        var e = c.Euler;
        // Uses the angles about to be set, not the present ones, so position and view agree.
        var f = ForwardOf(e.X, 0f, e.Z);
        c.Position = GetCameraPosition(Centre(level), level.size.x + 5f, f);
        c.Euler = new Vector3(e.X, 0f, e.Z);
    }

    public static void ChangeAngleToGamePosition(Level level)
    {
        int w = level.size.x, h = level.size.y;
        Turn(level, PlayYaw, MathF.Sqrt(w * w + h * h) + 1f);
    }

    public static void ChangeAngleToMenuPosition(Level level) => Turn(level, 0f, level.size.x + 5f);

    static void Turn(Level level, float yaw, float width)
    {
        var c = instance;
        if (c == null) return;
        var e = c.Euler;
        var f = ForwardOf(e.X, yaw, e.Z);
        // Move and rotation share one duration and ease, which keeps them in step.
        c.Transform.TweenPosition(GetCameraPosition(Centre(level), width, f), 0.5f).SetEase(Ease.InOutSine);
        c.rotating = c.StartRoutine(c.DoRotate(new Vector3(e.X, yaw, e.Z), 0.5f, Ease.InOutSine));
    }

    public IEnumerator DoRotate(Vector3 final, float duration, Ease ease)
    {
        var start = Euler;
        // A yaw of −15° reads back as 345°; without this the turn to 0° would go the long way
        // round.
        if (start.Y > 180f) start.Y -= 360f;
        float t = 0f;
        yield return null;
        while (true)
        {
            t += Time.DeltaTime;
            if (t >= duration)
            {
                Euler = final;
                yield break;
            }
            Euler = start + EaseEval.Evaluate(ease, t / duration) * (final - start);
            yield return null;
        }
    }
}
