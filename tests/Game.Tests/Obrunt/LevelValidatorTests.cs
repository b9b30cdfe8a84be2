/*
 * Feeds the validator small levels with a fault each and looks for the matching reason in its
 * summary. One sound level checks that a chain of belts is not mistaken for a ring.
 */
using Obrunt;
using static Game.Tests.Obrunt.Boards;

namespace Game.Tests.Obrunt;

/// <summary>Levels the board cannot play soundly are refused, each with a line that says why.</summary>
public class LevelValidatorTests
{
    /// <summary>
    /// A position is the lowest x and y of the footprint, whichever way a belt runs. In the ring,
    /// the Right belt hands over at (2, 0), the Down belt at (2, 2), the Left belt, lying on (1, 2)
    /// and (2, 2), at (0, 2), and the Up belt back at (0, 0).
    /// </summary>
    public static TheoryData<string, LevelData, string> Faulty() => new()
    {
        { "belt ring", Level(4, 4, 0, Belt(0, 0, Direction.Right, 2), Belt(2, 0, Direction.Down, 2), Belt(1, 2, Direction.Left, 2), Belt(0, 1, Direction.Up, 2)), "ring" },
        { "two belts facing", Level(4, 1, 0, Belt(0, 0, Direction.Right, 2), Belt(2, 0, Direction.Left, 2)), "ring" },
        { "overlap", Level(4, 4, 0, Belt(0, 1, Direction.Right, 3), Box(1, 1)), "overlaps entry 0 at cell (1, 1)" },
        { "wide pusher overlap", Level(4, 4, 0, Pusher(0, 2, up: 3), Target(2, 2)), "overlaps" },
        { "side arm inside footprint", Level(5, 5, 0, Pusher(1, 1, up: 2, right: 1)), "inside its own" },
        { "down arm inside footprint", Level(5, 5, 0, Pusher(1, 1, left: 2, down: 1)), "inside its own" },
        { "off the board", Level(3, 3, 0, Belt(1, 1, Direction.Down, 3)), "off the board" },
        { "target needs none", Level(3, 3, 0, Target(1, 1, need: 0)), "needs 0" },
        { "spent factory", Level(3, 3, 0, Factory(1, 1, 1, 0)), "0 presses" },
        { "unknown kind", Level(3, 3, 0, (PrefabName.Cube, 0, 1, 1)), "not a level item" },
    };

    [Theory]
    [MemberData(nameof(Faulty))]
    public void A_faulty_level_is_refused_with_its_reason(string name, LevelData level, string reason)
    {
        var problems = LevelValidator.Validate(level);
        Assert.False(problems.IsSound, name);
        Assert.Contains(reason, problems.Summary());
    }

    [Fact]
    public void A_belt_feeding_a_belt_that_runs_off_is_sound()
    {
        // The Down belt covers (2, 0) to (2, 3) and ends at the edge, so the chain never returns.
        Assert.True(LevelValidator.Validate(Level(4, 4, 0, Belt(0, 0, Direction.Right, 2), Belt(2, 0, Direction.Down, 4), Pusher(0, 3, up: 2), Target(3, 3))).IsSound);
    }
}
