/*
 * Gives the grid code a value type whose equality, hash and operators work component by component,
 * so cells compare by content.
 */
namespace Mossfen;

/// <summary>An integer 2-vector: a grid size, a cell (column x, row y along world z) or a direction.</summary>
public struct Int2 : IEquatable<Int2>
{
    public int x;
    public int y;

    public Int2(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public static readonly Int2 Right = new(1, 0);
    public static readonly Int2 Left = new(-1, 0);
    public static readonly Int2 Up = new(0, 1);
    /// <summary>
    /// Down lowers y, so it points to row 0; MergeBoard.GetCell reads only the signs of a
    /// direction.
    /// </summary>
    public static readonly Int2 Down = new(0, -1);

    public readonly bool Equals(Int2 other) => x == other.x && y == other.y;
    public override readonly bool Equals(object? obj) => obj is Int2 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y);
    public static bool operator ==(Int2 a, Int2 b) => a.Equals(b);
    public static bool operator !=(Int2 a, Int2 b) => !a.Equals(b);
    public static Int2 operator +(Int2 a, Int2 b) => new(a.x + b.x, a.y + b.y);
    /// <summary>
    /// MergeBoard.Move turns a distance and a direction into a slide this way: 3 * (-1, 0) gives
    /// (-3, 0).
    /// </summary>
    public static Int2 operator *(int k, Int2 a) => new(k * a.x, k * a.y);
    public override readonly string ToString() => $"({x}, {y})";
}
