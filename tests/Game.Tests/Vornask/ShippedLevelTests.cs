/*
 * Runs the solver over the level files that the game's catalogue entry names. Groups joins the
 * base and extended groups into one list, GroupIndexes turns that list into test rows, and each
 * row walks its group's levels in order. A level must pass the rules' own check, have a sure win
 * and be no more generous than the one before it.
 */
using System.Text.Json;
using Engine;
using Vornask;

namespace Game.Tests.VornaskTests;

/// <summary>The shipped groups: every level loads and has a cell that wins however the enemies' ties fall.</summary>
public class ShippedLevelTests
{
    static SmallGameDatas Catalogued() =>
        GameDatabase.LoadCatalogue("Vornask").Find("Vornask") ?? throw new InvalidDataException("no Vornask entry");

    static List<SmallGameLevelDatas> Groups()
    {
        // Base groups come first, so index 0 is the first base group; the unlock check below
        // relies on that order.
        var game = Catalogued();
        return game.baseLevelItems.Concat(game.extendLevelItems).ToList();
    }

    static Level Read(string name) =>
        JsonSerializer.Deserialize<VornaskLevel>(Resources.LoadText(name + ".json")!, Resources.JsonOptions)!.GetLevel();

    public static TheoryData<int> GroupIndexes()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < Groups().Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(GroupIndexes))]
    public void Every_level_has_a_sure_win_and_the_share_of_them_falls_through_the_group(int groupIndex)
    {
        var group = Groups()[groupIndex];
        // A share can't exceed 1, so the first level passes the comparison whatever its share.
        double previous = 1.0;
        foreach (string name in group.levelObjs)
        {
            var level = Read(name);
            // Checked before solving, so a malformed level fails with its reason instead of a
            // misleading verdict.
            Assert.Null(SpreadingRules.Problem(level));
            var verdicts = new TapSolver(level).ProveAll(1024);
            int sure = verdicts.Count(v => v.verdict == TapVerdict.SureWin);
            Assert.True(sure > 0, $"{name} has no cell that wins under every tie");
            double share = (double)sure / verdicts.Count;
            // Equal shares pass; a rise fails. With 40 verdicts, 10 sure wins after 8 would be
            // 0.25 against 0.2.
            Assert.True(share <= previous, $"{name}: share {share:0.000} is above the level before ({previous:0.000})");
            previous = share;
        }
    }

    [Fact]
    public void The_catalogue_lists_three_base_groups_and_an_extended_one_of_twenty()
    {
        var game = Catalogued();
        // The base and extended counts are minimums, so adding groups keeps this passing, but each
        // group must hold exactly twenty levels.
        Assert.True(game.baseLevelItems.Length >= 3);
        Assert.True(game.extendLevelItems.Length >= 1);
        var groups = Groups();
        Assert.All(groups, g => Assert.Equal(20, g.levelObjs.Length));
        Assert.Equal((0, 0), (groups[0].unlockCoin, groups[0].unlockTicket));
        // Either price is enough to make a later group a locked one; the first must cost nothing.
        Assert.All(groups.Skip(1), g => Assert.True(g.unlockCoin > 0 || g.unlockTicket > 0));
    }
}
