using System.Numerics;
using Engine;
using Engine.Hosting;
using Quibrel;

namespace Game.Tests.QuibrelTests;

/// <summary>The maze-painting scene in the headless host, played by swipes on its touch area.</summary>
sealed class QuibrelTable : IDisposable
{
    public const string TouchArea = "Canvas/TouchArea";
    public HeadlessHost Host { get; }
    readonly bool ownsHost;

    QuibrelTable(HeadlessHost host, bool ownsHost)
    {
        Host = host;
        this.ownsHost = ownsHost;
    }

    /// <summary>Boots straight into the scene with the game featured; the first level of its first group loads.</summary>
    public static QuibrelTable Boot(params string[] extra)
    {
        var host = GameApp.BootHeadless(QuibrelScene.Name, ["--game", "Quibrel", "--lang", "English", "--seed", "5", .. extra]);
        host.Step(2);
        return new QuibrelTable(host, true);
    }

    /// <summary>The scene reached from the menu on a host that someone else owns.</summary>
    public static QuibrelTable On(HeadlessHost host)
    {
        host.RunUntil(() => SceneManager.ActiveScene.Name == QuibrelScene.Name && LevelController.CurrentLevel != null, 3f, "the game's scene");
        host.Step(2);
        return new QuibrelTable(host, false);
    }

    public static CommonUI Shell => GameDatas.commonUI ?? throw new InvalidOperationException("no shared panels");
    public SmallGameLevelDatas Group => GameDatas.gamesManager.curGameLevels!;
    public RollerLevel Level => LevelController.CurrentLevel ?? throw new InvalidOperationException("no level");
    public PlayerController Ball => LevelController.instance!.ball;
    public GameUIController Hud => UIController.instance!.gameUIController;

    /// <summary>Drags across the touch area from its middle, (dx, dy) pixels, in a few frames, and lifts.</summary>
    public void Drag(float dx, float dy)
    {
        var from = Host.ScreenPointOf(TouchArea);
        Host.Drag(from, from + new Vector2(dx, dy), 4);
    }

    /// <summary>One swipe in a grid direction, then waits until the ball stands still again.</summary>
    public void Swipe(Int2 direction)
    {
        Drag(direction.x * 160f, direction.y * 160f);
        Host.RunUntil(() => !Ball.IsMoving, 10f, "the ball to stop");
    }

    /// <summary>The solver's fewest swipes for the level being played.</summary>
    public List<Int2> Solution() => new SlideSolver(Level).Solve() ?? throw new InvalidOperationException("no solution");

    public void PlaySolution()
    {
        foreach (var direction in Solution()) Swipe(direction);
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

    public void Dispose()
    {
        if (ownsHost) Host.Dispose();
    }
}
