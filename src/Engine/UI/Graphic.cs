namespace Engine.UI;

/// <summary>
/// Something drawn on a canvas in its rect transform's rectangle: a colour (with alpha), a
/// "takes presses" flag (<see cref="RaycastTarget"/>) and an optional material effect.
/// Graphics draw in hierarchy order: a later sibling draws over an earlier one, a child over
/// its parent.
/// </summary>
public abstract class Graphic : Behaviour
{
    Color color = Color.White;

    /// <summary>The state colour a selectable lays over its target graphic (multiplied in when drawn).</summary>
    internal Color StateTint = Color.White;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>The colour's alpha, 0..1.</summary>
    public float Alpha
    {
        get => color.A;
        set => color.A = value;
    }

    /// <summary>True: the graphic takes presses (and stops them reaching what is below it).</summary>
    public virtual bool RaycastTarget { get; set; } = true;

    /// <summary>An optional effect (shine, grayscale); null draws plainly.</summary>
    public UiMaterial? Material { get; set; }

    public RectTransform RectTransform => UiObjects.RectOf(GameObject);

    protected override void Awake() => UiObjects.RectOf(GameObject);

    /// <summary>True when the screen point (pixels, y up) would press this graphic (inside its rotated rectangle).</summary>
    public virtual bool Raycast(System.Numerics.Vector2 screenPoint) => RectTransform.RectangleContainsScreenPoint(screenPoint);

    /// <summary>Adds this graphic's triangles, in local space, with <paramref name="tint"/> multiplied into its colour.</summary>
    internal abstract void Populate(UiMesh mesh, in UiDrawContext context);

    /// <summary>The texture the triangles sample (null: plain white).</summary>
    internal virtual UiTexture GetTexture(in UiDrawContext context) => default;
}
