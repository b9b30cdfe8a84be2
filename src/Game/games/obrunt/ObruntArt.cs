using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Obrunt;

/// <summary>The board's shared meshes and materials and the colour schemes, made once per process.</summary>
static class ObruntArt
{
    public static readonly Color Backdrop = Color.FromHex("#3b2a4f");

    /// <summary>Box and button colours; entry i of both is one scheme.</summary>
    public static readonly Color[] BoxColors = [Color.FromHex("#f5a623"), Color.FromHex("#4fc3f7"), Color.FromHex("#ef5d8a"), Color.FromHex("#7bd35a")];
    public static readonly Color[] ButtonColors = [Color.FromHex("#e8483f"), Color.FromHex("#ffb02e"), Color.FromHex("#3d7be8"), Color.FromHex("#9b59d0")];

    static Material? floor, floorDark, border, rod, belt, rail, pit, factoryBody;
    static Mesh? boxMesh, tileMesh, buttonMesh, plateMesh, baseMesh;

    public static Material Floor => floor ??= Lit("Obrunt floor", "#e9dcc6");
    public static Material FloorDark => floorDark ??= Lit("Obrunt floor dark", "#d8c8ae");
    public static Material Border => border ??= Lit("Obrunt border", "#5a3f6e");
    public static Material Rod => rod ??= Lit("Obrunt rod", "#c9ccd6");
    public static Material Belt => belt ??= Lit("Obrunt belt", "#3a3d4a", "#101116");
    public static Material Rail => rail ??= Lit("Obrunt rail", "#8a8fa3");
    public static Material Pit => pit ??= Lit("Obrunt pit", "#2a1f33", "#0a070c");
    public static Material FactoryBody => factoryBody ??= Lit("Obrunt factory", "#6d7288");

    public static Mesh BoxMesh => boxMesh ??= MeshShapes.RoundedSlab(new Vector3(0.86f, 0.86f, 0.86f), 0.12f);
    public static Mesh TileMesh => tileMesh ??= MeshShapes.RoundedSlab(new Vector3(0.98f, 0.2f, 0.98f), 0.06f);
    public static Mesh ButtonMesh => buttonMesh ??= MeshShapes.RoundedSlab(new Vector3(1f, 1f, 1f), 0.3f);
    public static Mesh PlateMesh => plateMesh ??= MeshShapes.RoundedSlab(new Vector3(0.9f, 0.5f, 0.16f), 0.06f);
    public static Mesh BaseMesh => baseMesh ??= MeshShapes.RoundedSlab(new Vector3(0.9f, 0.3f, 0.9f), 0.2f);

    public static Material Lit(string name, string color, string? emission = null) => new(Shader.Standard, name)
    {
        Color = Color.FromHex(color),
        EmissionColor = emission != null ? Color.FromHex(emission) : Color.Black,
    };
}
