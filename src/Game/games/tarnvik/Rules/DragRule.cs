using System.Numerics;

namespace Tarnvik;

/// <summary>
/// Which way a drag sends a car: along z for a car lying along z, else along x, by the sign of
/// the drag's matching component. The drag is the press point minus the current point (screen
/// pixels, y up), so a drag up the screen gives +z and one to the right +x; 0 gives the positive axis.
/// </summary>
public static class DragRule
{
    public const float MinDragPixels = 50f;

    public static Vector3 Direction(int angle, Vector2 delta)
    {
        bool alongZ = Footprint.AlongZ(angle);
        var axis = alongZ ? Vector3.UnitZ : Vector3.UnitX;
        float component = alongZ ? delta.Y : delta.X;
        return component > 0f ? -axis : axis;
    }

    /// <summary>The drag is long enough to move a car: more than 50 pixels.</summary>
    public static bool IsDrag(Vector2 delta) => delta.Length() > MinDragPixels;

    /// <summary>The move runs against the car's facing.</summary>
    public static bool IsBackwards(int angle, Vector3 direction) =>
        (direction - Footprint.Facing(angle)).LengthSquared() >= 1e-10f;
}
