using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Draws the graphic on the same object (usually a text) eight more times around itself in
/// <see cref="EffectColor"/>, behind it, making an outline <see cref="EffectDistance"/> thick.
/// </summary>
public sealed class Outline : Behaviour
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Thickness along x and y, in canvas units.</summary>
    public Vector2 EffectDistance { get; set; } = new(2f, 2f);

    static readonly Vector2[] Directions =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    /// <summary>
    /// Adds the outline copies of the graphic's vertices [0, count) after them. Their alpha is
    /// the graphic's times the effect colour's, so fading a text fades its outline.
    /// </summary>
    internal void AddCopies(UiMesh mesh, int count)
    {
        var color = EffectColor;
        if (count == 0 || color.A <= 0f) return;
        var d = EffectDistance;
        foreach (var dir in Directions) mesh.AppendCopy(0, count, new Vector2(dir.X * d.X, dir.Y * d.Y), color);
    }
}
