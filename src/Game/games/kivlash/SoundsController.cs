using Engine;
using Engine.Audio;

namespace Kivlash;

/// <summary>
/// The game's background-music source and its click, at the shell's volumes. The music source
/// carries no clip of its own: the shell's music already plays across every scene, and a second
/// loop would clash with it.
/// </summary>
public sealed class SoundsController : Behaviour, SettingUpdateInterface
{
    public static SoundsController? instance;

    AudioSource music = null!;
    AudioSource click = null!;

    protected override void Awake()
    {
        instance = this;
        var sources = GameObject.GetComponents<AudioSource>();
        music = sources.Length > 0 ? sources[0] : GameObject.AddComponent<AudioSource>();
        click = sources.Length > 1 ? sources[1] : GameObject.AddComponent<AudioSource>();
        music.Loop = true;
        click.Clip ??= KivlashSounds.Click();
    }

    protected override void Start()
    {
        music.Volume = GameDatas.musicVolume;
        InterfaceController.AddSettingUpdate(this);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void PlayBtnSound()
    {
        click.Volume = GameDatas.soundVolume;
        click.Play();
    }

    /// <summary>The click takes the sound volume each time it plays.</summary>
    public void UpdateSoundVolume() { }

    public void UpdateMusicVolume() => music.Volume = GameDatas.musicVolume;

    public void UpdateSoundVolume(float volume) { }

    /// <summary>The stored volume, as the settings panel writes it before it notifies.</summary>
    public void UpdateMusicVolume(float volume) => music.Volume = GameDatas.musicVolume;
}
