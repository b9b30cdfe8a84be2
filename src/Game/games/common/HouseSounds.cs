using Engine;
using Engine.Audio;

namespace GameKit;

/// <summary>
/// What the house games' sound controllers share: a music source held at the shell's music
/// volume and kept there by the settings sliders, and one-shot sources played at the shell's
/// sound volume read at each play (so the sound-volume notices need do nothing). The music
/// source carries no clip of its own: the shell's music already plays across every scene, and
/// a second loop would clash with it.
/// </summary>
public abstract class HouseSounds : Behaviour, SettingUpdateInterface
{
    /// <summary>The background-music source.</summary>
    protected abstract AudioSource? Music { get; }

    protected override void Start()
    {
        if (Music is { } music) music.Volume = GameDatas.musicVolume;
        InterfaceController.AddSettingUpdate(this);
    }

    /// <summary>Plays a source from its start at the shell's current sound volume.</summary>
    protected static void PlayAtSoundVolume(AudioSource? source)
    {
        if (source == null) return;
        source.Volume = GameDatas.soundVolume;
        source.Play();
    }

    /// <summary>The one-shot sources read the sound volume each time they play.</summary>
    public void UpdateSoundVolume() { }

    public void UpdateSoundVolume(float volume) { }

    public void UpdateMusicVolume()
    {
        if (Music is { } music) music.Volume = GameDatas.musicVolume;
    }

    public void UpdateMusicVolume(float volume)
    {
        if (Music is { } music) music.Volume = volume;
    }
}
