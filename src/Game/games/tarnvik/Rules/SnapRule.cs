namespace Tarnvik;

/// <summary>
/// A car that touches something returns to the grid: the nearest whole cell to where it stands,
/// pulled a third of a cell back against its travel, halves to even. So it goes back to the cell
/// it left unless it ran more than 5/6 of a cell past it.
/// </summary>
public static class SnapRule
{
    /// <param name="position">The centre's coordinate on one axis.</param>
    /// <param name="offset">From the anchor corner to the centre on that axis.</param>
    /// <param name="direction">The travel direction's component on that axis (−1, 0 or 1).</param>
    public static float Snap(float position, float offset, float direction) =>
        (float)(int)Math.Round((double)position - offset - direction / 3.0, MidpointRounding.ToEven) + offset;
}
