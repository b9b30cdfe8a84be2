using Engine;
using Engine.Rendering3D;
using Engine.UI;

namespace Wembril;

/// <summary>
/// The skin's colour on the two effect materials (the jelly burst and the wall flash) and the
/// skin's picture beside the target and count texts.
/// </summary>
public sealed class ColorControl : Behaviour
{
    public static ColorControl? instance;

    public Material colorMaterialDisappearing = null!;
    public Material colorMaterialBox = null!;
    /// <summary>One colour and one picture per skin.</summary>
    public Color[] ColorList = [];
    public Sprite?[] TextureList = [];

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public static int CurrentSkin(int skins) => Math.Clamp(WembrilShell.SelectedSkin(), 0, Math.Max(0, skins - 1));

    static void Dye(Material? material, Color c)
    {
        if (material == null) return;
        material.Color = c;
        material.SetColor("_EmissionColor", c);
    }

    public void SetPreset()
    {
        if (ColorList.Length == 0) return;
        var c = ColorList[CurrentSkin(ColorList.Length)];
        Dye(colorMaterialDisappearing, c);
        Dye(colorMaterialBox, c);
        var display = DisplayControl.displayControl;
        if (display == null || TextureList.Length == 0) return;
        var picture = TextureList[CurrentSkin(TextureList.Length)];
        if (display.TargetImage != null) display.TargetImage.Sprite = picture;
        if (display.CurrentImage != null) display.CurrentImage.Sprite = picture;
    }
}
