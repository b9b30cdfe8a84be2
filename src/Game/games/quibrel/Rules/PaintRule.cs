using System.Numerics;

namespace Quibrel;

/// <summary>
/// When a rolling ball paints a cell it passes: once its distance to the roll's end is below the
/// distance from the end to the cell's corner point (x, 0, y) at floor level. Rolling towards +x or
/// +z that corner is the cell's near edge; towards −x or −z it is its far edge.
/// </summary>
public static class PaintRule
{
    /// <summary>The world point the rule measures a cell by.</summary>
    public static Vector3 CornerPoint(Int2 cell) => new(cell.x, 0f, cell.y);

    /// <summary>The centre of a cell at the ball's height.</summary>
    public static Vector3 BallPoint(Int2 cell) => new(cell.x + 0.5f, 0.5f, cell.y + 0.5f);

    public static bool Reached(Vector3 ball, Vector3 target, Int2 cell) =>
        Vector3.Distance(ball, target) < Vector3.Distance(target, CornerPoint(cell));
}
