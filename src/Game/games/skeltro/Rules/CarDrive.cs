using System.Numerics;

namespace Skeltro;

/// <summary>One car following its path in the fixed step: face the next point, move on, stop past the last.</summary>
public sealed class CarDrive
{
    public const float Speed = 10f;
    public const float ArriveRange = 0.2f;

    public Vector3 Position;
    /// <summary>Facing on the floor, unit length.</summary>
    public Vector3 Forward = new(0, 0, 1);
    public int PointIndex = 1;
    public bool CanLeave;
    public bool Parked;

    /// <summary>Moves one step along <paramref name="points"/>; returns whether the car moved.</summary>
    public bool Step(IReadOnlyList<Vector3> points, float dt)
    {
        if (!CanLeave) return false;
        int n = points.Count;
        if (n == 0)
        {
            CanLeave = false;
            return false;
        }
        if (n == 1) return false;
        int k = PointIndex % n;
        var b = points[k];
        var look = new Vector3(b.X, Position.Y, b.Z) - Position;
        if (look.Length() > 1e-5f) Forward = Vector3.Normalize(look);
        Position += Forward * (Speed * dt);
        var a = points[(k + n - 1) % n];
        if (Vector3.Distance(b, a) < Vector3.Distance(Position, a))
        {
            int old = PointIndex;
            PointIndex++;
            if (old % n == n - 1)
            {
                PointIndex = 1;
                CanLeave = false;
            }
        }
        return true;
    }

    /// <summary>Whether the car has come within reach of <paramref name="target"/>, and it had not parked yet.</summary>
    public bool Arrives(Vector3 target)
    {
        if (Parked || Vector3.Distance(Position, target) >= ArriveRange) return false;
        Parked = true;
        return true;
    }

    /// <summary>Back to the start for a new run.</summary>
    public void Restart(Vector3 start, Vector3 forward)
    {
        Position = start;
        Forward = forward;
        PointIndex = 1;
        CanLeave = true;
        Parked = false;
    }
}
