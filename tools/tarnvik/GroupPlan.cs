namespace Tarnvik.Tools;

/// <summary>One shipped group: its folder, seed, and the ranges its 20 levels rise through.</summary>
sealed record GroupPlan(string Folder, int Seed, int MinWidth, int MaxWidth, int MinDepth, int MaxDepth,
    int MinCars, int MaxCars, int MinObstacles, int MaxObstacles, double VanShare, bool Gates, int FreeLevels, int Slack, int StuckCars)
{
    public const int LevelsPerGroup = 20;

    public static readonly GroupPlan[] All =
    [
        new("base1", 2101, 4, 6, 5, 8, 3, 8, 0, 1, 0.0, false, FreeLevels: 6, Slack: 4, StuckCars: 0),
        new("base2", 2102, 5, 7, 6, 9, 6, 11, 0, 3, 0.15, false, FreeLevels: 0, Slack: 3, StuckCars: 0),
        new("base3", 2103, 6, 8, 7, 10, 8, 13, 1, 4, 0.25, true, FreeLevels: 0, Slack: 2, StuckCars: 0),
        new("extend1", 2111, 6, 8, 8, 11, 10, 15, 2, 5, 0.3, true, FreeLevels: 0, Slack: 1, StuckCars: 0),
    ];

    /// <summary>The move limit of level i with the given optimum: none for the first easy levels, then the optimum plus the slack.</summary>
    public int LimitFor(int index, int optimum) => index < FreeLevels ? 0 : optimum + Slack;
}
