/*
 * Walks the whole way a player takes, from the menu's card through the group and level grid to a
 * won first level and the second one. MenuBed drives the menu, then FrenzalTable takes over the
 * same host for the shots.
 */
using Engine;
using Game.Tests.Menu;
using Frenzal;

namespace Game.Tests.Frenzal;

/// <summary>The main road from a cold boot with the game featured on the menu's card.</summary>
public class FrenzalRoadTests
{
    [Fact]
    public void From_a_cold_boot_the_card_the_first_group_and_level_one_fired_through_the_pointer_win_and_next_builds_level_two()
    {
        using var bed = MenuBed.AtGameMenu(["--game", "Frenzal"]);
        bed.OpenGroups();
        bed.OpenGrid(0);
        bed.Host.Click(bed.Menu.levelMenu.levelItems[0].GameObject);
        // Wraps the bed's host without owning it. The table is disposed first and leaves the host
        // running for the bed.
        using var table = FrenzalTable.On(bed.Host);
        Assert.Equal("First Shots 1", ShowTarget.showTarget!.levelText.Content);

        foreach (var (x, y) in table.Order()) table.Fire(x, y);
        table.Host.Step();
        Assert.True(FrenzalTable.Shell.gameWin.GameObject.ActiveSelf);
        table.PressWinNext();

        Assert.Equal(FrenzalScene.Name, SceneManager.ActiveScene.Name);
        Assert.Equal("First Shots 2", ShowTarget.showTarget!.levelText.Content);
        Assert.Equal(1, table.Group.clearLevel);
    }
}
