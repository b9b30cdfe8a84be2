namespace Frenzal;

/// <summary>
/// The colour-shooting board as data: cell types, target and current colours, the trimmed rect,
/// the count of boxes at their target colour, and a ball's path as a function of the cell types
/// alone (colours never change where a ball goes). The scene, the verifier and the tests share it.
/// </summary>
public sealed class ShotRules
{
    public const int Size = BoardRect.MaxSize;

    /// <summary>More steps than a ball can take without repeating a cell and direction.</summary>
    const int MaxSteps = Size * Size * 4 + 1;

    readonly ItemType[,] types = new ItemType[Size, Size];
    readonly ColorsType[,] targets = new ColorsType[Size, Size];
    readonly ColorsType[,] colors = new ColorsType[Size, Size];
    readonly bool[,] occupied = new bool[Size, Size];

    public readonly BoardRect Rect = new();
    public int BoxTotal { get; private set; }
    public int TargetBoxNum { get; private set; }

    /// <summary>Every box at its target colour.</summary>
    public bool IsComplete => BoxTotal == TargetBoxNum;

    /// <summary>Reads the cells (row index y, cell index x), trims the rect and starts every box white.</summary>
    public void Load(GameLevel level)
    {
        for (int x = 0; x < Size; x++)
        for (int y = 0; y < Size; y++)
        {
            var cell = level.Cell(x, y);
            types[x, y] = cell?.type ?? ItemType.None;
            targets[x, y] = cell?.color ?? ColorsType.White;
            occupied[x, y] = types[x, y] != ItemType.None;
        }
        Rect.Trim(occupied);
        Reset();
    }

    /// <summary>Every box back to white; boxes that want white count as finished.</summary>
    public void Reset()
    {
        BoxTotal = 0;
        TargetBoxNum = 0;
        for (int x = 0; x < Size; x++)
        for (int y = 0; y < Size; y++)
        {
            colors[x, y] = ColorsType.White;
            if (!CornerTurns.IsBox(types[x, y])) continue;
            BoxTotal++;
            if (targets[x, y] == ColorsType.White) TargetBoxNum++;
        }
    }

    public ItemType Type(int x, int y) => Inside(x, y) ? types[x, y] : ItemType.None;

    public ColorsType Target(int x, int y) => Inside(x, y) ? targets[x, y] : ColorsType.White;

    public ColorsType Color(int x, int y) => Inside(x, y) ? colors[x, y] : ColorsType.White;

    public static bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Size && y < Size;

    /// <summary>Paints a box and keeps the count; false when it already had the colour or is no box.</summary>
    public bool SetColor(int x, int y, ColorsType color)
    {
        if (!CornerTurns.IsBox(Type(x, y)) || colors[x, y] == color) return false;
        if (colors[x, y] == targets[x, y]) TargetBoxNum--;
        else if (color == targets[x, y]) TargetBoxNum++;
        colors[x, y] = color;
        return true;
    }

    /// <summary>
    /// The boxes a ball fired from cell (x, y) in <paramref name="direction"/> paints, in order,
    /// into <paramref name="painted"/> (when given). False when the ball never ends (it circles
    /// between corner boxes): such a cannon may not be shipped.
    /// </summary>
    public bool Trace(int x, int y, MoveDirection direction, List<(int x, int y)>? painted)
    {
        painted?.Clear();
        for (int step = 0; step < MaxSteps; step++)
        {
            x += CornerTurns.Dx(direction);
            y += CornerTurns.Dy(direction);
            if (Rect.ChkOut(x, y)) return true;
            var type = types[x, y];
            if (!CornerTurns.IsBox(type)) continue;
            painted?.Add((x, y));
            if (type == ItemType.StopCube) return true;
            CornerTurns.Turns(type, direction, out direction);
        }
        painted?.Clear();
        return false;
    }

    /// <summary>The cannon at (x, y) fires and its ball runs its whole path; false when it is no cannon or its ball never ends.</summary>
    public bool Fire(int x, int y, List<(int x, int y)> scratch)
    {
        var type = Type(x, y);
        if (!CornerTurns.IsCannon(type) || !Trace(x, y, CornerTurns.CannonDirection(type), scratch)) return false;
        foreach (var (bx, by) in scratch) SetColor(bx, by, targets[x, y]);
        return true;
    }

    /// <summary>The win test, run only when a ball ends: no ball left in flight and every box at its target.</summary>
    public bool WinsWhenBallEnds(int ballsLeft) => ballsLeft == 0 && IsComplete;
}
