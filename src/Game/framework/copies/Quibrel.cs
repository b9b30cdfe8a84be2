using Engine;
using Engine.Audio;
using Framework;

namespace Quibrel;

// The Quibrel copy of the template framework: one name per framework class in this namespace, each
// closed over QuibrelCopy, so its statics and saved values are the game's own. Behaviour lives in the
// framework; this file only says where the copy differs.

/// <summary>The marker of the Quibrel copy and its differences from the other copies.</summary>
public sealed class QuibrelCopy : IFrameworkCopy
{
    public static CopyOptions Options { get; } = new()
    {
        GameName = "Quibrel",
        ModuleStartsRandomMusic = true,
        LinkPressClicks = true,
        TogglePressClicks = true,
        Store = new StoreOptions
        {
            SaveFileName = "Quibrel_StoreData.dat",
            ShellMapping = new ShellSkinMapping(CharacterIdsBelow: 10, EnvironmentIdsFrom: 10, EnvironmentIndexOffset: 10),
            CellPressSelects = true,
            TintsDummyCells = true,
        },
    };
}

// ---- start-up ------------------------------------------------------------------------

public sealed class Initialiser : InitialiserBase<QuibrelCopy> { }

public sealed class ProjectInitSettings : ProjectInitSettingsBase<QuibrelCopy>
{ }

public sealed class AudioControllerInitModule : AudioControllerInitModuleBase<QuibrelCopy, AudioController> { }

public sealed class PrefabInitModule : PrefabInitModuleBase<QuibrelCopy> { }

public sealed class ScriptableObjectInitModule : ScriptableObjectInitModuleBase<QuibrelCopy> { }

public sealed class TweenInitModule : TweenInitModuleBase<QuibrelCopy, TweenRunner> { }

public sealed class TweenRunner : TweenRunnerBase<QuibrelCopy> { }

// ---- pools -------------------------------------------------------------------------

public sealed class PoolManager : PoolManagerBase<QuibrelCopy, Pool> { }

public sealed class Pool : PoolBase<QuibrelCopy> { }

public sealed class PoolGeneric<T> : PoolGenericBase<QuibrelCopy, T> where T : class { }

public sealed class DelayedObjectDisabler : DelayedObjectDisablerBase { }

// ---- audio -------------------------------------------------------------------------

public sealed class AudioController : AudioControllerBase<QuibrelCopy>
{
    /// <summary>The game's audio settings asset.</summary>
    public static new AudioSettings? AudioSettings => AudioControllerBase<QuibrelCopy>.AudioSettings as AudioSettings;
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
    public AudioClip? swipeAudioClip;
    public AudioClip? coinAudioClip;
    public AudioClip? keyAudioClip;
    public AudioClip? winAudioClip;
}

/// <summary>The game's vibration lengths in milliseconds.</summary>
public sealed class Vibrations
{
    public int shortVibration;
}

// ---- settings panel ----------------------------------------------------------------

public sealed class SettingsPanel : SettingsPanelBase<QuibrelCopy>
{
    public bool IsActive => isActive;
}

public sealed class SettingsLinkButton : SettingsLinkButtonBase<QuibrelCopy> { }

public sealed class SettingsSoundToggleButton : SettingsSoundToggleButtonBase<QuibrelCopy> { }

public sealed class SettingsVibrationToggleButton : SettingsVibrationToggleButtonBase<QuibrelCopy> { }

public sealed class AudioToggleButton : AudioToggleButtonBase<QuibrelCopy> { }

public sealed class SettingsPositionAnimation : SettingsPositionAnimationBase<QuibrelCopy> { }

public sealed class SettingsFadeAnimation : SettingsFadeAnimationBase<QuibrelCopy> { }

public sealed class SettingsScaleAnimation : SettingsScaleAnimationBase<QuibrelCopy> { }

// ---- store -------------------------------------------------------------------------

/// <summary>The roller's level controller as the store sees it: it replaces the ball's skin.</summary>
public interface IBallSkinChanger
{
    void ChangeBallSkin(string newSkinPrefab);
}

/// <summary>The roller's environment controller as the store sees it: it puts up a product's environment.</summary>
public interface IEnvironmentChanger
{
    void SetEnvironment(EnvironmentSkinProduct product);
}

/// <summary>The game's store screen as the store widgets see it.</summary>
public interface IStoreScreen : IStoreScreen<QuibrelCopy> { }

public sealed class StoreController : StoreControllerBase<QuibrelCopy>
{
    public static new StoreDatabase? Database => StoreControllerBase<QuibrelCopy>.Database as StoreDatabase;
    public static new StoreProduct? GetProduct(int id) => StoreControllerBase<QuibrelCopy>.GetProduct(id) as StoreProduct;
    public static new StoreProduct? GetSelectedProduct(StoreProductType type) => StoreControllerBase<QuibrelCopy>.GetSelectedProduct(type) as StoreProduct;
    public static new StoreProduct? GetRandomLockedProduct() => StoreControllerBase<QuibrelCopy>.GetRandomLockedProduct() as StoreProduct;
}

public sealed class StoreDatabase : StoreDatabaseBase<QuibrelCopy> { }

/// <summary>A product of the roller's store.</summary>
public abstract class StoreProduct : StoreProductBase<QuibrelCopy>
{
    public string Name => productName;
}

/// <summary>A ball skin.</summary>
public sealed class CharacterSkinProduct : StoreProduct
{
    public string skinPrefab = "";

    public CharacterSkinProduct() => type = StoreProductType.CharacterSkin;

    public override bool IsUnlocked() => StoreController.IsProductUnlocked(id);
    public override bool CanBeUnlocked() => true;
    public override void Unlock() => Apply();

    internal void Apply() => GameObject.FindObjectOfType<IBallSkinChanger>()?.ChangeBallSkin(skinPrefab);
}

/// <summary>An environment of the maze.</summary>
public sealed class EnvironmentSkinProduct : StoreProduct
{
    public string blockTexture = "";
    public bool rotateOnCreate;
    public string skinPrefab = "";

    public EnvironmentSkinProduct() => type = StoreProductType.EnvironmentSkin;

    public override bool IsUnlocked() => StoreController.IsProductUnlocked(id);
    public override bool CanBeUnlocked() => true;

    /// <summary>Applied on the next frame, once the unlock has been recorded and selected.</summary>
    public override void Unlock() => Scheduler.NextFrame(Apply);

    internal void Apply() => GameObject.FindObjectOfType<IEnvironmentChanger>()?.SetEnvironment(this);
}

public sealed class StorePage : StorePageBase<QuibrelCopy> { }

/// <summary>A store cell; pressing an unlocked one selects it and dresses the game at once.</summary>
public sealed class StoreItemUI : StoreItemUIBase<QuibrelCopy>
{
    protected override void ApplyToGame(StoreProductBase<QuibrelCopy> product)
    {
        if (product is CharacterSkinProduct character) character.Apply();
        else if (product is EnvironmentSkinProduct environment) environment.Apply();
    }
}

public sealed class StoreTab : StoreTabBase<QuibrelCopy> { }
