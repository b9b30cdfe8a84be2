using Engine;

namespace Tarnvik;

/// <summary>The body colours of a car skin; a car takes one at random when it is placed.</summary>
public sealed class ColorPack
{
    public Color[] bodyColors;

    public ColorPack(Color[] colors) => bodyColors = colors.Length > 0 ? colors : [Color.White];

    public Color[] BodyColors => bodyColors;

    public Color GetRandomBodyColor() => bodyColors[Rng.Range(0, bodyColors.Length)];

    public static ColorPack Of(int carSkin)
    {
        var hex = TarnvikSkins.Cars[TarnvikSkins.ClampCar(carSkin)].Bodies;
        var colors = new Color[hex.Length];
        for (int i = 0; i < hex.Length; i++) colors[i] = Color.FromHex(hex[i]);
        return new ColorPack(colors);
    }
}
