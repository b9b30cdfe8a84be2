namespace Vornask;

/// <summary>What playing one cell as the tap leads to, over every way the enemies' ties can fall.</summary>
public enum TapVerdict
{
    /// <summary>The player wins however every tie falls.</summary>
    SureWin,
    /// <summary>Some way the ties fall (or the only way) does not win.</summary>
    CanMiss,
    /// <summary>Too many ways to try them all, and none tried so far missed.</summary>
    Unproved,
}

/// <summary>
/// Plays a level's cells as the player's tap through <see cref="SpreadingRules"/>, branching over
/// every enemy tie: each run replays a script of tie choices, and the script is advanced like an
/// odometer until every combination has been played.
/// </summary>
public sealed class TapSolver
{
    /// <summary>Steps after which a fight counts as endless (and so not won).</summary>
    public const int MaxSteps = 2000;

    readonly Level level;
    readonly ScriptedRandom script = new();
    readonly SpreadingRules rules;

    public TapSolver(Level level)
    {
        this.level = level;
        rules = new SpreadingRules(script);
    }

    /// <summary>Fights played by the last <see cref="Prove"/>.</summary>
    public int Runs { get; private set; }

    /// <summary>
    /// Whether the tap at (x, z) wins under every tie, trying at most <paramref name="maxRuns"/> fights.
    /// A cell that cannot take the tap misses.
    /// </summary>
    public TapVerdict Prove(int x, int z, int maxRuns = 4096)
    {
        script.Clear();
        Runs = 0;
        while (true)
        {
            if (Runs == maxRuns) return TapVerdict.Unproved;
            Runs++;
            script.Rewind();
            rules.Load(level);
            if (!rules.PlacePlayer(x, z)) return TapVerdict.CanMiss;
            if (rules.RunToEnd(MaxSteps) != FightResult.Win) return TapVerdict.CanMiss;
            if (!script.Advance()) return TapVerdict.SureWin;
        }
    }

    /// <summary>The result of the tap at (x, z) when every tie takes the choices given (then the first one).</summary>
    public FightResult? Play(int x, int z, params int[] choices)
    {
        script.Clear();
        foreach (int c in choices) script.Push(c);
        script.Rewind();
        rules.Load(level);
        if (!rules.PlacePlayer(x, z)) return null;
        return rules.RunToEnd(MaxSteps);
    }

    /// <summary>Every empty cell, in board order, with its verdict.</summary>
    public List<(Index2 cell, TapVerdict verdict)> ProveAll(int maxRuns = 4096)
    {
        var verdicts = new List<(Index2, TapVerdict)>();
        for (int x = 0; x < level.Columns; x++)
        for (int z = 0; z < level.Rows; z++)
            if (level.items[x].ints[z].type == ItemType.None)
                verdicts.Add((new Index2(x, z), Prove(x, z, maxRuns)));
        return verdicts;
    }

    /// <summary>The first empty cell in board order that wins under every tie, or null.</summary>
    public Index2? FirstSureWin(int maxRuns = 4096)
    {
        for (int x = 0; x < level.Columns; x++)
        for (int z = 0; z < level.Rows; z++)
            if (level.items[x].ints[z].type == ItemType.None && Prove(x, z, maxRuns) == TapVerdict.SureWin)
                return new Index2(x, z);
        return null;
    }

    /// <summary>A random source that replays recorded choices and records a first choice at every new tie.</summary>
    sealed class ScriptedRandom : IRandomSource
    {
        readonly List<(int choice, int count)> choices = new();
        int next;

        public void Clear()
        {
            choices.Clear();
            next = 0;
        }

        public void Push(int choice) => choices.Add((choice, int.MaxValue));

        public void Rewind() => next = 0;

        public int Range(int min, int max)
        {
            int count = max - min;
            if (next < choices.Count)
            {
                var (choice, _) = choices[next];
                choices[next++] = (choice, count);
                return min + Math.Clamp(choice, 0, count - 1);
            }
            choices.Add((0, count));
            next++;
            return min;
        }

        /// <summary>The next combination of choices; false when every one has been played.</summary>
        public bool Advance()
        {
            // Ties past the last one this run reached belong to another branch.
            if (choices.Count > next) choices.RemoveRange(next, choices.Count - next);
            while (choices.Count > 0)
            {
                var (choice, count) = choices[^1];
                if (choice + 1 < count)
                {
                    choices[^1] = (choice + 1, count);
                    return true;
                }
                choices.RemoveAt(choices.Count - 1);
            }
            return false;
        }
    }
}
