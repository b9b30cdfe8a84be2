using System.Numerics;

namespace Engine.Tweens;

/// <summary>Springy feedback on a transform: a punch that wobbles back, a shake that settles.</summary>
public static class PunchAndShake
{
    /// <summary>
    /// Pushes the local scale by <paramref name="punch"/> and springs back to where it was,
    /// wobbling <paramref name="vibrato"/> times; <paramref name="elasticity"/> (0..1) is how far
    /// it swings past the rest size on the way back.
    /// </summary>
    public static ValueTween<Vector3> PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tween.To(() => t.LocalScale, v => t.LocalScale = v, punch, duration).SetTarget(t)
            .SetRelative().SetEase(PunchCurve(vibrato, elasticity));

    /// <summary>Pushes the local position by <paramref name="punch"/> and springs back (see <see cref="PunchScale"/>).</summary>
    public static ValueTween<Vector3> PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, punch, duration).SetTarget(t)
            .SetRelative().SetEase(PunchCurve(vibrato, elasticity));

    /// <summary>
    /// Shakes the local position in its x–y plane by up to <paramref name="strength"/>, jumping
    /// <paramref name="vibrato"/> times with less each time, and ends where it began.
    /// Directions come from <see cref="Rng"/>, so a seeded run shakes the same way.
    /// </summary>
    public static ValueTween<float> ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10)
    {
        int n = Math.Max(1, vibrato);
        // Knots the position glides through: rest, n offsets that shrink, rest again.
        var knots = new Vector3[n + 2];
        for (int i = 1; i <= n; i++)
        {
            float angle = Rng.Range(0f, MathF.PI * 2f);
            float reach = strength * (1f - (i - 1) / (float)n);
            knots[i] = new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, 0f);
        }
        var origin = Vector3.Zero;
        return Tween.To(
                () => { origin = t.LocalPosition; return 0f; },
                p =>
                {
                    float x = Math.Clamp(p, 0f, 1f) * (n + 1);
                    int i = Math.Min((int)x, n);
                    t.LocalPosition = origin + Vector3.Lerp(knots[i], knots[i + 1], x - i);
                },
                1f, duration)
            .SetTarget(t).SetEase(Ease.Linear);
    }

    /// <summary>A decaying wobble that starts and ends at 0 and first swings to +1.</summary>
    static Func<float, float> PunchCurve(int vibrato, float elasticity)
    {
        float swings = Math.Max(1, vibrato);
        float back = Math.Clamp(elasticity, 0f, 1f);
        return t =>
        {
            if (t <= 0f || t >= 1f) return 0f;
            float s = MathF.Sin(t * swings * MathF.PI);
            return (s >= 0f ? s : s * back) * (1f - t);
        };
    }
}
