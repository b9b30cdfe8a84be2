using System.Numerics;

namespace Engine.Rendering3D;

/// <summary>Scene-wide light: the ambient colour and the sun used when no <see cref="Light"/> is enabled.</summary>
public static class SceneLighting
{
    static readonly Vector3 DefaultSunEuler = new(50f, -30f, 0f);

    public static Color AmbientColor { get; set; } = DefaultAmbient;

    static Color DefaultAmbient => new(0.42f, 0.44f, 0.5f);

    /// <summary>Direction the sunlight travels (world space, unit length).</summary>
    public static Vector3 SunDirection
    {
        get
        {
            var sun = Light.Sun;
            return sun != null ? sun.Transform.Forward : Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(DefaultSunEuler));
        }
    }

    /// <summary>Colour times intensity of the sun.</summary>
    public static Color SunColor
    {
        get
        {
            var sun = Light.Sun;
            if (sun == null) return new Color(0.9f, 0.88f, 0.84f);
            var c = sun.Color;
            return new Color(c.R * sun.Intensity, c.G * sun.Intensity, c.B * sun.Intensity);
        }
    }

    internal static void Reset() => AmbientColor = DefaultAmbient;
}
