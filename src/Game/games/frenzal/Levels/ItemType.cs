namespace Frenzal;

/// <summary>What a board cell holds. Types below <see cref="TopCannon"/> are boxes.</summary>
public enum ItemType
{
    None = 0,
    Cube = 1,
    StopCube = 2,
    LeftTop = 3,
    LeftDown = 4,
    RightTop = 5,
    RightDown = 6,
    TopCannon = 7,
    DownCannon = 8,
    LeftCannon = 9,
    RightCannon = 10,
}
