/*
 * Drives the colour-shooting scene for the tests. On wraps a host that is already running, while
 * Boot starts one; both wait until a map exists and the game runs, then step twice. After that,
 * Order gives the winning shots, Fire plays one to its end and PressWinNext moves on.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering3D;
using Frenzal;

namespace Game.Tests.Frenzal;

/// <summary>The colour-shooting scene in the headless host, with the board's cannons as screen points.</summary>
sealed class FrenzalTable : IDisposable
{
    public HeadlessHost Host { get; }
    /// <summary>
    /// True only when Boot created the host; Dispose leaves a host passed to On to its own holder.
    /// </summary>
    readonly bool ownsHost;

    FrenzalTable(HeadlessHost host, bool ownsHost)
    {
        Host = host;
        this.ownsHost = ownsHost;
    }

    public static FrenzalTable On(HeadlessHost host)
    {
        // The scene name is tested too, since the caller may still be in the menu when this
        // begins.
        host.RunUntil(() => SceneManager.ActiveScene.Name == FrenzalScene.Name && Map.map != null && Map.gameRunning, 3f, "the game's scene");
        host.Step(2);
        return new FrenzalTable(host, false);
    }

    public static FrenzalTable Boot(string language = "English")
    {
        var host = GameApp.BootHeadless("Frenzal", ["--game", "Frenzal", "--lang", language]);
        host.RunUntil(() => Map.map != null && Map.gameRunning, 3f, "the board");
        host.Step(2);
        return new FrenzalTable(host, true);
    }

    /// <summary>
    /// Read from the static on each use and not cached, so it follows the current map after a level
    /// change.
    /// </summary>
    public Map Board => Map.map ?? throw new InvalidOperationException("no board");
    public SmallGameLevelDatas Group => GameDatas.gamesManager.curGameLevels!;
    public static CommonUI Shell => GameDatas.commonUI ?? throw new InvalidOperationException("no shared panels");

    /// <summary>Where a cell's cannon barrel shows on screen.</summary>
    public Vector2 PointOf(int x, int y)
    {
        // The 0.4 lift is added in the board's local space, before the conversion to world and
        // then to screen coordinates.
        var world = Board.Transform.TransformPoint(Board.ItemPosition(x, y) + new Vector3(0f, 0.4f, 0f));
        var screen = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A tap on the cannon at (x, y) through the pointer, then until its ball has ended and the cannon is idle.</summary>
    public void Fire(int x, int y)
    {
        // The cell must hold a cannon as its first object; an empty cell fails here with a null
        // reference.
        var cannon = Board.items[x, y]!.objs[0].GetComponent<Cannon>()!;
        Host.Tap(PointOf(x, y));
        Host.Step();
        Assert.True(cannon.isShoot, $"the tap at ({x}, {y}) did not reach its cannon");
        // Both conditions are needed, because a cannon can finish its recoil while its ball is
        // still flying.
        Host.RunUntil(() => !cannon.isShoot && Board.balls.Count == 0, 10f, "the ball ending");
    }

    public List<(int x, int y)> Order() => ShotVerifier.Solve(Board.levelDatas!) ?? throw new InvalidOperationException("no order");

    public void PressWinNext()
    {
        var next = Shell.gameWin.nextBtn;
        // Waits until the button is active, interactable and open to raycasts, so the click is not
        // sent before the panel can take it.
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
