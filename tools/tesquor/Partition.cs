/*
 * Cuts a notched rectangle into connected pieces and returns a grid where 0 is closed and 1
 * upwards is a piece number. Make gives up with null as soon as a random cut goes wrong, so its
 * caller has to retry with fresh draws. Renumber is run on a finished grid and changes only the
 * numbers, not the shapes.
 */
namespace Tesquor.Tools;

/// <summary>
/// Makes one candidate level: a rectangle of the planned size with a few corner notches boxed off,
/// cut into four-connected pieces grown from random seeds, the smallest piece growing first.
/// </summary>
public static class Partition
{
    static readonly (int dr, int dc)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    public static int[,]? Make(int rows, int columns, int pieces, int notches, Random random)
    {
        var grid = new int[FitRules.MaxSize, FitRules.MaxSize];
        // Centres the rectangle on the full board; an odd spare row or column falls after it. Rows
        // and columns must not exceed MaxSize, or the offsets would turn negative.
        int r0 = (FitRules.MaxSize - rows) / 2, c0 = (FitRules.MaxSize - columns) / 2;
        var open = new bool[FitRules.MaxSize, FitRules.MaxSize];
        for (int r = 0; r < rows; r++)
        for (int c = 0; c < columns; c++)
            open[r0 + r, c0 + c] = true;
        // Notches may land on the same corner, so the number of cells lost varies.
        for (int n = 0; n < notches; n++) Notch(open, r0, c0, rows, columns, random);

        var cells = new List<(int r, int c)>();
        for (int r = 0; r < FitRules.MaxSize; r++)
        for (int c = 0; c < FitRules.MaxSize; c++)
            if (open[r, c]) cells.Add((r, c));
        // Every piece needs at least two cells.
        if (cells.Count < pieces * 2) return null;
        // The cap is the average size rounded up, plus 2: 23 cells in 5 pieces give 5 + 2 = 7.
        int maxSize = (cells.Count + pieces - 1) / pieces + 2;

        var owner = new int[FitRules.MaxSize, FitRules.MaxSize];
        var sizes = new int[pieces + 1];
        for (int k = 1; k <= pieces; k++)
        {
            var seed = cells[random.Next(cells.Count)];
            // Two seeds on one cell reject the whole attempt rather than drawing again.
            if (owner[seed.r, seed.c] != 0) return null;
            owner[seed.r, seed.c] = k;
            sizes[k] = 1;
        }
        int left = cells.Count - pieces;
        var frontier = new List<(int r, int c)>();
        while (left > 0)
        {
            bool grew = false;
            // One cell is added per pass, then the loop breaks so that sizes are ranked afresh.
            // Larger pieces get a turn only when the smaller ones are hemmed in.
            foreach (int k in BySize(sizes, random))
            {
                if (sizes[k] >= maxSize) continue;
                frontier.Clear();
                foreach (var (r, c) in cells)
                {
                    if (owner[r, c] != k) continue;
                    foreach (var (dr, dc) in Steps)
                    {
                        int nr = r + dr, nc = c + dc;
                        // An open cell touching the piece on two sides is listed twice, so it is
                        // twice as likely to be picked.
                        if (FitRules.OnBoard(nr, nc) && open[nr, nc] && owner[nr, nc] == 0) frontier.Add((nr, nc));
                    }
                }
                if (frontier.Count == 0) continue;
                var pick = frontier[random.Next(frontier.Count)];
                owner[pick.r, pick.c] = k;
                sizes[k]++;
                left--;
                grew = true;
                break;
            }
            // The remaining cells can be reached only by pieces at the cap, or by none.
            if (!grew) return null;
        }
        for (int k = 1; k <= pieces; k++)
            if (sizes[k] < 2) return null;
        foreach (var (r, c) in cells) grid[r, c] = owner[r, c];
        return grid;
    }

    /// <summary>Piece numbers, smallest piece first, ties in random order.</summary>
    static int[] BySize(int[] sizes, Random random)
    {
        var order = new int[sizes.Length - 1];
        for (int i = 0; i < order.Length; i++) order[i] = i + 1;
        random.Shuffle(order);
        Array.Sort(order, (a, b) => sizes[a].CompareTo(sizes[b]));
        return order;
    }

    /// <summary>Boxes off a one- or two-cell bite at a random corner, keeping the shape in one piece.</summary>
    static void Notch(bool[,] open, int r0, int c0, int rows, int columns, Random random)
    {
        // The corner is always closed. The second cell, if any, lies inward along the row or the
        // column, and the column bite is skipped on boards of 3 rows or fewer.
        bool top = random.Next(2) == 0, leftSide = random.Next(2) == 0;
        int r = top ? r0 : r0 + rows - 1, c = leftSide ? c0 : c0 + columns - 1;
        open[r, c] = false;
        if (random.Next(2) == 0) open[r, c + (leftSide ? 1 : -1)] = false;
        else if (rows > 3) open[r + (top ? 1 : -1), c] = false;
    }

    /// <summary>Numbers the pieces tallest first, so the tray's rows stay low; ties keep a random order.</summary>
    public static int[,] Renumber(int[,] grid, int pieces, Random random)
    {
        var rules = new FitRules();
        rules.Load(grid);
        var order = new int[pieces];
        for (int i = 0; i < pieces; i++) order[i] = i + 1;
        random.Shuffle(order);
        var heights = new int[pieces + 1];
        for (int k = 1; k <= pieces; k++) heights[k] = FitRules.ExtentOf(rules.PieceCells[k - 1]).H;
        // OrderByDescending is stable, so the shuffled order survives among pieces of equal
        // height.
        order = order.OrderByDescending(k => heights[k]).ToArray();
        var map = new int[pieces + 1];
        // Inverts the order into old number to new: an order of 3, 1, 2 maps 3 to 1, 1 to 2 and 2
        // to 3.
        for (int i = 0; i < pieces; i++) map[order[i]] = i + 1;
        var result = new int[FitRules.MaxSize, FitRules.MaxSize];
        for (int r = 0; r < FitRules.MaxSize; r++)
        for (int c = 0; c < FitRules.MaxSize; c++)
            result[r, c] = grid[r, c] == 0 ? 0 : map[grid[r, c]];
        return result;
    }
}
