/*
 * Decides what the blocks and the board look like, from two sources: the selected skin and the
 * next colour preset. GameController.StartGame first calls SetMaterialAndMesh, so the skin's
 * materials and meshes are current before the level is built, then SetRandomPreset, which paints
 * the preset and moves the index on. The static getters hand out whatever SetMaterialAndMesh
 * stored last. Skins with their own colours keep them on the blocks and the bar, while the frame
 * and floor follow the preset.
 */
using Engine;
using Engine.Rendering3D;
using Framework;

namespace Vornask;

/// <summary>
/// The colours of each level start: walks the shuffled presets, recolours the shared block
/// materials of skins that take preset colours, and colours the frame, the floor and the bar.
/// Also hands out the current skin's block materials and meshes.
/// </summary>
public sealed class ColorsController : Behaviour
{
    public static ColorsController? instance;
    public const string BaseColor = "_BaseColor";

    public List<ColorsPreset> presetsList = new();
    public List<MaterialsPreset> presetsListMaterials = new();
    public Material bordersMaterial = null!;
    public Material backplaneMaterial = null!;

    public Mesh? playerMesh, enemy1Mesh, enemy2Mesh, enemy3Mesh;
    public Material? playerMaterial, enemy1Material, enemy2Material, enemy3Material;
    /// <summary>
    /// Index of the preset the next level start will use, not of the one on screen, since SetPreset
    /// advances it before painting.
    /// </summary>
    public int currentPresetIndex;
    public string baseColorPropHash = "";

    public static event Action? OnColorsPresetChanged;

    protected override void Awake()
    {
        instance = this;
        // Shuffles in place and only here, so the list must be filled before Awake; presets added
        // later keep the order they were added in.
        presetsList.Shuffle();
        baseColorPropHash = BaseColor;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        // The event is static and would otherwise keep its handlers, and the objects behind them,
        // after the scene is gone.
        OnColorsPresetChanged = null;
    }

    /// <summary>The next preset of the shuffled list.</summary>
    public static void SetRandomPreset()
    {
        var c = instance;
        // With no controller or an empty list the colours stay as they are; the check also guards
        // the index below.
        if (c == null || c.presetsList.Count == 0) return;
        c.SetPreset(c.presetsList[c.currentPresetIndex]);
    }

    public void SetPreset(ColorsPreset colorsPreset)
    {
        // Receives the skin's own bar and level-complete colours, which are used only when the
        // skin does not take preset colours.
        var temporary = new ColorsPreset();
        // Every call advances the index, whichever preset was passed. With six presets it runs 0
        // to 5, then wraps to 0, so the shuffled order repeats.
        currentPresetIndex++;
        if (currentPresetIndex >= presetsList.Count) currentPresetIndex = 0;
        // Must run before the SetColor calls, because it selects the four materials they paint;
        // otherwise the previous skin's materials would be recoloured.
        if (SetMaterialAndMesh(temporary))
        {
            playerMaterial?.SetColor(baseColorPropHash, colorsPreset.player);
            enemy1Material?.SetColor(baseColorPropHash, colorsPreset.enemy1);
            enemy2Material?.SetColor(baseColorPropHash, colorsPreset.enemy2);
            enemy3Material?.SetColor(baseColorPropHash, colorsPreset.enemy3);
            UIController.InitUIColors(colorsPreset);
        }
        else UIController.InitUIColors(temporary);
        backplaneMaterial.Color = colorsPreset.backplane;
        bordersMaterial.SetColor(baseColorPropHash, colorsPreset.borders);
        // Raised last, so handlers find the materials, the bar, the floor and the frame already
        // updated.
        OnColorsPresetChanged?.Invoke();
    }

    /// <summary>Takes the current skin's block materials and meshes; true when the skin takes preset colours.</summary>
    public bool SetMaterialAndMesh(ColorsPreset? colorsPresetTemporary)
    {
        // Without skin presets the current materials and meshes stay, and true lets the level's
        // preset colour them.
        if (presetsListMaterials.Count == 0) return true;
        int skinId = GameController.SkinId();
        var item = presetsListMaterials[Math.Clamp(skinId, 0, presetsListMaterials.Count - 1)];
        item.Init();
        bool result = !VornaskSkins.KeepsOwnColors(skinId);
        // StartGame passes null because it needs only the materials and meshes; SetPreset passes
        // an object to collect the skin's interface colours.
        if (colorsPresetTemporary != null)
        {
            colorsPresetTemporary.playerUI = item.playerUI;
            colorsPresetTemporary.enemyUI1 = item.enemyUI1;
            colorsPresetTemporary.enemyUI2 = item.enemyUI2;
            colorsPresetTemporary.enemyUI3 = item.enemyUI3;
            colorsPresetTemporary.levelCompleteLighter = item.levelCompleteLighter;
            colorsPresetTemporary.levelCompleteDarker = item.levelCompleteDarker;
        }
        playerMaterial = item.playerMaterial;
        enemy1Material = item.enemy1Material;
        enemy2Material = item.enemy2Material;
        enemy3Material = item.enemy3Material;
        playerMesh = item.player;
        enemy1Mesh = item.enemy1;
        enemy2Mesh = item.enemy2;
        enemy3Mesh = item.enemy3;
        return result;
    }

    /// <summary>
    /// ColorId.None has no case of its own and gets Enemy3's material; the result is null without a
    /// controller or before a skin has been applied.
    /// </summary>
    public static Material? GetActiveCellMaterial(ColorId colorId)
    {
        var c = instance;
        if (c == null) return null;
        return colorId switch
        {
            ColorId.Player => c.playerMaterial,
            ColorId.Enemy1 => c.enemy1Material,
            ColorId.Enemy2 => c.enemy2Material,
            _ => c.enemy3Material,
        };
    }

    /// <summary>
    /// Uses the same mapping as GetActiveCellMaterial, and the two must stay in step so that a
    /// block's shape and colour belong to the same side.
    /// </summary>
    public static Mesh? GetActiveCellMesh(ColorId colorId)
    {
        var c = instance;
        if (c == null) return null;
        return colorId switch
        {
            ColorId.Player => c.playerMesh,
            ColorId.Enemy1 => c.enemy1Mesh,
            ColorId.Enemy2 => c.enemy2Mesh,
            _ => c.enemy3Mesh,
        };
    }
}
