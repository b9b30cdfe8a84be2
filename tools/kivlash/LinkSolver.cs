namespace Kivlash.Tools;

/// <summary>
/// Counts the full-cover solutions of a number-link board, up to a limit: every pair linked by an
/// orthogonal path, paths disjoint, every cell covered. Depth-first growth of one path head at a
/// time (the head with fewest moves first), pruned by dead cells and by empty regions that no
/// unfinished pair can fill. Gives up after a node budget.
/// </summary>
public sealed class LinkSolver
{
    readonly int rows, columns, cellCount, pairs;
    readonly int[][] neighbours;
    readonly int[] owner;
    readonly int[] head, target;
    readonly bool[] done;
    readonly int[] region;
    readonly int[] queue;
    readonly bool[] regionUsable;
    long nodes, budget;
    int found, limit;

    public LinkSolver(GameLevel level)
    {
        rows = level.Rows;
        columns = level.Columns;
        cellCount = rows * columns;
        neighbours = new int[cellCount][];
        for (int r = 0; r < rows; r++)
        for (int c = 0; c < columns; c++)
        {
            var list = new List<int>(4);
            if (r > 0) list.Add((r - 1) * columns + c);
            if (r < rows - 1) list.Add((r + 1) * columns + c);
            if (c > 0) list.Add(r * columns + c - 1);
            if (c < columns - 1) list.Add(r * columns + c + 1);
            neighbours[r * columns + c] = list.ToArray();
        }
        owner = new int[cellCount];
        Array.Fill(owner, -1);
        pairs = level.SolutionLength();
        head = new int[pairs];
        target = new int[pairs];
        done = new bool[pairs];
        Array.Fill(head, -1);
        for (int r = 0; r < rows; r++)
        for (int c = 0; c < columns; c++)
        {
            var cell = level.items[r].ints[c];
            if (cell.objectType != (int)ObjectPrefabsName.LineBox) continue;
            int p = cell.lineBoxNum - 1, index = r * columns + c;
            owner[index] = p;
            if (head[p] < 0) head[p] = index;
            else target[p] = index;
        }
        region = new int[cellCount];
        queue = new int[cellCount];
        regionUsable = new bool[cellCount + 1];
    }

    /// <summary>Solutions found (at most <paramref name="max"/>), or −1 when the budget ran out first.</summary>
    public int Count(int max, long nodeBudget)
    {
        limit = max;
        budget = nodeBudget;
        nodes = found = 0;
        // Grow each pair from the end with fewer ways out; it is the more constrained one.
        for (int p = 0; p < pairs; p++)
            if (FreeNeighbours(target[p]) < FreeNeighbours(head[p])) (head[p], target[p]) = (target[p], head[p]);
        bool aborted = !Search();
        return aborted ? -1 : found;
    }

    public long Nodes => nodes;

    int FreeNeighbours(int cell)
    {
        int n = 0;
        foreach (int x in neighbours[cell]) if (owner[x] < 0) n++;
        return n;
    }

    /// <summary>False when the node budget ran out.</summary>
    bool Search()
    {
        if (++nodes > budget) return false;
        int best = -1, bestMoves = int.MaxValue;
        for (int p = 0; p < pairs; p++)
        {
            if (done[p]) continue;
            int moves = 0;
            foreach (int x in neighbours[head[p]])
                if (owner[x] < 0 || x == target[p]) moves++;
            if (moves < bestMoves)
            {
                bestMoves = moves;
                best = p;
            }
        }
        if (best < 0)
        {
            for (int i = 0; i < cellCount; i++) if (owner[i] < 0) return true;
            found++;
            return true;
        }
        if (bestMoves == 0) return true;
        int from = head[best];
        foreach (int x in neighbours[from])
        {
            if (x == target[best])
            {
                done[best] = true;
                if (Viable() && !Search()) return false;
                done[best] = false;
            }
            else if (owner[x] < 0)
            {
                owner[x] = best;
                head[best] = x;
                if (Viable() && !Search()) return false;
                head[best] = from;
                owner[x] = -1;
            }
            if (found >= limit) return true;
        }
        return true;
    }

    bool IsOpenEnd(int cell)
    {
        int p = owner[cell];
        return p >= 0 && !done[p] && (head[p] == cell || target[p] == cell);
    }

    /// <summary>Every empty cell can still be passed through, and every empty region can be filled.</summary>
    bool Viable()
    {
        for (int i = 0; i < cellCount; i++)
        {
            if (owner[i] >= 0) continue;
            int open = 0, endA = -1, endB = -1;
            foreach (int x in neighbours[i])
            {
                if (owner[x] < 0) open++;
                else if (IsOpenEnd(x))
                {
                    open++;
                    if (endA < 0) endA = x;
                    else endB = x;
                }
            }
            if (open < 2) return false;
            // A cell with only two ways out joins them into one line, so two line ends there must be one pair's.
            if (open == 2 && endB >= 0 && owner[endA] != owner[endB]) return false;
        }
        // Label the empty regions.
        Array.Fill(region, 0);
        int regions = 0;
        for (int i = 0; i < cellCount; i++)
        {
            if (owner[i] >= 0 || region[i] != 0) continue;
            regions++;
            int qh = 0, qt = 0;
            queue[qt++] = i;
            region[i] = regions;
            while (qh < qt)
            {
                int cell = queue[qh++];
                foreach (int x in neighbours[cell])
                    if (owner[x] < 0 && region[x] == 0)
                    {
                        region[x] = regions;
                        queue[qt++] = x;
                    }
            }
        }
        Array.Clear(regionUsable, 0, regions + 1);
        for (int p = 0; p < pairs; p++)
        {
            if (done[p]) continue;
            bool adjacent = false;
            foreach (int x in neighbours[head[p]]) if (x == target[p]) adjacent = true;
            bool reached = false;
            foreach (int x in neighbours[head[p]])
            {
                if (owner[x] >= 0) continue;
                int rg = region[x];
                foreach (int y in neighbours[target[p]])
                    if (owner[y] < 0 && region[y] == rg)
                    {
                        regionUsable[rg] = true;
                        reached = true;
                    }
            }
            if (!reached && !adjacent) return false;
        }
        for (int rg = 1; rg <= regions; rg++) if (!regionUsable[rg]) return false;
        return true;
    }
}
