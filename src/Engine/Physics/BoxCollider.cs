/*
 * Gives an object a box to collide with: setters only ask for a rebuild, and BuildShapes later
 * makes one Jitter2 box from the current values.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A box of <see cref="Size"/> centred at <see cref="Center"/> in the object's space.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;
    Vector3 center;

    public Vector3 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    internal override void BuildShapes(in Matrix4x4 toBody, List<RigidBodyShape> output)
    {
        // The sign of a size is dropped, and a side of zero is raised to MinimumSize.
        var s = Vector3.Max(Vector3.Abs(size), new Vector3(ShapeMath.MinimumSize));
        output.Add(ShapeMath.Place(this, new BoxShape(s.ToJ()), center, toBody));
    }
}
