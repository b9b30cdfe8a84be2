namespace Obrunt;

/// <summary>Breadth-first search over presses: the shortest press order that wins a level, replayed on the real rules.</summary>
public static class PressSolver
{
    public const int DefaultStateCap = 200_000;

    /// <summary>The shortest winning press order (item indexes), or null when none exists within the depth and state caps.</summary>
    public static List<int>? Solve(LevelData level, int maxDepth = 12, int stateCap = DefaultStateCap)
    {
        var start = new BoxBoard(level);
        if (start.targetNum == 0) return new List<int>();
        var buttons = start.items.Where(i => i.IsButton).Select(i => i.index).ToArray();
        var seen = new HashSet<string> { start.Key() };
        var frontier = new List<List<int>> { new() };
        int limit = level.step > 0 ? Math.Min(maxDepth, level.step) : maxDepth;
        for (int depth = 1; depth <= limit && frontier.Count > 0; depth++)
        {
            var next = new List<List<int>>();
            foreach (var path in frontier)
            {
                foreach (int b in buttons)
                {
                    var board = Replay(level, path);
                    if (board == null || !board.Press(b)) continue;
                    if (!board.RunToStill()) continue;
                    var order = new List<int>(path) { b };
                    if (board.Outcome == BoardOutcome.Won) return order;
                    if (board.Outcome == BoardOutcome.Lost) continue;
                    if (!seen.Add(board.Key())) continue;
                    if (seen.Count > stateCap) return null;
                    next.Add(order);
                }
            }
            frontier = next;
        }
        return null;
    }

    /// <summary>The board after the given presses, each run to stillness; null when one cannot act or never comes to rest.</summary>
    public static BoxBoard? Replay(LevelData level, IEnumerable<int> presses)
    {
        var board = new BoxBoard(level);
        foreach (int p in presses)
            if (!board.Press(p) || !board.RunToStill()) return null;
        return board;
    }

    /// <summary>Whether the presses, in order, win the level with the last one and not before.</summary>
    public static bool Wins(LevelData level, IReadOnlyList<int> presses)
    {
        var board = new BoxBoard(level);
        for (int k = 0; k < presses.Count; k++)
        {
            if (board.Outcome != BoardOutcome.Playing) return false;
            if (!board.Press(presses[k]) || !board.RunToStill()) return false;
        }
        return board.Outcome == BoardOutcome.Won;
    }
}
