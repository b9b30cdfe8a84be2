/*
 * Recolours shared materials, so objects that use them change together without being visited one
 * by one. NextEnvironmentPreset looks up the preset for the shell's chosen skin, has ApplyPreset
 * write it into the materials, and sets the camera background by the same id. BallSkin and
 * PaintedCell read GetSelectedPreset for their own colours. Awake must have run, and the preset
 * list must be filled, before a preset is read.
 */
using Engine;
using Engine.Rendering3D;

namespace Quibrel;

/// <summary>Colours the board's shared materials from the preset of the chosen environment skin.</summary>
public sealed class ColorController : Behaviour
{
    public static ColorController? instance;

    public Material floorMaterial = QuibrelArt.Floor;
    public Material wallMaterial = QuibrelArt.Wall;
    public Material topMaterial = QuibrelArt.Top;
    public Material paintedCellMaterial = QuibrelArt.PaintedCell;
    public Material splashParticleMaterial = QuibrelArt.Splash;
    public Material splashProjectileMaterial = QuibrelArt.SplashProjectile;
    public List<ColorPreset> environmentColorPresets = new();
    /// <summary>The sky colour behind each environment, by the same index.</summary>
    public List<Color> backgroundColors = new();

    public const string EMISSION_ID = "_EmissionColor";

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The chosen environment skin id of the shell's skin table (0 when it has none).</summary>
    public static int SelectedEnvironmentId()
    {
        int id = GameDatas.gamesManager?.curGame?.skinDatabase?.GettSkinId(1) ?? 0;
        return Math.Max(0, id);
    }

    public static ColorPreset GetSelectedPreset()
    {
        var presets = instance!.environmentColorPresets;
        // An id past the end takes the last preset: with 4 presets, id 6 gives index 3. An empty
        // list would give index -1 and throw.
        return presets[Math.Min(SelectedEnvironmentId(), presets.Count - 1)];
    }

    /// <summary>
    /// Doesn't step through the presets: it applies the current choice again, so repeated calls
    /// change nothing until the choice does.
    /// </summary>
    public static void NextEnvironmentPreset()
    {
        if (instance == null) return;
        ApplyPreset(GetSelectedPreset());
        // Clamped by its own length, as this list may be shorter than the presets.
        var backgrounds = instance.backgroundColors;
        if (Camera.Main != null && backgrounds.Count > 0)
            Camera.Main.BackgroundColor = backgrounds[Math.Min(SelectedEnvironmentId(), backgrounds.Count - 1)];
    }

    public static void ApplyPreset(ColorPreset preset)
    {
        var c = instance!;
        Paint(c.floorMaterial, preset.floorColor, preset.floorEmission);
        Paint(c.wallMaterial, preset.wallColor, preset.wallEmission);
        Paint(c.topMaterial, preset.topColor, preset.topEmission);
        Paint(c.paintedCellMaterial, preset.paintedCellColor, preset.paintedCellEmission);
        foreach (var prop in preset.propColorInfo)
            if (prop.propMaterial != null) Paint(prop.propMaterial, prop.propColor, prop.propEmission);
        // The splash materials take only the base colour; their emission stays as it was.
        c.splashParticleMaterial.Color = preset.splashParticleColor;
        c.splashProjectileMaterial.Color = preset.splashParticleColor;
    }

    static void Paint(Material material, Color color, Color emission)
    {
        material.Color = color;
        material.SetColor(EMISSION_ID, emission);
    }
}
