namespace Kivlash.Tools;

/// <summary>One level to make: its board, its pairs and whether it limits the strokes.</summary>
public readonly record struct PlannedLevel(string Group, int Index, int Rows, int Columns, int Pairs, bool Limited)
{
    public string FileName => $"{Index:00}.json";

    /// <summary>One stroke per pair, and slack that shrinks relative to the board as it grows.</summary>
    public int StrokeLimit => Pairs + 2 + Pairs / 3;

    /// <summary>Fixed per level, so the tool makes the same levels on every run (string hashes change per process).</summary>
    public int Seed
    {
        get
        {
            uint hash = 2166136261;
            foreach (char ch in Group) hash = (hash ^ ch) * 16777619;
            hash = (hash ^ (uint)Index) * 16777619;
            return (int)(hash & 0x7fffffff);
        }
    }
}

/// <summary>The shipped groups: three base groups and one extended group of twenty, rising from 5 × 5 to 12 × 12.</summary>
public static class LevelPlan
{
    public static IEnumerable<PlannedLevel> All()
    {
        // (first level, rows = columns, pairs at the first and at the last level of the run)
        var groups = new (string name, (int from, int side, int pairsFrom, int pairsTo)[] runs, Func<int, bool> limited)[]
        {
            ("base1", [(1, 5, 3, 5), (7, 6, 4, 6), (14, 7, 5, 7)], i => i > 4 && i % 3 == 0),
            ("base2", [(1, 7, 6, 7), (6, 8, 6, 8), (13, 9, 7, 9)], i => i % 3 == 0),
            ("base3", [(1, 9, 8, 9), (6, 10, 9, 10), (13, 11, 10, 11)], i => i % 3 == 0),
            ("extend1", [(1, 11, 11, 11), (9, 12, 12, 12)], i => i % 2 == 0),
        };
        foreach (var (name, runs, limited) in groups)
            for (int r = 0; r < runs.Length; r++)
            {
                var run = runs[r];
                int last = r + 1 < runs.Length ? runs[r + 1].from - 1 : 20;
                int count = last - run.from + 1;
                for (int i = run.from; i <= last; i++)
                {
                    int step = i - run.from;
                    int pairs = run.pairsFrom + (count == 1 ? 0 : (run.pairsTo - run.pairsFrom) * step * 2 / (count - 1) / 2);
                    pairs = Math.Min(Math.Max(pairs, run.pairsFrom), run.pairsTo);
                    yield return new PlannedLevel(name, i, run.side, run.side, pairs, limited(i));
                }
            }
    }
}
