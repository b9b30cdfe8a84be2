namespace Vornask;

/// <summary>A side of a cell; also the index of its side slot. Rows run along world +z.</summary>
public enum Direction
{
    Up = 0,
    Right = 1,
    Down = 2,
    Left = 3,
}
