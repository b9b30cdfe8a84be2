/*
 * Builds the colour presets from hex strings and wraps each entry of the skin table in a
 * MaterialsPreset. Both public methods make a new list on every call, so changing or shuffling one
 * result leaves the next call's list as written here. ColorsController works with lists of these
 * two types: it steps through colour presets and looks up material presets by skin id.
 */
using Engine;

namespace Vornask;

/// <summary>The colour presets the levels walk through, and the skins' material presets.</summary>
public static class VornaskPalette
{
    static ColorsPreset Preset(string borders, string backplane, string player, string enemy1, string enemy2, string enemy3,
        string lighter, string darker)
    {
        var p = new ColorsPreset
        {
            borders = Color.FromHex(borders),
            backplane = Color.FromHex(backplane),
            player = Color.FromHex(player),
            enemy1 = Color.FromHex(enemy1),
            enemy2 = Color.FromHex(enemy2),
            enemy3 = Color.FromHex(enemy3),
            levelCompleteLighter = Color.FromHex(lighter),
            levelCompleteDarker = Color.FromHex(darker),
        };
        // An object initialiser cannot read the members it sets, so the bar's colours are copied
        // afterwards; without this they would stay at ColorsPreset's default white.
        p.playerUI = p.player;
        p.enemyUI1 = p.enemy1;
        p.enemyUI2 = p.enemy2;
        p.enemyUI3 = p.enemy3;
        return p;
    }

    /// <summary>Six presets: the player's colour always bright against the frame, the enemies well apart from it and from each other.</summary>
    public static List<ColorsPreset> Presets() =>
    [
        Preset("#5b6ee1", "#9fb0f0", "#ffb62e", "#ef4f6a", "#37c6a4", "#9b59d0", "#ffe08a", "#3f4fb8"),
        Preset("#2e9e8f", "#8fd6c5", "#ff7a45", "#5870e8", "#e84393", "#f4d03f", "#ffd2b8", "#1f6f65"),
        Preset("#ef7b5a", "#f5bfa6", "#3d9cf0", "#8e5cd9", "#2ebf74", "#e0b429", "#cfe6ff", "#b9502f"),
        Preset("#7c4dbd", "#c2aeea", "#4fd36b", "#ff6b6b", "#ffa53a", "#36b8e0", "#c8f7d0", "#52308a"),
        Preset("#3a7bd5", "#a4c6ef", "#ff4f81", "#ffb020", "#2dc0a0", "#8f6ad6", "#ffc3d4", "#24569c"),
        Preset("#e3a232", "#f3d79a", "#6a5cff", "#f0544f", "#1fae8c", "#e37bd1", "#dcd7ff", "#a36d12"),
    ];

    public static List<MaterialsPreset> SkinPresets()
    {
        var list = new List<MaterialsPreset>(VornaskSkins.All.Length);
        // Table order is kept, because ColorsController uses the skin id as the index into such a
        // list.
        foreach (var skin in VornaskSkins.All) list.Add(new MaterialsPreset(skin));
        return list;
    }
}
