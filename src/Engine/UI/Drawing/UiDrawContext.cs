namespace Engine.UI;

/// <summary>What a graphic needs to know to emit its triangles for one draw.</summary>
internal readonly struct UiDrawContext
{
    /// <summary>The graphic's colour with its state tint and the canvas groups' alpha multiplied in.</summary>
    public readonly Color Color;

    /// <summary>Screen pixels per local unit (canvas scale × the transform's scale), to pick raster sizes.</summary>
    public readonly float PixelsPerUnit;

    public UiDrawContext(Color color, float pixelsPerUnit)
    {
        Color = color;
        PixelsPerUnit = pixelsPerUnit;
    }
}

/// <summary>A texture as the painter binds it: a graphics-context texture id (0: plain white) and its size.</summary>
internal readonly struct UiTexture
{
    public readonly uint Id;
    public readonly int Width, Height;

    public UiTexture(uint id, int width, int height)
    {
        Id = id;
        Width = width;
        Height = height;
    }

    public bool IsWhite => Id == 0;
}
