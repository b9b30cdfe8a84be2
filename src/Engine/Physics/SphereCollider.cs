/*
 * Turns a radius and centre into one sphere shape for a body; both setters store the value raw,
 * then call ShapeChanged.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/> centred at <see cref="Center"/> in the object's space.</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;
    Vector3 center;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    internal override void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> output)
    {
        // The sign is dropped, so -2 builds a sphere of 2, and zero becomes MinimumSize; Radius
        // still returns the value set.
        float r = MathF.Max(MathF.Abs(radius), ShapeMath.MinimumSize);
        output.Add(ShapeMath.Place(this, new SphereShape(r), center, toBody));
    }
}
