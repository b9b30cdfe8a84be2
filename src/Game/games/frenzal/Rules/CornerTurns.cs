namespace Frenzal;

/// <summary>Which corner boxes turn a ball and where; every other approach passes straight on.</summary>
public static class CornerTurns
{
    /// <summary>True when a ball moving <paramref name="moving"/> into <paramref name="corner"/> turns to <paramref name="turned"/>.</summary>
    public static bool Turns(ItemType corner, MoveDirection moving, out MoveDirection turned)
    {
        turned = (corner, moving) switch
        {
            (ItemType.LeftTop, MoveDirection.Up) => MoveDirection.Right,
            (ItemType.LeftTop, MoveDirection.Left) => MoveDirection.Down,
            (ItemType.LeftDown, MoveDirection.Down) => MoveDirection.Right,
            (ItemType.LeftDown, MoveDirection.Left) => MoveDirection.Up,
            (ItemType.RightTop, MoveDirection.Up) => MoveDirection.Left,
            (ItemType.RightTop, MoveDirection.Right) => MoveDirection.Down,
            (ItemType.RightDown, MoveDirection.Down) => MoveDirection.Left,
            (ItemType.RightDown, MoveDirection.Right) => MoveDirection.Up,
            _ => moving,
        };
        return turned != moving;
    }

    /// <summary>Column step of a direction: Left −1, Right +1.</summary>
    public static int Dx(MoveDirection d) => d == MoveDirection.Left ? -1 : d == MoveDirection.Right ? 1 : 0;

    /// <summary>Row step of a direction: Up −1 (row 0 is the top), Down +1.</summary>
    public static int Dy(MoveDirection d) => d == MoveDirection.Up ? -1 : d == MoveDirection.Down ? 1 : 0;

    public static bool IsBox(ItemType t) => t is >= ItemType.Cube and < ItemType.TopCannon;

    public static bool IsCannon(ItemType t) => t is >= ItemType.TopCannon and <= ItemType.RightCannon;

    public static bool IsCorner(ItemType t) => t is >= ItemType.LeftTop and <= ItemType.RightDown;

    public static MoveDirection CannonDirection(ItemType cannon) => (MoveDirection)(cannon - ItemType.TopCannon);
}
