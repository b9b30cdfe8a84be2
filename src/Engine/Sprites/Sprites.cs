using System.Text.Json;

namespace Engine;

/// <summary>
/// The sprite library: SVG files under "assets/sprites/", by name (the path below that folder
/// without ".svg", e.g. "ui/button_green"). A name that cannot be loaded logs once and gives a
/// checkered stand-in, so a missing picture shows instead of stopping the app.
/// </summary>
public static class Sprites
{
    public const string Folder = "sprites";

    static readonly Dictionary<string, Sprite> cache = new(StringComparer.Ordinal);
    static Texture? checker;

    /// <summary>The sprite of that name, loaded on first use; never null.</summary>
    public static Sprite Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        string key = name.Replace('\\', '/');
        if (cache.TryGetValue(key, out var hit)) return hit;
        var sprite = Load(key);
        cache[key] = sprite;
        return sprite;
    }

    /// <summary>
    /// Makes a sprite from SVG text drawn in code and keeps it under the name, in place of any
    /// sprite of that name (a file one included; images still showing the old one keep it);
    /// text that does not parse gives the stand-in.
    /// </summary>
    public static Sprite Register(string name, string svgText)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(svgText);
        string key = name.Replace('\\', '/');
        var sprite = FromText(key, svgText);
        cache[key] = sprite;
        return sprite;
    }

    static Sprite FromText(string name, string svgText)
    {
        try
        {
            var svg = new Svg.Skia.SKSvg();
            var picture = svg.FromSvg(svgText);
            if (picture != null && picture.CullRect.Width > 0 && picture.CullRect.Height > 0) return new Sprite(name, picture, default);
            Log.Error($"sprite '{name}' drawn in code has no size (set width and height or a viewBox); drawing a stand-in");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"sprite '{name}' drawn in code could not be read ({e.Message}); drawing a stand-in");
        }
        return new Sprite(name);
    }

    /// <summary>True when the sprite folder holds an SVG of that name.</summary>
    public static bool Exists(string name)
    {
        string? path = Resources.ResolvePath($"{Folder}/{name.Replace('\\', '/')}.svg");
        return path != null && File.Exists(path);
    }

    static Sprite Load(string name)
    {
        string? path = Resources.ResolvePath($"{Folder}/{name}.svg");
        if (path == null || !File.Exists(path))
        {
            Log.Error($"sprite '{name}' not found; drawing a stand-in");
            return new Sprite(name);
        }
        try
        {
            var svg = new Svg.Skia.SKSvg();
            var picture = svg.Load(path);
            if (picture == null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            {
                Log.Error($"sprite '{name}' has no size (set width and height or a viewBox); drawing a stand-in");
                return new Sprite(name);
            }
            // The loader is not disposed: disposing it would free the picture the sprite keeps for later rasters.
            return new Sprite(name, picture, ReadBorder(name, Path.ChangeExtension(path, null) + ".slice.json"));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"sprite '{name}' could not be read ({e.Message}); drawing a stand-in");
            return new Sprite(name);
        }
    }

    /// <summary>Reads "name.slice.json" ({"left": 24, "right": 24, "top": 24, "bottom": 24}, sprite units) beside the SVG.</summary>
    static SpriteBorder ReadBorder(string name, string slicePath)
    {
        if (!File.Exists(slicePath)) return default;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(slicePath), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = doc.RootElement;
            return new SpriteBorder(Side(root, "left"), Side(root, "right"), Side(root, "top"), Side(root, "bottom"));
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or FormatException)
        {
            Log.Error($"slice borders of sprite '{name}' could not be read ({e.Message}); drawing it unsliced");
            return default;
        }
    }

    static float Side(JsonElement root, string side)
    {
        if (!root.TryGetProperty(side, out var v)) return 0f;
        float f = v.GetSingle();
        if (!(f >= 0) || float.IsInfinity(f)) throw new FormatException($"'{side}' must be a non-negative number");
        return f;
    }

    /// <summary>The magenta and black checker drawn for missing sprites.</summary>
    internal static Texture Checker => checker ??= MakeChecker();

    static Texture MakeChecker()
    {
        const int size = 32, cell = 8;
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int i = (y * size + x) * 4;
                bool magenta = ((x / cell) + (y / cell)) % 2 == 0;
                rgba[i] = magenta ? (byte)255 : (byte)0;
                rgba[i + 1] = 0;
                rgba[i + 2] = magenta ? (byte)255 : (byte)0;
                rgba[i + 3] = 255;
            }
        return new Texture(size, size, rgba, "missing-sprite", keepPixels: false) { Bilinear = false };
    }

    /// <summary>Forgets every loaded sprite and frees its rasters (while the graphics context is there).</summary>
    internal static void Reset()
    {
        foreach (var s in cache.Values) s.ReleaseRasters();
        cache.Clear();
        checker?.Destroy();
        checker = null;
    }
}
