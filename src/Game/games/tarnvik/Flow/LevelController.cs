using System.Collections;
using System.Numerics;
using Engine;
using Framework;
using GameKit;

namespace Tarnvik;

/// <summary>
/// The running level: builds it (at once, for the start screen, or through the in-scene
/// transition), counts moves against the limit, and decides the win and the fail.
/// </summary>
public sealed class LevelController : Behaviour
{
    public static LevelController? instance;
    public static EnvironmentController? Environment;
    public static Level? CurrentLevel;
    public static ColorPack? CarColorPack;
    public static readonly MoveLimit limit = new();
    public static bool isGameRunning;

    public static bool IsGameRunning => isGameRunning;
    public static int curStep => limit.curStep;

    static readonly Action TurnInputOn = () =>
    {
        UITouchHandler.Enabled = true;
        if (CurrentLevel != null) TutorialController.Init(CurrentLevel);
    };

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        Environment = null;
        CurrentLevel = null;
    }

    public static void Init()
    {
        var selected = StoreController.GetSelectedProduct(StoreProductType.EnvironmentSkin);
        if (selected is not EnvironmentSkinProduct)
            StoreController.TryToSelectProduct(TarnvikSkins.EnvironmentProductId(GameController.EnvironmentSkinId));
        CarColorPack = ColorPack.Of(GameController.CarSkinId);
        Environment = EnvironmentController.Create(GameController.EnvironmentSkinId);
        LevelPoolHandler.InitPools();
    }

    /// <summary>A new level starts: nothing of a visit left mid-move carries over.</summary>
    static void Begin(Level level)
    {
        isGameRunning = true;
        limit.Reset(level.step);
        CurrentLevel = level;
        MovableController.moveCarNum.Reset();
    }

    static void ClearBoard()
    {
        LevelObjectsSpawner.DisableMovables();
        foreach (var o in LevelObjectsSpawner.obstacles) o.Disable();
        LevelObjectsSpawner.obstacles.Clear();
        LevelObjectsSpawner.movables.Clear();
        LevelPoolHandler.ReturnObstaclesToPool();
        LevelPoolHandler.ReturnMovablesToPool();
    }

    public static void InitLevelWithLogo(Level level)
    {
        Begin(level);
        Environment!.Init(level, true);
        ClearBoard();
    }

    public static void InitLevel(Level level)
    {
        Begin(level);
        Environment!.Init(level, false);
        ClearBoard();
        LevelObjectsSpawner.SpawnObstacles(true);
        LevelObjectsSpawner.SpawnCars(true);
        TutorialController.Init(level);
    }

    /// <summary>The first press on the start screen: the car park fills with its cars.</summary>
    public static void LoadObstaclesAndCars()
    {
        UITouchHandler.Enabled = false;
        Environment!.FirstTap();
        var host = instance!;
        host.StartRoutine(LevelObjectsSpawner.SpawnBounceCars());
        host.StartRoutine(LevelObjectsSpawner.SpawnBounceObstacles());
        Scheduler.Delay(1f, TurnInputOn);
    }

    public static void InitLevelWithTransition(Level level)
    {
        UITouchHandler.Enabled = false;
        Begin(level);
        Environment!.EnvironmentWinPanel.HideWinCanvas();
        Environment.NewLevelTransition(level);
        ClearBoard();
        var host = instance!;
        host.StartRoutine(LevelObjectsSpawner.SpawnBounceCars());
        host.StartRoutine(LevelObjectsSpawner.SpawnBounceObstacles());
        UIController.SetSkipButtonVisibility(true);
        CameraController.ChangeAngleToGamePosition(level);
        Scheduler.Delay(1f, TurnInputOn);
    }

    public static bool HasMoveStep() => CurrentLevel == null || limit.HasMoveStep();

    public static void AddStep()
    {
        if (CurrentLevel == null || CurrentLevel.step == 0) return;
        limit.AddStep();
        UIController.SetStep(limit.Remaining);
    }

    /// <summary>A car has driven off the lot.</summary>
    public static void MovableFinished(MovableController movable)
    {
        LevelObjectsSpawner.RemoveCar(movable);
        if (!isGameRunning) return;
        switch (LevelRules.AfterCarLeft(LevelObjectsSpawner.MovablesCount, HasMoveStep(), MovableController.MoveCarNum))
        {
            case LevelOutcome.Won:
                GameController.FinishLevel();
                FinishLevel();
                break;
            case LevelOutcome.Failed:
                GameFail();
                break;
        }
    }

    /// <summary>A car stopped after a hit: with no move left and no car moving, the level is lost.</summary>
    public static void CarStopped()
    {
        if (LevelRules.AfterCarStopped(HasMoveStep(), MovableController.MoveCarNum) == LevelOutcome.Failed) GameFail();
    }

    public static void GameFail()
    {
        if (!isGameRunning) return;
        isGameRunning = false;
        GameController.flow!.Fail(FailSkip, FailReplay, SideButtons.Both);
    }

    static readonly Action FailSkip = () =>
    {
        isGameRunning = true;
        GameController.SkipLevel();
    };

    static readonly Action FailReplay = () =>
    {
        isGameRunning = true;
        GameController.ReplayLevel();
    };

    /// <summary>The win: obstacles bounce out, the pattern fades, the coins rain onto the lot's panel.</summary>
    public static void FinishLevel()
    {
        if (!GameController.flow!.Finish(SideButtons.Both)) return;
        isGameRunning = false;
        UITouchHandler.Enabled = false;
        instance!.StartRoutine(LevelObjectsSpawner.HideBounceObstacles());
        Environment!.Blend(0f, 1f);
        Environment.ShowWinPanel(CurrentLevel!, LevelFlow.WinCoins);
        CameraController.ChangeAngleToMenuPosition(CurrentLevel!);
    }

    /// <summary>The last coin of the rain is in: the shell books the win and shows its panel.</summary>
    public static void WinBridge()
    {
        UI.StoreUIController.CloseStore();
        GameController.flow!.BookWin(LevelFlow.WinCoins, BonusRain);
    }

    /// <summary>After the advert bonus: the bonus coins rain too, and the next level follows when they are in.</summary>
    static readonly Action BonusRain = () =>
    {
        var env = Environment;
        int bonus = LevelFlow.Shell.gameWin.adCoinValue;
        if (env == null || bonus <= 0)
        {
            GameController.CalculateNextLevel(true);
            return;
        }
        env.StartBonusRain(bonus);
    };

    public static void ReplayLevel()
    {
        // A replay is a new visit of the level: it is read again, and a level that cannot be read is refused.
        var level = GameController.ReadLevel();
        if (level == null) return;
        CurrentLevel = level;
        isGameRunning = false;
        LevelFlow.HideSideButtons(SideButtons.Both);
        instance!.StartRoutine(Replay());
    }

    static IEnumerator Replay()
    {
        yield return instance!.StartRoutine(LevelObjectsSpawner.HideBounceCars());
        MovableController.moveCarNum.Reset();
        yield return instance.StartRoutine(LevelObjectsSpawner.SpawnBounceCars());
        limit.Reset(CurrentLevel!.step);
        if (CurrentLevel.step > 0) UIController.SetStep(limit.Remaining);
        isGameRunning = true;
        TutorialController.Init(CurrentLevel);
    }

    public static Vector3 GetFinishPosition(Transform? road) => Environment!.GetFinishPosition(road);

    /// <summary>Another car on the same road is close ahead: this one waits its turn.</summary>
    public static bool IsOtherFinishingMovableClose(MovableController current)
    {
        var f = GetFinishPosition(current.Road);
        foreach (var c in LevelObjectsSpawner.movables)
        {
            if (c == current || !c.IsFinishing || c.IsWaitingForOtherCarToPass || c.Road != current.Road) continue;
            if (Vector3.Distance(current.Position, f) > Vector3.Distance(c.Position, f) + c.Kind.Size.y) continue;
            if (Vector3.Distance(current.Position, c.Position) < (current.Kind.Size.y + c.Kind.Size.y) / 2 + 10) return true;
        }
        return false;
    }

    /// <summary>A new dressing for the chosen car-park skin; on the start screen and during the win it keeps the old one's layout and coins.</summary>
    public static void ResetEnvironment()
    {
        var old = Environment;
        if (old == null || CurrentLevel == null) return;
        var fresh = EnvironmentController.Create(GameController.EnvironmentSkinId);
        if (GameController.StartStage || GameController.WinStage) fresh.Init(old);
        else fresh.Init(CurrentLevel, false);
        EngineObject.Destroy(old.GameObject);
        Environment = fresh;
    }
}
