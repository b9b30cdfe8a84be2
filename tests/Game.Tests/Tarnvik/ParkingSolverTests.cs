/*
 * Checks the parking model without booting the scene: ParkingLot slides cars on a grid, and
 * ParkingSolver looks for moves that empty it. Small lots built by hand pin down the slide and
 * solver results, then the catalogue's levels and tutorials are read from resources and solved.
 * Apply changes the lot it is called on, so a lot that has been played is not a fresh start; tests
 * build a new one from the level where they need it.
 */
using System.Text.Json;
using Engine;
using Tarnvik;

namespace Game.Tests.TarnvikTests;

/// <summary>The slides and the solver on small lots, and every shipped level won within its limit.</summary>
public class ParkingSolverTests
{
    static Level Lot(int w, int h, (int kind, int x, int y, int angle)[] cars, (int x, int y)[]? obstacles = null) => new()
    {
        size = new Int2(w, h),
        movableObjects = cars.Select(c => new MovableObjectData { movableObject = c.kind, position = new Int2(c.x, c.y), angle = c.angle }).ToArray(),
        obstacles = (obstacles ?? []).Select(o => new ObstacleData { obstacle = 0, position = new Int2(o.x, o.y) }).ToArray(),
    };

    [Fact]
    public void A_slide_stops_at_its_blocker_and_a_clear_lane_leaves_the_lot()
    {
        // A car along x in row 1 with a cone two cells to its right; a car along z at the right edge.
        var lot = ParkingLot.FromLevel(Lot(6, 4, [(0, 1, 1, 90), (0, 5, 1, 180)], [(4, 1)]));
        // The car's cell is (1, 1) and the cone stands at 4, so it can advance 2, to cell 3. A
        // distance of -1 means the lane is clear and the car leaves, while 0 means it cannot move
        // at all.
        Assert.Equal(2, lot.SlideDistance(lot.Cars[0], 1));
        Assert.Equal(-1, lot.SlideDistance(lot.Cars[0], -1));
        Assert.False(lot.Apply(new ParkingLot.Move(0, 1)));
        Assert.Equal(new Int2(3, 1), lot.Cars[0].Cell);
        Assert.Equal(0, lot.SlideDistance(lot.Cars[0], 1));
        Assert.True(lot.Apply(new ParkingLot.Move(1, 1)));
        Assert.False(lot.Cars[1].Present);
    }

    [Fact]
    public void Greedy_clearing_proves_the_car_count_and_the_search_agrees()
    {
        // The upper car blocks the lower one going up; the lower one's way down is shut by a cone.
        var level = Lot(3, 5, [(0, 1, 2, 0), (0, 0, 3, 180), (0, 1, 0, 0)], [(1, 4)]);
        var greedy = ParkingSolver.Greedy(ParkingLot.FromLevel(level));
        Assert.NotNull(greedy);
        // Three cars need at least three moves, so a solution of three cannot be beaten. The car
        // at (1, 2) can go only after the one at (1, 0).
        Assert.Equal(3, greedy!.Count);
        var searched = ParkingSolver.Search(ParkingLot.FromLevel(level), 10_000);
        Assert.Equal(3, searched!.Count);
    }

    [Fact]
    public void A_car_shut_in_on_both_sides_has_no_solution()
    {
        // The car covers columns 1 and 2 of row 1, with cones in columns 0 and 3, so neither
        // direction gives it a single cell.
        var level = Lot(4, 3, [(0, 2, 1, 90)], [(0, 1), (3, 1)]);
        Assert.Null(ParkingSolver.Solve(level));
    }

    static SmallGameDatas Catalogued() =>
        GameDatabase.LoadCatalogue("Tarnvik").Find("Tarnvik") ?? throw new InvalidDataException("no Tarnvik entry");

    internal static Level Read(string name) =>
        JsonSerializer.Deserialize<Level>(Resources.LoadText(name + ".json")!, Resources.JsonOptions)!;

    public static TheoryData<string> LevelNames()
    {
        var data = new TheoryData<string>();
        var game = Catalogued();
        foreach (var group in game.baseLevelItems.Concat(game.extendLevelItems))
            foreach (var name in group.levelObjs) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void Every_shipped_level_validates_and_is_won_within_its_limit(string name)
    {
        var level = Read(name);
        Assert.Empty(LevelValidator.Validate(level));
        var solution = ParkingSolver.Solve(level);
        Assert.NotNull(solution);
        // A step of 0 means the level has no move limit, so there is nothing to compare.
        if (level.step != 0) Assert.InRange(solution!.Count, 1, level.step);
        var lot = ParkingLot.FromLevel(level);
        // Replayed on a fresh lot to prove the moves really empty it. Apply's result is ignored
        // because a move may just shift a car to open a lane.
        foreach (var move in solution!) lot.Apply(move);
        Assert.Equal(0, lot.CarsLeft);
    }

    [Fact]
    public void Three_base_groups_and_an_extended_one_of_twenty_levels()
    {
        var game = Catalogued();
        Assert.True(game.baseLevelItems.Length >= 3);
        Assert.True(game.extendLevelItems.Length >= 1);
        foreach (var group in game.baseLevelItems.Concat(game.extendLevelItems)) Assert.Equal(20, group.levelObjs.Length);
        Assert.Equal(0, game.baseLevelItems[0].unlockCoin);
    }

    [Fact]
    public void The_tutorial_steps_are_a_prefix_of_a_solution_of_their_level()
    {
        var database = JsonSerializer.Deserialize<TutorialDatabase>(Resources.LoadText("levels/tarnvik/tutorials.json")!, Resources.JsonOptions)!;
        Assert.NotEmpty(database.tutorials);
        foreach (var tutorial in database.tutorials)
        {
            var lot = ParkingLot.FromLevel(Read(tutorial.level));
            foreach (var step in tutorial.steps)
            {
                // carId indexes the lot's car list; cars that have left stay in it with Present
                // false, so later ids remain valid.
                var car = lot.Cars[step.carId];
                Assert.True(car.Present, $"{tutorial.level}: step car {step.carId} has left already");
                int sign = TutorialSteps.SignOf(car.AlongZ, step.direction);
                // A sign of 0 would mean the swipe runs across the car's axis and cannot move it.
                Assert.NotEqual(0, sign);
                // Each guided move takes its car out, so the player sees the point of the swipe.
                Assert.True(lot.Apply(new ParkingLot.Move(step.carId, sign)), $"{tutorial.level}: car {step.carId} does not leave");
            }
            // The lot is already part played, so the solvers are called on it directly; the search
            // runs only when the greedy pass finds nothing.
            var rest = ParkingSolver.Greedy(lot) ?? ParkingSolver.Search(lot, 100_000);
            Assert.NotNull(rest);
        }
    }
}
