/*
 * Plays the game by tapping bottles and running the host until the board is at rest, then reads
 * the outcome from the rules, the bottles as shown and the shared game data. A tap only starts a
 * movement, so the host must run before the result is checked. Each test boots its own table on
 * the first level; those that need a special position load a small text board over it or choose
 * another level, and some call the controller directly to win, replay or move on.
 */
using Engine;
using Glumvane;

namespace Game.Tests.Glumvane;

/// <summary>The board played through its real components in the headless host.</summary>
public class GlumvanePlayTests
{
    [Fact]
    public void The_solvers_pours_played_as_taps_win_the_first_level()
    {
        using var table = GlumvaneTable.Boot();
        Assert.Equal("Morning Dew 1", table.Board.text!.Content);
        int coins = GameDatas.coin;

        var moves = table.Solution();
        // With an empty solution the loop would pour nothing, and the test would fail later with a
        // less clear message.
        Assert.NotEmpty(moves);
        foreach (var move in moves) table.Pour(move);

        Assert.True(table.Board.rules.IsSolved);
        Assert.False(table.Controller.isGameRunning);
        Assert.Equal(1, table.Group.clearLevel);
        Assert.Equal(coins + 10, GameDatas.coin);
    }

    [Fact]
    public void A_pour_moves_the_whole_top_layer_in_whole_units_through_the_stream()
    {
        using var table = GlumvaneTable.Boot();
        // Level 1: bottles 0 and 2 hold colour 0 over colour 1, half and half; bottle 1 is empty.
        Assert.Equal("0:100 1:50 |  | 0:100 1:50", table.Shown());
        table.Tap(0);
        table.Tap(1);
        // Part way: units have left the source, and what the target holds is always whole units.
        table.Host.RunUntil(() => table.Bottle(1).GetWaterHeight() > 0, 3f);
        int delivered = table.Bottle(1).GetWaterHeight();
        // Heights are upper edges, so 0:100 over 1:50 is 50 units of colour 0. A value from 1 to
        // 49 shows that the pour was caught part way.
        Assert.InRange(delivered, 1, 49);
        table.Host.RunUntil(() => table.AtRest, 5f);
        Assert.Equal("1:50 | 0:50 | 0:100 1:50", table.Shown());
        Assert.Equal(BottleState.Idle, table.Bottle(0).state);
        Assert.Equal(0f, table.Bottle(0).angle);
    }

    [Fact]
    public void Taps_while_a_pour_runs_are_ignored_and_a_rejected_target_drops_the_source()
    {
        using var table = GlumvaneTable.Boot();
        table.Tap(0);
        table.Tap(1);
        table.Tap(2);   // while pouring: nothing is raised
        table.Host.RunUntil(() => table.AtRest, 5f);
        Assert.Equal(PourRules.NoBottle, table.Board.rules.Source);
        Assert.Empty(table.Controller.bottles);

        table.Tap(2);   // colour 0 onto the colour 1 now on top of bottle 0: refused
        table.Tap(0);
        // The rules let go of the source at once, but the raised bottle still has to travel home,
        // hence the wait before the board is read.
        Assert.Equal(PourRules.NoBottle, table.Board.rules.Source);
        table.Host.RunUntil(() => table.AtRest, 2f);
        Assert.Equal("1:50 | 0:50 | 0:100 1:50", table.Shown());
    }

    [Fact]
    public void The_last_allowed_pour_wins_even_when_its_stream_lands_after_the_bottle_is_home()
    {
        using var table = GlumvaneTable.Boot();
        // One pour from the win, with exactly one move allowed.
        table.Board.LoadLevel(BoardText.Level(1, "0:50", "0:50", ""));
        table.Tap(0);
        table.Tap(1);
        // A slow stream: still falling when the source is back home.
        table.Host.RunUntil(() => table.Board.streams.Count > 0 && table.Board.streams[0].IsActiveAndEnabled, 3f);
        // The stream is slowed only once it is active, and enough for the bottle to get home
        // first; the checks after the wait confirm that it did.
        table.Board.streams[0].speed = 100f;
        table.Host.RunUntil(() => table.Controller.bottles.Count == 0, 5f, "the source to be home");
        Assert.True(table.Board.streams.Count > 0, "the stream should still be falling");
        // The one allowed pour is spent and its colour has not landed yet. Judging the level now
        // would turn a win into a failure.
        Assert.True(table.Controller.isGameRunning);

        table.Host.RunUntil(() => table.AtRest, 10f);
        Assert.False(table.Controller.isGameRunning);
        Assert.Equal(1, table.Group.clearLevel);   // won, not failed
    }

    [Fact]
    public void A_spent_limit_fails_the_level_and_a_level_without_one_never_fails()
    {
        using var table = GlumvaneTable.Boot();
        table.Board.LoadLevel(BoardText.Level(0, "1:50", ""));
        // The moves alternate between 0 to 1 and 1 to 0, so a single half-full bottle's water goes
        // to and fro six times without a win or, with a limit of 0, a loss.
        for (int i = 0; i < 6; i++) table.Pour(new PourMove(i % 2, 1 - i % 2));
        Assert.True(table.Controller.isGameRunning);
        Assert.False(table.Board.stepPanel.ActiveSelf);

        table.Board.LoadLevel(BoardText.Level(2, "1:50", ""));
        Assert.True(table.Board.stepPanel.ActiveSelf);
        Assert.Equal("2 Moves", table.Board.stepText.Content);
        table.Pour(new PourMove(0, 1));
        Assert.Equal("1 Moves", table.Board.stepText.Content);
        table.Pour(new PourMove(1, 0));
        // The second pour uses up the limit on an unsolved board, which ends the level without
        // counting it as cleared.
        Assert.False(table.Controller.isGameRunning);
        Assert.Equal(0, table.Group.clearLevel);
        Assert.True(GlumvaneTable.Shell.gameFail.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_win_opens_the_win_panel_with_its_rewards_and_next_builds_level_two_in_place()
    {
        using var table = GlumvaneTable.Boot();
        int coins = GameDatas.coin, exp = GameDatas.user.exp;
        table.Win();
        Assert.True(GlumvaneTable.Shell.gameWin.GameObject.ActiveSelf);
        Assert.Equal((coins + 10, exp + 10), (GameDatas.coin, GameDatas.user.exp));

        table.PressWinNext();
        // Levels are counted from 0, so index 1 is the one shown as 2.
        Assert.Equal(1, table.Group.curLevel);
        Assert.Equal("Morning Dew 2", table.Board.text!.Content);
        Assert.True(table.Controller.isGameRunning);
        Assert.False(table.Board.rules.IsSolved);
        Assert.Equal(GlumvaneScene.Name, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void The_fifth_level_cleared_the_first_time_opens_the_chest_room_instead()
    {
        using var table = GlumvaneTable.Boot();
        // Four levels count as cleared and index 4 is the fifth, so Play finds 4 < 4 false and
        // marks the level as not played before. The chest needs such a first clear.
        table.Group.clearLevel = 4;
        table.Play(4);
        table.Win();
        Assert.True(GlumvaneTable.Shell.chestSystem.GameObject.ActiveSelf);
        Assert.False(GlumvaneTable.Shell.gameWin.GameObject.ActiveSelf);
        Assert.Equal(5, table.Group.clearLevel);
    }

    [Fact]
    public void After_a_groups_last_level_the_menu_reopens_on_the_groups_list()
    {
        using var table = GlumvaneTable.Boot();
        // Set to a different value first, so that the switch to the groups list can be seen at the
        // end.
        GameDatas.gamesManager.curLevelType = LevelMenuType.BaseItemLevels;
        table.Play(19);
        table.Win();
        table.PressWinNext();
        table.Host.Step(2);
        Assert.Equal("Menu", SceneManager.ActiveScene.Name);
        Assert.Equal(LevelMenuType.BaseLevels, GameDatas.gamesManager.curLevelType);
    }

    [Fact]
    public void The_strips_skip_wins_the_level_after_its_advert_and_does_nothing_once_the_level_is_over()
    {
        using var table = GlumvaneTable.Boot();
        table.Tap(1);   // an empty bottle: nothing is raised, but the side buttons slide in
        var skip = GlumvaneTable.Shell.gameButtons.nextBtn;
        // A click counts only once the button's graphic takes raycasts, so the test waits for that
        // and not for a fixed time.
        table.Host.RunUntil(() => skip.TargetGraphic is { RaycastTarget: true }, 3f, "the skip button to slide in");
        table.Host.Click(skip.GameObject);
        table.Host.RunUntil(() => GlumvaneTable.Shell.gameWin.GameObject.ActiveSelf, 10f, "the skipped level's win panel");
        Assert.Equal(1, table.Group.clearLevel);
        int coins = GameDatas.coin;

        table.Controller.GameWin();   // a second skip of the same level pays nothing
        Assert.Equal(coins, GameDatas.coin);
    }

    [Theory]
    [InlineData(false)]   // replay
    [InlineData(true)]    // skip, then on to the next level
    public void Leaving_a_level_during_a_pour_returns_its_stream_and_leaves_the_new_board_clean(bool skip)
    {
        using var table = GlumvaneTable.Boot();
        table.Tap(0);
        table.Tap(1);
        // Leaving only after the first units have landed makes sure that a pour is really under
        // way when the board is replaced.
        table.Host.RunUntil(() => table.Bottle(1).GetWaterHeight() > 0, 3f, "the stream to reach the target");
        Assert.Single(table.Board.streams);

        if (skip)
        {
            table.Controller.GameWin();
            table.Controller.NextGame();
        }
        else table.Controller.StartGame(false);

        string fresh = table.Shown();
        Assert.Empty(table.Board.streams);
        // Two more seconds give anything left over from the old pour time to disturb the new
        // board, which must still read as it did when built.
        table.Host.Advance(2f);
        Assert.Equal(fresh, table.Shown());
        Assert.True(table.AtRest);
        Assert.Equal(skip ? 1 : 0, table.Group.curLevel);
        Assert.Equal(PourRules.NoBottle, table.Board.rules.Source);
    }

    [Fact]
    public void A_bottle_filled_with_one_colour_shines_once_and_buzzes_only_with_vibration_on()
    {
        using var table = GlumvaneTable.Boot();
        GameDatas.vibrationEnable = false;
        // Each pour joins two halves of one colour into a full bottle. The first is made with
        // vibration off and the second with it on, so the single request at the end belongs to the
        // second.
        table.Board.LoadLevel(BoardText.Level(0, "0:50", "0:50", "1:50", "1:50"));
        table.Pour(new PourMove(0, 1));
        Assert.Single(ObjectPoolManager.pool!.autoClearEffects);
        Assert.Empty(Vibration.Requests);

        GameDatas.vibrationEnable = true;
        table.Pour(new PourMove(2, 3));
        Assert.Equal(new[] { 15 }, Vibration.Requests);
    }
}
