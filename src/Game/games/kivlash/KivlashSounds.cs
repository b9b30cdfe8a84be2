using Engine.Audio;

namespace Kivlash;

/// <summary>The game's sounds, synthesised once.</summary>
public static class KivlashSounds
{
    static AudioClip? click;

    /// <summary>
    /// A soft wooden tick for every cell the stroke enters: a short sine at A5 over a quieter
    /// fifth above, with a breath of noise for the knock.
    /// </summary>
    public static AudioClip Click() => click ??= Synth.Mix("Kivlash click",
        Synth.Tone("tick", Waveform.Sine, 880f, 0.07f, new Envelope(0.002f, 0.05f, 0f, 0.015f), 0.35f),
        Synth.Tone("fifth", Waveform.Triangle, 1318.5f, 0.05f, new Envelope(0.002f, 0.03f, 0f, 0.012f), 0.12f),
        Synth.Noise("knock", 0.018f, Envelope.Click, 0.06f));
}
