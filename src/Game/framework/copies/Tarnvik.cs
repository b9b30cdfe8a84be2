using Engine;
using Engine.Audio;
using Framework;

namespace Tarnvik;

// The Tarnvik copy of the template framework: one name per framework class in this namespace, each
// closed over TarnvikCopy, so its statics and saved values are the game's own. Behaviour lives in the
// framework; this file only says where the copy differs.

/// <summary>The marker of the Tarnvik copy and its differences from the other copies.</summary>
public sealed class TarnvikCopy : IFrameworkCopy
{
    public static CopyOptions Options { get; } = new()
    {
        GameName = "Tarnvik",
        RandomMusicNeedsClips = true,
        PanelWaitsForLastTween = false,
        Store = new StoreOptions
        {
            SaveFileName = "Tarnvik_StoreData.dat",
            ShellMapping = new ShellSkinMapping(CharacterIdsBelow: 10, EnvironmentIdsFrom: 12, EnvironmentIndexOffset: 11),
            LogsDatabaseInit = true,
            SavesOnSceneChange = true,
            NoDefaultsLogPrefix = "[Store Module]:",
            TabPressClicks = true,
        },
    };
}

// ---- start-up ------------------------------------------------------------------------

public sealed class Initialiser : InitialiserBase<TarnvikCopy> { }

public sealed class ProjectInitSettings : ProjectInitSettingsBase<TarnvikCopy>
{
    public bool IsInititalized => isInitialized;
}

public sealed class AudioControllerInitModule : AudioControllerInitModuleBase<TarnvikCopy, AudioController> { }

public sealed class PrefabInitModule : PrefabInitModuleBase<TarnvikCopy> { }

public sealed class ScriptableObjectInitModule : ScriptableObjectInitModuleBase<TarnvikCopy> { }

public sealed class TweenInitModule : TweenInitModuleBase<TarnvikCopy, TweenRunner> { }

public sealed class TweenRunner : TweenRunnerBase<TarnvikCopy> { }

public sealed class SceneLoaderInitModule : SceneLoaderInitModuleBase<TarnvikCopy, SceneLoader> { }

public sealed class SceneLoader : SceneLoaderBase<TarnvikCopy> { }

// ---- pools -------------------------------------------------------------------------

public sealed class PoolManager : PoolManagerBase<TarnvikCopy, Pool>
{
    /// <summary>Destroys every object of the pool and drops the pool, so its name is free again.</summary>
    public static void DestroyPool(Pool pool)
    {
        pool.Destroy();
        ForgetPool(pool);
    }
}

public sealed class Pool : PoolBase<TarnvikCopy>
{
    /// <summary>Destroys every object and empties the lists.</summary>
    public void Destroy() => DestroyObjects();
}

public sealed class PoolGeneric<T> : PoolGenericBase<TarnvikCopy, T> where T : class { }

public sealed class DelayedObjectDisabler : DelayedObjectDisablerBase { }

// ---- audio -------------------------------------------------------------------------

public sealed class AudioController : AudioControllerBase<TarnvikCopy>
{
    /// <summary>The game's audio settings asset.</summary>
    public static new AudioSettings? AudioSettings => AudioControllerBase<TarnvikCopy>.AudioSettings as AudioSettings;
}

/// <summary>The game's audio settings asset: music, the named clips and the vibration lengths (ms).</summary>
public sealed class AudioSettings : AudioSettingsBase
{
    public Sounds sounds = new();
    public Vibrations vibrations = new();

    public override AudioClip? ButtonSound => sounds.buttonAudioClip;

    public sealed class Sounds
    {
        public AudioClip? finishAudioClip;
        public AudioClip? obstacleHitAudioClip;
        public AudioClip? drivingAwayAudioClip;
        public AudioClip? finalCoinCollectClip;
        public AudioClip? bounceSpawnAudioClip;
        public AudioClip? bounceHideAudioClip;
        public AudioClip? buttonAudioClip;
        public AudioClip? hornShort;
        public AudioClip? hornLong;
    }

    public sealed class Vibrations
    {
        public int shortVibration;
        public int longVibration;
    }
}

// ---- settings panel ----------------------------------------------------------------

public sealed class SettingsPanel : SettingsPanelBase<TarnvikCopy> { }

public sealed class SettingsLinkButton : SettingsLinkButtonBase<TarnvikCopy> { }

public sealed class SettingsSoundToggleButton : SettingsSoundToggleButtonBase<TarnvikCopy> { }

public sealed class SettingsVibrationToggleButton : SettingsVibrationToggleButtonBase<TarnvikCopy> { }

public sealed class SettingsPositionAnimation : SettingsPositionAnimationBase<TarnvikCopy> { }

public sealed class SettingsFadeAnimation : SettingsFadeAnimationBase<TarnvikCopy> { }

public sealed class SettingsScaleAnimation : SettingsScaleAnimationBase<TarnvikCopy> { }

// ---- store -------------------------------------------------------------------------

/// <summary>The car-park game's side of the store: a product dresses the running game through it.</summary>
public interface ICarParkSkins
{
    void SetCarSkin(CharacterSkinProduct product);
    void SetEnvironmentSkin(EnvironmentSkinProduct product);
}

/// <summary>The game's store screen as the store widgets see it; it also takes the presses of the cells.</summary>
public interface IStoreScreen : IStoreScreen<TarnvikCopy>, IStoreCellHandler<TarnvikCopy> { }

public sealed class StoreController : StoreControllerBase<TarnvikCopy>
{
    public static new StoreDatabase? Database => StoreControllerBase<TarnvikCopy>.Database as StoreDatabase;
    public static new StoreProduct? GetProduct(int id) => StoreControllerBase<TarnvikCopy>.GetProduct(id) as StoreProduct;
    public static new StoreProduct? GetSelectedProduct(StoreProductType type) => StoreControllerBase<TarnvikCopy>.GetSelectedProduct(type) as StoreProduct;
    public static new StoreProduct? GetRandomLockedProduct() => StoreControllerBase<TarnvikCopy>.GetRandomLockedProduct() as StoreProduct;

    /// <summary>A locked product of one type that is not a placeholder, drawn uniformly; null when none is left.</summary>
    public static StoreProduct? GetRandomLockedProduct(StoreProductType type) => RandomLockedProductOf(type) as StoreProduct;

    public static int CharacterSkinPrice => Database?.characterSkinPrice ?? 0;
    public static int EnvironmentSkinPrice => Database?.environmentSkinPrice ?? 0;

    /// <summary>The product's position among the products of its type (0 when not found): the game picks matching templates by it.</summary>
    public static int ProductIdToPrefabIndex(int id, StoreProductType type) => IndexAmongType(id, type);

    /// <summary>The id of the type's first product in database order (0 when none).</summary>
    public static int GetDefaultProductId(StoreProductType type) => FirstIdOfType(type);
}

/// <summary>The products and prices; start-up can initialise it.</summary>
public sealed class StoreDatabase : StoreDatabaseBase<TarnvikCopy>, IInitialized { }

/// <summary>A product of the car-park store, with its preview and the colour behind it.</summary>
public abstract class StoreProduct : StoreProductBase<TarnvikCopy>
{
    public string previewSprite = "";
    public string skinPrefab = "";
    public Color storeBackgroundColor = Color.White;

    public string ProductName => productName;
}

/// <summary>A car skin: its body colours.</summary>
public sealed class CharacterSkinProduct : StoreProduct
{
    public Color[] carColors = Array.Empty<Color>();

    public CharacterSkinProduct() => type = StoreProductType.CharacterSkin;

    public override bool IsUnlocked() => StoreController.IsProductUnlocked(id);
    public override bool CanBeUnlocked() => true;
    public override void Unlock() => GameObject.FindObjectOfType<ICarParkSkins>()?.SetCarSkin(this);
}

/// <summary>An environment skin of the car park.</summary>
public sealed class EnvironmentSkinProduct : StoreProduct
{
    public string blockTexture = "";
    public bool rotateOnCreate;

    public EnvironmentSkinProduct() => type = StoreProductType.EnvironmentSkin;

    public override bool IsUnlocked() => StoreController.IsProductUnlocked(id);
    public override bool CanBeUnlocked() => true;

    /// <summary>Applied on the next frame, once the unlock has been recorded and selected.</summary>
    public override void Unlock() => Scheduler.NextFrame(() => GameObject.FindObjectOfType<ICarParkSkins>()?.SetEnvironmentSkin(this));
}

public sealed class StorePage : StorePageBase<TarnvikCopy> { }

public sealed class StoreItemUI : StoreItemUIBase<TarnvikCopy> { }

public sealed class StoreTab : StoreTabBase<TarnvikCopy> { }
