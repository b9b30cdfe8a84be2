namespace Zarpick;

/// <summary>
/// One press, one swipe: the drag starts where the press first hit something and ends the moment it
/// goes past the dead zone; the rest of that press gives nothing. A press that hit nothing when it went
/// down gives no swipe at all. Positions are world points on the board's plane (x, y).
/// </summary>
public sealed class SwipeTracker
{
    public float sqrDeadZone = PinRules.DefaultSqrDeadZone;

    bool started;
    float startX, startY, actualX, actualY;

    /// <summary>
    /// One frame of input. <paramref name="hit"/> says whether the pointer ray hit a collider this frame,
    /// at (<paramref name="x"/>, <paramref name="y"/>).
    /// </summary>
    public SwipeDirection Update(bool pressedThisFrame, bool held, bool releasedThisFrame, bool hit, float x, float y)
    {
        if (held && hit) { actualX = x; actualY = y; }
        if (pressedThisFrame && hit) { started = true; startX = x; startY = y; actualX = x; actualY = y; }
        if (releasedThisFrame) started = false;
        if (!started || !held) return SwipeDirection.None;
        var swipe = PinRules.Classify(actualX - startX, actualY - startY, sqrDeadZone);
        if (swipe != SwipeDirection.None) started = false;
        return swipe;
    }

    public void Reset() => started = false;
}
