namespace Quibrel.Tools;

/// <summary>One shipped group: its folder, its board sizes, how many slides are carved and how the limit is set.</summary>
public sealed record GroupPlan(string Folder, int MinColumns, int MaxColumns, int MinRows, int MaxRows,
    int MinSlides, int MaxSlides, int FreeLevels, int Slack, int Seed)
{
    public const int LevelsPerGroup = 20;

    /// <summary>Difficulty rises group by group: larger boards, longer carvings, tighter limits.</summary>
    public static IReadOnlyList<GroupPlan> All { get; } =
    [
        new("base1", 5, 7, 7, 9, 5, 9, FreeLevels: 5, Slack: 3, Seed: 101),
        new("base2", 7, 8, 9, 11, 8, 13, FreeLevels: 0, Slack: 2, Seed: 202),
        new("base3", 8, 9, 11, 13, 11, 17, FreeLevels: 0, Slack: 1, Seed: 303),
        new("extend1", 9, 10, 12, 15, 14, 22, FreeLevels: 0, Slack: 1, Seed: 404),
    ];

    /// <summary>The move limit of level i (0-based) of the group, from the level's fewest moves.</summary>
    public int LimitFor(int i, int minimum) => i < FreeLevels ? 0 : minimum + Slack;
}
