using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering3D;
using Kivlash;

namespace Game.Tests.Kivlash;

/// <summary>The number-link scene in the headless host, with the board's cells as screen points.</summary>
sealed class KivlashTable : IDisposable
{
    public HeadlessHost Host { get; }
    readonly bool ownsHost;

    KivlashTable(HeadlessHost host, bool ownsHost)
    {
        Host = host;
        this.ownsHost = ownsHost;
    }

    /// <summary>The scene reached from the menu on a host that someone else owns.</summary>
    public static KivlashTable On(HeadlessHost host)
    {
        host.RunUntil(() => SceneManager.ActiveScene.Name == KivlashScene.Name && Map.instance != null, 3f, "the game's scene");
        host.Step(2);
        return new KivlashTable(host, false);
    }

    /// <summary>Boots straight into the scene with the game featured; the first level of its first group loads.</summary>
    public static KivlashTable Boot()
    {
        var host = GameApp.BootHeadless("Kivlash", ["--game", "Kivlash", "--lang", "English"]);
        host.Step(2);
        return new KivlashTable(host, true);
    }

    public Map Board => Map.instance ?? throw new InvalidOperationException("no board");
    public LinkRules Rules => Board.rules;
    public LevelController Controller => LevelController.instance ?? throw new InvalidOperationException("no level controller");
    public SmallGameLevelDatas Group => GameDatas.gamesManager.curGameLevels!;

    /// <summary>Where a cell's centre shows on screen.</summary>
    public Vector2 PointOf(CellPos cell)
    {
        var world = Board.Transform.TransformPoint(new Vector3(-cell.Row - 0.5f, 0f, -cell.Column - 0.5f));
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Presses on the first cell, drags through the others and lifts the pointer.</summary>
    public void Draw(IEnumerable<CellPos> cells) => Host.DragPath(cells.Select(PointOf).ToList(), 3);

    public void DrawSolution(int number) => Draw(Rules.SolutionLine(number));

    public void DrawAllSolutions()
    {
        for (int n = 1; n <= Rules.SolutionCount; n++) DrawSolution(n);
    }

    public static CommonUI Shell => GameDatas.commonUI ?? throw new InvalidOperationException("no shared panels");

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
        CameraController.instance!.RestoreInitialValue();
        Controller.SetLevel();
    }

    public void Dispose()
    {
        if (ownsHost) Host.Dispose();
    }
}
