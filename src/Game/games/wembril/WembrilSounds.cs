using Engine.Audio;

namespace Wembril;

/// <summary>The game's sounds, synthesised once.</summary>
public static class WembrilSounds
{
    static AudioClip? jelly, born;

    /// <summary>A wet pop for a tap: a sine that drops an octave fast, a squelch of noise, a soft high bubble.</summary>
    public static AudioClip Jelly() => jelly ??= Synth.Mix("Wembril jelly",
        Synth.Sweep("pop", Waveform.Sine, 620f, 240f, 0.14f, new Envelope(0.003f, 0.1f, 0f, 0.03f), 0.45f),
        Synth.Sweep("bubble", Waveform.Triangle, 1200f, 1700f, 0.06f, new Envelope(0.002f, 0.04f, 0f, 0.015f), 0.12f),
        Synth.Noise("squelch", 0.03f, Envelope.Click, 0.05f));

    /// <summary>A rising, bouncy chime for a board growing in: two quick upward sweeps a fifth apart.</summary>
    public static AudioClip Born() => born ??= Synth.Concat("Wembril born",
        Synth.Sweep("rise1", Waveform.Sine, 330f, 660f, 0.09f, new Envelope(0.004f, 0.06f, 0.2f, 0.02f), 0.3f),
        Synth.Mix("rise2",
            Synth.Sweep("rise2a", Waveform.Sine, 495f, 990f, 0.14f, new Envelope(0.004f, 0.1f, 0f, 0.04f), 0.3f),
            Synth.Tone("sparkle", Waveform.Triangle, 1980f, 0.12f, new Envelope(0.002f, 0.08f, 0f, 0.03f), 0.07f)));
}
