using Engine;
using Game.Tests.Menu;
using Mossfen;

namespace Game.Tests.MossfenTests;

/// <summary>The main road from a cold boot with the game featured on the menu's card.</summary>
public class MossfenRoadTests
{
    [Fact]
    public void From_a_cold_boot_the_card_the_first_group_and_level_one_won_by_swipes_then_level_two_and_back_to_the_menu_after_the_last()
    {
        using var bed = MenuBed.AtGameMenu(["--game", "Mossfen", "--lang", "English"]);
        bed.OpenGroups();
        bed.OpenGrid(0);
        bed.Host.Click(bed.Menu.levelMenu.levelItems[0].GameObject);
        using var table = MossfenTable.On(bed.Host);
        Assert.Equal("First Wobble 1", table.Ui.levelText1.Content);

        table.Play(table.Solution());
        table.PressWinNext();
        Assert.Equal(MossfenScene.Name, SceneManager.ActiveScene.Name);
        Assert.Equal("First Wobble 2", table.Ui.levelText1.Content);
        Assert.Contains("Clear,1,Lock,0", Prefs.GetString("Mossfen", ""));

        // The group's last level: its win leads back to the menu's level list.
        table.Group.curLevel = table.Group.levelObjs.Length - 1;
        GameController.instance!.StartGame();
        table.Play(table.Solution());
        table.PressWinNext();
        bed.Host.RunUntil(() => SceneManager.ActiveScene.Name == "Menu", 5f, "the menu");
    }
}
