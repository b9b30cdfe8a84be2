using System.Numerics;
using Engine;

/// <summary>Turns a decorative picture (light rays, a glow) about the view axis while it shows.</summary>
public sealed class ShellSpin : Behaviour
{
    /// <summary>Degrees a second, clockwise.</summary>
    public float speed = 20f;

    float angle;

    protected override void Update()
    {
        angle = (angle - speed * Time.DeltaTime) % 360f;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
    }
}
