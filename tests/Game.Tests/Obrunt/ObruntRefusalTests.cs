/*
 * Feeds two unsound levels to the running game and checks that the refusal panel shows, no pieces
 * remain and one error line names the problem. The level text replaces the group's first entry,
 * and a rebuild then sends it through the loader.
 */
using Engine;
using Game.Tests.Kit;
using GameKit;

namespace Game.Tests.Obrunt;

/// <summary>Levels the board cannot play soundly are refused by the loader with a clear log line, and nothing of the last level stays.</summary>
public class ObruntRefusalTests
{
    /// <summary>
    /// Each row pairs a fragment of the expected log line with the level that causes it. In the
    /// second, entry 1 stands at x 1 while entry 0 starts at x 0, so the clash is reported at cell
    /// (1, 0).
    /// </summary>
    public static TheoryData<string, string> Levels => new()
    {
        { "hand boxes round in a ring", """{ "size": { "x": 4, "y": 1 }, "step": 0, "datas": [ { "type": 5, "value": 9, "position": { "x": 0, "y": 0 } }, { "type": 5, "value": 11, "position": { "x": 2, "y": 0 } } ] }""" },
        { "overlaps entry 0 at cell (1, 0)", """{ "size": { "x": 4, "y": 1 }, "step": 0, "datas": [ { "type": 5, "value": 9, "position": { "x": 0, "y": 0 } }, { "type": 3, "value": 0, "position": { "x": 1, "y": 0 } } ] }""" },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_belt_ring_or_overlapping_footprints_are_refused_and_the_board_is_cleared(string problem, string json)
    {
        using var bed = new FlowBed(KitGame.Obrunt);
        FlowBed.Group.levelObjs[0] = bed.WriteLevel(json);
        // Emptied just before the rebuild, so that the single match below can only come from this
        // level.
        Log.Recent.Clear();
        bed.Game.Rebuild();
        bed.Host.Step();

        Assert.True(LevelRefusedPanel.IsShown);
        Assert.Equal(0, bed.Game.Pieces());
        Assert.Single(Log.Recent, l => l.Contains("[Error]") && l.Contains(problem));
    }
}
