/*
 * Holds the palette and the shared materials for the game's models. Each material is created on
 * first use and then kept in a static field, so everything that uses it shares one instance and a
 * change to it shows everywhere. Car bodies are looked up by car type and path lines by colour
 * index, which are different numberings.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Skeltro;

/// <summary>The scene's colours, materials and meshes, made once per process.</summary>
static class SkeltroArt
{
    public static readonly Color Backdrop = Color.FromHex("#8fd3c7");

    /// <summary>Line colours by colour index: red, yellow, blue, green, then grey for bulldozers and grey cars.</summary>
    public static readonly Color[] LineColor =
    {
        Color.FromHex("#ff4d5e"), Color.FromHex("#ffc928"), Color.FromHex("#3d8bff"), Color.FromHex("#39c46a"), Color.FromHex("#9aa3ad"),
    };

    /// <summary>
    /// Indexed by the numeric value of CarType, so its order must follow that enum. It has six
    /// entries where LineColor has five, because bulldozers and grey cars share a line colour but
    /// not a body colour.
    /// </summary>
    static readonly Color[] BodyColor =
    {
        Color.FromHex("#e8323f"), Color.FromHex("#f5b40f"), Color.FromHex("#2c6fe0"), Color.FromHex("#26a555"), Color.FromHex("#f08a1c"), Color.FromHex("#8c949c"),
    };

    static Material? floor, floorEdge, glass, tyre, coin, pole, poleBase, metal, backdrop;
    /// <summary>
    /// The sizes must match BodyColor and LineColor; a new colour needs a longer array here too, or
    /// its first lookup throws.
    /// </summary>
    static readonly Material?[] bodies = new Material?[6], lines = new Material?[5];

    public static Material Floor => floor ??= new Material(Shader.Standard, "Skeltro floor") { Color = Color.FromHex("#f4f1ea") };
    public static Material FloorEdge => floorEdge ??= new Material(Shader.Standard, "Skeltro floor edge") { Color = Color.FromHex("#5e6b7a") };
    public static Material Glass => glass ??= new Material(Shader.Standard, "Skeltro glass") { Color = Color.FromHex("#bfe8ff") };
    public static Material Tyre => tyre ??= new Material(Shader.Standard, "Skeltro tyre") { Color = Color.FromHex("#2b2f36") };
    public static Material Coin => coin ??= new Material(Shader.Standard, "Skeltro coin") { Color = Color.FromHex("#ffd23f"), EmissionColor = Color.FromHex("#4a3300") };
    public static Material Pole => pole ??= new Material(Shader.Standard, "Skeltro pole") { Color = Color.FromHex("#ff5a3c") };
    public static Material PoleBase => poleBase ??= new Material(Shader.Standard, "Skeltro pole base") { Color = Color.FromHex("#2b2f36") };
    public static Material Metal => metal ??= new Material(Shader.Standard, "Skeltro metal box") { Color = Color.FromHex("#8796a8") };
    public static Material BackdropMaterial => backdrop ??= new Material(Shader.Unlit, "Skeltro backdrop") { Color = Backdrop };

    /// <summary>
    /// The car type's number must be 0 to 5; anything else throws an index error.
    /// </summary>
    public static Material Body(CarType type) => bodies[(int)type] ??= new Material(Shader.Standard, $"Skeltro {type} body") { Color = BodyColor[(int)type] };

    /// <summary>
    /// Takes a colour index from 0 to 4, not a car type. The unlit shader keeps the line's colour
    /// the same whatever the lighting.
    /// </summary>
    public static Material Line(int colorIndex) => lines[colorIndex] ??= new Material(Shader.Unlit, $"Skeltro line {colorIndex}") { Color = LineColor[colorIndex] };

    public const float SlabDepth = 0.4f;

    /// <summary>A crashed car's shell: grippy, with no bounce.</summary>
    public static readonly Engine.Physics.PhysicMaterial Landing = new("Skeltro landing", 1f, 0f);

    /// <summary>
    /// Unlike the materials, the mesh is not cached here: every call asks MeshShapes again. Slabs
    /// differ in width, length and corner radius but share one thickness.
    /// </summary>
    public static Mesh Slab(SkeltroLevel.Slab s) => MeshShapes.RoundedSlab(new Vector3(s.sx, SlabDepth, s.sz), s.radius);
}
