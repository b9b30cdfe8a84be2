/*
 * Holds the tower's look as code: ring dimensions, materials, colour presets, the level database
 * and 64 by 32 pixel ball textures. Materials and skins are kept in static fields that ??= fills
 * on the first read, so later reads get the same object and a change made to one shows wherever it
 * is shared. Presets and Database build new objects on each call. Database ties the list of ring
 * types to the template names that DrellupTemplates registers.
 */
using Engine;
using Engine.Rendering3D;

namespace Drellup;

/// <summary>The tower's shared materials, colour presets and ball skin textures, made once per process.</summary>
public static class DrellupArt
{
    /// <summary>
    /// Radii are measured from the pillar's axis. The pillar body is as wide as InnerRadius, and
    /// BallRadius is the middle of the ring: (0.5 + 2.1) / 2 = 1.3.
    /// </summary>
    public const float InnerRadius = 0.5f;
    public const float OuterRadius = 2.1f;
    public const float RingHeight = 0.32f;
    /// <summary>The ball's distance from the pillar's axis, over the middle of the ring.</summary>
    public const float BallRadius = 1.3f;

    static Material? platform, obstacle, pillar, ball, shard, background;

    public static Material Platform => platform ??= new Material(Shader.Standard, "Drellup platform") { Color = Color.White };
    public static Material Obstacle => obstacle ??= new Material(Shader.Standard, "Drellup obstacle")
    {
        Color = Color.FromHex("#2a1f3d"),
        EmissionColor = Color.FromHex("#12081f"),
    };
    public static Material Pillar => pillar ??= new Material(Shader.Standard, "Drellup pillar") { Color = Color.FromHex("#f4f0ff") };
    public static Material Ball => ball ??= new Material(Shader.Standard, "Drellup ball") { Color = Color.White };
    public static Material Shard => shard ??= new Material(Shader.Standard, "Drellup shard") { Color = Color.FromHex("#ff5f5f") };
    public static Material Background => background ??= new Material(Shader.Unlit, "Drellup background") { Color = Color.White };

    static LevelColorPreset Preset(string top, string bottom, string sky, string ground) => new()
    {
        startColor = Color.FromHex(top),
        endColor = Color.FromHex(bottom),
        cameraStartColor = Color.FromHex(sky),
        cameraEndColor = Color.FromHex(ground),
    };

    public static LevelColorPreset[] Presets() =>
    [
        Preset("#ff7eb6", "#7a5cff", "#ffd3e8", "#8f7bff"),
        Preset("#39d5ff", "#3f6bff", "#c8f3ff", "#5c7cff"),
        Preset("#ffd23f", "#ff6b3d", "#fff2c2", "#ff9a6b"),
        Preset("#5ef2a0", "#1fa3a8", "#d6ffe9", "#3fb6b3"),
        Preset("#c58bff", "#ff5fa2", "#efdcff", "#ff8ab9"),
        Preset("#ffa45c", "#d6336c", "#ffe3c9", "#e85c8a"),
    ];

    /// <summary>
    /// Array position i is the ring's type id. The part count and the prefab name both come from
    /// RingTypes.PartCounts[i], so reordering that table changes the id of each ring it moves.
    /// </summary>
    public static LevelDatabase Database()
    {
        var types = new LevelPlatformType[RingTypes.PartCounts.Length];
        for (int i = 0; i < types.Length; i++)
            types[i] = new LevelPlatformType { name = "Ring" + RingTypes.PartCounts[i], elementsAmount = RingTypes.PartCounts[i], prefab = DrellupTemplates.Ring(i) };
        return new LevelDatabase { levelPlatformTypes = types, levelColorPresets = Presets() };
    }

    /// <summary>
    /// The array itself is shared as well: writing to a slot changes that skin for later callers.
    /// The position is the skin id.
    /// </summary>
    static Texture?[]? skins;

    /// <summary>The ball textures by skin id; skin 0 has none and shows the plain salmon ball.</summary>
    public static Texture?[] Skins() => skins ??=
    [
        null,
        Pattern("drellup-skin-1", "#ffffff", "#ff3b5c", Stripes),
        Pattern("drellup-skin-2", "#ffc21a", "#ff6a00", Dots),
        Pattern("drellup-skin-3", "#3fd6a0", "#ffffff", Stripes),
        Pattern("drellup-skin-4", "#5b7bff", "#ffffff", Dots),
        Pattern("drellup-skin-5", "#2b1d55", "#ffe066", Stars),
    ];

    const int SkinWidth = 64, SkinHeight = 32;

    /// <summary>
    /// Horizontal bands: rows 0 to 3, 11 to 14 and 22 to 25 take the accent colour.
    /// </summary>
    static bool Stripes(int x, int y) => y % 11 < 4;
    /// <summary>
    /// One disc in the middle of each 16 pixel cell, four across and two down. At (11, 10) the sum
    /// is 9 + 4 = 13 and the pixel is marked; at (12, 8) it is 16 and is not.
    /// </summary>
    static bool Dots(int x, int y) { int dx = x % 16 - 8, dy = y % 16 - 8; return dx * dx + dy * dy < 14; }
    /// <summary>
    /// Scatters single pixels with two modular patterns; a pixel that meets either one is marked.
    /// </summary>
    static bool Stars(int x, int y) => (x * 7 + y * 13) % 37 == 0 || (x * 11 + y * 5) % 53 == 0;

    static Texture Pattern(string name, string body, string accent, Func<int, int, bool> mark)
    {
        var a = Color.FromHex(body);
        var b = Color.FromHex(accent);
        var pixels = new Color[SkinWidth * SkinHeight];
        // Pixels are stored row by row, so (3, 2) lands at index 2 * 64 + 3 = 131.
        for (int y = 0; y < SkinHeight; y++)
            for (int x = 0; x < SkinWidth; x++) pixels[y * SkinWidth + x] = mark(x, y) ? b : a;
        var t = new Texture(SkinWidth, SkinHeight, name) { WrapMode = TextureWrapMode.Repeat, Bilinear = true };
        t.SetPixels(pixels);
        t.Apply();
        return t;
    }
}
