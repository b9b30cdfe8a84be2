namespace Glumvane;

/// <summary>Two integers, as the level files write positions and (colour, height) pairs.</summary>
public struct Int2
{
    public int x;
    public int y;

    public Int2(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public override readonly string ToString() => $"({x}, {y})";
}
