using Engine;

namespace Glumvane;

/// <summary>
/// The liquid colours, by colour id. The first eight follow a palette chosen to stay apart for
/// the common kinds of colour blindness (they differ in lightness as well as hue); the later
/// ones are only used on the largest boards.
/// </summary>
public static class WaterPalette
{
    static readonly string[] Hex =
    {
        "#E8542F", // vermilion
        "#56B4E9", // sky blue
        "#F2DE3A", // yellow
        "#009E73", // bluish green
        "#2A62C9", // deep blue
        "#F39B12", // orange
        "#D27BB0", // reddish purple
        "#F4F1E8", // milk white
        "#5B3F8F", // grape
        "#8C5A2E", // cocoa
    };

    static readonly Color[] colors = Build();

    public static int Count => colors.Length;

    /// <summary>A fresh copy of the table, for the controller's designer-set field.</summary>
    public static Color[] Colors() => (Color[])colors.Clone();

    public static Color Get(int colorId) => (uint)colorId < (uint)colors.Length ? colors[colorId] : Color.Gray;

    static Color[] Build()
    {
        var list = new Color[Hex.Length];
        for (int i = 0; i < Hex.Length; i++) list[i] = Color.FromHex(Hex[i]);
        return list;
    }
}
