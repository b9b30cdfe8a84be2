using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Kivlash;

/// <summary>Holds one preset per skin and dresses every line piece and endpoint model in the current skin.</summary>
public sealed class ColorController : Behaviour
{
    public static ColorController? instance;

    /// <summary>Indexed by skin.</summary>
    public MaterialsPreset[] ColorLists = [];

    /// <summary>Skin 0 draws its pieces a third of a cell; the other skins draw thinner.</summary>
    public static readonly Vector3 ClassicScale = new(1f / 3f, 1f / 3f, 1f / 3f);
    public static readonly Vector3 SlimScale = new(0.225f, 0.225f, 0.2f);

    protected override void Awake()
    {
        instance = this;
        if (ColorLists.Length == 0) ColorLists = CreatePresets();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The presets of <see cref="KivlashSkins.All"/>: colours, lit endpoint materials and line meshes at each skin's scale.</summary>
    public static MaterialsPreset[] CreatePresets()
    {
        var presets = new MaterialsPreset[KivlashSkins.All.Length];
        for (int s = 0; s < presets.Length; s++)
        {
            var look = KivlashSkins.All[s];
            var scale = s == 0 ? ClassicScale : SlimScale;
            var preset = new MaterialsPreset
            {
                meshLineBox = KivlashMeshes.Straight(look.Tube, scale),
                meshLineBoxTurn = KivlashMeshes.Turn(look.Tube, scale),
            };
            for (int i = 0; i < LinkRules.LineCount; i++)
            {
                preset.ColorList[i] = look.ColorOf(i);
                preset.MaterialList[i] = new Material(Shader.Standard, $"Endpoint {look.EnglishName} {i + 1}")
                {
                    Color = look.ColorOf(i),
                    // A touch of the colour's own light keeps endpoints bright on the dark board.
                    EmissionColor = look.ColorOf(i) * 0.12f,
                };
            }
            presets[s] = preset;
        }
        return presets;
    }

    /// <summary>The current skin: the selected skin of type 0, within the presets.</summary>
    public int CurrentSkin => Math.Clamp(KivlashShell.SelectedSkin(), 0, Math.Max(0, ColorLists.Length - 1));

    MaterialsPreset Current => ColorLists[CurrentSkin];

    /// <summary>The colour of line index + 1 in the current skin.</summary>
    public Color GetLineBoxColor(int index) =>
        (uint)index < (uint)LinkRules.LineCount ? Current.ColorList[index] : Color.White;

    public void SetLineBox(GameObject piece, int number) => Dress(piece, number, Current.meshLineBox);

    public void SetLineBoxT(GameObject piece, int number) => Dress(piece, number, Current.meshLineBoxTurn);

    void Dress(GameObject piece, int number, Mesh? mesh)
    {
        piece.Transform.LocalScale = CurrentSkin == 0 ? ClassicScale : SlimScale;
        var filter = piece.GetComponent<MeshFilter>();
        if (filter != null) filter.SharedMesh = mesh;
        // Every piece is built with a material of its own, so colouring it touches no other piece.
        var material = piece.GetComponent<MeshRenderer>()?.SharedMaterial;
        if (material != null && number >= 1 && number <= LinkRules.LineCount)
            material.SetColor(ShaderIds.BaseColor, Current.ColorList[number - 1]);
    }

    /// <summary>The endpoint-model material of a number in one preset; nothing for a preset that does not exist.</summary>
    public void SetLineCenterColor(MeshRenderer renderer, int presetIndex, int number)
    {
        if (presetIndex < 0 || presetIndex >= ColorLists.Length || number < 1 || number > LinkRules.LineCount) return;
        renderer.SharedMaterial = ColorLists[presetIndex].MaterialList[number - 1];
    }
}
