/*
 * Plays real drops in the full scene and checks what the delayed judgement makes of them. When no
 * pieces are left to drop, the level counts as over and a judgement waits for JudgeDelay before a
 * panel shows. The tests undo during that wait, let a piece fall outside, and leave one lying
 * across the line.
 */
using System.Numerics;
using Engine;
using Plimsor;

namespace Game.Tests.PlimsorPuzzle;

/// <summary>Drops that settle in the real scene: the judgement, falling out and undo against the line.</summary>
public class PlimsorJudgementTests
{
    static CommonUI Shell => PlimsorTable.Shell;

    [Fact]
    public void Undo_during_the_judgements_wait_cancels_it_and_the_count_rises_for_a_drop_that_had_entered_the_line()
    {
        using var table = PlimsorTable.Boot();
        table.PlaySolution();
        // The last drop has brought the count to zero and the judgement is pending, but no panel
        // has opened yet.
        Assert.Equal(0, Cube.cubeCount);
        Assert.True(Map.isOver);
        Assert.NotNull(table.Init.judgeWin);

        table.Init.Back();
        table.Host.Step(2);
        Assert.Equal(1, Cube.cubeCount);
        Assert.False(Map.isOver);
        Assert.Null(table.Init.judgeWin);
        // Runs half a second past the delay, so a judgement that was only hidden and not cancelled
        // would still open a panel.
        table.Host.Advance(JudgeRules.JudgeDelay + 0.5f);
        Assert.False(Shell.gameWin.GameObject.ActiveSelf);
        Assert.False(Shell.gameFail.GameObject.ActiveSelf);
    }

    [Fact]
    public void Undo_finds_the_lines_touch_afresh_instead_of_keeping_a_stale_one_from_the_snapshot()
    {
        // A preset piece recorded while it touched the line goes back to its level place, below the line.
        using var table = PlimsorTable.Boot(group: 0, level: 5);
        var preset = PresetCube.presetCubes[0];
        table.Settle();
        // The touch is set by hand just before the snapshot, so the record is taken with a flag
        // that does not fit the restored place.
        preset.isTouch = true;
        table.Init.plimsorRecorder!.TakeARecord();
        table.Init.Back();
        table.Host.Step(3);
        // Undo builds the piece anew, so it has to be fetched again. The old reference no longer
        // stands for the piece on the board.
        var restored = PresetCube.presetCubes[0];
        Assert.NotSame(preset, restored);
        Assert.False(restored.isTouch);
        Assert.Equal(new Engine.Color(1f, 1f, 1f, 1f), table.Init.judgeLine!.material!.Color);
    }

    [Fact]
    public void A_piece_dropped_outside_the_walls_falls_out_and_fails_the_level_once()
    {
        using var table = PlimsorTable.Boot();
        var cube = table.Seat(0, 0);
        table.DragTo(cube, -6f);
        Assert.True(cube.isDroped);
        // Five seconds is only an upper bound: the wait ends as soon as the fail panel shows.
        table.Host.RunUntil(() => Shell.gameFail.GameObject.ActiveSelf, 5f, "the fail panel");
        Assert.True(cube.isOut);
        // The piece's script is switched off once it is out.
        Assert.False(cube.Enabled);
        Assert.True(Map.isOver);
        Assert.Equal(0, table.Group.clearLevel);
    }

    [Fact]
    public void A_piece_resting_across_the_line_keeps_it_red_and_the_judgement_fails_the_level()
    {
        using var table = PlimsorTable.Boot();
        // The square in its place, then the upright pair stood on it instead of beside it: across the line.
        table.DragTo(table.Seat(0, 0), -0.5125f);
        table.Settle();
        // The square centred on -0.5125 reaches over the column at -1.025, so the pair lands on
        // top of it.
        table.DragTo(table.Seat(0, 1), -1.025f);
        table.Settle();
        // Both pieces are used up, so the judgement is already running and the line's colour is
        // read during its wait.
        Assert.Equal(0, Cube.cubeCount);
        Assert.Equal(new Engine.Color(1f, 0f, 0f, 1f), table.Init.judgeLine!.material!.Color);
        // The extra second leaves room for the panel to open after the delay has run out.
        table.Host.RunUntil(() => Shell.gameFail.GameObject.ActiveSelf, JudgeRules.JudgeDelay + 1f, "the fail panel");
        Assert.False(Shell.gameWin.GameObject.ActiveSelf);
    }
}
