/*
 * Provides the ray and box value types used for geometric queries. Bounds stores centre and
 * extents, and its min/max edits pass through FromMinMax, which orders the corners on each axis.
 * Ray tests against a box are handed to Jitter's bounding box after converting the vectors, while
 * plane tests are solved here. Bounds is a mutable struct, so its setters and growing methods
 * change only the copy they are called on.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>A half-line in world space. The direction is kept normalised so distances along it are metres.</summary>
public readonly struct Ray
{
    public readonly Vector3 Origin;
    public readonly Vector3 Direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        float length = direction.Length();
        // A direction too short to normalise becomes +z, so the constructor does not divide by
        // zero.
        Direction = length > 1e-12f ? direction / length : Vector3.UnitZ;
    }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>Distance along the ray to a plane, when the plane lies ahead and is not parallel.</summary>
    public bool IntersectPlane(Plane plane, out float distance)
    {
        float denominator = Plane.DotNormal(plane, Direction);
        distance = 0f;
        // Parallel rays report false with distance 0, even when the ray lies in the plane.
        if (MathF.Abs(denominator) < 1e-8f) return false;
        // Solves n·(Origin + t·Direction) + d = 0 for t. From (0, 5, 0) straight down to the plane
        // y = 0 this is -5 / -1 = 5. A plane behind gives a negative distance and false.
        distance = -Plane.DotCoordinate(plane, Origin) / denominator;
        return distance >= 0f;
    }

    public override string ToString() => $"Ray({Origin} -> {Direction})";
}

/// <summary>An axis-aligned box given by centre and half-size (extents).</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 Center;
    public Vector3 Extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        Extents = Vector3.Abs(size) * 0.5f;
    }

    public static Bounds FromMinMax(Vector3 min, Vector3 max)
    {
        var lo = Vector3.Min(min, max);
        var hi = Vector3.Max(min, max);
        return new Bounds { Center = (lo + hi) * 0.5f, Extents = (hi - lo) * 0.5f };
    }

    public Vector3 Size
    {
        readonly get => Extents * 2f;
        set => Extents = Vector3.Abs(value) * 0.5f;
    }

    public Vector3 Min
    {
        readonly get => Center - Extents;
        // Max stays where it is, unlike with Size, which keeps the centre. A value beyond Max
        // swaps roles: on a box from 0 to 2, setting Min to 5 gives 2 to 5.
        set => SetMinMax(value, Max);
    }

    public Vector3 Max
    {
        readonly get => Center + Extents;
        set => SetMinMax(Min, value);
    }

    public void SetMinMax(Vector3 min, Vector3 max) => this = FromMinMax(min, max);

    /// <summary>
    /// A default Bounds is a point at the origin, so growing one keeps the origin inside. Start
    /// from a box at the first point instead.
    /// </summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public void Encapsulate(Bounds other) => SetMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>
    /// The amount is added to the full size: Expand(2) moves each face out by 1.
    /// </summary>
    public void Expand(float amount) => Extents += new Vector3(amount * 0.5f);

    public readonly bool Contains(Vector3 point)
    {
        var min = Min;
        var max = Max;
        return point.X >= min.X && point.X <= max.X
            && point.Y >= min.Y && point.Y <= max.Y
            && point.Z >= min.Z && point.Z <= max.Z;
    }

    public readonly bool Intersects(Bounds other)
    {
        var d = Vector3.Abs(Center - other.Center);
        var e = Extents + other.Extents;
        // Boxes overlap when the centres are no further apart than the summed extents on all three
        // axes. Touching counts: centres 3 apart with extents 1 and 2 intersect.
        return d.X <= e.X && d.Y <= e.Y && d.Z <= e.Z;
    }

    public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    public readonly bool IntersectRay(Ray ray) => IntersectRay(ray, out _);

    /// <summary>Distance along the ray to where it enters the box (0 when it starts inside).</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        var box = new JBoundingBox(ToJ(Min), ToJ(Max));
        var origin = ToJ(ray.Origin);
        var direction = ToJ(ray.Direction);
        return box.RayIntersect(in origin, in direction, out distance);
    }

    /// <summary>The box around this one after transforming all eight corners.</summary>
    public readonly Bounds Transformed(Matrix4x4 matrix)
    {
        var min = Min;
        var max = Max;
        // Starts as a zero-size box on the first corner, so the result does not take in the origin
        // by accident.
        var result = FromMinMax(Vector3.Transform(min, matrix), Vector3.Transform(min, matrix));
        for (int i = 1; i < 8; i++)
        {
            // The bits of i pick max or min for x, y and z. For i = 5 (binary 101) the corner is
            // max.X, min.Y, max.Z.
            var corner = new Vector3((i & 1) != 0 ? max.X : min.X, (i & 2) != 0 ? max.Y : min.Y, (i & 4) != 0 ? max.Z : min.Z);
            result.Encapsulate(Vector3.Transform(corner, matrix));
        }
        return result;
    }

    private static JVector ToJ(Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Compares exactly, without tolerance, which keeps equal boxes on equal hash codes.
    /// </summary>
    public readonly bool Equals(Bounds other) => Center == other.Center && Extents == other.Extents;
    public override readonly bool Equals(object? obj) => obj is Bounds b && Equals(b);
    public override readonly int GetHashCode() => HashCode.Combine(Center, Extents);
    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);
    public override readonly string ToString() => $"Bounds(center {Center}, extents {Extents})";
}
