using Engine;
using Engine.Audio;

namespace Frenzal;

/// <summary>The legacy board's sounds (named in the usual casing); the first controller stays, later ones remove themselves.</summary>
public sealed class SoundManager : Behaviour
{
    public static SoundManager? instance;

    public AudioSource _As = null!;
    public AudioClip? levelcomplete, shooterClick, startSound;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => Play(startSound);

    public void Play(AudioClip? clip)
    {
        if (clip == null || _As == null) return;
        _As.Volume = GameDatas.soundVolume;
        _As.PlayOneShot(clip);
    }
}
