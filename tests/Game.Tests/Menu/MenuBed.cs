using Engine;
using Engine.Hosting;

namespace Game.Tests.Menu;

/// <summary>Boots the real app in the headless host on the menu scene, with a fixed clock and language.</summary>
internal sealed class MenuBed : IDisposable
{
    public readonly HeadlessHost Host;
    public static DateTime Now = new(2025, 3, 10, 12, 0, 0);

    MenuBed(HeadlessHost host) => Host = host;

    /// <summary>A cold start; English unless the arguments name a language.</summary>
    public static MenuBed Boot(string[]? args = null, string? dataFolder = null, Action? beforeMenu = null)
    {
        args ??= Array.Empty<string>();
        if (Array.IndexOf(args, "--lang") < 0) args = [.. args, "--lang", "English"];
        Now = new DateTime(2025, 3, 10, 12, 0, 0);
        // The clock is set before the scene's first frame: the menu boots the shell as it loads.
        var host = HeadlessHost.Boot(scene: Blank, registerContent: () =>
        {
            GameApp.RegisterContent();
            SceneManager.Register(Blank, () => { });
        }, args: args, dataFolder: dataFolder);
        ShellClock.Override = () => Now;
        beforeMenu?.Invoke();
        SceneManager.LoadScene(MenuScene.Name);
        host.Step(2); // the load at the end of the first frame, the entry at the start of the next
        return new MenuBed(host);
    }

    const string Blank = "MenuTestBlank";

    public MenuUI Menu => GameDatas.menuUI!;

    public bool Shows(string path) => Host.TryFind(path) != null;

    /// <summary>Runs the loading bar out and lets the game menu finish opening (the sign-in window opens then).</summary>
    public void ToGameMenu()
    {
        Host.RunUntil(() => Menu.gameMenu.GameObject.ActiveSelf, 5f, "the game menu");
        Host.RunUntil(() => !Menu.gameMenu.unClick.ActiveSelf, 5f, "the game menu's opening");
    }

    /// <summary>Waits until a popup's input blocker is down.</summary>
    public void Settle(float seconds = 1.5f) => Host.Advance(seconds);

    public void Click(string path) => Host.Click("Menu/" + path);

    /// <summary>Closes the sign-in window the game menu opens by itself.</summary>
    public void CloseSignIn()
    {
        Host.RunUntil(() => Menu.signWindows.ActiveSelf, 3f, "the sign-in window");
        Settle(0.5f);
        Click("SignWindows/Window/Close");
        Host.RunUntil(() => !Menu.signWindows.ActiveSelf, 2f, "the sign-in window closing");
    }

    /// <summary>From a cold start to the game menu with nothing over it.</summary>
    public static MenuBed AtGameMenu(string[]? args = null, Action? beforeMenu = null)
    {
        var bed = Boot(args, beforeMenu: beforeMenu);
        bed.ToGameMenu();
        bed.CloseSignIn();
        return bed;
    }

    /// <summary>Taps the card and waits for the featured game's group list.</summary>
    public void OpenGroups()
    {
        Click("GameMenu/GameContent/GameItem");
        Host.RunUntil(() => Menu.levelMenu.GameObject.ActiveSelf && !Menu.levelMenu.unclick.ActiveSelf, 5f, "the group list");
    }

    /// <summary>Taps the row of a group and waits for its level grid.</summary>
    public void OpenGrid(int group)
    {
        Host.Click(Menu.levelMenu.levelTypeItems[group].GameObject);
        Host.RunUntil(() => (Menu.levelMenu.menuType & 2) != 0 && !Menu.levelMenu.unclick.ActiveSelf, 5f, "the level grid");
    }

    /// <summary>The texts of the toast lines on show, oldest first.</summary>
    public List<string> Toasts()
    {
        var list = new List<string>();
        foreach (var line in GameDatas.commonUI!.msgs)
            if (line.GameObject.ActiveSelf) list.Add(line.msg.Content);
        return list;
    }

    /// <summary>Steps until the pending rewarded advert has paid (or failed), giving the stand-in's worker thread real time.</summary>
    public void WaitForAdvert()
    {
        var until = DateTime.UtcNow.AddSeconds(30); // real time for a worker thread on a busy machine
        while (AdSdkController.IsRewardPending)
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("the advert did not report");
            Thread.Sleep(1);
            Host.Step();
        }
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
