/*
 * Drives SpreadingRules without a scene, on boards drawn as text. A test builds a level with
 * FightBoards, loads it, places the player, then repeats NeighbourPass followed by FinishStep, or
 * lets RunToEnd do so, and compares the drawn board and the result. ListedRandom supplies scripted
 * tie choices and counts the draws, which makes ties repeatable. The remaining tests cover
 * loading, tap refusal, bar shares and the reasons given for unplayable levels.
 */
using Vornask;

namespace Game.Tests.VornaskTests;

/// <summary>The spreading automaton, a board at a time: fills, ties, captures and how fights end.</summary>
public class SpreadingRulesTests
{
    /// <summary>
    /// Steps is an upper bound on the steps run by hand, After is the board at that point, and
    /// Result is the outcome once the fight has been played on from there. Choices scripts the tie
    /// draws in order.
    /// </summary>
    public sealed record Case(
        string Name, string[] Board, bool Painted, int[] Choices, int Steps, string[] After, StepEnd FirstEnd, FightResult Result)
    {
        /// <summary>
        /// Gives the row's readable name to the test runner in place of the record's full dump.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// After and Result belong to different moments. In the first row the board stops at aPP, where
    /// the player holds 2 cells against 1, and the larger group then captures the smaller for a
    /// win. At aP the groups stay 1 to 1, nothing can be captured, and the fight is a draw.
    /// </summary>
    public static TheoryData<Case> Cases() => new()
    {
        new("a cell reached by the player and an enemy at once is the player's",
            ["a.P"], false, [], 1, ["aPP"], StepEnd.Changed, FightResult.Win),
        // Slots are read Up, Right, Down, Left: b (from the right) is choice 0, a (from the left) choice 1.
        new("two enemies reaching a cell at once: the seeded draw picks the first arrival in slot order",
            ["a.b", "###", ".P."], false, [0], 1, ["abb", "###", "PPP"], StepEnd.Changed, FightResult.Draw),
        new("two enemies reaching a cell at once: the other draw picks the other",
            ["a.b", "###", ".P."], false, [1], 1, ["aab", "###", "PPP"], StepEnd.Changed, FightResult.Draw),
        new("groups of equal size never capture each other",
            ["aP"], false, [], 3, ["aP"], StepEnd.Switched, FightResult.Draw),
        new("a cell several larger groups can capture goes to the last visited: the right neighbour",
            ["##P##", "##P##", "aacbb"], true, [], 1, ["##P##", "##P##", "aabbb"], StepEnd.Changed, FightResult.Fail),
        new("without a right neighbour, the upper one takes it from the left one",
            ["##P##", "##P##", "aac##"], true, [], 1, ["##P##", "##P##", "aaP##"], StepEnd.Changed, FightResult.Win),
        new("captures are decided on the sizes the step started with, though the capturer is emptied first",
            ["aab#", "aabc", "####", "P###"], true, [], 1, ["aaa#", "aaab", "####", "P###"], StepEnd.Changed, FightResult.Fail),
        new("a player walled into a pocket beside a walled enemy: the first step only switches",
            ["P#a"], false, [], 1, ["P#a"], StepEnd.Switched, FightResult.Draw),
        new("a player walled into a pocket while the enemy spreads loses",
            ["P#a..", "##..#"], false, [], 10, ["P#aaa", "##aa#"], StepEnd.Changed, FightResult.Fail),
        new("the player out-spreads and then captures the enemy",
            [".....", "..P..", "....a"], false, [], 40, ["PPPPP", "PPPPP", "PPPPP"], StepEnd.Changed, FightResult.Win),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_fight_plays_by_its_rules(Case c)
    {
        var random = new ListedRandom(c.Choices);
        SpreadingRules rules;
        // Painted boards hold groups that are already grown, so their first step is a capture. The
        // others start from single blocks plus a tap and spread first.
        if (c.Painted) rules = FightBoards.Painted(random, c.Board);
        else
        {
            var (level, tap) = FightBoards.LevelOf(c.Board);
            rules = new SpreadingRules(random);
            rules.Load(level);
            // The tap must be accepted, or the passes below would run without a player. Each
            // unpainted board draws exactly one P.
            Assert.True(rules.PlacePlayer(tap!.Value.x, tap.Value.y));
        }

        var ends = new List<StepEnd>();
        // Stops early once a step reports Finished, so a generous bound such as 40 is harmless.
        for (int i = 0; i < c.Steps && (ends.Count == 0 || ends[^1] != StepEnd.Finished); i++)
        {
            // The pass works out what reaches each cell and FinishStep closes the step and reports
            // how it ended, so the two must stay paired and in this order.
            rules.NeighbourPass();
            ends.Add(rules.FinishStep());
        }
        Assert.Equal(c.FirstEnd, ends[0]);
        Assert.Equal(c.After, FightBoards.Draw(rules));
        // Continues from the board just compared rather than starting a new fight.
        Assert.Equal(c.Result, rules.RunToEnd(100));
        // Min makes this a lower bound: the listed choices must have been drawn, and further draws
        // in the rest of the fight are allowed.
        Assert.Equal(c.Choices.Length, Math.Min(random.Draws, c.Choices.Length));
    }

    [Fact]
    public void A_colour_reaching_a_cell_from_two_sides_is_counted_once_and_draws_nothing()
    {
        var (level, tap) = FightBoards.LevelOf("a.", "..", "##", "P.");
        var random = new ListedRandom();
        var rules = new SpreadingRules(random);
        rules.Load(level);
        rules.PlacePlayer(tap!.Value.x, tap.Value.y);
        // The first step fills the cells beside and below the start; the second reaches the last
        // corner from both of them at once. The third shows that the full board stays as it is.
        for (int i = 0; i < 3; i++)
        {
            rules.NeighbourPass();
            rules.FinishStep();
        }
        Assert.Equal(["aa", "aa", "##", "PP"], FightBoards.Draw(rules));
        Assert.Equal(0, random.Draws);
    }

    [Fact]
    public void The_bar_shares_count_unreachable_cells_so_they_never_fill_the_bar()
    {
        // The right-hand cell is walled off from both colours.
        var (level, tap) = FightBoards.LevelOf("P.#.", "a.#.");
        var rules = new SpreadingRules(new ListedRandom());
        rules.Load(level);
        rules.PlacePlayer(tap!.Value.x, tap.Value.y);
        Assert.Equal(2, rules.colorsAmount);
        // Each colour fills two cells, so neither is larger and no capture follows.
        Assert.Equal(FightResult.Draw, rules.RunToEnd(50));
        // Eight cells less two walls. The two cells behind the wall stay in the divisor, so the
        // shares add up to 4/6 and not to 1.
        Assert.Equal(6, rules.totalSpaceToFill);
        Assert.Equal([2f / 6, 2f / 6], rules.fillProgressList);
    }

    [Fact]
    public void Only_empty_cells_on_the_board_take_the_tap()
    {
        // The last text row is y = 0, so the enemy in the top row stands at (0, 1) and the wall at
        // (2, 1).
        var (level, _) = FightBoards.LevelOf("a.#", "...");
        var rules = new SpreadingRules(new ListedRandom());
        rules.Load(level);
        Assert.False(rules.PlacePlayer(0, 1));  // the enemy's block
        Assert.False(rules.PlacePlayer(2, 1));  // a wall
        Assert.False(rules.PlacePlayer(3, 0));
        Assert.False(rules.PlacePlayer(-1, 0));
        Assert.True(rules.PlacePlayer(1, 1));
        // The same cell is refused a second time because it is now taken, and the group still
        // counts one block.
        Assert.False(rules.PlacePlayer(1, 1));
        Assert.Equal(1, rules.Group(ColorId.Player).size);
    }

    [Fact]
    public void A_start_block_in_the_players_colour_loads_as_an_uncounted_empty_cell()
    {
        var (level, _) = FightBoards.LevelOf("a..");
        // Overwrites an empty cell after the level is built, to give the board a start block in
        // the player's colour.
        level.items[2].ints[0] = new Level.CellData(ItemType.Active, ColorId.Player);
        var rules = new SpreadingRules(new ListedRandom());
        rules.Load(level);
        Assert.Equal(ItemType.None, rules.Cell(2, 0).Type);
        // Three cells less the replaced one; it loads as empty but is left out of the total.
        Assert.Equal(2, rules.totalSpaceToFill);
        Assert.Equal(0, rules.Group(ColorId.Player).size);
    }

    public static TheoryData<string, string[], string> Refused() => new()
    {
        { "two starts of one colour", ["a.a", "..."], "Enemy1 has a second start block" },
        { "columns that disagree with the size", ["a..", "..."], "columns of cells" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Levels_the_board_cannot_play_are_refused_with_the_reason(string name, string[] board, string reason)
    {
        var (level, _) = FightBoards.LevelOf(board);
        // Widens the declared size without adding a column. The row's name selects this step, so
        // renaming that row would leave its level intact and the test failing.
        if (name.StartsWith("columns")) level.size = new Index2(level.size.x + 1, level.size.y);
        Assert.Contains(reason, SpreadingRules.Problem(level));
        // A control with one start for each of three enemies: several enemies are fine, and only a
        // repeated colour is refused.
        Assert.Null(SpreadingRules.Problem(FightBoards.LevelOf("a.b", "c..").level));
    }
}
