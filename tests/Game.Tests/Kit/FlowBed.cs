using Engine;
using Engine.Hosting;
using Game.Tests.ShellUi;
using GameKit;

namespace Game.Tests.Kit;

/// <summary>A game booted straight into its scene in the headless host, with the shell's panels at hand.</summary>
sealed class FlowBed : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly KitGame Game;
    readonly List<string> folders = new();

    public FlowBed(KitGame game, string? firstScene = null)
    {
        Game = game;
        Host = GameApp.BootHeadless(firstScene ?? game.Name, ["--game", game.Name, "--lang", "English"]);
        Host.Step(2);
    }

    public LevelFlow Flow => Game.Flow();
    public static CommonUI Shell => LevelFlow.Shell;
    public static SmallGameLevelDatas Group => LevelFlow.Group;

    public static bool Shown(Behaviour panel) => panel.GameObject.ActiveSelf;

    /// <summary>Puts the game on a level of the current group and builds it, as the level grid would.</summary>
    public void Play(int level)
    {
        Group.curLevel = level;
        Group.isOldLevel = level < Group.clearLevel;
        Game.Rebuild();
        Host.Step();
    }

    public void WatchAdvert() => UiBed.WatchAdvert(Host);

    /// <summary>Waits for the win panel's next link to take taps, then taps it.</summary>
    public void PressWinNext()
    {
        var next = Shell.gameWin.nextBtn;
        Host.RunUntil(() => next.IsInteractable() && next.GameObject.ActiveInHierarchy
            && next.TargetGraphic is { RaycastTarget: true }, 10f, "the win panel's next link");
        Host.Click(next.GameObject);
        Host.Step(2);
    }

    /// <summary>A level file written for this test only, under the asset folder; removed with the bed.</summary>
    public string WriteLevel(string json)
    {
        string folder = "levels/kit-tests-" + Guid.NewGuid().ToString("N")[..8];
        string full = Path.Combine(Application.AssetFolder, folder);
        Directory.CreateDirectory(full);
        folders.Add(full);
        File.WriteAllText(Path.Combine(full, "01.json"), json);
        return folder + "/01";
    }

    public void Dispose()
    {
        Host.Dispose();
        foreach (var f in folders) Directory.Delete(f, true);
    }
}
