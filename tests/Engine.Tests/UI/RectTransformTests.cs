/*
 * Checks how RectTransform turns anchors, pivot, size delta and anchored position into a
 * rectangle, and how CanvasScaler and Canvas size the root rectangle. Each test boots its own
 * headless host and disposes it on leaving. The layout tests boot an empty scene, create their
 * objects afterwards and read the results without stepping a frame, while the scaler tests build
 * the canvas inside the boot action. Computed rectangles are compared through Near, which allows
 * for float rounding, but anchored positions must match exactly.
 */
using System.Numerics;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>The child's rectangle in the parent's space (no rotation or scale involved).</summary>
    static Rect InParent(RectTransform rt)
    {
        // Rect is measured from the child's own pivot and LocalPosition places that pivot in the
        // parent, so their sum is in parent coordinates. For the off-centre pivot case, Rect
        // starts at (-25, -75) and LocalPosition is (0, 0).
        var r = rt.Rect;
        return new Rect(rt.LocalPosition.X + r.X, rt.LocalPosition.Y + r.Y, r.Width, r.Height);
    }

    // Parent: 400 × 200 with its pivot at the centre, so its rectangle is (-200, -100) .. (200, 100).
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Cases => new()
    {
        { "centred", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(100, 50), new Rect(-50, -25, 100, 50) },
        { "lower-left corner", new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(100, 50), new Rect(-190, -80, 100, 50) },
        { "upper-right corner", new(1, 1), new(1, 1), new(1, 1), new(-5, -5), new(50, 50), new Rect(145, 45, 50, 50) },
        { "stretched with margins", new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(-20, -40), new Rect(-190, -80, 380, 160) },
        { "top bar", new(0, 1), new(1, 1), new(0.5f, 1f), new(0, -10), new(-40, 60), new Rect(-180, 30, 360, 60) },
        { "off-centre pivot", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.25f, 0.75f), new(0, 0), new(100, 100), new Rect(-25, -75, 100, 100) },
        { "partial span", new(0.25f, 0f), new(0.75f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(0, 0), new Rect(-100, -100, 200, 100) },
        { "partial span, shifted pivot", new(0.25f, 0f), new(0.75f, 0.5f), new(0f, 1f), new(10, -10), new(20, 0), new Rect(-90, -110, 220, 100) },
    };

    /// <summary>
    /// The size is the anchor span plus the size delta, and the anchored position is counted from
    /// the point that the pivot picks within the span. In the last case the anchors span x
    /// -100..100 and y -100..0, so the size is 200 + 20 by 100 + 0. Pivot (0, 1) picks (-100, 0),
    /// the offset (10, -10) moves it to (-90, -10), and the rectangle hangs 100 below that, at
    /// (-90, -110).
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_pivot_and_size_place_the_rectangle(string what, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchored, Vector2 sizeDelta, Rect expected)
    {
        using var host = Boot(() => { });
        var parent = (RectTransform)GameObject.Create<RectTransform>("Parent").Transform;
        parent.SizeDelta = new Vector2(400, 200);
        var child = (RectTransform)GameObject.Create<RectTransform>("Child", parent).Transform;
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.SizeDelta = sizeDelta;
        child.AnchoredPosition = anchored;

        var actual = InParent(child);
        Assert.True(Near(expected, actual), $"{what}: expected {expected}, got {actual}");
        // Reading the anchored position back must give the exact value set, so placing the
        // rectangle may not feed rounding errors into it.
        Assert.Equal(anchored, child.AnchoredPosition);
    }

    /// <summary>
    /// Nothing is stepped after the resize, so a changed parent size has to show in descendants as
    /// soon as they are read.
    /// </summary>
    [Fact]
    public void Resizing_the_parent_moves_anchored_children_and_stretches_stretched_ones()
    {
        using var host = Boot(() => { });
        var parent = (RectTransform)GameObject.Create<RectTransform>("Parent").Transform;
        parent.SizeDelta = new Vector2(400, 200);
        var corner = (RectTransform)GameObject.Create<RectTransform>("Corner", parent).Transform;
        // Anchors and pivot share the upper-right corner, so the offset of -10 is a fixed margin
        // from that corner at any parent size.
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(50, 50);
        corner.AnchoredPosition = new Vector2(-10, -10);
        var fill = (RectTransform)GameObject.Create<RectTransform>("Fill", parent).Transform;
        fill.StretchToParent();
        var grandchild = (RectTransform)GameObject.Create<RectTransform>("Inner", fill).Transform;
        grandchild.AnchorMin = grandchild.AnchorMax = grandchild.Pivot = Vector2.Zero;
        grandchild.SizeDelta = new Vector2(10, 10);

        parent.SizeDelta = new Vector2(600, 300);

        // The resized parent reaches (300, 150). Less the margin, the child's upper-right corner
        // is at (290, 140), and its 50 × 50 rectangle starts at (240, 90).
        Assert.True(Near(new Rect(240, 90, 50, 50), InParent(corner)), InParent(corner).ToString());
        Assert.Equal(new Vector2(-10, -10), corner.AnchoredPosition);
        Assert.Equal(new Vector2(600, 300), fill.Size);
        // The change reaches the grandchild too: it stays in the stretched child's lower-left corner.
        var screen = grandchild.ScreenRect;
        // The root has no canvas and its pivot lies at the origin, so screen coordinates here
        // equal the parent's own: its lower-left corner is (-300, -150).
        Assert.True(Near(new Rect(-300, -150, 10, 10), screen), screen.ToString());
    }

    [Fact]
    public void Reparenting_keeps_the_anchored_position_or_the_world_position_as_asked()
    {
        using var host = Boot(() => { });
        var a = (RectTransform)GameObject.Create<RectTransform>("A").Transform;
        a.SizeDelta = new Vector2(400, 400);
        var b = (RectTransform)GameObject.Create<RectTransform>("B").Transform;
        b.SizeDelta = new Vector2(200, 200);
        // B stands far from A, so keeping the anchored position and keeping the world position
        // give clearly different results.
        b.LocalPosition = new Vector3(1000, 0, 0);

        var keepLocal = (RectTransform)GameObject.Create<RectTransform>("KeepLocal", a).Transform;
        keepLocal.AnchorMin = keepLocal.AnchorMax = Vector2.Zero;
        keepLocal.AnchoredPosition = new Vector2(30, 40);
        keepLocal.SetParent(b, worldPositionStays: false);
        Assert.Equal(new Vector2(30, 40), keepLocal.AnchoredPosition);
        // B's lower-left corner is (-100, -100) in its own space. Adding (30, 40) puts the pivot
        // at (-70, -60), and half of the untouched 100 × 100 size takes the rectangle back to
        // (-120, -110).
        Assert.True(Near(new Rect(-120, -110, 100, 100), InParent(keepLocal)), InParent(keepLocal).ToString());

        var keepWorld = (RectTransform)GameObject.Create<RectTransform>("KeepWorld", a).Transform;
        keepWorld.AnchoredPosition = new Vector2(50, 0);
        var before = keepWorld.ScreenCenter;
        keepWorld.SetParent(b, worldPositionStays: true);
        Assert.True(Vector2.Distance(before, keepWorld.ScreenCenter) < 1e-3f);
        // The pivot stays at world x = 50 while the new parent's centre is at 1000, so the
        // anchored position has to become 50 - 1000 = -950.
        Assert.Equal(new Vector2(-950, 0), keepWorld.AnchoredPosition);
    }

    /// <summary>
    /// The expected values follow from a 1080 × 1920 reference. A 1080 × 1080 screen gives a width
    /// ratio of 1 and a height ratio of 0.5625: match 0 takes the first, match 1 the second, Expand
    /// the smaller and Shrink the larger. The canvas size is the screen size divided by the scale,
    /// as in 1080 / 0.5625 = 1920.
    /// </summary>
    [Theory]
    [InlineData(540, 960, ScreenMatchMode.MatchWidthOrHeight, 0f, 0.5f, 1080, 1920)]
    [InlineData(1080, 1080, ScreenMatchMode.MatchWidthOrHeight, 0f, 1f, 1080, 1080)]
    [InlineData(1080, 1080, ScreenMatchMode.MatchWidthOrHeight, 1f, 0.5625f, 1920, 1920)]
    [InlineData(1080, 1080, ScreenMatchMode.Expand, 0f, 0.5625f, 1920, 1920)]
    [InlineData(1080, 1080, ScreenMatchMode.Shrink, 0f, 1f, 1080, 1080)]
    public void The_scaler_fits_the_reference_resolution_to_the_screen(int width, int height, ScreenMatchMode mode, float match, float scale, float canvasWidth, float canvasHeight)
    {
        using var host = Boot(() =>
        {
            // The scaler is added and configured before the Canvas component, so its settings are
            // already in place when the canvas arrives.
            var go = GameObject.Create<RectTransform>("Canvas");
            var scaler = go.AddComponent<CanvasScaler>();
            scaler.ScreenMatchMode = mode;
            scaler.MatchWidthOrHeight = match;
            go.AddComponent<Canvas>();
        }, width, height);
        var canvas = host.Get<Canvas>("Canvas");
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(canvasWidth, canvas.RectTransform.Size.X, 2);
        Assert.Equal(canvasHeight, canvas.RectTransform.Size.Y, 2);
        // The canvas covers the screen exactly, whatever the scale.
        Assert.True(Near(new Rect(0, 0, width, height), canvas.RectTransform.ScreenRect), canvas.RectTransform.ScreenRect.ToString());
    }

    [Fact]
    public void A_canvas_refits_when_the_screen_changes_size()
    {
        using var host = Boot(() => Canvas());
        Screen.SetSize(540, 960);
        // The canvas is checked only after a frame has run with the new screen size. Half of 1080
        // × 1920 must then give a scale of 0.5.
        host.Step();
        var canvas = host.Get<Canvas>("Canvas");
        Assert.Equal(0.5f, canvas.ScaleFactor, 4);
        Assert.True(Near(new Rect(0, 0, 540, 960), canvas.RectTransform.ScreenRect));
    }

    /// <summary>
    /// Each of the four numbers may differ by less than 0.001. A NaN on either side makes the
    /// comparison false, so a broken layout cannot pass.
    /// </summary>
    static bool Near(Rect a, Rect b) =>
        MathF.Abs(a.X - b.X) < 1e-3f && MathF.Abs(a.Y - b.Y) < 1e-3f && MathF.Abs(a.Width - b.Width) < 1e-3f && MathF.Abs(a.Height - b.Height) < 1e-3f;
}
