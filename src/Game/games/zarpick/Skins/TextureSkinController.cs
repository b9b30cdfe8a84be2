/*
 * Dresses coloured balls in one shared texture, applied by GetColor for both UpdateSkin and
 * ColoringBalls; grey balls get only the mesh.
 */
using Engine;
using Engine.Rendering3D;

namespace Zarpick;

/// <summary>A patterned skin: every coloured ball wears the same texture, untinted.</summary>
public sealed class TextureSkinController : SkinInterface
{
    public Color effectColor = ZarpickArt.BeachPuff;
    public Mesh? mesh;
    public Texture? texture;

    public override void UpdateSkin(Renderer render, MeshFilter meshFilter, bool isColor)
    {
        if (mesh != null) meshFilter.SharedMesh = mesh;
        if (isColor) GetColor(render);
    }

    public override Color GetColor(Renderer render)
    {
        render.Material.MainTexture = texture;
        // White replaces any earlier tint; the returned effectColor goes to the puff, not the
        // ball.
        render.Material.Color = Color.White;
        return effectColor;
    }
}
