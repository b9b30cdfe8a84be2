using Engine;
using Framework;

namespace Tarnvik;

/// <summary>
/// The car park's spine: binds the game to the shell, steps from level to level and keeps the
/// chosen car and car-park skins. The chosen skins live in one place, the shell's skin table of
/// the game, which both the shell's skin store and the game's own store write through here.
/// </summary>
public sealed partial class GameController : Behaviour, ICarParkSkins
{
    public const string GameName = "Tarnvik";

    public static GameController? instance;

    // Remembered when the shell has no table for the game (a bare scene in a test).
    static int carSkinFallback, environmentSkinFallback;

    static SkinDatabase? ShellSkins => GameDatas.gamesManager?.curGame?.skinDatabase;

    /// <summary>The selected car skin, an index into <see cref="TarnvikSkins.Cars"/>.</summary>
    public static int CarSkinId => TarnvikSkins.ClampCar(ShellSkins is { } s && s.GettSkinId(0) >= 0 ? s.GettSkinId(0) : carSkinFallback);

    /// <summary>The selected car-park skin, an index into <see cref="TarnvikSkins.Environments"/>.</summary>
    public static int EnvironmentSkinId => TarnvikSkins.ClampEnvironment(ShellSkins is { } s && s.GettSkinId(1) >= 0 ? s.GettSkinId(1) : environmentSkinFallback);

    /// <summary>Selects the product's car skin and dresses the running game's cars in it.</summary>
    public static void SetCarSkin(StoreProductBase<TarnvikCopy> product)
    {
        int index = TarnvikSkins.CarIndexOf(product.id);
        carSkinFallback = index;
        Select(0, index);
        ApplyCarSkin(product as CharacterSkinProduct);
    }

    /// <summary>Selects the product's car-park skin and rebuilds the running car park in it.</summary>
    public static void SetEnvironmentSkin(StoreProductBase<TarnvikCopy> product)
    {
        int index = TarnvikSkins.EnvironmentIndexOf(product.id);
        environmentSkinFallback = index;
        Select(1, index);
        ApplyEnvironmentSkin();
    }

    static void Select(int type, int index)
    {
        var skins = ShellSkins;
        if (skins == null) return;
        skins.UnlockSkin(type, index);
        skins.SelectSkin(type, index);
        skins.Save();
    }

    public static void SpendCoins(int amount) => GameDatas.Coin = GameDatas.coin - amount;

    public static void CollectCoins(int amount) => GameDatas.Coin = GameDatas.coin + amount;

    void ICarParkSkins.SetCarSkin(CharacterSkinProduct product) => SetCarSkin(product);
    void ICarParkSkins.SetEnvironmentSkin(EnvironmentSkinProduct product) => SetEnvironmentSkin(product);

    /// <summary>Re-dresses the spawned cars; nothing when no level runs.</summary>
    static partial void ApplyCarSkin(CharacterSkinProduct? product);

    /// <summary>Swaps the car-park dressing; nothing when no level runs.</summary>
    static partial void ApplyEnvironmentSkin();
}
