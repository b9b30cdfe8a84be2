using System.Numerics;

namespace Wembril;

/// <summary>
/// The fewest taps that win a level, by breadth-first search over the board's open cells as a
/// bit mask (set = jelly). A tap flips the tapped cell and its open neighbours, and is allowed
/// only on a jelly. The target is tested after every tap, because the game wins the moment the
/// count meets it: a state that meets it ends its branch.
/// </summary>
public sealed class SplitSolver
{
    /// <summary>The open cells (jelly or empty) of a board, bit i = cell i.</summary>
    public readonly (int x, int y)[] Cells;
    readonly ulong[] flips;
    public readonly ulong Start;
    readonly int condition, passNum;

    public const int MaxCells = 64;

    public SplitSolver(GameLevel level)
    {
        var index = new int[SplitRules.Size, SplitRules.Size];
        var cells = new List<(int, int)>();
        for (int x = 0; x < SplitRules.Size; x++)
        for (int y = 0; y < SplitRules.Size; y++)
        {
            var kind = level.Cell(x, y);
            index[x, y] = -1;
            if (SplitRules.IsWall(kind)) continue;
            if (cells.Count == MaxCells) throw new ArgumentException($"more than {MaxCells} open cells");
            index[x, y] = cells.Count;
            if (kind == ObjectPrefabsName.Jelly) Start |= 1UL << cells.Count;
            cells.Add((x, y));
        }
        Cells = cells.ToArray();
        flips = new ulong[Cells.Length];
        for (int i = 0; i < Cells.Length; i++)
        {
            var (x, y) = Cells[i];
            ulong mask = 1UL << i;
            foreach (var (dx, dy) in SplitRules.Steps)
                if (SplitRules.OnBoard(x + dx, y + dy) && index[x + dx, y + dy] >= 0) mask |= 1UL << index[x + dx, y + dy];
            flips[i] = mask;
        }
        condition = level.PassCondition;
        passNum = level.PassNum;
    }

    public bool IsMet(ulong state) => PassTarget.IsMet(condition, passNum, BitOperations.PopCount(state));

    /// <summary>
    /// The taps of a shortest win, as board cells in order; empty when the start already meets the
    /// target; null when no win is found within <paramref name="maxTaps"/> or <paramref name="maxStates"/>.
    /// </summary>
    public List<(int x, int y)>? Solve(int maxTaps = 12, int maxStates = 4_000_000)
    {
        if (IsMet(Start)) return new();
        var parent = new Dictionary<ulong, (ulong from, int tap)> { [Start] = (Start, -1) };
        var frontier = new List<ulong> { Start };
        for (int depth = 1; depth <= maxTaps && frontier.Count > 0; depth++)
        {
            var next = new List<ulong>();
            foreach (var state in frontier)
            {
                for (ulong jellies = state; jellies != 0; jellies &= jellies - 1)
                {
                    int i = BitOperations.TrailingZeroCount(jellies);
                    ulong after = state ^ flips[i];
                    if (parent.ContainsKey(after)) continue;
                    parent[after] = (state, i);
                    if (IsMet(after)) return Path(parent, after);
                    if (parent.Count > maxStates) return null;
                    next.Add(after);
                }
            }
            frontier = next;
        }
        return null;
    }

    List<(int x, int y)> Path(Dictionary<ulong, (ulong from, int tap)> parent, ulong end)
    {
        var taps = new List<(int x, int y)>();
        for (ulong s = end; s != Start; s = parent[s].from) taps.Add(Cells[parent[s].tap]);
        taps.Reverse();
        return taps;
    }

    /// <summary>
    /// Every state reachable in at most <paramref name="maxTaps"/> taps with the depth it is first
    /// reached at, ignoring the target (the generator picks a target from these).
    /// </summary>
    public Dictionary<ulong, int> Reach(int maxTaps, int maxStates = 2_000_000)
    {
        var depthOf = new Dictionary<ulong, int> { [Start] = 0 };
        var frontier = new List<ulong> { Start };
        for (int depth = 1; depth <= maxTaps && frontier.Count > 0; depth++)
        {
            var next = new List<ulong>();
            foreach (var state in frontier)
                for (ulong jellies = state; jellies != 0; jellies &= jellies - 1)
                {
                    ulong after = state ^ flips[BitOperations.TrailingZeroCount(jellies)];
                    if (depthOf.TryAdd(after, depth)) next.Add(after);
                    if (depthOf.Count > maxStates) return depthOf;
                }
            frontier = next;
        }
        return depthOf;
    }
}
