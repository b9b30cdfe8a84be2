using System.Numerics;
using Raylib_cs;

namespace Engine.Rendering;

/// <summary>
/// Flat 2D drawing into the game view, for render passes. Coordinates are game-view pixels
/// from the bottom-left corner, y up; a rectangle is given by its bottom-left corner and size.
/// Outside a window (the headless host) nothing is drawn.
/// </summary>
public static class Draw2D
{
    /// <summary>A rectangle shaded from <paramref name="bottom"/> at its lower edge to <paramref name="top"/> at its upper edge.</summary>
    public static void RectGradient(float x, float y, float width, float height, Color bottom, Color top)
    {
        if (!RenderPipeline.HasContext) return;
        int left = (int)MathF.Round(x);
        int upper = (int)MathF.Round(RaylibConvert.FlipY(y + height));
        int w = (int)MathF.Round(x + width) - left;
        int h = (int)MathF.Round(RaylibConvert.FlipY(y)) - upper;
        if (w <= 0 || h <= 0) return;
        Raylib.DrawRectangleGradientV(left, upper, w, h, top.ToRaylib(), bottom.ToRaylib());
    }

    /// <summary>A text in the app font; see <see cref="FontLibrary.Draw"/>.</summary>
    public static void Text(string text, Vector2 position, float size, Color color, FontStyle style = FontStyle.Regular) =>
        FontLibrary.Draw(text, position, size, color, style);
}
