using Engine;
using Engine.Audio;
using Framework;

namespace Mossfen;

// The Mossfen copy of the template framework: one name per framework class in this namespace, each
// closed over MossfenCopy, so its statics and saved values are the game's own. Behaviour lives in the
// framework; this file only says where the copy differs.

/// <summary>The marker of the Mossfen copy and its differences from the other copies.</summary>
public sealed class MossfenCopy : IFrameworkCopy
{
    public static CopyOptions Options { get; } = new()
    {
        GameName = "Mossfen",
        ModuleStartsRandomMusic = true,
        LogsInitialisedAssets = true,
        LinkPressClicks = true,
        TogglePressClicks = true,
    };
}

// ---- start-up ------------------------------------------------------------------------

public sealed class Initialiser : InitialiserBase<MossfenCopy> { }

public sealed class ProjectInitSettings : ProjectInitSettingsBase<MossfenCopy>
{
    public bool IsInititalized => isInitialized;
}

public sealed class AudioControllerInitModule : AudioControllerInitModuleBase<MossfenCopy, AudioController> { }

public sealed class PrefabInitModule : PrefabInitModuleBase<MossfenCopy> { }

public sealed class ScriptableObjectInitModule : ScriptableObjectInitModuleBase<MossfenCopy> { }

public sealed class TweenInitModule : TweenInitModuleBase<MossfenCopy, TweenRunner> { }

public sealed class TweenRunner : TweenRunnerBase<MossfenCopy> { }

// ---- pools -------------------------------------------------------------------------

public sealed class PoolManager : PoolManagerBase<MossfenCopy, Pool> { }

public sealed class Pool : PoolBase<MossfenCopy> { }

public sealed class PoolGeneric<T> : PoolGenericBase<MossfenCopy, T> where T : class { }

public sealed class DelayedObjectDisabler : DelayedObjectDisablerBase { }

// ---- audio -------------------------------------------------------------------------

public sealed class AudioController : AudioControllerBase<MossfenCopy>
{
    /// <summary>The game's audio settings asset.</summary>
    public static new AudioSettings? AudioSettings => AudioControllerBase<MossfenCopy>.AudioSettings as AudioSettings;
}

/// <summary>The game's audio settings asset: music, the named clips and the vibration lengths (ms).</summary>
public sealed class AudioSettings : AudioSettingsBase
{
    public Sounds sounds = new();
    public Vibrations vibrations = new();

    public override AudioClip? ButtonSound => sounds.buttonSound;
}

/// <summary>The game's named clips.</summary>
public sealed class Sounds
{
    public AudioClip? buttonSound;
    public AudioClip? swipeClip;
    public AudioClip? squishClip;
    public AudioClip? buttonClip;
    public AudioClip? gameWinClip;
}

/// <summary>The game's vibration lengths in milliseconds.</summary>
public sealed class Vibrations
{
    public int shortVibration;
    public int longVibration;
}

// ---- settings panel ----------------------------------------------------------------

public sealed class SettingsPanel : SettingsPanelBase<MossfenCopy>
{
    public bool IsActive => isActive;
}

public sealed class SettingsLinkButton : SettingsLinkButtonBase<MossfenCopy> { }

public sealed class SettingsSoundToggleButton : SettingsSoundToggleButtonBase<MossfenCopy> { }

public sealed class SettingsVibrationToggleButton : SettingsVibrationToggleButtonBase<MossfenCopy> { }

public sealed class SettingsPositionAnimation : SettingsPositionAnimationBase<MossfenCopy> { }

public sealed class SettingsFadeAnimation : SettingsFadeAnimationBase<MossfenCopy> { }

public sealed class SettingsScaleAnimation : SettingsScaleAnimationBase<MossfenCopy> { }
