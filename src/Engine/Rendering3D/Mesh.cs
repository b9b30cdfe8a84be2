using System.Numerics;

namespace Engine.Rendering3D;

/// <summary>
/// Triangles over vertices with optional normals, texture coordinates and colours, in the
/// object's own space. A triangle is front-facing when its corners run clockwise as seen from
/// its front. The data lives on the CPU; the window host uploads it when it is first drawn and
/// again after every change (cheaply in place for meshes marked dynamic).
/// </summary>
public sealed class Mesh
{
    /// <summary>Raylib indexes triangles with 16 bits.</summary>
    public const int MaxVertices = 65535;

    Vector3[] vertices = Array.Empty<Vector3>();
    Vector3[] normals = Array.Empty<Vector3>();
    Vector2[] uv = Array.Empty<Vector2>();
    Color[] colors = Array.Empty<Color>();
    int[] triangles = Array.Empty<int>();
    Bounds bounds;
    internal GpuMesh? gpu;

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    /// <summary>Counts every change, so the GPU copy knows when it is stale.</summary>
    internal int Version { get; private set; }

    /// <summary>A mesh that changes often: its GPU buffers are rewritten in place.</summary>
    public bool IsDynamic { get; private set; }

    public void MarkDynamic() => IsDynamic = true;

    public int VertexCount => vertices.Length;

    public Bounds Bounds
    {
        get => bounds;
        set => bounds = value;
    }

    // ---- data, copied in and out -----------------------------------------------------------------

    public Vector3[] Vertices
    {
        get => (Vector3[])vertices.Clone();
        set => SetVertices(value);
    }

    public Vector3[] Normals
    {
        get => (Vector3[])normals.Clone();
        set => SetNormals(value);
    }

    public Vector2[] Uv
    {
        get => (Vector2[])uv.Clone();
        set => SetUVs(value);
    }

    public Color[] Colors
    {
        get => (Color[])colors.Clone();
        set => SetColors(value);
    }

    public int[] Triangles
    {
        get => (int[])triangles.Clone();
        set => SetTriangles(value);
    }

    /// <summary>
    /// Replaces the vertices. Attributes of another length are dropped, and so are triangles that
    /// would point past the new vertices; the bounds are recalculated.
    /// </summary>
    public void SetVertices(ReadOnlySpan<Vector3> values)
    {
        if (values.Length > MaxVertices)
            throw new ArgumentException($"mesh '{Name}': {values.Length} vertices, at most {MaxVertices} are supported");
        Copy(values, ref vertices);
        if (normals.Length != vertices.Length) normals = Array.Empty<Vector3>();
        if (uv.Length != vertices.Length) uv = Array.Empty<Vector2>();
        if (colors.Length != vertices.Length) colors = Array.Empty<Color>();
        foreach (int index in triangles)
        {
            if (index < vertices.Length) continue;
            triangles = Array.Empty<int>();
            break;
        }
        RecalculateBounds();
        Changed();
    }

    public void SetNormals(ReadOnlySpan<Vector3> values)
    {
        RequireVertexLength(values.Length, "normals");
        Copy(values, ref normals);
        Changed();
    }

    public void SetUVs(ReadOnlySpan<Vector2> values)
    {
        RequireVertexLength(values.Length, "uv");
        Copy(values, ref uv);
        Changed();
    }

    public void SetColors(ReadOnlySpan<Color> values)
    {
        RequireVertexLength(values.Length, "colors");
        Copy(values, ref colors);
        Changed();
    }

    /// <summary>Three vertex indices per triangle, each below <see cref="VertexCount"/>.</summary>
    public void SetTriangles(ReadOnlySpan<int> values)
    {
        if (values.Length % 3 != 0)
            throw new ArgumentException($"mesh '{Name}': {values.Length} triangle indices is not a multiple of 3");
        for (int i = 0; i < values.Length; i++)
        {
            if ((uint)values[i] >= (uint)vertices.Length)
                throw new ArgumentException($"mesh '{Name}': triangle index {values[i]} at {i} is outside the {vertices.Length} vertices");
        }
        Copy(values, ref triangles);
        Changed();
    }

    /// <summary>Removes every vertex and triangle.</summary>
    public void Clear()
    {
        vertices = Array.Empty<Vector3>();
        normals = Array.Empty<Vector3>();
        uv = Array.Empty<Vector2>();
        colors = Array.Empty<Color>();
        triangles = Array.Empty<int>();
        bounds = default;
        Changed();
    }

    // ---- derived data --------------------------------------------------------------------------

    /// <summary>Smooth normals: each vertex takes the area-weighted normal of the triangles using it.</summary>
    public void RecalculateNormals()
    {
        if (normals.Length != vertices.Length) normals = new Vector3[vertices.Length];
        else Array.Clear(normals);
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            // Clockwise corners seen from the front give a cross product pointing to the front.
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (int i = 0; i < normals.Length; i++)
        {
            float length = normals[i].Length();
            normals[i] = length > 1e-12f ? normals[i] / length : Vector3.UnitY;
        }
        Changed();
    }

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            bounds = default;
            return;
        }
        Vector3 min = vertices[0], max = vertices[0];
        for (int i = 1; i < vertices.Length; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }
        bounds = Bounds.FromMinMax(min, max);
    }

    // ---- for the renderer -------------------------------------------------------------------------

    internal ReadOnlySpan<Vector3> VertexData => vertices;
    internal ReadOnlySpan<Vector3> NormalData => normals;
    internal ReadOnlySpan<Vector2> UvData => uv;
    internal ReadOnlySpan<Color> ColorData => colors;
    internal ReadOnlySpan<int> TriangleData => triangles;

    void Changed() => Version++;

    void RequireVertexLength(int length, string what)
    {
        if (length != 0 && length != vertices.Length)
            throw new ArgumentException($"mesh '{Name}': {length} {what} for {vertices.Length} vertices");
    }

    static void Copy<T>(ReadOnlySpan<T> source, ref T[] target)
    {
        if (target.Length != source.Length) target = source.Length == 0 ? Array.Empty<T>() : new T[source.Length];
        source.CopyTo(target);
    }

    public override string ToString() => $"Mesh({Name}, {vertices.Length} vertices, {triangles.Length / 3} triangles)";
}
