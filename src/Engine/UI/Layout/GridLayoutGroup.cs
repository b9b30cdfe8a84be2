/*
 * Lays children out in equal cells, filling each row before the next. The base class gathers the
 * children, then asks for a preferred size or an arrangement, one axis at a time with widths
 * first. Both paths get their column count from Columns and derive the rows by rounding up.
 */
using System.Numerics;

namespace Engine.UI;

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Children in cells of <see cref="CellSize"/>, row by row from the upper-left, as many columns as fit (or as constrained).</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>The number of columns or rows the constraint fixes.</summary>
    public int ConstraintCount { get; set; } = 2;

    int Columns(int n, bool fromWidth)
    {
        int count = Math.Max(1, ConstraintCount);
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount: return count;
            // Rounds up so that every child has a column: 7 children in 3 rows give (7 + 2) / 3 =
            // 3 columns.
            case GridConstraint.FixedRowCount: return Math.Max(1, (n + count - 1) / count);
        }
        // The preferred width can't depend on the current width, so a near-square grid is assumed:
        // 5 children give 3 columns.
        if (!fromWidth) return Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(n)));
        float inner = InnerSize(0);
        // One gap is added to the width because the last column has none after it: 320 wide with
        // cells of 100 and gaps of 10 gives 330 / 110 = 3. The small term keeps rounding from
        // losing an exact fit.
        return Math.Max(1, (int)MathF.Floor((inner + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
    }

    protected override float CalculatePreferred(int axis)
    {
        int n = rectChildren.Count;
        if (n == 0) return PaddingTotal(axis);
        int cols = Math.Min(n, Columns(n, fromWidth: axis == 1));
        int rows = (n + cols - 1) / cols;
        return axis == 0
            ? PaddingTotal(0) + cols * CellSize.X + (cols - 1) * Spacing.X
            : PaddingTotal(1) + rows * CellSize.Y + (rows - 1) * Spacing.Y;
    }

    protected override void ArrangeChildren(int axis)
    {
        int n = rectChildren.Count;
        // Arrange skips an empty group, so cols is at least 1 and the divisions hold.
        int cols = Math.Min(n, Columns(n, fromWidth: true));
        int rows = (n + cols - 1) / cols;
        float cell = axis == 0 ? CellSize.X : CellSize.Y;
        float gap = axis == 0 ? Spacing.X : Spacing.Y;
        int count = axis == 0 ? cols : rows;
        float block = count * cell + (count - 1) * gap;
        float start = PaddingStart(axis) + (InnerSize(axis) - block) * AlignmentOnAxis(axis);
        for (int i = 0; i < n; i++)
        {
            int index = axis == 0 ? i % cols : i / cols;
            SetChild(rectChildren[i], axis, start + index * (cell + gap), cell);
        }
    }
}
