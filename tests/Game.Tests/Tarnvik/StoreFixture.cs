using Engine;
using Engine.Hosting;
using Framework;
using Tarnvik;
using Tarnvik.UI;

namespace Game.Tests.TarnvikTests;

/// <summary>
/// The car park's store screen on a scene of its own in the headless host: the shell booted for
/// the game, the copy's pools and store controller, and the screen as the game builds it. A test
/// may give another product table.
/// </summary>
sealed class StoreFixture : IDisposable
{
    public const string Scene = "TarnvikStoreFixture";
    public const string Panel = "StoreCanvas/SafeArea/Panel";
    public const string Close = "StoreCanvas/SafeArea/Close";
    static Func<StoreDatabase> database = TarnvikStoreData.Database;

    public HeadlessHost Host { get; }

    StoreFixture(HeadlessHost host) => Host = host;

    public static StoreFixture Boot(Func<StoreDatabase>? products = null, string language = "English")
    {
        database = products ?? TarnvikStoreData.Database;
        var host = HeadlessHost.Boot(Scene, () =>
        {
            GameApp.RegisterContent();
            SceneManager.Register(Scene, Build);
        }, ["--game", "Tarnvik", "--lang", language, "--seed", "7"]);
        host.Step(2);
        return new StoreFixture(host);
    }

    static void Build()
    {
        using var scope = Construction.Begin();
        GameKit.LevelFlow.BootForDirectStart(GameController.GameName);
        new GameObject("PoolManager").AddComponent<PoolManager>();
        new GameObject("CarPark").AddComponent<CarParkStandIn>();
        new GameObject("StoreController").AddComponent<StoreController>().storeDatabase = database();
        TarnvikStoreScreen.RegisterTemplates();
        TarnvikStoreScreen.Build();
    }

    public static StoreUIController Store => StoreUIController.instance ?? throw new InvalidOperationException("no store screen");

    /// <summary>Opens the screen with that many coins and waits until it takes presses.</summary>
    public void Open(int coins = 0)
    {
        GameDatas.Coin = coins;
        StoreUIController.OpenStore();
        Host.RunUntil(() => Store.closeButton.Enabled, 3f, "the close button to scale in");
    }

    /// <summary>Waits until a random unlock and the preview change after it are over.</summary>
    public void Settle() => Host.RunUntil(() => Store.CanInteract, 8f, "the screen to take presses again");

    public StoreItemUIBase<TarnvikCopy> Cell(int index) => StoreUIController.pagesList[StoreUIController.currentPageIndex].StoreItemsList[index];

    public void Tap(StoreItemUIBase<TarnvikCopy> cell)
    {
        Host.Click(cell.GameObject);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();

    /// <summary>Where the game's controller takes an unlocked product; the scene has no level to dress.</summary>
    sealed class CarParkStandIn : Behaviour, ICarParkSkins
    {
        public void SetCarSkin(CharacterSkinProduct product) => GameController.SetCarSkin(product);
        public void SetEnvironmentSkin(EnvironmentSkinProduct product) => GameController.SetEnvironmentSkin(product);
    }
}
