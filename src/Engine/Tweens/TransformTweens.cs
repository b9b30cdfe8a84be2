using System.Numerics;

namespace Engine.Tweens;

/// <summary>Tweens of a transform's pose; each tween's target is the transform.</summary>
public static class TransformTweens
{
    // Static accessors with the transform as state: a tween costs no closure.

    public static ValueTween<Vector3> TweenPosition(this Transform t, Vector3 to, float duration) =>
        Tween.To(t, static s => ((Transform)s).Position, static (s, v) => ((Transform)s).Position = v, to, duration).SetTarget(t);

    public static ValueTween<Vector3> TweenLocalPosition(this Transform t, Vector3 to, float duration) =>
        Tween.To(t, static s => ((Transform)s).LocalPosition, static (s, v) => ((Transform)s).LocalPosition = v, to, duration).SetTarget(t);

    /// <summary>Tweens the world x alone; the other coordinates stay wherever other code puts them.</summary>
    public static ValueTween<float> TweenPositionX(this Transform t, float to, float duration) =>
        Tween.To(t, static s => ((Transform)s).Position.X, static (s, v) => SetAxis((Transform)s, 0, v), to, duration).SetTarget(t);

    public static ValueTween<float> TweenPositionY(this Transform t, float to, float duration) =>
        Tween.To(t, static s => ((Transform)s).Position.Y, static (s, v) => SetAxis((Transform)s, 1, v), to, duration).SetTarget(t);

    public static ValueTween<float> TweenPositionZ(this Transform t, float to, float duration) =>
        Tween.To(t, static s => ((Transform)s).Position.Z, static (s, v) => SetAxis((Transform)s, 2, v), to, duration).SetTarget(t);

    static void SetAxis(Transform t, int axis, float value)
    {
        var p = t.Position;
        if (axis == 0) p.X = value;
        else if (axis == 1) p.Y = value;
        else p.Z = value;
        t.Position = p;
    }

    public static ValueTween<Quaternion> TweenRotation(this Transform t, Quaternion to, float duration) =>
        Tween.To(t, static s => ((Transform)s).Rotation, static (s, v) => ((Transform)s).Rotation = v, to, duration).SetTarget(t);

    public static ValueTween<Quaternion> TweenLocalRotation(this Transform t, Quaternion to, float duration) =>
        Tween.To(t, static s => ((Transform)s).LocalRotation, static (s, v) => ((Transform)s).LocalRotation = v, to, duration).SetTarget(t);

    /// <summary>
    /// Turns to Euler angles (degrees). <see cref="RotateMode.Shortest"/> takes the shortest way
    /// to that orientation; <see cref="RotateMode.Beyond360"/> interpolates the angles
    /// themselves, so (0, 0, 360) is a full turn. With <c>SetRelative()</c> the angles are added
    /// to the current ones.
    /// </summary>
    public static ValueTween<Vector3> TweenRotation(this Transform t, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        Tween.To(t, static s => ((Transform)s).EulerAngles, static (s, v) => ((Transform)s).EulerAngles = v, eulerDegrees, duration, OpsFor(mode)).SetTarget(t);

    /// <inheritdoc cref="TweenRotation(Transform, Vector3, float, RotateMode)"/>
    public static ValueTween<Vector3> TweenLocalRotation(this Transform t, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        Tween.To(t, static s => ((Transform)s).LocalEulerAngles, static (s, v) => ((Transform)s).LocalEulerAngles = v, eulerDegrees, duration, OpsFor(mode)).SetTarget(t);

    public static ValueTween<Vector3> TweenLocalScale(this Transform t, Vector3 to, float duration) =>
        Tween.To(t, static s => ((Transform)s).LocalScale, static (s, v) => ((Transform)s).LocalScale = v, to, duration).SetTarget(t);

    /// <summary>Tweens the local scale (the scale a transform owns) to a uniform size.</summary>
    public static ValueTween<Vector3> TweenScale(this Transform t, float to, float duration) =>
        t.TweenLocalScale(new Vector3(to), duration);

    /// <summary>Tweens the local scale (the scale a transform owns).</summary>
    public static ValueTween<Vector3> TweenScale(this Transform t, Vector3 to, float duration) =>
        t.TweenLocalScale(to, duration);

    static ValueOps<Vector3> OpsFor(RotateMode mode) => mode == RotateMode.Beyond360 ? ValueOps.Vector3 : ShortestEuler;

    static readonly ValueOps<Vector3> ShortestEuler = new ShortestEulerOps();

    /// <summary>Euler angles that interpolate along the shortest arc between the two orientations.</summary>
    sealed class ShortestEulerOps : ValueOps<Vector3>
    {
        public override Vector3 Lerp(Vector3 a, Vector3 b, float t) =>
            Euler.ToEuler(Quaternion.Slerp(Euler.ToQuaternion(a), Euler.ToQuaternion(b), t));

        public override Vector3 Offset(Vector3 v, Vector3 d, long n) => v + d * n;
        public override Vector3 Delta(Vector3 a, Vector3 b) => b - a;
    }
}
