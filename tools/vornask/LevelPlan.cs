namespace Vornask.Tools;

/// <summary>One level group to make: its names and price, its boards, and the band of sure-win shares it takes.</summary>
public sealed record GroupPlan(
    string Folder, string ChineseName, string EnglishName, string Medal, int UnlockCoin, int UnlockTicket,
    bool Extended, (int columns, int rows)[] Sizes, int MinEnemies, int MaxEnemies,
    double MinWalls, double MaxWalls, double MinShare, double MaxShare, int Seed)
{
    public const int Levels = 20;

    /// <summary>
    /// Harder groups have more enemies, bigger boards and fewer cells that win for sure; a level is
    /// easier the larger its share of sure-win cells.
    /// </summary>
    public static GroupPlan[] All() =>
    [
        new("base1", "初来乍到", "First Ground", "SilverMedal", 0, 0, false,
            [(5, 7), (5, 8), (6, 8)], 1, 1, 0.06, 0.16, 0.30, 0.90, 101),
        new("base2", "三方混战", "Three-Way Clash", "SilverMedal", 200, 1, false,
            [(6, 8), (6, 9), (7, 9)], 2, 2, 0.08, 0.18, 0.12, 0.60, 202),
        new("base3", "群雄割据", "Rival Realms", "GoldMedal", 400, 2, false,
            [(7, 9), (7, 10), (8, 10)], 2, 3, 0.08, 0.20, 0.05, 0.35, 303),
        new("extend1", "寸土必争", "Every Inch", "GoldMedal", 600, 3, true,
            [(8, 11), (8, 12), (9, 12)], 3, 3, 0.10, 0.22, 0.01, 0.20, 404),
    ];
}
