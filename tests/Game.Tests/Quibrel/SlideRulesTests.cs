using System.Numerics;
using Quibrel;

namespace Game.Tests.QuibrelTests;

/// <summary>The roller's rules as the player meets them: the slide, the paint point, the swipe, the limit and the coins.</summary>
public class SlideRulesTests
{
    // Top row first; 'o' is the ball. Column x to the right, row y upwards.
    const string Room = """
        #######
        #..#..#
        #.....#
        #o..#.#
        #######
        """;

    [Theory]
    [InlineData(1, 0, 3, 1)]   // right: stops before the wall at (4, 1)
    [InlineData(0, 1, 1, 3)]   // up: to the top row
    [InlineData(-1, 0, 1, 1)]  // left: the wall is next to the ball, no move
    [InlineData(0, -1, 1, 1)]  // down: the frame is next to the ball
    public void The_ball_rolls_to_the_last_floor_cell_before_a_wall(int dx, int dy, int stopX, int stopY)
    {
        var level = RollerLevel.Parse(Room);
        var dir = new Int2(dx, dy);
        Assert.Equal(new Int2(stopX, stopY), SlideRules.FindStop(level, level.startingPosition, dir));
        Assert.Equal(stopX != 1 || stopY != 1, SlideRules.CanMove(level, level.startingPosition, dir));
    }

    [Fact]
    public void The_outside_of_the_grid_is_wall_and_a_corridor_rolls_end_to_end()
    {
        var level = RollerLevel.Parse("o...........");
        Assert.Equal(RollerLevel.RollerLevelCell.Wall, level.GetLevelCell(-1, 0));
        Assert.Equal(RollerLevel.RollerLevelCell.Wall, level.GetLevelCell(12, 0));
        Assert.Equal(RollerLevel.RollerLevelCell.Wall, level.GetLevelCell(0, 1));
        Assert.Equal(new Int2(11, 0), SlideRules.FindStop(level, new Int2(0, 0), Int2.Right));
        Assert.False(SlideRules.CanMove(level, new Int2(0, 0), Int2.Up));
        var between = new List<Int2>();
        SlideRules.CellsBetween(new Int2(11, 0), new Int2(0, 0), Int2.Left, between);
        Assert.Equal(10, between.Count);
        Assert.Equal(new Int2(10, 0), between[0]);
        Assert.Equal(new Int2(1, 0), between[^1]);
    }

    [Theory]
    // Rolling +x from (1,1) to (4,1): cell (2,1) is painted once the ball's centre reaches its near edge (x ≈ 1.9).
    [InlineData(1, 4, 2, 1.85f, false)]
    [InlineData(1, 4, 2, 1.95f, true)]
    // Rolling −x from (4,1) to (1,1): cell (3,1) is painted only near its far edge, x ≈ 3.16.
    [InlineData(4, 1, 3, 3.3f, false)]
    [InlineData(4, 1, 3, 3.1f, true)]
    public void A_passed_cell_is_painted_by_its_corner_point(int fromX, int toX, int cellX, float ballX, bool painted)
    {
        _ = fromX;
        var target = PaintRule.BallPoint(new Int2(toX, 1));
        var ball = new Vector3(ballX, 0.5f, 1.5f);
        Assert.Equal(painted, PaintRule.Reached(ball, target, new Int2(cellX, 1)));
    }

    [Theory]
    [InlineData(50f, 0f, false, 0, 0)]
    [InlineData(0f, -50f, false, 0, 0)]
    [InlineData(51f, 0f, true, 1, 0)]
    [InlineData(-60f, 20f, true, -1, 0)]
    [InlineData(0f, 51f, true, 0, 1)]
    [InlineData(10f, -70f, true, 0, -1)]
    [InlineData(36.07f, 36.07f, true, 0, 1)]    // 51 px at exactly 45°: the vertical wins the tie
    [InlineData(-36.07f, -36.07f, true, 0, -1)]
    public void A_drag_longer_than_50_pixels_picks_its_larger_axis(float dx, float dy, bool taken, int x, int y)
    {
        Assert.Equal(taken, SwipeRule.TryClassify(dx, dy, out var dir));
        Assert.Equal(new Int2(x, y), dir);
    }

    [Fact]
    public void Without_a_limit_no_move_counts_and_the_level_never_fails()
    {
        var limit = new MoveLimit();
        limit.Reset(0);
        for (int i = 0; i < 100; i++)
        {
            limit.AddStep();
            Assert.Equal(RollEnd.Continue, limit.AfterRoll(false));
        }
        Assert.Equal(0, limit.curStep);
    }

    [Theory]
    [InlineData(true, RollEnd.Won)]
    [InlineData(false, RollEnd.Failed)]
    public void The_last_allowed_move_wins_when_it_paints_the_board_and_fails_otherwise(bool complete, RollEnd end)
    {
        var limit = new MoveLimit();
        limit.Reset(3);
        var shown = new List<int> { limit.Remaining };
        for (int roll = 1; roll <= 2; roll++)
        {
            limit.AddStep();
            shown.Add(limit.Remaining);
            Assert.Equal(RollEnd.Continue, limit.AfterRoll(false));
        }
        limit.AddStep();
        shown.Add(limit.Remaining);
        Assert.Equal([3, 2, 1, 0], shown);
        Assert.Equal(end, limit.AfterRoll(complete));
        limit.AddStep();
        Assert.Equal(3, limit.curStep);
    }

    static List<Int2> Cells(int n) => Enumerable.Range(0, n).Select(i => new Int2(i, 0)).ToList();

    [Fact]
    public void Ten_coins_stand_on_ten_different_floor_cells_none_on_the_start()
    {
        var floor = Cells(11);
        var start = new Int2(4, 0);
        // A draw that keeps offering the start and cells already taken must still finish with ten distinct cells.
        int k = 0;
        int[] draws = [4, 0, 0, 4, 1, 1, 2, 3, 5, 5, 6, 7, 8, 9, 10];
        var coins = new List<Int2>();
        Assert.True(CoinPlacement.TryPlace(floor, start, _ => draws[k++], coins));
        Assert.Equal(10, coins.Distinct().Count());
        Assert.DoesNotContain(start, coins);

        var random = new Random(7);
        for (int i = 0; i < 50; i++)
        {
            Assert.True(CoinPlacement.TryPlace(Cells(30), new Int2(0, 0), random.Next, coins));
            Assert.Equal(10, coins.Distinct().Count());
            Assert.DoesNotContain(new Int2(0, 0), coins);
        }
    }

    [Fact]
    public void A_floor_without_room_for_ten_coins_besides_the_start_is_refused()
    {
        var coins = new List<Int2> { new(1, 1) };
        Assert.False(CoinPlacement.TryPlace(Cells(10), new Int2(0, 0), new Random(1).Next, coins));
        Assert.Empty(coins);
        // Ten floor cells that do not hold the start are exactly enough.
        Assert.True(CoinPlacement.TryPlace(Cells(10), new Int2(5, 5), new Random(1).Next, coins));
    }

    [Theory]
    [InlineData("o.........", "10 floor cells")]
    [InlineData("#o..........", "")]
    public void The_validator_wants_eleven_floor_cells(string picture, string problem)
    {
        var problems = LevelValidator.Validate(RollerLevel.Parse(picture));
        if (problem == "") Assert.Empty(problems);
        else Assert.Contains(problems, p => p.Contains(problem));
    }

    [Fact]
    public void The_validator_names_a_ragged_grid_a_walled_start_and_a_negative_limit()
    {
        var level = RollerLevel.Parse("o...........");
        level.startingPosition = new Int2(20, 0);
        level.step = -1;
        var problems = LevelValidator.Validate(level);
        Assert.Contains(problems, p => p.Contains("not a floor cell"));
        Assert.Contains(problems, p => p.Contains("negative"));

        level.levelField[0].row = new RollerLevel.RollerLevelCell[3];
        Assert.Contains(LevelValidator.Validate(level), p => p.Contains("row 0 has 3 cells"));
    }
}
