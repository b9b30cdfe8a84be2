using Engine.Audio;

namespace Frenzal;

/// <summary>The game's sounds, synthesised once.</summary>
public static class FrenzalSounds
{
    static AudioClip? shot, win;

    /// <summary>A soft cannon thump: a falling sine with a puff of noise.</summary>
    public static AudioClip Shot() => shot ??= Synth.Mix("Frenzal shot",
        Synth.Sweep("thump", Waveform.Sine, 260f, 90f, 0.16f, new Envelope(0.002f, 0.12f, 0f, 0.03f), 0.5f),
        Synth.Noise("puff", 0.08f, new Envelope(0.002f, 0.05f, 0f, 0.02f), 0.12f));

    /// <summary>A bright rising arpeggio for a finished picture.</summary>
    public static AudioClip Win() => win ??= Synth.Concat("Frenzal win",
        Synth.Tone("c", Waveform.Triangle, 523f, 0.1f, new Envelope(0.004f, 0.07f, 0.3f, 0.02f), 0.3f),
        Synth.Tone("e", Waveform.Triangle, 659f, 0.1f, new Envelope(0.004f, 0.07f, 0.3f, 0.02f), 0.3f),
        Synth.Tone("g", Waveform.Triangle, 784f, 0.1f, new Envelope(0.004f, 0.07f, 0.3f, 0.02f), 0.3f),
        Synth.Mix("top",
            Synth.Tone("c2", Waveform.Triangle, 1046f, 0.3f, new Envelope(0.004f, 0.2f, 0f, 0.08f), 0.32f),
            Synth.Tone("sparkle", Waveform.Sine, 2093f, 0.2f, new Envelope(0.002f, 0.12f, 0f, 0.05f), 0.06f)));
}
