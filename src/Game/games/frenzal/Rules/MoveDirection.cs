namespace Frenzal;

/// <summary>Where a ball travels on the board. A cannon of type t fires t − 7.</summary>
public enum MoveDirection
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
