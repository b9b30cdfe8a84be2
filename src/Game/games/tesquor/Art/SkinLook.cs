namespace Tesquor;

/// <summary>
/// One skin of the game as drawn in code: the shape of its piece cells and boxes, whether the
/// pieces are tinted with the piece colours, the pieces' own colours when they are not, and the
/// box colour that also tints the board's background.
/// </summary>
public sealed record SkinLook(
    string EnglishName, string ChineseName, float Corner, float Height, float TopShrink, bool Dyed,
    string Box, string[] Blocks, float Gloss);

public static class TesquorSkins
{
    /// <summary>The piece colours: piece k takes entry k − 1. Eight hues that stay apart at a glance.</summary>
    public static readonly string[] PieceColours =
        ["#ff5d5d", "#4f7dff", "#ffe14d", "#5fd068", "#a66bff", "#ffb238", "#3ec7e0", "#ff6fb5"];

    public static readonly SkinLook[] All =
    [
        new("Classic", "经典", 0.34f, 0.5f, 0f, true, "#8a94c8", PieceColours, 0.10f),
        new("Candy", "糖果", 0.8f, 0.46f, 0f, true, "#f4b9d2",
            ["#ff8a9a", "#93adff", "#fff08a", "#8fe3a0", "#c9a2ff", "#ffc27a", "#8ee6f2", "#ff9fd0"], 0.16f),
        new("Wood", "木纹", 0.12f, 0.42f, 0f, false, "#b98d5f",
            ["#e0a872", "#a86e42", "#edc48e", "#b8794a", "#e8b77c", "#c98a52", "#d9a066", "#c28350"], 0.03f),
        new("Gem", "宝石", 0.2f, 0.52f, -0.12f, true, "#5b5f91",
            ["#ff2e55", "#3c6bff", "#ffd21f", "#1fd67a", "#9b45ff", "#ff8c1a", "#1fc8ff", "#ff45c7"], 0.22f),
    ];
}
