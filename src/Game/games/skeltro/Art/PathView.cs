/*
 * Shows a path as a ribbon mesh on a given object. Each call to Show rebuilds the geometry through
 * PathRibbon, reusing the same mesh and lists to avoid new allocations as the path grows.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Skeltro;

/// <summary>A path's flat coloured ribbon, rebuilt from all its points whenever a point is added.</summary>
sealed class PathView
{
    readonly GameObject go;
    readonly MeshFilter filter;
    readonly Mesh mesh = new("Skeltro path");
    readonly List<Vector3> local = new(), vertices = new();
    readonly List<Vector2> uvs = new();
    readonly List<int> indices = new();

    public PathView(GameObject go, Material material)
    {
        this.go = go;
        mesh.MarkDynamic();
        filter = go.AddComponent<MeshFilter>();
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
    }

    public void Show(IReadOnlyList<Vector3> points)
    {
        // One point has no direction to draw along, so the mesh is detached and an earlier ribbon
        // disappears.
        if (points.Count < 2)
        {
            filter.SharedMesh = null;
            return;
        }
        var origin = points[0];
        // The object sits at the first point, lowered by 0.08, and the vertices are relative to
        // it: with a start of (2, 0, 3), the point (2, 0, 5) becomes (0, 0, 2).
        go.Transform.LocalPosition = origin - new Vector3(0, 0.08f, 0);
        local.Clear();
        foreach (var p in points) local.Add(p - origin);
        PathRibbon.Build(local, vertices, uvs, indices);
        mesh.Clear();
        mesh.SetVertices(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices));
        mesh.SetUVs(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(uvs));
        mesh.SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(indices));
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        filter.SharedMesh = mesh;
    }
}
