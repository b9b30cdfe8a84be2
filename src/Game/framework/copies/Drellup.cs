using Engine;
using Engine.Audio;
using Framework;

namespace Drellup;

// The Drellup copy of the template framework: one name per framework class in this namespace, each
// closed over DrellupCopy, so its statics and saved values are the game's own. Behaviour lives in the
// framework; this file only says where the copy differs.

/// <summary>The marker of the Drellup copy and its differences from the other copies.</summary>
public sealed class DrellupCopy : IFrameworkCopy
{
    public static CopyOptions Options { get; } = new()
    {
        GameName = "Drellup",
        InitialiserStays = true,
        RefusesSecondAudioInit = true,
        PlaySoundIgnoresVolume = true,
        PlayFollowsSettingsFlags = true,
        ModulesFollowSettingsFlags = true,
        RandomMusicNeedsClips = true,
        VolumeReadsMusic = true,
    };
}

// ---- start-up ------------------------------------------------------------------------

public sealed class Initialiser : InitialiserBase<DrellupCopy> { }

public sealed class ProjectInitSettings : ProjectInitSettingsBase<DrellupCopy>
{
    public bool IsInititalized => isInitialized;
}

public sealed class AudioControllerInitModule : AudioControllerInitModuleBase<DrellupCopy, AudioController> { }

public sealed class PrefabInitModule : PrefabInitModuleBase<DrellupCopy> { }

public sealed class ScriptableObjectInitModule : ScriptableObjectInitModuleBase<DrellupCopy> { }

public sealed class TweenInitModule : TweenInitModuleBase<DrellupCopy, TweenRunner> { }

public sealed class TweenRunner : TweenRunnerBase<DrellupCopy> { }

// ---- pools -------------------------------------------------------------------------

public sealed class PoolManager : PoolManagerBase<DrellupCopy, Pool> { }

public sealed class Pool : PoolBase<DrellupCopy> { }

public sealed class PoolGeneric<T> : PoolGenericBase<DrellupCopy, T> where T : class { }

public sealed class DelayedObjectDisabler : DelayedObjectDisablerBase { }

// ---- audio -------------------------------------------------------------------------

public sealed class AudioController : AudioControllerBase<DrellupCopy>
{
    /// <summary>The game's audio settings asset.</summary>
    public static new AudioSettings? AudioSettings => AudioControllerBase<DrellupCopy>.AudioSettings as AudioSettings;

    /// <summary>Plays a clip once at the shell's sound volume.</summary>
    public static void PlaySound(AudioClip? clip, float pitch = 1f) => AudioControllerBase<DrellupCopy>.PlaySound(clip, 1f, pitch);

    /// <summary>Starts looping music at the shell's music volume.</summary>
    public static void PlayMusic(AudioClip? clip) => AudioControllerBase<DrellupCopy>.PlayMusic(clip, 1f);

    /// <summary>Sets and applies the shell's sound volume, or its music volume without <paramref name="isSound"/>.</summary>
    public static new void SetVolume(float volume, bool isSound) => AudioControllerBase<DrellupCopy>.SetVolume(volume, isSound);
}

/// <summary>The game's audio settings asset: music, the named clips and the vibration lengths (ms).</summary>
public sealed class AudioSettings : AudioSettingsBase
{
    public Sounds sounds = new();
    public Vibrations vibrations = new();

    public sealed class Sounds
    {
        public AudioClip? platformDestructAudioClip;
        public AudioClip? platformBounceAudioClip;
        public AudioClip? playerHitAudioClip;
        public AudioClip? gameOverAudioClip;
        public AudioClip? gameWinAudioClip;
    }

    public sealed class Vibrations
    {
        public int shortVibration;
        public int longVibration;
    }
}

// ---- settings panel ----------------------------------------------------------------

public sealed class SettingsPanel : SettingsPanelBase<DrellupCopy>
{
    public bool IsActive => isActive;
}

public sealed class SettingsLinkButton : SettingsLinkButtonBase<DrellupCopy> { }

public sealed class SettingsVibrationToggleButton : SettingsVibrationToggleButtonBase<DrellupCopy> { }

public sealed class SettingsPositionAnimation : SettingsPositionAnimationBase<DrellupCopy> { }

public sealed class SettingsFadeAnimation : SettingsFadeAnimationBase<DrellupCopy> { }

public sealed class SettingsScaleAnimation : SettingsScaleAnimationBase<DrellupCopy> { }
