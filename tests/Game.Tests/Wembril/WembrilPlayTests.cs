/*
 * Plays level one from boot to win with the solver's taps sent through the pointer, then follows
 * the win panel's link to level two, which must be built without leaving the scene.
 */
using Engine;
using Wembril;

namespace Game.Tests.Wembril;

/// <summary>The board played through its real components, the pointer and the shell's panels in the headless host.</summary>
public class WembrilPlayTests
{
    static CommonUI Shell => WembrilTable.Shell;

    [Fact]
    public void The_solvers_taps_win_level_one_the_win_panel_pays_and_next_builds_level_two_in_place()
    {
        using var table = WembrilTable.Boot();
        Assert.Equal("First Splits 1", table.Display.levelText.Content);
        // Taken before the first tap, as the win pays ten coins and ten experience on top of
        // whatever the profile already holds.
        int coins = GameDatas.coin, exp = GameDatas.user.exp;

        table.PlaySolution();
        table.Host.Step();

        Assert.True(Shell.gameWin.GameObject.ActiveSelf);
        Assert.Equal(1, table.Group.clearLevel);
        Assert.Equal((coins + 10, exp + 10), (GameDatas.coin, GameDatas.user.exp));

        table.PressWinNext();
        Assert.Equal("First Splits 2", table.Display.levelText.Content);
        Assert.Equal(1, table.Group.curLevel);
        Assert.True(table.Board.GameRunning);
        Assert.Equal(WembrilScene.Name, SceneManager.ActiveScene.Name);
    }
}
