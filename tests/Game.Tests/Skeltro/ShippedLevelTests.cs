using Engine;
using Skeltro;

namespace Game.Tests.Skeltro;

/// <summary>Every shipped level is won by replaying its witness drags: every car that must park parks, none crashes.</summary>
public class ShippedLevelTests
{
    static readonly string[] Groups = { "base1", "base2" };

    public static TheoryData<string> LevelNames()
    {
        var data = new TheoryData<string>();
        foreach (var g in Groups)
            for (int i = 1; i <= 15; i++) data.Add($"levels/skeltro/{g}/{i:00}");
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void Witness_drags_win_the_level(string name)
    {
        var level = SkeltroLevel.Parse(Resources.LoadText(name + ".json") ?? throw new FileNotFoundException(name));
        Assert.Equal(level.cars.Count(c => c.type.IsDrawable()), level.witness.Select(w => w.car).Distinct().Count());
        var board = new RunBoard(level);
        Assert.True(board.Replay(out var problem), $"{name}: {problem}");
        Assert.Equal(1, board.Wins);
        Assert.All(level.cars.Select((c, i) => (c, i)).Where(x => x.c.type.MustPark()), x => Assert.True(board.Drives[x.i].Parked));
    }
}
