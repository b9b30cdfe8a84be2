using System.Text.Json;
using Engine;
using Glumvane;

namespace Game.Tests.Glumvane;

/// <summary>Every shipped level file is sound and winnable within its move limit.</summary>
public class ShippedLevelTests
{
    public static TheoryData<string> LevelFiles()
    {
        var data = new TheoryData<string>();
        foreach (var file in Resources.List("levels/glumvane", ".json")) data.Add(file);
        return data;
    }

    static LevelData Read(string file) =>
        JsonSerializer.Deserialize<LevelData>(File.ReadAllText(Resources.ResolvePath(file)!), Resources.JsonOptions)!;

    [Theory]
    [MemberData(nameof(LevelFiles))]
    public void Every_level_passes_the_validator_and_the_solver_wins_it_within_its_limit(string file)
    {
        var level = Read(file);
        Assert.Empty(LevelValidator.Validate(level, WaterPalette.Count));
        var rules = PourRules.FromLevel(level);
        Assert.False(rules.IsSolved, "a level must not be won before the first pour");

        var solution = PourSolver.Solve(rules);
        Assert.True(solution.IsSolved, $"no win found ({solution.States} boards, limit hit: {solution.HitLimit})");
        if (level.step > 0) Assert.True(solution.Optimum <= level.step, $"optimum {solution.Optimum} over the limit {level.step}");

        // Played through the tap rule as the player would, the solution wins on its last pour.
        foreach (var move in solution.Moves)
        {
            rules.Tap(move.from);
            Assert.Equal(TapResult.Poured, rules.Tap(move.to));
            rules.PourFinished();
        }
        Assert.Equal(PourEnd.Won, rules.CheckEnd());
    }

    [Fact]
    public void There_are_at_least_four_groups_of_twenty_levels()
    {
        var groups = Resources.List("levels/glumvane", ".json").GroupBy(f => Path.GetDirectoryName(f)).ToList();
        Assert.True(groups.Count >= 4);
        Assert.All(groups, g => Assert.Equal(20, g.Count()));
    }
}
