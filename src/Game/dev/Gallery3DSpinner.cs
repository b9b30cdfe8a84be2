using System.Numerics;
using Engine;

/// <summary>Turns its object about an axis at a steady rate.</summary>
public sealed class Gallery3DSpinner : Behaviour
{
    public Vector3 Axis = Vector3.UnitY;
    public float DegreesPerSecond = 45f;

    protected override void Update() => Transform.Rotate(Axis, DegreesPerSecond * Time.DeltaTime, Space.World);
}
