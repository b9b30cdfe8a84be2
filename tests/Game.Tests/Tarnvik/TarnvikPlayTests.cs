/*
 * Plays the car park from start screen to win or fail in the headless host, with TarnvikTable
 * finding moves, dragging cars and pressing the shell's panels. The tests check the game's static
 * controllers, the shell's panels and the wallet together, since a result passes through all
 * three: the lot ends the level, coins rain into its panel, and only then does the shell show the
 * win. Coins and wins are noted beforehand and compared as differences, so a test does not depend
 * on what the save starts with.
 */
using System.Numerics;
using Engine;
using Tarnvik;

namespace Game.Tests.TarnvikTests;

/// <summary>The car park played through its real components, the pointer and the shell's panels in the headless host.</summary>
public class TarnvikPlayTests
{
    static CommonUI Shell => TarnvikTable.Shell;

    [Fact]
    public void Level_one_played_by_drags_rains_coins_onto_the_lot_books_the_win_and_moves_on_in_place()
    {
        using var table = TarnvikTable.Boot();
        Assert.True(GameController.StartStage);
        // Nothing counts as movable yet during the start stage.
        Assert.Equal(0, LevelObjectsSpawner.MovablesCount);
        // The camera springs from 45° to 50° before the start panel shows.
        table.StartFromStartScreen();
        Assert.Equal(50f, CameraController.MainCamera!.FieldOfView, 3);
        Assert.False(GameController.StartStage);
        Assert.True(TutorialController.Active, "the first level is guided");
        int coins = GameDatas.coin;

        table.PlayToEmptyLot();

        Assert.Equal(0, LevelObjectsSpawner.MovablesCount);
        Assert.True(GameController.WinStage);
        Assert.True(table.Environment.EnvironmentWinPanel.IsShown);
        // The win is booked only once the coins have flown into the lot's panel.
        table.Host.RunUntil(() => Shell.gameWin.GameObject.ActiveSelf, 8f, "the win panel after the coin rain");
        Assert.Equal(10, table.Environment.collectedAmount);
        Assert.Equal("+10", table.Environment.EnvironmentWinPanel.coinsText.Content);
        Assert.Equal(1, table.Group.clearLevel);
        Assert.Equal(coins + 10, GameDatas.coin);

        // Kept to show that the next level is a new object although the scene stays the same.
        var first = table.Level;
        table.PressWinNext();
        Assert.Equal(TarnvikScene.Name, SceneManager.ActiveScene.Name);
        Assert.Equal(1, table.Group.curLevel);
        Assert.NotSame(first, table.Level);
        Assert.False(GameController.WinStage);
        table.WaitForPlay();
        // DeltaAngle compares round the circle, so a yaw reported as 345° still matches -15°.
        Assert.True(MathF.Abs(Euler.DeltaAngle(CameraController.MainCamera.Transform.EulerAngles.Y, -15f)) < 0.01f, $"camera at {CameraController.MainCamera.Transform.EulerAngles}");
        Assert.False(TutorialController.Active);
    }

    [Fact]
    public void A_drag_of_fifty_pixels_moves_nothing_and_a_longer_one_moves_the_car_once()
    {
        using var table = TarnvikTable.Boot();
        table.StartFromStartScreen();
        var (car, sign) = table.NextMove();
        var from = table.ScreenOf(car);
        // A car standing along Z is dragged up or down the screen, another one sideways; the sign
        // picks which way.
        var axis = Footprint.AlongZ(car.Data.angle) ? new Vector2(0f, 1f) : new Vector2(1f, 0f);
        // Exactly 50 pixels is still too short: the car stays put and no step is spent.
        table.Host.Drag(from, from + axis * 50f * sign, 4);
        table.Host.Step(3);
        Assert.False(car.isMoving);
        Assert.Equal(0, LevelController.curStep);

        table.Host.Drag(from, from + axis * 200f * sign, 8);
        // A car with a free way may already be driving off when the drag ends, so either state
        // proves that it moved.
        Assert.True(car.isMoving || car.IsFinishing);
        Assert.Equal(1, MovableController.MoveCarNum);
    }

    [Fact]
    public void With_the_last_move_spent_on_a_bump_the_fail_panel_opens_and_its_skip_books_the_win()
    {
        using var table = TarnvikTable.Boot();
        // A level off the guide, with one move left: a car driven into another bounces back and the level is lost.
        table.Group.curLevel = 6;
        GameController.StartLevel(0, true);
        table.StartFromStartScreen();
        Assert.False(TutorialController.Active);
        // The level's own step count and the running limit are both set, so that the next move is
        // the last.
        LevelController.CurrentLevel!.step = 1;
        LevelController.limit.Reset(1);
        var blocked = FindBlockedMove(table);
        int coins = GameDatas.coin;
        long wins = GameDatas.gamesManager.curGame!.winLevelNum;
        table.Move(blocked.car, blocked.sign);

        table.Host.RunUntil(() => Shell.gameFail.GameObject.ActiveSelf, 3f, "the fail panel");
        Assert.False(LevelController.isGameRunning);
        var skip = Shell.gameFail.nextBtn;
        // The panel appears before its skip button can be pressed, so the click waits until the
        // button is active, interactable and open to raycasts.
        table.Host.RunUntil(() => skip.IsInteractable() && skip.GameObject.ActiveInHierarchy && skip.TargetGraphic is { RaycastTarget: true }, 10f, "the fail panel's skip");
        table.Host.Click(skip.GameObject);
        table.Host.RunUntil(() => Shell.gameWin.GameObject.ActiveSelf, 25f, "the win panel after the skip's advert and the coin rain");
        Assert.Equal(wins + 1, GameDatas.gamesManager.curGame.winLevelNum);
        // A skipped level pays the same 10 coins as one that was played out.
        Assert.Equal(coins + 10, GameDatas.coin);
    }

    [Fact]
    public void After_the_advert_bonus_its_coins_rain_too_and_the_count_goes_on_before_the_next_level()
    {
        using var table = TarnvikTable.Boot();
        table.StartFromStartScreen();
        GameController.SkipLevel();
        table.Host.RunUntil(() => Shell.gameWin.GameObject.ActiveSelf, 8f, "the win panel");
        // As after the panel's advert: a bonus of 20 coins, and its next link runs the game's bonus action.
        Shell.gameWin.adCoinValue = 20;
        Shell.gameWin.adCoinImage.GameObject.SetActive(true);
        table.PressWinNext();

        // The total is the level's 10 coins plus the bonus of 20. Touch stays off and the level
        // index unchanged until the second rain is over.
        Assert.Equal(30, table.Environment.winAmountOfCoins);
        Assert.False(UITouchHandler.Enabled);
        Assert.Equal(0, table.Group.curLevel);
        table.Host.RunUntil(() => table.Group.curLevel == 1, 8f, "the next level after the bonus rain");
        Assert.Equal(30, table.Environment.collectedAmount);
        Assert.Equal("+30", table.Environment.EnvironmentWinPanel.coinsText.Content);
        table.WaitForPlay();
    }

    /// <summary>A car and a sign whose slide ends against another car or obstacle.</summary>
    static (MovableController car, int sign) FindBlockedMove(TarnvikTable table)
    {
        var lot = ParkingLot.FromLevel(table.Level);
        // Cars are matched by index, so the lot model must list them in the spawner's order. A
        // slide distance of zero or more ends against something; a negative one means that the car
        // drives out.
        for (int i = 0; i < lot.Cars.Count; i++)
            foreach (int sign in new[] { 1, -1 })
                if (lot.SlideDistance(lot.Cars[i], sign) >= 0) return (LevelObjectsSpawner.GetCar(i), sign);
        // Reached only if no car can be blocked, so a level chosen for the bump test must have at
        // least one such move.
        throw new InvalidOperationException("every car of the level drives straight out");
    }
}
