using System.Numerics;
using Engine;
using Engine.Hosting;
using Tarnvik;

namespace Game.Tests.TarnvikTests;

/// <summary>The car-park scene in the headless host, played by drags on its cars.</summary>
sealed class TarnvikTable : IDisposable
{
    public HeadlessHost Host { get; }
    readonly bool ownsHost;

    TarnvikTable(HeadlessHost host, bool ownsHost)
    {
        Host = host;
        this.ownsHost = ownsHost;
    }

    /// <summary>Boots straight into the scene; the first level of the first group waits on its start screen.</summary>
    public static TarnvikTable Boot(params string[] extra)
    {
        var host = GameApp.BootHeadless(TarnvikScene.Name, ["--game", "Tarnvik", "--lang", "English", "--seed", "5", .. extra]);
        host.Step(2);
        return new TarnvikTable(host, true);
    }

    /// <summary>The scene reached from the menu on a host that someone else owns.</summary>
    public static TarnvikTable On(HeadlessHost host)
    {
        host.RunUntil(() => SceneManager.ActiveScene.Name == TarnvikScene.Name && LevelController.CurrentLevel != null, 5f, "the game's scene");
        host.Step(2);
        return new TarnvikTable(host, false);
    }

    public static CommonUI Shell => GameDatas.commonUI ?? throw new InvalidOperationException("no shared panels");
    public SmallGameLevelDatas Group => GameDatas.gamesManager.curGameLevels!;
    public Level Level => LevelController.CurrentLevel ?? throw new InvalidOperationException("no level");
    public EnvironmentController Environment => LevelController.Environment!;

    /// <summary>Waits for the start panel, then presses the empty lot: the cars bounce in and input comes back.</summary>
    public void StartFromStartScreen()
    {
        Host.RunUntil(() => UITouchHandler.Enabled && Environment.EnvironmentStartPanel.IsShown, 8f, "the start panel");
        Host.Tap(Host.ScreenPointOf("Canvas/TouchArea"));
        WaitForPlay();
    }

    /// <summary>Every car has popped in and the lot takes presses.</summary>
    public void WaitForPlay()
    {
        Host.RunUntil(() => UITouchHandler.Enabled && LevelObjectsSpawner.MovablesCount == Level.movableObjects.Length
            && LevelObjectsSpawner.movables.TrueForAll(c => c.Transform.LocalScale.X > 0.999f), 8f, "the cars to pop in");
    }

    public Vector2 ScreenOf(MovableController car)
    {
        var p = CameraController.MainCamera!.WorldToScreenPoint(car.Position + new Vector3(0f, 0.4f, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Drags a car the way that sends it along its axis with the world sign (+1 = +x or +z).</summary>
    public void DragCar(MovableController car, int sign)
    {
        var from = ScreenOf(car);
        var step = Footprint.AlongZ(car.Data.angle) ? new Vector2(0f, 140f) : new Vector2(140f, 0f);
        Host.Drag(from, from + step * sign, 5);
    }

    /// <summary>Plays one move and waits until no car is moving or leaving.</summary>
    public void Move(MovableController car, int sign)
    {
        DragCar(car, sign);
        Host.RunUntil(() => MovableController.MoveCarNum == 0 && !LevelObjectsSpawner.movables.Exists(c => c.IsFinishing || c.isCollisionMovement), 15f, "the cars to settle");
    }

    /// <summary>Plays the level to an empty lot: each move from a fresh solve of the cars as they stand.</summary>
    public void PlayToEmptyLot(int maxMoves = 60)
    {
        for (int i = 0; i < maxMoves && LevelObjectsSpawner.MovablesCount > 0 && LevelController.isGameRunning; i++)
        {
            var (car, sign) = NextMove();
            Move(car, sign);
        }
    }

    /// <summary>The first move of an optimal solution of the lot as it stands now.</summary>
    public (MovableController car, int sign) NextMove()
    {
        var cars = LevelObjectsSpawner.movables;
        var lot = new ParkingLot(Level.size.x, Level.size.y);
        foreach (var o in Level.obstacles) lot.AddObstacle(LevelKinds.Obstacles[o.obstacle].Size, o.position, o.angle);
        foreach (var c in cars) lot.AddCar(c.Kind.Size, CellOf(c), c.Data.angle);
        var plan = ParkingSolver.Greedy(lot) ?? ParkingSolver.Search(RebuiltLot(), 200_000) ?? throw new InvalidOperationException("no way to empty the lot");
        var move = plan[0];
        return (cars[move.Car], move.Sign);
    }

    ParkingLot RebuiltLot()
    {
        var lot = new ParkingLot(Level.size.x, Level.size.y);
        foreach (var o in Level.obstacles) lot.AddObstacle(LevelKinds.Obstacles[o.obstacle].Size, o.position, o.angle);
        foreach (var c in LevelObjectsSpawner.movables) lot.AddCar(c.Kind.Size, CellOf(c), c.Data.angle);
        return lot;
    }

    /// <summary>The car's anchor cell from where it stands (it may have moved since placement).</summary>
    public Int2 CellOf(MovableController car)
    {
        var anchor = car.Position - car.offset;
        int col = (int)MathF.Round(anchor.X), top = (int)MathF.Round(anchor.Z);
        // The anchor corner's z is the lot depth minus the row, shifted like the placement by the yaw.
        return Footprint.Quarter(car.Data.angle) switch
        {
            1 => new Int2(col - 1, Level.size.y - top),
            2 => new Int2(col - 1, Level.size.y - top - 1),
            3 => new Int2(col, Level.size.y - top - 1),
            _ => new Int2(col, Level.size.y - top),
        };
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
