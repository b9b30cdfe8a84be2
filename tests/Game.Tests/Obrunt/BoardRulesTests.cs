using Obrunt;
using static Game.Tests.Obrunt.Boards;

namespace Game.Tests.Obrunt;

/// <summary>The chain, pusher, factory, conveyor and target rules, each on a small board run to stillness.</summary>
public class BoardRulesTests
{
    [Fact]
    public void A_wide_arm_moves_each_box_in_front_with_the_boxes_touching_it_and_leaves_the_row_behind()
    {
        // Up arm of width 3 at (2, 4): boxes on (2, 3), (3, 3), (4, 3); (3, 2) touches (3, 3) in front; (4, 5) is behind.
        var board = new BoxBoard(Level(6, 6, 0, Pusher(2, 4, up: 3), Box(2, 3), Box(3, 3), Box(4, 3), Box(3, 2), Box(4, 5), Target(0, 0)));
        board.PressToStill(0);
        Assert.Equal(new[] { (2, 2), (3, 1), (3, 2), (4, 2), (4, 5) }, board.Resting());
        Assert.Equal(1, board.curStep);
        Assert.Equal(BoxBoard.StrokeTicks, board.ticks);
    }

    [Fact]
    public void A_row_pushed_over_the_edge_loses_its_front_box_off_the_board()
    {
        var board = new BoxBoard(Level(5, 1, 0, Pusher(0, 0, right: 1), Box(1, 0), Box(2, 0), Box(3, 0), Box(4, 0)));
        board.PressToStill(0);
        Assert.Equal(new[] { (2, 0), (3, 0), (4, 0) }, board.Resting());
        var off = Assert.Single(board.items, i => i.state == BoxState.Off);
        Assert.Equal((5, 0), off.position);
        Assert.Null(board.Get((1, 0)));
    }

    [Fact]
    public void A_press_with_nothing_in_front_still_counts_a_move_and_strokes()
    {
        var board = new BoxBoard(Level(3, 3, 0, Pusher(1, 1, up: 1), Target(0, 0)));
        board.PressToStill(0);
        Assert.Equal(1, board.curStep);
        Assert.Equal(BoxBoard.StrokeTicks, board.ticks);
    }

    [Fact]
    public void A_factory_sends_a_box_each_way_per_press_pushes_what_stands_there_and_ignores_a_press_when_spent()
    {
        const int upLeft = 1 | 8;
        var board = new BoxBoard(Level(5, 5, 0, Factory(2, 2, upLeft, 2), Target(4, 4)));
        board.PressToStill(0);
        Assert.Equal(new[] { (1, 2), (2, 1) }, board.Resting());
        board.PressToStill(0);
        Assert.Equal(new[] { (0, 2), (1, 2), (2, 0), (2, 1) }, board.Resting());
        Assert.Equal(2, board.curStep);
        Assert.False(board.CanPress(0));
        Assert.False(board.Press(0));
        Assert.Equal(2, board.curStep);
        Assert.True(board.IsStill);
    }

    [Fact]
    public void A_box_rides_a_belt_cell_by_cell_and_rests_past_its_end_pushing_a_box_there()
    {
        // Belt of 3 running Right at (1, 2) covers (1..3, 2); a box pushed onto (2, 2) rides to (4, 2), which holds a box.
        var board = new BoxBoard(Level(6, 4, 0, Belt(1, 2, Direction.Right, 3), Pusher(2, 0, down: 1), Box(2, 1), Box(4, 2), Target(0, 0)));
        Assert.Same(board.items[0], board.Get((3, 2)));
        board.PressToStill(1);
        Assert.Equal(new[] { (4, 2), (5, 2) }, board.Resting());
        Assert.Equal(1 + 2, board.ticks); // onto the belt, then two ride steps
        Assert.Same(board.items[0], board.Get((2, 2)));
    }

    [Fact]
    public void A_target_takes_its_boxes_then_reads_empty_and_later_boxes_pass_over_it()
    {
        var board = new BoxBoard(Level(5, 1, 0, Pusher(0, 0, right: 1), Box(1, 0), Box(2, 0), Target(3, 0, need: 2), Target(4, 0)));
        board.PressToStill(0); // (2) sinks into the target, (1) to (2)
        Assert.Equal(2, board.targetNum);
        Assert.Equal(1, board.items[3].count);
        var second = new BoxBoard(Level(5, 1, 0, Pusher(0, 0, right: 1), Box(1, 0), Box(2, 0), Target(3, 0, need: 1), Target(4, 0)));
        second.PressToStill(0);
        Assert.Null(second.Get((3, 0)));
        Assert.Equal(1, second.targetNum);
        // The full target's cell is floor now: a box pushed across it rests there.
        var third = new BoxBoard(Level(6, 1, 0, Factory(0, 0, 2, 3), Target(2, 0), Target(5, 0, need: 2)));
        third.PressToStill(0).PressToStill(0).PressToStill(0);
        Assert.Equal(new[] { (1, 0), (2, 0) }, third.Resting());
        Assert.Equal(PrefabName.Box, third.Get((2, 0))!.type);
        Assert.Equal(BoardOutcome.Playing, third.Outcome);
    }

    public static TheoryData<int, bool, BoardOutcome> LastMoves() => new()
    {
        { 1, true, BoardOutcome.Won },   // the last move fills the last target: won, though the limit is reached
        { 1, false, BoardOutcome.Lost }, // limit used up, a target open
        { 0, false, BoardOutcome.Playing }, // no limit: never lost
        { 2, false, BoardOutcome.Playing },
    };

    [Theory]
    [MemberData(nameof(LastMoves))]
    public void The_result_is_decided_when_still_and_a_full_board_wins_before_a_used_up_limit_fails(int limit, bool fills, BoardOutcome outcome)
    {
        var board = new BoxBoard(Level(4, 1, limit, Pusher(0, 0, right: 1), Box(1, 0), Target(fills ? 2 : 3, 0)));
        Assert.True(board.Press(0));
        Assert.Equal(BoardOutcome.Playing, board.Outcome);
        Assert.True(board.RunToStill());
        Assert.Equal(outcome, board.Outcome);
    }

    [Fact]
    public void The_solver_finds_the_shortest_order_and_replays_it_on_the_rules()
    {
        // The box must go right first, then down into the target.
        var level = Level(5, 3, 0, Pusher(0, 1, right: 1), Box(1, 1), Pusher(2, 0, down: 1), Target(2, 2));
        var order = PressSolver.Solve(level);
        Assert.Equal(new[] { 0, 2 }, order);
        Assert.True(PressSolver.Wins(level, order!));
        Assert.False(PressSolver.Wins(level, new[] { 2, 0 }));
    }
}
