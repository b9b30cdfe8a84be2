/*
 * Colours and switches the ball's trail on behalf of PlayerController, which turns it on for a
 * roll and off when a level starts.
 */
using Engine;
using Engine.Rendering3D;

namespace Quibrel;

/// <summary>The visible ball: its model and the trail it leaves while it rolls.</summary>
public sealed class BallSkin : Behaviour
{
    public TrailRenderer? trail;

    public void ResetColor()
    {
        if (trail == null || ColorController.instance == null) return;
        var color = ColorController.GetSelectedPreset().ballTrailColor;
        trail.StartColor = color;
        trail.EndColor = color.WithAlpha(0f);
    }

    public void EnableTrail()
    {
        if (trail == null) return;
        trail.Emitting = true;
    }

    public void DisableTrail()
    {
        if (trail == null) return;
        trail.Emitting = false;
        // Ending emission leaves the points already laid, so they are removed too.
        trail.Clear();
    }
}
