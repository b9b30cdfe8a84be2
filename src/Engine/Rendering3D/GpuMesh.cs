/*
 * Keeps Raylib buffers in step with a mesh by comparing version numbers. Prepare is the entry
 * point: it creates the copy on first use, calls Refresh when the versions differ, and hands back
 * the part for one sub-mesh. Refresh either rewrites existing buffers or unloads and rebuilds
 * them, with Fill converting the mesh data in both cases. Prepare and FreeReleased make Raylib GPU
 * calls, so they belong on the thread that owns the graphics context; the finalizer only queues.
 */
using System.Collections.Concurrent;
using System.Numerics;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.Rendering3D;

/// <summary>
/// The GPU copy of a <see cref="Mesh"/>: one Raylib mesh per sub-mesh (each with the vertices
/// and that sub-mesh's triangles), rebuilt when the mesh changes. A collected mesh hands its
/// buffers to <see cref="Released"/>, which the 3D pass frees on the render thread.
/// </summary>
internal sealed unsafe class GpuMesh
{
    internal static readonly ConcurrentQueue<RlMesh> Released = new();

    RlMesh[] parts = Array.Empty<RlMesh>();
    int[] partIndexCounts = Array.Empty<int>();
    int partCount;
    /// <summary>
    /// Mesh versions start at 0 and count up, so -1 forces a Refresh on the first Prepare.
    /// </summary>
    int version = -1;
    int vertexCount;

    /// <summary>
    /// Runs on the finalizer thread, which has no graphics context, so it queues the structs
    /// instead of unloading them. Parts of empty sub-meshes stay default and are skipped.
    /// </summary>
    ~GpuMesh()
    {
        for (int i = 0; i < partCount; i++)
            if (parts[i].VaoId != 0 || parts[i].Vertices != null) Released.Enqueue(parts[i]);
    }

    /// <summary>The Raylib mesh of one sub-mesh of <paramref name="source"/>, uploaded or refreshed as needed; false when it has no triangles.</summary>
    public static bool Prepare(Mesh source, int subMesh, out RlMesh result)
    {
        var gpu = source.gpu ??= new GpuMesh();
        if (gpu.version != source.Version) gpu.Refresh(source);
        // The unsigned comparison also rejects a negative subMesh, which wraps to a huge value.
        if ((uint)subMesh >= (uint)gpu.partCount || gpu.partIndexCounts[subMesh] == 0)
        {
            result = default;
            return false;
        }
        result = gpu.parts[subMesh];
        return true;
    }

    void Refresh(Mesh source)
    {
        version = source.Version;
        int vertices = source.VertexCount;
        int count = source.SubMeshCount;
        // Rewriting in place works only while every buffer keeps its size, so the sub-mesh count,
        // vertex count and each index count must all match; otherwise everything is rebuilt.
        if (partCount == count && source.IsDynamic && vertices == vertexCount && SameIndexCounts(source))
        {
            for (int k = 0; k < count; k++)
            {
                // An empty sub-mesh never had buffers allocated, so Fill would write through null
                // pointers.
                if (partIndexCounts[k] == 0) continue;
                ref var mesh = ref parts[k];
                Fill(ref mesh, source, k);
                // Buffer numbers follow Raylib's order and sizes are in bytes: 100 vertices take
                // 1200 for positions, 800 for texture coordinates, 1200 for normals and 400 for
                // colours.
                Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, vertices * 3 * sizeof(float), 0);
                Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 1, mesh.TexCoords, vertices * 2 * sizeof(float), 0);
                Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 2, mesh.Normals, vertices * 3 * sizeof(float), 0);
                Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, vertices * 4, 0);
                Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 6, mesh.Indices, partIndexCounts[k] * sizeof(ushort), 0);
            }
            return;
        }
        // Must come before the arrays and counts change, because Unload reads the old ones to find
        // what to free.
        Unload();
        // The arrays only grow, so partCount, not their length, bounds the valid entries.
        if (parts.Length < count)
        {
            parts = new RlMesh[count];
            partIndexCounts = new int[count];
        }
        partCount = count;
        vertexCount = vertices;
        for (int k = 0; k < count; k++)
        {
            int indices = source.SubMeshData(k).Length;
            partIndexCounts[k] = indices;
            if (vertices == 0 || indices == 0) continue;
            var mesh = new RlMesh(vertices, indices / 3);
            mesh.AllocVertices();
            mesh.AllocTexCoords();
            mesh.AllocNormals();
            mesh.AllocColors();
            mesh.AllocIndices();
            Fill(ref mesh, source, k);
            Raylib_cs.Raylib.UploadMesh(ref mesh, source.IsDynamic);
            // Stored after UploadMesh, which writes the GPU ids into the struct. The CPU arrays
            // stay allocated for later in-place refills.
            parts[k] = mesh;
        }
    }

    bool SameIndexCounts(Mesh source)
    {
        for (int k = 0; k < partCount; k++)
            if (source.SubMeshData(k).Length != partIndexCounts[k]) return false;
        return true;
    }

    /// <summary>
    /// Every part receives all the vertices, and only the indices differ. An attribute the mesh
    /// lacks arrives as an empty span, so the length test selects a default: up normals, zero
    /// texture coordinates or white.
    /// </summary>
    static void Fill(ref RlMesh mesh, Mesh source, int subMesh)
    {
        var positions = source.VertexData;
        var normals = source.NormalData;
        var uv = source.UvData;
        var colors = source.ColorData;
        var triangles = source.SubMeshData(subMesh);
        for (int i = 0; i < positions.Length; i++)
        {
            var p = positions[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            var n = normals.Length == positions.Length ? normals[i] : Vector3.UnitY;
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[i * 3 + 1] = n.Y;
            mesh.Normals[i * 3 + 2] = n.Z;
            var t = uv.Length == positions.Length ? uv[i] : Vector2.Zero;
            mesh.TexCoords[i * 2] = t.X;
            mesh.TexCoords[i * 2 + 1] = t.Y;
            var c = colors.Length == positions.Length ? colors[i] : Color.White;
            mesh.Colors[i * 4] = ToByte(c.R);
            mesh.Colors[i * 4 + 1] = ToByte(c.G);
            mesh.Colors[i * 4 + 2] = ToByte(c.B);
            mesh.Colors[i * 4 + 3] = ToByte(c.A);
        }
        // The cast loses nothing: Mesh keeps indices below its vertex count, which is at most
        // 65535.
        for (int i = 0; i < triangles.Length; i++) mesh.Indices[i] = (ushort)triangles[i];
    }

    /// <summary>
    /// Clamps before scaling so that bright colours don't wrap: 1.2 gives 255, and 0.5 gives 127.5,
    /// rounded to 128.
    /// </summary>
    static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    void Unload()
    {
        for (int k = 0; k < partCount; k++)
        {
            // The count tests mirror those in Refresh, so only parts that were really uploaded are
            // unloaded.
            if (partIndexCounts[k] > 0 && vertexCount > 0 && Rendering.RenderPipeline.HasContext) Raylib_cs.Raylib.UnloadMesh(parts[k]);
            parts[k] = default;
            partIndexCounts[k] = 0;
        }
        partCount = 0;
        vertexCount = 0;
    }

    /// <summary>Frees buffers of meshes that were collected since the last frame.</summary>
    public static void FreeReleased()
    {
        while (Released.TryDequeue(out var m)) Raylib_cs.Raylib.UnloadMesh(m);
    }
}
