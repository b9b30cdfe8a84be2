using System.Numerics;
using Engine.Rendering3D;

namespace Plimsor;

/// <summary>
/// A piece's jelly model: the outline of its cells with rounded corners, extruded toward the camera
/// and centred on the footprint, so the soft body (built from the same cells) can bend it.
/// </summary>
public static class PieceMesh
{
    public const float Depth = 0.9f;
    const float Corner = 0.2f;
    const int CornerSteps = 4;

    /// <summary>Where cell (0, 0) of the kind's unturned cells lies from the footprint's centre.</summary>
    public static Vector3 Offset(PrefabName kind)
    {
        var (w, h) = PieceShapes.Size(kind, 0);
        return new Vector3(-(w - 1) / 2f, -(h - 1) / 2f, 0f);
    }

    /// <summary>A new mesh (one per piece: the soft body writes into it).</summary>
    public static Mesh Build(PrefabName kind)
    {
        var cells = PieceShapes.Cells(kind, 0);
        var outline = Rounded(Outline(cells));
        var flat = MeshShapes.Extrude(outline.ToArray(), Depth);
        // The extrusion stands on the xz plane; turn it so its cap faces the camera (−z), centred in depth.
        var offset = Offset(kind);
        var vertices = flat.Vertices;
        for (int i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            vertices[i] = new Vector3(v.X - 0.5f + offset.X, v.Z - 0.5f + offset.Y, Depth / 2f - v.Y);
        }
        var mesh = new Mesh("Plimsor " + kind);
        mesh.SetVertices(vertices);
        mesh.SetUVs(flat.Uv);
        mesh.SetTriangles(flat.Triangles);
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>The boundary of a set of unit cells (no holes, no corner-only contacts) as corner points, anticlockwise.</summary>
    public static List<Vector2> Outline(IReadOnlyList<(int X, int Y)> cells)
    {
        var set = new HashSet<(int, int)>(cells);
        var next = new Dictionary<(int, int), (int, int)>();
        foreach (var (x, y) in cells)
        {
            // Each cell's edges anticlockwise; an edge shared with a neighbour is inside.
            if (!set.Contains((x, y - 1))) next[(x, y)] = (x + 1, y);
            if (!set.Contains((x + 1, y))) next[(x + 1, y)] = (x + 1, y + 1);
            if (!set.Contains((x, y + 1))) next[(x + 1, y + 1)] = (x, y + 1);
            if (!set.Contains((x - 1, y))) next[(x, y + 1)] = (x, y);
        }
        var start = next.Keys.Min();
        var points = new List<(int X, int Y)>();
        var at = start;
        do
        {
            points.Add(at);
            at = next[at];
        } while (at != start && points.Count <= next.Count);
        // Keep only the corners.
        var corners = new List<Vector2>();
        for (int i = 0; i < points.Count; i++)
        {
            var a = points[(i + points.Count - 1) % points.Count];
            var b = points[i];
            var c = points[(i + 1) % points.Count];
            if ((b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X) != 0) corners.Add(new Vector2(b.X, b.Y));
        }
        return corners;
    }

    /// <summary>Every corner replaced by a short curve, inner corners too, so the piece reads as soft.</summary>
    public static List<Vector2> Rounded(List<Vector2> corners)
    {
        var result = new List<Vector2>();
        for (int i = 0; i < corners.Count; i++)
        {
            var a = corners[(i + corners.Count - 1) % corners.Count];
            var b = corners[i];
            var c = corners[(i + 1) % corners.Count];
            var from = b + Vector2.Normalize(a - b) * Corner;
            var to = b + Vector2.Normalize(c - b) * Corner;
            for (int s = 0; s <= CornerSteps; s++)
            {
                float t = s / (float)CornerSteps;
                result.Add((1 - t) * (1 - t) * from + 2 * (1 - t) * t * b + t * t * to);
            }
        }
        return result;
    }
}
