using System.Numerics;

namespace Tarnvik;

/// <summary>How a swipe on screen reads, and which swipe moves a car along its axis.</summary>
public static class TutorialSteps
{
    /// <summary>
    /// The swipe of a drag (press minus current point, y up): sideways when |dx| &gt; |dy|, else
    /// up or down, so a diagonal reads as up or down.
    /// </summary>
    public static TutorialInfo.SwipeDirection Read(Vector2 delta)
    {
        if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) return delta.X > 0f ? TutorialInfo.SwipeDirection.Left : TutorialInfo.SwipeDirection.Right;
        return delta.Y > 0f ? TutorialInfo.SwipeDirection.Down : TutorialInfo.SwipeDirection.Top;
    }

    /// <summary>The swipe that sends a car along its axis with the world sign (+1 = +x or +z).</summary>
    public static TutorialInfo.SwipeDirection For(bool alongZ, int sign) => alongZ
        ? (sign > 0 ? TutorialInfo.SwipeDirection.Top : TutorialInfo.SwipeDirection.Down)
        : (sign > 0 ? TutorialInfo.SwipeDirection.Right : TutorialInfo.SwipeDirection.Left);

    /// <summary>The world sign of a swipe for a car on that axis; 0 when the swipe runs across the axis.</summary>
    public static int SignOf(bool alongZ, TutorialInfo.SwipeDirection swipe) => (alongZ, swipe) switch
    {
        (true, TutorialInfo.SwipeDirection.Top) => 1,
        (true, TutorialInfo.SwipeDirection.Down) => -1,
        (false, TutorialInfo.SwipeDirection.Right) => 1,
        (false, TutorialInfo.SwipeDirection.Left) => -1,
        _ => 0,
    };
}
