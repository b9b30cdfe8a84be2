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

// ---- utilities -----------------------------------------------------------------------

public static class CoreExtensions
{
    public static System.Numerics.Vector3 SetX(this System.Numerics.Vector3 v, float x) => CoreFunctions.SetX(v, x);
    public static System.Numerics.Vector3 SetY(this System.Numerics.Vector3 v, float y) => CoreFunctions.SetY(v, y);
    public static System.Numerics.Vector3 SetZ(this System.Numerics.Vector3 v, float z) => CoreFunctions.SetZ(v, z);
    public static System.Numerics.Vector3 AddToX(this System.Numerics.Vector3 v, float x) => CoreFunctions.AddToX(v, x);
    public static System.Numerics.Vector3 AddToY(this System.Numerics.Vector3 v, float y) => CoreFunctions.AddToY(v, y);
    public static System.Numerics.Vector3 AddToZ(this System.Numerics.Vector3 v, float z) => CoreFunctions.AddToZ(v, z);
    public static System.Numerics.Vector2 SetX(this System.Numerics.Vector2 v, float x) => CoreFunctions.SetX(v, x);
    public static System.Numerics.Vector2 SetY(this System.Numerics.Vector2 v, float y) => CoreFunctions.SetY(v, y);
    public static System.Numerics.Vector2 AddToX(this System.Numerics.Vector2 v, float x) => CoreFunctions.AddToX(v, x);
    public static System.Numerics.Vector2 AddToY(this System.Numerics.Vector2 v, float y) => CoreFunctions.AddToY(v, y);
    public static Color SetAlpha(this Color c, float alpha) => CoreFunctions.SetAlpha(c, alpha);
    public static Color SetAlpha(this Color c, int alpha) => CoreFunctions.SetAlpha(c, alpha);
    public static void Shuffle<T>(this IList<T> list) => CoreFunctions.Shuffle(list);
    public static T GetRandomItem<T>(this T[] array) => CoreFunctions.GetRandomItem(array);
    public static bool IsNullOrEmpty<T>(this T[]? array) => CoreFunctions.IsNullOrEmpty(array);
}

public static class EnumUtils
{
    public static T GetDefaultEnum<T>() where T : struct, Enum => EnumFunctions.GetDefaultEnum<T>();
    public static T GetRandomEnum<T>() where T : struct, Enum => EnumFunctions.GetRandomEnum<T>();
}
