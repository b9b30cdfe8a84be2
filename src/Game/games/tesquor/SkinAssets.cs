using Engine;
using Engine.Rendering3D;

namespace Tesquor;

/// <summary>One skin's look: the box and the eight piece kinds' meshes and materials, whether pieces are tinted, and the box colour.</summary>
public sealed class SkinAssets
{
    public bool isNeedDyeing;
    public Material boxMaterial = null!;
    public Mesh boxMesh = null!;
    /// <summary>Entry k − 1: piece kind k.</summary>
    public Material[] blockMaterials = new Material[FitRules.Pieces];
    public Mesh[] blockMeshes = new Mesh[FitRules.Pieces];
    public Color boxColor;

    public Material block1Material => blockMaterials[0];
    public Mesh block1Mesh => blockMeshes[0];
    public Material block8Material => blockMaterials[7];
    public Mesh block8Mesh => blockMeshes[7];
}
