/*
 * Reads the game's catalogue entry and the level files it names, then puts each level through the
 * validator, the load-time checks and a solver search that must finish. Base groups come before
 * extended ones in the joined list, and the theory passes an index into that list, so each group
 * is reported as its own case. The validator's refusals are tested on a small drawn level that is
 * damaged in memory.
 */
using System.Text.Json;
using Engine;
using Mossfen;

namespace Game.Tests.MossfenTests;

/// <summary>The shipped groups: every level is sound, neither won nor packed at load, and every board it reaches can still be won.</summary>
public class ShippedLevelTests
{
    static SmallGameDatas Catalogued() =>
        GameDatabase.LoadCatalogue("Mossfen").Find("Mossfen") ?? throw new InvalidDataException("no Mossfen entry");

    static List<SmallGameLevelDatas> Groups()
    {
        var game = Catalogued();
        return game.baseLevelItems.Concat(game.extendLevelItems).ToList();
    }

    /// <summary>
    /// Catalogue names carry no extension, so it is added here.
    /// </summary>
    static Level Read(string name) =>
        JsonSerializer.Deserialize<Level>(Resources.LoadText(name + ".json")!, Resources.JsonOptions)!;

    public static TheoryData<int> GroupIndexes()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < Groups().Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(GroupIndexes))]
    public void Every_level_can_always_be_won(int groupIndex)
    {
        foreach (string name in Groups()[groupIndex].levelObjs)
        {
            var level = Read(name);
            // Soundness is asserted before a board is built, so a malformed file is reported by
            // its name.
            Assert.True(LevelValidator.Validate(level).IsSound, name);
            var board = MergeBoard.FromLevel(level);
            Assert.False(board.IsLevelComplete(), $"{name} is won at load");
            Assert.False(board.IsLevelStucked(), $"{name} is packed at load");
            var result = MergeSolver.Solve(board, 30_000);
            // An unfinished search has seen only part of the reachable boards, so zero dead states
            // means something only once Complete holds.
            Assert.True(result.Complete, $"{name}: the search did not finish");
            Assert.NotNull(result.Solution);
            Assert.Equal(0, result.DeadStates);
        }
    }

    [Fact]
    public void The_catalogue_lists_three_base_groups_and_an_extended_one_of_twenty()
    {
        var game = Catalogued();
        Assert.True(game.baseLevelItems.Length >= 3);
        Assert.True(game.extendLevelItems.Length >= 1);
        var groups = Groups();
        Assert.All(groups, g => Assert.Equal(20, g.levelObjs.Length));
        Assert.Equal((0, 0), (groups[0].unlockCoin, groups[0].unlockTicket));
    }

    [Fact]
    public void A_level_file_with_a_cell_outside_the_colours_is_refused()
    {
        var level = Boards.Level("AA", "AB");
        level.items[1].ints[1] = 7;
        Assert.False(LevelValidator.Validate(level).IsSound);
        // Column 1 now holds one cell where the level has two rows, and the problem line must name
        // that column.
        level.items[1].ints = [0];
        Assert.Contains(LevelValidator.Validate(level), p => p.Contains("column 1"));
    }
}
