/*
 * Paints balls in random plain colours; UpdateSkin sets mesh and texture, then leaves the colour
 * to GetColor, which ColoringBalls also calls directly.
 */
using Engine;
using Engine.Rendering3D;

namespace Zarpick;

/// <summary>A plain skin: each coloured ball takes a colour drawn from the list.</summary>
public sealed class ColorSkinController : SkinInterface
{
    public Color[] colors = ZarpickArt.Candy;
    public Mesh? mesh;

    public override void UpdateSkin(Renderer render, MeshFilter meshFilter, bool isColor)
    {
        if (mesh != null) meshFilter.SharedMesh = mesh;
        render.Material.MainTexture = null;
        if (isColor) GetColor(render);
    }

    public override Color GetColor(Renderer render)
    {
        // Draws afresh on each call, so repainting can change a ball's colour; an empty list gives
        // white.
        var color = colors.Length > 0 ? colors[Rng.Range(0, colors.Length)] : Color.White;
        render.Material.Color = color;
        return color;
    }
}
