using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>Placing a primitive in its body's frame, with the collider's centre, rotation and scale.</summary>
internal static class ShapeMath
{
    /// <summary>Sizes below this are raised to it, so a flattened collider stays a valid shape.</summary>
    public const float MinimumSize = 1e-3f;

    /// <summary>
    /// Puts a shape at <paramref name="center"/> (collider space) in the body's frame; the linear
    /// part of <paramref name="toBody"/> (rotation, scale, any shear) maps the shape itself, after
    /// the optional turn <paramref name="shapeTurn"/> of the primitive within the collider.
    /// </summary>
    public static ColliderShape Place(Collider owner, RigidBodyShape shape, Vector3 center, in Matrix4x4 toBody, Matrix4x4? shapeTurn = null)
    {
        var translation = Vector3.Transform(center, toBody);
        var linear = shapeTurn is { } turn ? turn * toBody : toBody;
        return new ColliderShape(owner, shape, translation.ToJ(), JitterMath.LinearPart(linear));
    }
}
