using Engine.Audio;

namespace Obrunt;

/// <summary>The game's sounds, synthesised once.</summary>
public static class ObruntSounds
{
    static AudioClip? push, emit, sink, win;

    /// <summary>A short mechanical clack.</summary>
    public static AudioClip Push() => push ??= Synth.Mix("Obrunt push",
        Synth.Sweep("clack", Waveform.Square, 320f, 140f, 0.09f, new Envelope(0.002f, 0.07f, 0f, 0.02f), 0.22f),
        Synth.Noise("hiss", 0.05f, new Envelope(0.001f, 0.03f, 0f, 0.02f), 0.1f));

    /// <summary>A soft pop as a factory sends its boxes out.</summary>
    public static AudioClip Emit() => emit ??= Synth.Sweep("Obrunt emit", Waveform.Sine, 420f, 760f, 0.12f, new Envelope(0.003f, 0.09f, 0f, 0.03f), 0.35f);

    /// <summary>A low thud as a box drops into a target.</summary>
    public static AudioClip Sink() => sink ??= Synth.Sweep("Obrunt sink", Waveform.Triangle, 300f, 110f, 0.18f, new Envelope(0.003f, 0.14f, 0f, 0.04f), 0.4f);

    /// <summary>A bright rising arpeggio for a solved board.</summary>
    public static AudioClip Win() => win ??= Synth.Concat("Obrunt win",
        Synth.Tone("c", Waveform.Triangle, 523f, 0.1f, new Envelope(0.004f, 0.07f, 0.3f, 0.02f), 0.3f),
        Synth.Tone("e", Waveform.Triangle, 659f, 0.1f, new Envelope(0.004f, 0.07f, 0.3f, 0.02f), 0.3f),
        Synth.Tone("g", Waveform.Triangle, 784f, 0.22f, new Envelope(0.004f, 0.15f, 0f, 0.06f), 0.32f));
}
