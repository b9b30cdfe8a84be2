/*
 * Checks the shipped catalogue as data, without booting a host. LevelNames lists the levels of the
 * base and extended groups, and the theory runs once for each name: it validates the board, solves
 * it and replays the solution through the rules. A level named in a group is therefore covered
 * with no change here, while a separate test fixes the size of the groups.
 */
using System.Text.Json;
using Engine;
using Quibrel;

namespace Game.Tests.QuibrelTests;

/// <summary>The shipped groups and every level in them: sound boards, each won within its limit by the solver's moves.</summary>
public class ShippedLevelTests
{
    static SmallGameDatas Catalogued() =>
        GameDatabase.LoadCatalogue("Quibrel").Find("Quibrel") ?? throw new InvalidDataException("no Quibrel entry");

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
    public void Every_level_validates_and_the_fewest_swipes_win_within_its_limit(string name)
    {
        var level = JsonSerializer.Deserialize<RollerLevel>(Resources.LoadText(name + ".json")!, Resources.JsonOptions)!;
        Assert.Empty(LevelValidator.Validate(level));
        var path = new SlideSolver(level).Solve();
        Assert.NotNull(path);
        // A step of 0 means no limit, so the path's length is bounded only for limited levels.
        if (level.step != 0) Assert.InRange(path!.Count, 1, level.step);
        Assert.True(SlideSolver.Replay(level, path!, out _));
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
}
