/*
 * Boots the shell panels scene headless at 540 by 960 and walks a single host through the panels,
 * measuring the texts on show at each named stop. Each press starts from the screen the one before
 * it left, so the order of presses and their waits matter. Misfits gather in one list that is
 * asserted only at the end, so a run reports them all together.
 */
using Engine;
using Engine.Hosting;

namespace Game.Tests.Fit;

/// <summary>
/// Every text of the shell's in-game panels, in both languages, laid out in its box: the shell
/// panels scene is played through each panel as the window test plays it, and every text on
/// show must fit.
/// </summary>
public class PanelTextFitTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    public void Every_text_of_the_strip_and_the_result_panels_fits_its_box(string language)
    {
        var problems = new List<string>();
        using var host = HeadlessHost.Boot(ShellPanelsScene.Name, GameApp.RegisterContent, args: ["--lang", language], width: 540, height: 960);
        // Seven digits make the coin count a wide text to fit.
        GameDatas.Coin = 9_999_999;
        host.Advance(2f);
        TextFit.Check("board", problems);

        // The measuring comes after the wait, so the wait must outlast whatever the press sets
        // moving. Without a check name the press only leads on to the next screen.
        void Press(string path, float wait, string? check = null)
        {
            host.Click(path);
            host.Advance(wait);
            if (check != null) TextFit.Check(check, problems);
        }
        Press("Board/Buttons/Win", 4.5f, "win panel");
        host.Advance(2f);
        Press("CommonUI/GameWin/NextBtn", 0.5f);
        Press("Board/Buttons/Fail", 0.6f, "fail panel");
        Press("CommonUI/GameFail/Card/ReplayBtn", 0.5f);
        Press("Board/Buttons/Settings", 0.6f, "settings");
        Press("CommonUI/GameSetting/Card/CloseBtn", 0.4f);
        Press("Board/Buttons/Store", 0.6f, "skin store");
        Press("CommonUI/SkinStore/Card/CloseBtn", 0.4f);
        Press("Board/Buttons/Chest", 0.6f, "chest room");
        Press("CommonUI/ChestSystem/Chests/Chest0/Box", 0.2f);
        Press("CommonUI/ChestSystem/Chests/Chest4/Box", 0.2f);
        Press("CommonUI/ChestSystem/Chests/Chest8/Box", 2.5f, "chest room opened");
        // Closing the chest room leads on to the win panel, so this long wait ends on a different
        // screen, which the next press then leaves.
        Press("CommonUI/ChestSystem/CloseBtn", 7f, "win panel after the chest room");
        Press("CommonUI/GameWin/NextBtn", 3.5f);
        Press("Board/Buttons/ChestReady", 1.6f);
        Press("CommonUI/GameButtons/ChestBtn", 1.5f, "online chest");
        Press("CommonUI/OpenOnlineChest/GetBtn", 2f, "online chest reward");
        Press("CommonUI/OpenOnlineChest/CloseBtn", 0.4f);
        Press("Board/Buttons/Toast", 0.5f, "toast");
        // The longest toast of the shell.
        GameDatas.commonUI!.AddMessage(Localization.Pick("The number of purchases for this product today has been exhausted", "该商品今日购买次数已用完"));
        // The message was added directly and not by a press, so a step is run here before its text
        // is measured.
        host.Step();
        TextFit.Check("longest toast", problems);
        AdSdkController.Instance.ShowReward(null);
        host.Advance(0.5f);
        TextFit.Check("advert", problems);

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
