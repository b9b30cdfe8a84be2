/*
 * Holds the meshes and materials that scene objects share, each built when its property is first
 * read and kept in a static field from then on. Every reader gets the same object, so changing a
 * colour on one shows wherever it is used; code that needs its own colour must copy the material
 * first.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Plimsor;

/// <summary>The scene's shared meshes and materials, made once per process.</summary>
static class PlimsorArt
{
    public static readonly Color Backdrop = Color.FromHex("#2d3a66");
    public static readonly Color Outline = Color.FromHex("#2a2350");

    static Material? jelly, shine, wall, wallTop, line, shadow, cell;
    static Mesh? wallMesh;

    /// <summary>Each piece takes its own copy and colour of this.</summary>
    public static Material Jelly => jelly ??= new Material(Shader.Standard, "Plimsor jelly")
    {
        Color = Color.White,
        EmissionColor = new Color(0.06f, 0.06f, 0.08f),
    };

    /// <summary>
    /// The alpha of 0.6 needs the transparent queue, which draws after opaque objects so the shine
    /// blends over what lies behind it.
    /// </summary>
    public static Material Shine => shine ??= new Material(Shader.Unlit, "Plimsor jelly shine")
    {
        Color = new Color(1f, 1f, 1f, 0.6f),
        RenderQueue = RenderQueue.Transparent,
    };

    public static Material Wall => wall ??= Lit("Plimsor wall", "#e2b981", "#2a1c0c");
    public static Material WallTop => wallTop ??= Lit("Plimsor wall top", "#b7c6ef", "#1c2440");

    public static Material Line => line ??= new Material(Shader.Unlit, "Plimsor judge line") { Color = Color.White };

    public static Material Shadow => shadow ??= new Material(Shader.Unlit, "Plimsor drop shadow")
    {
        Color = new Color(1f, 1f, 1f, 0.22f),
        RenderQueue = RenderQueue.Transparent,
    };

    /// <summary>An editor grid cell: black at a fifth of full alpha, lit up under the pointer.</summary>
    public static Material Cell => cell ??= new Material(Shader.Unlit, "Plimsor editor cell")
    {
        Color = new Color(0f, 0f, 0f, 0.2f),
        RenderQueue = RenderQueue.Transparent,
    };

    public static Mesh WallMesh => wallMesh ??= MeshShapes.RoundedSlab(new Vector3(0.96f, 1.05f, 0.96f), 0.22f);

    /// <summary>
    /// Emission is added on top of the lighting, so the sides turned from the light keep some
    /// colour.
    /// </summary>
    static Material Lit(string name, string color, string emission) => new(Shader.Standard, name)
    {
        Color = Color.FromHex(color),
        EmissionColor = Color.FromHex(emission),
    };
}
