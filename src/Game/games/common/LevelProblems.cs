using System.Collections;

namespace GameKit;

/// <summary>
/// What is wrong with a level file, in reading order, at most <see cref="Limit"/> lines. A check
/// stops at the limit, so a file with a million faulty records is refused after its first few
/// faults instead of being read to the end and reported line by line.
/// </summary>
public sealed class LevelProblems : IReadOnlyList<string>
{
    public const int DefaultLimit = 20;

    readonly List<string> lines = new();

    public LevelProblems(int limit = DefaultLimit) => Limit = Math.Max(1, limit);

    public int Limit { get; }

    /// <summary>The check ended at the limit; more may be wrong.</summary>
    public bool Stopped { get; private set; }

    public bool IsSound => lines.Count == 0;

    /// <summary>Records a problem; the one that reaches the limit ends the check at once.</summary>
    public void Add(string problem)
    {
        lines.Add(problem);
        if (lines.Count < Limit) return;
        Stopped = true;
        throw new LimitReached();
    }

    /// <summary>Runs a check with a fresh list and returns what it found, up to the limit.</summary>
    public static LevelProblems Check(Action<LevelProblems> check, int limit = DefaultLimit)
    {
        var problems = new LevelProblems(limit);
        try
        {
            check(problems);
        }
        catch (LimitReached)
        {
            // The check ends at the limit; what it found is kept.
        }
        return problems;
    }

    /// <summary>The first few problems on one line, for a log line or an exception message.</summary>
    public string Summary(int shown = 3)
    {
        if (lines.Count == 0) return "no problem";
        var text = string.Join("; ", lines.Take(shown));
        if (Stopped) return text + $"; the check stopped after {lines.Count} problems";
        return lines.Count > shown ? text + $"; and {lines.Count - shown} more" : text;
    }

    public int Count => lines.Count;
    public string this[int index] => lines[index];
    public IEnumerator<string> GetEnumerator() => lines.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    sealed class LimitReached : Exception
    {
    }
}
