/*
 * Holds the settings from which the main program makes each group of liquid-sort levels. For every
 * slot the program asks ShapeOf for a shape, deals it repeatedly with one generator seeded from
 * Seed, and keeps the hardest winnable deal. After sorting the kept levels by optimum it calls
 * LimitFor with the new position, so a limit belongs to the final order and not to the slot that
 * shaped the level.
 */
namespace Glumvane.Tools;

/// <summary>
/// One level group to generate: its folder, the shape of each level slot, and from which level
/// on the levels carry a move limit (the optimum × factor, rounded up, plus a few spare moves).
/// </summary>
public sealed record GroupPlan(string Folder, int Seed, Func<int, LevelShape> ShapeOf, int FirstLimited, float LimitFactor, int LimitExtra)
{
    /// <summary>
    /// Slots run from 0 to 19. The last arm of every ShapeOf switch catches all higher indexes, so
    /// a larger count would only repeat that shape.
    /// </summary>
    public const int LevelsPerGroup = 20;

    /// <summary>
    /// In this table and those below, each inner array cuts one bottle's worth into layers and must
    /// sum to 100. The generator picks one cut at random per bottle of a colour, so editing a table
    /// changes the levels dealt from it.
    /// </summary>
    static readonly int[][] Halves = { new[] { 50, 50 } };
    static readonly int[][] Quarters = { new[] { 25, 25, 25, 25 } };
    static readonly int[][] Thirds = { new[] { 40, 30, 30 }, new[] { 50, 25, 25 } };
    static readonly int[][] Mixed = { new[] { 50, 25, 25 }, new[] { 40, 30, 30 }, new[] { 20, 30, 50 }, new[] { 25, 25, 25, 25 } };
    static readonly int[][] Fine = { new[] { 20, 30, 50 }, new[] { 20, 20, 30, 30 }, new[] { 25, 25, 25, 25 }, new[] { 10, 20, 30, 40 } };

    /// <summary>
    /// The index is zero-based and 0 means no limit. In base1, index 7 gives 0, while index 8 with
    /// optimum 11 gives 16.5, rounded up to 17, plus 3, so 20.
    /// </summary>
    public int LimitFor(int levelIndex, int optimum) =>
        levelIndex < FirstLimited ? 0 : (int)MathF.Ceiling(optimum * LimitFactor) + LimitExtra;

    /// <summary>The shipped groups, easiest first: three base groups and one extended group.</summary>
    public static readonly GroupPlan[] All =
    {
        new("base1", 101, i => i switch
        {
            0 => new LevelShape(2, 0, 1, Halves, 2),
            1 => new LevelShape(3, 0, 1, Halves, 3),
            < 5 => new LevelShape(3, 0, 2, Thirds, 4),
            < 8 => new LevelShape(4, 0, 2, Quarters, 6),
            < 12 => new LevelShape(4, 0, 2, Mixed, 7),
            < 16 => new LevelShape(5, 0, 2, Quarters, 10),
            _ => new LevelShape(6, 0, 2, Mixed, 11),
        }, FirstLimited: 8, LimitFactor: 1.5f, LimitExtra: 3),
        new("base2", 202, i => i switch
        {
            < 4 => new LevelShape(5, 0, 2, Mixed, 10),
            < 8 => new LevelShape(6, 0, 2, Quarters, 14),
            < 12 => new LevelShape(6, 1, 2, Mixed, 14),
            < 16 => new LevelShape(7, 0, 2, Quarters, 17),
            _ => new LevelShape(7, 1, 2, Mixed, 17),
        }, FirstLimited: 0, LimitFactor: 1.4f, LimitExtra: 2),
        new("base3", 303, i => i switch
        {
            < 4 => new LevelShape(7, 0, 2, Fine, 16),
            < 8 => new LevelShape(8, 0, 2, Quarters, 20),
            < 12 => new LevelShape(7, 1, 2, Fine, 18),
            < 16 => new LevelShape(8, 1, 2, Fine, 20),
            _ => new LevelShape(9, 0, 2, Quarters, 24),
        }, FirstLimited: 0, LimitFactor: 1.3f, LimitExtra: 2),
        new("extend1", 404, i => i switch
        {
            < 4 => new LevelShape(8, 1, 2, Mixed, 20),
            < 8 => new LevelShape(9, 1, 2, Fine, 22),
            < 12 => new LevelShape(10, 0, 2, Quarters, 26),
            < 16 => new LevelShape(9, 1, 2, Quarters, 26),
            _ => new LevelShape(10, 1, 2, Fine, 26),
        }, FirstLimited: 0, LimitFactor: 1.25f, LimitExtra: 1),
    };
}
