/*
 * Draws a random walled board and places the enemy starts on it, or returns null when the draw is
 * unusable so that the caller can try again. Walls come first, then the connectivity test, then
 * the starts, because the starts need empty cells that can all reach each other. The x index
 * selects a column in items and z a cell within it.
 */
namespace Vornask.Tools;

/// <summary>
/// Makes a random board: walls laid as short bars mirrored left to right (boards read better
/// symmetric), every empty cell reachable from every other, and one start block per enemy, kept
/// apart from each other.
/// </summary>
public static class BoardMaker
{
    public static Level? Make(int columns, int rows, int enemies, double wallShare, Random random)
    {
        var level = Level.Create(columns, rows);
        // A 7 by 9 board with a share of 0.1 aims for 6 walls. The count can end one over, since
        // walls are laid in mirrored pairs, or below if 400 tries run out.
        int target = (int)Math.Round(columns * rows * wallShare);
        int walls = 0;
        for (int tries = 0; walls < target && tries < 400; tries++)
        {
            int x = random.Next(columns), z = random.Next(rows);
            bool across = random.Next(2) == 0;
            int length = 1 + random.Next(3);
            for (int i = 0; i < length && walls < target; i++)
            {
                int cx = across ? x + i : x, cz = across ? z : z + i;
                if (cx >= columns || cz >= rows) break;
                walls += SetWall(level, cx, cz);
                // In the middle column of an odd-width board the mirror is the same cell; SetWall
                // then returns 0, so it counts once.
                walls += SetWall(level, columns - 1 - cx, cz);
            }
        }
        if (!Connected(level)) return null;

        var starts = new List<Index2>();
        for (int e = 0; e < enemies; e++)
        {
            Index2? best = null;
            int bestGap = -1;
            // Of a few random empty cells, the one farthest from the other starts.
            for (int k = 0; k < 6; k++)
            {
                var c = new Index2(random.Next(columns), random.Next(rows));
                if (level.items[c.x].ints[c.y].type != ItemType.None) continue;
                // With no starts placed yet the gap stays at its maximum, so the first empty cell
                // drawn is taken.
                int gap = int.MaxValue;
                foreach (var s in starts) gap = Math.Min(gap, Math.Abs(s.x - c.x) + Math.Abs(s.y - c.y));
                if (gap > bestGap)
                {
                    bestGap = gap;
                    best = c;
                }
            }
            // Fails when all six draws hit occupied cells, or when the best one is under 3 steps
            // from another start, counted along columns and rows.
            if (best is not Index2 start || (starts.Count > 0 && bestGap < 3)) return null;
            starts.Add(start);
            // Marking the cell as active keeps later enemies from drawing it, and each enemy takes
            // the next colour.
            level.items[start.x].ints[start.y] = new Level.CellData(ItemType.Active, ColorId.Enemy1 + e);
        }
        level.CheckIfLevelCorrect();
        return level;
    }

    /// <summary>
    /// Returns how many walls were added, 0 or 1, so the caller's total counts distinct cells.
    /// </summary>
    static int SetWall(Level level, int x, int z)
    {
        ref var cell = ref level.items[x].ints[z];
        if (cell.type == ItemType.Wall) return 0;
        cell = new Level.CellData(ItemType.Wall, ColorId.None);
        return 1;
    }

    /// <summary>Whether every non-wall cell is reachable from every other.</summary>
    public static bool Connected(Level level)
    {
        int columns = level.Columns, rows = level.Rows, open = 0;
        Index2? first = null;
        for (int x = 0; x < columns; x++)
        for (int z = 0; z < rows; z++)
            if (level.items[x].ints[z].type != ItemType.Wall)
            {
                open++;
                first ??= new Index2(x, z);
            }
        // Also refuses boards with too few open cells: 5 by 7 needs at least 17, as 35 / 2 rounds
        // down.
        if (first is not Index2 from || open < columns * rows / 2) return false;
        var seen = new bool[columns, rows];
        var queue = new Queue<Index2>();
        queue.Enqueue(from);
        seen[from.x, from.y] = true;
        int reached = 0;
        while (queue.Count > 0)
        {
            var c = queue.Dequeue();
            reached++;
            foreach (var (dx, dz) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                int nx = c.x + dx, nz = c.y + dz;
                if (nx < 0 || nz < 0 || nx >= columns || nz >= rows || seen[nx, nz]) continue;
                if (level.items[nx].ints[nz].type == ItemType.Wall) continue;
                // Marked when queued, not when taken out, so no cell is queued twice and the
                // reached count can be compared with the open count.
                seen[nx, nz] = true;
                queue.Enqueue(new Index2(nx, nz));
            }
        }
        return reached == open;
    }
}
