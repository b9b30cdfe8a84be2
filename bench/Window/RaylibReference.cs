using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Bench.Window;

/// <summary>
/// The yardstick: raw Raylib, with nothing of ours in between, drawing a number of textured
/// 64 × 64 quads (a soft round sprite, alpha-blended) into a render target the size of the
/// game view and copying it to the window, as the app's window host does. The benchmark draws
/// one reference frame after each measured frame of a scene, in the same window, so both see
/// the same machine at the same moment (a shared machine's load moves both alike).
/// </summary>
public sealed class RaylibReference : IDisposable
{
    public const int QuadSize = 64;

    readonly Texture2D texture;
    readonly RenderTexture2D target;
    readonly int width, height;
    int frame;

    /// <summary>Makes the sprite and the render target; needs the open window.</summary>
    public RaylibReference()
    {
        width = Raylib.GetScreenWidth();
        height = Raylib.GetScreenHeight();
        var image = Raylib.GenImageGradientRadial(QuadSize, QuadSize, 0.4f, Color.White, new Color(255, 255, 255, 0));
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        target = Raylib.LoadRenderTexture(width, height);
    }

    /// <summary>Draws and shows one frame of <paramref name="quads"/> quads; returns its time in milliseconds.</summary>
    public double DrawFrame(int quads)
    {
        long start = Stopwatch.GetTimestamp();
        frame++;
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(40, 60, 90, 255));
        var src = new Rectangle(0, 0, QuadSize, QuadSize);
        int columns = Math.Max(1, (width - QuadSize) / 24);
        for (int i = 0; i < quads; i++)
        {
            // Spread over the view, drifting a little each frame so no two frames are the same.
            float x = (i % columns) * 24 + (frame % 24);
            float y = (i / columns * 24 + frame) % Math.Max(1, height - QuadSize);
            var tint = new Color((byte)(120 + i * 37 % 136), (byte)(120 + i * 59 % 136), (byte)(120 + i * 83 % 136), (byte)255);
            Raylib.DrawTexturePro(texture, src, new Rectangle(x, y, QuadSize, QuadSize), Vector2.Zero, 0f, tint);
        }
        Raylib.EndTextureMode();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(target);
        Raylib.UnloadTexture(texture);
    }
}

/// <summary>Mean and 95th percentile of a run of frame times, in milliseconds.</summary>
public readonly record struct FrameTimes(double Mean, double P95)
{
    public static FrameTimes Of(double[] times)
    {
        if (times.Length == 0) return default;
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        return new FrameTimes(sorted.Average(), sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.95))]);
    }
}
