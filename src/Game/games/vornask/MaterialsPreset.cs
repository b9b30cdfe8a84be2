using Engine;
using Engine.Rendering3D;
using Framework;

namespace Vornask;

/// <summary>
/// One skin's block materials and meshes, with its bar and decoration colours. Its materials and
/// meshes are made when the scene's start-up initialises it.
/// </summary>
public sealed class MaterialsPreset : IInitialized
{
    public readonly BlockSkin skin;
    /// <summary>Carried with the preset; the frame and floor take the level's preset.</summary>
    public Color borders = Color.White, backplane = Color.White;
    public Material? playerMaterial, enemy1Material, enemy2Material, enemy3Material;
    public Mesh? player, enemy1, enemy2, enemy3;
    public Color playerUI = Color.White;
    public Color enemyUI1 = Color.White;
    public Color enemyUI2 = Color.White;
    public Color enemyUI3 = Color.White;
    public Color levelCompleteLighter = Color.White;
    public Color levelCompleteDarker = Color.White;

    public MaterialsPreset(BlockSkin skin) => this.skin = skin;

    public void Init()
    {
        if (player != null) return;
        var colors = skin.OwnColors ?? [Color.White, Color.White, Color.White, Color.White];
        playerMaterial = Block("player", colors[0]);
        enemy1Material = Block("enemy 1", colors[1]);
        enemy2Material = Block("enemy 2", colors[2]);
        enemy3Material = Block("enemy 3", colors[3]);
        player = VornaskMeshes.Block(skin.Shape, true);
        enemy1 = enemy2 = enemy3 = VornaskMeshes.Block(skin.Shape, false);
        if (skin.OwnColors != null)
        {
            playerUI = colors[0];
            enemyUI1 = colors[1];
            enemyUI2 = colors[2];
            enemyUI3 = colors[3];
            levelCompleteLighter = Color.Lerp(colors[0], Color.White, 0.5f);
            levelCompleteDarker = Color.Lerp(colors[0], Color.Black, 0.25f);
        }
    }

    Material Block(string who, Color color) => new(Shader.Standard, $"Vornask {skin.EnglishName} {who}") { Color = color };
}
