using System.Numerics;

namespace Engine.Rendering3D;

/// <summary>Cuts a simple polygon (convex or not, either winding) into triangles by clipping ears.</summary>
internal static class PolygonTriangulator
{
    /// <summary>Twice-signed area halved: positive for a counter-clockwise outline (x right, y up).</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        float sum = 0f;
        for (int i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum / 2f;
    }

    /// <summary>Corner indices, three per triangle, each triangle in the outline's own winding; empty when the polygon has no area.</summary>
    public static List<int> Triangulate(ReadOnlySpan<Vector2> p)
    {
        var result = new List<int>((p.Length - 2) * 3);
        float area = SignedArea(p);
        if (MathF.Abs(area) < 1e-9f) return result;
        float orientation = MathF.Sign(area);
        var remaining = new List<int>(p.Length);
        for (int i = 0; i < p.Length; i++) remaining.Add(i);

        int guard = 0;
        while (remaining.Count > 3 && guard++ < p.Length * p.Length)
        {
            bool clipped = false;
            for (int i = 0; i < remaining.Count; i++)
            {
                int ia = remaining[(i + remaining.Count - 1) % remaining.Count], ib = remaining[i], ic = remaining[(i + 1) % remaining.Count];
                if (Cross(p[ia], p[ib], p[ic]) * orientation <= 1e-12f) continue; // a reflex or flat corner
                if (AnyInside(p, remaining, ia, ib, ic)) continue;
                result.Add(ia);
                result.Add(ib);
                result.Add(ic);
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }
            // A self-touching outline can leave no ear; drop a flat corner so the loop ends.
            if (!clipped) remaining.RemoveAt(0);
        }
        if (remaining.Count == 3 && MathF.Abs(Cross(p[remaining[0]], p[remaining[1]], p[remaining[2]])) > 1e-12f)
        {
            result.Add(remaining[0]);
            result.Add(remaining[1]);
            result.Add(remaining[2]);
        }
        return result;
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    static bool AnyInside(ReadOnlySpan<Vector2> p, List<int> remaining, int ia, int ib, int ic)
    {
        foreach (int j in remaining)
        {
            if (j == ia || j == ib || j == ic) continue;
            var q = p[j];
            float d1 = Cross(p[ia], p[ib], q), d2 = Cross(p[ib], p[ic], q), d3 = Cross(p[ic], p[ia], q);
            bool hasNegative = d1 < 0 || d2 < 0 || d3 < 0, hasPositive = d1 > 0 || d2 > 0 || d3 > 0;
            if (!(hasNegative && hasPositive)) return true;
        }
        return false;
    }
}
