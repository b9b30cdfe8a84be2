namespace Mossfen;

/// <summary>
/// The level asset, shipped as JSON under assets/levels/mossfen/: the grid column by column
/// (<see cref="items"/>[x].ints[y] is the <see cref="ColorId"/> value of cell (x, y)) and its size.
/// </summary>
public sealed class Level
{
    /// <summary>The generator's validity mark; play does not read it.</summary>
    public bool isLevelCorrect = true;
    public Int2 size;
    public IntArray[] items = [];

    /// <summary>One column of cells, row by row.</summary>
    public sealed class IntArray
    {
        public int[] ints = [];
    }

    /// <summary>False when the grid is below 2 in either axis or some colour has exactly one jelly.</summary>
    public void CheckIfLevelCorrect()
    {
        isLevelCorrect = size.x >= 2 && size.y >= 2;
        var counts = new int[5];
        foreach (var column in items)
            foreach (int v in column.ints)
                if (v >= 0 && v < counts.Length) counts[v]++;
        for (int c = (int)ColorId.Color1; c <= (int)ColorId.Color3; c++)
            if (counts[c] == 1) isLevelCorrect = false;
    }

    /// <summary>A level of the given size with every cell empty.</summary>
    public static Level Create(int columns, int rows)
    {
        var level = new Level { size = new Int2(columns, rows), items = new IntArray[columns] };
        for (int x = 0; x < columns; x++) level.items[x] = new IntArray { ints = new int[rows] };
        return level;
    }
}
