namespace Vornask;

/// <summary>
/// A level as play reads it: the board column by column (<see cref="items"/>[x].ints[z]) and its size.
/// The cell arrays are the asset's own; play never writes to them.
/// </summary>
public sealed class Level
{
    public int number;
    public bool isLevelCorrect = true;
    public Index2 size;
    public DataArray[] items = [];

    /// <summary>One column of cells, row by row.</summary>
    public sealed class DataArray
    {
        public CellData[] ints = [];
    }

    /// <summary>One cell: its kind and, for a start block, its colour.</summary>
    public struct CellData
    {
        public ItemType type;
        public ColorId color;

        public CellData(ItemType type, ColorId color)
        {
            this.type = type;
            this.color = color;
        }
    }

    public int Columns => items.Length;
    public int Rows => items.Length == 0 ? 0 : items[0].ints.Length;

    /// <summary>Marks the level correct when it has more than one column and row and at least one start block.</summary>
    public void CheckIfLevelCorrect()
    {
        isLevelCorrect = false;
        if (size.x <= 1 || size.y <= 1) return;
        foreach (var column in items)
            foreach (var cell in column.ints)
                if (cell.type == ItemType.Active)
                {
                    isLevelCorrect = true;
                    return;
                }
    }

    /// <summary>A level of the given size with every cell empty.</summary>
    public static Level Create(int columns, int rows)
    {
        var level = new Level { size = new Index2(columns, rows), items = new DataArray[columns] };
        for (int x = 0; x < columns; x++) level.items[x] = new DataArray { ints = new CellData[rows] };
        return level;
    }
}
