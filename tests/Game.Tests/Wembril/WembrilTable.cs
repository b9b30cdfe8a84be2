using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering3D;
using Wembril;

namespace Game.Tests.Wembril;

/// <summary>The jelly-split scene in the headless host, with the board's cells as screen points.</summary>
sealed class WembrilTable : IDisposable
{
    public HeadlessHost Host { get; }
    readonly bool ownsHost;

    WembrilTable(HeadlessHost host, bool ownsHost)
    {
        Host = host;
        this.ownsHost = ownsHost;
    }

    /// <summary>The scene reached from the menu on a host that someone else owns.</summary>
    public static WembrilTable On(HeadlessHost host)
    {
        host.RunUntil(() => SceneManager.ActiveScene.Name == WembrilScene.Name && Map.map != null, 3f, "the game's scene");
        var table = new WembrilTable(host, false);
        table.WaitGrown();
        return table;
    }

    /// <summary>Boots straight into the scene with the game featured; the first level of its first group loads.</summary>
    public static WembrilTable Boot(string language = "English")
    {
        var host = GameApp.BootHeadless("Wembril", ["--game", "Wembril", "--lang", language]);
        var table = new WembrilTable(host, true);
        table.WaitGrown();
        return table;
    }

    /// <summary>Until every jelly of a fresh board has grown in (taps aim at full-size jellies).</summary>
    public void WaitGrown()
    {
        Host.Step(2);
        Host.RunUntil(() => Map.map != null && !Map.map.items.Cast<MapItem?>().Any(i => i != null && i.SetScaleAnimation), 2f, "the jellies growing in");
    }

    public Map Board => Map.map ?? throw new InvalidOperationException("no board");
    public DisplayControl Display => DisplayControl.displayControl ?? throw new InvalidOperationException("no display");
    public SmallGameLevelDatas Group => GameDatas.gamesManager.curGameLevels!;
    public static CommonUI Shell => GameDatas.commonUI ?? throw new InvalidOperationException("no shared panels");

    /// <summary>Where a cell's centre shows on screen (on the jelly's top).</summary>
    public Vector2 PointOf(int x, int y)
    {
        var world = Board.Transform.TransformPoint(Board.ItemPosition(x, y, 0.4f));
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A tap through the pointer, then a frame for the target to be judged.</summary>
    public void Tap(int x, int y)
    {
        Host.Tap(PointOf(x, y));
        Host.Step();
    }

    /// <summary>The solver's fewest taps for the level on the board.</summary>
    public List<(int x, int y)> Solution() => new SplitSolver(Board.levelDatas!).Solve() ?? throw new InvalidOperationException("no solution");

    public void PlaySolution()
    {
        foreach (var (x, y) in Solution()) Tap(x, y);
    }

    /// <summary>Waits for the win panel's next link to take taps, then taps it.</summary>
    public void PressWinNext()
    {
        var next = Shell.gameWin.nextBtn;
        Host.RunUntil(() => next.IsInteractable() && next.GameObject.ActiveInHierarchy
            && next.TargetGraphic is { RaycastTarget: true }, 10f, "the win panel's next link");
        Host.Click(next.GameObject);
        Host.Step(2);
    }

    /// <summary>Puts the game on a level of the current group and builds it, as the level grid would.</summary>
    public void Play(int level)
    {
        Group.curLevel = level;
        Group.isOldLevel = level < Group.clearLevel;
        Board.Replay();
        WaitGrown();
    }

    public int Jellies() => Board.JellyNumber();

    public void Dispose()
    {
        if (ownsHost) Host.Dispose();
    }
}
