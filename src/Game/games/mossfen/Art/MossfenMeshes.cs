using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Mossfen;

/// <summary>The board's run-time meshes: the jelly slab standing on its base, the floor tile and the static block.</summary>
public static class MossfenMeshes
{
    /// <summary>The jelly's footprint on its cell and its height.</summary>
    public const float JellySize = 0.86f, JellyHeight = 0.7f;

    /// <summary>A rounded slab with its base at y = 0, so it squashes toward the floor.</summary>
    public static Mesh Jelly(string name)
    {
        var mesh = MeshShapes.RoundedSlab(new Vector3(JellySize, JellyHeight, JellySize), 0.2f, 0f, 3);
        Lift(mesh, JellyHeight / 2f);
        mesh.Name = name;
        return mesh;
    }

    public static Mesh Tile()
    {
        var mesh = MeshShapes.RoundedSlab(new Vector3(0.94f, 0.04f, 0.94f), 0.12f, 0f, 2);
        mesh.Name = "Mossfen tile";
        return mesh;
    }

    public static Mesh Block()
    {
        var mesh = MeshShapes.RoundedSlab(new Vector3(0.92f, 0.8f, 0.92f), 0.1f, 0f, 2);
        Lift(mesh, 0.4f);
        mesh.Name = "Mossfen block";
        return mesh;
    }

    static void Lift(Mesh mesh, float dy)
    {
        var vertices = mesh.Vertices;
        for (int i = 0; i < vertices.Length; i++) vertices[i].Y += dy;
        mesh.SetVertices(vertices);
        mesh.RecalculateBounds();
    }
}
