namespace Engine.UI;

/// <summary>
/// Keeps the UI's rectangles current: fits the canvases to the game view and runs the layout
/// before the pointer events (so presses hit what is drawn) and again after the late
/// callbacks, before drawing; then moves the scroll views (inertia, clamping, value events).
/// </summary>
internal sealed class UiLayoutSystem : EngineSystem
{
    public override int Order => 100;

    public override void BeforeUpdate() => Refresh();

    public override void LateUpdate()
    {
        Refresh();
        float dt = Time.UnscaledDeltaTime;
        var scrolls = ScrollRect.Active;
        for (int i = 0; i < scrolls.Count; i++)
        {
            try { scrolls[i].Tick(dt); }
            catch (Exception e) { Guard.Report(scrolls[i], e); }
        }
    }

    /// <summary>Canvases fitted and layout run: what hit tests and screen positions need.</summary>
    public static void Refresh()
    {
        Canvases.FitAll();
        UiLayout.Rebuild();
    }

    public override void Reset()
    {
        Canvases.Reset();
        LayoutGroup.Active.Clear();
        ContentSizeFitter.Active.Clear();
        ScrollRect.Active.Clear();
        Sprites.Reset();
        FontMetrics.Reset();
    }
}
