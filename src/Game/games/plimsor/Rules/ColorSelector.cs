using System.Numerics;

namespace Plimsor;

/// <summary>The piece palette, drawn without replacement: every eight pieces in a row differ in colour.</summary>
public sealed class ColorSelector
{
    public static readonly Vector4[] Palette =
    {
        new(0.2f, 0.6f, 0.8f, 1), new(0.2f, 0.6f, 0.2f, 1), new(1, 0.8f, 0, 1), new(1, 0, 0.2f, 1),
        new(1, 0.6f, 0.8f, 1), new(1, 0.4f, 0, 1), new(0.4f, 0.4f, 1, 1), new(0.4f, 0.8f, 0.8f, 1),
    };

    public readonly List<Vector4> colors = new();
    readonly Func<int, int> draw;

    /// <summary><paramref name="draw"/> gives an index from 0 to its argument − 1.</summary>
    public ColorSelector(Func<int, int> draw) => this.draw = draw;

    public Vector4 RandomColor()
    {
        if (colors.Count == 0) colors.AddRange(Palette);
        var colour = colors[draw(colors.Count)];
        colors.Remove(colour);
        return colour;
    }
}
