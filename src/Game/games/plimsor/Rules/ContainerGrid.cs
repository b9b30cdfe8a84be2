using System.Numerics;

namespace Plimsor;

/// <summary>
/// Where the container's grid stands in the world: cells 1.025 wide (the wall block pitch) and 1 high,
/// the floor row resting on <see cref="PlimsorLayout.Bottom"/>, interior columns centred on x = 0.
/// Pieces are one unit per cell, so each cell leaves a little room for the jelly to slide in.
/// </summary>
public static class ContainerGrid
{
    public const float SideLength = 1.025f;
    public const float CellHeight = 1f;
    /// <summary>How far above the packed pieces' top the judge line's lower edge lies.</summary>
    public const float LineClearance = 0.3f;
    public const float LineThickness = 0.12f;
    public const float Plane = 0f;

    /// <summary>Top of the floor row: the interior's lowest cell rests on it.</summary>
    public static float FloorTop => PlimsorLayout.Bottom.Y + CellHeight;

    /// <summary>Centre of interior cell (column, row) of a container <paramref name="columns"/> cells wide.</summary>
    public static Vector3 Cell(int columns, int column, int row) =>
        new((column - (columns - 1) / 2f) * SideLength, FloorTop + (row + 0.5f) * CellHeight, Plane);

    /// <summary>Centre of a wall block at interior column −1 or <paramref name="columns"/>, or in the floor row −1.</summary>
    public static Vector3 WallCell(int columns, int column, int row) => Cell(columns, column, row);

    public static float JudgeLineY(int rows) => FloorTop + rows * CellHeight + LineClearance + LineThickness / 2f;
}
