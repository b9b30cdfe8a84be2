using Engine;
using Engine.Rendering3D;

namespace Tesquor;

/// <summary>Dresses piece cells and boxes in the current skin's meshes and materials, and tints the board background.</summary>
public sealed class ColorController : Behaviour
{
    public static ColorController? instance;

    /// <summary>Piece k takes entry k − 1.</summary>
    public Color[] ColorList = [];
    /// <summary>Indexed by skin id.</summary>
    public SkinAssets[] skinAssets = [];
    /// <summary>The board background's material.</summary>
    public Material? mapBackground;

    protected override void Awake()
    {
        if (!Alive(instance)) instance = this;
        if (ColorList.Length == 0)
        {
            ColorList = new Color[FitRules.Pieces];
            for (int i = 0; i < ColorList.Length; i++) ColorList[i] = Color.FromHex(TesquorSkins.PieceColours[i]);
        }
        if (skinAssets.Length == 0) skinAssets = TesquorArt.Skins;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The selected skin of type 0 in the game's skin table, within the skins there are.</summary>
    public int SkinId => Math.Clamp(GameDatas.gamesManager?.curGame?.skinDatabase?.GettSkinId(0) ?? 0, 0, Math.Max(0, skinAssets.Length - 1));

    /// <summary>A box (k = 0) or a cell of piece k (1 to 8) in skin s; the background takes the skin's box colour either way.</summary>
    public void SetBlockSkinAndColor(GameObject body, int SkinId, int curObjectName)
    {
        if ((uint)SkinId >= (uint)skinAssets.Length) return;
        var a = skinAssets[SkinId];
        var filter = body.GetComponent<MeshFilter>();
        var renderer = body.GetComponent<MeshRenderer>();
        if (curObjectName == 0)
        {
            if (filter != null) filter.SharedMesh = a.boxMesh;
            if (renderer != null) renderer.SharedMaterial = a.boxMaterial;
            a.boxMaterial.SetColor(ShaderIds.BaseColor, a.boxColor);
        }
        else if (curObjectName >= 1 && curObjectName <= FitRules.Pieces)
        {
            var material = a.blockMaterials[curObjectName - 1];
            if (filter != null) filter.SharedMesh = a.blockMeshes[curObjectName - 1];
            if (renderer != null) renderer.SharedMaterial = material;
            // Every cell of piece k shares the skin's material k, so tinting it tints only that piece.
            if (a.isNeedDyeing) material.SetColor(ShaderIds.BaseColor, ColorList[curObjectName - 1]);
        }
        mapBackground?.SetColor(ShaderIds.BaseColor, a.boxColor);
    }
}
