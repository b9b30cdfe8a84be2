/*
 * Reports what is wrong with a level as a list, in three passes that build on each other: the
 * grid's shape, its cells, then the solution lines. The shape pass must succeed first, because the
 * later ones index rows and cells without testing them again. The cell pass gathers endpoint
 * positions by number and the highest number in use, and the solution pass reads both to decide
 * which lines must exist. LevelController hands Validate to the shell's level reader. The level
 * itself is only read, never changed.
 */
using GameKit;

namespace Kivlash;

/// <summary>
/// Checks a level before it is played or shipped: a full grid of endpoints and free cells, every
/// number on exactly two cells, and a stored solution whose lines are orthogonal, disjoint, end on
/// their number's endpoints and cover the board. The hint draws that solution, so a level with a
/// broken one must not load.
/// </summary>
public static class LevelValidator
{
    /// <summary>
    /// Inclusive, for rows and columns alike: a side of 12 passes, 13 is refused.
    /// </summary>
    public const int MaxSide = 12;

    /// <summary>What is wrong, in reading order, up to the problems' limit; empty when the level is sound.</summary>
    public static LevelProblems Validate(GameLevel? level) => LevelProblems.Check(problems => Check(level, problems));

    static void Check(GameLevel? level, LevelProblems problems)
    {
        if (level == null)
        {
            problems.Add("no level");
            return;
        }
        if (!CheckGrid(level, problems)) return;

        int rows = level.Rows, columns = level.Columns;
        // Indexed by the number itself, so slot 0 stays unused; a slot is null until its number's
        // first endpoint turns up.
        var ends = new List<CellPos>?[GameLevel.Lines + 1];
        for (int r = 0; r < rows; r++)
        for (int c = 0; c < columns; c++)
        {
            var cell = level.items[r].ints[c];
            // Kind 7 (no cell) is reported like any other kind, so a board with holes does not
            // pass.
            if (cell.objectType == (int)ObjectPrefabsName.Box)
            {
                if (cell.lineBoxNum != 0) problems.Add($"free cell ({r},{c}) carries number {cell.lineBoxNum}");
            }
            else if (cell.objectType == (int)ObjectPrefabsName.LineBox)
            {
                // A number out of range is reported but not stored, since it would index past the
                // end of the array.
                if (cell.lineBoxNum < 1 || cell.lineBoxNum > GameLevel.Lines)
                    problems.Add($"endpoint ({r},{c}) has number {cell.lineBoxNum}, outside 1..{GameLevel.Lines}");
                else (ends[cell.lineBoxNum] ??= new List<CellPos>()).Add(new CellPos(r, c));
            }
            else problems.Add($"cell ({r},{c}) has type {cell.objectType}; only endpoints (0) and free cells (1) are played");
        }

        int pairs = 0;
        for (int n = 1; n <= GameLevel.Lines; n++)
        {
            int count = ends[n]?.Count ?? 0;
            if (count == 0) continue;
            if (count != 2) problems.Add($"number {n} is on {count} cells, not 2");
            // Numbers must run from 1 without gaps. With 1, 2 and 4 in use, pairs is 2 when n
            // reaches 4, so number 3 is reported missing; pairs then becomes 4.
            if (n != pairs + 1) problems.Add($"number {n} is used but number {pairs + 1} is not");
            pairs = n;
        }
        if (pairs == 0) problems.Add("the board has no endpoints");

        CheckSolution(level, ends, pairs, problems);

        // A limit equal to the pair count passes: with 5 pairs, 5 strokes are accepted and 4 are
        // reported.
        if (level.isTimeLimit && level.TimeLimit < pairs)
            problems.Add($"stroke limit {level.TimeLimit} leaves no room for one stroke per pair ({pairs})");
    }

    /// <summary>The board's size first: a board too large to show is refused before its cells are read.</summary>
    static bool CheckGrid(GameLevel level, LevelProblems problems)
    {
        if (level.items == null || level.items.Length == 0)
        {
            problems.Add("the board has no rows");
            return false;
        }
        // The first row sets the width that the others must match; a missing first row counts as
        // width 0.
        int columns = level.items[0]?.ints?.Length ?? 0;
        if (level.items.Length > MaxSide || columns > MaxSide)
        {
            problems.Add($"a board of {level.items.Length} × {columns} cells, more than {MaxSide} × {MaxSide}");
            return false;
        }
        if (columns == 0) problems.Add("the first row has no cells");
        for (int r = 0; r < level.items.Length; r++)
        {
            var row = level.items[r]?.ints;
            if (row == null || row.Length != columns) problems.Add($"row {r} has {row?.Length ?? 0} cells, not {columns}");
            else
                for (int c = 0; c < row.Length; c++)
                    if (row[c] == null) problems.Add($"cell ({r},{c}) is missing");
        }
        return problems.IsSound;
    }

    static void CheckSolution(GameLevel level, List<CellPos>?[] ends, int pairs, LevelProblems problems)
    {
        var lines = level.LevelStandard;
        if (lines == null || lines.Length != GameLevel.Lines)
        {
            problems.Add($"the solution has {lines?.Length ?? 0} entries, not {GameLevel.Lines}");
            return;
        }
        int rows = level.Rows, columns = level.Columns;
        // Holds the number of the line covering each cell; 0 means uncovered, which works because
        // line numbers start at 1.
        var owner = new int[rows, columns];
        for (int i = 0; i < GameLevel.Lines; i++)
        {
            var cells = lines[i]?.ints;
            int number = i + 1;
            if (number > pairs)
            {
                if (cells != null && cells.Count > 0) problems.Add($"solution line {number} is given but the board has no number {number}");
                continue;
            }
            if (cells == null || cells.Count < 2)
            {
                problems.Add($"solution line {number} has {cells?.Count ?? 0} cells");
                continue;
            }
            for (int k = 0; k < cells.Count; k++)
            {
                var p = cells[k];
                // Must come before the lookups below, which would throw outside the board; the
                // rest of the line is then left unchecked.
                if (p.Row < 0 || p.Row >= rows || p.Column < 0 || p.Column >= columns)
                {
                    problems.Add($"solution line {number} leaves the board at {p}");
                    break;
                }
                // Also catches a line crossing itself, in which case the message names the same
                // number twice.
                if (owner[p.Row, p.Column] != 0) problems.Add($"solution lines {owner[p.Row, p.Column]} and {number} share {p}");
                owner[p.Row, p.Column] = number;
                if (k > 0 && !p.IsNextTo(cells[k - 1])) problems.Add($"solution line {number} jumps from {cells[k - 1]} to {p}");
                bool end = k == 0 || k == cells.Count - 1;
                var data = level.items[p.Row].ints[p.Column];
                if (end && (data.objectType != (int)ObjectPrefabsName.LineBox || data.lineBoxNum != number))
                    problems.Add($"solution line {number} ends at {p}, which is not an endpoint of {number}");
                if (!end && data.objectType != (int)ObjectPrefabsName.Box)
                    problems.Add($"solution line {number} runs through the endpoint at {p}");
            }
            var pair = ends[number];
            // One endpoint used as both ends passes the end test above twice, so only this
            // comparison tells that the second endpoint was not reached.
            if (pair != null && pair.Count == 2 && cells[0] == cells[^1])
                problems.Add($"solution line {number} starts and ends on the same cell");
        }
        // Runs after all lines have been marked; cells of a line that was skipped or cut short
        // show up here too.
        for (int r = 0; r < rows; r++)
        for (int c = 0; c < columns; c++)
            if (owner[r, c] == 0) problems.Add($"no solution line covers ({r},{c})");
    }
}
