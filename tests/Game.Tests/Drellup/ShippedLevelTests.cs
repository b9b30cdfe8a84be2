/*
 * Checks the levels that ship with the game by loading them through the catalogue, as data,
 * without building a scene. Each group is one test case, in which every level is read, validated,
 * played by a HoldSolver and compared with the level before it. A second set of small hand-written
 * levels shows what the validator must refuse.
 */
using System.Text.Json;
using Drellup;
using Engine;

namespace Game.Tests.DrellupTests;

/// <summary>The shipped groups: every level passes the loader's check and is won by holding; towers grow taller and denser level by level.</summary>
public class ShippedLevelTests
{
    static SmallGameDatas Catalogued() =>
        GameDatabase.LoadCatalogue("Drellup").Find("Drellup") ?? throw new InvalidDataException("no Drellup entry");

    /// <summary>
    /// Base groups come first, so index 0 is the first base group as long as there is one; the
    /// unlock check on groups[0] relies on this order.
    /// </summary>
    static List<SmallGameLevelDatas> Groups()
    {
        var game = Catalogued();
        return game.baseLevelItems.Concat(game.extendLevelItems).ToList();
    }

    static LevelData Read(string name) =>
        JsonSerializer.Deserialize<LevelData>(Resources.LoadText(name + ".json")!, Resources.JsonOptions)!;

    public static TheoryData<int> GroupIndexes()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < Groups().Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(GroupIndexes))]
    public void Every_level_is_sound_and_won_by_holding_and_each_is_taller_and_denser(int groupIndex)
    {
        int platforms = 0;
        // Starting below zero lets a group's first level have no obstacles at all. Both marks
        // start afresh with each group, so a new group may begin lower than the last one ended.
        double density = -1;
        foreach (string name in Groups()[groupIndex].levelObjs)
        {
            var level = Read(name);
            // Validation comes before the solver because the ring type is used as an index into
            // PartCounts, and an unknown type has to fail here with a readable message.
            var problems = LevelValidator.Validate(level);
            Assert.True(problems.IsSound, $"{name}: {problems.Summary()}");
            var solver = new HoldSolver([.. level.levelPlatformsData.Select(p => p.data)], RingTypes.PartCounts[level.levelPlatformTypeID], new ProjectData());
            // The time limit grows with the tower: 40 platforms get 10 + 40 * 1.5 = 70 seconds.
            Assert.True(solver.Play(10f + level.PlatformCount * 1.5f), $"{name} is not won by holding");
            int obstacles = level.levelPlatformsData.Sum(p => p.data.Count(b => b == LevelBytes.Obstacle));
            // The share is taken over all parts of the level, so rings with different part counts
            // can be compared: 2 obstacles among 8 parts give 0.25.
            double share = obstacles / (double)level.levelPlatformsData.Sum(p => p.data.Length);
            Assert.True(level.PlatformCount > platforms, $"{name} is not taller than the level before");
            Assert.True(share > density, $"{name}: obstacle share {share:0.000} is not above the level before ({density:0.000})");
            (platforms, density) = (level.PlatformCount, share);
        }
    }

    [Fact]
    public void The_catalogue_lists_three_base_groups_and_an_extended_one_of_twenty()
    {
        var game = Catalogued();
        // The group counts are lower limits, so groups can be added freely, but each must list
        // exactly 20 levels and the first must cost nothing to unlock.
        Assert.True(game.baseLevelItems.Length >= 3);
        Assert.True(game.extendLevelItems.Length >= 1);
        var groups = Groups();
        Assert.All(groups, g => Assert.Equal(20, g.levelObjs.Length));
        Assert.Equal((0, 0), (groups[0].unlockCoin, groups[0].unlockTicket));
    }

    /// <summary>
    /// Each entry is valid JSON, so the refusal has to come from the validator and not from
    /// parsing. In "no passage" half the parts are clear, yet each stands between two obstacles,
    /// counting round the ring from the last part to the first.
    /// </summary>
    public static TheoryData<string, string> Refused() => new()
    {
        { "short platform", """{ "levelPlatformTypeID": 0, "levelPlatformsData": [ { "data": [0, 0, 1] } ] }""" },
        { "long platform", """{ "levelPlatformTypeID": 0, "levelPlatformsData": [ { "data": [0, 0, 0, 0, 0, 0, 0, 0, 0] } ] }""" },
        { "unknown ring", """{ "levelPlatformTypeID": 7, "levelPlatformsData": [ { "data": [0, 0, 0, 0, 0, 0, 0, 0] } ] }""" },
        { "byte 2", """{ "levelPlatformTypeID": 0, "levelPlatformsData": [ { "data": [0, 0, 2, 0, 0, 0, 0, 0] } ] }""" },
        { "no passage", """{ "levelPlatformTypeID": 0, "levelPlatformsData": [ { "data": [0, 1, 0, 1, 0, 1, 0, 1] } ] }""" },
        { "no platforms", """{ "levelPlatformTypeID": 0, "levelPlatformsData": [] }""" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void The_check_refuses_levels_the_tower_cannot_show(string name, string json)
    {
        var level = JsonSerializer.Deserialize<LevelData>(json, Resources.JsonOptions)!;
        Assert.False(LevelValidator.Validate(level).IsSound, name);
    }
}
