namespace Mossfen;

/// <summary>
/// Breadth-first search over the boards a level can reach, each swipe followed by the completion test
/// exactly as play runs it (so the stuck block is part of the search). Gives the shortest winning swipes
/// and whether some reachable board can no longer be won.
/// </summary>
public sealed class MergeSolver
{
    /// <summary>The swipe order of the input poll: right, left, up, down.</summary>
    public static readonly Int2[] Directions = { Int2.Right, Int2.Left, Int2.Up, Int2.Down };

    public sealed class Result
    {
        /// <summary>The shortest winning swipes, or null when no win was found within the limit.</summary>
        public List<Int2>? Solution;
        /// <summary>Boards reached (the search stopped early when <see cref="Complete"/> is false).</summary>
        public int States;
        public bool Complete;
        /// <summary>Reachable boards from which no win is reachable (only when the search is complete).</summary>
        public int DeadStates;
    }

    /// <summary>One swipe and the completion test after it; returns the result of the test.</summary>
    public static CheckResult Step(MergeBoard board, Int2 d)
    {
        board.Move(d);
        return board.CheckForLevelComplete(out _);
    }

    public static Result Solve(Level level, int maxStates = 200_000) => Solve(MergeBoard.FromLevel(level), maxStates);

    public static Result Solve(MergeBoard start, int maxStates = 200_000)
    {
        var result = new Result();
        var index = new Dictionary<string, int> { [start.Key()] = 0 };
        var boards = new List<MergeBoard> { start.Clone() };
        var parent = new List<(int from, int dir)> { (-1, -1) };
        var won = new List<bool> { start.IsLevelComplete() };
        var edges = new List<int[]>();
        int winAt = won[0] ? 0 : -1;
        bool complete = true;
        for (int i = 0; i < boards.Count; i++)
        {
            var next = new int[4];
            edges.Add(next);
            if (won[i]) { Array.Fill(next, -1); continue; }
            for (int di = 0; di < 4; di++)
            {
                var board = boards[i].Clone();
                bool isWin = Step(board, Directions[di]) == CheckResult.Won;
                string key = board.Key();
                if (!index.TryGetValue(key, out int at))
                {
                    if (boards.Count >= maxStates) { complete = false; next[di] = -1; continue; }
                    at = boards.Count;
                    index[key] = at;
                    boards.Add(board);
                    parent.Add((i, di));
                    won.Add(isWin);
                    if (isWin && winAt < 0) winAt = at;
                }
                next[di] = at;
            }
        }
        result.States = boards.Count;
        result.Complete = complete;
        if (winAt >= 0)
        {
            var path = new List<Int2>();
            for (int at = winAt; parent[at].from >= 0; at = parent[at].from) path.Add(Directions[parent[at].dir]);
            path.Reverse();
            result.Solution = path;
        }
        if (complete) result.DeadStates = CountDead(edges, won);
        return result;
    }

    // Boards that cannot reach a win: all minus those that reach one, found by walking the edges backwards.
    static int CountDead(List<int[]> edges, List<bool> won)
    {
        var back = new List<int>[edges.Count];
        for (int i = 0; i < edges.Count; i++) back[i] = new List<int>();
        for (int i = 0; i < edges.Count; i++)
            foreach (int j in edges[i])
                if (j >= 0) back[j].Add(i);
        var good = new bool[edges.Count];
        var queue = new Queue<int>();
        for (int i = 0; i < won.Count; i++)
            if (won[i]) { good[i] = true; queue.Enqueue(i); }
        while (queue.Count > 0)
            foreach (int p in back[queue.Dequeue()])
                if (!good[p]) { good[p] = true; queue.Enqueue(p); }
        int dead = 0;
        foreach (bool g in good) if (!g) dead++;
        return dead;
    }
}
