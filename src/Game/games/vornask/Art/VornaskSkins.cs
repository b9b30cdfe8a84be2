/*
 * Defines the block skins as a name, a shape and optional own colours. A skin's position in the
 * array is its id, so inserting or reordering entries changes which skin an id selects.
 * KeepsOwnColors restates by number which entries carry colours, and ColorsController asks it
 * whether to paint the level's preset over the skin's materials.
 */
using Engine;

namespace Vornask;

/// <summary>
/// The skin table by skin id. Ids 2, 3 and 8 to 18 keep the colours of their own block
/// materials; the other ids take the colours of the level's preset.
/// </summary>
public static class VornaskSkins
{
    static Color[] C(params string[] hex) => Array.ConvertAll(hex, Color.FromHex);

    /// <summary>
    /// Ids run from 0 (Classic) to 18 (Royal). A null colour list marks a skin that takes preset
    /// colours, here ids 0, 1 and 4 to 7; giving one of them colours, or adding a coloured skin,
    /// needs the same change in KeepsOwnColors.
    /// </summary>
    public static readonly BlockSkin[] All =
    [
        new("Classic", BlockShape.RoundedCube, null),
        new("Pillow", BlockShape.Pillow, null),
        new("Candy", BlockShape.Ball, C("#ff6fa8", "#4fd6b0", "#ffd54a", "#a98bff")),
        new("Jewel", BlockShape.Octagon, C("#e0245e", "#2f6fe4", "#19a974", "#8e44c9")),
        new("Puck", BlockShape.Puck, null),
        new("Star", BlockShape.Star, null),
        new("Kite", BlockShape.Diamond, null),
        new("Heart", BlockShape.Heart, null),
        new("Neon", BlockShape.RoundedCube, C("#39ff88", "#ff2fb0", "#27e3ff", "#ff9a1f")),
        new("Pastel", BlockShape.Pillow, C("#8fd3ff", "#ffb3c7", "#c8f59a", "#e2c4ff")),
        new("Autumn", BlockShape.Puck, C("#f28c28", "#8b5a2b", "#9aa33b", "#a8323e")),
        new("Ocean", BlockShape.Ball, C("#1fb5a8", "#233f8c", "#6fd7ff", "#ff7b6b")),
        new("Treasure", BlockShape.Star, C("#ffc83d", "#b9c3cf", "#cd7f32", "#e0734a")),
        new("Forest", BlockShape.Hexagon, C("#5cb85c", "#7a4e2d", "#c9b458", "#3d6b4f")),
        new("Sunset", BlockShape.Heart, C("#ff5e57", "#ffb142", "#9c5bd6", "#ff8ac1")),
        new("Ice", BlockShape.Diamond, C("#9fe8ff", "#5a7dff", "#d6f3ff", "#7ac7c7")),
        new("Berry", BlockShape.Flower, C("#e8407a", "#6a3fb5", "#ff8fb1", "#3a8fd1")),
        new("Stone", BlockShape.Cross, C("#d9d4c7", "#6e6a63", "#a39a86", "#8a7d6b")),
        new("Royal", BlockShape.Tower, C("#f3c33b", "#7b3fd1", "#c0392b", "#1f8a70")),
    ];

    /// <summary>Skin ids 2, 3 and 8 to 18 keep their own colours.</summary>
    public static bool KeepsOwnColors(int skinId) => skinId is 2 or 3 or (>= 8 and <= 18);

    /// <summary>
    /// With 19 entries, id 25 becomes 18 and id -1 becomes 0.
    /// </summary>
    public static int Clamp(int skinId) => Math.Clamp(skinId, 0, All.Length - 1);
}
