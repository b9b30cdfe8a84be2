/*
 * Builds tiny levels in code, draws car paths on them and runs them to see what each contact does.
 * Board picks the way contacts are found: Scene writes the level as a template and builds it in
 * the shared headless host, while a plain RunBoard works from footprints alone. Both must meet the
 * same expectations, so a rule changed on one side shows up here. The last test goes through the
 * game controller frame by frame, because thrown cars exist only in the scene.
 */
using System.Numerics;
using Engine;
using Engine.Levels;
using Skeltro;

namespace Game.Tests.Skeltro;

/// <summary>
/// Small boards that show each contact: cars meeting, boxes, poles and coins. Each runs twice:
/// through the scene's physics contacts (the board built as a level in the headless host) and
/// through the level tool's footprints.
/// </summary>
public sealed class ContactTests(TemplateHost fixture) : IClassFixture<TemplateHost>, IDisposable
{
    /// <summary>
    /// Root of the level made by Scene, or null in a footprint run. The host is shared by the whole
    /// class, so Dispose must destroy this root or its colliders would still be there for the next
    /// test.
    /// </summary>
    GameObject? built;

    public void Dispose()
    {
        if (built != null) EngineObject.DestroyImmediate(built);
    }

    static SkeltroLevel Level(params SkeltroLevel.Car[] cars)
    {
        // The slab is centred on the origin and reaches 4 along x and 6 along z, so every path and
        // landing spot must stay within that.
        var level = new SkeltroLevel { slabs = { new SkeltroLevel.Slab { x = 0, z = 0, sx = 8, sz = 12 } } };
        level.cars.AddRange(cars);
        return level;
    }

    /// <summary>The scene's level, built from <paramref name="level"/> as a template and dressed on its first frame.</summary>
    GameController Scene(SkeltroLevel level)
    {
        built = LevelSceneBuilder.Build(LevelTemplate.Write(level), "fixture");
        // The level is dressed on its first frame, so the board is ready only after this step.
        fixture.Host.Step();
        var game = built.GetComponent<GameController>()!;
        // Keeps the physics cases honest: if the board fell back to footprints, they would pass
        // without testing any physics contact.
        Assert.IsType<PhysicsProbe>(game.board.Probe);
        return game;
    }

    RunBoard Board(SkeltroLevel level, bool physics) => physics ? Scene(level).board : new RunBoard(level);

    static SkeltroLevel.Car Car(CarType type, float x, float z) => new() { type = type, x = x, z = z };

    /// <summary>
    /// Paths are flat: the Vector2's Y carries the world z. A path that the board turns down fails
    /// the test here, before any run.
    /// </summary>
    static void Drag(RunBoard board, int car, params (float x, float z)[] points) =>
        Assert.True(board.Draw(car, points.Select(p => new Vector2(p.x, p.z)).ToList()));

    static SkeltroLevel HeadOn()
    {
        // Each car's space lies just beyond the other's starting point, so the two paths cover the
        // same line in opposite directions and the cars must meet near z = 0.
        var level = Level(Car(CarType.red, 0, -4), Car(CarType.blue, 0, 4));
        level.spaces.Add(new() { type = CarType.red, x = 0, z = 4.5f });
        level.spaces.Add(new() { type = CarType.blue, x = 0, z = -4.5f });
        return level;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Head_on_cars_both_crash_and_stop(bool physics)
    {
        var board = Board(HeadOn(), physics);
        Drag(board, 0, (0, -4), (0, 4.5f));
        Drag(board, 1, (0, 4), (0, -4.5f));
        Assert.False(board.Run());
        Assert.True(board.Crashed[0] && board.Crashed[1]);
        // Neither car gets past the middle: red comes from the negative side and stops there, and
        // blue does the same on the positive side.
        Assert.InRange(board.Drives[0].Position.Z, -1f, 0f);
        Assert.InRange(board.Drives[1].Position.Z, 0f, 1f);
    }

    /// <summary>
    /// The values are the car type, whether it should crash, and whether physics finds the
    /// contacts.
    /// </summary>
    public static TheoryData<CarType, bool, bool> BoxCases => new()
    {
        { CarType.bulldozer, false, false }, { CarType.red, true, false },
        { CarType.bulldozer, false, true }, { CarType.red, true, true },
    };

    [Theory]
    [MemberData(nameof(BoxCases))]
    public void A_bulldozer_pushes_a_metal_box_and_any_other_car_crashes_on_it(CarType type, bool crashes, bool physics)
    {
        var level = Level(Car(type, 0, -4));
        level.boxes.Add(new() { x = 0, z = 0 });
        level.spaces.Add(new() { type = CarType.red, x = 0, z = 4 });
        var board = Board(level, physics);
        Drag(board, 0, (0, -4), (0, 4));
        // The result is not checked, because a board with only a bulldozer is never won, even when
        // the push succeeds.
        board.Run();
        Assert.Equal(crashes, board.Crashed[0]);
        // The box starts at z = 0 and the path ends at 4, so a box beyond 3 was carried almost the
        // whole way and not just nudged.
        if (!crashes) Assert.True(board.Boxes[0].Z > 3f, "the box was pushed along");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Coins_touched_by_two_cars_count_once_and_a_run_wins_once(bool physics)
    {
        var level = Level(Car(CarType.red, -1, -4), Car(CarType.blue, 1, -4));
        level.coins.Add(new() { x = 0, z = 0 });
        level.spaces.Add(new() { type = CarType.red, x = -1, z = 4 });
        level.spaces.Add(new() { type = CarType.blue, x = 1, z = 4 });
        var board = Board(level, physics);
        // Red bends towards the coin at the origin and blue drives straight at x = 1, so their
        // centre lines stay 1.45 apart at z = 0 and the cars don't crash into each other.
        Drag(board, 0, (-1, -4), (-0.45f, 0), (-1, 4));
        Drag(board, 1, (1, -4), (1, 4));
        Assert.True(board.Run());
        Assert.Equal(1, board.Tally.Coins);
        Assert.Equal(1, board.Wins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pole_rises_after_its_delay_and_a_later_car_crashes_on_it(bool physics)
    {
        var level = Level(Car(CarType.red, 0, -4));
        level.poles.Add(new() { x = 0, z = 0, group = 1, delay = 0 });
        level.spaces.Add(new() { type = CarType.red, x = 0, z = 4 });
        var board = Board(level, physics);
        // There and back: the way out passes before the pole rises, the way back meets it raised.
        Drag(board, 0, (0, -4), (0, 3), (1, 3.2f), (1, -3), (0, -3.5f), (0, 3));
        board.Run();
        Assert.True(board.Poles[0].Raised);
        Assert.True(board.Crashed[0]);
        // The car comes up from z = -3.5 on its last leg and must stop short of the pole at 0.
        Assert.InRange(board.Drives[0].Position.Z, -1.5f, 0f);
    }

    [Fact]
    public void Crashed_cars_fly_then_land_on_the_floor_under_physics_and_the_next_run_takes_them_back()
    {
        var game = Scene(HeadOn());
        Drag(game.board, 0, (0, -4), (0, 4.5f));
        Drag(game.board, 1, (0, 4), (0, -4.5f));
        game.StartRun();
        // StartRun only begins the run; the host has to step frames until the crash has played
        // out.
        fixture.Host.RunUntil(() => !game.running, 20f, "the crash to settle");
        var cars = game.GetComponentsInChildren<CarController>(includeInactive: true);
        Assert.Equal(2, cars.Length);
        foreach (var car in cars)
        {
            var body = car.GetComponent<Engine.Physics.Rigidbody>()!;
            // A crashed car is handed to the physics engine, which moves only bodies that are not
            // kinematic.
            Assert.False(body.IsKinematic);
            // Landed on the slab (8 × 12 around the origin), not sunk through it.
            Assert.True(car.GameObject.ActiveSelf);
            var p = car.Transform.Position;
            Assert.InRange(p.Y, -0.3f, 0.6f);
            Assert.True(MathF.Abs(p.X) < 4 && MathF.Abs(p.Z) < 6, $"landed at {p}");
        }
        game.StartRun();
        // No frame is stepped in between, so StartRun itself must take the cars back from physics.
        Assert.All(cars, car => Assert.True(car.GetComponent<Engine.Physics.Rigidbody>()!.IsKinematic));
    }
}
