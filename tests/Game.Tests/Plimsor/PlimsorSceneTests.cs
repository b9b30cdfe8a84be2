/*
 * Drives the packing scene frame by frame in a headless host, with presses aimed by projecting
 * world positions to screen points. Each test boots its own table and disposes it, then reads the
 * outcome from the scene objects and from static state such as Cube.curCube, Cube.cubes and
 * Cube.cubeCount. A press or move has to be released, and a replay, undo or load given a frame or
 * two, before the next result is read.
 */
using System.Numerics;
using Engine;
using Plimsor;

namespace Game.Tests.PlimsorPuzzle;

/// <summary>The pieces, the start overlay and the tray in the real scene, through the pointer.</summary>
public class PlimsorSceneTests
{
    /// <summary>
    /// Read on each use, because the panels exist only after Boot; Shell throws when there are
    /// none.
    /// </summary>
    static CommonUI Shell => PlimsorTable.Shell;

    [Fact]
    public void The_first_tap_hides_the_overlay_slides_the_side_buttons_in_and_may_already_pick_a_piece()
    {
        using var table = PlimsorTable.Boot();
        Assert.False(Shell.gameButtons.isLeftButtonShow);
        Assert.False(Shell.gameButtons.isRightButtonShow);
        Assert.True(table.Init.tapShow!.GameObject.ActiveSelf);

        var cube = table.Seat(0, 0);
        // One press does both jobs: it dismisses the overlay and picks the piece under it. It is
        // held, since curCube is checked before the release.
        table.Host.Press(PlimsorTable.Screen(cube.Transform.Position));
        Assert.False(table.Init.tapShow.GameObject.ActiveSelf);
        Assert.True(Shell.gameButtons.isLeftButtonShow && Shell.gameButtons.isRightButtonShow);
        Assert.Same(cube.Transform, Cube.curCube);
        table.Host.Release();

        // A replay puts the overlay back and the buttons out until the next tap.
        table.Init.Replay();
        table.Host.Step();
        Assert.True(table.Init.tapShow.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_held_piece_grows_above_the_line_with_its_shadow_and_shrinks_below_it_then_a_small_release_sends_it_home()
    {
        using var table = PlimsorTable.Boot();
        var cube = table.Seat(0, 0);
        var seat = cube.hole;
        float small = Cube.smallSize.X;

        // A press on empty space picks nothing.
        table.Host.Tap(PlimsorTable.Screen(new Vector3(0f, table.LineY + 5f, 0f)));
        Assert.Null(Cube.curCube);

        // Left unreleased so that the held state can be inspected; letting go here would drop the
        // piece.
        table.DragTo(cube, 0.5f, release: false);
        Assert.True(Cube.isBig);
        Assert.Equal(Vector3.One, cube.Transform.LocalScale);
        Assert.Equal(table.LineY + Cube.yOffest, cube.Transform.Position.Y, 3);
        // One decimal only, because the x position has been through the screen projection and
        // back.
        Assert.Equal(0.5f, cube.Transform.Position.X, 1);
        Assert.NotNull(Cube.shadow);
        Assert.Equal(cube.oriShadowSize.X, Cube.shadow!.Transform.LocalScale.X, 3);
        // The shadow's height is the distance from the piece down to the container floor.
        Assert.Equal(cube.Transform.Position.Y - Map.bottom.Y, Cube.shadow.Transform.LocalScale.Y, 3);

        // Back below the line: small again step by step, no shadow.
        table.Host.MoveTo(PlimsorTable.Screen(seat), 4);
        Assert.False(Cube.isBig);
        Assert.Null(Cube.shadow);
        float s = cube.Transform.LocalScale.X;
        Assert.InRange(s, small, 1f);
        // One more frame at the same spot must still shrink the piece, which shows that the four
        // moves before did not finish the change.
        table.Host.MoveTo(PlimsorTable.Screen(seat), 1);
        Assert.True(cube.Transform.LocalScale.X < s, "the piece shrinks a step each frame");

        table.Host.Release();
        Assert.Null(Cube.curCube);
        Assert.False(cube.isDroped);
        // Released below the line, the piece returns to exactly its seat and does not count as
        // dropped.
        Assert.Equal(seat, cube.Transform.Position);
        Assert.Equal(small, cube.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_rotatable_piece_turns_by_its_button_with_its_shadow_footprint_and_not_once_dropped()
    {
        using var table = PlimsorTable.Boot(group: 0, level: 10);
        // The two sides must differ, or a swapped footprint would look unchanged. First throws if
        // the level has no such piece.
        var cube = Cube.cubes.First(c => c.canRotate && c.oriShadowSize.X != c.oriShadowSize.Y);
        table.Host.Step();
        Assert.NotNull(cube.button);
        // The button stands just under its piece.
        var under = PlimsorTable.Screen(cube.Transform.Position) - new Vector2(0f, PlimsorLayout.RotButtonDrop * Engine.Screen.Height);
        // Screen y grows upwards, so the drop is subtracted to get below the piece; two pixels of
        // difference are allowed.
        Assert.True(Vector2.Distance(under, table.Host.ScreenPointOf(cube.button!)) < 2f, $"the button is at {table.Host.ScreenPointOf(cube.button!)}, not {under}");
        var size = cube.oriShadowSize;
        table.Host.Click(cube.button!);
        Assert.Equal(new Vector2(size.Y, size.X), cube.oriShadowSize);
        Assert.Equal(1, Packing.Turns(cube.Transform.LocalRotation));

        table.DragTo(cube, 0f);
        Assert.True(cube.isDroped);
        var turned = cube.oriShadowSize;
        table.Host.Click(cube.button!);
        Assert.Equal(turned, cube.oriShadowSize);
    }

    [Fact]
    public void Undo_takes_a_drop_back_to_the_tray_in_its_colour_and_a_second_undo_with_nothing_recorded_does_nothing()
    {
        using var table = PlimsorTable.Boot();
        var first = table.Seat(0, 0);
        // Colour and seat are noted before the drop, because undo replaces the piece with a new
        // object instead of moving this one.
        var colour = first.Colour;
        var seat = first.hole;
        int count = Cube.cubeCount;
        table.DragTo(first, 0f);
        Assert.True(first.isDroped);

        table.Init.Back();
        table.Host.Step(2);
        Assert.Equal(count, Cube.cubeCount);
        var back = Cube.cubes[0];
        Assert.NotSame(first, back);
        Assert.False(back.isDroped);
        Assert.Equal(seat, back.Transform.Position);
        Assert.Equal(colour, back.Colour);
        Assert.Equal(Cube.smallSize, back.Transform.LocalScale);

        // The only snapshot is used up, so this must change neither the count nor the number of
        // pieces.
        table.Init.Back();
        table.Host.Step();
        Assert.Equal(count, Cube.cubeCount);
        Assert.Equal(2, Cube.cubes.Count);
    }

    [Fact]
    public void A_wide_container_widens_the_camera_once_replay_keeps_it_and_the_next_level_starts_from_the_reset_pose()
    {
        using var table = PlimsorTable.Boot(group: 1, level: 10);
        Assert.Equal(7f, table.Init.map!.width);
        var camera = Engine.Rendering3D.Camera.Main!;
        Assert.Equal(65f, camera.FieldOfView, 3);
        Assert.Equal(7.5f, Euler.ToEuler(camera.Transform.LocalRotation).X, 2);
        // Replay must not widen again: the step from 55 to 65 applied twice would give 75.
        table.Init.Replay();
        table.Host.Step();
        Assert.Equal(65f, camera.FieldOfView, 3);
        table.Load(0, 0);
        Assert.Equal(55f, camera.FieldOfView, 3);
        // The floor stands at its screen height whatever the widening.
        Assert.Equal(PlimsorLayout.TarBottom * Engine.Screen.Height, camera.WorldToScreenPoint(Map.bottom).Y, 0);
    }

    [Fact]
    public void The_four_in_a_row_tray_lines_four_pieces_up_at_three_quarters_of_the_tray_size()
    {
        using var table = PlimsorTable.Boot(group: 1, level: 11);
        Assert.Equal(Arrange.FourElement, table.Init.level!.arrange);
        float w = Engine.Screen.Width;
        float[] xs = { 0.3f, 0.43333f, 0.56667f, 0.7f };
        // Listed from left to right; the fourth place belongs to seat (1, 0), although its row
        // number differs.
        var row = new[] { table.Seat(0, 0), table.Seat(0, 1), table.Seat(0, 2), table.Seat(1, 0) };
        for (int i = 0; i < 4; i++) Assert.Equal(xs[i] * w, PlimsorTable.Screen(row[i].Transform.Position).X, 0);
        float y = PlimsorTable.Screen(row[0].Transform.Position).Y;
        Assert.All(row, c => Assert.Equal(y, PlimsorTable.Screen(c.Transform.Position).Y, 0));
        // The full size is worked out from the level's own map width, so the check isolates the
        // 0.75 factor.
        float full = PlimsorLayout.SmallSize(w, Engine.Screen.Height, table.Init.level.mapWidth);
        Assert.Equal(full * 0.75f, row[0].Transform.LocalScale.X, 4);
    }

    [Fact]
    public void While_a_shell_popup_is_open_no_piece_is_picked()
    {
        using var table = PlimsorTable.Boot();
        var cube = table.Seat(0, 0);
        // The pause flag is static and would outlive a failed assertion, so the finally block
        // clears it. The same press then works, which shows that the flag was what blocked it.
        CommonUI.pauseGameUI = 1;
        try
        {
            table.Host.Press(PlimsorTable.Screen(cube.Transform.Position));
            Assert.Null(Cube.curCube);
            table.Host.Release();
        }
        finally { CommonUI.pauseGameUI = 0; }
        table.Host.Press(PlimsorTable.Screen(cube.Transform.Position));
        Assert.Same(cube.Transform, Cube.curCube);
        table.Host.Release();
    }
}
