/*
 * Builds the game's sound effects and two music loops in code through the engine's Synth, with no
 * audio assets loaded here. Each clip has a property that makes it on first read and keeps it in a
 * static field, so later reads hand back the same clip. Settings gathers the clips into the
 * AudioSettings that the game plays from, along with the framework's own click for buttons. Since
 * it reads every clip property, its first call synthesises whatever has not been made yet, which
 * puts that cost there and not at the first play.
 */
using Engine.Audio;
using Framework;

namespace Tarnvik;

/// <summary>The car park's sounds and music, synthesised once.</summary>
public static class TarnvikSounds
{
    /// <summary>
    /// Null means not synthesised yet; the ??= in each property fills its field once, and nothing
    /// here clears one again.
    /// </summary>
    static AudioClip? finish, hit, driveAway, coin, spawn, hide, hornShort, hornLong, music1, music2;

    /// <summary>A soft two-note chime: a car is gone.</summary>
    public static AudioClip Finish => finish ??= Synth.Concat("tarnvik-finish",
        Synth.Tone("tarnvik-finish-1", Waveform.Sine, 880f, 0.07f, new Envelope(0.003f, 0.06f, 0f, 0.01f), 0.22f),
        Synth.Tone("tarnvik-finish-2", Waveform.Sine, 1318.5f, 0.2f, Envelope.Pluck, 0.24f));

    /// <summary>A dull plastic bump.</summary>
    public static AudioClip Hit => hit ??= Synth.Mix("tarnvik-hit",
        Synth.Sweep("tarnvik-hit-body", Waveform.Sine, 220f, 90f, 0.12f, new Envelope(0.002f, 0.1f, 0f, 0.02f), 0.4f),
        Synth.Noise("tarnvik-hit-knock", 0.05f, Envelope.Click, 0.25f));

    /// <summary>An engine revving up as a car pulls away.</summary>
    public static AudioClip DriveAway => driveAway ??= Synth.Mix("tarnvik-drive",
        Synth.Sweep("tarnvik-drive-engine", Waveform.Saw, 70f, 150f, 0.45f, new Envelope(0.02f, 0.3f, 0.3f, 0.12f), 0.12f),
        Synth.Sweep("tarnvik-drive-hum", Waveform.Triangle, 140f, 300f, 0.45f, new Envelope(0.02f, 0.3f, 0.2f, 0.12f), 0.1f),
        Synth.Noise("tarnvik-drive-tyres", 0.3f, new Envelope(0.05f, 0.2f, 0f, 0.05f), 0.05f));

    /// <summary>A bright coin ping; played at rising pitch as the coins come in.</summary>
    public static AudioClip Coin => coin ??= Synth.Mix("tarnvik-coin",
        Synth.Tone("tarnvik-coin-a", Waveform.Sine, 1567.98f, 0.2f, Envelope.Pluck, 0.3f),
        Synth.Tone("tarnvik-coin-b", Waveform.Triangle, 3135.96f, 0.1f, Envelope.Pluck, 0.06f));

    /// <summary>A rising pop as an object grows in.</summary>
    public static AudioClip Spawn => spawn ??= Synth.Sweep("tarnvik-spawn", Waveform.Sine, 360f, 760f, 0.09f, new Envelope(0.003f, 0.07f, 0f, 0.02f), 0.3f);

    /// <summary>A falling pop as an object shrinks out.</summary>
    public static AudioClip Hide => hide ??= Synth.Sweep("tarnvik-hide", Waveform.Sine, 700f, 300f, 0.09f, new Envelope(0.003f, 0.07f, 0f, 0.02f), 0.28f);

    /// <summary>A quick two-tone car horn.</summary>
    public static AudioClip HornShort => hornShort ??= Horn("tarnvik-horn-short", 0.16f);

    /// <summary>
    /// The same two tones as the short horn, held for 0.55 instead of 0.16; only the length and the
    /// clip names differ.
    /// </summary>
    public static AudioClip HornLong => hornLong ??= Horn("tarnvik-horn-long", 0.55f);

    /// <summary>
    /// Sounds two square waves together, 392 Hz and 494 Hz, about a major third apart. The name
    /// prefixes both tones, so the short and long horns keep distinct part names. The envelope is
    /// the same for either length.
    /// </summary>
    static AudioClip Horn(string name, float length) => Synth.Mix(name,
        Synth.Tone(name + "-a", Waveform.Square, 392f, length, new Envelope(0.01f, 0.05f, 0.8f, 0.05f), 0.12f),
        Synth.Tone(name + "-b", Waveform.Square, 494f, length, new Envelope(0.01f, 0.05f, 0.8f, 0.05f), 0.1f));

    /// <summary>Two easy-going loops; the scene starts one at random.</summary>
    public static AudioClip[] Music => [music1 ??= Synth.Song("tarnvik-music-1", 112f, true,
            new Track(Instrument.Bell, "7 12 14 16 14 12 9 7 5 9 12 14 12 9 7 4"),
            new Track(Instrument.Pad, "0+4+7:4 -3+0+4:4 -7+-3+0:4 -5+-1+2:4"),
            new Track(Instrument.Bass, "-24:2 -17:2 -27:2 -20:2 -31:2 -24:2 -29:2 -22:2")),
        music2 ??= Synth.Song("tarnvik-music-2", 100f, true,
            new Track(Instrument.Lead, "12 11 12 16 19 16 14 12 9 11 12 14 11 7 9 11"),
            new Track(Instrument.Pad, "0+4+7:4 -3+0+4:4 2+5+9:4 -5+-1+2:4"),
            new Track(Instrument.Bass, "-24:2 -12:2 -27:2 -15:2 -22:2 -10:2 -29:2 -17:2"))];

    /// <summary>
    /// Returns a new settings object on each call, and Music a new array, but the clips inside are
    /// shared; changing one call's settings leaves the next call's alone, while altering a clip
    /// would affect every holder.
    /// </summary>
    public static AudioSettings Settings() => new()
    {
        musicAudioClips = Music,
        sounds = new AudioSettings.Sounds
        {
            finishAudioClip = Finish,
            obstacleHitAudioClip = Hit,
            drivingAwayAudioClip = DriveAway,
            finalCoinCollectClip = Coin,
            bounceSpawnAudioClip = Spawn,
            bounceHideAudioClip = Hide,
            buttonAudioClip = FrameworkSounds.Click,
            hornShort = HornShort,
            hornLong = HornLong,
        },
        vibrations = new AudioSettings.Vibrations { shortVibration = 25, longVibration = 300 },
    };
}
