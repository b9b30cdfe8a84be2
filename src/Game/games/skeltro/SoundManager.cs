/*
 * Synthesizes the game's short effects as sample arrays and plays them by name. SkeltroSounds.Make
 * builds the named clips, SoundManager.Awake gives each entry its own AudioSource, and
 * SkeltroSounds.Play reaches the manager through the static instance. The names in Make are the
 * keys callers must pass.
 */
using Engine;
using Engine.Audio;

namespace Skeltro;

/// <summary>The scene's named sounds, each on its own source at the shell's sound volume.</summary>
public sealed class SoundManager : Behaviour
{
    public static SoundManager? instance;

    public sealed class Sounds
    {
        public string name = "";
        public AudioClip? clip;
        public AudioSource? audio;
    }

    public Sounds[] sounds = Array.Empty<Sounds>();

    protected override void Awake()
    {
        // A second manager destroys itself before making any sources while the first is active; an
        // inactive first one is replaced instead.
        if (instance != null && instance != this && instance.GameObject.ActiveInHierarchy)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        foreach (var s in sounds)
        {
            s.audio = GameObject.AddComponent<AudioSource>();
            s.audio.Clip = s.clip;
            s.audio.PlayOnAwake = false;
            s.audio.Volume = GameDatas.soundVolume;
        }
    }

    protected override void OnDestroy()
    {
        // A destroyed duplicate must not clear the surviving manager's reference.
        if (instance == this) instance = null;
    }

    /// <summary>Plays the first entry called <paramref name="name"/> from the start; an unknown name does nothing.</summary>
    public void Play(string name)
    {
        foreach (var s in sounds)
        {
            if (s.name != name || s.audio == null) continue;
            // Read again on each play, so a volume changed since Awake takes effect.
            s.audio.Volume = GameDatas.soundVolume;
            s.audio.Stop();
            s.audio.Play();
            return;
        }
    }
}

/// <summary>The game's sounds, made in code.</summary>
static class SkeltroSounds
{
    /// <summary>
    /// Silent when no manager exists.
    /// </summary>
    public static void Play(string name) => SoundManager.instance?.Play(name);

    public static SoundManager.Sounds[] Make() => new[]
    {
        new SoundManager.Sounds { name = "ParkSucced", clip = Chime() },
        new SoundManager.Sounds { name = "crush", clip = Crush() },
        new SoundManager.Sounds { name = "coin", clip = Coin() },
    };

    const int Rate = Synth.SampleRate;

    /// <summary>Two bright rising notes: parked.</summary>
    static AudioClip Chime() => Tones("skeltro-park", new[] { (659.3f, 0f, 0.18f), (987.8f, 0.09f, 0.3f) }, 0.45f);

    /// <summary>A quick high ding for a coin.</summary>
    static AudioClip Coin() => Tones("skeltro-coin", new[] { (1318.5f, 0f, 0.08f), (1760f, 0.06f, 0.22f) }, 0.3f);

    static AudioClip Tones(string name, (float freq, float start, float length)[] notes, float seconds)
    {
        var samples = new float[(int)(Rate * seconds)];
        foreach (var (freq, start, length) in notes)
        {
            int from = (int)(start * Rate), count = (int)(length * Rate);
            // The second bound cuts off a note that would run past the clip's end.
            for (int k = 0; k < count && from + k < samples.Length; k++)
            {
                float t = k / (float)Rate, u = k / (float)count;
                // Rises over the first fortieth of the note, then falls with the square of the
                // time left: halfway through it is 0.25. Starting at zero and fading out avoids
                // clicks.
                float env = MathF.Min(1f, u * 40f) * (1f - u) * (1f - u);
                // Added, not assigned, because notes overlap: the chime's second starts at 0.09 s
                // while the first lasts until 0.18 s. One note peaks below 0.42, so two stay
                // within 1.
                samples[from + k] += 0.32f * env * (MathF.Sin(2 * MathF.PI * freq * t) + 0.3f * MathF.Sin(4 * MathF.PI * freq * t));
            }
        }
        return new AudioClip(name, samples, Rate);
    }

    /// <summary>A short crunch: filtered noise over a falling thump.</summary>
    static AudioClip Crush()
    {
        int n = (int)(Rate * 0.4f);
        var samples = new float[n];
        // The fixed seed gives the same crunch each time.
        var random = new Random(26);
        float lp = 0f;
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float u = i / (float)n;
            // Low-pass filter: each sample moves a quarter of the way towards fresh noise.
            lp += 0.25f * ((float)(random.NextDouble() * 2 - 1) - lp);
            // The pitch slides from 140 Hz to 50 Hz, so phase is summed step by step to keep the
            // wave continuous.
            phase += 2 * Math.PI * (140f - 90f * u) / Rate;
            float env = MathF.Min(1f, u * 80f) * MathF.Pow(1f - u, 3f);
            samples[i] = env * (0.55f * lp + 0.45f * (float)Math.Sin(phase));
        }
        return new AudioClip("skeltro-crush", samples, Rate);
    }
}
