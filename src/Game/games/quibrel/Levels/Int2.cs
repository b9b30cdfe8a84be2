namespace Quibrel;

/// <summary>An integer 2-vector: a grid cell (column x, row y), a grid direction, or a level's size.</summary>
public struct Int2 : IEquatable<Int2>
{
    public int x;
    public int y;

    public Int2(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public static readonly Int2 Zero = new(0, 0);
    public static readonly Int2 Right = new(1, 0);
    public static readonly Int2 Left = new(-1, 0);
    /// <summary>Towards larger rows: world +z, screen up.</summary>
    public static readonly Int2 Up = new(0, 1);
    public static readonly Int2 Down = new(0, -1);

    /// <summary>The four grid directions in a fixed order (the solver's and the tool's order).</summary>
    public static readonly Int2[] Directions = [Right, Left, Up, Down];

    public static Int2 operator +(Int2 a, Int2 b) => new(a.x + b.x, a.y + b.y);
    public static Int2 operator -(Int2 a, Int2 b) => new(a.x - b.x, a.y - b.y);
    public static Int2 operator *(Int2 a, int k) => new(a.x * k, a.y * k);
    public static bool operator ==(Int2 a, Int2 b) => a.x == b.x && a.y == b.y;
    public static bool operator !=(Int2 a, Int2 b) => !(a == b);

    public readonly bool Equals(Int2 other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Int2 other && this == other;
    public override readonly int GetHashCode() => HashCode.Combine(x, y);
    public override readonly string ToString() => $"({x}, {y})";
}
