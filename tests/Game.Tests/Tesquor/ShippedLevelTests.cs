/*
 * Checks the shipped level data directly, with no host booted. The catalogue entry supplies the
 * groups, their level names become the theory's cases, and each level is read from its JSON text
 * and passed through validation, the solver and the screen check.
 */
using System.Text.Json;
using Engine;
using Tesquor;

namespace Game.Tests.Tesquor;

/// <summary>The shipped groups and every level in them: sound data, every piece fits its own cells, and the tray shows whole on both phone shapes.</summary>
public class ShippedLevelTests
{
    static List<SmallGameLevelDatas> Groups()
    {
        var game = GameDatabase.LoadCatalogue("Tesquor").Find("Tesquor") ?? throw new InvalidDataException("no Tesquor entry");
        return game.baseLevelItems.Concat(game.extendLevelItems).ToList();
    }

    public static TheoryData<string> LevelNames()
    {
        // One case per level name, so a failure points at a single level rather than at the whole
        // catalogue.
        var data = new TheoryData<string>();
        foreach (var group in Groups())
            foreach (var name in group.levelObjs) data.Add(name);
        return data;
    }

    static GameLevel Read(string name) =>
        JsonSerializer.Deserialize<GameLevel>(Resources.LoadText(name + ".json")!, Resources.JsonOptions)!;

    [Fact]
    public void Three_base_groups_and_one_extended_group_of_twenty()
    {
        var game = GameDatabase.LoadCatalogue("Tesquor").Find("Tesquor")!;
        Assert.True(game.baseLevelItems.Length >= 3);
        Assert.True(game.extendLevelItems.Length >= 1);
        Assert.All(Groups(), g => Assert.Equal(20, g.levelObjs.Length));
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void Every_level_is_its_own_solution_and_its_tray_fits_the_screen(string name)
    {
        var level = Read(name);
        // Each check returns its findings and passes when there are none. Validation comes first
        // because the grid, the solver and the screen check all build on a well-formed level.
        Assert.Empty(LevelValidator.Validate(level));
        var grid = level.ToGrid();
        Assert.Empty(ScreenFit.Solve(grid));
        foreach (var (w, h) in ScreenFit.Shapes) Assert.Empty(ScreenFit.Check(grid, w, h));
    }
}
