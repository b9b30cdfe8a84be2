using Engine.Audio;
using Framework;

namespace Quibrel;

/// <summary>The roller's sounds and music, synthesised once.</summary>
public static class QuibrelSounds
{
    static AudioClip? swipe, coin, win, key, music1, music2;

    /// <summary>A soft airy whoosh that falls as the ball sets off.</summary>
    public static AudioClip Swipe => swipe ??= Synth.Mix("quibrel-swipe",
        Synth.Noise("quibrel-swipe-air", 0.16f, new Envelope(0.01f, 0.12f, 0f, 0.03f), 0.16f),
        Synth.Sweep("quibrel-swipe-body", Waveform.Sine, 420f, 180f, 0.14f, new Envelope(0.005f, 0.1f, 0f, 0.03f), 0.22f));

    /// <summary>A bright two-note coin chime; played at a rising pitch when coins come quickly.</summary>
    public static AudioClip Coin => coin ??= Synth.Concat("quibrel-coin",
        Synth.Tone("quibrel-coin-1", Waveform.Sine, 1318.5f, 0.06f, new Envelope(0.002f, 0.05f, 0f, 0.01f), 0.3f),
        Synth.Mix("quibrel-coin-2",
            Synth.Tone("quibrel-coin-2a", Waveform.Sine, 1975.5f, 0.22f, Envelope.Pluck, 0.32f),
            Synth.Tone("quibrel-coin-2b", Waveform.Triangle, 3951f, 0.12f, Envelope.Pluck, 0.06f)));

    /// <summary>A short happy fanfare for a painted board.</summary>
    public static AudioClip Win => win ??= Synth.Song("quibrel-win", 170f, false,
        new Track(Instrument.Bell, "12 16 19 24:3"),
        new Track(Instrument.Lead, "0 4 7 12:3"),
        new Track(Instrument.Bass, "-12:2 -5:2 -12:2"));

    /// <summary>A key turning in a lock: a click and a small rising ping.</summary>
    public static AudioClip Key => key ??= Synth.Mix("quibrel-key",
        Synth.Noise("quibrel-key-click", 0.03f, Envelope.Click, 0.2f),
        Synth.Sweep("quibrel-key-ping", Waveform.Sine, 990f, 1480f, 0.12f, Envelope.Pluck, 0.22f));

    /// <summary>Two light loops; a level starts one of them at random.</summary>
    public static AudioClip[] Music => [music1 ??= Synth.Song("quibrel-music-1", 104f, true,
            new Track(Instrument.Bell, "12 16 19 16 17 21 24 21 14 17 21 17 16 19 24 19"),
            new Track(Instrument.Pad, "0+4+7:4 5+9+12:4 2+5+9:4 4+7+11:4"),
            new Track(Instrument.Bass, "-24:2 -17:2 -19:2 -12:2 -22:2 -15:2 -20:2 -13:2")),
        music2 ??= Synth.Song("quibrel-music-2", 96f, true,
            new Track(Instrument.Bell, "7 12 16 12 9 12 17 12 7 11 14 11 7 12 16 19"),
            new Track(Instrument.Pad, "0+4+7:4 -3+0+4:4 2+5+9:4 -1+2+7:4"),
            new Track(Instrument.Bass, "-24:2 -17:2 -27:2 -20:2 -22:2 -15:2 -25:2 -18:2"))];

    /// <summary>The framework's audio settings for the scene.</summary>
    public static AudioSettings Settings() => new()
    {
        musicAudioClips = Music,
        sounds = new Sounds
        {
            buttonSound = FrameworkSounds.Click,
            swipeAudioClip = Swipe,
            coinAudioClip = Coin,
            keyAudioClip = Key,
            winAudioClip = Win,
        },
        vibrations = new Vibrations { shortVibration = 30 },
    };
}
