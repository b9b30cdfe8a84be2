using Plimsor;

namespace Game.Tests.PlimsorPuzzle;

/// <summary>Every shipped level proved in the physics: its intended pieces, dropped as the player drops them, all come to rest below the line.</summary>
public class LevelDropTests
{
    public static TheoryData<string> LevelNames() => ShippedLevelTests.LevelNames();

    [Theory]
    [MemberData(nameof(LevelNames))]
    public void Intended_pieces_dropped_in_order_settle_below_the_judge_line(string name)
    {
        using var rig = Play(name);
        foreach (var piece in rig.Pieces) Assert.True(rig.BelowLine(piece), $"{name}: {rig.Describe(piece)}");
    }

    [Fact]
    public void The_same_drops_end_in_the_same_place_every_run()
    {
        const string name = "levels/plimsor/base2/14";
        using var first = Play(name);
        var a = first.Pieces.Select(p => p.Center).ToList();
        first.Dispose();
        using var second = Play(name);
        Assert.Equal(a, second.Pieces.Select(p => p.Center).ToList());
    }

    static DropRig Play(string name)
    {
        var level = ShippedLevelTests.Read(name);
        var (columns, _, order) = Packing.Solution(level);
        int presets = level.PresetPieces.Count();
        var rig = new DropRig(level);
        for (int i = 0; i < order.Count; i++)
        {
            var p = order[i];
            var at = p.Centre(columns);
            // Preset pieces lie in place from the start; tray pieces fall from the drag height.
            rig.Drop(p.Kind, p.Turns, at.X, i < presets ? at.Y : null);
            rig.Settle();
        }
        rig.Host.Advance(JudgeRules.JudgeDelay);
        return rig;
    }
}
