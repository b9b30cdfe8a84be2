using Engine;
using Engine.Rendering3D;
using Framework;

namespace Mossfen;

/// <summary>
/// Walks the shuffled colour presets, one per level start, and puts their colours into the five
/// shared materials (the three jellies, the frame, the floor) and the game's UI tints.
/// </summary>
public sealed class ColorsController : Behaviour
{
    public static ColorsController? instance;

    public List<ColorsPreset> presetsList = new();
    public Material color1Material = null!, color2Material = null!, color3Material = null!;
    public Material bordersMaterial = null!, backplaneMaterial = null!;
    public int currentPresetIndex;

    /// <summary>Raised after a preset is applied (the camera's clear colour follows the frame).</summary>
    public static event Action<ColorsPreset>? OnPresetApplied;

    protected override void Awake()
    {
        instance = this;
        presetsList.Shuffle();
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        OnPresetApplied = null;
    }

    public static void SetRandomPreset()
    {
        var c = instance;
        if (c == null || c.presetsList.Count == 0) return;
        c.SetPreset(c.presetsList[c.currentPresetIndex]);
    }

    public void SetPreset(ColorsPreset preset)
    {
        currentPresetIndex++;
        if (currentPresetIndex >= presetsList.Count) currentPresetIndex = 0;
        color1Material.Color = preset.color1;
        color2Material.Color = preset.color2;
        color3Material.Color = preset.color3;
        bordersMaterial.Color = preset.borders;
        UIController.InitUIColors(preset);
        backplaneMaterial.Color = preset.backplane;
        OnPresetApplied?.Invoke(preset);
    }

    public static Material? GetColorMaterial(ColorId colorId)
    {
        var c = instance;
        if (c == null) return null;
        return colorId switch
        {
            ColorId.Color1 => c.color1Material,
            ColorId.Color2 => c.color2Material,
            _ => c.color3Material,
        };
    }
}
