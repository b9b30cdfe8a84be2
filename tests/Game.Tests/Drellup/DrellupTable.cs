using Drellup;
using Engine;
using Engine.Hosting;

namespace Game.Tests.DrellupTests;

/// <summary>The helix-tower scene in the headless host, played by pressing and releasing its press area.</summary>
sealed class DrellupTable : IDisposable
{
    public const string Zone = "Canvas/MouseDownZone";
    public HeadlessHost Host { get; }
    readonly bool ownsHost;
    bool pressed;

    DrellupTable(HeadlessHost host, bool ownsHost)
    {
        Host = host;
        this.ownsHost = ownsHost;
    }

    public static DrellupTable Boot(params string[] extra)
    {
        var host = GameApp.BootHeadless(DrellupScene.Name, ["--game", "Drellup", "--lang", "English", "--seed", "5", .. extra]);
        host.Step(2);
        return new DrellupTable(host, true);
    }

    public static DrellupTable On(HeadlessHost host)
    {
        host.RunUntil(() => SceneManager.ActiveScene.Name == DrellupScene.Name && GameController.instance?.levelController.level != null, 3f, "the game's scene");
        host.Step(2);
        return new DrellupTable(host, false);
    }

    public static CommonUI Shell => GameDatas.commonUI ?? throw new InvalidOperationException("no shared panels");
    public SmallGameLevelDatas Group => GameDatas.gamesManager.curGameLevels!;
    public static GameController Game => GameController.instance ?? throw new InvalidOperationException("no game controller");
    public static LevelController Tower => Game.levelController;
    public static PlayerController Ball => Game.playerController;
    public static LevelData Level => Tower.level ?? throw new InvalidOperationException("no level");

    public void Press()
    {
        Host.Press(Host.ScreenPointOf(Zone));
        pressed = true;
    }

    public void Release()
    {
        Host.Release();
        pressed = false;
    }

    /// <summary>The top platform has an obstacle under the ball now.</summary>
    public static bool ObstacleUnderBall() => Tower.CheckPlatformGround(Tower.NextPlatform);

    /// <summary>
    /// Holds down the tower like a careful player: presses when a normal part is under the ball
    /// (for a few frames running, so the turn cannot bring an obstacle in first), and lets go as
    /// soon as a hold meets an obstacle. Stops when the level ends.
    /// </summary>
    public void HoldToTheBottom(float maxSeconds = 60f)
    {
        int clearFrames = 0;
        Host.RunUntil(() =>
        {
            if (Game.isOver) return true;
            var hold = Ball.hold;
            if (!pressed)
            {
                clearFrames = ObstacleUnderBall() ? 0 : clearFrames + 1;
                if (hold.State == HoldState.Idle && clearFrames >= 3) Press();
            }
            else if (hold.State == HoldState.Grace || (hold.State == HoldState.Idle && !hold.mouseDown)) Release();
            return false;
        }, maxSeconds, "the level to end by holding");
        if (pressed) Release();
    }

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
