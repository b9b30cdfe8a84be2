namespace Drellup.Tools;

/// <summary>
/// One group of levels: its folder, names, ring, seed, and the platform count and obstacle share
/// of its first level and how much each level adds, so every level is taller and denser than the one before.
/// </summary>
public sealed record LevelPlan(string Folder, string Name, string EnglishName, string Medal, bool Extended,
    int TypeId, int Seed, int UnlockCoin, int UnlockTicket, int FirstPlatforms, int PlatformsPerLevel, double FirstDensity, double DensityPerLevel)
{
    public const int LevelsPerGroup = 20;
    /// <summary>No platform has more than this share of obstacles, so a passage is never a sliver.</summary>
    public const double MaxPlatformShare = 0.6;

    public int Platforms(int level) => FirstPlatforms + PlatformsPerLevel * (level - 1);
    public double Density(int level) => FirstDensity + DensityPerLevel * (level - 1);
    /// <summary>The ring of a level: extended groups change ring from level to level.</summary>
    public int Ring(int level) => Extended ? (level - 1) % RingTypes.PartCounts.Length : TypeId;

    public static LevelPlan[] All() =>
    [
        new("base1", "初次下落", "First Drop", "SilverMedal", false, 0, 1101, 0, 0, 12, 2, 0.0, 0.012),
        new("base2", "螺旋高塔", "Spiral Tower", "SilverMedal", false, 1, 2202, 200, 1, 24, 2, 0.14, 0.008),
        new("base3", "急速坠落", "Rapid Fall", "GoldMedal", false, 2, 3303, 400, 2, 36, 2, 0.22, 0.008),
        new("extend1", "狂热之塔", "Fever Tower", "GoldMedal", true, 0, 4404, 600, 3, 48, 2, 0.28, 0.006),
    ];
}
