/*
 * Boots the box-press game, taps its buttons through the pointer and checks how a win and a loss
 * show in the shared panels. The winning test takes its presses from the solver, follows coins,
 * experience and progress, then goes on to the next level. The losing test searches the group's
 * levels on the rules alone with LosingLine, points the group at the level it found, rebuilds the
 * board and plays that line for real.
 */
using Engine;
using Obrunt;

namespace Game.Tests.Obrunt;

/// <summary>The board played through its real components, the pointer and the shell's panels in the headless host.</summary>
public class ObruntPlayTests
{
    static CommonUI Shell => ObruntTable.Shell;

    [Fact]
    public void The_solvers_presses_win_level_one_in_its_forced_order_the_win_panel_pays_and_next_builds_level_two()
    {
        using var table = ObruntTable.Boot();
        Assert.Equal("First Pushes 1", table.Board.levelText.Content);
        Assert.True(table.Board.pressAnimation.GameObject.ActiveSelf);
        int coins = GameDatas.coin, exp = GameDatas.user.exp;

        var order = table.Order();
        Assert.Equal(table.Board.data!.pressIdx, order);
        foreach (int i in order)
        {
            // Checked before every press, so a win that came before the last press of the order
            // would fail here.
            Assert.False(Shell.gameWin.GameObject.ActiveSelf);
            table.Press(i);
        }
        table.Host.Step();

        Assert.True(Shell.gameWin.GameObject.ActiveSelf);
        Assert.False(table.Board.flow.IsPlaying);
        Assert.Equal(1, table.Group.clearLevel);
        Assert.Equal((coins + 10, exp + 10), (GameDatas.coin, GameDatas.user.exp));

        table.PressWinNext();
        Assert.Equal("First Pushes 2", table.Board.levelText.Content);
        Assert.Equal(1, table.Group.curLevel);
        Assert.True(table.Board.flow.IsPlaying);
        Assert.True(table.Board.stepPanel.ActiveSelf);
        Assert.Equal($"{table.Board.data!.step} Moves", table.Board.stepText.Content);
    }

    [Fact]
    public void Presses_that_use_up_the_limit_without_filling_the_targets_fail()
    {
        using var table = ObruntTable.Boot();
        // The first level of the group that a wrong line can lose.
        List<int>? line = null;
        // Level 0 is skipped. The loop stops at the first level with a losing line, so curLevel is
        // left pointing at the level the line belongs to.
        for (int k = 1; k < table.Group.levelObjs.Length && line == null; k++)
        {
            var probe = ShippedLevelTests.Read(table.Group.levelObjs[k]);
            var buttons = new BoxBoard(probe).items.Where(x => x.IsButton).Select(x => x.index).ToArray();
            line = LosingLine(probe, buttons, new List<int>());
            if (line != null) table.Group.curLevel = k;
        }
        Assert.NotNull(line);
        // The booted board still holds its first level, so it has to be rebuilt from the curLevel
        // set above before the line is pressed.
        table.Board.InitGame();
        table.Host.Step(2);
        foreach (int i in line)
        {
            Assert.False(Shell.gameFail.GameObject.ActiveSelf);
            table.Press(i);
        }
        table.Host.Step();
        Assert.True(Shell.gameFail.GameObject.ActiveSelf);
        Assert.Equal("0 Moves", table.Board.stepText.Content);
    }

    // The first press sequence, in button order, that ends lost.
    static List<int>? LosingLine(global::Obrunt.LevelData level, int[] buttons, List<int> line)
    {
        // The whole line is replayed from the level's start on each call, so no board state has to
        // be undone when the search backs up.
        var board = PressSolver.Replay(level, line);
        if (board == null || board.Outcome == BoardOutcome.Won) return null;
        if (board.Outcome == BoardOutcome.Lost) return line;
        // Depth first: each branch gets its own copy of the line, so a failed branch leaves no
        // presses behind for its siblings.
        foreach (int b in buttons)
            if (LosingLine(level, buttons, new List<int>(line) { b }) is { } found) return found;
        return null;
    }
}
