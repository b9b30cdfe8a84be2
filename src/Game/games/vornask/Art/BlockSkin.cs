using Engine;

namespace Vornask;

/// <summary>
/// One skin of the blocks: its shape and, for an own-colour skin, the colours of its four block
/// materials (player, enemy 1, enemy 2, enemy 3). A skin without colours of its own takes the
/// colours of the level's preset.
/// </summary>
public sealed record BlockSkin(string EnglishName, BlockShape Shape, Color[]? OwnColors)
{
    public bool TakesPresetColors => OwnColors == null;
}
