namespace Engine.Rendering3D;

/// <summary>Holds the mesh that the object's <see cref="MeshRenderer"/> draws.</summary>
public sealed class MeshFilter : Component
{
    Mesh? mesh;
    bool ownsMesh;

    /// <summary>The mesh as assigned, possibly shared (the primitives are).</summary>
    public Mesh? SharedMesh
    {
        get => mesh;
        set
        {
            mesh = value;
            ownsMesh = false;
        }
    }

    /// <summary>This object's own mesh: the first read copies a shared one, so edits stay here.</summary>
    public Mesh Mesh
    {
        get
        {
            if (!ownsMesh)
            {
                mesh = mesh != null ? Copy(mesh) : new Mesh();
                ownsMesh = true;
            }
            return mesh!;
        }
        set
        {
            mesh = value;
            ownsMesh = true;
        }
    }

    static Mesh Copy(Mesh source)
    {
        var copy = new Mesh(source.Name + " (Instance)");
        copy.SetVertices(source.VertexData);
        copy.SetNormals(source.NormalData);
        copy.SetUVs(source.UvData);
        copy.SetColors(source.ColorData);
        copy.SubMeshCount = source.SubMeshCount;
        for (int k = 0; k < source.SubMeshCount; k++) copy.SetTriangles(source.SubMeshData(k), k);
        if (source.IsDynamic) copy.MarkDynamic();
        copy.Bounds = source.Bounds;
        return copy;
    }
}
