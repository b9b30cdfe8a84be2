using System.Collections.Concurrent;
using System.Numerics;
using RlMesh = Raylib_cs.Mesh;

namespace Engine.Rendering3D;

/// <summary>
/// The GPU copy of a <see cref="Mesh"/>: Raylib's vertex arrays, rebuilt when the mesh changes.
/// A collected mesh hands its buffers to <see cref="Released"/>, which the 3D pass frees on the
/// render thread.
/// </summary>
internal sealed unsafe class GpuMesh
{
    internal static readonly ConcurrentQueue<RlMesh> Released = new();

    RlMesh mesh;
    bool uploaded;
    int version = -1;
    int vertexCount, indexCount;

    ~GpuMesh()
    {
        if (uploaded) Released.Enqueue(mesh);
    }

    /// <summary>The Raylib mesh for <paramref name="source"/>, uploaded or refreshed as needed; false when it has no triangles.</summary>
    public static bool Prepare(Mesh source, out RlMesh result)
    {
        var gpu = source.gpu ??= new GpuMesh();
        if (gpu.version != source.Version) gpu.Refresh(source);
        result = gpu.mesh;
        return gpu.uploaded && gpu.indexCount > 0;
    }

    void Refresh(Mesh source)
    {
        version = source.Version;
        int vertices = source.VertexCount;
        int indices = source.TriangleData.Length;
        if (uploaded && source.IsDynamic && vertices == vertexCount && indices == indexCount)
        {
            Fill(source);
            Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, vertices * 3 * sizeof(float), 0);
            Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 1, mesh.TexCoords, vertices * 2 * sizeof(float), 0);
            Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 2, mesh.Normals, vertices * 3 * sizeof(float), 0);
            Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, vertices * 4, 0);
            Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 6, mesh.Indices, indices * sizeof(ushort), 0);
            return;
        }
        Unload();
        if (vertices == 0 || indices == 0) return;
        mesh = new RlMesh(vertices, indices / 3);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        Fill(source);
        Raylib_cs.Raylib.UploadMesh(ref mesh, source.IsDynamic);
        vertexCount = vertices;
        indexCount = indices;
        uploaded = true;
    }

    void Fill(Mesh source)
    {
        var positions = source.VertexData;
        var normals = source.NormalData;
        var uv = source.UvData;
        var colors = source.ColorData;
        var triangles = source.TriangleData;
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
        for (int i = 0; i < triangles.Length; i++) mesh.Indices[i] = (ushort)triangles[i];
    }

    static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    void Unload()
    {
        if (uploaded && Rendering.RenderPipeline.HasContext) Raylib_cs.Raylib.UnloadMesh(mesh);
        uploaded = false;
        mesh = default;
        vertexCount = indexCount = 0;
    }

    /// <summary>Frees buffers of meshes that were collected since the last frame.</summary>
    public static void FreeReleased()
    {
        while (Released.TryDequeue(out var m)) Raylib_cs.Raylib.UnloadMesh(m);
    }
}
