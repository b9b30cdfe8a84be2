namespace Tesquor.Tools;

/// <summary>One level group: its names, medal, price, and the board sizes and piece counts its levels rise through.</summary>
public sealed record GroupPlan(
    string Folder, string Name, string EnglishName, string Medal, int UnlockCoin, int UnlockTicket, bool Extended,
    int MinRows, int MaxRows, int MinColumns, int MaxColumns, int MinPieces, int MaxPieces, int Notches, int Seed)
{
    public const int LevelsPerGroup = 20;

    public static readonly GroupPlan[] All =
    [
        new("base1", "初试拼块", "First Fits", "SilverMedal", 0, 0, false, 3, 4, 4, 6, 3, 5, 0, 1601),
        new("base2", "错落有致", "Snug Corners", "SilverMedal", 200, 1, false, 4, 5, 5, 7, 5, 6, 2, 1602),
        new("base3", "方寸之间", "Tight Squeeze", "GoldMedal", 400, 2, false, 4, 6, 6, 8, 6, 8, 3, 1603),
        new("extend1", "百变拼图", "Grand Mosaic", "GoldMedal", 600, 3, true, 5, 7, 7, 9, 7, 8, 4, 1604),
    ];

    /// <summary>How far through the group a level is, 0 for its first and 1 for its last.</summary>
    public static float Progress(int index) => index / (float)(LevelsPerGroup - 1);

    public int Lerp(int min, int max, int index, Random random)
    {
        float at = min + (max - min + 0.999f) * Progress(index);
        int size = (int)at;
        // A little variety, never below the group's floor nor above its ceiling.
        if (random.Next(4) == 0) size += random.Next(2) == 0 ? -1 : 1;
        return Math.Clamp(size, min, max);
    }
}
