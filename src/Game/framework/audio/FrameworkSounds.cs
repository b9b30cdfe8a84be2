using Engine.Audio;

namespace Framework;

/// <summary>
/// Sounds made in code that a template game may put in its audio settings: a soft button
/// click and a calm looping tune. Each is made once, on first use.
/// </summary>
public static class FrameworkSounds
{
    static AudioClip? click, calmLoop;

    /// <summary>A short, rounded "tock" with a bright top: a button press.</summary>
    public static AudioClip Click => click ??= Synth.Mix("framework-click",
        Synth.Sweep("framework-click-body", Waveform.Sine, 880f, 520f, 0.07f, Envelope.Pluck, 0.45f),
        Synth.Tone("framework-click-top", Waveform.Triangle, 1760f, 0.03f, Envelope.Click, 0.12f));

    /// <summary>A light, seamless loop: bell arpeggios over soft pads and a round bass.</summary>
    public static AudioClip CalmLoop => calmLoop ??= Synth.Song("framework-calm", 92f, true,
        new Track(Instrument.Bell, "12 16 19 16 14 17 21 17 11 14 19 14 12 16 19 24"),
        new Track(Instrument.Pad, "0+4+7:4 2+5+9:4 -1+2+7:4 0+4+7:4"),
        new Track(Instrument.Bass, "-24:2 -17:2 -22:2 -15:2 -25:2 -18:2 -24:2 -17:2"));
}
