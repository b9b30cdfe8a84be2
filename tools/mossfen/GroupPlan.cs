namespace Mossfen.Tools;

/// <summary>One level group to make: its names and price, its boards, and the band of shortest wins it takes.</summary>
public sealed record GroupPlan(
    string Folder, string ChineseName, string EnglishName, string Medal, int UnlockCoin, int UnlockTicket,
    bool Extended, (int columns, int rows)[] Sizes, int Colours, int MinJellies, int MaxJellies,
    int MinStatics, int MaxStatics, int MinMoves, int MaxMoves, int Seed)
{
    public const int Levels = 20;

    /// <summary>Later groups have bigger boards, more jellies and colours, more blocks and longer wins.</summary>
    public static GroupPlan[] All() =>
    [
        new("base1", "软糖初见", "First Wobble", "SilverMedal", 0, 0, false,
            [(3, 3), (3, 4), (4, 4)], 2, 4, 6, 0, 1, 1, 4, 1001),
        new("base2", "三色果冻", "Three Flavours", "SilverMedal", 200, 1, false,
            [(4, 4), (4, 5), (5, 5)], 3, 6, 9, 0, 2, 3, 6, 2002),
        new("base3", "方块迷阵", "Block Maze", "GoldMedal", 400, 2, false,
            [(5, 5), (5, 6), (6, 6)], 3, 8, 11, 1, 3, 4, 8, 3003),
        new("extend1", "果冻大师", "Jelly Master", "GoldMedal", 600, 3, true,
            [(6, 6), (6, 7), (7, 7)], 3, 10, 13, 2, 4, 5, 10, 4004),
    ];
}
