using Engine;
using Engine.Audio;
using Framework;

namespace Vornask
{
    // The Vornask copy of the template framework: one name per framework class in this namespace, each
    // closed over VornaskCopy, so its statics and saved values are the game's own. Behaviour lives in the
    // framework; this file only says where the copy differs.

    /// <summary>The marker of the Vornask copy and its differences from the other copies.</summary>
    public sealed class VornaskCopy : IFrameworkCopy
    {
        public static CopyOptions Options { get; } = new()
        {
            GameName = "Vornask",
            ModuleStartsRandomMusic = true,
            PlaySoundIgnoresVolume = true,
            UpdatesEveryCustomSource = true,
            AfterSoundVolumeChange = BlockSounds.Follow,
            LinkPressClicks = true,
            TogglePressClicks = true,
        };
    }

    // ---- start-up ------------------------------------------------------------------------

    public sealed class Initialiser : InitialiserBase<VornaskCopy> { }

    public sealed class ProjectInitSettings : ProjectInitSettingsBase<VornaskCopy>
    {
        public bool IsInititalized { get => isInitialized; set => isInitialized = value; }
    }

    public sealed class AudioControllerInitModule : AudioControllerInitModuleBase<VornaskCopy, AudioController> { }

    public sealed class PrefabInitModule : PrefabInitModuleBase<VornaskCopy> { }

    public sealed class ScriptableObjectInitModule : ScriptableObjectInitModuleBase<VornaskCopy> { }

    public sealed class TweenInitModule : TweenInitModuleBase<VornaskCopy, TweenRunner> { }

    public sealed class TweenRunner : TweenRunnerBase<VornaskCopy> { }

    // ---- pools -------------------------------------------------------------------------

    public sealed class PoolManager : PoolManagerBase<VornaskCopy, Pool> { }

    public sealed class Pool : PoolBase<VornaskCopy> { }

    public sealed class PoolGeneric<T> : PoolGenericBase<VornaskCopy, T> where T : class { }

    // ---- audio -------------------------------------------------------------------------

    public sealed class AudioController : AudioControllerBase<VornaskCopy>
    {
        /// <summary>The game's audio settings asset.</summary>
        public static new AudioSettings? AudioSettings => AudioControllerBase<VornaskCopy>.AudioSettings as AudioSettings;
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
        public AudioClip? blockPopSound;
        public AudioClip? winSound;
        public AudioClip? failSound;
    }

    /// <summary>The game's vibration lengths in milliseconds.</summary>
    public sealed class Vibrations
    {
        public int shortVibration;
        public int longVibration;
    }

    /// <summary>The game's block-sound controller, which the audio controller keeps at its volume.</summary>
    public interface IBlockSoundsController
    {
        /// <summary>Every block sound at the shell's sound volume × 0.7.</summary>
        void UpdateVolume();
        /// <summary>Every block sound at <paramref name="volume"/> × 0.7.</summary>
        void UpdateVolume(float volume);
    }

    /// <summary>Hands sound-volume changes on to the scene's block-sound controller, when there is one.</summary>
    static class BlockSounds
    {
        public static void Follow(float? volume)
        {
            var controller = GameObject.FindObjectOfType<IBlockSoundsController>();
            if (controller == null) return;
            if (volume is float v) controller.UpdateVolume(v);
            else controller.UpdateVolume();
        }
    }

    // ---- settings panel ----------------------------------------------------------------

    public sealed class SettingsPanel : SettingsPanelBase<VornaskCopy>
    {
        public bool IsActive => isActive;
    }

    public sealed class SettingsLinkButton : SettingsLinkButtonBase<VornaskCopy> { }

    public sealed class SettingsSoundToggleButton : SettingsSoundToggleButtonBase<VornaskCopy> { }

    public sealed class SettingsVibrationToggleButton : SettingsVibrationToggleButtonBase<VornaskCopy> { }

    public sealed class SettingsPositionAnimation : SettingsPositionAnimationBase<VornaskCopy> { }

    public sealed class SettingsFadeAnimation : SettingsFadeAnimationBase<VornaskCopy> { }

    public sealed class SettingsScaleAnimation : SettingsScaleAnimationBase<VornaskCopy> { }
}

namespace Vornask.Two
{
    /// <summary>The list-only start-up: <see cref="IInitialized.Init"/> on each listed object that has it.</summary>
    public sealed class Initialiser : ListInitialiserBase { }
}
