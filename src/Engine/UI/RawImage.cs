namespace Engine.UI;

/// <summary>A texture drawn in the rectangle (run-time pictures such as gradients).</summary>
public sealed class RawImage : Graphic, ILayoutElement
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 texture coordinates from the lower-left.</summary>
    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    public float PreferredWidth => Texture?.Width ?? 0f;
    public float PreferredHeight => Texture?.Height ?? 0f;

    public void SetNativeSize()
    {
        if (Texture == null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new System.Numerics.Vector2(Texture.Width * UvRect.Width, Texture.Height * UvRect.Height);
    }

    internal override UiTexture GetTexture(in UiDrawContext context) => Texture?.Bind() ?? default;

    internal override void Populate(UiMesh mesh, in UiDrawContext context)
    {
        var uv = UvRect;
        // Texture rows run from the top, so v flips.
        mesh.AddRect(RectTransform.Rect, new System.Numerics.Vector2(uv.XMin, 1f - uv.YMax), new System.Numerics.Vector2(uv.XMax, 1f - uv.YMin), context.Color);
    }
}
