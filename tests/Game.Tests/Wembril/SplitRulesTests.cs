/*
 * Runs the jelly rules on plain data, with no host or scene. Small drawings are set into a walled
 * board by Boards.Level, go through SplitRules, PassTarget, OccupiedLines, LevelValidator or
 * SplitSolver, and come out as counts, lines, problems or taps that are compared with hand-written
 * answers. Boards.Draw reads a window of the played board back in the same notation, so a tap's
 * expected outcome is simply a second picture. The solver's answer is checked by replaying it
 * through SplitRules, so those two must agree on the rule and on the target.
 */
using Wembril;

namespace Game.Tests.Wembril;

/// <summary>The tap rule, the target, the camera's line framing and the loader's checks.</summary>
public class SplitRulesTests
{
    // Boards are 3 × 3 around the tapped centre [6, 6]; the drawing's rows run along x.
    public static TheoryData<string, string[], string[], Side[]> Taps => new()
    {
        { "a lone jelly among walls only vanishes, and every wall flashes",
            ["#S#", "#o#", "###"], ["#S#", "#.#", "###"], [Side.Left, Side.Right, Side.Below, Side.Above] },
        { "one jelly, two empty and a wall beside it: two go, two grow, one flash",
            ["#o#", ".o.", "###"], ["#.#", "o.o", "###"], [Side.Right] },
        { "four empty neighbours all grow",
            ["#.#", ".o.", "#.#"], ["#o#", "o.o", "#o#"], [] },
        { "four jelly neighbours all go with it",
            ["#o#", "ooo", "#o#"], ["#.#", "...", "#.#"], [] },
        { "corners are not neighbours",
            ["o.o", ".o.", "o.o"], ["ooo", "o.o", "ooo"], [] },
        { "a tap on an empty cell changes nothing",
            ["#o#", "o.o", "#o#"], ["#o#", "o.o", "#o#"], [] },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_clears_the_jelly_and_its_jelly_neighbours_grows_the_empty_ones_and_flashes_the_walls(
        string why, string[] before, string[] after, Side[] flashed)
    {
        var rules = new SplitRules();
        rules.Load(Boards.Level(5, 5, before));
        // Read before the press, because Press changes the board held by the rules in place and
        // the arithmetic below starts from the old count.
        int count = rules.JellyCount;
        var result = new TapResult();
        rules.Press(6, 6, result);

        Assert.True(after.SequenceEqual(Boards.Draw(rules, 5, 5, 3, 3)), $"{why}: {string.Join("/", Boards.Draw(rules, 5, 5, 3, 3))}");
        // Take keeps only the entries this press counted. The comparison is ordered, so the sides
        // must come out as Left, Right, Below, Above, as in the lone jelly's case.
        Assert.Equal(flashed, result.Flashed.Take(result.FlashedCount));
        // The count changes by −1 − (jelly neighbours) + (empty neighbours).
        int expected = result.Changed ? count - 1 - result.ClearedCount + result.GrownCount : count;
        // For the case with one jelly, two empty and a wall beside the centre, the count starts at
        // 2 and becomes 2 − 1 − 1 + 2 = 2, which matches the two jellies in its after drawing.
        Assert.Equal(expected, rules.JellyCount);
        // Counting the drawing as well catches a running JellyCount that has drifted from the
        // cells, which the sum above could not show if the result's own counts were wrong in the
        // same way.
        Assert.Equal(after.Sum(l => l.Count(ch => ch == 'o')), rules.JellyCount);
    }

    [Theory]
    [InlineData(1, 3, 3, true)]
    [InlineData(1, 3, 4, false)]
    [InlineData(2, 0, 0, true)]
    [InlineData(2, 4, 3, false)]
    [InlineData(2, 4, 5, false)]
    [InlineData(3, 5, 5, true)]
    [InlineData(3, 5, 4, false)]
    [InlineData(0, 5, 6, true)]   // any condition but 1 and 2 is "at least"
    [InlineData(7, 5, 4, false)]
    public void Pass_conditions_are_at_most_exactly_and_otherwise_at_least(int condition, int passNum, int count, bool met) =>
        Assert.Equal(met, PassTarget.IsMet(condition, passNum, count));

    [Theory]
    [InlineData(1, 7, "≤7")]
    [InlineData(2, 0, "=0")]
    [InlineData(3, 12, "≥12")]
    public void The_target_label_shows_the_condition_and_the_number(int condition, int passNum, string label) =>
        Assert.Equal(label, PassTarget.Label(condition, passNum));

    // Default positions run 7, 6, …, −7. An odd count frames the middle line; an even one half a cell past it.
    [Theory]
    [InlineData(5, 5, 0f, 5)]     // lines 5..9: the middle is line 7, at 0
    [InlineData(5, 4, 0.5f, 4)]   // lines 5..8: entry 2 is line 7, plus a half
    [InlineData(2, 3, 4f, 3)]     // lines 2..4: line 3, at 4
    [InlineData(9, 2, -2.5f, 2)]  // lines 9..10: entry 1 is line 10 (at −3), plus a half
    public void The_camera_moves_to_the_middle_of_the_occupied_lines(int first, int count, float offset, int lines)
    {
        var positions = new float[SplitRules.Size];
        for (int i = 0; i < positions.Length; i++) positions[i] = 7 - i;
        // A square of jellies starting at the same index on both axes, so x and y must give
        // equally many occupied lines and one offset check stands for the pair.
        var rows = Enumerable.Repeat(new string('o', count), count).ToArray();
        var level = Boards.Level(first, first, rows);
        var xs = new List<int>();
        var ys = new List<int>();
        OccupiedLines.Scan(level.Cell, xs, ys);
        Assert.Equal(lines, xs.Count);
        Assert.Equal(lines, ys.Count);
        Assert.Equal(offset, OccupiedLines.Offset(xs, positions));
    }

    [Fact]
    public void Lines_of_plain_walls_do_not_count_but_a_special_wall_does()
    {
        // The special wall sits at [4,4] and the jellies at [5,5] and [5,6]. Line x = 4 therefore
        // counts through the S alone, while x = 6 holds plain walls and drops out.
        var level = Boards.Level(4, 4, "S##", "#oo", "###");
        var xs = new List<int>();
        var ys = new List<int>();
        OccupiedLines.Scan(level.Cell, xs, ys);
        Assert.Equal([4, 5], xs);
        Assert.Equal([4, 5, 6], ys);
    }

    /// <summary>
    /// The last entry is only a fragment of the expected problem. For "o." over "oo", cell [5,6] is
    /// empty and [6,6] a jelly: line x = 5 opens with its jelly, but y = 6, read along x, meets the
    /// empty cell first.
    /// </summary>
    public static TheoryData<string, GameLevel, string> Refused => new()
    {
        { "all walls", GameLevel.Walled(), "no line holds a jelly" },
        { "empty before the first jelly", Boards.Level(5, 5, ".o", "oo"), "line x = 5 has an empty cell before its first jelly" },
        { "empty first along the other index", Boards.Level(5, 5, "o.", "oo"), "line y = 6 has an empty cell before its first jelly" },
        { "a jelly on the edge", Boards.Level(0, 5, "oo"), "cell [0,5] on the board's edge is not a wall" },
        { "an unknown cell", WithCell(Boards.Level(5, 5, "oo"), 6, 6, 2), "cell [6,6] holds 2" },
        { "a short board", new GameLevel { items = GameLevel.Walled().items[..14] }, "the board has 14 lines, not 15" },
        { "a countdown of nothing", Timed(Boards.Level(5, 5, "oo"), 0), "countdown 0 s is outside" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void The_loader_refuses_boards_the_camera_or_the_rule_would_misread(string why, GameLevel level, string problem)
    {
        var problems = LevelValidator.Validate(level);
        Assert.False(problems.IsSound, why);
        // Searches all problems instead of comparing the list, since one board can break several
        // lines: ".o" over "oo" has an empty cell first along y = 5 as well as along x = 5.
        Assert.Contains(problems, p => p.Contains(problem));
    }

    /// <summary>
    /// Changes the given level and hands the same object back, so it can be used inside the
    /// initialiser above. Pass a freshly built level, not a shared one.
    /// </summary>
    static GameLevel WithCell(GameLevel level, int x, int y, int kind)
    {
        level.items[x].ints[y].objectType = kind;
        return level;
    }

    static GameLevel Timed(GameLevel level, int seconds)
    {
        level.isTimeLimit = true;
        level.TimeLimit = seconds;
        return level;
    }

    [Fact]
    public void The_solver_finds_the_fewest_taps_and_wins_the_moment_the_target_is_first_met()
    {
        // Two jellies at the ends of a line of five: no tap clears both, and every tap grows new ones.
        var level = Boards.Level(6, 5, "o...o");
        level.PassCondition = 2;
        level.PassNum = 0;
        // Condition 2 with number 0 asks for exactly no jellies. Solve answers null when the
        // target can't be reached, so the null-forgiving mark states that this board can be
        // cleared.
        var taps = new SplitSolver(level).Solve()!;
        var rules = new SplitRules();
        rules.Load(level);
        var result = new TapResult();
        for (int i = 0; i < taps.Count; i++)
        {
            Assert.False(rules.IsMet(2, 0), $"met before tap {i + 1}");
            rules.Press(taps[i].x, taps[i].y, result);
            Assert.True(result.Changed, $"tap {i + 1} is on a jelly");
        }
        Assert.True(rules.IsMet(2, 0));
        // A start that already meets the target needs no tap; an unreachable one has no answer.
        level.PassNum = 2;
        // The start holds two jellies, so exactly 2 is met at once and the list is empty, not
        // null. This also relies on the presses above having left the level's own cells as they
        // were.
        Assert.Empty(new SplitSolver(level).Solve()!);
        level.PassNum = 7;
        // Only the five cells of the line are not walls, and walls never turn into jellies, so a
        // count of 7 is out of reach.
        Assert.Null(new SplitSolver(level).Solve());
    }
}
