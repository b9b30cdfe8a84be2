using System.Text.Json;
using Engine;
using Wembril;

namespace Game.Tests.Wembril;

/// <summary>The shipped groups and every level in them: sound boards that the solver wins, with room on the clock.</summary>
public class ShippedLevelTests
{
    /// <summary>Seconds a player needs at least: a look at the board, then a few seconds a tap.</summary>
    static int SecondsNeeded(int taps) => 5 + 3 * taps;

    static List<SmallGameLevelDatas> Groups()
    {
        var game = GameDatabase.LoadCatalogue("Wembril").Find("Wembril") ?? throw new InvalidDataException("no Wembril entry");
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

    [Fact]
    public void Three_base_groups_and_one_extended_group_of_twenty_levels_and_six_skins_ship()
    {
        var game = GameDatabase.LoadCatalogue("Wembril").Find("Wembril")!;
        Assert.Equal(3, game.baseLevelItems.Length);
        Assert.Single(game.extendLevelItems);
        Assert.All(Groups(), g => Assert.Equal(20, g.levelObjs.Length));
        Assert.Equal(0, game.baseLevelItems[0].unlockCoin);
        Assert.Equal(WembrilSkins.All.Length, game.skinDatabase!.skins.Length);
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void Every_level_validates_is_won_by_the_solvers_taps_through_the_rules_and_its_countdown_allows_them(string name)
    {
        var level = Read(name);
        Assert.True(LevelValidator.Validate(level).IsSound, LevelValidator.Validate(level).Summary());
        var taps = new SplitSolver(level).Solve();
        Assert.NotNull(taps);
        Assert.NotEmpty(taps);   // the start does not already meet the target

        // Replayed through the rules the board plays, the target is met only by the last tap.
        var rules = new SplitRules();
        rules.Load(level);
        var result = new TapResult();
        foreach (var (x, y) in taps)
        {
            Assert.False(rules.IsMet(level.PassCondition, level.PassNum));
            rules.Press(x, y, result);
            Assert.True(result.Changed);
        }
        Assert.True(rules.IsMet(level.PassCondition, level.PassNum));
        if (level.isTimeLimit) Assert.True(level.TimeLimit >= SecondsNeeded(taps.Count), $"{level.TimeLimit} s for {taps.Count} taps");
    }
}
