using System.Numerics;

namespace Plimsor;

/// <summary>
/// A piece's shape as the editor matches it: at each quarter turn, the matrix cell that stands on
/// the grid cell under the pointer (its lowest row's leftmost cell) and the offsets of its other
/// cells from it.
/// </summary>
public static class EditorShape
{
    /// <summary>The standing cell of the kind's matrix at a quarter turn, as (row, column).</summary>
    public static (int Row, int Column) Centre(PrefabName kind, int quarter)
    {
        var m = PieceShapes.Matrix(kind, quarter);
        for (int i = 3; i >= 0; i--)
            for (int j = 0; j < 4; j++)
                if (m[i, j] == 1) return (i, j);
        return (0, 0);
    }

    public static List<(int X, int Y)> GetDescription(PrefabName kind, int angle) =>
        PieceShapes.DescribeShape(PieceShapes.Matrix(kind, angle / 90), Centre(kind, angle / 90));

    /// <summary>From the standing cell's centre to the footprint's centre (the piece's pivot), in the grid's pitch.</summary>
    public static Vector3 AdjustPos(PrefabName kind, int angle)
    {
        int quarter = angle / 90;
        var (w, h) = PieceShapes.Size(kind, quarter);
        var (row, column) = Centre(kind, quarter);
        // The standing cell in the cells' frame: x is its column, y counts up from the lowest row.
        var m = PieceShapes.Matrix(kind, quarter);
        int lowestRow = 0;
        for (int i = 0; i < 4; i++) for (int j = 0; j < 4; j++) if (m[i, j] == 1) lowestRow = Math.Max(lowestRow, i);
        float cx = column, cy = lowestRow - row;
        return new Vector3(((w - 1) / 2f - cx) * Wall.sideLength, (h - 1) / 2f - cy, 0f);
    }
}
