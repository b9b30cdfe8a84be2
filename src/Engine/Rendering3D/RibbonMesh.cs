using System.Numerics;

namespace Engine.Rendering3D;

/// <summary>
/// A flat strip through a path of points (in the object's own space), <see cref="HalfWidth"/>
/// to each side, lying in the plane of the path and its vertical axis: vertex 2i is point i
/// moved to the left of the path, 2i + 1 to the right (seen from above, walking along it).
/// Texture u runs across (0 left, 1 right); v is 1 − <see cref="TextureScale"/> × the point's z.
/// Changes are gathered and the mesh is rebuilt once, after the frame's late callbacks (or at
/// once by <see cref="Apply"/>); a rebuild allocates nothing while the buffers are big enough.
/// </summary>
public sealed class RibbonMesh
{
    static readonly List<RibbonMesh> pending = new();

    Vector3[] points = new Vector3[16];
    Vector3[] vertices = new Vector3[32];
    Vector2[] uvs = new Vector2[32];
    int[] triangles = new int[96];
    bool dirty, queued;
    float halfWidth, textureScale;

    public RibbonMesh(float halfWidth = 0.3f, float textureScale = 0.5f, string name = "Ribbon")
    {
        this.halfWidth = halfWidth;
        this.textureScale = textureScale;
        Mesh = new Mesh(name);
        Mesh.MarkDynamic();
    }

    /// <summary>The mesh the ribbon fills; give it to a mesh filter.</summary>
    public Mesh Mesh { get; }

    public int Count { get; private set; }

    public Vector3 this[int index] => (uint)index < (uint)Count ? points[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public float HalfWidth
    {
        get => halfWidth;
        set { if (halfWidth != value) { halfWidth = value; MarkDirty(); } }
    }

    public float TextureScale
    {
        get => textureScale;
        set { if (textureScale != value) { textureScale = value; MarkDirty(); } }
    }

    public void Add(Vector3 point)
    {
        if (Count == points.Length) Array.Resize(ref points, points.Length * 2);
        points[Count++] = point;
        MarkDirty();
    }

    public void Clear()
    {
        if (Count == 0) return;
        Count = 0;
        MarkDirty();
    }

    /// <summary>Rebuilds the mesh now when the points changed since the last rebuild.</summary>
    public void Apply()
    {
        if (!dirty) return;
        dirty = false;
        Rebuild();
    }

    void MarkDirty()
    {
        dirty = true;
        if (queued) return;
        queued = true;
        pending.Add(this);
    }

    /// <summary>Rebuilds every ribbon changed this frame; the 3D system calls it after the late callbacks.</summary>
    internal static void ApplyPending()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            var ribbon = pending[i];
            ribbon.queued = false;
            ribbon.Apply();
        }
        pending.Clear();
    }

    internal static void ResetPending()
    {
        foreach (var ribbon in pending) ribbon.queued = false;
        pending.Clear();
    }

    void Rebuild()
    {
        int n = Count;
        if (n < 2)
        {
            Mesh.Clear();
            return;
        }
        Grow(ref vertices, 2 * n);
        Grow(ref uvs, 2 * n);
        Grow(ref triangles, 6 * (n - 1));
        for (int i = 0; i < n; i++)
        {
            // The step into this point turned a quarter to the right about y.
            Vector3 side;
            if (i > 0)
            {
                var d = points[i] - points[i - 1];
                side = new Vector3(d.Z, d.Y, -d.X);
            }
            else
            {
                // The first point looks back along the first step and turns the other way: the same side.
                var d = points[0] - points[1];
                side = new Vector3(-d.Z, d.Y, d.X);
            }
            float length = side.Length();
            side = length < 1e-5f ? Vector3.Zero : side / length;
            var p = points[i];
            vertices[2 * i] = p - halfWidth * side;
            vertices[2 * i + 1] = p + halfWidth * side;
            float v = 1f - textureScale * p.Z;
            uvs[2 * i] = new Vector2(0f, v);
            uvs[2 * i + 1] = new Vector2(1f, v);
        }
        for (int j = 0; j < n - 1; j++)
        {
            int t = 6 * j, a = 2 * j;
            triangles[t] = a; triangles[t + 1] = a + 2; triangles[t + 2] = a + 1;
            triangles[t + 3] = a + 1; triangles[t + 4] = a + 2; triangles[t + 5] = a + 3;
        }
        Mesh.SetTriangles(ReadOnlySpan<int>.Empty);
        Mesh.SetVertices(vertices.AsSpan(0, 2 * n));
        Mesh.SetUVs(uvs.AsSpan(0, 2 * n));
        Mesh.SetTriangles(triangles.AsSpan(0, 6 * (n - 1)));
        Mesh.RecalculateNormals();
    }

    static void Grow<T>(ref T[] buffer, int length)
    {
        if (buffer.Length < length) buffer = new T[Math.Max(length, buffer.Length * 2)];
    }
}
