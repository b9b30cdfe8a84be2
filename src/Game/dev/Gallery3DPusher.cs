using System.Numerics;
using Engine;
using Engine.Physics;

/// <summary>
/// Drives a kinematic box along x from <see cref="From"/> to <see cref="To"/> and back; each time
/// it sets off again the ball is put back in front of it, so it is pushed over and over.
/// </summary>
public sealed class Gallery3DPusher : Behaviour
{
    public Rigidbody Box = null!;
    public Rigidbody Ball = null!;
    public float From = -4f;
    public float To = 1.5f;
    public float Speed = 1.6f;

    float x;
    int direction = 1;

    protected override void Start()
    {
        x = From;
        PlaceBall();
    }

    protected override void FixedUpdate()
    {
        x += direction * Speed * Time.FixedDeltaTime;
        if (x >= To) { x = To; direction = -1; }
        else if (x <= From)
        {
            x = From;
            direction = 1;
            PlaceBall();
        }
        var p = Box.Position;
        Box.MovePosition(new Vector3(x, p.Y, p.Z));
    }

    void PlaceBall()
    {
        var p = Box.Position;
        Ball.Position = new Vector3(From + 1.1f, 0.5f, p.Z);
        Ball.Velocity = Vector3.Zero;
        Ball.AngularVelocity = Vector3.Zero;
    }
}
