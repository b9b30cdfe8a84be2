namespace Quibrel;

/// <summary>
/// How the ball moves on a level: a swipe is taken only when the next cell is floor, and the ball
/// then rolls until the next cell is a wall or the edge, painting every cell it passes and the one
/// it stops on. Painted cells do not stop it. The board, the solver and the tests use these.
/// </summary>
public static class SlideRules
{
    /// <summary>The cell next to the ball in that direction is floor.</summary>
    public static bool CanMove(RollerLevel level, Int2 position, Int2 direction) => level.IsFloor(position + direction);

    /// <summary>The last floor cell before a wall or the edge, going from position in that direction.</summary>
    public static Int2 FindStop(RollerLevel level, Int2 position, Int2 direction)
    {
        var p = position;
        while (level.IsFloor(p + direction)) p += direction;
        return p;
    }

    /// <summary>The cells strictly between from and to along direction, in travel order, into cells (cleared first).</summary>
    public static void CellsBetween(Int2 from, Int2 to, Int2 direction, List<Int2> cells)
    {
        cells.Clear();
        if (direction == Int2.Zero) return;
        for (var c = from + direction; c != to; c += direction)
        {
            cells.Add(c);
            // A target off the line would never be met; stop rather than run away.
            if (cells.Count > LevelValidator.MaxSide * 2) throw new ArgumentException($"{to} is not on the line from {from} along {direction}");
        }
    }
}
