namespace Wembril.Tools;

/// <summary>One level to make: its group, play-area size range, fewest taps and countdown.</summary>
public sealed record PlannedLevel(string Group, int Index, int MinSide, int MaxSide, int Taps, bool Specials, bool Countdown, int Seed)
{
    public string FileName => $"{Index:00}.json";
}

/// <summary>The shipped groups: three base groups and one extended, 20 levels each, harder as they go.</summary>
public static class LevelPlan
{
    public static readonly (string folder, string name, string english, string medal, int coin, int ticket, bool extended)[] Groups =
    [
        ("base1", "初分果冻", "First Splits", "SilverMedal", 0, 0, false),
        ("base2", "果冻花园", "Jelly Garden", "SilverMedal", 200, 0, false),
        ("base3", "弹弹迷阵", "Wobble Maze", "GoldMedal", 400, 0, false),
        ("extend1", "果冻大师", "Jelly Master", "GoldMedal", 0, 2, true),
    ];

    public static IEnumerable<PlannedLevel> All()
    {
        for (int g = 0; g < Groups.Length; g++)
            for (int i = 1; i <= 20; i++)
            {
                // Taps rise through a group; each group starts a little above the last one's start.
                int taps = g switch
                {
                    0 => i <= 6 ? 1 : i <= 14 ? 2 : 3,
                    1 => i <= 6 ? 2 : i <= 14 ? 3 : 4,
                    2 => i <= 6 ? 3 : i <= 14 ? 4 : 5,
                    _ => i <= 8 ? 4 : i <= 15 ? 5 : 6,
                };
                int min = 3 + Math.Min(g, 2), max = 4 + g;
                if (g == 0 && i <= 3) (min, max) = (3, 3);
                bool specials = g >= 1 && i % 3 != 1;
                bool countdown = g >= 1 && i % 4 == 0;
                yield return new PlannedLevel(Groups[g].folder, i, min, max, taps, specials, countdown, 7919 * (g + 1) + i * 104729);
            }
    }
}
