/*
 * Builds one cell per listed ease, with the curve drawn as dots and a ball that repeats it without
 * end. Dots and ball both get their positions from PlotPoint, so the ball's path matches the plot.
 * The tweens keep running after Build returns, with the ball's rectangle as their target.
 */
using System.Numerics;
using Engine;
using Engine.Tweens;
using Engine.UI;
using static UiGalleryWidgets;

/// <summary>The gallery's row of easing curves: each plotted in dots, with a ball tweened along it.</summary>
public static class UiGalleryEasing
{
    static readonly Ease[] Shown = { Ease.OutQuad, Ease.InOutSine, Ease.OutBack, Ease.OutElastic, Ease.OutBounce, Ease.InOutExpo };

    const float CellWidth = 156f, CellHeight = 140f, PlotWidth = 120f, PlotHeight = 70f;

    public static void Build(Transform root, float top)
    {
        var row = Box("Easing", root, 0f, top, 1000f, CellHeight);
        for (int i = 0; i < Shown.Length; i++)
        {
            // Centres the row: six cells at a step of 168 run from x = −420 to 420, and span 996
            // of the 1000 units.
            float x = (i - (Shown.Length - 1) / 2f) * (CellWidth + 12f);
            BuildCell(row, Shown[i], x);
        }
    }

    static void BuildCell(Transform row, Ease ease, float x)
    {
        var cell = Panel(ease.ToString(), row, x, 0f, CellWidth, CellHeight, "ui/panel_dark").RectTransform;
        var plot = Centered("Plot", cell, 0f, 14f, PlotWidth, PlotHeight);
        const int dots = 24;
        // The inclusive bound gives 25 dots, so both ends of the curve are plotted.
        for (int d = 0; d <= dots; d++)
        {
            float t = d / (float)dots;
            var dot = Picture(Centered($"Dot{d}", plot, 0f, 0f, 5f, 5f), "ui/dot");
            dot.Color = new Color(1f, 1f, 1f, 0.55f);
            dot.RectTransform.AnchoredPosition = PlotPoint(t, EaseEval.Evaluate(ease, t));
        }
        var ball = Picture(Centered("Ball", plot, 0f, 0f, 16f, 16f), "ui/dot");
        ball.Color = Color.FromHex("#ffd23f");
        var rt = ball.RectTransform;
        rt.AnchoredPosition = PlotPoint(0f, 0f);
        float end = PlotPoint(1f, 1f).X, high = PlotPoint(1f, 1f).Y;
        // Each tween writes one axis and reads the other back, so they can share the rectangle. X
        // is linear as time and Y carries the ease; equal durations and loop types keep the ball
        // on the curve.
        Tween.To(() => rt.AnchoredPosition.X, v => rt.AnchoredPosition = new Vector2(v, rt.AnchoredPosition.Y), end, 1.6f)
            .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetTarget(rt);
        Tween.To(() => rt.AnchoredPosition.Y, v => rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, v), high, 1.6f)
            .SetEase(ease).SetLoops(-1, LoopType.Yoyo).SetTarget(rt);
        Label("Name", cell, 0f, 100f, CellWidth, 34f, ease.ToString(), 22f, Cream);
    }

    /// <summary>
    /// Maps (0, 0) to (−60, −35) and (1, 1) to (60, 35). Nothing is clamped, so an ease that
    /// overshoots 1 is drawn above the plot.
    /// </summary>
    static Vector2 PlotPoint(float t, float v) => new((t - 0.5f) * PlotWidth, (v - 0.5f) * PlotHeight);
}
