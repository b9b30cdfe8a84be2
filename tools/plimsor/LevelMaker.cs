/*
 * Builds one random packing by depth-first backtracking. Pack starts each try with an empty grid
 * and a new step budget, and Fill calls itself once per placed piece, sharing the grid, the order
 * list and the budget through every level of recursion. A full grid returns true and leaves the
 * drop order in the list; a dead end undoes its own piece and returns false. Pack returns null
 * when no try succeeds.
 */
namespace Plimsor.Tools;

/// <summary>
/// Packs a container at random: the lowest, leftmost empty cell is always filled next by a piece
/// that hangs over nothing, so the order of the search is itself a straight-down drop order.
/// </summary>
public static class LevelMaker
{
    public static List<Placement>? Pack(int columns, int rows, Random random, PrefabName[] kinds, bool turns, int tries = 200)
    {
        // The tries share one Random, so each one explores a different shuffle, yet a given seed
        // repeats the same result. A filled container of a single piece is rejected, so callers
        // can rely on at least two pieces.
        for (int t = 0; t < tries; t++)
        {
            var filled = new bool[columns, rows];
            var order = new List<Placement>();
            if (Fill(columns, rows, filled, order, random, kinds, turns, budget: new int[] { 4000 }) && order.Count >= 2) return order;
        }
        return null;
    }

    static bool Fill(int columns, int rows, bool[,] filled, List<Placement> order, Random random, PrefabName[] kinds, bool turns, int[] budget)
    {
        // The array lets all recursive calls count down one number; once it is spent, each call
        // fails at once and the whole try unwinds.
        if (--budget[0] < 0) return false;
        (int c, int r)? first = null;
        for (int r = 0; r < rows && first == null; r++)
            for (int c = 0; c < columns; c++)
                if (!filled[c, r]) { first = (c, r); break; }
        if (first == null) return true;
        var (fc, fr) = first.Value;

        var options = new List<Placement>();
        foreach (var kind in kinds)
            foreach (int q in turns ? PieceShapes.DistinctTurns(kind) : new[] { 0 })
            {
                var cells = PieceShapes.Cells(kind, q);
                var anchor = cells.Where(c => c.Y == 0).OrderBy(c => c.X).First();
                // The piece is shifted so that its leftmost bottom cell lands on the empty cell:
                // with fc = 2 and an anchor at X = 1, the piece's column is 1.
                options.Add(new Placement(kind, q, fc - anchor.X, fr));
            }
        foreach (var p in options.OrderBy(_ => random.Next()))
        {
            var cells = p.Cells().ToList();
            // Bounds are tested before the array is read, so the support test on the next line can
            // index the grid freely.
            if (cells.Any(x => x.Column < 0 || x.Column >= columns || x.Row >= rows || filled[x.Column, x.Row])) continue;
            if (cells.Any(x => x.Row > 0 && !filled[x.Column, x.Row - 1] && !cells.Contains((x.Column, x.Row - 1)))) continue;
            foreach (var x in cells) filled[x.Column, x.Row] = true;
            order.Add(p);
            if (Fill(columns, rows, filled, order, random, kinds, turns, budget)) return true;
            order.RemoveAt(order.Count - 1);
            foreach (var x in cells) filled[x.Column, x.Row] = false;
        }
        return false;
    }
}
