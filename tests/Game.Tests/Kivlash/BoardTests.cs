/*
 * Checks the geometry of the Kivlash scene: floor tiles, line joints, field of view and camera
 * position. Most tests boot a KivlashTable and put a small 3 × 4 board on it through
 * LoadThreeByFour, then read the scene's controllers through their static instances. Those
 * instances exist only once a host has booted, so booting comes first in each test.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;
using Kivlash;

namespace Game.Tests.Kivlash;

/// <summary>The board's pieces, floor and camera as the scene builds them.</summary>
public class BoardTests
{
    /// <summary>
    /// Replaces the level that the table booted with, and resets the rules only after the new board
    /// is in place.
    /// </summary>
    static Map LoadThreeByFour(KivlashTable table)
    {
        table.Board.Load(KivlashBoards.ThreeLines());
        table.Rules.ResetAll();
        return table.Board;
    }

    static Transform CellObject(Map map, int row, int column) => map.GetMapItem(row, column)!.currentObject!.Transform;

    [Fact]
    public void A_board_of_three_rows_and_four_columns_lies_on_five_by_six_tiles_eighteen_of_them_in_the_ring()
    {
        using var table = KivlashTable.Boot();
        LoadThreeByFour(table);
        var tiles = GroundController.instance!.GroundCells;
        Assert.Equal((5, 6), (tiles.GetLength(0), tiles.GetLength(1)));
        int ring = 0;
        foreach (var tile in tiles)
            if (tile!.Name.StartsWith("StaticCell", StringComparison.Ordinal)) ring++;
        // The floor reaches one tile past the board on each side: 5 × 6 = 30 tiles, less the 3 × 4
        // = 12 under cells, leaves 18.
        Assert.Equal(18, ring);
        // Tile (r + 1, c + 1) lies under cell (r, c).
        var under = tiles[1, 2]!.Transform.Position;
        var cell = table.Board.GetMapItem(0, 1)!.Transform.Position;
        // Only X and Z are compared, because a tile and its cell may differ in height.
        Assert.Equal(new Vector2(cell.X, cell.Z), new Vector2(under.X, under.Z));
    }

    [Fact]
    public void A_board_of_the_same_size_keeps_its_floor_tiles()
    {
        using var table = KivlashTable.Boot();
        LoadThreeByFour(table);
        // Taken after the first 3 × 4 load and not after the boot, whose level may have another
        // size and so another floor.
        var first = GroundController.instance!.GroundCells[2, 3];
        LoadThreeByFour(table);
        Assert.Same(first, GroundController.instance!.GroundCells[2, 3]);
    }

    [Theory]
    [InlineData("1,1", "-180")]
    [InlineData("0,2", "straight")]
    public void A_line_through_cell_0_1_from_0_0_turns_or_runs_straight_by_where_it_leaves(string next, string expected)
    {
        using var table = KivlashTable.Boot();
        var map = LoadThreeByFour(table);
        var a = new CellPos(0, 0);
        var b = new CellPos(0, 1);
        var c = KivlashBoards.Cell(next);
        // Linked as the line editor links: the piece toward the predecessor, the predecessor's piece, the joint, then the successor.
        map.AddBoxChild(a, b, 1);
        map.AddBoxChild(b, a, 1);
        map.AddBoxChild(b, 1);
        map.AddBoxChild(b, c, 1);
        map.AddBoxChild(c, b, 1);

        // The joint is child 1 because linking to the predecessor has already put one piece under
        // this cell. Linking in another order would move it. Its own child 0 is the straight model
        // and child 1 the turn.
        var joint = CellObject(map, 0, 1).GetChild(1);
        var straight = joint.GetChild(0).GameObject;
        var turn = joint.GetChild(1).GameObject;
        if (expected == "straight")
        {
            Assert.True(straight.ActiveSelf);
            Assert.False(turn.ActiveSelf);
        }
        else
        {
            Assert.False(straight.ActiveSelf);
            Assert.True(turn.ActiveSelf);
            var want = Euler.ToQuaternion(-90f, 0f, float.Parse(expected));
            // A quaternion and its negative are the same rotation, hence the absolute value. A dot
            // product of 0.9999 allows about 1.6 degrees of difference.
            Assert.True(MathF.Abs(Quaternion.Dot(want, joint.LocalRotation)) > 0.9999f, $"joint turned {joint.LocalEulerAngles}");
        }
    }

    /// <summary>
    /// On 1080 × 1920, doubling the columns from 5 to 10 doubles the angle from 45 to 90. The
    /// taller screen widens the same 10 columns to 101.25.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 5, 45f)]
    [InlineData(1080, 1920, 10, 90f)]
    [InlineData(1080, 2340, 10, 101.25f)]
    public void The_field_of_view_grows_with_the_columns_from_a_base_for_the_screen_shape(int width, int height, int columns, float degrees)
    {
        using var host = Engine.Hosting.HeadlessHost.Boot("Kivlash", GameApp.RegisterContent, ["--game", "Kivlash"], width: width, height: height);
        host.Step(2);
        CameraController.instance!.SetCameraSize(columns);
        Assert.Equal(degrees, Camera.Main!.FieldOfView, 3);
    }

    [Fact]
    public void Every_new_board_starts_the_camera_from_its_starting_place_over_the_board_centre()
    {
        using var table = KivlashTable.Boot();
        var camera = CameraController.instance!;
        var start = camera.InitialCameraPosition;
        // The boot has already placed the camera for one board, so this is a second placing. If
        // the offset were added to the current position instead of the starting one, the two would
        // add up. For 3 rows and 4 columns the offset is (-1.5, 0, -2), and dividing by 2f keeps
        // the half.
        table.Controller.NextGame();
        var level = table.Controller.levelDatas!;
        Assert.Equal(start + new Vector3(-level.Rows / 2f, 0f, -level.Columns / 2f), camera.Transform.LocalPosition);
    }
}
