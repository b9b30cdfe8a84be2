using Engine;

namespace Kivlash;

/// <summary>One skin of the game: the shape of its lines and endpoints and its twelve line colours.</summary>
public sealed record SkinLook(string EnglishName, string ChineseName, TubeStyle Tube, EndpointShape Endpoint, string[] Palette)
{
    public Color ColorOf(int index) => Color.FromHex(Palette[index]);
}

/// <summary>
/// The skin table's looks, in skin order. Every palette keeps the same twelve hue families (red,
/// blue, green, yellow, orange, cyan, pink, purple, lime, brown, grey, white), so numbers stay
/// tellable apart at a glance in every skin; the skins differ in tone and shape.
/// </summary>
public static class KivlashSkins
{
    public static readonly SkinLook[] All =
    [
        new("Classic", "经典", new TubeStyle(0.34f, 0.13f, 2.2f), EndpointShape.Puck,
            ["#e8413c", "#2f7de1", "#3db54a", "#f7d038", "#f58a1f", "#2ec4d6", "#ef5da8", "#9156d6", "#a8d83a", "#a0694a", "#a9b1bd", "#f4f1ea"]),
        new("Candy", "糖果", new TubeStyle(0.4f, 0.07f, 4f), EndpointShape.Flower,
            ["#ff5a5f", "#6fa8ff", "#5ee6a8", "#ffe66d", "#ffa45b", "#7fe7f2", "#ff9bd2", "#c29bff", "#d4f06b", "#d9a27a", "#b8c4d6", "#ffffff"]),
        new("Gem", "宝石", new TubeStyle(0.28f, 0.13f, 1.25f), EndpointShape.Gem,
            ["#d7263d", "#1e5eff", "#00a86b", "#ffc300", "#ff6b00", "#00c2d1", "#e0218a", "#8a2be2", "#9bd400", "#b5651d", "#9fb0c6", "#dfe9f3"]),
        new("Neon", "霓虹", new TubeStyle(0.2f, 0.1f, 2f), EndpointShape.Ring,
            ["#ff3b5c", "#3d8bff", "#39ff88", "#fff03b", "#ff9a1f", "#1ff4ff", "#ff4fd8", "#b14dff", "#c6ff3d", "#d7a86e", "#a3a9b8", "#ffffff"]),
        new("Pebble", "卵石", new TubeStyle(0.3f, 0.11f, 1.7f), EndpointShape.Pebble,
            ["#c8553d", "#4a7fb5", "#6b9e4a", "#e3b94b", "#d9843b", "#5fafa8", "#d87a9e", "#8467a8", "#a9bf5a", "#8c6a4f", "#98a2a8", "#ede3d1"]),
        new("Bubble", "泡泡", new TubeStyle(0.3f, 0.16f, 2f), EndpointShape.Bubble,
            ["#ff6b6b", "#4dabf7", "#51cf66", "#ffd43b", "#ff922b", "#3bc9db", "#f783ac", "#9775fa", "#a9e34b", "#c08457", "#adb5bd", "#f8f9fa"]),
    ];
}
