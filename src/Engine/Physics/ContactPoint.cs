using System.Numerics;

namespace Engine.Physics;

/// <summary>One point where two colliders touch, seen from the collider that receives the callback.</summary>
public readonly struct ContactPoint
{
    /// <summary>World position, midway between the two surfaces.</summary>
    public readonly Vector3 Point;
    /// <summary>Unit normal pointing from the other collider towards this one.</summary>
    public readonly Vector3 Normal;
    /// <summary>Distance between the surfaces along the normal; negative while they overlap.</summary>
    public readonly float Separation;

    public ContactPoint(Vector3 point, Vector3 normal, float separation)
    {
        Point = point;
        Normal = normal;
        Separation = separation;
    }

    internal ContactPoint Flipped() => new(Point, -Normal, Separation);

    public override string ToString() => $"ContactPoint({Point}, normal {Normal}, separation {Separation})";
}
