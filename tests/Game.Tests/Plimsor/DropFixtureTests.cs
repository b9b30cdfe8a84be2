/*
 * Drops pieces into small containers made for the purpose and checks where the soft bodies come to
 * rest. Container builds a level from a list of placements, DropRig puts its walls into the
 * physics and drops the pieces, and the checks compare their extent with the judge line or the
 * floor. The cases are one piece, a full stack, and a drop that misses the container.
 */
using Plimsor;

namespace Game.Tests.PlimsorPuzzle;

/// <summary>Small containers in the headless physics: the jelly bodies the game drops settle, stack and fall out as a player expects.</summary>
public class DropFixtureTests
{
    static LevelData Container(int columns, int rows, params Placement[] order) =>
        Packing.Build(1, columns, rows, order, 0, Arrange.Default, _ => false);

    [Fact]
    public void A_single_drop_settles_below_the_line_well_within_the_judgements_wait()
    {
        var level = Container(2, 2, new Placement(PrefabName.Cube08, 0, 0, 0));
        using var rig = new DropRig(level);
        var piece = rig.Drop(PrefabName.Cube08, 0, 0f);
        float seconds = rig.Settle();
        // Settle gives back at least its time limit when the pieces are still moving, so the
        // strict comparison fails on a time-out.
        Assert.True(seconds < JudgeRules.JudgeDelay, $"still moving after {seconds:0.00} s");
        Assert.True(rig.BelowLine(piece), rig.Describe(piece));
    }

    [Theory]
    [InlineData(PrefabName.Cube11, 0, 4, 4)]   // bars of four, one a row
    [InlineData(PrefabName.Cube02, 0, 3, 3)]   // bars of three
    [InlineData(PrefabName.Cube04, 0, 1, 5)]   // singles in a shaft one cell wide
    public void An_exact_fit_stack_rests_row_on_row_below_the_line(PrefabName kind, int turns, int columns, int rows)
    {
        // One piece per row, all at column 0, from the bottom up: five rows give placements at
        // rows 0 to 4.
        var order = Enumerable.Range(0, rows).Select(r => new Placement(kind, turns, 0, r)).ToArray();
        var level = Container(columns, rows, order);
        // Confirms that the packing itself is accepted, so a later failure points to the physics
        // and not to a bad layout.
        Assert.Null(Packing.Problem(columns, rows, order));
        using var rig = new DropRig(level);
        foreach (var p in order)
        {
            rig.Drop(p.Kind, p.Turns, p.Centre(columns).X);
            rig.Settle();
        }
        // Waits out the full judgement time after the last drop, so slow creep or sagging shows
        // before the heights are read.
        rig.Host.Advance(JudgeRules.JudgeDelay);
        for (int i = 0; i < rig.Pieces.Count; i++)
        {
            Assert.True(rig.BelowLine(rig.Pieces[i]), rig.Describe(rig.Pieces[i]));
            // Pieces are kept in drop order, so index i matches its placement. The tolerance
            // leaves room for soft bodies that give under load.
            Assert.Equal(order[i].Centre(columns).Y, rig.Pieces[i].Center.Y, 0.3f);
        }
    }

    [Fact]
    public void A_drop_outside_the_walls_falls_below_the_container()
    {
        var level = Container(2, 2, new Placement(PrefabName.Cube08, 0, 0, 0));
        using var rig = new DropRig(level);
        var piece = rig.Drop(PrefabName.Cube08, 0, -4f);
        rig.Host.Advance(JudgeRules.JudgeDelay);
        // Even the highest particle has to be under the floor reference, so a piece caught on a
        // wall's edge does not count as fallen.
        Assert.True(DropRig.Top(piece) < PlimsorLayout.Bottom.Y, rig.Describe(piece));
    }
}
