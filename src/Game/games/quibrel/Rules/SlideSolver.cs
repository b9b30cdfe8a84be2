namespace Quibrel;

/// <summary>
/// The fewest swipes that paint a level: a breadth-first search over (ball cell, painted set),
/// with every floor cell's four slides worked out once by <see cref="SlideRules"/>. Painted sets
/// are bit masks, so a level may have at most 128 floor cells.
/// </summary>
public sealed class SlideSolver
{
    public const int MaxFloorCells = 128;

    readonly RollerLevel level;
    readonly Int2[] cells;
    // Per floor cell and direction: the stop cell's index (−1 = refused) and the cells the slide paints.
    readonly int[] stops;
    readonly UInt128[] paints;
    readonly UInt128 full;

    /// <summary>States looked at by the last search.</summary>
    public int Visited { get; private set; }

    public SlideSolver(RollerLevel level)
    {
        this.level = level;
        var index = new Dictionary<Int2, int>();
        var list = new List<Int2>();
        for (int x = 0; x < level.size.x; x++)
            for (int y = 0; y < level.size.y; y++)
            {
                var c = new Int2(x, y);
                if (!level.IsFloor(c)) continue;
                index[c] = list.Count;
                list.Add(c);
            }
        if (list.Count > MaxFloorCells) throw new ArgumentException($"{list.Count} floor cells; the solver takes at most {MaxFloorCells}");
        cells = list.ToArray();
        full = cells.Length == 128 ? UInt128.MaxValue : (UInt128.One << cells.Length) - 1;
        stops = new int[cells.Length * 4];
        paints = new UInt128[cells.Length * 4];
        var between = new List<Int2>();
        for (int i = 0; i < cells.Length; i++)
            for (int d = 0; d < 4; d++)
            {
                var dir = Int2.Directions[d];
                if (!SlideRules.CanMove(level, cells[i], dir))
                {
                    stops[i * 4 + d] = -1;
                    continue;
                }
                var stop = SlideRules.FindStop(level, cells[i], dir);
                SlideRules.CellsBetween(cells[i], stop, dir, between);
                UInt128 mask = UInt128.One << index[stop];
                foreach (var c in between) mask |= UInt128.One << index[c];
                stops[i * 4 + d] = index[stop];
                paints[i * 4 + d] = mask;
            }
        startIndex = index.TryGetValue(level.startingPosition, out int s) ? s : -1;
    }

    readonly int startIndex;

    /// <summary>The number of floor cells.</summary>
    public int FloorCells => cells.Length;

    /// <summary>
    /// The directions of a shortest win, or null when there is none or the search passed
    /// maxStates states. The start cell counts as painted before the first swipe.
    /// </summary>
    public List<Int2>? Solve(int maxStates = 2_000_000)
    {
        Visited = 0;
        if (startIndex < 0) return null;
        var start = (startIndex, UInt128.One << startIndex);
        if (start.Item2 == full) return [];
        var parents = new Dictionary<(int, UInt128), ((int, UInt128) from, int dir)> { [start] = ((-1, 0), -1) };
        var queue = new Queue<(int, UInt128)>();
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var state = queue.Dequeue();
            if (++Visited > maxStates) return null;
            var (at, painted) = state;
            for (int d = 0; d < 4; d++)
            {
                int to = stops[at * 4 + d];
                if (to < 0) continue;
                var next = (to, painted | paints[at * 4 + d]);
                if (parents.ContainsKey(next)) continue;
                parents[next] = (state, d);
                if (next.Item2 == full) return Path(parents, next);
                queue.Enqueue(next);
            }
        }
        return null;
    }

    static List<Int2> Path(Dictionary<(int, UInt128), ((int, UInt128) from, int dir)> parents, (int, UInt128) end)
    {
        var path = new List<Int2>();
        for (var s = end; parents[s].dir >= 0; s = parents[s].from) path.Add(Int2.Directions[parents[s].dir]);
        path.Reverse();
        return path;
    }

    /// <summary>Plays directions from the start through the rules; true when they paint every floor cell.</summary>
    public static bool Replay(RollerLevel level, IReadOnlyList<Int2> moves, out int accepted)
    {
        var painted = new HashSet<Int2> { level.startingPosition };
        var p = level.startingPosition;
        var between = new List<Int2>();
        accepted = 0;
        foreach (var dir in moves)
        {
            if (!SlideRules.CanMove(level, p, dir)) continue;
            accepted++;
            var stop = SlideRules.FindStop(level, p, dir);
            SlideRules.CellsBetween(p, stop, dir, between);
            foreach (var c in between) painted.Add(c);
            painted.Add(stop);
            p = stop;
        }
        return painted.Count == level.FloorCount();
    }
}
