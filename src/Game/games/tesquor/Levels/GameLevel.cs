namespace Tesquor;

/// <summary>
/// A block-fitting level: 20 rows of 20 cells, each a box or a cell of the piece that belongs
/// there, so the level is at once the board and its solution. Shipped as JSON under
/// assets/levels/tesquor/.
/// </summary>
public sealed class GameLevel
{
    public DataArray[] items = NewRows();

    /// <summary>A new level: 20 rows of 20 boxes.</summary>
    public static GameLevel Create() => new();

    static DataArray[] NewRows()
    {
        var rows = new DataArray[FitRules.MaxSize];
        for (int r = 0; r < rows.Length; r++)
        {
            var row = new DataArray { ints = new CellData[FitRules.MaxSize] };
            for (int c = 0; c < row.ints.Length; c++) row.ints[c] = new CellData();
            rows[r] = row;
        }
        return rows;
    }

    /// <summary>The cell types as a grid, [row, column]; call only on a level that validated.</summary>
    public int[,] ToGrid()
    {
        var grid = new int[FitRules.MaxSize, FitRules.MaxSize];
        for (int r = 0; r < FitRules.MaxSize; r++)
        for (int c = 0; c < FitRules.MaxSize; c++)
            grid[r, c] = items[r].ints[c].objectType;
        return grid;
    }

    /// <summary>A level from a grid of cell types, [row, column].</summary>
    public static GameLevel FromGrid(int[,] grid)
    {
        var level = Create();
        for (int r = 0; r < FitRules.MaxSize; r++)
        for (int c = 0; c < FitRules.MaxSize; c++)
            level.items[r].ints[c].objectType = grid[r, c];
        return level;
    }
}
