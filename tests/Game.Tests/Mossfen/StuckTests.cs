/*
 * Exercises MergeBoard without a scene, on boards drawn as strings with the top row first, a dot
 * for an empty cell and # for a static block. IsLevelStucked recognises a packed shape and
 * StuckShape names it, while CheckForLevelComplete acts on it by placing a static block. The two
 * profile functions are tested alone on plain lists of counts. The last test goes through Move,
 * because the resolution also depends on whether the latest move merged anything.
 */
using Mossfen;

namespace Game.Tests.MossfenTests;

/// <summary>The packed shapes that can never merge again, and the one block that breaks them.</summary>
public class StuckTests
{
    public sealed record Shape(string Name, string[] Board, bool Stuck, string? Kind)
    {
        /// <summary>
        /// The test runner shows this text for a theory case, so a failure is listed by the shape's
        /// name.
        /// </summary>
        public override string ToString() => Name;
    }

    public static TheoryData<Shape> Shapes() => new()
    {
        new("a chessboard 3 x 3 block in a corner is a rectangle", [".....", ".....", "ABC..", "CAB..", "BCA.."], true, "Rectangle"),
        new("the same block with two neighbours of one colour is not", [".....", ".....", "ABC..", "CAA..", "BCA.."], false, null),
        new("a rectangle touching only one side floats and is not", [".....", "ABC..", "CAB..", "BCA..", "....."], false, null),
        new("a full row at the wall is a rectangle", ["...", "...", "ABA"], true, "Rectangle"),
        new("an L of one full column and one full row is a corner", ["A..", "B..", "ABA"], true, "Corner"),
        new("an L with an even side is not a corner", ["B...", "A...", "BABA"], false, null),
        new("an L whose neighbours share a colour is not", ["A..", "A..", "ABA"], false, null),
        new("a level with static blocks is never tested", ["#..", "...", "ABA"], false, null),
        new("jellies apart from each other are not packed", ["A.B", "...", "B.A"], false, null),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_stuck_test_finds_the_packed_shapes(Shape shape)
    {
        var board = Boards.Board(shape.Board);
        Assert.Equal(shape.Stuck, board.IsLevelStucked());
        // StuckShape is read after IsLevelStucked has run, and must be null whenever the answer
        // was false.
        Assert.Equal(shape.Kind, board.StuckShape);
    }

    /// <summary>
    /// Equal non-zero counts must form one run that reaches either end. {0, 3, 3} reaches the last
    /// entry, {0, 3, 0} floats between empty lines, and {2, 3, 0} mixes two lengths.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 3, 3 }, true)]
    [InlineData(new[] { 3, 3, 0, 0 }, true)]
    [InlineData(new[] { 0, 3, 0 }, false)]
    [InlineData(new[] { 2, 3, 0 }, false)]
    public void The_rectangle_profile_is_one_run_touching_an_end(int[] counts, bool profile) =>
        Assert.Equal(profile, MergeBoard.HasRectangleProfile(counts));

    /// <summary>
    /// {3, 1, 1, 0} is a full line, its ones and then an empty line; {0, 1, 1, 3} is the mirror
    /// image. {3, 2, 0} fails on the 2, and {1, 3, 1} because its full line is in the middle.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1, 1, 0 }, true)]
    [InlineData(new[] { 0, 1, 1, 3 }, true)]
    [InlineData(new[] { 3, 2, 0 }, false)]
    [InlineData(new[] { 1, 3, 1 }, false)]
    public void The_corner_profile_is_a_full_line_at_an_end_then_ones(int[] counts, bool profile) =>
        Assert.Equal(profile, MergeBoard.HasCornerProfile(counts));

    // The packed board sits in the corner named; the block goes to the first free corner of
    // (0, 0), (0, top), (right, 0), (right, top).
    [Theory]
    [InlineData(new[] { "...", "...", "ABA" }, 0, 2)]
    [InlineData(new[] { "ABA", "...", "..." }, 0, 0)]
    [InlineData(new[] { "ABA", "BAB", "ABA" }, -1, -1)]
    public void The_resolution_drops_one_block_into_the_first_free_corner(string[] rows, int x, int y)
    {
        var board = Boards.Board(rows);
        Assert.True(board.IsLevelStucked());
        var result = board.CheckForLevelComplete(out var placed);
        // A negative x marks the board with all nine cells taken: it is packed, but with no free
        // corner the check returns None and StuckResolved stays false.
        if (x < 0)
        {
            Assert.Equal(CheckResult.None, result);
            Assert.False(board.StuckResolved);
            return;
        }
        Assert.Equal(CheckResult.Resolved, result);
        Assert.Equal(new Int2(x, y), placed);
        Assert.Equal(ColorId.Static, board[placed]);
        // ColorsAmount leaves the static block out, so it never counts as a colour still to be
        // merged.
        Assert.Equal(0, board.ColorsAmount(ColorId.Static));
        // A board that holds a static block is not tested for packed shapes, so one block cannot
        // bring on another.
        Assert.False(board.IsLevelStucked());
    }

    [Fact]
    public void The_test_waits_for_a_move_that_merges_nothing()
    {
        var board = Boards.Board("....", "....", "AABA");
        board.Move(Int2.Left);
        Assert.Equal(new[] { "....", "....", "ABA." }, Boards.Draw(board));
        Assert.True(board.IsLevelStucked());
        // The board is packed already, but the move that packed it merged two As, so the check
        // holds back.
        Assert.Equal(CheckResult.None, board.CheckForLevelComplete(out _));
        // ABA. neither slides nor merges to the left, which meets the condition.
        board.Move(Int2.Left);
        Assert.Equal(CheckResult.Resolved, board.CheckForLevelComplete(out var placed));
        Assert.Equal(new Int2(0, 2), placed);
    }
}
