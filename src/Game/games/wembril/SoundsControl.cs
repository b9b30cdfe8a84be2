using Engine;
using Engine.Audio;
using GameKit;

namespace Wembril;

/// <summary>
/// The game's sounds at the shell's volumes, from the object's three sources in order: the
/// background music, the jelly tap and the jelly birth. Missing sources are added, with the
/// game's own clips.
/// </summary>
public sealed class SoundsControl : HouseSounds
{
    public static SoundsControl? instance;

    AudioSource music = null!, jelly = null!, born = null!;

    protected override AudioSource? Music => music;

    protected override void Awake()
    {
        instance = this;
        var sources = GameObject.GetComponents<AudioSource>();
        music = sources.Length > 0 ? sources[0] : GameObject.AddComponent<AudioSource>();
        jelly = sources.Length > 1 ? sources[1] : GameObject.AddComponent<AudioSource>();
        born = sources.Length > 2 ? sources[2] : GameObject.AddComponent<AudioSource>();
        music.Loop = true;
        jelly.Clip ??= WembrilSounds.Jelly();
        born.Clip ??= WembrilSounds.Born();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void PlayJellySound() => PlayAtSoundVolume(jelly);

    public void PlayBornSound() => PlayAtSoundVolume(born);
}
