using Engine.Audio;

/// <summary>
/// The shell's sounds, one per <see cref="GameAudioType"/>, and its background music, made in
/// code the first time they are asked for and kept for the run.
/// </summary>
public static class ShellSounds
{
    static AudioClip[]? clips;
    static AudioClip? music;

    /// <summary>One clip per <see cref="GameAudioType"/> value, indexed by the value.</summary>
    public static AudioClip[] Clips => clips ??= Make();

    /// <summary>A calm loop of 40 s: bell melody over soft chords and a round bass.</summary>
    public static AudioClip Music => music ??= MakeMusic();

    static AudioClip[] Make()
    {
        var all = new AudioClip[8];
        all[(int)GameAudioType.Click] = Click();
        all[(int)GameAudioType.Close] = Close();
        all[(int)GameAudioType.NoClick] = NoClick();
        all[(int)GameAudioType.TaskClear] = TaskClear();
        all[(int)GameAudioType.GameUnlock] = GameUnlock();
        all[(int)GameAudioType.Win] = Win();
        all[(int)GameAudioType.GetCoin] = GetCoin();
        all[(int)GameAudioType.Coin] = Coin();
        return all;
    }

    static readonly Envelope Tap = new(0.002f, 0.05f, 0f, 0.02f);

    // A soft wooden pop: a quick upward blip over a breath of noise.
    static AudioClip Click() => Synth.Mix("shell-click",
        Synth.Sweep("click-tone", Waveform.Sine, 620f, 1040f, 0.07f, Tap, 0.55f),
        Synth.Noise("click-tick", 0.02f, Envelope.Click, 0.08f));

    // The click turned downward and softer: something folding away.
    static AudioClip Close() => Synth.Mix("shell-close",
        Synth.Sweep("close-tone", Waveform.Sine, 880f, 440f, 0.13f, new Envelope(0.003f, 0.1f, 0f, 0.03f), 0.45f),
        Synth.Noise("close-air", 0.05f, new Envelope(0.005f, 0.04f, 0f, 0.01f), 0.05f));

    // Two low dull knocks: not allowed, without sounding harsh.
    static AudioClip NoClick()
    {
        var knock = new Envelope(0.003f, 0.08f, 0f, 0.03f);
        return Synth.Concat("shell-noclick",
            Synth.Tone("no-1", Waveform.Triangle, 233f, 0.09f, knock, 0.6f),
            Synth.Silence("no-gap", 0.03f),
            Synth.Tone("no-2", Waveform.Triangle, 185f, 0.12f, knock, 0.6f));
    }

    // A bright rising arpeggio with a sparkle on top: a task done.
    static AudioClip TaskClear() => Synth.Song("shell-taskclear", 210f, false,
        new Track(Instrument.Bell, "12:0.5 16:0.5 19:0.5 24:2"),
        new Track(Instrument.Chip, "-:1.5 36:1"));

    // A magical climb and a held chord: something new is yours.
    static AudioClip GameUnlock() => Synth.Song("shell-unlock", 360f, false,
        new Track(Instrument.Bell, "7:0.5 12:0.5 16:0.5 19:0.5 24:0.5 28:0.5 31:0.5 36:2"),
        new Track(Instrument.Pad, "-:2 12+16+19:3.5"),
        new Track(Instrument.Lead, "-:3.5 24+31:2"));

    // A short fanfare: three pick-ups and a major chord.
    static AudioClip Win() => Synth.Song("shell-win", 200f, false,
        new Track(Instrument.Brass, "7:0.5 7:0.5 7:0.5 12:3"),
        new Track(Instrument.Bell, "19:0.5 19:0.5 19:0.5 24+28+31:3"),
        new Track(Instrument.Bass, "-5:0.5 -5:0.5 -5:0.5 0:3"));

    // The classic two-note coin chime.
    static AudioClip GetCoin() => Synth.Concat("shell-getcoin",
        Synth.Tone("getcoin-a", Waveform.Sine, 988f, 0.07f, Envelope.Pluck, 0.5f),
        Synth.Tone("getcoin-b", Waveform.Sine, 1319f, 0.32f, Envelope.Pluck, 0.5f));

    // A tiny bright tick for each coin that lands; many play in a row.
    static AudioClip Coin() => Synth.Mix("shell-coin",
        Synth.Tone("coin-high", Waveform.Sine, 1568f, 0.09f, new Envelope(0.002f, 0.07f, 0f, 0.02f), 0.35f),
        Synth.Tone("coin-ring", Waveform.Sine, 2349f, 0.09f, new Envelope(0.002f, 0.05f, 0f, 0.02f), 0.12f));

    static AudioClip MakeMusic()
    {
        // C – Am – F – G, twice, with a gentle answer the second time.
        var melody = new Track(Instrument.Bell,
            "16 19 24 19 21 19 16 14 12 16 19 16 17 16 14 - " +
            "16 19 24 26 28 26 24 21 17 21 24 21 19 17 14 - " +
            "16 19 24 19 21 19 16 14 12 16 19 16 17 16 14 - " +
            "16 19 24 26 28 26 24 21 17 19 21 19 16 14 12:2");
        var chords = new Track(Instrument.Pad,
            "0+4+7:8 -3+0+4:8 -7+-3+0:8 -5+-1+2:8 " +
            "0+4+7:8 -3+0+4:8 -7+-3+0:8 -5+-1+2:8");
        var bass = new Track(Instrument.Bass,
            "-24:2 -17:2 -24:2 -17:2 -27:2 -20:2 -27:2 -20:2 -31:2 -24:2 -31:2 -24:2 -29:2 -22:2 -29:2 -22:2 " +
            "-24:2 -17:2 -24:2 -17:2 -27:2 -20:2 -27:2 -20:2 -31:2 -24:2 -31:2 -24:2 -29:2 -22:2 -29:2 -22:2");
        return Synth.Song("shell-music", 96f, true, melody, chords, bass);
    }
}
