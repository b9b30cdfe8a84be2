/*
 * Plays whole fights through VornaskTable: a tap goes in at a cell's screen point, frames run
 * until the fight ends, and the panels, rewards and group progress are read afterwards. The solver
 * picks the tap, either a cell that wins under any tie or one that can lose. Draws are triggered
 * directly through GameController, and host time is then advanced past the replay delay. Solver
 * cells must be taken from the board currently loaded, so they are chosen after each rebuild.
 */
using Engine;
using Vornask;

namespace Game.Tests.VornaskTests;

/// <summary>The fight played through the real scene, the pointer and the shell's panels in the headless host.</summary>
public class VornaskPlayTests
{
    static CommonUI Shell => VornaskTable.Shell;

    [Fact]
    public void Tapping_the_solvers_cell_wins_level_one_the_win_panel_pays_and_next_builds_level_two()
    {
        using var table = VornaskTable.Boot();
        Assert.Equal("First Ground 1", table.Ui.levelText1.Content);
        Assert.True(table.Ui.menuPanel.ActiveSelf);
        Assert.True(table.Board.waitingForInput);
        // Read before the fight, because the rewards are checked as differences of 10 from these
        // values.
        int coins = GameDatas.coin, exp = GameDatas.user.exp;

        var cell = table.SureWin();
        table.Tap(cell);
        Assert.False(table.Board.waitingForInput);
        Assert.Equal(ColorId.Player, table.Rules.Cell(cell.x, cell.y).ColorId);
        Assert.True(GameController.IsGameActive);
        Assert.True(table.Ui.gamePanel.ActiveSelf);
        Assert.False(table.Ui.menuPanel.ActiveSelf);

        table.FightToEnd();
        Assert.Equal(FightResult.Win, table.Rules.Result());
        Assert.True(Shell.gameWin.GameObject.ActiveSelf);
        // One level of the group is now cleared, and this is checked before the next link is
        // pressed.
        Assert.Equal(1, table.Group.clearLevel);
        Assert.Equal((coins + 10, exp + 10), (GameDatas.coin, GameDatas.user.exp));
        // The bar ends on the player's share.
        float playerShare = (float)table.Rules.Group(ColorId.Player).size / table.Rules.totalSpaceToFill;
        // The divisor is the rules' total of cells to fill, so even a won fight need not end at a
        // full bar.
        Assert.Equal(playerShare, table.Ui.prevFillProgressList[0], 4);

        table.PressWinNext();
        Assert.Equal("First Ground 2", table.Ui.levelText1.Content);
        Assert.True(table.Board.waitingForInput);
        // Level two is built within the same scene; no return to the menu is involved.
        Assert.Equal(VornaskScene.Name, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void Taps_on_an_enemy_block_or_after_the_first_change_nothing()
    {
        using var table = VornaskTable.Boot();
        var rules = table.Rules;
        Index2 enemy = default;
        for (int x = 0; x < rules.Columns; x++)
        for (int z = 0; z < rules.Rows; z++)
            if (rules.Cell(x, z).Type == ItemType.Active) enemy = new Index2(x, z);
        table.Tap(enemy);
        Assert.True(table.Board.waitingForInput);

        var cell = table.SureWin();
        table.Tap(cell);
        // Read after the tap has been handled. No frame runs between here and the second try, so
        // spreading cannot change the size.
        int player = rules.Group(ColorId.Player).size;
        Assert.False(table.Board.TryTap(cell.x, cell.y + 1));
        Assert.Equal(player, rules.Group(ColorId.Player).size);
    }

    [Fact]
    public void A_lost_fight_opens_the_fail_panel_and_its_skip_books_the_level_without_a_win_panel()
    {
        using var table = VornaskTable.Boot();
        // Fixes the tie draws. The losing cell is one that can miss and that fails under the
        // solver's first choices, so the real fight needs repeatable draws to end the same way.
        Rng.Seed(7);
        var cell = table.Losing() ?? throw new InvalidOperationException("level 1 has no losing cell");
        int coins = GameDatas.coin;
        table.Tap(cell);
        table.FightToEnd();
        Assert.True(Shell.gameFail.GameObject.ActiveSelf);
        Assert.False(table.Ui.gamePanel.ActiveSelf);

        table.Host.Click(Shell.gameFail.nextBtn.GameObject);
        // The skip takes effect after an advert has been watched, so booking is checked only once
        // that is done.
        Game.Tests.ShellUi.UiBed.WatchAdvert(table.Host);
        table.Host.Step(2);
        Assert.Equal(1, table.Group.clearLevel);
        // Progress and position both move on by one, with the same 10 coins as a win, though no
        // win panel opens.
        Assert.Equal(1, table.Group.curLevel);
        Assert.Equal(coins + 10, GameDatas.coin);
        Assert.False(Shell.gameWin.GameObject.ActiveSelf);
        Assert.True(table.Board.waitingForInput);
    }

    [Fact]
    public void A_draw_shows_the_draw_panel_and_replays_the_same_level_after_a_moment_unless_it_was_rebuilt_first()
    {
        using var table = VornaskTable.Boot();
        var ui = table.Ui;
        // Raises the draw directly, so no board that ends in a draw is needed.
        GameController.OnDraw();
        Assert.True(ui.drawPanel.ActiveSelf);
        Assert.False(ui.levelTextContainer.ActiveSelf);
        // The extra tenth of a second carries the clock just past the delay.
        table.Host.Advance(GameController.DrawReplayDelay + 0.1f);
        Assert.False(ui.drawPanel.ActiveSelf);
        Assert.True(ui.menuPanel.ActiveSelf);
        // The position in the group has not moved, so it is the same level that comes back.
        Assert.Equal(0, table.Group.curLevel);

        // Rebuilt by a skin change during the wait: the pending replay is dropped, not run on the new board.
        GameController.OnDraw();
        GameController.Restart();
        // Chosen after the restart, because the solver reads the level as it is now loaded.
        var cell = table.SureWin();
        table.Tap(cell);
        table.Host.Advance(GameController.DrawReplayDelay + 0.1f);
        // A replay left pending would have rebuilt the board, ending the fight with neither a win
        // nor a running fight to show. A quick win within the delay is accepted too.
        Assert.True(table.Board.IsFighting || Shell.gameWin.GameObject.ActiveSelf);
        Assert.Equal(ColorId.Player, table.Rules.Cell(cell.x, cell.y).ColorId);
    }

    [Fact]
    public void A_draw_left_for_the_menu_before_its_replay_replays_nothing()
    {
        using var table = VornaskTable.Boot();
        GameController.OnDraw();
        SceneManager.LoadScene("Menu");
        table.Host.Step(2);
        // Counted once the menu is up, so errors logged earlier don't matter; a replay that ran
        // without its board would raise the count.
        int errors = Log.Recent.Count(l => l.Contains("[Error]"));
        table.Host.Advance(GameController.DrawReplayDelay + 0.5f);
        Assert.Equal("Menu", SceneManager.ActiveScene.Name);
        Assert.Null(LevelController.instance);
        Assert.Equal(errors, Log.Recent.Count(l => l.Contains("[Error]")));
    }

    [Fact]
    public void The_bar_follows_the_fight_with_cumulative_segments_and_pulses_the_leader_once_spreading_ends()
    {
        using var table = VornaskTable.Boot();
        var ui = table.Ui;
        table.Tap(table.SureWin());
        var player = table.Rules.Group(ColorId.Player);
        // Waits for the player's group to leave spreading for captures, which is when the leader's
        // figure starts to pulse.
        table.Host.RunUntil(() => player.state == ColorsGroupData.State.Ocupation, 30f, "the switch to captures");
        // At 0.3 of the delay the figure is still swollen. The later 0.8 brings the total to 1.1
        // delays, by which time the scale is back to 1.
        table.Host.Advance(0.3f * table.Board.afterSpreadingDelay);

        float bar = ui.panelBackRect.SizeDelta.X;
        float share = ui.prevFillProgressList[0];
        Assert.Equal(bar * share, ui.fillImagesRectList[0].SizeDelta.X, bar * 0.02f);
        // The second segment's width includes the first: with shares of 0.5 and 0.2 it would span
        // 0.7 of the bar. The tolerance is 2% of the bar's width.
        Assert.Equal(bar * (share + ui.prevFillProgressList[1]), ui.fillImagesRectList[1].SizeDelta.X, bar * 0.02f);
        Assert.Equal(2, ui.colorsAmount);
        // The player leads on a sure win: its figure is up and swollen.
        var text = ui.fillTextsList[0];
        Assert.True(text.GameObject.ActiveSelf);
        // Rounds halves to even, as the bar's own figures do, so a share of 0.125 would read 12%.
        Assert.Equal((int)MathF.Round(share * 100f, MidpointRounding.ToEven) + "%", text.Content);
        Assert.True(ui.fillTextsRectList[0].LocalScale.X > 1.3f, $"scale {ui.fillTextsRectList[0].LocalScale.X}");
        table.Host.Advance(0.8f * table.Board.afterSpreadingDelay);
        Assert.Equal(1f, ui.fillTextsRectList[0].LocalScale.X, 3);
    }
}
