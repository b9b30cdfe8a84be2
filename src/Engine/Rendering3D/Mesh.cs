using System.Numerics;

namespace Engine.Rendering3D;

/// <summary>
/// Triangles over vertices with optional normals, texture coordinates and colours, in the
/// object's own space. A triangle is front-facing when its corners run clockwise as seen from
/// its front. The triangles may be split into sub-meshes, each drawn with its own material of the
/// renderer. The data lives on the CPU, in buffers that keep their capacity, so a mesh rebuilt
/// every frame at a steady size allocates nothing; the window host uploads it when it is first
/// drawn and again after every change (cheaply in place for meshes marked dynamic).
/// </summary>
public sealed class Mesh
{
    /// <summary>Raylib indexes triangles with 16 bits.</summary>
    public const int MaxVertices = 65535;

    static int lastId;

    /// <summary>Tells meshes apart cheaply, to group renderers that can be drawn together.</summary>
    internal readonly int Id = Interlocked.Increment(ref lastId);

    Vector3[] vertices = Array.Empty<Vector3>();
    Vector3[] normals = Array.Empty<Vector3>();
    Vector2[] uv = Array.Empty<Vector2>();
    Color[] colors = Array.Empty<Color>();
    int[] triangles = Array.Empty<int>();
    int vertexCount, indexCount;
    bool hasNormals, hasUv, hasColors;
    // Sub-mesh k holds the indices [starts[k], starts[k + 1]); starts[subMeshCount] == indexCount.
    int[] subMeshStarts = new int[2];
    int subMeshCount = 1;
    Bounds bounds;
    internal GpuMesh? gpu;

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    /// <summary>Counts every change, so the GPU copy knows when it is stale.</summary>
    internal int Version { get; private set; }

    /// <summary>A mesh that changes often: its GPU buffers are rewritten in place.</summary>
    public bool IsDynamic { get; private set; }

    public void MarkDynamic() => IsDynamic = true;

    public int VertexCount => vertexCount;

    public Bounds Bounds
    {
        get => bounds;
        set => bounds = value;
    }

    // ---- data, copied in and out -----------------------------------------------------------------

    public Vector3[] Vertices
    {
        get => VertexData.ToArray();
        set => SetVertices(value);
    }

    public Vector3[] Normals
    {
        get => NormalData.ToArray();
        set => SetNormals(value);
    }

    public Vector2[] Uv
    {
        get => UvData.ToArray();
        set => SetUVs(value);
    }

    public Color[] Colors
    {
        get => ColorData.ToArray();
        set => SetColors(value);
    }

    /// <summary>Every triangle of every sub-mesh; setting it makes one sub-mesh.</summary>
    public int[] Triangles
    {
        get => TriangleData.ToArray();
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
        bool sameCount = values.Length == vertexCount;
        CopyInto(values, ref vertices);
        vertexCount = values.Length;
        if (!sameCount) hasNormals = hasUv = hasColors = false;
        foreach (int index in TriangleData)
        {
            if (index < vertexCount) continue;
            ClearTriangles();
            break;
        }
        RecalculateBounds();
        Changed();
    }

    public void SetNormals(ReadOnlySpan<Vector3> values)
    {
        RequireVertexLength(values.Length, "normals");
        CopyInto(values, ref normals);
        hasNormals = values.Length > 0;
        Changed();
    }

    public void SetUVs(ReadOnlySpan<Vector2> values)
    {
        RequireVertexLength(values.Length, "uv");
        CopyInto(values, ref uv);
        hasUv = values.Length > 0;
        Changed();
    }

    public void SetColors(ReadOnlySpan<Color> values)
    {
        RequireVertexLength(values.Length, "colors");
        CopyInto(values, ref colors);
        hasColors = values.Length > 0;
        Changed();
    }

    /// <summary>Three vertex indices per triangle, each below <see cref="VertexCount"/>; the mesh becomes one sub-mesh.</summary>
    public void SetTriangles(ReadOnlySpan<int> values)
    {
        CheckTriangles(values);
        CopyInto(values, ref triangles);
        indexCount = values.Length;
        subMeshCount = 1;
        subMeshStarts[0] = 0;
        subMeshStarts[1] = indexCount;
        Changed();
    }

    // ---- sub-meshes --------------------------------------------------------------------------------

    /// <summary>
    /// How many triangle lists the mesh has; a renderer draws list k with its material k. Growing
    /// adds empty lists; shrinking drops the last ones.
    /// </summary>
    public int SubMeshCount
    {
        get => subMeshCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            if (value == subMeshCount) return;
            if (value < subMeshCount)
            {
                indexCount = subMeshStarts[value];
            }
            else
            {
                if (subMeshStarts.Length < value + 1) Array.Resize(ref subMeshStarts, value + 1);
                for (int k = subMeshCount + 1; k <= value; k++) subMeshStarts[k] = indexCount;
            }
            subMeshCount = value;
            Changed();
        }
    }

    /// <summary>Replaces the triangles of one sub-mesh (below <see cref="SubMeshCount"/>).</summary>
    public void SetTriangles(ReadOnlySpan<int> values, int subMesh)
    {
        RequireSubMesh(subMesh);
        CheckTriangles(values);
        int start = subMeshStarts[subMesh], end = subMeshStarts[subMesh + 1];
        int delta = values.Length - (end - start);
        if (delta != 0)
        {
            Reserve(ref triangles, indexCount + delta);
            Array.Copy(triangles, end, triangles, end + delta, indexCount - end);
            for (int k = subMesh + 1; k <= subMeshCount; k++) subMeshStarts[k] += delta;
            indexCount += delta;
        }
        values.CopyTo(triangles.AsSpan(start));
        Changed();
    }

    /// <summary>A copy of one sub-mesh's triangles.</summary>
    public int[] GetTriangles(int subMesh) => SubMeshData(subMesh).ToArray();

    /// <summary>Removes every vertex and triangle.</summary>
    public void Clear()
    {
        vertexCount = 0;
        hasNormals = hasUv = hasColors = false;
        ClearTriangles();
        bounds = default;
        Changed();
    }

    // ---- derived data --------------------------------------------------------------------------

    /// <summary>Smooth normals: each vertex takes the area-weighted normal of the triangles using it.</summary>
    public void RecalculateNormals()
    {
        Reserve(ref normals, vertexCount);
        var n = normals.AsSpan(0, vertexCount);
        n.Clear();
        var v = VertexData;
        var t = TriangleData;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            int a = t[i], b = t[i + 1], c = t[i + 2];
            // Clockwise corners seen from the front give a cross product pointing to the front.
            var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (int i = 0; i < n.Length; i++)
        {
            float length = n[i].Length();
            n[i] = length > 1e-12f ? n[i] / length : Vector3.UnitY;
        }
        hasNormals = vertexCount > 0;
        Changed();
    }

    public void RecalculateBounds()
    {
        var v = VertexData;
        if (v.Length == 0)
        {
            bounds = default;
            return;
        }
        Vector3 min = v[0], max = v[0];
        for (int i = 1; i < v.Length; i++)
        {
            min = Vector3.Min(min, v[i]);
            max = Vector3.Max(max, v[i]);
        }
        bounds = Bounds.FromMinMax(min, max);
    }

    // ---- for the renderer -------------------------------------------------------------------------

    internal ReadOnlySpan<Vector3> VertexData => vertices.AsSpan(0, vertexCount);
    internal ReadOnlySpan<Vector3> NormalData => hasNormals ? normals.AsSpan(0, vertexCount) : default;
    internal ReadOnlySpan<Vector2> UvData => hasUv ? uv.AsSpan(0, vertexCount) : default;
    internal ReadOnlySpan<Color> ColorData => hasColors ? colors.AsSpan(0, vertexCount) : default;
    internal ReadOnlySpan<int> TriangleData => triangles.AsSpan(0, indexCount);

    internal ReadOnlySpan<int> SubMeshData(int subMesh)
    {
        RequireSubMesh(subMesh);
        return triangles.AsSpan(subMeshStarts[subMesh], subMeshStarts[subMesh + 1] - subMeshStarts[subMesh]);
    }

    void Changed() => Version++;

    void ClearTriangles()
    {
        indexCount = 0;
        for (int k = 0; k <= subMeshCount; k++) subMeshStarts[k] = 0;
    }

    void CheckTriangles(ReadOnlySpan<int> values)
    {
        if (values.Length % 3 != 0)
            throw new ArgumentException($"mesh '{Name}': {values.Length} triangle indices is not a multiple of 3");
        for (int i = 0; i < values.Length; i++)
        {
            if ((uint)values[i] >= (uint)vertexCount)
                throw new ArgumentException($"mesh '{Name}': triangle index {values[i]} at {i} is outside the {vertexCount} vertices");
        }
    }

    void RequireSubMesh(int subMesh)
    {
        if ((uint)subMesh >= (uint)subMeshCount)
            throw new ArgumentOutOfRangeException(nameof(subMesh), $"mesh '{Name}' has {subMeshCount} sub-meshes; {subMesh} asked for");
    }

    void RequireVertexLength(int length, string what)
    {
        if (length != 0 && length != vertexCount)
            throw new ArgumentException($"mesh '{Name}': {length} {what} for {vertexCount} vertices");
    }

    /// <summary>Copies into the buffer, growing it (by doubling) only when it is too small.</summary>
    static void CopyInto<T>(ReadOnlySpan<T> source, ref T[] target)
    {
        Reserve(ref target, source.Length);
        source.CopyTo(target);
    }

    static void Reserve<T>(ref T[] buffer, int length)
    {
        if (buffer.Length >= length) return;
        var grown = new T[Math.Max(length, buffer.Length * 2)];
        Array.Copy(buffer, grown, buffer.Length);
        buffer = grown;
    }

    public override string ToString() => $"Mesh({Name}, {vertexCount} vertices, {indexCount / 3} triangles)";
}
