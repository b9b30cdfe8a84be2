using Engine;

namespace Zarpick;

/// <summary>A pin: pulled only by a swipe along <see cref="Name"/>, it then slides out along its own right axis.</summary>
public sealed class Pin : Behaviour
{
    /// <summary>The one direction that pulls it: "right", "left", "up" or "down".</summary>
    public const string DefaultName = "right";

    public new string Name = DefaultName;
    public float speed = PinRules.PinSpeed;
    public bool MovePin;

    protected override void Update()
    {
        if (!MovePin) return;
        // A pin that slides towards -x or along y never reaches the line and slides on until the level goes.
        if (Transform.Position.X <= PinRules.PinStopX)
            Transform.Position += Transform.Right * speed * Time.DeltaTime;
        else
            MovePin = false;
    }
}
