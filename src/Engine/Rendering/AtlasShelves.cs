namespace Engine.Rendering;

/// <summary>
/// Rows of boxes in a texture that only fills up: a placed box never moves, so a quad built from
/// it stays right for as long as the texture lives. The last row is left open for later boxes.
/// </summary>
internal sealed class AtlasShelves
{
    int x, y, rowHeight;

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Height taken by the rows so far.</summary>
    public int UsedHeight => y + rowHeight;

    public void Reset(int width, int height)
    {
        Width = width;
        Height = height;
        x = y = rowHeight = 0;
    }

    /// <summary>The texture turned out taller than the rows needed: the room left takes later boxes.</summary>
    public void SetHeight(int height) => Height = height;

    /// <summary>The top-left corner for a box of this size, or false when the texture has no room left for it.</summary>
    public bool TryPlace(int width, int height, out int px, out int py)
    {
        px = py = 0;
        if (width > Width) return false;
        if (x + width > Width)
        {
            y += rowHeight;
            x = 0;
            rowHeight = 0;
        }
        if (y + height > Height) return false;
        px = x;
        py = y;
        x += width;
        rowHeight = Math.Max(rowHeight, height);
        return true;
    }
}
