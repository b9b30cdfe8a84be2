/*
 * Maps linear progress to eased progress with closed-form curves and no stored state. Evaluate
 * settles NaN and both ends first, so the formulas in its switch only see t strictly between 0 and
 * 1. In the power, Back and Bounce families one curve is written out and its partner is the mirror
 * 1 - f(1 - t). InOut curves play the In shape at double speed and half height up to 0.5, then the
 * Out shape.
 */
namespace Engine.Tweens;

/// <summary>
/// The standard easing curves. Names parse from data with <c>Enum.Parse&lt;Ease&gt;("OutBack")</c>.
/// </summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>Evaluates an <see cref="Ease"/> at a point of its progress.</summary>
public static class EaseEval
{
    /// <summary>The Back curves' overshoot.</summary>
    public const float BackOvershoot = 1.70158f;

    const float HalfPi = MathF.PI / 2f;
    /// <summary>
    /// Multiplies the sine's argument, so it is radians per step, not a length: a full wave takes 3
    /// steps of 10t, or 0.3 of the progress.
    /// </summary>
    const float ElasticPeriod = 2f * MathF.PI / 3f;
    const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    /// <summary>
    /// The eased value at progress <paramref name="t"/>. Progress is clamped to [0, 1], so a
    /// caller whose elapsed time ran a little past the duration (t = 1.02) gets the final value
    /// 1 rather than an extrapolated one; Back and Elastic still overshoot inside the range.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        // NaN fails both comparisons below and would otherwise reach the result.
        if (float.IsNaN(t)) return 0f;
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;

            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;

            case Ease.InQuad: return In(t, 2);
            case Ease.OutQuad: return Out(t, 2);
            case Ease.InOutQuad: return InOut(t, 2);
            case Ease.InCubic: return In(t, 3);
            case Ease.OutCubic: return Out(t, 3);
            case Ease.InOutCubic: return InOut(t, 3);
            case Ease.InQuart: return In(t, 4);
            case Ease.OutQuart: return Out(t, 4);
            case Ease.InOutQuart: return InOut(t, 4);
            case Ease.InQuint: return In(t, 5);
            case Ease.OutQuint: return Out(t, 5);
            case Ease.InOutQuint: return InOut(t, 5);

            // Near t = 0 this gives 2^-10, about 0.001, not 0; the early returns supply the exact
            // ends.
            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;

            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f
                    ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                    : (MathF.Sqrt(1f - (-2f * t + 2f) * (-2f * t + 2f)) + 1f) / 2f;

            case Ease.InBack: return InBack(t);
            case Ease.OutBack: return 1f - InBack(1f - t);
            case Ease.InOutBack:
            {
                // Halving the height would halve the dip as well, so the larger s restores it to
                // about 0.1, as in InBack.
                const float s = BackOvershoot * 1.525f;
                return t < 0.5f
                    ? 4f * t * t * ((s + 1f) * 2f * t - s) / 2f
                    : ((2f * t - 2f) * (2f * t - 2f) * ((s + 1f) * (2f * t - 2f) + s) + 2f) / 2f;
            }

            case Ease.InElastic: return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod);
            // The 0.75 shift is a quarter wave, so the sine starts at -1 and the curve at -1 + 1 =
            // 0.
            case Ease.OutElastic: return MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriod) + 1f;
            case Ease.InOutElastic:
                return t < 0.5f
                    ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod)) / 2f
                    : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod) / 2f + 1f;

            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce:
                return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;

            // An Ease value without a case runs linearly instead of throwing.
            default: return t;
        }
    }

    static float In(float t, int power) => Pow(t, power);

    static float Out(float t, int power) => 1f - Pow(1f - t, power);

    /// <summary>
    /// Both halves meet at 0.5. For power 2, t = 0.25 gives 2 * 0.0625 = 0.125 and t = 0.75 gives 1
    /// - 0.25 / 2 = 0.875.
    /// </summary>
    static float InOut(float t, int power) =>
        t < 0.5f ? Pow(2f, power - 1) * Pow(t, power) : 1f - Pow(-2f * t + 2f, power) / 2f;

    static float Pow(float x, int n)
    {
        float r = 1f;
        for (int i = 0; i < n; i++) r *= x;
        return r;
    }

    /// <summary>
    /// Negative until t reaches about 0.63, which is the pull backwards; t = 0.5 gives about
    /// -0.088.
    /// </summary>
    static float InBack(float t) => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;

    static float OutBounce(float t)
    {
        // n is d squared, so each parabola meets the next at exactly 1. The subtracted offsets
        // centre the arcs, whose low points are 0.75, 0.9375 and 0.984375; changing one number
        // alone makes the curve jump.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
