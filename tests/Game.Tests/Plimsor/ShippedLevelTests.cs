/*
 * Reads the level groups and each level from the game's JSON resources, then runs the validator
 * and the packing check on every level as a separate test case.
 */
using System.Text.Json;
using Engine;
using Plimsor;

namespace Game.Tests.PlimsorPuzzle;

/// <summary>Every shipped level: sound data, and its intended pieces tile the container below the line in a straight-down drop order.</summary>
public class ShippedLevelTests
{
    /// <summary>
    /// System.Text.Json skips public fields unless told to include them.
    /// </summary>
    static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    static List<string[]> Groups()
    {
        using var doc = JsonDocument.Parse(Resources.LoadText("levels/plimsor/groups.json")!);
        // ToArray and ToList copy the names out before the document is disposed; a lazy query
        // would read it too late.
        return doc.RootElement.GetProperty("baseLevelItems").EnumerateArray()
            .Select(g => g.GetProperty("levelObjs").EnumerateArray().Select(e => e.GetString()!).ToArray()).ToList();
    }

    public static TheoryData<string> LevelNames()
    {
        var data = new TheoryData<string>();
        foreach (var group in Groups()) foreach (var name in group) data.Add(name);
        return data;
    }

    public static LevelData Read(string name) => JsonSerializer.Deserialize<LevelData>(Resources.LoadText(name + ".json")!, Options)!;

    [Fact]
    public void Two_groups_of_fifteen_ship()
    {
        var groups = Groups();
        // More groups may be added, but each must hold exactly fifteen levels.
        Assert.True(groups.Count >= 2);
        Assert.All(groups, g => Assert.Equal(15, g.Length));
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void Level_is_sound_and_packs_the_container_in_a_straight_down_drop_order(string name)
    {
        var level = Read(name);
        Assert.Empty(LevelValidator.Validate(level));
        var (columns, rows, order) = Packing.Solution(level);
        // Null means the packing check found no problem.
        Assert.Null(Packing.Problem(columns, rows, order));
    }
}
