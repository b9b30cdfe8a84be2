using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The triangles of a radial (360°) fill: a fan from the centre sweeping <c>amount</c> of a turn
/// from the origin edge. Angles are measured in the rectangle's normalized square, so a quarter
/// fill covers exactly one quadrant whatever the rectangle's proportions.
/// </summary>
internal static class RadialFill
{
    public static void Populate(UiMesh mesh, Rect r, float amount, int origin, bool clockwise, Color color, Vector2 uvMax)
    {
        float start = (origin & 3) switch { 0 => -MathF.PI / 2, 1 => 0f, 2 => MathF.PI / 2, _ => MathF.PI };
        float sweep = Math.Clamp(amount, 0f, 1f) * MathF.Tau;
        float sign = clockwise ? -1f : 1f;
        if (sweep <= 0f) return;

        // Boundary points in sweep order: the start, the corners passed, the end.
        Span<Vector2> points = stackalloc Vector2[6];
        int n = 0;
        points[n++] = OnSquare(start);
        Span<float> cornerOffsets = stackalloc float[4];
        Span<Vector2> corners = stackalloc Vector2[4];
        int nc = 0;
        for (int k = 0; k < 4; k++)
        {
            float a = MathF.PI / 4 + k * MathF.PI / 2;
            float d = Wrap(sign * (a - start));
            if (d <= 1e-5f || d >= sweep - 1e-5f) continue;
            int at = nc++;
            while (at > 0 && cornerOffsets[at - 1] > d)
            {
                cornerOffsets[at] = cornerOffsets[at - 1];
                corners[at] = corners[at - 1];
                at--;
            }
            cornerOffsets[at] = d;
            corners[at] = new Vector2(MathF.Sign(MathF.Cos(a)), MathF.Sign(MathF.Sin(a)));
        }
        for (int k = 0; k < nc; k++) points[n++] = corners[k];
        points[n++] = OnSquare(start + sign * sweep);

        var centre = Vertex(r, Vector2.Zero, color, uvMax);
        for (int k = 0; k < n - 1; k++)
            mesh.AddTriangle(centre, Vertex(r, points[k], color, uvMax), Vertex(r, points[k + 1], color, uvMax));
    }

    /// <summary>The point where a ray from the centre at <paramref name="angle"/> leaves the square [-1, 1]².</summary>
    static Vector2 OnSquare(float angle)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        float m = MathF.Max(MathF.Abs(c), MathF.Abs(s));
        return new Vector2(c / m, s / m);
    }

    static float Wrap(float a)
    {
        a %= MathF.Tau;
        return a < 0 ? a + MathF.Tau : a;
    }

    static UiVertex Vertex(Rect r, Vector2 n, Color color, Vector2 uvMax)
    {
        var t = (n + Vector2.One) * 0.5f;
        return UiMesh.Make(r.PointAt(t), new Vector2(t.X * uvMax.X, (1f - t.Y) * uvMax.Y), color);
    }
}
