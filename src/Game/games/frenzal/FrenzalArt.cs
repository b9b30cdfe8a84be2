using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Frenzal;

/// <summary>The board's shared meshes and materials, made once per process.</summary>
static class FrenzalArt
{
    public static readonly Color Backdrop = Color.FromHex("#27466e");

    /// <summary>Paint colours by <see cref="ColorsType"/>.</summary>
    public static readonly Color[] Paints =
    [
        Color.FromHex("#4f7dff"), Color.FromHex("#ff9a2e"), Color.FromHex("#3fc56a"), Color.FromHex("#f2455a"), Color.FromHex("#f4f1ea"),
    ];

    static Material? table, boxMaterial, rail, barrier, cannonBase, cannonRim, ballMaterial, splash, trail;
    static Mesh? legacyBoxMesh, boxMesh, railMesh, barrierMesh, baseMesh, tableMesh;

    public static Material Table => table ??= Lit("Frenzal table", "#35608f");
    /// <summary>A box's paint; each box's renderer takes its own copy and tints it.</summary>
    public static Material Box => boxMaterial ??= Lit("Frenzal box", "#f4f1ea");
    public static Material Rail => rail ??= Lit("Frenzal corner rail", "#3b3f5c", "#10121c");
    public static Material Barrier => barrier ??= Lit("Frenzal stop", "#2b2d3f", "#0c0d14");
    public static Material CannonBase => cannonBase ??= Lit("Frenzal cannon base", "#4a4e6a");
    public static Material CannonRim => cannonRim ??= Lit("Frenzal cannon rim", "#d9dce8");
    public static Material Ball => ballMaterial ??= new Material(Shader.Standard, "Frenzal ball") { Color = Color.White, EmissionColor = new Color(0.25f, 0.25f, 0.25f) };
    public static Material Splash => splash ??= new Material(Shader.Unlit, "Frenzal splash") { Color = Color.White, RenderQueue = RenderQueue.Transparent };
    public static Material Trail => trail ??= new Material(Shader.Unlit, "Frenzal trail") { Color = Color.White, RenderQueue = RenderQueue.Transparent };

    /// <summary>A box, flat once turned (270°, 0, 0): its thin side is its model z.</summary>
    public static Mesh BoxMesh => boxMesh ??= MeshShapes.RoundedSlab(new Vector3(1.06f, 1.06f, 0.5f), 0.16f);
    /// <summary>A corner's rail along one edge; two make the L on the sides that turn a ball.</summary>
    public static Mesh RailMesh => railMesh ??= MeshShapes.RoundedSlab(new Vector3(1.02f, 0.16f, 0.16f), 0.06f);
    public static Mesh BarrierMesh => barrierMesh ??= MeshShapes.RingSector(0.18f, 0.36f, 0.14f, 0f, 360f, 24);
    public static Mesh BaseMesh => baseMesh ??= MeshShapes.RoundedSlab(new Vector3(0.9f, 0.3f, 0.9f), 0.24f);
    /// <summary>The legacy board's box, a little rounder.</summary>
    public static Mesh LegacyBoxMesh => legacyBoxMesh ??= MeshShapes.RoundedSlab(new Vector3(1.04f, 1.04f, 0.5f), 0.26f);
    public static Mesh TableMesh => tableMesh ??= MeshShapes.RoundedSlab(new Vector3(1f, 0.1f, 1f), 0.04f);

    static Material Lit(string name, string color, string? emission = null) => new(Shader.Standard, name)
    {
        Color = Color.FromHex(color),
        EmissionColor = emission != null ? Color.FromHex(emission) : Color.Black,
    };
}
