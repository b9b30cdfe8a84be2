using Engine.Audio;

namespace Zarpick;

/// <summary>The game's sounds, synthesised once.</summary>
public static class ZarpickSounds
{
    public static SoundManager.Sounds[] Make() =>
    [
        new() { name = SoundManager.Detect, clip = Detect() },
        new() { name = SoundManager.Celebrate, clip = Celebrate() },
        new() { name = SoundManager.Pull, clip = Pull() },
        new() { name = SoundManager.Boom, clip = Boom() },
    ];

    /// <summary>A soft glassy plink: a ball takes colour or drops into the basket.</summary>
    static AudioClip Detect() => Synth.Mix("Zarpick detect",
        Synth.Tone("plink", Waveform.Sine, 1175f, 0.16f, new Envelope(0.002f, 0.1f, 0f, 0.05f), 0.28f),
        Synth.Tone("body", Waveform.Triangle, 587f, 0.12f, new Envelope(0.002f, 0.08f, 0f, 0.03f), 0.12f));

    /// <summary>A wooden slide and a pop: a pin comes out.</summary>
    static AudioClip Pull() => Synth.Mix("Zarpick pull",
        Synth.Sweep("slide", Waveform.Triangle, 320f, 720f, 0.14f, new Envelope(0.004f, 0.1f, 0f, 0.03f), 0.22f),
        Synth.Noise("rasp", 0.1f, new Envelope(0.002f, 0.07f, 0f, 0.02f), 0.06f));

    /// <summary>A low thump under a burst of noise.</summary>
    static AudioClip Boom() => Synth.Mix("Zarpick boom",
        Synth.Sweep("thump", Waveform.Sine, 140f, 38f, 0.55f, new Envelope(0.003f, 0.4f, 0f, 0.12f), 0.6f),
        Synth.Noise("blast", 0.45f, new Envelope(0.002f, 0.3f, 0f, 0.1f), 0.3f));

    /// <summary>A bright rising arpeggio for a cleared board.</summary>
    static AudioClip Celebrate() => Synth.Concat("Zarpick celebrate",
        Synth.Tone("c", Waveform.Triangle, 523f, 0.1f, new Envelope(0.004f, 0.07f, 0.3f, 0.02f), 0.3f),
        Synth.Tone("e", Waveform.Triangle, 659f, 0.1f, new Envelope(0.004f, 0.07f, 0.3f, 0.02f), 0.3f),
        Synth.Tone("g", Waveform.Triangle, 784f, 0.1f, new Envelope(0.004f, 0.07f, 0.3f, 0.02f), 0.3f),
        Synth.Mix("top",
            Synth.Tone("c2", Waveform.Triangle, 1046f, 0.32f, new Envelope(0.004f, 0.2f, 0f, 0.08f), 0.32f),
            Synth.Tone("sparkle", Waveform.Sine, 2093f, 0.22f, new Envelope(0.002f, 0.12f, 0f, 0.05f), 0.06f)));
}
