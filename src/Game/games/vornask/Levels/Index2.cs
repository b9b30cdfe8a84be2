namespace Vornask;

/// <summary>A board index: column <see cref="x"/> and row <see cref="y"/> (the row runs along world z).</summary>
public struct Index2 : IEquatable<Index2>
{
    public int x;
    public int y;

    public Index2(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public readonly bool Equals(Index2 other) => x == other.x && y == other.y;
    public override readonly bool Equals(object? obj) => obj is Index2 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y);
    public static bool operator ==(Index2 a, Index2 b) => a.Equals(b);
    public static bool operator !=(Index2 a, Index2 b) => !a.Equals(b);
    public override readonly string ToString() => $"({x}, {y})";
}
