namespace Frenzal.Tools;

/// <summary>One level to make: its group, box area, cannons beyond one per line of the longer side less two, corner and stop shares, and the fewest cannons its order needs.</summary>
public sealed record PlannedLevel(string Group, int Index, int MinSide, int MaxSide, int Cannons, int Colours,
    double Corners, double Stops, int MinOrder, int Seed)
{
    public string FileName => $"{Index:00}.json";
}

/// <summary>The shipped groups: three base groups and one extended, 20 levels each, harder as they go.</summary>
public static class LevelPlan
{
    public static readonly (string folder, string name, string english, string medal, int coin, int ticket, bool extended)[] Groups =
    [
        ("base1", "初试炮彩", "First Shots", "SilverMedal", 0, 0, false),
        ("base2", "转角彩绘", "Corner Paint", "SilverMedal", 200, 0, false),
        ("base3", "炮火画廊", "Cannon Gallery", "GoldMedal", 400, 0, false),
        ("extend1", "色彩大师", "Colour Master", "GoldMedal", 0, 2, true),
    ];

    public static IEnumerable<PlannedLevel> All()
    {
        for (int g = 0; g < Groups.Length; g++)
            for (int i = 1; i <= 20; i++)
            {
                int step = (i - 1) / 5;   // 0..3 within a group
                var plan = g switch
                {
                    0 => new PlannedLevel("", i, 3, 3 + Math.Min(step, 2), 2 + step, 2 + Math.Min(step, 1), 0, 0, 2 + step / 2, 0),
                    1 => new PlannedLevel("", i, 4, 5, 3 + step, 3, 0.12 + 0.03 * step, 0, 3 + step / 2, 0),
                    2 => new PlannedLevel("", i, 4, 6, 4 + step, 3 + Math.Min(step, 1), 0.15 + 0.03 * step, 0.05, 3 + step / 2, 0),
                    _ => new PlannedLevel("", i, 5, 7, 5 + step, 4, 0.18 + 0.03 * step, 0.06, 4 + step / 2, 0),
                };
                if (g == 0 && i == 1) plan = plan with { Cannons = 2, MinOrder = 2 };
                yield return plan with { Group = Groups[g].folder, Seed = 7919 * (g + 1) + i * 104729 };
            }
    }
}
