using Engine;

namespace Tarnvik;

/// <summary>
/// The car skins and car-park (environment) skins: one table that the car and dressing models are
/// built from, that the shell's skin list (skins.json) follows in order, and that the game's own
/// store lists as products. A skin's index is its place in its list and its shell skin index;
/// the store's product ids follow the framework's mapping (cars from 1, car parks from 11).
/// </summary>
public static class TarnvikSkins
{
    /// <summary>A car skin: its name and the body colours a car of the skin draws from.</summary>
    public sealed record CarSkin(string Name, string ChineseName, string[] Bodies, string Trim, string Glass, bool Stripes = false);

    /// <summary>A car-park skin: the ground, its parking lines, the kerb and the dressing's colours.</summary>
    public sealed record EnvironmentSkin(string Name, string ChineseName, string Ground, string GroundAlt, string Lines, string Road,
        string Kerb, string Grass, string Accent, string Obstacle);

    public static readonly CarSkin[] Cars =
    [
        new("City", "城市", ["#ff4a4a", "#3f8cff", "#ffc22e", "#35c46a", "#ff8a2a", "#a35cff"], "#2b2f3a", "#9fdcff"),
        new("Candy", "糖果", ["#ff7eb6", "#7ee0ff", "#ffe27a", "#b59cff", "#8cf0b4"], "#ffffff", "#d9f4ff"),
        new("Racer", "赛车", ["#e8222e", "#1f5fe0", "#f5c400", "#10a35a"], "#111318", "#7fb8ff", Stripes: true),
        new("Taxi", "出租", ["#ffcf1f", "#ffb300", "#ffd84d"], "#1d1d1d", "#a9d8ff", Stripes: true),
        new("Police", "警车", ["#f4f6fb", "#23314f"], "#0d1424", "#8ec9ff", Stripes: true),
        new("Neon", "霓虹", ["#00e5ff", "#ff2fd6", "#a6ff00", "#ffea00"], "#14101f", "#f0b3ff"),
    ];

    public static readonly EnvironmentSkin[] Environments =
    [
        new("Downtown", "市中心", "#5d6573", "#555c69", "#f4f4f4", "#3b404a", "#c9ccd3", "#6cc25a", "#ffb400", "#e8eaee"),
        new("Seaside", "海滨", "#d9c49a", "#d0b98c", "#ffffff", "#8a8f99", "#f1e6cc", "#3fc2d8", "#ff6f61", "#f7efe0"),
        new("Forest", "森林", "#4d6b45", "#47633f", "#f2f0d8", "#3d4438", "#b9b48f", "#2f8a3c", "#ffcc33", "#8b5a2b"),
        new("Snow", "雪地", "#dfe9f2", "#d3dfea", "#5b8bd6", "#9aa8b8", "#ffffff", "#eef6ff", "#e5484d", "#b6d3ef"),
    ];

    public const int FirstCarProductId = 1;
    public const int FirstEnvironmentProductId = 11;

    public static int CarProductId(int index) => FirstCarProductId + index;
    public static int EnvironmentProductId(int index) => FirstEnvironmentProductId + index;

    /// <summary>The car skin of a product id, clamped into the table (an unknown id shows the first skin).</summary>
    public static int CarIndexOf(int productId) => Clamp(productId - FirstCarProductId, Cars.Length);
    public static int EnvironmentIndexOf(int productId) => Clamp(productId - FirstEnvironmentProductId, Environments.Length);

    public static int ClampCar(int index) => Clamp(index, Cars.Length);
    public static int ClampEnvironment(int index) => Clamp(index, Environments.Length);

    static int Clamp(int index, int count) => index < 0 || index >= count ? 0 : index;

    public static Color Hex(string hex) => Color.FromHex(hex);
}
