/*
 * Turns a table of hex strings into ColorsPreset objects, with one row in Presets for each named
 * colour scheme.
 */
using Engine;

namespace Mossfen;

/// <summary>The colour presets the level starts walk through: three jelly colours well apart, on a calm frame and floor.</summary>
public static class MossfenPalette
{
    /// <summary>
    /// All the arguments are strings, so two colours swapped in a row still compile and simply land
    /// on the wrong role.
    /// </summary>
    static ColorsPreset Preset(string name, string borders, string backplane, string c1, string c2, string c3, string lighter, string darker) => new()
    {
        name = name,
        borders = Color.FromHex(borders),
        backplane = Color.FromHex(backplane),
        color1 = Color.FromHex(c1),
        color2 = Color.FromHex(c2),
        color3 = Color.FromHex(c3),
        uiLighter = Color.FromHex(lighter),
        uiDarker = Color.FromHex(darker),
    };

    /// <summary>
    /// Each call builds a new list of new presets, so a caller that edits its list leaves the next
    /// call's result unchanged.
    /// </summary>
    public static List<ColorsPreset> Presets() =>
    [
        Preset("Berry", "#6c5ce7", "#e9e4ff", "#ff5d8f", "#3ddc97", "#ffc93c", "#fff1a8", "#5a3fd1"),
        Preset("Lagoon", "#1e8fa8", "#dff7f6", "#ff7a45", "#9b5de5", "#f9e04b", "#b8f2e6", "#136b80"),
        Preset("Mint", "#2f9e6e", "#e6f8ec", "#ef476f", "#4d96ff", "#ffd166", "#d8ffe6", "#1f7650"),
        Preset("Sunset", "#e76f51", "#fff1e6", "#7b61ff", "#2ec4b6", "#ffbe0b", "#ffe0c2", "#b5482f"),
        Preset("Plum", "#8e44ad", "#f5e9fb", "#27d3a2", "#ff8c42", "#4cc9f0", "#f3d1ff", "#6a2d85"),
    ];
}
