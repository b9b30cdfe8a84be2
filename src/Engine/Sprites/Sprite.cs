using System.Numerics;
using SkiaSharp;

namespace Engine;

/// <summary>Nine-slice borders in sprite units: the edges that keep their size when a sliced image stretches.</summary>
public readonly record struct SpriteBorder(float Left, float Right, float Top, float Bottom)
{
    public bool IsZero => Left <= 0 && Right <= 0 && Top <= 0 && Bottom <= 0;
}

/// <summary>
/// A picture drawn by the UI: an SVG file under the sprite folder, or the checkered stand-in for
/// a missing one. Its size is in sprite units (the SVG's width and height), which are canvas
/// units at native size. Rasters are made when drawn, at the pixel density they are drawn at
/// (rounded up to a step of √2), so a sprite drawn big stays crisp.
/// </summary>
public sealed class Sprite
{
    const int MaxRasterSide = 4096;

    readonly SKPicture? picture;
    readonly SKRect bounds;
    readonly Dictionary<int, Texture> rasters = new();

    /// <summary>The name it was asked for: its path under the sprite folder without ".svg" ("ui/button_green").</summary>
    public string Name { get; }

    public float Width { get; }
    public float Height { get; }
    public Vector2 Size => new(Width, Height);
    public SpriteBorder Border { get; }

    /// <summary>True for the checkered stand-in drawn in place of a sprite that could not be loaded.</summary>
    public bool IsMissing { get; }

    internal Sprite(string name, SKPicture picture, SpriteBorder border)
    {
        Name = name;
        this.picture = picture;
        bounds = picture.CullRect;
        Width = MathF.Max(1f, bounds.Width);
        Height = MathF.Max(1f, bounds.Height);
        Border = Clamp(border, Width, Height);
    }

    internal Sprite(string missingName)
    {
        Name = missingName;
        IsMissing = true;
        Width = Height = 100f;
    }

    static SpriteBorder Clamp(SpriteBorder b, float w, float h)
    {
        float l = Math.Clamp(b.Left, 0, w), r = Math.Clamp(b.Right, 0, w - l);
        float bottom = Math.Clamp(b.Bottom, 0, h), top = Math.Clamp(b.Top, 0, h - bottom);
        return new SpriteBorder(l, r, top, bottom);
    }

    /// <summary>The step of √2 at or above a density: 2^(k/2) for the smallest such k.</summary>
    internal static float Bucket(float pixelsPerUnit)
    {
        if (!(pixelsPerUnit > 0) || float.IsInfinity(pixelsPerUnit)) return 1f;
        int k = (int)MathF.Ceiling(MathF.Log2(pixelsPerUnit) * 2f - 1e-4f);
        return MathF.Pow(2f, k * 0.5f);
    }

    /// <summary>A raster for drawing at <paramref name="pixelsPerUnit"/> screen pixels per sprite unit, made on first use.</summary>
    internal Texture RasterFor(float pixelsPerUnit)
    {
        if (IsMissing) return Sprites.Checker;
        float scale = Bucket(pixelsPerUnit);
        scale = MathF.Min(scale, MaxRasterSide / MathF.Max(Width, Height));
        int key = BitConverter.SingleToInt32Bits(scale);
        if (rasters.TryGetValue(key, out var tex)) return tex;
        int w = Math.Max(1, (int)MathF.Ceiling(Width * scale));
        int h = Math.Max(1, (int)MathF.Ceiling(Height * scale));
        var rgba = SvgRaster.Render(picture!, bounds, w, h);
        tex = new Texture(w, h, rgba, $"{Name}@{scale:0.###}", keepPixels: false);
        rasters[key] = tex;
        return tex;
    }

    internal void ReleaseRasters()
    {
        foreach (var t in rasters.Values) t.Destroy();
        rasters.Clear();
    }

    public override string ToString() => IsMissing ? $"Sprite({Name}, missing)" : $"Sprite({Name}, {Width} × {Height})";
}
