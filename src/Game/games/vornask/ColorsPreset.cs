using Engine;
using Engine.Rendering3D;

namespace Vornask;

/// <summary>A colour preset: the board's frame and floor, the four block colours, the bar's and the decorations'.</summary>
public sealed class ColorsPreset
{
    public Color borders = Color.White;
    public Color backplane = Color.White;
    /// <summary>Carried with the preset; the blocks' materials come from the skin.</summary>
    public Material? playerMaterial, enemy1Material, enemy2Material, enemy3Material;
    public Color player = Color.White;
    public Color enemy1 = Color.White;
    public Color enemy2 = Color.White;
    public Color enemy3 = Color.White;
    public Color playerUI = Color.White;
    public Color enemyUI1 = Color.White;
    public Color enemyUI2 = Color.White;
    public Color enemyUI3 = Color.White;
    public Color levelCompleteLighter = Color.White;
    public Color levelCompleteDarker = Color.White;
}
