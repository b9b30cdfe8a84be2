/*
 * Checks the board's geometry and shot rules without booting a host, from small parts to whole
 * levels: trimming and cell points, corner turns, a ball's flight, traced paths and paint counts,
 * then the verifier and validator. Boards are written as text, one string per row and one token
 * per cell, and Load turns them into fresh rules for each test. Cells are (column, row) from 0,
 * and z falls as the row number grows.
 */
using Frenzal;

namespace Game.Tests.Frenzal;

public class ShotRulesTests
{
    static bool[,] Occupied(int x0, int x1, int y0, int y1)
    {
        var occupied = new bool[9, 9];
        for (int x = x0; x <= x1; x++)
        for (int y = y0; y <= y1; y++) occupied[x, y] = true;
        return occupied;
    }

    /// <summary>
    /// The first point is that of column 0 and row 0, even when trimming drops them. Kept columns
    /// are centred on zero: for columns 2..6 the middle is 4, which puts column 0 at -4 * 1.2 =
    /// -4.8. The first row is placed with 1.5 instead, so rows 1..7 give 4 * 1.5 = 6.
    /// </summary>
    [Theory]
    // columns from..to, rows from..to → XMin, Width, YMin, Height, first column x, first row z
    [InlineData(2, 6, 1, 7, 2, 5, 1, 7, -4.8f, 6.0f)]
    [InlineData(0, 3, 0, 3, 0, 4, 0, 4, -1.8f, 2.25f)]
    [InlineData(0, 8, 0, 8, 0, 9, 0, 9, -4.8f, 6.0f)]
    [InlineData(8, 8, 8, 8, 8, 1, 8, 1, -9.6f, 12.0f)]
    public void Trimming_keeps_the_occupied_columns_and_rows_and_lays_out_their_points(
        int x0, int x1, int y0, int y1, int xMin, int width, int yMin, int height, float firstX, float firstZ)
    {
        var rect = new BoardRect();
        rect.Trim(Occupied(x0, x1, y0, y1));
        Assert.Equal((xMin, width, yMin, height), (rect.XMin, rect.Width, rect.YMin, rect.Height));
        Assert.Equal(firstX, rect.positionXs[0], 3);
        Assert.Equal(firstZ, rect.positionYs[0], 3);
        Assert.Equal(rect.positionXs[0] + 1.2f, rect.positionXs[1], 3);
        Assert.Equal(rect.positionYs[0] - 1.2f, rect.positionYs[1], 3);   // rows 1.2 apart, not 1.5
    }

    [Fact]
    public void Cell_points_match_the_full_board_and_lie_one_and_a_half_apart_beyond_it()
    {
        var rect = new BoardRect();
        rect.Trim(Occupied(0, 8, 0, 8));
        Assert.Equal(new[] { -4.8f, -3.6f, -2.4f, -1.2f, 0f, 1.2f, 2.4f, 3.6f, 4.8f }, rect.positionXs.Select(v => MathF.Round(v, 3)));
        Assert.Equal(new[] { 6f, 4.8f, 3.6f, 2.4f, 1.2f, 0f, -1.2f, -2.4f, -3.6f }, rect.positionYs.Select(v => MathF.Round(v, 3)));
        // Past the edge a row lies 1.5 away, 6 + 1.5 = 7.5 and -3.6 - 1.5 = -5.1, while a column
        // keeps its 1.2: 4.8 + 1.2 = 6.
        Assert.Equal(7.5f, rect.Z(-1), 3);
        Assert.Equal(-5.1f, rect.Z(9), 3);
        Assert.Equal(6.0f, rect.X(9), 3);
        Assert.Equal(-6.0f, rect.X(-1), 3);
    }

    [Fact]
    public void Empty_rows_between_occupied_rows_stay_and_only_kept_columns_count_for_rows()
    {
        var occupied = new bool[9, 9];
        // The marks span columns 3..5 and rows 1..5, and the gaps between them are kept. Cell (4,
        // 2) is empty but inside that rectangle, so it is not out; column 2 and row 6 lie just
        // beyond it.
        occupied[3, 1] = occupied[3, 5] = occupied[5, 3] = true;
        var rect = new BoardRect();
        rect.Trim(occupied);
        Assert.Equal((3, 3, 1, 5), (rect.XMin, rect.Width, rect.YMin, rect.Height));
        Assert.True(rect.ChkOut(2, 3));
        Assert.True(rect.ChkOut(3, 6));
        Assert.False(rect.ChkOut(4, 2));
    }

    /// <summary>
    /// The scale is the smaller of 6 / width and 7 / height, times the camera size. For 5 by 9
    /// height decides, as 7/9 is below 6/5; for 9 by 9 width decides, and 6/9 * 0.8 = 8/15.
    /// </summary>
    [Theory]
    [InlineData(5, 9, 1f, 7f / 9)]
    [InlineData(9, 9, 0.8f, 8f / 15)]
    [InlineData(3, 3, 1f, 2f)]
    public void Scale_fits_six_units_across_and_seven_down(int width, int height, float cameraSize, float scale)
    {
        var rect = new BoardRect();
        rect.Trim(Occupied(0, width - 1, 0, height - 1));
        Assert.Equal(scale, rect.Scale(cameraSize), 4);
    }

    [Theory]
    [InlineData(ItemType.LeftTop, MoveDirection.Up, MoveDirection.Right)]
    [InlineData(ItemType.LeftTop, MoveDirection.Left, MoveDirection.Down)]
    [InlineData(ItemType.LeftTop, MoveDirection.Down, MoveDirection.Down)]
    [InlineData(ItemType.LeftTop, MoveDirection.Right, MoveDirection.Right)]
    [InlineData(ItemType.LeftDown, MoveDirection.Down, MoveDirection.Right)]
    [InlineData(ItemType.LeftDown, MoveDirection.Left, MoveDirection.Up)]
    [InlineData(ItemType.LeftDown, MoveDirection.Up, MoveDirection.Up)]
    [InlineData(ItemType.RightTop, MoveDirection.Up, MoveDirection.Left)]
    [InlineData(ItemType.RightTop, MoveDirection.Right, MoveDirection.Down)]
    [InlineData(ItemType.RightTop, MoveDirection.Left, MoveDirection.Left)]
    [InlineData(ItemType.RightDown, MoveDirection.Down, MoveDirection.Left)]
    [InlineData(ItemType.RightDown, MoveDirection.Right, MoveDirection.Up)]
    [InlineData(ItemType.RightDown, MoveDirection.Up, MoveDirection.Up)]
    [InlineData(ItemType.Cube, MoveDirection.Left, MoveDirection.Left)]
    public void Corner_table(ItemType corner, MoveDirection moving, MoveDirection after)
    {
        // The return value tells whether the direction changed. The out value is set either way,
        // so a ball that passes straight through gets its own direction back.
        Assert.Equal(after != moving, CornerTurns.Turns(corner, moving, out var turned));
        Assert.Equal(after, turned);
    }

    [Fact]
    public void A_ball_turning_at_a_corner_carries_its_overshoot_onto_the_new_axis()
    {
        // A cannon below a LeftTop corner fires Up; the corner turns the ball Right.
        var rules = Load(". LT #", ". ^ .");
        var ball = new BallFlight();
        Assert.False(ball.Init(1, 1, MoveDirection.Up, rules.Rect.X(1), rules.Rect.Z(1), rules.Rect));
        float cornerX = rules.Rect.X(1), cornerZ = rules.Rect.Z(0);
        // The corner is 1.2 away, so 0.3 is left over and must move x while z stays on the
        // corner's row. The next advances bring the distance past the corner to 0.8, short of the
        // next cell, then 1.3, which paints it, then 2.5, which is beyond 2.4 and off the board.
        Assert.Equal(BallStep.Painted, ball.Advance(1.2f + 0.3f, rules));
        Assert.Equal(MoveDirection.Right, ball.direction);
        Assert.Equal(MoveDirection.Up, ball.arrivedDirection);
        Assert.Equal(cornerZ, ball.z, 4);
        Assert.Equal(cornerX + 0.3f, ball.x, 4);
        Assert.Equal((2, 0), (ball.nextX, ball.nextY));
        Assert.Equal(BallStep.Moving, ball.Advance(0.5f, rules));
        Assert.Equal(BallStep.Painted, ball.Advance(0.5f, rules));   // 1.3 past the corner: the box beyond
        Assert.Equal(BallStep.Left, ball.Advance(1.2f, rules));
    }

    [Fact]
    public void A_ball_stops_at_a_stop_box_and_crosses_cannons_and_non_turning_corners()
    {
        var rules = Load("> < LD # S #");
        var ball = new BallFlight();
        ball.Init(0, 0, MoveDirection.Right, rules.Rect.X(0), 0, rules.Rect);
        var steps = new List<BallStep>();
        for (int i = 0; i < 10 && !ball.isOut; i++) steps.Add(ball.Advance(1.2f, rules));
        Assert.Equal(new[] { BallStep.Moving, BallStep.Painted, BallStep.Painted, BallStep.Stopped }, steps);
        Assert.Equal((4, 0), (ball.cellX, ball.cellY));
    }

    [Fact]
    public void Traces_follow_the_cell_types_and_a_circling_ball_is_found()
    {
        var rules = Load(
            ". v . . .",
            ". LD # RD .",
            ". # . # .",
            ". LT # RT <",
            ". . . . .");
        // One list serves all the traces, so each call must drop what the last one left. Only
        // cells that a ball would paint are listed, not the cannon's own cell or empty ones.
        var path = new List<(int x, int y)>();
        Assert.True(rules.Trace(1, 0, MoveDirection.Down, path));
        Assert.Equal(new[] { (1, 1), (2, 1), (3, 1) }, path);   // turned Right, then Up and out past the top
        Assert.True(rules.Trace(4, 3, MoveDirection.Left, path));
        Assert.Equal(new[] { (3, 3), (2, 3), (1, 3) }, path);   // RT passes a ball moving Left; LT turns it Down, out of the trimmed rows

        var ring = Load(
            "> LT # RT",
            ". # . #",
            ". LD # RD");
        // The ball passes LT moving Right, then RT, RD and LD send it Down, Left and Up until LT
        // turns it Right again. Such a trace answers false with an empty path, not with the part
        // already walked.
        Assert.False(ring.Trace(0, 0, MoveDirection.Right, path));
        Assert.Empty(path);
    }

    [Fact]
    public void The_target_count_follows_every_paint_and_a_reset()
    {
        var rules = Load("#r #w #b", "^r . ^b");
        Assert.Equal(3, rules.BoxTotal);
        Assert.Equal(1, rules.TargetBoxNum);          // the box that wants white counts from the start
        Assert.True(rules.SetColor(0, 0, ColorsType.Red));
        Assert.Equal(2, rules.TargetBoxNum);
        // SetColor answers whether the colour changed, so red over red gives false and must not
        // count the box twice.
        Assert.False(rules.SetColor(0, 0, ColorsType.Red));
        Assert.Equal(2, rules.TargetBoxNum);
        rules.SetColor(0, 0, ColorsType.Blue);         // painted away from its target
        Assert.Equal(1, rules.TargetBoxNum);
        rules.SetColor(1, 0, ColorsType.Green);        // the white one stops counting
        Assert.Equal(0, rules.TargetBoxNum);
        Assert.False(rules.SetColor(1, 1, ColorsType.Red));   // an empty cell is no box
        rules.Reset();
        Assert.Equal(1, rules.TargetBoxNum);
    }

    [Fact]
    public void The_win_needs_every_box_at_its_target_and_no_ball_in_flight()
    {
        var rules = Load("#r", "^r");
        rules.SetColor(0, 0, ColorsType.Red);
        // The argument is the number of balls still flying, so a finished board does not win while
        // one is left.
        Assert.False(rules.WinsWhenBallEnds(1));
        Assert.True(rules.WinsWhenBallEnds(0));
        rules.SetColor(0, 0, ColorsType.Blue);
        Assert.False(rules.WinsWhenBallEnds(0));
    }

    [Fact]
    public void The_verifier_fires_the_cannon_that_must_come_last_last()
    {
        // The column cannon paints both boxes; the row cannon must repaint the top one after it.
        var level = Boards.Parse(
            ">r #r .",
            ". #b .",
            ". ^b .");
        // Fired the other way round, the blue shot from (1, 2) would reach the top box last and
        // leave it blue where red is wanted.
        var order = ShotVerifier.Solve(level);
        Assert.Equal(new[] { (1, 2), (0, 0) }, order);

        // Both cannons are red and the box wants blue, so no order can win; the answer is null,
        // not an empty list.
        var impossible = Boards.Parse(">r #b", ". ^r");
        Assert.Null(ShotVerifier.Solve(impossible));
    }

    [Theory]
    [InlineData(new[] { "#r", "^r" }, "")]
    [InlineData(new[] { ". .", ". ^r" }, "no box")]
    [InlineData(new[] { "#r #b" }, "no cannon")]
    [InlineData(new[] { "> LT # RT", ". # . #", ". LD # RD" }, "circles")]
    [InlineData(new[] { "# # # # # # # # # #", "^ . . . . . . . . ." }, "at most 9")]
    public void The_validator_refuses_what_cannot_be_played(string[] rows, string problem)
    {
        var problems = LevelValidator.Validate(Boards.Parse(rows));
        if (problem == "") Assert.True(problems.IsSound, problems.Summary());
        else Assert.Contains(problem, problems.Summary());
    }

    static ShotRules Load(params string[] rows)
    {
        var rules = new ShotRules();
        rules.Load(Boards.Parse(rows));
        return rules;
    }
}
