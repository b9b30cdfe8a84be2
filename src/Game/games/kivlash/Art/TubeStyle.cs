using System.Numerics;

namespace Kivlash;

/// <summary>
/// The cross-section of a skin's lines, in world units: a rounded top over the cell (a
/// superellipse; 2 is an oval, higher is boxier, near 1 a ridge).
/// </summary>
public readonly record struct TubeStyle(float Width, float Height, float Roundness)
{
    const int Steps = 12;

    /// <summary>Across the whole section, from the right rim over the top to the left rim.</summary>
    public void Full(out Vector2[] points, out Vector2[] normals) => Sample(0f, MathF.PI, Steps * 2, out points, out normals);

    /// <summary>From the right rim up to the crest: the half that domes are turned from.</summary>
    public void Half(out Vector2[] points, out Vector2[] normals) => Sample(0f, MathF.PI / 2f, Steps, out points, out normals);

    Vector2 At(float phi)
    {
        float c = MathF.Cos(phi), s = MathF.Sin(phi), e = 2f / Roundness;
        return new Vector2(Width / 2f * MathF.Sign(c) * MathF.Pow(MathF.Abs(c), e), Height * MathF.Pow(MathF.Abs(s), e));
    }

    void Sample(float from, float to, int steps, out Vector2[] points, out Vector2[] normals)
    {
        points = new Vector2[steps + 1];
        normals = new Vector2[steps + 1];
        const float d = 1e-3f;
        for (int i = 0; i <= steps; i++)
        {
            float phi = from + (to - from) * i / steps;
            points[i] = At(phi);
            var t = At(MathF.Min(phi + d, MathF.PI)) - At(MathF.Max(phi - d, 0f));
            // The curve runs counter-clockwise (up and over), so its outward side is the tangent turned clockwise.
            var n = new Vector2(t.Y, -t.X);
            normals[i] = n.LengthSquared() > 1e-12f ? Vector2.Normalize(n) : Vector2.UnitY;
        }
        // The rims meet the cell floor: face them straight out.
        normals[0] = Vector2.UnitX;
        if (to >= MathF.PI - 1e-4f) normals[^1] = -Vector2.UnitX;
    }
}
