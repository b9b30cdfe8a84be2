namespace Quibrel;

/// <summary>
/// How a drag becomes a move: nothing until it is longer than 50 pixels; then the larger axis
/// wins, and a tie goes to the vertical. Screen right is grid +x, screen up grid +y.
/// </summary>
public static class SwipeRule
{
    public const float MinDragPixels = 50f;

    public static bool TryClassify(float dx, float dy, out Int2 direction)
    {
        direction = Int2.Zero;
        if (dx * dx + dy * dy <= MinDragPixels * MinDragPixels) return false;
        if (MathF.Abs(dx) > MathF.Abs(dy)) direction = dx > 0 ? Int2.Right : Int2.Left;
        else direction = dy > 0 ? Int2.Up : Int2.Down;
        return true;
    }
}
