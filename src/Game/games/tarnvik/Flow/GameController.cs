using Engine;
using Framework;
using GameKit;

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
    public static LevelFlow? flow;

    /// <summary>From the scene's start until the first press: the start screen shows and the lot is empty.</summary>
    public static bool StartStage;
    /// <summary>From a win (or skip) until the next level's transition starts.</summary>
    public static bool WinStage;

    public LevelDatabase levelDatabase = new();
    public GameConfigurations gameConfigurations = new();

    static readonly LevelDatabase NoLevels = new();
    static readonly GameConfigurations NoConfigurations = new();
    public static LevelDatabase LevelDatabase => instance?.levelDatabase ?? NoLevels;
    public static GameConfigurations GameConfigurations => instance?.gameConfigurations ?? NoConfigurations;

    /// <summary>A body colour of the chosen car skin, drawn at random (the shell's store picks a skin, not a colour).</summary>
    public static Color randomSkinColor => ColorPack.Of(CarSkinId).GetRandomBodyColor();

    protected override void Awake()
    {
        instance = this;
        flow = new LevelFlow(GameName, NextLevelInPlace);
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        flow = null;
    }

    protected override void Start()
    {
        LevelFlow.BootForDirectStart(GameName);
        StartStage = true;
        WinStage = false;
        LevelController.Init();
        StartLevel(0, true);
        flow!.Begin(GameUIController.SkipButton, GameUIController.ReplayButton, UpdateSkin, store: true);
    }

    /// <summary>Reads the current level of the group; null (and the flow's refusal panel) when it cannot be played.</summary>
    public static Level? ReadLevel()
    {
        var level = flow!.ReadLevel<Level>(Check);
        if (level == null)
        {
            LevelController.isGameRunning = false;
            LevelController.CurrentLevel = null;
            LevelObjectsSpawner.DisableMovables();
            LevelObjectsSpawner.movables.Clear();
            LevelPoolHandler.ReturnObstaclesToPool();
            LevelObjectsSpawner.obstacles.Clear();
            UIController.SetStepPanel(false);
        }
        return level;
    }

    static LevelProblems Check(Level level)
    {
        var problems = new LevelProblems();
        foreach (string p in LevelValidator.Validate(level)) problems.Add(p);
        return problems;
    }

    public static void StartLevel(int levelId, bool withLogo)
    {
        var level = ReadLevel();
        if (level == null) return;
        if (withLogo)
        {
            LevelController.InitLevelWithLogo(level);
            UIController.SetStepPanel(false);
        }
        else
        {
            LevelController.InitLevel(level);
            ShowSteps(level);
        }
        CameraController.Init(level);
        UIController.SetLevel(0);
    }

    static void ShowSteps(Level level)
    {
        UIController.SetStepPanel(level.step > 0);
        if (level.step > 0) UIController.SetStep(level.step);
    }

    static readonly Action TurnInputOn = () => UITouchHandler.Enabled = true;

    /// <summary>The first press on the start screen.</summary>
    public static void StartGame()
    {
        StartStage = false;
        if (LevelController.CurrentLevel == null) return;
        UITouchHandler.Enabled = false;
        LevelController.LoadObstaclesAndCars();
        UIController.SetSkipButtonVisibility(true);
        CameraController.ChangeAngleToGamePosition(LevelController.CurrentLevel);
        ShowSteps(LevelController.CurrentLevel);
    }

    /// <summary>The flow's continuation after the win panel: the next level through the in-scene transition.</summary>
    static void NextLevelInPlace()
    {
        UITouchHandler.CanReplay = false;
        StartLevelWithTransition(0);
    }

    public static void CalculateNextLevel(bool withTransition)
    {
        if (withTransition)
        {
            flow!.Next();
            return;
        }
        var group = LevelFlow.Group;
        if (group.isLastLevel())
        {
            LevelFlow.ToLevelMenu();
            return;
        }
        group.NextLevel();
        UITouchHandler.CanReplay = false;
        StartLevel(0, StartStage);
    }

    public static void StartLevelWithTransition(int levelId)
    {
        var level = ReadLevel();
        WinStage = false;
        if (level == null) return;
        LevelController.InitLevelWithTransition(level);
        UIController.SetLevel(0);
        ShowSteps(level);
    }

    public static void FinishLevel()
    {
        WinStage = true;
        GameAudioController.VibrateLevelFinish();
    }

    /// <summary>The skip: the cars pop out and the win sequence runs, booked like a win.</summary>
    public static void SkipLevel()
    {
        if (!LevelController.isGameRunning || instance == null) return;
        instance.StartRoutine(LevelObjectsSpawner.HideBounceCars());
        FinishLevel();
        LevelController.FinishLevel();
    }

    public static void ReplayLevel()
    {
        if (!LevelController.isGameRunning) return;
        LevelController.ReplayLevel();
    }

    /// <summary>The shell's skin store chose a skin: the car park on its second tab, else the cars.</summary>
    public void UpdateSkin()
    {
        var store = GameDatas.commonUI?.skinStore;
        if (store != null && store.titleId != 0) RefreshEnvironment();
        else LevelObjectsSpawner.UpdateCarsSkin();
    }

    static void RefreshEnvironment()
    {
        LevelController.ResetEnvironment();
        LevelPoolHandler.ResetObstaclesSkinPools(!StartStage && !WinStage && LevelController.CurrentLevel != null);
    }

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

    static void ApplyCarSkin(CharacterSkinProduct? product)
    {
        if (instance == null) return;
        LevelObjectsSpawner.UpdateCarsSkin(product);
    }

    static void ApplyEnvironmentSkin()
    {
        if (instance == null) return;
        RefreshEnvironment();
    }
}
