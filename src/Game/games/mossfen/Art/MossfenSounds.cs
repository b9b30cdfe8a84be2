using Engine.Audio;
using Framework;

namespace Mossfen;

/// <summary>The game's clips, synthesised once: the swipe whoosh, the wet squish of a merge and the win tune.</summary>
public static class MossfenSounds
{
    static AudioClip? swipe, squish, win;

    /// <summary>A soft airy sweep downward.</summary>
    public static AudioClip SwipeClip => swipe ??= Synth.Mix("Mossfen swipe",
        Synth.Noise("swipe-air", 0.16f, new Envelope(0.02f, 0.1f, 0f, 0.04f), 0.12f),
        Synth.Sweep("swipe-tone", Waveform.Sine, 520f, 260f, 0.14f, new Envelope(0.01f, 0.1f, 0f, 0.03f), 0.16f));

    /// <summary>A round, wet blob: a falling-then-rising sine with a little body.</summary>
    public static AudioClip SquishClip => squish ??= Synth.Mix("Mossfen squish",
        Synth.Sweep("squish-drop", Waveform.Sine, 340f, 150f, 0.08f, new Envelope(0.002f, 0.07f, 0f, 0.01f), 0.45f),
        Synth.Sweep("squish-pop", Waveform.Sine, 240f, 620f, 0.1f, new Envelope(0.03f, 0.06f, 0f, 0.02f), 0.35f),
        Synth.Tone("squish-body", Waveform.Triangle, 120f, 0.09f, new Envelope(0.002f, 0.06f, 0f, 0.02f), 0.2f));

    /// <summary>A bouncy climbing arpeggio and a held chord.</summary>
    public static AudioClip WinClip => win ??= Synth.Song("Mossfen win", 240f, false,
        new Track(Instrument.Bell, "12:0.5 16:0.5 19:0.5 24:0.5 28:2"),
        new Track(Instrument.Lead, "-:2 19+24:2"),
        new Track(Instrument.Bass, "0:1 7:1 0:2"));

    public static AudioSettings Settings() => new()
    {
        // The shell's music already plays through every scene; a second loop would clash with it.
        musicAudioClips = [],
        sounds = new Sounds
        {
            buttonSound = FrameworkSounds.Click,
            buttonClip = FrameworkSounds.Click,
            swipeClip = SwipeClip,
            squishClip = SquishClip,
            gameWinClip = WinClip,
        },
        vibrations = new Vibrations { shortVibration = 15, longVibration = 400 },
    };
}
