/*
 * Replays the stored solution of each catalogued level through the real LinkRules, with no view or
 * scene attached. Groups joins the base and extended groups, LevelNames flattens them into theory
 * data, and Read parses one level's JSON, so a level becomes a test case by being listed in the
 * catalogue. The last test checks the catalogue itself: group sizes, prices, board sizes and its
 * match with the level files.
 */
using System.Text.Json;
using Engine;
using Kivlash;

namespace Game.Tests.Kivlash;

/// <summary>The shipped groups and every level in them: sound boards, and stored solutions that win through the rules.</summary>
public class ShippedLevelTests
{
    static SmallGameDatas Catalogued() =>
        GameDatabase.LoadCatalogue("Kivlash").Find("Kivlash") ?? throw new InvalidDataException("no Kivlash entry");

    /// <summary>
    /// Base groups come before extended ones. The catalogue test leans on this order when it takes
    /// the first group as the free one and the last level as the 12 by 12 board.
    /// </summary>
    static List<SmallGameLevelDatas> Groups()
    {
        var game = Catalogued();
        return game.baseLevelItems.Concat(game.extendLevelItems).ToList();
    }

    public static TheoryData<string> LevelNames()
    {
        var data = new TheoryData<string>();
        foreach (var group in Groups())
            foreach (var name in group.levelObjs) data.Add(name);
        return data;
    }

    static GameLevel Read(string name) =>
        JsonSerializer.Deserialize<GameLevel>(Resources.LoadText(name + ".json")!, Resources.JsonOptions)!;

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void Every_level_validates_and_its_solution_drawn_stroke_by_stroke_wins_within_the_limit(string name)
    {
        var level = Read(name);
        Assert.Empty(LevelValidator.Validate(level));
        int pairs = level.SolutionLength();
        // Strictly greater, because the replay below spends one move fewer than there are pairs:
        // five pairs need a limit of at least 6 and cost 4 moves.
        if (level.isTimeLimit) Assert.True(level.TimeLimit > pairs, $"limit {level.TimeLimit} leaves no slack over {pairs} pairs");

        var rules = new LinkRules();
        Assert.Empty(rules.Load(level));
        int moves = 0;
        bool won = false;
        for (int n = 1; n <= pairs; n++)
        {
            // Tested before a stroke starts, so a win during stroke n fails at stroke n + 1, while
            // a win in the last stroke leaves the loop and passes.
            Assert.False(won, "won before every pair was drawn");
            var line = rules.SolutionLine(n);
            rules.Idle();
            Assert.Equal(PressResult.Endpoint, rules.Press(line[0]));
            // The pressed endpoint is held too, as when the pointer rests there first. The |=
            // operator does not short-circuit, so the remaining cells are still held after a win.
            foreach (var cell in line) won |= rules.Hold(cell) == HoldResult.Won;
            if (rules.Release(true)) moves++;
        }
        Assert.True(won);
        Assert.True(rules.LevelPass());
        // The winning stroke is not a move; a limited level fails only when its moves run out.
        Assert.Equal(pairs - 1, moves);
        if (level.isTimeLimit) Assert.True(moves < level.TimeLimit);
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void The_hint_alone_solves_every_level_one_line_at_a_time(string name)
    {
        var rules = new LinkRules();
        Assert.Empty(rules.Load(Read(name)));
        // With five solution lines, four hints must return false and the fifth true.
        for (int n = 1; n < rules.SolutionCount; n++) Assert.False(rules.Tips());
        Assert.True(rules.Tips());
    }

    [Fact]
    public void The_catalogue_lists_three_base_groups_and_an_extended_one_of_twenty_rising_from_five_to_twelve()
    {
        var game = Catalogued();
        Assert.True(game.baseLevelItems.Length >= 3);
        Assert.True(game.extendLevelItems.Length >= 1);
        var groups = Groups();
        Assert.All(groups, g => Assert.Equal(20, g.levelObjs.Length));
        Assert.Equal((0, 0), (groups[0].unlockCoin, groups[0].unlockTicket));
        Assert.All(groups.Skip(1), g => Assert.True(g.unlockCoin > 0 || g.unlockTicket > 0));

        var levels = groups.SelectMany(g => g.levelObjs).Select(Read).ToList();
        Assert.Equal((5, 5), (levels[0].Rows, levels[0].Columns));
        Assert.Equal((12, 12, 12), (levels[^1].Rows, levels[^1].Columns, levels[^1].SolutionLength()));
        // Within each group the boards never shrink.
        foreach (var group in groups)
        {
            // Equal neighbours pass, so sides of 5, 5, 6 are in order while 6, 5 is not.
            var sides = group.levelObjs.Select(n => Read(n).Rows).ToList();
            Assert.Equal(sides.Order(), sides);
        }

        var listed = groups.SelectMany(g => g.levelObjs).Select(n => n + ".json").ToList();
        Assert.Equal(listed.Count, listed.Distinct().Count());
        // Three slashes keep paths shaped like levels/kivlash/folder/file.json and drop other
        // depths. Comparing both sorted lists catches a file that no group lists as well as a
        // listed level without a file.
        var files = Resources.List("levels/kivlash", ".json").Where(f => f.Count(c => c == '/') == 3).ToList();
        Assert.Equal(files.OrderBy(f => f, StringComparer.Ordinal), listed.OrderBy(f => f, StringComparer.Ordinal));
    }
}
