using Engine.Audio;

namespace Glumvane;

/// <summary>The game's own sound: liquid pouring, made in code.</summary>
static class GlumvaneSounds
{
    static AudioClip? pour;

    /// <summary>
    /// A seamless loop of running liquid: soft low-passed noise for the flow and little rising
    /// bubbles on top. The loop's ends match, so it can repeat for as long as a stream falls.
    /// </summary>
    public static AudioClip Pour => pour ??= MakePour();

    static AudioClip MakePour()
    {
        const int rate = Synth.SampleRate;
        const float seconds = 1.6f;
        int n = (int)(rate * seconds);
        var samples = new float[n];
        var random = new Random(417);

        // Flow: white noise through two one-pole low-passes, slowly swelling.
        float lp1 = 0f, lp2 = 0f;
        for (int i = 0; i < n; i++)
        {
            float white = (float)(random.NextDouble() * 2 - 1);
            lp1 += 0.09f * (white - lp1);
            lp2 += 0.09f * (lp1 - lp2);
            float t = i / (float)rate;
            float swell = 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * t / seconds * 3f);
            samples[i] = lp2 * 1.9f * swell;
        }

        // Bubbles: short sine chirps that rise in pitch and die away, at random moments.
        int bubbles = (int)(seconds * 14);
        for (int b = 0; b < bubbles; b++)
        {
            int start = random.Next(n);
            float f0 = 320f + (float)random.NextDouble() * 420f;
            float length = 0.035f + (float)random.NextDouble() * 0.05f;
            float gain = 0.10f + (float)random.NextDouble() * 0.12f;
            int count = (int)(length * rate);
            double phase = 0;
            for (int k = 0; k < count; k++)
            {
                float u = k / (float)count;
                float f = f0 * (1f + 1.6f * u);
                phase += 2 * Math.PI * f / rate;
                float env = MathF.Sin(MathF.PI * MathF.Min(1f, u * 6f)) * (1f - u) * (1f - u);
                samples[(start + k) % n] += gain * env * (float)Math.Sin(phase);
            }
        }

        // Cross-fade the tail into the head so the loop has no seam.
        int fade = rate / 20;
        for (int i = 0; i < fade; i++)
        {
            float w = i / (float)fade;
            samples[i] = samples[i] * w + samples[n - fade + i] * (1f - w);
        }
        Array.Resize(ref samples, n - fade);

        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        float scale = peak > 0f ? 0.55f / peak : 1f;
        for (int i = 0; i < samples.Length; i++) samples[i] *= scale;
        return new AudioClip("glumvane-pour", samples, rate);
    }
}
