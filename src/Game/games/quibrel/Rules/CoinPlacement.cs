namespace Quibrel;

/// <summary>
/// Where the ten coins stand: a uniform draw over the floor cells in building order, drawn again
/// while the cell is taken, starting with the ball's cell taken. A floor too small for ten coins
/// besides the start would never finish the draw, so it is refused.
/// </summary>
public static class CoinPlacement
{
    public const int CoinCount = 10;

    /// <summary>
    /// Fills coins with CoinCount distinct floor cells, none of them start; nextIndex(n) draws in
    /// [0, n). False (and coins empty) when the floor has too few other cells.
    /// </summary>
    public static bool TryPlace(IReadOnlyList<Int2> floorCells, Int2 start, Func<int, int> nextIndex, List<Int2> coins)
    {
        coins.Clear();
        int others = 0;
        foreach (var cell in floorCells)
            if (cell != start) others++;
        if (others < CoinCount) return false;

        for (int i = 0; i < CoinCount; i++)
        {
            Int2 cell;
            do cell = floorCells[nextIndex(floorCells.Count)];
            while (cell == start || coins.Contains(cell));
            coins.Add(cell);
        }
        return true;
    }
}
