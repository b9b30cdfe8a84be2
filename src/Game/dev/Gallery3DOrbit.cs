using System.Numerics;
using Engine;

/// <summary>Carries its object round a horizontal circle, bobbing a little.</summary>
public sealed class Gallery3DOrbit : Behaviour
{
    public Vector3 Center;
    public float Radius = 4f;
    public float DegreesPerSecond = 60f;
    public float Bob = 0.6f;

    protected override void Update()
    {
        float a = Time.TimeSinceSceneLoad * DegreesPerSecond * Euler.Deg2Rad;
        Transform.Position = Center + new Vector3(MathF.Cos(a) * Radius, MathF.Sin(a * 2f) * Bob, MathF.Sin(a) * Radius);
    }
}
