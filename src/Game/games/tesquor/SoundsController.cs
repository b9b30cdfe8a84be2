using Engine;
using Engine.Audio;
using GameKit;

namespace Tesquor;

/// <summary>
/// The game's music source and press sound at the shell's volumes. The first controller stays
/// the instance while it lives, so a second one built later does not take over. The scene sets
/// the two sources (and the press clip); missing sources are added, silent.
/// </summary>
public sealed class SoundsController : HouseSounds
{
    public static SoundsController? instance;

    public AudioSource? BGM;
    public AudioSource? Press;

    protected override AudioSource? Music => BGM;

    protected override void Awake()
    {
        if (!Alive(instance)) instance = this;
        BGM ??= GameObject.AddComponent<AudioSource>();
        Press ??= GameObject.AddComponent<AudioSource>();
        BGM.Loop = true;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The press sound, from its start, at the shell's sound volume.</summary>
    public void PlayBtnSound()
    {
        if (Press?.Clip != null) PlayAtSoundVolume(Press);
    }
}
