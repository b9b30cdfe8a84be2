using System.Numerics;

namespace Skeltro;

/// <summary>The flat ribbon under a path: two vertices a point, a quad a segment.</summary>
public static class PathRibbon
{
    public const float HalfWidth = 0.3f;

    /// <summary>Fills the ribbon of <paramref name="points"/> (relative to the path's first point); nothing below two points.</summary>
    public static void Build(IReadOnlyList<Vector3> points, List<Vector3> vertices, List<Vector2> uvs, List<int> indices)
    {
        vertices.Clear();
        uvs.Clear();
        indices.Clear();
        int n = points.Count;
        if (n < 2) return;
        for (int i = 0; i < n; i++)
        {
            var d = i == 0 ? points[0] - points[1] : points[i] - points[i - 1];
            // A quarter turn about the vertical: (0,0,1) goes to (1,0,0); the first point turns the other way
            // because its direction points backwards, so the side stays on one side of the path.
            var s = i == 0 ? new Vector3(-d.Z, 0, d.X) : new Vector3(d.Z, 0, -d.X);
            s = s.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(s);
            vertices.Add(points[i] - HalfWidth * s);
            vertices.Add(points[i] + HalfWidth * s);
            float v = 1 - 0.5f * points[i].Z;
            uvs.Add(new Vector2(0, v));
            uvs.Add(new Vector2(1, v));
        }
        for (int j = 0; j < n - 1; j++)
        {
            indices.Add(2 * j); indices.Add(2 * j + 2); indices.Add(2 * j + 1);
            indices.Add(2 * j + 1); indices.Add(2 * j + 2); indices.Add(2 * j + 3);
        }
    }
}
