namespace Quibrel;

/// <summary>
/// A maze-painting level: a grid of floor and wall cells, the ball's starting cell and the move
/// limit (0 = none). Row y runs along the world z axis, column x along the world x axis; the
/// outside of the grid reads as wall. Shipped as JSON under assets/levels/quibrel/.
/// </summary>
public sealed class RollerLevel
{
    public enum RollerLevelCell
    {
        Empty = 0,
        Wall = 1,
    }

    /// <summary>One row of the grid, indexed by column.</summary>
    public sealed class RollerRow
    {
        public RollerLevelCell[] row = [];
    }

    public Int2 size;
    public Int2 startingPosition;
    public RollerRow[] levelField = [];
    public int step;

    public Int2 Size => size;
    public Int2 StartingPosition => startingPosition;

    /// <summary>The cell at (x, y); wall outside the grid and where a short row leaves the cell out.</summary>
    public RollerLevelCell GetLevelCell(int x, int y)
    {
        if (x < 0 || y < 0 || x >= size.x || y >= size.y) return RollerLevelCell.Wall;
        if (y >= levelField.Length) return RollerLevelCell.Wall;
        var row = levelField[y]?.row;
        if (row == null || x >= row.Length) return RollerLevelCell.Wall;
        return row[x];
    }

    public RollerLevelCell GetLevelCell(Int2 cell) => GetLevelCell(cell.x, cell.y);

    public bool IsFloor(Int2 cell) => GetLevelCell(cell.x, cell.y) == RollerLevelCell.Empty;

    /// <summary>The number of floor cells.</summary>
    public int FloorCount()
    {
        int n = 0;
        for (int x = 0; x < size.x; x++)
            for (int y = 0; y < size.y; y++)
                if (GetLevelCell(x, y) == RollerLevelCell.Empty) n++;
        return n;
    }

    /// <summary>An all-wall level of the given size, for the generator and the tests.</summary>
    public static RollerLevel Walls(int columns, int rows)
    {
        var level = new RollerLevel { size = new Int2(columns, rows), levelField = new RollerRow[rows] };
        for (int y = 0; y < rows; y++)
        {
            var row = new RollerLevelCell[columns];
            Array.Fill(row, RollerLevelCell.Wall);
            level.levelField[y] = new RollerRow { row = row };
        }
        return level;
    }

    /// <summary>A level drawn as text, top row first: '#' wall, '.' floor, 'o' the ball's floor cell.</summary>
    public static RollerLevel Parse(string picture, int step = 0)
    {
        var lines = picture.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        int rows = lines.Length, columns = lines.Length == 0 ? 0 : lines[0].Length;
        var level = Walls(columns, rows);
        level.step = step;
        for (int i = 0; i < rows; i++)
        {
            if (lines[i].Length != columns) throw new FormatException($"row {i} has {lines[i].Length} cells, not {columns}");
            int y = rows - 1 - i;
            for (int x = 0; x < columns; x++)
            {
                char c = lines[i][x];
                if (c == '#') continue;
                if (c != '.' && c != 'o') throw new FormatException($"unknown cell '{c}'");
                level.levelField[y].row[x] = RollerLevelCell.Empty;
                if (c == 'o') level.startingPosition = new Int2(x, y);
            }
        }
        return level;
    }
}
