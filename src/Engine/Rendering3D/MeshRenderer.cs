namespace Engine.Rendering3D;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/>: each sub-mesh with its material.</summary>
public sealed class MeshRenderer : Renderer
{
    MeshFilter? filter;

    MeshFilter? Filter
    {
        get
        {
            if (!Alive(filter)) filter = GetComponent<MeshFilter>();
            return filter;
        }
    }

    internal override bool TryGetWorldBounds(out Bounds bounds)
    {
        var mesh = Filter?.SharedMesh;
        if (mesh == null || mesh.VertexCount == 0)
        {
            bounds = default;
            return false;
        }
        bounds = mesh.Bounds.Transformed(Transform.LocalToWorldMatrix);
        return true;
    }

    /// <summary>
    /// The mesh and material when this renderer can be drawn in one call with others that share
    /// both: one sub-mesh, one material and no per-renderer overrides.
    /// </summary>
    internal bool TryGetBatchKey(out Mesh mesh, out Material material)
    {
        mesh = Filter?.SharedMesh!;
        material = MaterialFor(0)!;
        return mesh != null && material != null && mesh.SubMeshCount == 1 && MaterialCount == 1 && Block == null;
    }

    internal override void Render(RenderFrame frame)
    {
        var mesh = Filter?.SharedMesh;
        if (mesh == null) return;
        var matrix = Transform.LocalToWorldMatrix;
        for (int k = 0; k < mesh.SubMeshCount; k++) frame.DrawMesh(mesh, k, MaterialFor(k), Block, matrix);
    }
}
