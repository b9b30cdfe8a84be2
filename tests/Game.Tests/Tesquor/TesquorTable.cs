using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering3D;
using Tesquor;

namespace Game.Tests.Tesquor;

/// <summary>The block-fitting scene in the headless host, with pieces and board cells as screen points.</summary>
sealed class TesquorTable : IDisposable
{
    public HeadlessHost Host { get; }
    readonly bool ownsHost;

    TesquorTable(HeadlessHost host, bool ownsHost)
    {
        Host = host;
        this.ownsHost = ownsHost;
    }

    /// <summary>The scene reached from the menu on a host that someone else owns.</summary>
    public static TesquorTable On(HeadlessHost host)
    {
        host.RunUntil(() => SceneManager.ActiveScene.Name == TesquorScene.Name && Map.instance != null, 3f, "the game's scene");
        host.Step(2);
        return new TesquorTable(host, false);
    }

    /// <summary>Boots straight into the scene with the game featured; the first level of its first group loads.</summary>
    public static TesquorTable Boot()
    {
        var host = GameApp.BootHeadless("Tesquor", ["--game", "Tesquor", "--lang", "English"]);
        host.Step(2);
        return new TesquorTable(host, true);
    }

    public Map Board => Map.instance ?? throw new InvalidOperationException("no board");
    public FitRules Rules => Board.rules;
    public LevelController Controller => LevelController.instance ?? throw new InvalidOperationException("no level controller");
    public DisplayController Display => DisplayController.instance ?? throw new InvalidOperationException("no input controller");
    public SmallGameLevelDatas Group => GameDatas.gamesManager.curGameLevels!;
    public static CommonUI Shell => GameDatas.commonUI ?? throw new InvalidOperationException("no shared panels");

    public Transform Root(int k) => Board.JigsawPuzzle[k - 1].Transform;

    public IEnumerable<int> Pieces() => Enumerable.Range(1, FitRules.Pieces).Where(k => Rules.PieceCells[k - 1].Count > 0);

    static Vector2 Screen(Vector3 world)
    {
        var s = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Where piece k's first cell shows now.</summary>
    public Vector2 PiecePoint(int k) => Screen(Root(k).GetChild(0).Position);

    /// <summary>Where a board cell's centre shows.</summary>
    public Vector2 CellPoint(int row, int column) => Screen(Board.Transform.TransformPoint(FitRules.CellPoint(row, column)));

    /// <summary>Presses piece k by its first cell and drags it so that cell lands over (row, column), then lets go.</summary>
    public void DragPiece(int k, int row, int column) => Host.Drag(PiecePoint(k), CellPoint(row, column), 6);

    /// <summary>Piece k onto its own cells.</summary>
    public void Fit(int k)
    {
        var first = Rules.PieceCells[k - 1][0];
        DragPiece(k, first.Row, first.Column);
    }

    /// <summary>A screen point over no piece and no widget: a box well away from the board and the tray.</summary>
    public Vector2 EmptySpace() => CellPoint(Rules.PieceCells[0][0].Row - 2, Rules.PieceCells[0][0].Column);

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
