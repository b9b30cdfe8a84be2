using Engine.Audio;
using Framework;

namespace Drellup;

/// <summary>The tower's sounds and music, synthesised once.</summary>
public static class DrellupSounds
{
    static AudioClip? smash, bounce, hit, over, win, music1, music2;

    /// <summary>A short crunchy pop; played higher the further down the tower it is.</summary>
    public static AudioClip Smash => smash ??= Synth.Mix("drellup-smash",
        Synth.Noise("drellup-smash-crack", 0.07f, new Envelope(0.001f, 0.05f, 0f, 0.02f), 0.22f),
        Synth.Sweep("drellup-smash-pop", Waveform.Triangle, 520f, 260f, 0.09f, new Envelope(0.002f, 0.07f, 0f, 0.02f), 0.3f));

    /// <summary>A round rubbery thump for the platform's bounce.</summary>
    public static AudioClip Bounce => bounce ??= Synth.Sweep("drellup-bounce", Waveform.Sine, 240f, 90f, 0.18f, new Envelope(0.003f, 0.14f, 0f, 0.04f), 0.45f);

    /// <summary>A soft splat where the bouncing ball lands.</summary>
    public static AudioClip Hit => hit ??= Synth.Mix("drellup-hit",
        Synth.Noise("drellup-hit-splat", 0.05f, new Envelope(0.002f, 0.04f, 0f, 0.01f), 0.08f),
        Synth.Sweep("drellup-hit-body", Waveform.Sine, 380f, 220f, 0.06f, Envelope.Pluck, 0.12f));

    /// <summary>The ball shatters: a glassy burst and a falling tone.</summary>
    public static AudioClip Over => over ??= Synth.Mix("drellup-over",
        Synth.Noise("drellup-over-burst", 0.25f, new Envelope(0.002f, 0.2f, 0f, 0.05f), 0.25f),
        Synth.Sweep("drellup-over-fall", Waveform.Square, 440f, 110f, 0.45f, new Envelope(0.01f, 0.35f, 0f, 0.1f), 0.12f));

    /// <summary>A bright little fanfare at the bottom of the tower.</summary>
    public static AudioClip Win => win ??= Synth.Song("drellup-win", 180f, false,
        new Track(Instrument.Bell, "12 16 19 24:3"),
        new Track(Instrument.Lead, "0 4 7 12:3"),
        new Track(Instrument.Bass, "-12:2 -5:2 -12:2"));

    /// <summary>Two bouncy loops; the scene starts one at random.</summary>
    public static AudioClip[] Music => [music1 ??= Synth.Song("drellup-music-1", 118f, true,
            new Track(Instrument.Bell, "12 19 16 19 14 21 17 21 12 19 16 19 11 19 14 19"),
            new Track(Instrument.Pad, "0+4+7:4 2+5+9:4 0+4+7:4 -1+2+7:4"),
            new Track(Instrument.Bass, "-24:2 -17:2 -22:2 -15:2 -24:2 -17:2 -25:2 -18:2")),
        music2 ??= Synth.Song("drellup-music-2", 110f, true,
            new Track(Instrument.Bell, "16 12 19 12 17 14 21 14 16 12 19 12 14 11 19 11"),
            new Track(Instrument.Pad, "0+4+7:4 -3+0+5:4 -7+0+4:4 -5+2+7:4"),
            new Track(Instrument.Bass, "-24:2 -12:2 -27:2 -15:2 -31:2 -19:2 -29:2 -17:2"))];

    public static AudioSettings Settings() => new()
    {
        musicAudioClips = Music,
        sounds = new AudioSettings.Sounds
        {
            platformDestructAudioClip = Smash,
            platformBounceAudioClip = Bounce,
            playerHitAudioClip = Hit,
            gameOverAudioClip = Over,
            gameWinAudioClip = Win,
        },
        vibrations = new AudioSettings.Vibrations { shortVibration = 15, longVibration = 120 },
    };
}
