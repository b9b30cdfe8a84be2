/*
 * Draws a vector picture at a requested pixel size and returns its bytes. Render paints into a
 * premultiplied bitmap, copies that out as straight alpha, then has BleedEdges recolour the array
 * in place. No state is kept between calls, and bounds must have a non-zero width and height,
 * since both are divisors.
 */
using SkiaSharp;

namespace Engine;

/// <summary>Turns an SVG picture into straight-alpha RGBA pixels (rows from the top).</summary>
internal static class SvgRaster
{
    public static unsafe byte[] Render(SKPicture picture, SKRect bounds, int width, int height)
    {
        var premul = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // The translate reaches points before the scale does, though it is called after it.
            // With Left 10, Width 50 and width 100, x = 35 lands at (35 - 10) * 2 = 50.
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        var bytes = new byte[width * height * 4];
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* p = bytes)
        {
            using var pixmap = bitmap.PeekPixels();
            pixmap.ReadPixels(straight, (IntPtr)p, width * 4, 0, 0);
        }
        BleedEdges(bytes, width, height);
        return bytes;
    }

    /// <summary>
    /// Gives fully transparent pixels the colour of their visible neighbours, so that smooth
    /// sampling at a shape's edge does not blend in black (a dark fringe).
    /// </summary>
    static void BleedEdges(byte[] p, int w, int h)
    {
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                if (p[i + 3] != 0) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (int dy = -1; dy <= 1; dy++)
                {
                    int yy = y + dy;
                    // As uint, -1 becomes huge, so one test rejects both sides.
                    if ((uint)yy >= (uint)h) continue;
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int xx = x + dx;
                        if ((uint)xx >= (uint)w) continue;
                        int j = (yy * w + xx) * 4;
                        if (p[j + 3] == 0) continue;
                        r += p[j]; g += p[j + 1]; b += p[j + 2]; n++;
                    }
                }
                if (n == 0) continue;
                // Alpha stays 0, so later pixels skip this one as a neighbour: colour spreads by
                // one pixel only, and no copy of the array is needed.
                p[i] = (byte)(r / n); p[i + 1] = (byte)(g / n); p[i + 2] = (byte)(b / n);
            }
        }
    }
}
