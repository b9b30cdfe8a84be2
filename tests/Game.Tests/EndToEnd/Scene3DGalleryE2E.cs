using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering3D;
using SkiaSharp;
using Xunit.Abstractions;

namespace Game.Tests.EndToEnd;

/// <summary>The 3D gallery drawn in the real window: lit, shaded, colourful.</summary>
[Collection(WindowCollection.Name)]
public sealed class Scene3DGalleryE2E(VirtualDisplay display, ITestOutputHelper output)
{
    readonly WindowRunner runner = new(display, output);

    [WindowFact]
    public void The_gallery_shows_lit_shaded_objects()
    {
        using var run = runner.Run("""
            waitfor Primitives/Sphere 20
            frames 90
            shot gallery.png
            quit
            """, "--scene", "Scene3DGallery");

        run.AssertExitCode(0);
        Assert.DoesNotContain("[Error]", run.Log);
        using var shot = run.Shot("gallery.png");
        Assert.Equal((540, 960), (shot.Width, shot.Height));

        int colours = DistinctColours(shot, step: 3);
        Assert.True(colours >= 400, run.Describe($"only {colours} distinct colours in a 1-in-3 sample"));

        // Where the sphere lies on screen, from the same scene in the headless host at the window's size.
        var (centre, radius) = SphereOnScreen("Primitives/Sphere", shot.Width, shot.Height);
        // The sun shines from the upper right, in front of the objects.
        var lit = Sample(shot, centre + new Vector2(0.45f, 0.45f) * radius);
        var dark = Sample(shot, centre - new Vector2(0.5f, 0.5f) * radius);
        Assert.True(lit.Red > lit.Green + 40, run.Describe($"the red sphere is not red at {centre}: {lit}"));
        Assert.True(Brightness(lit) > Brightness(dark) + 60, run.Describe($"sphere not shaded: lit side {lit}, dark side {dark}"));
        Assert.True(Brightness(dark) > 40, run.Describe($"the dark side is black, ambient light missing: {dark}"));

        // The canvas lying on the floor: its cream panel and its gold coin where the camera sees them, not the green-white floor.
        var panel = Sample(shot, CanvasPointOnScreen("Floor Panel", new Vector2(150f, 0f), shot.Width, shot.Height));
        var coin = Sample(shot, CanvasPointOnScreen("Floor Panel", new Vector2(-60f, -50f), shot.Width, shot.Height));
        Assert.True(panel.Red > panel.Green && panel.Red > panel.Blue + 15, run.Describe($"no panel on the floor: {panel}"));
        Assert.True(coin.Red > coin.Blue + 80 && coin.Green > coin.Blue + 40, run.Describe($"no coin on the floor panel: {coin}"));
    }

    /// <summary>Where a point of a world-space canvas (canvas units from its centre) shows on screen.</summary>
    static Vector2 CanvasPointOnScreen(string canvasPath, Vector2 local, int width, int height)
    {
        using var host = HeadlessHost.Boot(Scene3DGalleryScene.Name, GameApp.RegisterContent, width: width, height: height);
        var canvas = host.Find(canvasPath).Transform;
        var world = Vector3.Transform(new Vector3(local, 0f), canvas.LocalToWorldMatrix);
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    static (Vector2 Centre, float Radius) SphereOnScreen(string path, int width, int height)
    {
        using var host = HeadlessHost.Boot(Scene3DGalleryScene.Name, GameApp.RegisterContent, width: width, height: height);
        var sphere = host.Get<MeshRenderer>(path);
        var camera = Camera.Main!;
        var c = camera.WorldToScreenPoint(sphere.Bounds.Center);
        var edge = camera.WorldToScreenPoint(sphere.Bounds.Center + camera.Transform.Right * sphere.Bounds.Extents.X);
        return (new Vector2(c.X, c.Y), MathF.Abs(edge.X - c.X));
    }

    /// <summary>The screenshot's pixel at a game-view point (y up from the bottom).</summary>
    static SKColor Sample(SKBitmap shot, Vector2 point) =>
        shot.GetPixel(Math.Clamp((int)point.X, 0, shot.Width - 1), Math.Clamp(shot.Height - 1 - (int)point.Y, 0, shot.Height - 1));

    static int Brightness(SKColor c) => c.Red + c.Green + c.Blue;

    static int DistinctColours(SKBitmap bitmap, int step)
    {
        var seen = new HashSet<uint>();
        for (int y = 0; y < bitmap.Height; y += step)
            for (int x = 0; x < bitmap.Width; x += step)
                seen.Add((uint)bitmap.GetPixel(x, y));
        return seen.Count;
    }
}
