using System.Numerics;
using Engine;

namespace Drellup;

/// <summary>The camera comes down after the ball, a fixed height above it, until it reaches its lowest height.</summary>
public sealed class CameraFollow : Behaviour
{
    public Transform target = null!;
    public float offsetY = 2f;
    public float speed = 5f;
    public float minYPosition = 5f;
    public Vector3 refTransform;

    protected override void Awake() => refTransform = Transform.Position;

    public void Init()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, target.Position.Y + offsetY, p.Z);
    }

    protected override void FixedUpdate()
    {
        var p = Transform.Position;
        if (p.Y <= minYPosition) return;
        var to = new Vector3(p.X, target.Position.Y + offsetY, p.Z);
        Transform.Position = Vector3.Lerp(p, to, Math.Clamp(speed * Time.FixedDeltaTime, 0f, 1f));
    }
}
