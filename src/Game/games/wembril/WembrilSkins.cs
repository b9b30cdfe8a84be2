using Engine;

namespace Wembril;

/// <summary>How a jelly skin is shaped from above.</summary>
public enum JellyShape { Soft, Round, Square }

/// <summary>One jelly skin: its names, shape, body colour and the colour of its bursts and flashes.</summary>
public sealed record JellySkin(string EnglishName, string ChineseName, JellyShape Shape, string Body, string Effect)
{
    public Color BodyColor => Color.FromHex(Body);
    public Color EffectColor => Color.FromHex(Effect);
}

/// <summary>The skin table's jellies, in skin order (the store's skins of type 0).</summary>
public static class WembrilSkins
{
    public static readonly JellySkin[] All =
    [
        new("Strawberry", "草莓", JellyShape.Soft, "#ff5f8f", "#ff9bbb"),
        new("Lime", "青柠", JellyShape.Round, "#7ed957", "#c2f59a"),
        new("Blueberry", "蓝莓", JellyShape.Square, "#5b8cff", "#9fbcff"),
        new("Orange", "香橙", JellyShape.Soft, "#ff9f43", "#ffd08a"),
        new("Grape", "葡萄", JellyShape.Round, "#a66cff", "#d2b2ff"),
        new("Mint", "薄荷", JellyShape.Square, "#3ed6c5", "#a6f3ea"),
    ];
}
