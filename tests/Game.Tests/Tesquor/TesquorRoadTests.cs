/*
 * Goes from the game menu to the second level in one run: the menu bed opens the groups and the
 * first grid, a click loads the level, and TesquorTable plays it. The saved preferences are read
 * last, so the win must be recorded there too.
 */
using Engine;
using Game.Tests.Menu;
using Tesquor;

namespace Game.Tests.Tesquor;

/// <summary>The main road from a cold boot with the game featured on the menu's card.</summary>
public class TesquorRoadTests
{
    [Fact]
    public void From_a_cold_boot_the_card_the_first_group_and_level_one_fitted_through_the_pointer_win_and_next_builds_level_two()
    {
        using var bed = MenuBed.AtGameMenu(["--game", "Tesquor"]);
        bed.OpenGroups();
        bed.OpenGrid(0);
        bed.Host.Click(bed.Menu.levelMenu.levelItems[0].GameObject);
        // Attaches to the bed's host without owning it, so disposing the table leaves the host to
        // the bed.
        using var table = TesquorTable.On(bed.Host);
        Assert.Equal("First Fits 1", table.Controller.levelText.Content);

        foreach (int k in table.Pieces().ToList()) table.Fit(k);
        Assert.True(TesquorTable.Shell.gameWin.GameObject.ActiveSelf);
        table.PressWinNext();

        Assert.Equal(TesquorScene.Name, SceneManager.ActiveScene.Name);
        Assert.Equal("First Fits 2", table.Controller.levelText.Content);
        Assert.Equal(1, table.Group.clearLevel);
        Assert.Contains("Clear,1,Lock,0", Prefs.GetString("Tesquor", ""));
    }
}
