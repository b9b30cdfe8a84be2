/*
 * Walks from the game menu through the card, the group list and the grid into level one, wins it
 * with pointer strokes and follows the win panel's link to level two.
 */
using Engine;
using Game.Tests.Menu;
using Kivlash;

namespace Game.Tests.Kivlash;

/// <summary>The main road from a cold boot with the game featured on the menu's card.</summary>
public class KivlashRoadTests
{
    [Fact]
    public void From_a_cold_boot_the_card_the_first_group_and_level_one_drawn_through_the_pointer_win_and_next_builds_level_two()
    {
        using var bed = MenuBed.AtGameMenu(["--game", "Kivlash"]);
        bed.OpenGroups();
        bed.OpenGrid(0);
        bed.Host.Click(bed.Menu.levelMenu.levelItems[0].GameObject);
        using var table = KivlashTable.On(bed.Host);
        Assert.Equal("First Threads 1", table.Controller.levelText.Content);

        // Strokes follow the solution's numbering; the last one fills in the final line, so the
        // win panel must already be up on return.
        table.DrawAllSolutions();
        Assert.True(KivlashTable.Shell.gameWin.GameObject.ActiveSelf);
        table.PressWinNext();

        Assert.Equal(KivlashScene.Name, SceneManager.ActiveScene.Name);
        Assert.Equal("First Threads 2", table.Controller.levelText.Content);
        Assert.Equal(1, table.Group.clearLevel);
        Assert.Contains("Clear,1,Lock,0", Prefs.GetString("Kivlash", ""));
    }
}
