/*
 * Checks that the game menu's texts, dots and input cover follow the shared game state. Tests
 * change the static GameDatas or Prefs, or click through a MenuBed, and then read the menu's
 * widgets. A dot has two sides that must agree: the static GameMenu.showFlags entry and the
 * buttonFlags object on screen. AtGameMenu starts with the menu ready for input, while Boot is
 * used where the opening itself is under test.
 */
using Engine;

namespace Game.Tests.Menu;

/// <summary>The game menu's top bar, badges and buttons.</summary>
public class GameMenuTests
{
    [Fact]
    public void The_top_bar_follows_the_wallet_while_shown()
    {
        using var bed = MenuBed.AtGameMenu();
        var menu = bed.Menu.gameMenu;
        // No frame is stepped between these assignments and the assertions, so setting a value
        // must refresh the bar at once.
        GameDatas.Coin = 1234;
        GameDatas.UnlockLevelNum = 7;
        Assert.Equal("1234", menu.coinText.Content);
        Assert.Equal("7", menu.unLockLevelText.Content);
        Assert.False(menu.rankText.GameObject.ActiveSelf); // no rank until the leaderboard answers
        Assert.Same(menu.vipSprites[1], menu.vip.Sprite);
        GameDatas.AddVIPTime(2);
        Assert.Same(menu.vipSprites[0], menu.vip.Sprite);
    }

    [Theory]
    [InlineData(998, "998", false)]
    [InlineData(999, "999", false)]
    [InlineData(1000, "999", true)]
    [InlineData(1500, "999", true)]
    public void The_level_shows_at_most_999_with_a_full_bar_from_level_1000(int level, string shown, bool full)
    {
        // 50 points into a 200-point level is a quarter, hence the 0.25 bar. At level 1000 and
        // above the bar is full whatever the remainder. The value goes into Prefs before the menu
        // appears, which then shows it from the start.
        int exp = ExpOfLevel(level) + 50;
        using var bed = MenuBed.AtGameMenu(beforeMenu: () => Prefs.SetInt("UserExp", exp));
        var menu = bed.Menu.gameMenu;
        Assert.Equal(shown, menu.userLevelText.Content);
        Assert.Equal(full ? 1f : 0.25f, menu.userExpProgress.FillAmount, 3);
    }

    /// <summary>The experience at which a level above the curve begins.</summary>
    internal static int ExpOfLevel(int level)
    {
        int last = UserDatas.levelExps[^1];
        // Past the end of the table a level costs a flat 200, so a level three beyond the table's
        // length begins at last + 600. The formula does not hold for levels inside the table.
        return last + (level - UserDatas.levelExps.Count) * 200;
    }

    [Theory]
    [InlineData("Buttons/Store", 3, "StoreWindows")]
    [InlineData("Buttons/Rank", 2, "RankWindows")]
    public void Opening_a_window_clears_its_badge_for_the_rest_of_the_run(string button, int flag, string window)
    {
        using var bed = MenuBed.AtGameMenu();
        var menu = bed.Menu.gameMenu;
        Assert.True(menu.buttonFlags[flag].ActiveSelf);
        bed.Click("GameMenu/" + button);
        bed.Settle(0.5f);
        Assert.False(GameMenu.showFlags[flag]);
        Assert.False(menu.buttonFlags[flag].ActiveSelf);
        bed.Click(window + "/Window/Close");
        bed.Settle(0.5f);
        // Leaving for the group list and returning shows the menu anew, which proves that the
        // cleared dot does not come back when the menu is reopened.
        bed.OpenGroups();
        bed.Click("LevelMenu/Top/Return");
        bed.Host.RunUntil(() => menu.GameObject.ActiveSelf && !menu.unClick.ActiveSelf, 5f);
        Assert.False(menu.buttonFlags[flag].ActiveSelf);
        Assert.True(menu.buttonFlags[4].ActiveSelf); // the statistics dot is untouched
    }

    [Fact]
    public void A_claimable_task_raises_the_tasks_dot_and_claiming_the_last_one_hides_it()
    {
        using var bed = MenuBed.AtGameMenu();
        var menu = bed.Menu.gameMenu;
        Assert.False(menu.buttonFlags[0].ActiveSelf || menu.buttonFlags[1].ActiveSelf);
        GameDatas.Coin = GameDatas.coin + 200; // the daily coin task (200) is done
        // The dot follows the coin gain without a frame in between. The flag index is the task's
        // reset type, and the daily one lights buttonFlags[1].
        Assert.True(GameMenu.showFlags[(int)TaskResetType.Day]);
        Assert.True(menu.buttonFlags[1].ActiveSelf);
        var task = Array.Find(GameDatas.taskSystem.taskDatas, t => t.resetType == TaskResetType.Day && t.type == TaskType.GetCoin)!;
        task.Get(1);
        Assert.False(GameMenu.showFlags[(int)TaskResetType.Day]);
        Assert.False(menu.buttonFlags[1].ActiveSelf);
    }

    [Fact]
    public void The_card_cannot_be_tapped_while_the_game_menu_opens()
    {
        // Boot instead of AtGameMenu, because the test has to catch the menu while its cover is
        // still up.
        using var bed = MenuBed.Boot();
        bed.Host.RunUntil(() => bed.Menu.gameMenu.GameObject.ActiveSelf, 5f);
        bed.Host.Step(5);
        Assert.True(bed.Menu.gameMenu.unClick.ActiveSelf);
        bed.Host.Tap(new System.Numerics.Vector2(540f, 1050f)); // where the card comes to rest
        // A tap that reached the card would have set curGame. The same tap after the sign-in
        // window closes does set it, so the point is right and only the cover made the difference.
        Assert.Null(GameDatas.gamesManager.curGame);
        bed.CloseSignIn();
        bed.Host.Tap(new System.Numerics.Vector2(540f, 1050f));
        Assert.NotNull(GameDatas.gamesManager.curGame);
    }
}
