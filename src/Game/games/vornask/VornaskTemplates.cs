using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Vornask;

/// <summary>The pooled objects of the board: a block (one renderer per skin), a floor tile and a wall.</summary>
public static class VornaskTemplates
{
    public const string ActiveCell = "Vornask/ActiveCell";
    public const string CellBackground = "Vornask/CellBackground";
    public const string WallCell = "Vornask/WallCell";

    /// <summary>Blocks stand on the floor: their centre sits this high above the cell.</summary>
    public const float BlockLift = 0.3f;

    static Mesh? tileMesh, wallMesh;
    static Material? tileMaterial;

    /// <summary>The frame's material, which the walls share, so both take every preset's colour.</summary>
    public static Material BordersMaterial { get; } = new(Shader.Standard, "Vornask borders") { Color = Color.FromHex("#5b6ee1") };
    public static Material BackplaneMaterial { get; } = new(Shader.Standard, "Vornask backplane") { Color = Color.FromHex("#c9d3ff") };

    public static void Register()
    {
        Templates.Register(ActiveCell, BuildActiveCell);
        Templates.Register(CellBackground, () => Solid("CellBackground", tileMesh ??= VornaskMeshes.Tile(),
            tileMaterial ??= new Material(Shader.Standard, "Vornask tile") { Color = Color.FromHex("#ffffff") }));
        Templates.Register(WallCell, () => Solid("WallCell", wallMesh ??= VornaskMeshes.Wall(), BordersMaterial));
    }

    static GameObject BuildActiveCell()
    {
        var go = new GameObject("ActiveCell");
        var holder = new GameObject("Graphics", go.Transform);
        holder.Transform.LocalPosition = new Vector3(0f, BlockLift, 0f);
        var behaviour = go.AddComponent<ActiveCellBehaviour>();
        behaviour.graphicsHolderTransform = holder.Transform;
        for (int s = 0; s < VornaskSkins.All.Length; s++)
        {
            var skin = new GameObject("Skin" + s, holder.Transform);
            skin.AddComponent<MeshFilter>();
            behaviour.renderers.Add(skin.AddComponent<MeshRenderer>());
            skin.SetActive(false);
        }
        return go;
    }

    static GameObject Solid(string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        return go;
    }
}
