namespace Engine.Audio;

/// <summary>
/// Attack, decay, sustain, release: how a note's loudness rises, falls to its held level, and
/// fades once it is let go. Times in seconds; sustain is a level 0..1. Attack and release are
/// never shorter than <see cref="MinRamp"/>, so no note clicks at its start or end.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public const float MinRamp = 0.003f;

    /// <summary>Soft start, gentle fall to 70 %, short fade: most tones.</summary>
    public static readonly Envelope Default = new(0.008f, 0.08f, 0.7f, 0.08f);
    /// <summary>Quick strike that rings away: chimes, coins, plucked notes.</summary>
    public static readonly Envelope Pluck = new(0.004f, 0.35f, 0f, 0.12f);
    /// <summary>A tap: clicks and ticks.</summary>
    public static readonly Envelope Click = new(0.002f, 0.025f, 0f, 0.01f);
    /// <summary>Slow swell and long fade: background pads.</summary>
    public static readonly Envelope Pad = new(0.3f, 0.4f, 0.8f, 0.8f);

    float A => Math.Max(MinRamp, Attack);
    float D => Math.Max(0f, Decay);
    float S => Math.Clamp(Sustain, 0f, 1f);
    float R => Math.Max(MinRamp, Release);

    /// <summary>Seconds of fade after the note is let go.</summary>
    public float ReleaseTime => R;

    internal float AttackTime => A;
    internal float DecayTime => D;
    internal float SustainLevel => S;

    /// <summary>The gain <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float Level(float t, float held)
    {
        if (t <= 0f) return 0f;
        if (t <= held) return Held(t);
        float x = (t - held) / R;
        if (x >= 1f) return 0f;
        float fade = 1f - x;
        return Held(held) * fade * fade;
    }

    float Held(float t)
    {
        float a = A;
        if (t < a) return t / a;
        t -= a;
        float d = D;
        if (d > 0f && t < d)
        {
            float k = 1f - t / d;
            return S + (1f - S) * k * k;
        }
        return S;
    }
}
