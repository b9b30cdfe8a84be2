using System.Numerics;

namespace Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced,
    /// <summary>Only a part shown, by <see cref="Image.FillAmount"/> (bars, timers).</summary>
    Filled,
}

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite (or a plain colour when it has none) drawn in the rectangle: simple, nine-slice or
/// filled. With no sprite and a transparent colour it still takes presses, which makes an
/// invisible input blocker.
/// </summary>
public class Image : Graphic, ILayoutElement
{
    Sprite? sprite;
    float fillAmount = 1f;

    public Sprite? Sprite
    {
        get => sprite;
        set => sprite = value;
    }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Keep the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sliced images: draw the middle part too.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Sliced images: borders are drawn at 1 / this many canvas units per sprite unit.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>
    /// Where filling starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top.
    /// Radial360: 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills turn clockwise from the origin when true.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sizes the rectangle to the sprite's own size (anchors drawn together first, as the size then is the size).</summary>
    public void SetNativeSize()
    {
        if (sprite == null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = sprite.Size;
    }

    public virtual float PreferredWidth => sprite?.Width ?? 0f;
    public virtual float PreferredHeight => sprite?.Height ?? 0f;

    internal override UiTexture GetTexture(in UiDrawContext context)
    {
        if (sprite == null) return default;
        return sprite.RasterFor(SpriteDensity(context.PixelsPerUnit)).Bind();
    }

    /// <summary>Screen pixels per sprite unit as this image is drawn.</summary>
    float SpriteDensity(float pixelsPerUnit)
    {
        if (sprite == null) return pixelsPerUnit;
        if (Type == ImageType.Sliced) return pixelsPerUnit / MathF.Max(0.01f, PixelsPerUnitMultiplier);
        var size = DrawRect().Size;
        return pixelsPerUnit * MathF.Max(size.X / sprite.Width, size.Y / sprite.Height);
    }

    /// <summary>The rectangle the sprite covers, after keeping its aspect when asked.</summary>
    Rect DrawRect()
    {
        var r = RectTransform.Rect;
        if (!PreserveAspect || sprite == null || Type == ImageType.Sliced || r.Width <= 0 || r.Height <= 0) return r;
        float spriteRatio = sprite.Width / sprite.Height, rectRatio = r.Width / r.Height;
        var pivot = RectTransform.Pivot;
        if (rectRatio > spriteRatio)
        {
            float w = r.Height * spriteRatio;
            return new Rect(r.X + (r.Width - w) * pivot.X, r.Y, w, r.Height);
        }
        float h = r.Width / spriteRatio;
        return new Rect(r.X, r.Y + (r.Height - h) * pivot.Y, r.Width, h);
    }

    internal override void Populate(UiMesh mesh, in UiDrawContext context)
    {
        // Rasters are scaled to whole pixels on each axis, so the sprite fills its texture exactly.
        var uvMax = Vector2.One;
        var color = context.Color;
        switch (Type)
        {
            case ImageType.Sliced when sprite != null && !sprite.Border.IsZero:
                PopulateSliced(mesh, RectTransform.Rect, color, uvMax);
                break;
            case ImageType.Filled:
                PopulateFilled(mesh, DrawRect(), color, uvMax);
                break;
            default:
                mesh.AddRect(DrawRect(), Vector2.Zero, uvMax, color);
                break;
        }
    }

    void PopulateSliced(UiMesh mesh, Rect r, Color color, Vector2 uvMax)
    {
        var s = sprite!;
        var b = s.Border;
        float k = 1f / MathF.Max(0.01f, PixelsPerUnitMultiplier);
        float left = b.Left * k, right = b.Right * k, bottom = b.Bottom * k, top = b.Top * k;
        // A rectangle smaller than its borders shrinks them in proportion instead of folding over.
        float sx = left + right > r.Width && left + right > 0 ? r.Width / (left + right) : 1f;
        float sy = bottom + top > r.Height && bottom + top > 0 ? r.Height / (bottom + top) : 1f;
        left *= sx; right *= sx; bottom *= sy; top *= sy;

        Span<float> xs = stackalloc float[] { r.XMin, r.XMin + left, r.XMax - right, r.XMax };
        Span<float> ys = stackalloc float[] { r.YMin, r.YMin + bottom, r.YMax - top, r.YMax };
        Span<float> us = stackalloc float[] { 0f, b.Left / s.Width * uvMax.X, (1f - b.Right / s.Width) * uvMax.X, uvMax.X };
        // v runs down the texture: the sprite's bottom edge is at uvMax.Y.
        Span<float> vs = stackalloc float[] { uvMax.Y, (1f - b.Bottom / s.Height) * uvMax.Y, b.Top / s.Height * uvMax.Y, 0f };
        for (int yi = 0; yi < 3; yi++)
        {
            for (int xi = 0; xi < 3; xi++)
            {
                if (xi == 1 && yi == 1 && !FillCenter) continue;
                if (xs[xi + 1] - xs[xi] <= 0 || ys[yi + 1] - ys[yi] <= 0) continue;
                var cell = Rect.MinMax(xs[xi], ys[yi], xs[xi + 1], ys[yi + 1]);
                mesh.AddRect(cell, new Vector2(us[xi], vs[yi + 1]), new Vector2(us[xi + 1], vs[yi]), color);
            }
        }
    }

    void PopulateFilled(UiMesh mesh, Rect r, Color color, Vector2 uvMax)
    {
        float f = fillAmount;
        if (f <= 0f) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                float x0 = 0f, x1 = f;
                if (FillOrigin == 1) { x0 = 1f - f; x1 = 1f; }
                var part = Rect.MinMax(r.X + r.Width * x0, r.YMin, r.X + r.Width * x1, r.YMax);
                mesh.AddRect(part, new Vector2(x0 * uvMax.X, 0f), new Vector2(x1 * uvMax.X, uvMax.Y), color);
                break;
            }
            case FillMethod.Vertical:
            {
                float y0 = 0f, y1 = f;
                if (FillOrigin == 1) { y0 = 1f - f; y1 = 1f; }
                var part = Rect.MinMax(r.XMin, r.Y + r.Height * y0, r.XMax, r.Y + r.Height * y1);
                mesh.AddRect(part, new Vector2(0f, (1f - y1) * uvMax.Y), new Vector2(uvMax.X, (1f - y0) * uvMax.Y), color);
                break;
            }
            default:
                RadialFill.Populate(mesh, r, f, FillOrigin, FillClockwise, color, uvMax);
                break;
        }
    }
}
