using Engine;
using Game.Tests.Menu;
using Vornask;

namespace Game.Tests.VornaskTests;

/// <summary>The main road from a cold boot with the game featured on the menu's card.</summary>
public class VornaskRoadTests
{
    [Fact]
    public void From_a_cold_boot_the_card_the_first_group_and_level_one_won_by_the_sure_tap_then_level_two_and_back_to_the_menu_after_the_last()
    {
        using var bed = MenuBed.AtGameMenu(["--game", "Vornask", "--lang", "English"]);
        bed.OpenGroups();
        bed.OpenGrid(0);
        bed.Host.Click(bed.Menu.levelMenu.levelItems[0].GameObject);
        using var table = VornaskTable.On(bed.Host);
        Assert.Equal("First Ground 1", table.Ui.levelText1.Content);

        table.Tap(table.SureWin());
        table.FightToEnd();
        Assert.True(VornaskTable.Shell.gameWin.GameObject.ActiveSelf);
        table.PressWinNext();

        Assert.Equal(VornaskScene.Name, SceneManager.ActiveScene.Name);
        Assert.Equal("First Ground 2", table.Ui.levelText1.Content);
        Assert.Contains("Clear,1,Lock,0", Prefs.GetString("Vornask", ""));

        // The group's last level: its win leads back to the menu's level list.
        table.Group.curLevel = table.Group.levelObjs.Length - 1;
        GameController.Restart();
        table.Tap(table.SureWin());
        table.FightToEnd();
        table.PressWinNext();
        bed.Host.RunUntil(() => SceneManager.ActiveScene.Name == "Menu", 5f, "the menu");
    }
}
