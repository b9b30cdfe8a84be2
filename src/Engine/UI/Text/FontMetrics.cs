using Engine.Rendering;
using SkiaSharp;

namespace Engine.UI;

/// <summary>
/// Relates a text's font size (the em, as designers give it) to the font library's size (the
/// height of a line: ascent plus descent), read once per style from the font file.
/// </summary>
internal static class FontMetrics
{
    // Noto Sans CJK's ascent + descent is 1.448 em; used when the file cannot be read.
    const float FallbackLinePerEm = 1.448f;
    static readonly float[] linePerEm = new float[2];

    public static float LineHeightPerEm(FontStyle style)
    {
        int i = (int)style;
        if (linePerEm[i] == 0f) linePerEm[i] = Read(style);
        return linePerEm[i];
    }

    /// <summary>Forgets what was read (the asset folder may differ at the next boot).</summary>
    public static void Reset() => Array.Clear(linePerEm);

    static float Read(FontStyle style)
    {
        string path = Path.Combine(Application.AssetFolder, style == FontStyle.Bold ? FontLibrary.BoldFile : FontLibrary.RegularFile);
        if (!File.Exists(path)) return FallbackLinePerEm;
        try
        {
            using var typeface = SKTypeface.FromFile(path);
            if (typeface == null) return FallbackLinePerEm;
            using var font = new SKFont(typeface, 1000f);
            var m = font.Metrics;
            float line = (-m.Ascent + m.Descent) / 1000f;
            return line > 0.5f && line < 4f ? line : FallbackLinePerEm;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"font metrics of '{path}' unreadable ({e.Message}); assuming {FallbackLinePerEm} lines per em");
            return FallbackLinePerEm;
        }
    }
}
