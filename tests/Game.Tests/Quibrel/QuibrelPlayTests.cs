/*
 * Plays the roller end to end in the headless host: each test boots a QuibrelTable, acts through
 * swipes, panel clicks or direct calls to the button handlers, and then reads the static state of
 * GameController, LevelController and GameDatas. Rewards are checked against a balance read before
 * the action, not against fixed totals. A roll takes several frames, so results are read after
 * Swipe or RunUntil has let the ball come to rest, while Drag alone returns during the roll.
 * Further classes change skins while a level runs and load a level that is missing.
 */
using Engine;
using Quibrel;

namespace Game.Tests.QuibrelTests;

/// <summary>The roller played through its real components, the pointer and the shell's panels in the headless host.</summary>
public class QuibrelPlayTests
{
    static CommonUI Shell => QuibrelTable.Shell;

    [Fact]
    public void Swiping_the_solution_paints_level_one_jumps_wins_and_next_builds_level_two_in_place()
    {
        using var table = QuibrelTable.Boot();
        Assert.Equal(("1", "2"), (table.Hud.currentLevelText.Content, table.Hud.nextLevelText.Content));
        Assert.False(GameController.instance!.stepPanel.ActiveSelf, "level 1 has no move limit");
        int floor = LevelController.unpaintedCellsAmountOverall;
        // The starting cell counts as painted from the outset, so the bar begins at one cell of
        // the floor and not at zero; a floor of 20 cells would show 0.05.
        Assert.Equal(1f / floor, table.Hud.levelProgressionFill.FillAmount, 4);
        Assert.Equal(CoinPlacement.CoinCount, LevelController.coins.Count);
        int coins = GameDatas.coin, exp = GameDatas.user.exp;
        int pulses = Vibration.Requests.Count;

        table.PlaySolution();

        Assert.Empty(LevelController.unpaintedCells);
        Assert.Empty(LevelController.coins);
        Assert.Equal(1f, table.Hud.levelProgressionFill.FillAmount);
        // PlaySolution returns when the ball stands still, which can be before the panel opens, so
        // the panel is polled for.
        table.Host.RunUntil(() => Shell.gameWin.GameObject.ActiveSelf, 5f, "the win panel");
        Assert.Equal(1, table.Group.clearLevel);
        Assert.Equal((coins + 10, exp + 10), (GameDatas.coin, GameDatas.user.exp));
        // The winning jump has to set the ball back down at its rolling height.
        Assert.Equal(0.5f, table.Ball.Transform.Position.Y, 3);
        // Coins bumped into and the win itself pulse the device.
        Assert.True(Vibration.Requests.Count > pulses);

        table.PressWinNext();
        // curLevel counts from zero and the label from one, so index 1 is shown as level 2.
        Assert.Equal(1, table.Group.curLevel);
        Assert.Equal("2", table.Hud.currentLevelText.Content);
        Assert.Equal(QuibrelScene.Name, SceneManager.ActiveScene.Name);
        Assert.Equal(table.Level.FloorCount() - 1, LevelController.unpaintedCells.Count);
        // The board went back to its pools before level two was built: only its own walls stand.
        int walls = table.Level.size.x * table.Level.size.y - table.Level.FloorCount();
        // Returned walls stay in the pool's list, so only active ones are counted. A 7 by 5 grid
        // with 12 floor cells needs 35 - 12 = 23 of them.
        Assert.Equal(walls, LevelController.wallPool!.pooledObjects.Count(o => o.ActiveSelf));
    }

    [Fact]
    public void A_short_drag_does_nothing_and_a_swipe_into_a_wall_is_refused_without_counting()
    {
        using var table = QuibrelTable.Boot();
        var level = table.Level;
        // Moves are counted only under a limit and level one has none, so without this the zero
        // count below would prove nothing.
        GameController.limit.Reset(5);
        var start = table.Ball.LevelPosition;

        // This drag is about 42 pixels long, below the 50 that a swipe has to exceed.
        table.Drag(30f, 30f);
        table.Host.Step(3);
        Assert.False(table.Ball.IsMoving);

        foreach (var direction in Int2.Directions)
        {
            // Open directions are skipped, so the ball never leaves the start and each blocked
            // side is tried from the same cell.
            if (SlideRules.CanMove(level, start, direction)) continue;
            table.Swipe(direction);
            Assert.Equal(start, table.Ball.LevelPosition);
        }
        Assert.Equal(0, GameController.curStep);
        Assert.False(UIController.IsReplayAndSkipButtonShown);
    }

    [Fact]
    public void With_no_moves_left_a_roll_that_leaves_cells_opens_the_fail_panel_and_its_skip_books_the_win()
    {
        using var table = QuibrelTable.Boot();
        var first = table.Solution()[0];
        // One move is allowed, and the test relies on level one needing more than one swipe: the
        // first roll uses up the limit with cells still unpainted.
        GameController.limit.Reset(1);
        int coins = GameDatas.coin;

        table.Swipe(first);

        Assert.True(Shell.gameFail.GameObject.ActiveSelf);
        Assert.True(GameController.IsLevelComplete);
        // No swipe is taken once the level has ended.
        var at = table.Ball.LevelPosition;
        // The way back is open after a roll, so only the ended level can refuse this swipe.
        table.Swipe(new Int2(-first.x, -first.y));
        Assert.Equal(at, table.Ball.LevelPosition);

        // The fail panel's skip (after its advert) books the level with the usual rewards.
        var skip = Shell.gameFail.nextBtn;
        // A click sent before the button is active, interactable and open to raycasts could be
        // lost, so all three are awaited.
        table.Host.RunUntil(() => skip.IsInteractable() && skip.GameObject.ActiveInHierarchy && skip.TargetGraphic is { RaycastTarget: true }, 10f, "the fail panel's skip");
        table.Host.Click(skip.GameObject);
        table.Host.RunUntil(() => Shell.gameWin.GameObject.ActiveSelf, 20f, "the win panel after the skip's advert");
        Assert.Equal(1, table.Group.clearLevel);
        Assert.Equal(coins + 10, GameDatas.coin);

        // The next level starts with the side buttons out.
        table.PressWinNext();
        Assert.Equal(1, table.Group.curLevel);
        Assert.False(UIController.IsReplayAndSkipButtonShown);
    }

    [Fact]
    public void The_roll_that_paints_the_last_cell_wins_even_on_the_last_move()
    {
        using var table = QuibrelTable.Boot();
        var solution = table.Solution();
        // The limit equals the solution's length, so the last roll both uses up the moves and
        // paints the last cell; the win has to take precedence over the failure.
        GameController.limit.Reset(solution.Count);
        // Level one hides this panel for want of a limit, so it is shown by hand for the step text
        // read below.
        GameController.instance!.stepPanel.SetActive(true);

        foreach (var direction in solution) table.Swipe(direction);

        table.Host.RunUntil(() => Shell.gameWin.GameObject.ActiveSelf, 5f, "the win panel");
        Assert.False(Shell.gameFail.GameObject.ActiveSelf);
        Assert.Equal("0 Moves", GameController.instance.stepText.Content);
    }

    [Fact]
    public void Replay_in_the_middle_of_a_roll_stops_the_ball_and_rebuilds_the_level_with_the_counter_reset()
    {
        using var table = QuibrelTable.Boot();
        GameController.limit.Reset(4);
        var first = table.Solution()[0];
        // Drag is used because Swipe would wait for the ball to stop, and the replay has to arrive
        // during the roll.
        table.Drag(first.x * 160f, first.y * 160f);
        Assert.True(table.Ball.IsMoving);
        // The move is counted when the roll begins, not when it ends.
        Assert.Equal(1, GameController.curStep);

        GameUIController.ReplayButton();

        Assert.False(table.Ball.IsMoving);
        Assert.Equal(table.Level.startingPosition, table.Ball.LevelPosition);
        Assert.Equal(0, GameController.curStep);
        Assert.Equal(table.Level.FloorCount() - 1, LevelController.unpaintedCells.Count);
        // A roll that survived the replay would carry the ball off the start within these frames.
        table.Host.Step(30);
        Assert.Equal(table.Level.startingPosition, table.Ball.LevelPosition);
    }

    [Fact]
    public void A_skip_during_the_final_jump_books_the_level_once()
    {
        using var table = QuibrelTable.Boot();
        var solution = table.Solution();
        foreach (var direction in solution.Take(solution.Count - 1)) table.Swipe(direction);
        var last = solution[^1];
        // The last swipe is a bare drag, so that control returns while the ball is still rolling
        // towards the final cell.
        table.Drag(last.x * 160f, last.y * 160f);
        table.Host.RunUntil(() => LevelController.CheckLevelComplition(), 5f, "the last cell");
        // IsMoving stays true through the jump, after the board is already complete.
        Assert.True(table.Ball.IsMoving, "the win sequence runs");
        // Read after the last cell is painted, so the gain below comes from booking the win;
        // booking it twice would add 20.
        int coins = GameDatas.coin;

        GameUIController.SkipButton();
        table.Host.RunUntil(() => !table.Ball.IsMoving, 5f, "the end of the jump");

        Assert.Equal(coins + 10, GameDatas.coin);
        Assert.Equal(1, table.Group.clearLevel);
    }
}

/// <summary>Skins chosen in the shell's skin store while a level runs.</summary>
public class QuibrelSkinTests
{
    [Fact]
    public void A_scene_chosen_in_the_shells_store_changes_the_scenery_and_colours_at_once_and_the_trail_follows_at_the_next_level()
    {
        using var table = QuibrelTable.Boot();
        var skins = GameDatas.gamesManager.curGame!.skinDatabase;
        var trail = table.Ball.skin!.trail!;
        var before = trail.StartColor;

        // The first number is the store title, 1 for scenes and 0 for balls; the 3 returns below
        // as the environment's number and the colour preset's index.
        skins!.UnlockSkin(1, 3);
        skins.SelectSkin(1, 3);
        QuibrelTable.Shell.skinStore.titleId = 1;
        GameController.UpdateSkin();
        table.Host.Step(2);

        Assert.Equal("Environment3", EnvironmentController.currentEnvironment!.GameObject.Name);
        // A swap that left the old scenery standing would find two.
        Assert.Single(GameObject.FindObjectsOfType<EnvironmentSkin>());
        var night = ColorController.instance!.environmentColorPresets[3];
        Assert.Equal(night.floorColor, QuibrelArt.Floor.Color);
        // The corner pieces stand on the board's corners.
        Assert.Equal(new System.Numerics.Vector3(table.Level.size.x, 0.5f, table.Level.size.y), EnvironmentController.currentEnvironment.rightEnvironment!.Position);
        Assert.Equal(before, trail.StartColor);

        // Replay stands in for the next level, since rebuilding the level is what applies the new
        // trail colour.
        GameUIController.ReplayButton();
        Assert.Equal(night.ballTrailColor, table.Ball.skin!.trail!.StartColor);
    }

    [Fact]
    public void A_ball_chosen_in_the_shells_store_replaces_the_ball_where_it_stands_with_the_presets_trail()
    {
        using var table = QuibrelTable.Boot();
        var skins = GameDatas.gamesManager.curGame!.skinDatabase;
        var at = table.Ball.LevelPosition;
        skins!.UnlockSkin(0, 4);
        skins.SelectSkin(0, 4);
        QuibrelTable.Shell.skinStore.titleId = 0;
        GameController.UpdateSkin();
        table.Host.Step(2);

        Assert.Single(GameObject.FindObjectsOfType<BallSkin>());
        Assert.NotNull(table.Ball.Transform.Find("BallSkin/BandB"));
        Assert.Equal(at, table.Ball.LevelPosition);
        // The trail takes its colour from the selected preset and not from the ball, and the new
        // ball has it without a rebuild.
        Assert.Equal(ColorController.GetSelectedPreset().ballTrailColor, table.Ball.skin!.trail!.StartColor);
    }
}

/// <summary>A level file that cannot be played.</summary>
public class QuibrelRefusedLevelTests
{
    [Fact]
    public void A_missing_level_is_refused_nothing_is_built_and_no_swipe_is_taken()
    {
        using var table = QuibrelTable.Boot();
        // The refused load is expected to report a fault, which would otherwise fail the test.
        table.Host.FailOnFault = false;
        // Only the loaded group's entry is changed; the replay then loads index 1 and meets the
        // missing path.
        table.Group.levelObjs[1] = "levels/quibrel/base1/none";
        table.Group.curLevel = 1;
        GameUIController.ReplayButton();
        table.Host.Step(2);

        // The refused level counts as ended, the same state that blocks swipes after a failure.
        Assert.True(GameController.IsLevelComplete);
        Assert.Empty(LevelController.unpaintedCells);
        Assert.Equal(0, LevelController.wallPool!.pooledObjects.Count(o => o.ActiveSelf));
        Assert.False(table.Ball.GameObject.ActiveSelf);
        var at = table.Ball.LevelPosition;
        table.Swipe(Int2.Right);
        Assert.Equal(at, table.Ball.LevelPosition);
    }
}
