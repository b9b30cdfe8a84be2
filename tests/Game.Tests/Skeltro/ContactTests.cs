using Skeltro;

namespace Game.Tests.Skeltro;

/// <summary>Small boards that show each contact: cars meeting, boxes, poles and coins.</summary>
public class ContactTests
{
    static SkeltroLevel Board(params SkeltroLevel.Car[] cars)
    {
        var level = new SkeltroLevel { slabs = { new SkeltroLevel.Slab { x = 0, z = 0, sx = 8, sz = 12 } } };
        level.cars.AddRange(cars);
        return level;
    }

    static SkeltroLevel.Car Car(CarType type, float x, float z) => new() { type = type, x = x, z = z };

    static void Drag(RunBoard board, int car, params (float x, float z)[] points) =>
        Assert.True(board.Draw(car, points.Select(p => new System.Numerics.Vector2(p.x, p.z)).ToList()));

    [Fact]
    public void Head_on_cars_both_crash_and_stop()
    {
        var level = Board(Car(CarType.red, 0, -4), Car(CarType.blue, 0, 4));
        level.spaces.Add(new() { type = CarType.red, x = 0, z = 4.5f });
        level.spaces.Add(new() { type = CarType.blue, x = 0, z = -4.5f });
        var board = new RunBoard(level);
        Drag(board, 0, (0, -4), (0, 4.5f));
        Drag(board, 1, (0, 4), (0, -4.5f));
        Assert.False(board.Run());
        Assert.True(board.Crashed[0] && board.Crashed[1]);
        Assert.InRange(board.Drives[0].Position.Z, -1f, 0f);
        Assert.InRange(board.Drives[1].Position.Z, 0f, 1f);
    }

    public static TheoryData<CarType, bool> BoxCases => new() { { CarType.bulldozer, false }, { CarType.red, true } };

    [Theory]
    [MemberData(nameof(BoxCases))]
    public void A_bulldozer_pushes_a_metal_box_and_any_other_car_crashes_on_it(CarType type, bool crashes)
    {
        var level = Board(Car(type, 0, -4));
        level.boxes.Add(new() { x = 0, z = 0 });
        level.spaces.Add(new() { type = CarType.red, x = 0, z = 4 });
        var board = new RunBoard(level);
        Drag(board, 0, (0, -4), (0, 4));
        board.Run();
        Assert.Equal(crashes, board.Crashed[0]);
        if (!crashes) Assert.True(board.Boxes[0].Z > 3f, "the box was pushed along");
    }

    [Fact]
    public void Coins_touched_by_two_cars_count_once_and_a_run_wins_once()
    {
        var level = Board(Car(CarType.red, -1, -4), Car(CarType.blue, 1, -4));
        level.coins.Add(new() { x = 0, z = 0 });
        level.spaces.Add(new() { type = CarType.red, x = -1, z = 4 });
        level.spaces.Add(new() { type = CarType.blue, x = 1, z = 4 });
        var board = new RunBoard(level);
        Drag(board, 0, (-1, -4), (-0.45f, 0), (-1, 4));
        Drag(board, 1, (1, -4), (1, 4));
        Assert.True(board.Run());
        Assert.Equal(1, board.Tally.Coins);
        Assert.Equal(1, board.Wins);
    }

    [Fact]
    public void A_pole_rises_after_its_delay_and_a_later_car_crashes_on_it()
    {
        var level = Board(Car(CarType.red, 0, -4));
        level.poles.Add(new() { x = 0, z = 0, group = 1, delay = 0 });
        level.spaces.Add(new() { type = CarType.red, x = 0, z = 4 });
        var board = new RunBoard(level);
        // There and back: the way out passes before the pole rises, the way back meets it raised.
        Drag(board, 0, (0, -4), (0, 3), (1, 3.2f), (1, -3), (0, -3.5f), (0, 3));
        board.Run();
        Assert.True(board.Poles[0].Raised);
        Assert.True(board.Crashed[0]);
        Assert.InRange(board.Drives[0].Position.Z, -1.5f, 0f);
    }
}
