using Engine;
using Engine.Audio;

namespace Plimsor;

/// <summary>The game's sounds, synthesised once, played at the shell's sound volume.</summary>
public sealed class PlimsorSounds : Behaviour
{
    public static PlimsorSounds? instance;
    public AudioSource[] sources = Array.Empty<AudioSource>();
    int next;

    static AudioClip? pick, drop, turn, undo, win, fail;

    /// <summary>A soft rising pop as a piece leaves the tray.</summary>
    public static AudioClip Pick => pick ??= Synth.Sweep("Plimsor pick", Waveform.Sine, 380f, 720f, 0.1f, new Envelope(0.003f, 0.07f, 0f, 0.03f), 0.32f);

    /// <summary>A wobbly squelch as a jelly drops.</summary>
    public static AudioClip Drop => drop ??= Synth.Mix("Plimsor drop",
        Synth.Sweep("wob", Waveform.Sine, 260f, 90f, 0.22f, new Envelope(0.004f, 0.16f, 0f, 0.05f), 0.42f),
        Synth.Sweep("blub", Waveform.Triangle, 520f, 300f, 0.12f, new Envelope(0.002f, 0.08f, 0f, 0.03f), 0.16f));

    /// <summary>A short click for a quarter turn.</summary>
    public static AudioClip Turn => turn ??= Synth.Sweep("Plimsor turn", Waveform.Square, 900f, 620f, 0.05f, new Envelope(0.001f, 0.04f, 0f, 0.01f), 0.14f);

    /// <summary>A quick falling whoosh for undo.</summary>
    public static AudioClip Undo => undo ??= Synth.Mix("Plimsor undo",
        Synth.Sweep("down", Waveform.Sine, 700f, 300f, 0.16f, new Envelope(0.004f, 0.12f, 0f, 0.04f), 0.3f),
        Synth.Noise("air", 0.12f, new Envelope(0.01f, 0.08f, 0f, 0.03f), 0.06f));

    /// <summary>A bright rising arpeggio for a packed crate.</summary>
    public static AudioClip Win => win ??= Synth.Concat("Plimsor win",
        Synth.Tone("c", Waveform.Triangle, 523f, 0.1f, new Envelope(0.004f, 0.07f, 0.3f, 0.02f), 0.3f),
        Synth.Tone("e", Waveform.Triangle, 659f, 0.1f, new Envelope(0.004f, 0.07f, 0.3f, 0.02f), 0.3f),
        Synth.Tone("g", Waveform.Triangle, 784f, 0.1f, new Envelope(0.004f, 0.07f, 0.3f, 0.02f), 0.3f),
        Synth.Tone("c2", Waveform.Triangle, 1046f, 0.26f, new Envelope(0.004f, 0.18f, 0f, 0.07f), 0.32f));

    /// <summary>Two falling notes for a failed crate.</summary>
    public static AudioClip Fail => fail ??= Synth.Concat("Plimsor fail",
        Synth.Tone("e", Waveform.Triangle, 392f, 0.16f, new Envelope(0.004f, 0.1f, 0.3f, 0.04f), 0.3f),
        Synth.Tone("c", Waveform.Triangle, 262f, 0.3f, new Envelope(0.004f, 0.2f, 0f, 0.08f), 0.3f));

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public static void Play(AudioClip clip)
    {
        var self = instance;
        if (self == null || self.sources.Length == 0) return;
        var source = self.sources[self.next];
        self.next = (self.next + 1) % self.sources.Length;
        source.Clip = clip;
        source.Volume = GameDatas.soundVolume;
        source.Play();
    }
}
