/*
 * Goes by clicks from the game menu through the groups and the level grid into level one, wins it
 * with the solver's swipes, and checks that level two is built in the same scene and the win
 * reaches the saved preferences.
 */
using Engine;
using Game.Tests.Menu;
using Quibrel;

namespace Game.Tests.QuibrelTests;

/// <summary>The main road from a cold boot with the game featured on the menu's card.</summary>
public class QuibrelRoadTests
{
    [Fact]
    public void From_a_cold_boot_the_card_the_first_group_and_level_one_won_by_swipes_then_next_builds_level_two()
    {
        using var bed = MenuBed.AtGameMenu(["--game", "Quibrel"]);
        bed.OpenGroups();
        bed.OpenGrid(0);
        bed.Host.Click(bed.Menu.levelMenu.levelItems[0].GameObject);
        // The bed owns the host, so disposing this table leaves it running.
        using var table = QuibrelTable.On(bed.Host);
        Assert.Equal("1", table.Hud.currentLevelText.Content);

        table.PlaySolution();
        table.Host.RunUntil(() => QuibrelTable.Shell.gameWin.GameObject.ActiveSelf, 5f, "the win panel");
        table.PressWinNext();

        Assert.Equal(QuibrelScene.Name, SceneManager.ActiveScene.Name);
        Assert.Equal("2", table.Hud.currentLevelText.Content);
        Assert.Equal(1, table.Group.clearLevel);
        Assert.Contains("Clear,1,Lock,0", Prefs.GetString("Quibrel", ""));
    }
}
