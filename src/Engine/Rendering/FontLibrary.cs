using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The app font (English and Chinese) in its regular and bold styles. Each style is rasterised
/// at a few pixel sizes, each holding only the characters texts have used so far; a text with
/// new characters grows the set. Measuring works in the headless host too.
/// </summary>
/// <remarks>
/// A size is the height of one line in pixels; a text drawn at another size uses the next
/// larger rasterised size, scaled down. When the font files are missing, Raylib's built-in
/// font stands in (estimated metrics in the headless host) and a warning is logged.
/// </remarks>
public static class FontLibrary
{
    public const string RegularFile = "fonts/AppFont-Regular.otf";
    public const string BoldFile = "fonts/AppFont-Bold.otf";

    static readonly int[] RasterSizes = { 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 112, 128 };
    static readonly Family?[] families = new Family?[2];

    sealed class Family(byte[]? data)
    {
        public readonly byte[]? Data = data;
        public readonly FontFace?[] Faces = new FontFace?[RasterSizes.Length];
    }

    /// <summary>Width of the widest line and height of all lines ('\n' breaks a line).</summary>
    public static Vector2 Measure(string text, float size, FontStyle style = FontStyle.Regular)
    {
        if (string.IsNullOrEmpty(text) || !(size > 0)) return Vector2.Zero;
        return FaceFor(style, size).Measure(text, size);
    }

    /// <summary>Draws a text with the bottom-left corner of its box at <paramref name="position"/> (game-view pixels, y up).</summary>
    public static void Draw(string text, Vector2 position, float size, Color color, FontStyle style = FontStyle.Regular)
    {
        if (!RenderPipeline.HasContext || string.IsNullOrEmpty(text) || !(size > 0)) return;
        FaceFor(style, size).Draw(text, position, size, color.ToRaylib());
    }

    /// <summary>The face a text of <paramref name="size"/> pixels per line draws with (the next larger rasterised size).</summary>
    internal static FontFace FaceFor(FontStyle style, float size)
    {
        var family = families[(int)style] ??= LoadFamily(style);
        int slot = 0;
        while (slot < RasterSizes.Length - 1 && RasterSizes[slot] < size) slot++;
        // Without a font file every size shares the built-in font's one face.
        if (family.Data == null) slot = 0;
        return family.Faces[slot] ??= new FontFace(family.Data, RasterSizes[slot]);
    }

    static Family LoadFamily(FontStyle style)
    {
        string path = Path.Combine(Application.AssetFolder, style == FontStyle.Bold ? BoldFile : RegularFile);
        try
        {
            return new Family(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"font '{path}' unavailable ({e.Message}); using the built-in font");
            return new Family(null);
        }
    }

    /// <summary>Forgets every face (and frees its atlas while the graphics context is still there).</summary>
    internal static void Reset()
    {
        for (int s = 0; s < families.Length; s++)
        {
            if (families[s] is not { } family) continue;
            foreach (var face in family.Faces) face?.Unload();
            families[s] = null;
        }
    }
}
