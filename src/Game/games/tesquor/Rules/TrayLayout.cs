using System.Numerics;

namespace Tesquor;

/// <summary>
/// Where the eight piece roots wait: three rows of the screen below the board (3, 3 and 2 pieces),
/// each laid to the right from 1.5 cells before the first playable column, pieces 1.5 scaled
/// cells apart edge to edge; a row sits below the tallest piece of the row above. All at height 2.
/// </summary>
public static class TrayLayout
{
    public const float Height = 2f;

    public static Vector3[] Positions(Vector2 anchor, ReadOnlySpan<Extent> e)
    {
        const float m = FitRules.BlockZoomMultiple, sx = FitRules.SizeX, sz = FitRules.SizeZ;
        var p = new Vector3[FitRules.Pieces];
        float x0 = -sx * anchor.Y - 0.5f * sx;
        float z0 = -sz * anchor.X - 0.5f * sz;
        Column(p, 0, x0, z0, e);
        float x1 = x0 - m * sx * (Math.Max(e[0].H, Math.Max(e[1].H, e[2].H)) + 2);
        Column(p, 3, x1, z0, e);
        float x2 = x1 - m * sx * (Math.Max(e[3].H, Math.Max(e[4].H, e[5].H)) + 2);
        // The last row is shifted by a whole number of cells, unscaled, as the layout has always done.
        float z1 = z0 - (e[3].W + e[4].W + e[5].W + 2) / 3;
        p[6] = new Vector3(x2, Height, z1 - sz * e[6].O * m);
        p[7] = new Vector3(x2, Height, z1 - (e[6].W + e[7].O + 1.5f) * sz * m);
        return p;
    }

    static void Column(Vector3[] p, int first, float x, float z0, ReadOnlySpan<Extent> e)
    {
        const float m = FitRules.BlockZoomMultiple, sz = FitRules.SizeZ;
        Extent a = e[first], b = e[first + 1], c = e[first + 2];
        p[first] = new Vector3(x, Height, z0 - sz * a.O * m);
        p[first + 1] = new Vector3(x, Height, z0 - (a.W + b.O + 1.5f) * sz * m);
        p[first + 2] = new Vector3(x, Height, z0 - (a.W + b.W + c.O + 3f) * sz * m);
    }
}
