namespace Vornask;

/// <summary>The level asset, shipped as JSON under assets/levels/vornask/.</summary>
public sealed class VornaskLevel
{
    public int number;
    public bool isLevelCorrect = true;
    public Index2 size;
    public Level.DataArray[] items = [];

    /// <summary>The runtime form; it shares this asset's cell arrays.</summary>
    public Level GetLevel() => new() { number = number, isLevelCorrect = isLevelCorrect, size = size, items = items };

    public static VornaskLevel From(Level level) =>
        new() { number = level.number, isLevelCorrect = level.isLevelCorrect, size = level.size, items = level.items };
}
