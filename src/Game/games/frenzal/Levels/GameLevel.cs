namespace Frenzal;

/// <summary>
/// A colour-shooting level: up to 9 rows (row 0 at the top) of up to 9 cells (column 0 at the
/// left). A box's colour is its target; a cannon's is the colour of its balls.
/// Shipped as JSON under assets/levels/frenzal/.
/// </summary>
public sealed class GameLevel
{
    public int number;
    public bool isLevelCorrect = true;
    public LevelSize size = new();
    public DataArray[] items = [];

    /// <summary>One board row: a cell per column.</summary>
    public sealed class DataArray
    {
        public CellData[] ints = [];
    }

    public sealed class CellData
    {
        public ItemType type;
        public ColorsType color;
    }

    /// <summary>Kept with the level; play does not read it.</summary>
    public sealed class LevelSize
    {
        public int x;
        public int y;
    }

    /// <summary>The cell at column x, row y; an empty cell where the rows or cells run short.</summary>
    public CellData? Cell(int x, int y) =>
        y >= 0 && y < items.Length && items[y]?.ints is { } row && x >= 0 && x < row.Length ? row[x] : null;
}
