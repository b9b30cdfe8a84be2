using Engine;
using Game.Tests.Menu;

namespace Game.Tests.Fit;

/// <summary>
/// Every text of the menu scene and its windows, in both languages, laid out in its box: each
/// screen and window is opened as a player would and every text on show must fit.
/// </summary>
public class MenuTextFitTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    public void Every_text_of_the_menu_and_its_windows_fits_its_box(string language)
    {
        var problems = new List<string>();
        // A long name of the rule's ten characters, a VIP player, a full wallet.
        using var bed = MenuBed.AtGameMenu(new[] { "--lang", language }, () =>
        {
            Prefs.SetString("UserName", "Wwwwwwwwww");
            Prefs.SetInt("Coin", 9_999_999);
            Prefs.SetInt("UnlockLevelNum", 99_999);
        });
        TextFit.Check("game menu", problems);

        void Window(string button, string window, params string[] then)
        {
            bed.Click(button);
            bed.Settle(0.6f);
            TextFit.Check(window, problems);
            foreach (var step in then)
            {
                bed.Click(step);
                bed.Settle(0.4f);
                TextFit.Check(window + " " + step, problems);
            }
            bed.Click(window + "/Window/Close");
            bed.Settle(0.6f);
        }
        Window("GameMenu/Buttons/Tasks", "TaskWindows", "TaskWindows/Window/OnceTab");
        Window("GameMenu/Buttons/SignIn", "SignWindows");
        Window("GameMenu/Buttons/Store", "StoreWindows", "StoreWindows/Window/VipBar/VipInfo", "StoreWindows/SureBuy/SureWindow/Ok");
        Window("GameMenu/Buttons/Rank", "RankWindows");
        Window("GameMenu/Top/Profile", "RenameWindows");
        Window("GameMenu/Buttons/Settings", "SettingWindows");

        bed.Click("GameMenu/Top/Level");
        bed.Settle(0.6f);
        TextFit.Check("level note", problems);
        bed.Click("LevelNote/Window/Ok");
        bed.Settle(0.6f);

        bed.OpenGroups();
        TextFit.Check("group list", problems);
        var rows = bed.Menu.levelMenu.levelTypeItems;
        bed.Host.Click(rows[1].GameObject);
        bed.Settle(0.6f);
        TextFit.Check("unlock dialog", problems);
        bed.Click("UnlockGameLevel/Window/Close");
        bed.Settle(0.6f);
        bed.OpenGrid(0);
        TextFit.Check("level grid", problems);

        using var stats = MenuBed.AtGameMenu(new[] { "--lang", language });
        stats.Click("GameMenu/Buttons/Statistics");
        stats.Host.RunUntil(() => !stats.Menu.achievement.unclick.ActiveSelf, 5f, "the carousel");
        TextFit.Check("statistics", problems);

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
