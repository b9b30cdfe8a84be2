namespace Kivlash;

/// <summary>
/// A number-link level: the board row by row, the solution line of every number (entry n − 1 for
/// number n) and an optional stroke limit. Shipped as JSON under assets/levels/kivlash/.
/// </summary>
public sealed class GameLevel
{
    public const int Lines = 12;

    public DataArray[] items = [];
    public LevelStandardPos[] LevelStandard = EmptySolution();
    /// <summary>Carried with the asset (the generator writes each solution line's length); play does not read it.</summary>
    public int[] LevelStandardNum = new int[Lines];
    public bool isTimeLimit;
    public int TimeLimit;

    public int Rows => items.Length;
    public int Columns => items.Length == 0 ? 0 : items[0].ints.Length;

    /// <summary>A level made from scratch: rows × columns free cells, no solution yet, no limit.</summary>
    public static GameLevel Create(int rows, int columns)
    {
        var level = new GameLevel { items = new DataArray[rows] };
        for (int r = 0; r < rows; r++)
        {
            var row = new DataArray { ints = new CellData[columns] };
            for (int c = 0; c < columns; c++) row.ints[c] = new CellData();
            level.items[r] = row;
        }
        return level;
    }

    /// <summary>The number of solution entries that hold at least one cell.</summary>
    public int SolutionLength()
    {
        int n = 0;
        if (LevelStandard == null) return 0;
        foreach (var line in LevelStandard)
            if (line?.ints != null && line.ints.Count > 0) n++;
        return n;
    }

    static LevelStandardPos[] EmptySolution()
    {
        var lines = new LevelStandardPos[Lines];
        for (int i = 0; i < Lines; i++) lines[i] = new LevelStandardPos();
        return lines;
    }
}
