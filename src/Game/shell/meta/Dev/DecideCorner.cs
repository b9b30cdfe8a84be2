/*
 * Casts two rays from this object every frame and sets its name from the tag of what they meet. A
 * "Ball" is retagged at the first meeting, and the new tag steers later checks, here and in other
 * instances.
 */
using System.Numerics;
using Engine;
using Engine.Physics;

/// <summary>Names this object after what its rays meet along +x and −z, and tags what they meet.</summary>
public sealed class DecideCorner : Behaviour
{
    const float Length = 100f;

    protected override void Update()
    {
        var origin = Transform.Position;
        if (Physics.Raycast(origin, Vector3.UnitX, out var right, Length))
        {
            var hit = right.GameObject;
            if (hit.Tag == "Ball")
            {
                GameObject.Name = "Down";
                hit.Tag = "RightSide";
            }
            else if (hit.Tag == "LeftSide") GameObject.Name = "Down";
        }
        // This check runs second, so its name wins when both rays find a match.
        if (Physics.Raycast(origin, -Vector3.UnitZ, out var back, Length))
        {
            var hit = back.GameObject;
            if (hit.Tag == "Ball")
            {
                GameObject.Name = "Right";
                hit.Tag = "LeftSide";
            }
            else if (hit.Tag == "RightSide") GameObject.Name = "Right";
        }
    }
}
