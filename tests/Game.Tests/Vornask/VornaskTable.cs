using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering3D;
using Vornask;

namespace Game.Tests.VornaskTests;

/// <summary>The block-territory scene in the headless host, with board cells as screen points.</summary>
sealed class VornaskTable : IDisposable
{
    public HeadlessHost Host { get; }
    readonly bool ownsHost;

    VornaskTable(HeadlessHost host, bool ownsHost)
    {
        Host = host;
        this.ownsHost = ownsHost;
    }

    /// <summary>Boots straight into the scene with the game featured; the first level of its first group loads.</summary>
    public static VornaskTable Boot()
    {
        var host = GameApp.BootHeadless("Vornask", ["--game", "Vornask", "--lang", "English"]);
        host.Step(2);
        return new VornaskTable(host, true);
    }

    /// <summary>The scene reached from the menu on a host that someone else owns.</summary>
    public static VornaskTable On(HeadlessHost host)
    {
        host.RunUntil(() => SceneManager.ActiveScene.Name == VornaskScene.Name && LevelController.instance?.waitingForInput == true, 3f, "the game's board");
        host.Step(2);
        return new VornaskTable(host, false);
    }

    public LevelController Board => LevelController.instance ?? throw new InvalidOperationException("no level controller");
    public UIController Ui => UIController.instance ?? throw new InvalidOperationException("no UI controller");
    public SpreadingRules Rules => Board.rules;
    public SmallGameLevelDatas Group => GameDatas.gamesManager.curGameLevels!;
    public static CommonUI Shell => GameDatas.commonUI ?? throw new InvalidOperationException("no shared panels");

    /// <summary>Where a cell's centre on the floor shows on screen.</summary>
    public Vector2 PointOf(Index2 cell)
    {
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(cell.x, 0f, cell.y));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>The solver's first cell that wins however the ties fall, on the board as loaded.</summary>
    public Index2 SureWin() => new TapSolver(Board.level!).FirstSureWin() ?? throw new InvalidOperationException("no sure win");

    /// <summary>An empty cell whose tap loses under the first tie choices.</summary>
    public Index2? Losing()
    {
        var level = Board.level!;
        var solver = new TapSolver(level);
        for (int x = 0; x < level.Columns; x++)
        for (int z = 0; z < level.Rows; z++)
            if (level.items[x].ints[z].type == ItemType.None && solver.Prove(x, z) == TapVerdict.CanMiss && solver.Play(x, z) == FightResult.Fail)
                return new Index2(x, z);
        return null;
    }

    public void Tap(Index2 cell) => Host.Tap(PointOf(cell));

    /// <summary>Runs frames until the fight has ended.</summary>
    public void FightToEnd() => Host.RunUntil(() => !Board.IsFighting, 60f, "the end of the fight");

    /// <summary>Waits for the win panel's next link to take taps, then taps it.</summary>
    public void PressWinNext()
    {
        var next = Shell.gameWin.nextBtn;
        Host.RunUntil(() => next.IsInteractable() && next.GameObject.ActiveInHierarchy
            && next.TargetGraphic is { RaycastTarget: true }, 10f, "the win panel's next link");
        Host.Click(next.GameObject);
        Host.Step(2);
    }

    public void Dispose()
    {
        if (ownsHost) Host.Dispose();
    }
}
