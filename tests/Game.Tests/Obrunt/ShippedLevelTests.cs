/*
 * Reads the shipped catalogue and proves its levels on the rules alone, with no scene. LevelNames
 * turns the entries of all groups into theory cases, and Read loads one of them, also for the play
 * tests. Each level has to pass the validator, be solved within its limit and be won again when
 * the solver's order is replayed.
 */
using System.Text.Json;
using Engine;
using Obrunt;

namespace Game.Tests.Obrunt;

/// <summary>The shipped groups and every level in them: sound boards that the solver wins within their move limits.</summary>
public class ShippedLevelTests
{
    /// <summary>
    /// Base groups come before extended ones, so Groups()[0] is the first base group.
    /// </summary>
    static List<SmallGameLevelDatas> Groups()
    {
        var game = GameDatabase.LoadCatalogue("Obrunt").Find("Obrunt") ?? throw new InvalidDataException("no Obrunt entry");
        return game.baseLevelItems.Concat(game.extendLevelItems).ToList();
    }

    public static TheoryData<string> LevelNames()
    {
        var data = new TheoryData<string>();
        foreach (var group in Groups())
            foreach (var name in group.levelObjs) data.Add(name);
        return data;
    }

    /// <summary>
    /// Group entries carry no file ending, so it is added here.
    /// </summary>
    public static LevelData Read(string name) =>
        JsonSerializer.Deserialize<LevelData>(Resources.LoadText(name + ".json")!, Resources.JsonOptions)!;

    [Fact]
    public void Three_base_groups_and_one_extended_group_of_twenty_levels_ship()
    {
        var game = GameDatabase.LoadCatalogue("Obrunt").Find("Obrunt")!;
        Assert.Equal(3, game.baseLevelItems.Length);
        Assert.Single(game.extendLevelItems);
        // With the counts above this makes 4 groups of 20, or 80 levels.
        Assert.All(Groups(), g => Assert.Equal(20, g.levelObjs.Length));
        Assert.Equal(0, game.baseLevelItems[0].unlockCoin);
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void Every_level_validates_and_the_solver_wins_it_within_its_limit(string name)
    {
        var level = Read(name);
        var problems = LevelValidator.Validate(level);
        Assert.True(problems.IsSound, problems.Summary());
        var order = PressSolver.Solve(level, maxDepth: 12);
        Assert.NotNull(order);
        Assert.NotEmpty(order);
        // A step of zero or less sets no limit here. With a step of 5, an order of 5 presses
        // passes and one of 6 fails.
        Assert.True(level.step <= 0 || order.Count <= level.step);
        // Plays the found order through the rules once more, so the result does not rest on the
        // search alone.
        Assert.True(PressSolver.Wins(level, order));
    }

    [Fact]
    public void The_first_levels_forced_order_wins_it()
    {
        var first = Read(Groups()[0].levelObjs[0]);
        Assert.NotEmpty(first.pressIdx);
        Assert.True(PressSolver.Wins(first, first.pressIdx));
    }
}
