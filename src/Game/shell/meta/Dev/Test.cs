using System.Numerics;
using Engine;

/// <summary>A test mover: slides along world x between −1 and 1.</summary>
public sealed class Test : Behaviour
{
    public float speed = 1f;
    public float direction = 1f;

    protected override void Update()
    {
        Transform.Translate(new Vector3(direction * speed * Time.DeltaTime, 0f, 0f), Space.World);
        float x = Transform.Position.X;
        if (x > 1f) direction = -1f;
        else if (x < -1f) direction = 1f;
    }
}
