/*
 * Runs the gallery once in the real window, takes a single screenshot, and judges it by counting
 * pixels rather than comparing against a stored image. Layout supplies the regions to count in,
 * and ExpectColour tallies matching pixels per widget and collects shortfalls in a shared list, so
 * one run reports them together. Only when that list is empty does the test go on to the rotated
 * mask, where Depth sorts pixels into inside and outside the turned square and IsStripe recognises
 * the child's colours. Both boots must use the same size, or the regions would not line up with
 * the shot.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using SkiaSharp;
using Xunit.Abstractions;

namespace Game.Tests.EndToEnd;

/// <summary>
/// The UI gallery drawn in the real window. Where things are is read from the same scene
/// booted headless at the window's game-view size (540 × 960), so the checks follow the layout.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class UiGalleryE2E(VirtualDisplay display, ITestOutputHelper output)
{
    readonly WindowRunner runner = new(display, output);

    /// <summary>Screen geometry of the gallery's objects (pixels, y down as in the shot).</summary>
    sealed class Layout
    {
        /// <summary>
        /// Corners are stored as plain vectors already flipped to y down, so they stay usable after
        /// the headless host is disposed at the end of the constructor.
        /// </summary>
        readonly Dictionary<string, Vector2[]> corners = new();

        public Layout(params string[] paths)
        {
            using var host = HeadlessHost.Boot(UiGalleryScene.Name, GameApp.RegisterContent, width: 540, height: 960);
            // One step runs before the corners are read, so they come from a scene that has been
            // updated at least once.
            host.Step();
            foreach (var path in paths)
            {
                var rt = (RectTransform)host.Find(path).Transform;
                var world = rt.GetWorldCorners();
                // The engine's y runs up and the bitmap's runs down: a corner at y = 900 lands on
                // shot row 60. The flip also reverses the winding, which Depth tolerates.
                corners[path] = world.Select(c => new Vector2(c.X, 960 - c.Y)).ToArray();
            }
        }

        public Vector2[] Corners(string path) => corners[path];

        public (int X0, int Y0, int X1, int Y1) Bounds(string path)
        {
            var c = corners[path];
            // The box is rounded outwards and its upper ends are exclusive: corners spanning x
            // 10.4 to 20.2 give 10 and 21, so loops visit columns 10 to 20. For a turned widget it
            // is larger than the widget itself.
            return ((int)c.Min(p => p.X), (int)c.Min(p => p.Y), (int)MathF.Ceiling(c.Max(p => p.X)), (int)MathF.Ceiling(c.Max(p => p.Y)));
        }
    }

    /// <summary>
    /// Layout looks up only these paths, so a path passed to Expect, Corners or Bounds must be
    /// listed here or the dictionary lookup throws.
    /// </summary>
    static readonly string[] Widgets =
    {
        "Canvas/Title", "Canvas/Subtitle", "Canvas/Buttons/Play", "Canvas/Buttons/Shop", "Canvas/Buttons/Locked", "Canvas/Buttons/Burst",
        "Canvas/Bars/Horizontal", "Canvas/Bars/Reverse", "Canvas/Bars/Vertical", "Canvas/Bars/Ring", "Canvas/Bars/SlicedWide",
        "Canvas/Controls/Volume/HandleArea/Handle", "Canvas/Controls/Music/Box/Check", "Canvas/Controls/Name",
        "Canvas/ListFrame/Viewport/Content/Row1", "Canvas/Masks/RotatedMask", "Canvas/Masks/RotatedMask/Clipped", "Canvas/Masks/Bottle",
        "Canvas/Effects/Medal", "Canvas/Effects/Gem", "Canvas/Effects/LockedGem", "Canvas/Easing/OutBack",
    };

    [WindowFact]
    public void The_gallery_draws_every_widget_and_the_rotated_mask_clips_its_child()
    {
        using var run = runner.Run("""
            waitfor Canvas/Masks/RotatedMask 20
            frames 40
            shot gallery.png
            quit
            """, "--scene", UiGalleryScene.Name, "--lang", "English");
        run.AssertExitCode(0);
        Assert.DoesNotContain("[Error]", run.Log);
        using var shot = run.Shot("gallery.png");
        // The layout is computed for exactly this size, so the size is checked before any region
        // is used.
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        var layout = new Layout(Widgets);

        // Each widget shows its own colours inside its rectangle.
        var problems = new List<string>();
        void Expect(string path, Func<SKColor, bool> colour, int count, bool atMost = false) =>
            ExpectColour(shot, layout, problems, path, colour, count, atMost);
        Expect("Canvas/Title", c => c.Red > 235 && c.Green > 235 && c.Blue > 235, 700);
        Expect("Canvas/Subtitle", c => c.Red > 220 && c.Green > 190 && c.Blue < 140, 300);
        Expect("Canvas/Buttons/Play", c => c.Green > 150 && c.Red < 150 && c.Blue < 120, 1500);
        Expect("Canvas/Buttons/Shop", c => c.Blue > 180 && c.Red < 120, 1800);
        Expect("Canvas/Buttons/Locked", c => Math.Abs(c.Red - c.Blue) < 40 && c.Red > 100, 330);
        Expect("Canvas/Buttons/Burst", c => c.Red > 220 && c.Green is > 110 and < 200 && c.Blue < 90, 1400);
        Expect("Canvas/Bars/Horizontal", c => c.Red > 220 && c.Green > 150 && c.Blue < 110, 300);
        Expect("Canvas/Bars/Reverse", c => c.Green > 140 && c.Red < 170 && c.Blue < 120, 200);
        Expect("Canvas/Bars/Vertical", c => c.Red > 200 && c.Green < 150 && c.Blue > 100, 150);
        Expect("Canvas/Bars/Ring", c => c.Red > 220 && c.Green is > 140 and < 200 && c.Blue < 80, 100);
        Expect("Canvas/Bars/SlicedWide", c => c.Green > 150 && c.Red < 150 && c.Blue < 120, 900);
        Expect("Canvas/Controls/Volume/HandleArea/Handle", c => c.Red > 220 && c.Green is > 110 and < 180 && c.Blue < 80, 100);
        Expect("Canvas/Controls/Music/Box/Check", c => c.Green > 150 && c.Red < 120 && c.Blue < 140, 70);
        Expect("Canvas/Controls/Name", c => c.Red > 245 && c.Green > 245 && c.Blue > 245, 2400);
        Expect("Canvas/ListFrame/Viewport/Content/Row1", c => c.Red < 110 && c.Blue > 70 && c.Green < 80, 2800);
        Expect("Canvas/Masks/Bottle", c => c.Green > 170 && c.Red < 120, 900);
        Expect("Canvas/Effects/Medal", c => c.Red > 220 && c.Green > 160 && c.Blue < 90, 370);
        Expect("Canvas/Effects/Gem", c => c.Blue > 180 && c.Red is > 80 and < 200 && c.Green < 120, 480);
        // The grayscale gem is grey where the plain one is purple.
        Expect("Canvas/Effects/LockedGem", c => Math.Abs(c.Red - c.Blue) < 12 && Math.Abs(c.Green - c.Blue) < 12 && c.Red > 60, 590);
        // With a limit of zero, a single purple pixel fails, which catches a gem that is only
        // partly grey and still passes the count above.
        Expect("Canvas/Effects/LockedGem", c => c.Blue > 180 && c.Red < 200 && c.Green < 120, 0, atMost: true);
        Expect("Canvas/Easing/OutBack", c => c.Red > 220 && c.Green > 180 && c.Blue < 110, 15);

        Assert.True(problems.Count == 0, string.Join("\n", problems));

        // The turned mask's child: stripes inside the turned square, none of its colours outside it.
        var mask = layout.Corners("Canvas/Masks/RotatedMask");
        var child = layout.Corners("Canvas/Masks/RotatedMask/Clipped");
        var (x0, y0, x1, y1) = layout.Bounds("Canvas/Masks/RotatedMask/Clipped");
        // Pixels within 4 of the bottle's box are left out of the outside count, so nothing drawn
        // there can pass for a leak of the child.
        var (bx0, by0, bx1, by1) = layout.Bounds("Canvas/Masks/Bottle");
        int inside = 0, insideStripes = 0, outside = 0, outsideStripes = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(shot.Height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(shot.Width, x1); x++)
            {
                // Sampling at the pixel's centre keeps the distance test free of a half-pixel
                // bias.
                var p = new Vector2(x + 0.5f, y + 0.5f);
                if (Depth(child, p) < 0) continue;
                float d = Depth(mask, p);
                bool stripe = IsStripe(shot.GetPixel(x, y));
                // Pixels within 2 of the mask's edge fall in neither count, because blended edge
                // colours would make both checks unreliable.
                if (d > 2f)
                {
                    inside++;
                    if (stripe) insideStripes++;
                }
                else if (d < -2f && !(x >= bx0 - 4 && x <= bx1 + 4 && y >= by0 - 4 && y <= by1 + 4))
                {
                    outside++;
                    if (stripe) outsideStripes++;
                }
            }
        // Without this minimum, the last assertion would pass trivially when no outside pixels
        // were examined.
        Assert.True(outside > 2000, $"the child should reach well outside the mask: {outside} pixels");
        // The comparison is strict, so an empty inside region fails too: 0 > 0 is false.
        Assert.True(insideStripes > inside * 0.9, $"{insideStripes} of {inside} pixels inside the mask show the stripes");
        Assert.True(outsideStripes == 0, $"{outsideStripes} of {outside} pixels outside the turned mask show its child");
    }

    /// <summary>
    /// Two stripe colours share the high red: one with low green and middling blue, the other with
    /// high green and low blue.
    /// </summary>
    static bool IsStripe(SKColor c) =>
        c.Red > 200 && (c.Green < 140 && c.Blue is > 100 and < 190 || c.Green > 170 && c.Blue < 120);

    /// <summary>Signed distance (pixels) inside a convex quad given clockwise or anticlockwise; negative outside.</summary>
    static float Depth(Vector2[] quad, Vector2 p)
    {
        // The summed cross products give twice the signed area; only the sign matters, and it
        // makes inside positive for either winding.
        float area = 0f;
        for (int i = 0; i < 4; i++) area += Cross(quad[i], quad[(i + 1) % 4]);
        float sign = MathF.Sign(area);
        float depth = float.MaxValue;
        for (int i = 0; i < 4; i++)
        {
            var a = quad[i];
            var b = quad[(i + 1) % 4];
            var edge = b - a;
            // Dividing by the edge's length turns the cross product into a distance in pixels, so
            // no two neighbouring corners may coincide. For a square from (0,0) to (10,10) and the
            // point (3,5), the edges give 5, 7, 5 and 3, and the smallest, 3, is returned.
            float d = sign * Cross(edge, p - a) / edge.Length();
            depth = MathF.Min(depth, d);
        }
        return depth;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    static void ExpectColour(SKBitmap shot, Layout layout, List<string> problems, string path, Func<SKColor, bool> colour, int count, bool atMost)
    {
        var (x0, y0, x1, y1) = layout.Bounds(path);
        int n = 0;
        // Clamping to the bitmap keeps GetPixel in range; a widget wholly off screen counts 0
        // pixels and so fails any positive minimum.
        for (int y = Math.Max(0, y0); y < Math.Min(shot.Height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(shot.Width, x1); x++)
                if (colour(shot.GetPixel(x, y))) n++;
        if (atMost ? n > count : n < count)
            problems.Add($"{path}: {n} pixels of {(atMost ? "a colour it should not show" : "its colour")} in ({x0}, {y0})–({x1}, {y1}); {(atMost ? "at most" : "at least")} {count} expected");
    }
}
