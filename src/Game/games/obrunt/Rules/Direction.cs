/*
 * Defines the four grid directions and the bit layouts that hold an item's settings in one int,
 * which BoxBoard unpacks to size items and start moves, so each packer and its readers must change
 * together.
 */
namespace Obrunt;

/// <summary>
/// The numbers index both offset tables and choose the bits read from packed values, so they must
/// stay 0 to 3 in this order.
/// </summary>
public enum Direction
{
    Up = 0,
    Right = 1,
    Down = 2,
    Left = 3,
}

/// <summary>Grid steps and the packing of item values.</summary>
public static class Grid
{
    /// <summary>The grid step of each direction; y grows downwards.</summary>
    public static readonly (int x, int y)[] directionOffset = { (0, -1), (1, 0), (0, 1), (-1, 0) };

    /// <summary>The step along an arm's width.</summary>
    public static readonly (int x, int y)[] widthOffset = { (1, 0), (0, 1), (1, 0), (0, 1) };

    public const int MaxArm = 10;
    public const int MaxPresses = 10;

    public static int ArmWidth(int value, int dir) => (value >> (4 * dir)) & 15;

    /// <summary>
    /// Four bits per arm, unmasked, so a width above 15 spills into the next arm; up 2 and down 1
    /// pack to 258.
    /// </summary>
    public static int PackPusher(int up, int right, int down, int left) => up | right << 4 | down << 8 | left << 12;

    public static bool FactoryEmits(int value, int dir) => (value & (1 << dir)) != 0;

    public static int FactoryPresses(int value) => value >> 4;

    /// <summary>
    /// Direction bits 5 (up and down) with 3 presses pack to 53.
    /// </summary>
    public static int PackFactory(int dirBits, int presses) => (dirBits & 15) | presses << 4;

    public static Direction ConveyorDirection(int value) => (Direction)(value & 3);

    public static int ConveyorLength(int value) => value >> 2;

    /// <summary>
    /// Right with length 3 packs to 13: 13 &amp; 3 is 1, 13 &gt;&gt; 2 is 3.
    /// </summary>
    public static int PackConveyor(Direction dir, int length) => (int)dir | length << 2;

    /// <summary>Columns by rows an entry covers.</summary>
    public static (int w, int h) Footprint(PrefabName type, int value)
    {
        switch (type)
        {
            case PrefabName.Pusher:
                // Up and down arms span columns, left and right arms rows; the floor of 1 keeps an
                // armless pusher on the grid.
                return (Math.Max(1, Math.Max(ArmWidth(value, 0), ArmWidth(value, 2))), Math.Max(1, Math.Max(ArmWidth(value, 1), ArmWidth(value, 3))));
            case PrefabName.Conveyor:
                int length = ConveyorLength(value);
                var dir = ConveyorDirection(value);
                return dir is Direction.Up or Direction.Down ? (1, length) : (length, 1);
            default:
                return (1, 1);
        }
    }
}
