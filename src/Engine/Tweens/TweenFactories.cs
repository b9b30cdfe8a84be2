using System.Numerics;

namespace Engine.Tweens;

public abstract partial class Tween
{
    /// <summary>Tweens a float from its current value (read when the tween starts) to <paramref name="to"/>.</summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float to, float duration) =>
        new(getter, setter, to, duration, ValueOps.Float);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        new(getter, setter, to, duration, ValueOps.Vector2);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        new(getter, setter, to, duration, ValueOps.Vector3);

    public static ValueTween<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 to, float duration) =>
        new(getter, setter, to, duration, ValueOps.Vector4);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        new(getter, setter, to, duration, ValueOps.Color);

    /// <summary>Tweens a rotation along the shortest arc.</summary>
    public static ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion to, float duration) =>
        new(getter, setter, to, duration, ValueOps.Quaternion);

    /// <summary>Tweens any value kind that has <see cref="ValueOps{T}"/>.</summary>
    public static ValueTween<T> To<T>(Func<T> getter, Action<T> setter, T to, float duration, ValueOps<T> ops) where T : struct =>
        new(getter, setter, to, duration, ops ?? throw new ArgumentNullException(nameof(ops)));

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> (scaled, unless made real-time).</summary>
    public static DelayedCall Delay(float seconds, Action action) => new(seconds, action);
}
