using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering3D;

namespace Kivlash;

/// <summary>
/// Collects smooth-shaded geometry for the board's models: vertices with their normals, and
/// triangles wound to face those normals. Everything is given in world units and divided by the
/// scale the pieces are drawn at, so a thin skin's meshes still meet at the cell edges.
/// </summary>
sealed class ShapeBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<int> triangles = new();
    readonly Vector3 scale;
    readonly bool lyingDown;

    /// <param name="drawnScale">The local scale the mesh will be drawn at.</param>
    /// <param name="lyingDown">
    /// For line pieces, whose templates stand them up with a −90° turn about x: the mesh keeps its
    /// height along local z and its length along local y, so world (x, y, z) becomes local (x, −z, y).
    /// </param>
    public ShapeBuilder(Vector3 drawnScale, bool lyingDown = false)
    {
        scale = drawnScale;
        this.lyingDown = lyingDown;
    }

    public ShapeBuilder() : this(Vector3.One) { }

    public int Add(Vector3 world, Vector3 worldNormal, Vector2 uv = default)
    {
        if (lyingDown)
        {
            world = new Vector3(world.X, -world.Z, world.Y);
            worldNormal = new Vector3(worldNormal.X, -worldNormal.Z, worldNormal.Y);
        }
        positions.Add(world / scale);
        // Normals go through the inverse transpose of the scale, so they grow with it.
        normals.Add(Vector3.Normalize(worldNormal * scale));
        uvs.Add(uv);
        return positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (face.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0) (b, c) = (c, b);
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A flat polygon (convex, in order) facing <paramref name="normal"/>.</summary>
    public void Fan(ReadOnlySpan<Vector3> outline, Vector3 normal)
    {
        var centre = Vector3.Zero;
        foreach (var p in outline) centre += p;
        centre /= outline.Length;
        int c = Add(centre, normal, new Vector2(0.5f, 0.5f));
        int first = -1, previous = -1;
        foreach (var p in outline)
        {
            int v = Add(p, normal);
            if (previous >= 0) Triangle(c, previous, v);
            else first = v;
            previous = v;
        }
        Triangle(c, previous, first);
    }

    /// <summary>
    /// A surface of revolution about the vertical axis through <paramref name="centre"/>: the
    /// profile runs from its rim inward, as (radius, height) points with their outward normals,
    /// swept from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (0 = +x, 90 = +z).
    /// </summary>
    public void Revolve(Vector3 centre, ReadOnlySpan<Vector2> profile, ReadOnlySpan<Vector2> profileNormals,
        float fromDegrees, float toDegrees, int segments, Func<float, float>? radiusScale = null)
    {
        int rows = profile.Length;
        int start = positions.Count;
        for (int s = 0; s <= segments; s++)
        {
            float angle = (fromDegrees + (toDegrees - fromDegrees) * s / segments) * MathF.PI / 180f;
            var dir = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            float k = radiusScale?.Invoke(angle) ?? 1f;
            for (int i = 0; i < rows; i++)
            {
                var p = profile[i];
                var n = profileNormals[i];
                Add(centre + dir * (p.X * k) + Vector3.UnitY * p.Y, dir * n.X + Vector3.UnitY * n.Y,
                    new Vector2(s / (float)segments, i / (float)(rows - 1)));
            }
        }
        for (int s = 0; s < segments; s++)
        for (int i = 0; i < rows - 1; i++)
        {
            int a = start + s * rows + i, b = a + rows;
            Quad(a, b, b + 1, a + 1);
        }
    }

    /// <summary>
    /// A profile swept straight from <paramref name="from"/> to <paramref name="to"/>: the profile's
    /// (across, height) points lie across the sweep, spanning the full width (−half .. +half).
    /// </summary>
    public void Extrude(Vector3 from, Vector3 to, ReadOnlySpan<Vector2> profile, ReadOnlySpan<Vector2> profileNormals)
    {
        var along = Vector3.Normalize(to - from);
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along));
        int start = positions.Count;
        for (int end = 0; end < 2; end++)
        {
            var origin = end == 0 ? from : to;
            for (int i = 0; i < profile.Length; i++)
                Add(origin + across * profile[i].X + Vector3.UnitY * profile[i].Y,
                    across * profileNormals[i].X + Vector3.UnitY * profileNormals[i].Y,
                    new Vector2(end, i / (float)(profile.Length - 1)));
        }
        int n = profile.Length;
        for (int i = 0; i < n - 1; i++) Quad(start + i, start + i + 1, start + n + i + 1, start + n + i);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetVertices(CollectionsMarshal.AsSpan(positions));
        mesh.SetNormals(CollectionsMarshal.AsSpan(normals));
        mesh.SetUVs(CollectionsMarshal.AsSpan(uvs));
        mesh.SetTriangles(CollectionsMarshal.AsSpan(triangles));
        return mesh;
    }
}
