using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Tests.Shell;

namespace Game.Tests.ShellUi;

/// <summary>
/// Boots the headless host with the shell's templates, a small game (one group of 20 levels and
/// a skin table) as the current game, and the shared UI container; tests then press its buttons
/// by their object paths.
/// </summary>
internal static class UiBed
{
    public const string Scene = "ShellUiTest";

    public static HeadlessHost Boot(string language = "English", string? dataFolder = null)
    {
        var host = HeadlessHost.Boot(scene: Scene, registerContent: () =>
        {
            CommonUiTemplate.Register();
            SceneManager.Register(Scene, () => { });
            SceneManager.Register("Menu", () => { });
        }, args: ["--lang", language], dataFolder: dataFolder);
        ShellBed.Now = new DateTime(2025, 3, 10, 12, 0, 0);
        ShellClock.Override = () => ShellBed.Now;
        return host;
    }

    /// <summary>Skins of type 0 (Balls) and type 1 (Boards), in table order.</summary>
    public static SkinDatabase Skins(int balls = 6, int boards = 3) => new()
    {
        skinTypeNames = ["小球", "棋盘"],
        skinTypeEnglishNames = ["Balls", "Boards"],
        skins = [.. Enumerable.Range(0, balls).Select(i => new SkinData { icon = $"shell/demo/ball_{i % 6}", skinType = 0 }),
                 .. Enumerable.Range(0, boards).Select(i => new SkinData { icon = $"shell/demo/board_{i % 4}", skinType = 1 })],
    };

    /// <summary>Installs the shell with one game and its group as the current ones, and makes the container.</summary>
    public static (SmallGameLevelDatas group, CommonUI ui) Install(HeadlessHost host, SkinDatabase? skins = null, int levels = 20)
    {
        var group = ShellBed.Group(levels);
        var game = ShellBed.Game("TestGame", [group]);
        game.skinDatabase = skins;
        ShellBed.Install([game]);
        GameDatas.gamesManager.curGame = game;
        GameDatas.gamesManager.curGameLevels = group;
        var ui = CommonUI.CreateOnce();
        host.Step();
        return (group, ui);
    }

    /// <summary>The win flow of a mini-game: book the win, open the chest room or the win panel, credit 10 exp and 10 coins.</summary>
    public static void WinLevel(Action next, Action? addCoin = null)
    {
        var group = GameDatas.gamesManager.curGameLevels!;
        bool chest = group.isLevelChest();
        group.LevelWin();
        var ui = GameDatas.commonUI!;
        if (chest) ui.chestSystem.Show(next, addCoin ?? next);
        else ui.gameWin.Show(next, addCoin ?? next, 10);
        GameDatas.user.AddExp(10);
        GameDatas.Coin = GameDatas.coin + 10;
    }

    /// <summary>Lets the advert on screen play to its end and its reward reach the main thread.</summary>
    public static void WatchAdvert(HeadlessHost host)
    {
        host.Step();
        Assert.True(AdActivity.currentActivity.IsShowing, "an advert should be on screen");
        host.Advance(AdActivity.AdvertSeconds + 0.05f);
        ShellBed.StepUntil(host, () => !AdSdkController.IsRewardPending, "the advert's reward");
        host.Step();
    }

    public static bool Shown(HeadlessHost host, string path) => host.TryFind(path) != null;

    public static void ClickWhenShown(HeadlessHost host, string path, float maxSeconds = 10f)
    {
        host.RunUntil(() => Takes(host, path), maxSeconds, path);
        host.Click(path);
    }

    /// <summary>The object is shown and its picture takes presses.</summary>
    public static bool Takes(HeadlessHost host, string path) =>
        host.TryFind(path) is { } go && go.GetComponent<Button>() is { } b && b.TargetGraphic is Image { RaycastTarget: true } &&
        go.Transform.LocalScale.X >= 0.999f;
}
