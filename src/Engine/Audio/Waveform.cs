namespace Engine.Audio;

/// <summary>The shapes the synthesiser's oscillator makes.</summary>
public enum Waveform
{
    /// <summary>Pure and soft: chimes, bells, pads.</summary>
    Sine,
    /// <summary>Hollow and bright: retro leads (band-limited, so it does not buzz).</summary>
    Square,
    /// <summary>Between sine and square: mellow leads and bass.</summary>
    Triangle,
    /// <summary>Buzzy and rich: brass-like stabs (band-limited).</summary>
    Saw,
    /// <summary>White noise: clicks, whooshes, hits.</summary>
    Noise,
}

/// <summary>A running oscillator: call <see cref="Next"/> once per sample with the frequency for that sample.</summary>
internal struct Oscillator
{
    readonly Waveform wave;
    readonly int sampleRate;
    double phase;     // 0..1
    uint noise;

    public Waveform Wave => wave;

    public Oscillator(Waveform wave, int sampleRate, uint seed = 0x9E3779B9u)
    {
        this.wave = wave;
        this.sampleRate = sampleRate;
        phase = 0;
        noise = seed == 0 ? 1u : seed;
    }

    public float Next(double frequency)
    {
        double dt = frequency / sampleRate;
        double p = phase;
        phase += dt;
        if (phase >= 1) phase -= Math.Floor(phase);
        switch (wave)
        {
            case Waveform.Sine:
                return (float)Math.Sin(p * 2 * Math.PI);
            case Waveform.Triangle:
                return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
            case Waveform.Saw:
                return (float)(2 * p - 1 - PolyBlep(p, dt));
            case Waveform.Square:
            {
                double v = p < 0.5 ? 1 : -1;
                v += PolyBlep(p, dt);
                double q = p + 0.5;
                if (q >= 1) q -= 1;
                v -= PolyBlep(q, dt);
                return (float)v;
            }
            default:
                // xorshift32: the same noise every time, whatever else uses the random source
                noise ^= noise << 13;
                noise ^= noise >> 17;
                noise ^= noise << 5;
                return noise / (float)uint.MaxValue * 2f - 1f;
        }
    }

    /// <summary>Smooths a waveform's jump at phase 0 so that high notes do not alias into a buzz.</summary>
    static double PolyBlep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
