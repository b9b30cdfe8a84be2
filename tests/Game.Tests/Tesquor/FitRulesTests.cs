using System.Numerics;
using Tesquor;

namespace Game.Tests.Tesquor;

/// <summary>The board's rules: pieces read from a level, their extents, the tray, the camera framing, placing and the win.</summary>
public class FitRulesTests
{
    /// <summary>A 20 × 20 level of boxes with the given rows drawn at (row0, column0): '.' box, '1'..'8' piece cells.</summary>
    static int[,] Level(int row0, int column0, params string[] rows)
    {
        var grid = new int[FitRules.MaxSize, FitRules.MaxSize];
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
                grid[row0 + r, column0 + c] = rows[r][c] == '.' ? 0 : rows[r][c] - '0';
        return grid;
    }

    static FitRules Loaded(int[,] grid)
    {
        var rules = new FitRules();
        rules.Load(grid);
        return rules;
    }

    public static TheoryData<string[], int, int, int> Extents() => new()
    {
        { ["1111"], 0, 3, 0 },                 // a straight four across
        { ["1", "1", "1", "1"], 3, 0, 0 },     // a straight four down
        { [".1", "11"], 1, 1, 1 },             // an L whose top row holds only its right cell
        { ["11", "1."], 1, 1, 0 },
        { ["..1", "111"], 1, 2, 2 },
    };

    [Theory]
    [MemberData(nameof(Extents))]
    public void A_piece_is_its_cells_in_row_order_with_its_extent(string[] shape, int h, int w, int o)
    {
        var rules = Loaded(Level(3, 4, shape));
        var cells = rules.PieceCells[0];
        Assert.Equal(new Extent(h, w, o), FitRules.ExtentOf(cells));
        // The first cell is the leftmost of the top row; every other cell sits at its row and column offset.
        Assert.Equal(3, cells[0].Row);
        Assert.Equal(Vector3.Zero, FitRules.CellOffset(cells[0], cells[0]));
        var last = cells[^1];
        Assert.Equal(new Vector3(cells[0].Row - last.Row, 0f, cells[0].Column - last.Column), FitRules.CellOffset(cells[0], last));
    }

    [Fact]
    public void An_unused_piece_has_no_cells_and_a_zero_extent()
    {
        var rules = Loaded(Level(3, 4, ["11", "22"]));
        Assert.Empty(rules.PieceCells[7]);
        Assert.Equal(default, FitRules.ExtentOf(rules.PieceCells[7]));
    }

    [Fact]
    public void Tray_rows_follow_the_widths_and_step_down_by_the_tallest_piece_of_the_row_above()
    {
        Extent[] e =
        [
            new(2, 1, 0), new(1, 2, 1), new(3, 0, 0),
            new(0, 3, 0), new(1, 1, 1), new(0, 0, 0),
            new(1, 2, 2), new(0, 1, 0),
        ];
        var p = TrayLayout.Positions(new Vector2(4.5f, 14f), e);
        const float m = 0.7f;
        Assert.Equal(new Vector3(-14.5f, 2f, -5f), p[0]);
        Assert.Equal(-5f - (1 + 1 + 1.5f) * m, p[1].Z, 4);
        Assert.Equal(-5f - (1 + 2 + 0 + 3) * m, p[2].Z, 4);
        // Heights 2, 1 and 3 move the second row by 0.7 × (3 + 2) = 3.5.
        Assert.Equal(-14.5f - 3.5f, p[3].X, 4);
        Assert.Equal(-18f - m * (1 + 2), p[6].X, 4);
        // The last row starts (3 + 1 + 0 + 2) div 3 = 2 whole cells to the right.
        Assert.Equal(-5f - 2f - 2 * m, p[6].Z, 4);
        Assert.Equal(-7f - (2 + 0 + 1.5f) * m, p[7].Z, 4);
        Assert.All(p, v => Assert.Equal(2f, v.Y));
    }

    public static TheoryData<int, int, int, int, float, float> Framings() => new()
    {
        // rows first..last, columns first..last → the camera's move along x and z
        { 5, 12, 6, 13, -9f, -10f },    // eight of each: half a cell past the upper middle line
        { 5, 11, 6, 12, -8.5f, -9.5f }, // seven of each: the middle line
        { 0, 0, 0, 0, -0.5f, -0.5f },
    };

    [Theory]
    [MemberData(nameof(Framings))]
    public void The_camera_centres_on_the_middle_playable_row_and_column(int r0, int r1, int c0, int c1, float x, float z)
    {
        var rows = Enumerable.Range(r0, r1 - r0 + 1).ToList();
        var columns = Enumerable.Range(c0, c1 - c0 + 1).ToList();
        Assert.Equal(new Vector3(x, 0f, z), CameraFit.Move(rows, columns));
        Assert.Equal(new Vector2(c0 - 1.5f, r1 + 2f), CameraFit.Anchor(rows, columns));
    }

    [Fact]
    public void Without_playable_lines_the_camera_stays_and_the_anchor_is_the_origin()
    {
        Assert.Equal(Vector3.Zero, CameraFit.Move([], []));
        Assert.Equal(Vector2.Zero, CameraFit.Anchor([], []));
    }

    [Theory]
    [InlineData(8, 1080f, 1920f, 12f)]   // 9:16
    [InlineData(8, 1080f, 2340f, 14f)]   // 9:19.5: taller screens start from 6
    [InlineData(7, 1080f, 1920f, 11f)]   // 0.5625 rounds to 0.562, which is not below 0.562
    [InlineData(7, 1000f, 1780f, 11f)]   // 0.5618 rounds to 0.562 too: not below
    [InlineData(7, 1000f, 1790f, 13f)]   // 0.5587 → 0.559
    [InlineData(5, 1920f, 1080f, 9f)]
    public void The_orthographic_size_is_the_column_count_over_a_base_by_screen_shape(int columns, float w, float h, float size)
    {
        Assert.Equal(size, CameraFit.OrthographicSize(columns, w, h));
    }

    public static TheoryData<string, bool, int, int, int, bool> Placements() => new()
    {
        // what, piece 1 already down, piece moved, row shift, column shift, fits
        { "own cells", false, 1, 0, 0, true },
        { "over a box", false, 1, 0, -1, false },
        { "off the board", false, 1, -10, 0, false },
        { "over another piece", true, 2, 0, -1, false },
        { "another piece's free cells", false, 2, 0, -1, true },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_piece_goes_down_only_over_empty_board_cells(string what, bool firstDown, int piece, int dRow, int dColumn, bool fits)
    {
        var rules = Loaded(Level(3, 4, ["112", "122"]));
        if (firstDown) rules.Place(1, 0, 0);
        var before = (int[,])rules.State.Clone();
        Assert.True(fits == rules.CanPlace(piece, dRow, dColumn), what);
        Assert.Equal(fits, rules.Place(piece, dRow, dColumn));
        if (!fits) Assert.Equal(before, rules.State);
    }

    [Fact]
    public void The_board_is_won_when_no_cell_is_empty_and_lifting_a_piece_frees_its_cells()
    {
        var rules = Loaded(Level(3, 4, ["112", "122"]));
        Assert.False(rules.IsFull());
        Assert.True(rules.Place(1, 0, 0));
        Assert.False(rules.IsFull());
        Assert.True(rules.Place(2, 0, 0));
        Assert.True(rules.IsFull());
        rules.ClearOneMapItem(2);
        Assert.False(rules.IsFull());
        Assert.Equal(FitRules.Empty, rules.State[3, 6]);
        Assert.Equal(1, rules.State[3, 4]);
        Assert.Equal(FitRules.Box, rules.State[0, 0]);
    }

    public static TheoryData<string, Action<GameLevel>> BrokenLevels() => new()
    {
        { "rows", l => l.items = l.items[..19] },
        { "cells", l => l.items[4].ints = l.items[4].ints[..12] },
        { "type 9", l => l.items[2].ints[3].objectType = 9 },
        { "type 10", l => l.items[2].ints[3].objectType = 10 },
        { "no piece", l => { } },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void A_level_outside_the_data_model_is_refused(string what, Action<GameLevel> breakIt)
    {
        var level = GameLevel.Create();
        if (what != "no piece") level.items[5].ints[5].objectType = 1;
        breakIt(level);
        Assert.NotEmpty(LevelValidator.Validate(level));
    }

    [Fact]
    public void A_sound_level_validates()
    {
        Assert.Empty(LevelValidator.Validate(GameLevel.FromGrid(Level(3, 4, ["112", "122"]))));
    }
}
