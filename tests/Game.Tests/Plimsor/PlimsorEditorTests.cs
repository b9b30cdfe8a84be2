/*
 * Drives the level editor through its panel methods and through pointer drags, from number entry
 * to a saved level file. The longest test follows a designer's path: set the size and line, create
 * the grid, paint walls, place a piece, then save and read the file back. Editor state sits in
 * static members such as the cube list and the seat lookup, so each scene test boots its own host.
 * Seats are pairs of row and column, with row 0 at the bottom.
 */
using System.Numerics;
using System.Text.Json;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Plimsor;

namespace Game.Tests.PlimsorPuzzle;

/// <summary>The level editor scene through its panel and the pointer.</summary>
public class PlimsorEditorTests
{
    static HeadlessHost Boot()
    {
        var host = GameApp.BootHeadless(PlimsorEditorScene.Name, ["--lang", "English"]);
        host.Step(3);
        return host;
    }

    static Vector2 Screen(Vector3 world) => PlimsorTable.Screen(world);

    [Theory]
    [InlineData("7", 7)]
    [InlineData("a1b2", 12)]
    [InlineData("", 0)]
    [InlineData("x", 0)]
    public void Numbers_are_read_from_the_digits_of_a_field(string text, int number) => Assert.Equal(number, EditorUI.ChkNum(text));

    /// <summary>
    /// Five columns have a middle one, column 2, which sits right at the centre. Six have none, so
    /// the first cell is still column 2 but lies 0.5125 to the side.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 2, 0f)]
    [InlineData(6, 2, 3, 0.5125f)]
    public void A_grid_grows_every_cell_from_the_bottom_centre(int columns, int rows, int firstColumn, float shift)
    {
        using var host = Boot();
        EditorMap.editorMap!.CreateMap(columns, rows);
        Assert.Equal(columns * rows, EditorCube.editorCubes.Count);
        var first = EditorCube.oriEditorCube!;
        Assert.Equal((0, firstColumn), first.seat);
        Assert.Equal(EditorMap.centrePos.X + shift, first.position.X, 4);
        // The neighbour links are checked only after a frame has run.
        host.Step();
        Assert.True(EditorCube.isChecked);
        // A cell has a lower neighbour exactly when it is above row 0.
        Assert.All(EditorCube.editorCubes, c => Assert.Equal(c.seat.Row > 0, c.downOne != null));
    }

    /// <summary>
    /// The pairs lie outside both ends: 3 by 1 is raised to 4 by 2, and 40 by 99 is cut to 16 by
    /// 12.
    /// </summary>
    [Theory]
    [InlineData("3", "1", 4, 2)]
    [InlineData("40", "99", 16, 12)]
    public void Grid_size_entries_are_kept_within_the_limits(string columns, string rows, int wantColumns, int wantRows)
    {
        using var host = Boot();
        var ui = EditorUI.editorUI!;
        ui.SetColumns(columns);
        ui.SetRows(rows);
        Assert.Equal((wantColumns, wantRows), ui.size);
        // The field has to show the corrected number, not the one that was typed.
        Assert.Equal(wantColumns.ToString(), ui.sizeInputs[0].Text);
    }

    [Fact]
    public void Walls_painted_a_fitting_piece_placed_and_the_level_saved_as_a_playable_file()
    {
        using var host = Boot();
        var ui = EditorUI.editorUI!;
        ui.SetColumns("4");
        ui.SetRows("3");
        ui.SetJudgeLineHeight("2.9");
        ui.CreateMap();
        host.Step();
        // Floor row and both side columns become walls.
        foreach (var cell in EditorCube.editorCubes.ToList())
            if (cell.seat.Row == 0 || cell.seat.Column == 0 || cell.seat.Column == 3)
            {
                // A press and release on a cell turns it into a wall.
                host.Press(Screen(cell.Transform.Position));
                host.Release();
            }
        // Four cells in the floor row, plus two side cells in each of the two rows above, make 8
        // walls. A wall shows as an active linked item.
        Assert.Equal(4 + 2 * 2, EditorCube.editorCubes.Count(c => c.linkItem!.GameObject.ActiveSelf));

        // The corner of three does not fit on the wall row: it goes home. On free cells it is placed.
        var matcher = EditorMap.editorMap!.shapeMatcher!;
        var piece = matcher.exhibition!;
        var wallCell = EditorCube.seatDic[(0, 1)];
        host.Drag(Screen(piece.Transform.Position), Screen(wallCell.Transform.Position), 6);
        // A refused piece stays the exhibited one and returns to its exact start, which is also
        // where the next drag picks it up.
        Assert.Same(piece, matcher.exhibition);
        Assert.Equal(matcher.exhibitionHole, piece.Transform.Position);

        var free = EditorCube.seatDic[(1, 1)];
        host.Drag(Screen(piece.Transform.Position), Screen(free.Transform.Position), 6);
        Assert.Contains(piece, PresetCube.presetCubes);
        // The piece covers three cells, and their own cubes are hidden while it lies over them.
        Assert.Equal(3, piece.substitutes.Count);
        Assert.All(piece.substitutes, c => Assert.False(c.GameObject.ActiveSelf));
        // Once the piece is placed, the matcher has to offer another.
        Assert.NotNull(matcher.exhibition);

        // Leading zeros drop out when the number is read, so the file is looked up as level 42.
        ui.SetLevel("0042");
        ui.CreateData();
        string path = EditorLevelFiles.PathOf(42);
        Assert.StartsWith(Application.DataFolder, path);
        Assert.True(File.Exists(path), ui.status!.Content);
        // The file is read back with the game's own JSON options and validated, which proves that
        // the game can load what the editor wrote.
        var saved = JsonSerializer.Deserialize<LevelData>(File.ReadAllText(path), Resources.JsonOptions);
        Assert.True(LevelValidator.Validate(saved).IsSound);
        Assert.Equal(EditorTray.Pieces, saved!.cubeCount);
        Assert.Single(saved.PresetPieces);
    }

    [Fact]
    public void Saving_a_grid_without_walls_writes_nothing_and_says_why()
    {
        using var host = Boot();
        var ui = EditorUI.editorUI!;
        ui.SetLevel("7");
        ui.CreateData();
        Assert.False(File.Exists(EditorLevelFiles.PathOf(7)));
        Assert.Contains("wall", ui.status!.Content);
    }
}
