/*
 * Gives the framework's abstract generic classes concrete, sealed forms that a test can create for
 * whichever copy its type parameter names. Nearly all are empty, so the behaviour under test is
 * the base class's own; the few members present open up a value or method that tests need to
 * reach.
 */
using Engine.Audio;
using Framework;

namespace Game.Tests.Framework;

// Closed framework classes for tests that run over every copy: each shares its copy's statics
// and options with that copy's own classes.

public sealed class ProbeInitialiser<TCopy> : InitialiserBase<TCopy> where TCopy : IFrameworkCopy { }

public sealed class ProbeInitSettings<TCopy> : ProjectInitSettingsBase<TCopy> where TCopy : IFrameworkCopy
{
    /// <summary>
    /// Lets start-up tests see that initialisation finished even when there were no modules to
    /// leave a trace.
    /// </summary>
    public bool Initialized => isInitialized;
}

public sealed class ProbeAudio<TCopy> : AudioControllerBase<TCopy> where TCopy : IFrameworkCopy
{
    /// <summary>
    /// Hides the inherited static method and forwards to it, so that tests can set a volume
    /// directly. Calls made through AudioControllerBase still go to the base method.
    /// </summary>
    public static new void SetVolume(float volume, bool isSound) => AudioControllerBase<TCopy>.SetVolume(volume, isSound);
}

public sealed class ProbeAudioModule<TCopy> : AudioControllerInitModuleBase<TCopy, ProbeAudio<TCopy>> where TCopy : IFrameworkCopy { }

public sealed class ProbePrefabModule<TCopy> : PrefabInitModuleBase<TCopy> where TCopy : IFrameworkCopy { }

public sealed class ProbeAssetModule<TCopy> : ScriptableObjectInitModuleBase<TCopy> where TCopy : IFrameworkCopy { }

public sealed class ProbeAudioSettings : AudioSettingsBase
{
    /// <summary>
    /// Returned by ButtonSound as it stands, null included, so a test that counts clicks must set
    /// it, as FrameworkBed.Audio does by default.
    /// </summary>
    public AudioClip? button;
    public override AudioClip? ButtonSound => button;
}

public sealed class ProbePool<TCopy> : PoolBase<TCopy> where TCopy : IFrameworkCopy { }

public sealed class ProbePoolManager<TCopy> : PoolManagerBase<TCopy, ProbePool<TCopy>> where TCopy : IFrameworkCopy { }

public sealed class ProbePanel<TCopy> : SettingsPanelBase<TCopy> where TCopy : IFrameworkCopy { }

public sealed class ProbeSound<TCopy> : SettingsSoundToggleButtonBase<TCopy> where TCopy : IFrameworkCopy { }

public sealed class ProbeVibration<TCopy> : SettingsVibrationToggleButtonBase<TCopy> where TCopy : IFrameworkCopy { }

public sealed class ProbeLink<TCopy> : SettingsLinkButtonBase<TCopy> where TCopy : IFrameworkCopy { }

public sealed class ProbeScaleAnimation<TCopy> : SettingsScaleAnimationBase<TCopy> where TCopy : IFrameworkCopy { }
