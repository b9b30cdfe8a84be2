using Engine;
using Game.Tests.Menu;
using Glumvane;

namespace Game.Tests.Glumvane;

/// <summary>The main road from a cold boot: menu, card, group, level, win, next, back to the menu.</summary>
public class GlumvaneRoadTests
{
    [Fact]
    public void From_a_cold_boot_level_one_is_won_level_two_follows_and_the_groups_last_level_returns_to_its_list()
    {
        using var bed = MenuBed.AtGameMenu();
        bed.OpenGroups();
        bed.OpenGrid(0);
        bed.Host.Click(bed.Menu.levelMenu.levelItems[0].GameObject);
        var table = GlumvaneTable.On(bed.Host);
        Assert.Equal("Morning Dew 1", table.Board.text!.Content);

        table.Win();
        Assert.True(GlumvaneTable.Shell.gameWin.GameObject.ActiveSelf);
        table.PressWinNext();
        Assert.Equal(GlumvaneScene.Name, SceneManager.ActiveScene.Name);
        Assert.Equal("Morning Dew 2", table.Board.text!.Content);
        Assert.Equal(1, table.Group.clearLevel);
        Assert.Contains("Clear,1,Lock,0", Prefs.GetString("Glumvane", ""));

        // Back in the grid (the strip's return keeps the grid open), on to the group's last level.
        table.Group.clearLevel = 19;
        table.Tap(0);
        var back = GlumvaneTable.Shell.gameButtons.returnBtn;
        bed.Host.RunUntil(() => back.TargetGraphic is { RaycastTarget: true }, 3f, "the return button to slide in");
        bed.Host.Click(back.GameObject);
        bed.Host.RunUntil(() => SceneManager.ActiveScene.Name == "Menu" && bed.Menu.levelMenu.levelItems.Count == 20
            && !bed.Menu.levelMenu.unclick.ActiveSelf, 5f, "the level grid");
        bed.Host.Advance(1.5f);   // the grid's cells pop in one after another
        bed.Host.Click(bed.Menu.levelMenu.levelItems[19].GameObject);
        table = GlumvaneTable.On(bed.Host);
        Assert.Equal("Morning Dew 20", table.Board.text!.Content);

        // Its first clear (the 20th level) is a chest level: the chest room, then the win panel.
        table.Win();
        var room = GlumvaneTable.Shell.chestSystem;
        Assert.True(room.GameObject.ActiveSelf);
        bed.Host.RunUntil(() => room.closeBtn.GameObject.ActiveInHierarchy && room.closeBtn.TargetGraphic is { RaycastTarget: true }
            && room.closeBtn.Transform.LocalScale.X >= 0.999f, 10f, "the chest room's continue button");
        bed.Host.Click(room.closeBtn.GameObject);
        table.PressWinNext();
        bed.Host.RunUntil(() => SceneManager.ActiveScene.Name == "Menu" && EngineObject.Alive(bed.Menu), 3f, "the menu");
        bed.Host.RunUntil(() => !bed.Menu.levelMenu.unclick.ActiveSelf, 5f, "the level menu");
        Assert.True(bed.Menu.levelMenu.GameObject.ActiveSelf);
        Assert.Equal(LevelMenuType.BaseLevels, GameDatas.gamesManager.curLevelType);
        Assert.Equal(3, bed.Menu.levelMenu.levelTypeItems.Count);   // the base groups' list
        Assert.Equal(20, GameDatas.gamesManager.Find("Glumvane")!.baseLevelItems[0].clearLevel);
    }
}
