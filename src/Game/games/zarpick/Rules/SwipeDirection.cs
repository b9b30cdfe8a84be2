namespace Zarpick;

/// <summary>The direction of one swipe; <see cref="None"/> when the press has not yet gone past the dead zone.</summary>
public enum SwipeDirection
{
    None,
    Left,
    Right,
    Down,
    Up,
}
