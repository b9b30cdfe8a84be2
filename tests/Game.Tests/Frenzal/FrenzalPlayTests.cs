/*
 * Plays the main board through its components: a full win and the step to the next level, one shot
 * with a replay during the next, and the screenshot names. FrenzalTable boots the host, turns
 * cells into screen points and supplies a solving order. The tests read progress from the static
 * Map, ShowTarget and GameDatas.
 */
using Engine;
using Engine.UI;
using Frenzal;

namespace Game.Tests.Frenzal;

/// <summary>The board played through its real components, the pointer and the shell's panels in the headless host.</summary>
public class FrenzalPlayTests
{
    static CommonUI Shell => FrenzalTable.Shell;

    [Fact]
    public void The_verifiers_order_wins_level_one_the_win_panel_pays_and_next_builds_level_two_in_place()
    {
        using var table = FrenzalTable.Boot();
        var show = ShowTarget.showTarget!;
        Assert.Equal("First Shots 1", show.levelText.Content);
        Assert.Equal(table.Board.boxTotal, show.boxImages.Count);
        // Taken before the first shot, because the win is checked as a gain of 10 on each and not
        // as a fixed total.
        int coins = GameDatas.coin, exp = GameDatas.user.exp;

        var order = table.Order();
        for (int i = 0; i < order.Count; i++)
        {
            // Checked before each shot, so the panel may open only after the last ball of the
            // order.
            Assert.False(Shell.gameWin.GameObject.ActiveSelf);
            table.Fire(order[i].x, order[i].y);
        }
        table.Host.Step();

        Assert.True(Shell.gameWin.GameObject.ActiveSelf);
        Assert.False(Map.gameRunning);
        Assert.Equal(1, table.Group.clearLevel);
        Assert.Equal((coins + 10, exp + 10), (GameDatas.coin, GameDatas.user.exp));

        table.PressWinNext();
        Assert.Equal("First Shots 2", show.levelText.Content);
        // curLevel counts from zero, so the title "First Shots 2" goes with the value 1.
        Assert.Equal(1, table.Group.curLevel);
        Assert.True(Map.gameRunning);
        Assert.Equal(FrenzalScene.Name, SceneManager.ActiveScene.Name);
    }

    /// <summary>
    /// Follows one cannon through its sequence by waiting on conditions, not fixed times: a ball
    /// appears, the cannon goes idle, then the ball ends. The second half replays the board between
    /// a tap and its ball.
    /// </summary>
    [Fact]
    public void A_shot_winds_up_fires_and_recoils_and_replay_whitens_the_board_while_a_cannon_still_fires()
    {
        using var table = FrenzalTable.Boot();
        var (x, y) = table.Order()[0];
        var cannon = table.Board.items[x, y]!.objs[0].GetComponent<Cannon>()!;
        table.Host.Tap(table.PointOf(x, y));
        table.Host.Step();
        Assert.True(cannon.isShoot);
        Assert.True(cannon.body.LocalScale.Z < 1f);          // winding up: squashed along the barrel
        table.Host.Tap(table.PointOf(x, y));                 // a tap during the sequence does nothing
        table.Host.RunUntil(() => table.Board.balls.Count == 1, 2f, "the ball");
        table.Host.RunUntil(() => !cannon.isShoot, 2f, "the recoil");
        Assert.Equal(1f, cannon.body.LocalScale.Z, 3);
        table.Host.RunUntil(() => table.Board.balls.Count == 0, 5f, "the ball ending");
        // Cells may be null, hence the nullable cast. One box with a colour other than white is
        // enough to show that the ball painted something.
        Assert.Contains(table.Board.items.Cast<MapItem?>(), i => i is { isBox: true } && i.curColor != ColorsType.White);

        table.Host.Tap(table.PointOf(x, y));
        table.Host.Step();
        table.Board.Replay();                                 // during the wind-up
        // After a replay the boxes are white again, so those whose target is white already match.
        // With five boxes, two of them with white targets, targetBoxNum would be 2.
        Assert.Equal(CountWhiteTargets(table.Board), table.Board.targetBoxNum);
        table.Host.RunUntil(() => table.Board.balls.Count == 1, 2f, "the ball fired after the replay");
    }

    /// <summary>
    /// The printed size is the one passed in, and the flag only adds "HIGH_". The trailing number
    /// comes from the preference, read as 0 until it is set to 7.
    /// </summary>
    [Fact]
    public void Developer_screenshots_are_named_by_the_app_the_size_and_the_number_preference()
    {
        using var table = FrenzalTable.Boot();
        Assert.Equal("CasualGames_ScreenShot-540X960-0.png", TakeScreenShot.FileName(false, 540, 960));
        Prefs.SetInt(TakeScreenShot.NumberKey, 7);
        Assert.Equal("CasualGames_HIGH_ScreenShot-1080X1920-7.png", TakeScreenShot.FileName(true, 1080, 1920));
    }

    /// <summary>
    /// Counts the matches expected on an all-white board straight from the cells; the pattern also
    /// skips null cells.
    /// </summary>
    static int CountWhiteTargets(Map board)
    {
        int n = 0;
        foreach (var item in board.items)
            if (item is { isBox: true, targetColor: ColorsType.White }) n++;
        return n;
    }
}
