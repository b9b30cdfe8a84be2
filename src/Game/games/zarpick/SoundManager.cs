using Engine;
using Engine.Audio;

namespace Zarpick;

/// <summary>The scene's named sounds, each on its own source at the shell's sound volume.</summary>
public sealed class SoundManager : Behaviour
{
    public const string Detect = "detect", Celebrate = "celebrate", Pull = "pull", Boom = "boom";

    public static SoundManager? instance;

    public sealed class Sounds
    {
        public string name = "";
        public float volume = 1f;
        public AudioClip? clip;
        public AudioSource? audio;
    }

    public Sounds[] sounds = Array.Empty<Sounds>();

    protected override void Awake()
    {
        if (instance != null && instance != this && Alive(instance))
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
        if (instance == this) instance = null;
    }

    /// <summary>Plays the first entry called <paramref name="name"/> from the start; an unknown name does nothing.</summary>
    public void Play(string name)
    {
        foreach (var s in sounds)
        {
            if (s.name != name || s.audio == null) continue;
            s.audio.Volume = GameDatas.soundVolume;
            s.audio.Stop();
            s.audio.Play();
            return;
        }
    }
}
