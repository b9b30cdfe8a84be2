namespace Engine.UI;

/// <summary>
/// A graphic that covers its parent's whole rectangle (the screen, under a canvas) and takes
/// every press, so nothing below it can be used: behind a popup, during a transition. It draws
/// its colour (transparent by default; a dim for a modal backdrop).
/// </summary>
public sealed class InputBlocker : Graphic
{
    public InputBlocker() => Color = Color.Clear;

    public override bool RaycastTarget
    {
        get => true;
        set { }
    }

    protected override void Awake()
    {
        base.Awake();
        RectTransform.StretchToParent();
    }

    internal override void Populate(UiMesh mesh, in UiDrawContext context)
    {
        if (context.Color.A <= 0f) return;
        mesh.AddRect(RectTransform.Rect, System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, context.Color);
    }
}
