using Engine.Audio;
using Framework;

namespace Vornask;

/// <summary>The game's clips, synthesised once: the block pop, the win tune and the fail and draw sigh.</summary>
public static class VornaskSounds
{
    static AudioClip? pop, win, fail;

    /// <summary>A round, bubbly pop: a quick upward sine blip over a soft body, with a breath of noise for the snap.</summary>
    public static AudioClip Pop => pop ??= Synth.Mix("Vornask pop",
        Synth.Sweep("pop-blip", Waveform.Sine, 420f, 760f, 0.09f, new Envelope(0.002f, 0.07f, 0f, 0.02f), 0.5f),
        Synth.Tone("pop-body", Waveform.Triangle, 210f, 0.06f, new Envelope(0.002f, 0.04f, 0f, 0.015f), 0.18f),
        Synth.Noise("pop-snap", 0.015f, Envelope.Click, 0.05f));

    /// <summary>A bright climbing arpeggio and a held chord.</summary>
    public static AudioClip Win => win ??= Synth.Song("Vornask win", 260f, false,
        new Track(Instrument.Bell, "12:0.5 16:0.5 19:0.5 24:0.5 28:2"),
        new Track(Instrument.Lead, "-:2 19+24:2"),
        new Track(Instrument.Bass, "0:1 7:1 0:2"));

    /// <summary>Two notes sinking to a soft low one: not this time.</summary>
    public static AudioClip Fail => fail ??= Synth.Song("Vornask fail", 150f, false,
        new Track(Instrument.Lead, "7:1 3:1 0:2"),
        new Track(Instrument.Bass, "-12:1 -15:1 -17:2"));

    public static AudioSettings Settings() => new()
    {
        // The shell's music already plays through every scene; a second loop would clash with it.
        musicAudioClips = [],
        sounds = new Sounds { buttonSound = FrameworkSounds.Click, blockPopSound = Pop, winSound = Win, failSound = Fail },
        vibrations = new Vibrations { shortVibration = 15, longVibration = 400 },
    };
}
