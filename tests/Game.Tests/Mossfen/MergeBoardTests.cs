/*
 * Checks MergeBoard on small boards drawn as text: how a swipe walks a line and merges equal
 * jellies, how lines and items are numbered, and when a level is complete. Boards parses the
 * drawing and draws the result back, while a MoveLog given to Move records hits, slides and first
 * merges. Cells are (x, y), with y = 0 in the bottom row.
 */
using Mossfen;

namespace Game.Tests.MossfenTests;

/// <summary>The line walk, the line table and the completion test.</summary>
public class MergeBoardTests
{
    /// <summary>
    /// Hits counts the targets that were merged into, Squish the first-merge signals of the whole
    /// move. AABB has two targets but still one squish.
    /// </summary>
    public sealed record Line(string Name, string Before, string Swipe, string After, int Hits, int Squish, int[] CountsAfter)
    {
        /// <summary>
        /// The case name alone identifies the row in the test results.
        /// </summary>
        public override string ToString() => Name;
    }

    // One row, swiped left (toward the first item) unless the case says otherwise. Counts are A, B, C.
    public static TheoryData<Line> Lines() => new()
    {
        new("A_A_A collapses into the first A with one hit", "A.A.A", "left", "A....", 1, 1, [1, 0, 0]),
        new("AABB ends AB with a hit on each target and one squish", "AABB", "left", "AB..", 2, 1, [1, 1, 0]),
        new("B_S_A: the A stops at the block and never crosses it", "B.#.A", "left", "B.#A.", 0, 0, [1, 1, 0]),
        new("ABA: nothing moves or merges", "ABA", "left", "ABA", 0, 0, [2, 1, 0]),
        new("a chain stops at a static block: each side merges on its own", "AA#AA", "left", "A.#A.", 2, 1, [2, 0, 0]),
        new("a run broken by another colour starts a new hit", "AABAA", "left", "ABA..", 2, 1, [2, 1, 0]),
        new("a jelly slides to the wall across gaps", "..B", "left", "B..", 0, 0, [0, 1, 0]),
        new("the walk runs from the side the swipe points to", "A.A.B", "right", "...AB", 1, 1, [1, 1, 0]),
        new("a jelly behind a block and a gap slides up to the block", "#..A", "left", "#A..", 0, 0, [1, 0, 0]),
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_walks_as_the_rule_says(Line line)
    {
        var board = Boards.Board(line.Before);
        var log = new MoveLog();
        bool merged = board.Move(Boards.Dir(line.Swipe), log);
        Assert.Equal(line.After, Boards.Draw(board)[0]);
        Assert.Equal(line.Hits, log.Hits);
        Assert.Equal(line.Squish, log.FirstMerges);
        // The first-merge signal, the return value and LastMoveHasMerge must agree: all three tell
        // whether anything merged.
        Assert.Equal(line.Squish > 0, merged);
        Assert.Equal(merged, board.LastMoveHasMerge);
        // A merge removes a jelly from its colour's count: A.A.A starts with three and ends with
        // one.
        Assert.Equal(line.CountsAfter, new[] { board.ColorsAmount(ColorId.Color1), board.ColorsAmount(ColorId.Color2), board.ColorsAmount(ColorId.Color3) });
    }

    [Fact]
    public void Merging_jellies_slide_into_the_target_and_the_target_keeps_its_place()
    {
        var board = Boards.Board("A.A.A");
        var log = new MoveLog();
        board.Move(Int2.Left, log);
        // The hit is reported once, ahead of the slides. Each vector leads from the jelly's own
        // start to the target, so the one at x = 4 moves by -4. The target has no slide entry
        // because it doesn't move.
        Assert.Equal(new[] { "hit (0, 0)", "slide (2, 0) by (-2, 0) merge", "slide (4, 0) by (-4, 0) merge" }, log.Events);
        Assert.True(board.TryLastMergeCell(ColorId.Color1, out var cell));
        Assert.Equal(new Int2(0, 0), cell);
    }

    public sealed record Table(string Swipe, int Lines, int Items, int[] Item0, int[] Item1)
    {
        public override string ToString() => Swipe;
    }

    // On a 3 x 2 board: item 0 of line 1 and item 1 of line 0 for each swipe.
    public static TheoryData<Table> DirectionTable() => new()
    {
        new("down", 3, 2, [1, 0], [0, 1]),
        new("up", 3, 2, [1, 1], [0, 0]),
        new("left", 2, 3, [0, 1], [1, 0]),
        new("right", 2, 3, [2, 1], [1, 0]),
    };

    [Theory]
    [MemberData(nameof(DirectionTable))]
    public void The_line_table_numbers_items_from_the_side_the_swipe_points_to(Table row)
    {
        var board = new MergeBoard(3, 2);
        var d = Boards.Dir(row.Swipe);
        Assert.Equal(row.Lines, board.GetLinesAmount(d));
        Assert.Equal(row.Items, board.GetItemsInLineAmount(d));
        Assert.Equal(new Int2(row.Item0[0], row.Item0[1]), board.GetCell(d, 1, 0));
        Assert.Equal(new Int2(row.Item1[0], row.Item1[1]), board.GetCell(d, 0, 1));
        // Item 1 moved one step along its line ends on item 0, whichever way the swipe points.
        Assert.Equal(board.GetCell(d, 0, 0), board.GetFinalCellOnPath(d, 0, 1, 1));
    }

    /// <summary>
    /// Lines are walked separately. Swiping down puts both A's side by side in the bottom row, yet
    /// they don't merge, because they came down different columns.
    /// </summary>
    [Theory]
    [InlineData("down", new[] { "...", "...", "AAB" })]
    [InlineData("up", new[] { "AAB", "...", "..." })]
    [InlineData("right", new[] { "..A", "...", ".AB" })]
    [InlineData("left", new[] { "A..", "...", "AB." })]
    public void Columns_and_rows_move_toward_the_swipe(string swipe, string[] after)
    {
        var board = Boards.Board("A..", "...", ".AB");
        board.Move(Boards.Dir(swipe));
        Assert.Equal(after, Boards.Draw(board));
    }

    /// <summary>
    /// One jelly of each colour is enough to win. Two of a colour keep the level open even when
    /// they are apart, and static blocks are not counted.
    /// </summary>
    [Theory]
    [InlineData(new[] { "A.B", "..C" }, true)]
    [InlineData(new[] { "A..", "..." }, true)]
    [InlineData(new[] { "A.A", "..." }, false)]
    [InlineData(new[] { "#A.", "BCC" }, false)]
    public void The_level_is_complete_when_no_colour_has_two_jellies(string[] rows, bool complete)
    {
        var board = Boards.Board(rows);
        Assert.Equal(complete, board.IsLevelComplete());
        Assert.Equal(complete, board.CheckForLevelComplete(out _) == CheckResult.Won);
    }

    [Fact]
    public void A_swipe_that_moves_nothing_merges_nothing()
    {
        // Both rows are full and equal colours touch only diagonally, so a swipe to the left finds
        // neither a gap nor a pair.
        var board = Boards.Board("AB", "BA");
        Assert.False(board.Move(Int2.Left));
        Assert.False(board.LastMoveHasMerge);
    }
}
