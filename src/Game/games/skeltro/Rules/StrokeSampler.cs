using System.Numerics;

namespace Skeltro;

/// <summary>
/// Turns a finger's drag over the floor into path points: nothing near the car, no point closer than
/// <see cref="MinStep"/> to the last one, and a snap onto the target once a point comes near it.
/// Points are world positions; the first is the car's own spot at the floor height.
/// </summary>
public sealed class StrokeSampler
{
    public const float LeaveCar = 0.5f;
    public const float MinStep = 0.3f;
    public const float SnapRange = 0.8f;
    public const float Lift = 0.1f;

    public readonly List<Vector3> Points = new();
    Vector3 carSpot;
    Vector3 last;

    /// <summary>The stroke may start the run when the finger lifts.</summary>
    public bool DistanceFit { get; private set; }
    /// <summary>The finger left the floor: the stroke takes no more points.</summary>
    public bool RoadBreak { get; private set; }
    /// <summary>The path reached its target and was snapped onto it.</summary>
    public bool PathFinish { get; private set; }

    /// <summary>A press on the car. <paramref name="floorHit"/> is the floor point under the finger, null off the floor.</summary>
    public void Begin(Vector3 carPosition, Vector3? floorHit)
    {
        carSpot = carPosition;
        if (floorHit is not { } hit) return;
        carSpot = new Vector3(carPosition.X, hit.Y + Lift, carPosition.Z);
        last = carSpot;
    }

    /// <summary>One frame of the drag; <paramref name="target"/> is the car's parking space.</summary>
    public void Drag(Vector3? floorHit, Vector3 target)
    {
        if (PathFinish) return;
        if (floorHit is not { } hit)
        {
            DistanceFit = true;
            RoadBreak = true;
            return;
        }
        if (RoadBreak) return;
        var p = hit + new Vector3(0, Lift, 0);
        if (Vector3.Distance(p, carSpot) <= LeaveCar) return;
        if (Points.Count == 0) Points.Add(last);
        DistanceFit = true;
        if (Vector3.Distance(p, last) <= MinStep) return;
        Points.Add(p);
        last = p;
        if (Vector3.Distance(p, target) < SnapRange)
        {
            Points.Add(new Vector3(target.X, p.Y, target.Z));
            PathFinish = true;
        }
    }

    /// <summary>The stroke started the run: its flags clear, its points stay.</summary>
    public void EndStroke()
    {
        DistanceFit = false;
        RoadBreak = false;
        PathFinish = false;
    }

    /// <summary>The path is thrown away.</summary>
    public void Clear()
    {
        Points.Clear();
        EndStroke();
    }
}
