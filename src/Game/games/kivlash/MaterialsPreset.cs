using Engine;
using Engine.Rendering3D;

namespace Kivlash;

/// <summary>One skin's dress for the board: the twelve line colours, the endpoint materials and the line meshes.</summary>
public sealed class MaterialsPreset
{
    /// <summary>Entry n − 1 is the colour of number n.</summary>
    public Color[] ColorList = new Color[LinkRules.LineCount];
    /// <summary>Entry n − 1 is the endpoint-model material of number n.</summary>
    public Material?[] MaterialList = new Material?[LinkRules.LineCount];
    public Mesh? meshLineBox;
    public Mesh? meshLineBoxTurn;
}
