using RlColor = Raylib_cs.Color;

namespace Engine.Rendering;

/// <summary>The one place where engine values become Raylib values.</summary>
internal static class RaylibConvert
{
    public static RlColor ToRaylib(this Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    /// <summary>A y-up game-view coordinate as Raylib's y-down one (the render target is the game view's size).</summary>
    public static float FlipY(float y) => Screen.Height - y;
}
