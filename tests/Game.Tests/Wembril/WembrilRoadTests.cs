/*
 * Walks from the game menu through the group list and level grid into the scene, wins level one
 * through the pointer, and checks both level two and the stored progress.
 */
using Engine;
using Game.Tests.Menu;
using Wembril;

namespace Game.Tests.Wembril;

/// <summary>The main road from a cold boot with the game featured on the menu's card.</summary>
public class WembrilRoadTests
{
    [Fact]
    public void From_a_cold_boot_the_card_the_first_group_and_level_one_tapped_through_the_pointer_win_and_next_builds_level_two()
    {
        using var bed = MenuBed.AtGameMenu(["--game", "Wembril"]);
        bed.OpenGroups();
        bed.OpenGrid(0);
        bed.Host.Click(bed.Menu.levelMenu.levelItems[0].GameObject);
        // The menu bed owns the host, so this table only borrows it and its disposal leaves the
        // host running for the bed to close.
        using var table = WembrilTable.On(bed.Host);
        Assert.Equal("First Splits 1", table.Display.levelText.Content);

        table.PlaySolution();
        table.Host.Step();
        Assert.True(WembrilTable.Shell.gameWin.GameObject.ActiveSelf);
        table.PressWinNext();

        Assert.Equal(WembrilScene.Name, SceneManager.ActiveScene.Name);
        Assert.Equal("First Splits 2", table.Display.levelText.Content);
        Assert.Equal(1, table.Group.clearLevel);
        Assert.Contains("Clear,1,Lock,0", Prefs.GetString("Wembril", ""));
    }
}
