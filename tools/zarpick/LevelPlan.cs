namespace Zarpick.Tools;

/// <summary>
/// One level as a plan: one or two columns of chambers stacked on pins above a funnel into the basket.
/// Each chamber is a string of balls, bottom chamber first: 'C' coloured, 'G' grey; or "B", a bomb alone.
/// </summary>
public sealed record LevelPlan(string[][] Columns, bool singleLeft = false)
{
    /// <summary>The pull that wins: the bombs' pins first, each bomb left to go off alone in the empty
    /// basket; then in every column the pins above the bottom one, top down, so every grey ball falls
    /// onto coloured ones; then the bottom pins, one column after the other.</summary>
    public IEnumerable<string> WinningPulls()
    {
        for (int c = 0; c < Columns.Length; c++)
            for (int k = Columns[c].Length - 1; k >= 0; k--)
                if (Columns[c][k] == Bomb) yield return LevelMaker.PinName(c, k);
        for (int c = 0; c < Columns.Length; c++)
            for (int k = Columns[c].Length - 1; k >= 1; k--)
                if (Columns[c][k] != Bomb) yield return LevelMaker.PinName(c, k);
        for (int c = 0; c < Columns.Length; c++)
            if (Columns[c][0] != Bomb) yield return LevelMaker.PinName(c, 0);
    }

    public const string Bomb = "B";

    /// <summary>A level the hasty order (bottom pins first) must not win: one with grey balls or a bomb.</summary>
    public bool IsPuzzle => Columns.Any(c => c.Any(ch => ch.Contains('G') || ch == Bomb));

    public static readonly LevelPlan[][] Groups =
    {
        new LevelPlan[]
        {
            new(new[] { new[] { "CC" } }),
            new(new[] { new[] { "CCC" } }, singleLeft: true),
            new(new[] { new[] { "C", "G" } }),
            new(new[] { new[] { "CC", "G" } }, singleLeft: true),
            new(new[] { new[] { "C", "GG" } }),
            new(new[] { new[] { "CC", "GG" } }, singleLeft: true),
            new(new[] { new[] { "G", "C" } }),
            new(new[] { new[] { "GG", "CC" } }, singleLeft: true),
            new(new[] { new[] { "C", "G", "G" } }),
            new(new[] { new[] { "CC", "G", "GG" } }, singleLeft: true),
            new(new[] { new[] { "C" }, new[] { "C" } }),
            new(new[] { new[] { "C", "G" }, new[] { "CC" } }),
            new(new[] { new[] { "CC" }, new[] { "C", "G" } }),
            new(new[] { new[] { "C", "G" }, new[] { "C", "G" } }),
            new(new[] { new[] { "G", "C" }, new[] { "CC", "GG" } }),
            // Spares: the tool ships the first fifteen of a group that prove.
            new(new[] { new[] { "CC", "C" } }),
            new(new[] { new[] { "CCC", "G" } }, singleLeft: true),
            new(new[] { new[] { "C", "GG" } }, singleLeft: true),
            new(new[] { new[] { "C" }, new[] { "CC" } }),
            new(new[] { new[] { "CC", "G" }, new[] { "C" } }),
            new(new[] { new[] { "C", "G" }, new[] { "C" } }),
            new(new[] { new[] { "CC" }, new[] { "CC", "G" } }),
        },
        new LevelPlan[]
        {
            new(new[] { new[] { "CC" }, new[] { "B", "C" } }),
            new(new[] { new[] { "CC", "GG" }, new[] { "C", "G" } }),
            new(new[] { new[] { "C", "G", "G" }, new[] { "CC" } }),
            new(new[] { new[] { "CCC", "GG" } }),
            new(new[] { new[] { "G", "CC", "G" } }, singleLeft: true),
            new(new[] { new[] { "C", "GG" }, new[] { "G", "CC" } }),
            new(new[] { new[] { "CC", "G", "G" }, new[] { "C", "G" } }),
            new(new[] { new[] { "GG", "C", "C" } }),
            new(new[] { new[] { "C", "G" }, new[] { "C", "G", "G" } }),
            new(new[] { new[] { "CC", "GGG" } }, singleLeft: true),
            new(new[] { new[] { "G", "C" }, new[] { "G", "C" } }),
            new(new[] { new[] { "CC", "G", "GG" }, new[] { "CC" } }),
            new(new[] { new[] { "B", "CC" } }),
            new(new[] { new[] { "C", "G", "G" }, new[] { "C", "G", "G" } }),
            new(new[] { new[] { "GG", "CC" }, new[] { "C", "GG" } }),
            new(new[] { new[] { "C", "G" }, new[] { "B", "C" } }),
            new(new[] { new[] { "CCC", "G", "GG" } }),
            new(new[] { new[] { "CC", "GG", "G" }, new[] { "G", "C", "G" } }),
            // Spares.
            new(new[] { new[] { "CC", "G" }, new[] { "C", "GG" } }),
            new(new[] { new[] { "C", "G", "G" } }, singleLeft: true),
            new(new[] { new[] { "CC", "GG" }, new[] { "CC", "G" } }),
            new(new[] { new[] { "G", "CC" }, new[] { "C", "G" } }),
            new(new[] { new[] { "CCC", "GG", "G" } }, singleLeft: true),
            new(new[] { new[] { "C", "GG" }, new[] { "CC", "GG" } }),
            new(new[] { new[] { "GG", "CC" }, new[] { "CC" } }),
            new(new[] { new[] { "C", "G" }, new[] { "G", "C" } }),
            new(new[] { new[] { "CC", "G", "G" } }),
            new(new[] { new[] { "C", "G", "GG" }, new[] { "C", "G" } }),
            new(new[] { new[] { "CCC", "G" }, new[] { "CC", "GG" } }),
            new(new[] { new[] { "G", "C", "C" }, new[] { "CC" } }),
        },
    };
}
