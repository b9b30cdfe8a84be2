/*
 * Holds the shipped levels to the game's own rules. LevelNames reads the Glumvane catalogue and
 * yields one theory case per listed level, which is then read, validated, solved and replayed tap
 * by tap. A second test checks the catalogue itself: group sizes, prices, and that the level files
 * on disk and the listed names match.
 */
using System.Text.Json;
using Engine;
using Glumvane;

namespace Game.Tests.Glumvane;

/// <summary>The shipped groups and every level in them: sound files, winnable within their limits.</summary>
public class ShippedLevelTests
{
    static SmallGameDatas Catalogued() =>
        GameDatabase.LoadCatalogue("Glumvane").Find("Glumvane") ?? throw new InvalidDataException("no Glumvane entry");

    public static TheoryData<string> LevelNames()
    {
        var data = new TheoryData<string>();
        var game = Catalogued();
        foreach (var group in game.baseLevelItems.Concat(game.extendLevelItems))
            foreach (var name in group.levelObjs) data.Add(name);
        return data;
    }

    static LevelData Read(string name) =>
        JsonSerializer.Deserialize<LevelData>(Resources.LoadText(name + ".json")!, Resources.JsonOptions)!;

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void Every_level_passes_the_validator_and_the_solver_wins_it_within_its_limit(string name)
    {
        var level = Read(name);
        Assert.Empty(LevelValidator.Validate(level, WaterPalette.Count));
        var rules = PourRules.FromLevel(level);
        Assert.False(rules.IsSolved, "a level must not be won before the first pour");

        // The replay below uses the same rules object, so it counts on Solve leaving the board
        // untouched.
        var solution = PourSolver.Solve(rules);
        Assert.True(solution.IsSolved, $"no win found ({solution.States} boards, limit hit: {solution.HitLimit})");
        // A step of 0 means no limit, so there is nothing to compare the optimum with.
        if (level.step > 0) Assert.True(solution.Optimum <= level.step, $"optimum {solution.Optimum} over the limit {level.step}");

        // Played through the tap rule as the player would, the solution wins on its last pour.
        foreach (var move in solution.Moves)
        {
            rules.Tap(move.from);
            Assert.Equal(TapResult.Poured, rules.Tap(move.to));
            rules.PourFinished();
        }
        // With a limit, an optimum equal to it still ends as Won, since the win is judged before
        // the fail.
        Assert.Equal(PourEnd.Won, rules.CheckEnd());
    }

    [Fact]
    public void The_catalogue_lists_three_base_groups_and_an_extended_one_of_twenty_levels_each_the_first_free()
    {
        var game = Catalogued();
        Assert.True(game.baseLevelItems.Length >= 3);
        Assert.True(game.extendLevelItems.Length >= 1);
        var groups = game.baseLevelItems.Concat(game.extendLevelItems).ToList();
        Assert.All(groups, g => Assert.Equal(20, g.levelObjs.Length));
        Assert.Equal((0, 0), (groups[0].unlockCoin, groups[0].unlockTicket));
        Assert.All(groups.Skip(1), g => Assert.True(g.unlockCoin > 0 || g.unlockTicket > 0));

        // Every level file belongs to exactly one group, and every listed level exists.
        var listed = groups.SelectMany(g => g.levelObjs).Select(n => n + ".json").ToList();
        // With no name listed twice, the sorted comparison below also rules out a level shared by
        // two groups.
        Assert.Equal(listed.Count, listed.Distinct().Count());
        // Level files sit at a depth of three slashes, as in levels/glumvane/base1/01.json; files
        // at other depths are left out of the comparison.
        var files = Resources.List("levels/glumvane", ".json").Where(f => f.Count(c => c == '/') == 3).ToList();
        Assert.Equal(files.OrderBy(f => f, StringComparer.Ordinal), listed.OrderBy(f => f, StringComparer.Ordinal));
    }
}
