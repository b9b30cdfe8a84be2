using System.Numerics;

namespace Engine.Tweens;

public abstract partial class Tween
{
    /// <summary>Tweens a float from its current value (read when the tween starts) to <paramref name="to"/>.</summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float to, float duration) =>
        ValueTween<float>.Make(getter, setter, to, duration, ValueOps.Float);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        ValueTween<Vector2>.Make(getter, setter, to, duration, ValueOps.Vector2);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        ValueTween<Vector3>.Make(getter, setter, to, duration, ValueOps.Vector3);

    public static ValueTween<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 to, float duration) =>
        ValueTween<Vector4>.Make(getter, setter, to, duration, ValueOps.Vector4);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        ValueTween<Color>.Make(getter, setter, to, duration, ValueOps.Color);

    /// <summary>Tweens a rotation along the shortest arc.</summary>
    public static ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion to, float duration) =>
        ValueTween<Quaternion>.Make(getter, setter, to, duration, ValueOps.Quaternion);

    /// <summary>Tweens any value kind that has <see cref="ValueOps{T}"/>.</summary>
    public static ValueTween<T> To<T>(Func<T> getter, Action<T> setter, T to, float duration, ValueOps<T> ops) where T : struct =>
        ValueTween<T>.Make(getter, setter, to, duration, ops);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> (scaled, unless made real-time).</summary>
    public static DelayedCall Delay(float seconds, Action action) => DelayedCall.Make(seconds, action);

    // The state-taking forms: with static lambdas (no captures) and the animated object as the
    // state, a call allocates no closure. Mark the tween SetRecyclable() and it allocates nothing.

    /// <summary>Tweens a float of <paramref name="state"/>, read and written by static accessors.</summary>
    public static ValueTween<float> To(object state, Func<object, float> getter, Action<object, float> setter, float to, float duration) =>
        ValueTween<float>.Make(state, getter, setter, to, duration, ValueOps.Float);

    public static ValueTween<Vector2> To(object state, Func<object, Vector2> getter, Action<object, Vector2> setter, Vector2 to, float duration) =>
        ValueTween<Vector2>.Make(state, getter, setter, to, duration, ValueOps.Vector2);

    public static ValueTween<Vector3> To(object state, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 to, float duration) =>
        ValueTween<Vector3>.Make(state, getter, setter, to, duration, ValueOps.Vector3);

    public static ValueTween<Color> To(object state, Func<object, Color> getter, Action<object, Color> setter, Color to, float duration) =>
        ValueTween<Color>.Make(state, getter, setter, to, duration, ValueOps.Color);

    public static ValueTween<Quaternion> To(object state, Func<object, Quaternion> getter, Action<object, Quaternion> setter, Quaternion to, float duration) =>
        ValueTween<Quaternion>.Make(state, getter, setter, to, duration, ValueOps.Quaternion);

    /// <summary>The state-taking form for any value kind that has <see cref="ValueOps{T}"/>.</summary>
    public static ValueTween<T> To<T>(object state, Func<object, T> getter, Action<object, T> setter, T to, float duration, ValueOps<T> ops) where T : struct =>
        ValueTween<T>.Make(state, getter, setter, to, duration, ops);
}
