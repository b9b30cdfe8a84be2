namespace Frenzal;

/// <summary>
/// The trimmed rect of a board (the outer columns and rows that hold nothing are dropped) and
/// the cell points it gives: columns 1.2 apart centred on x = 0; rows 1.2 apart from a first row
/// at 1.5 × the middle row, so the rows sit a little above centre on boards that do not start at
/// row 0. Cells beyond rows 0..8 lie 1.5 apart.
/// </summary>
public sealed class BoardRect
{
    public const int MaxSize = 9;
    public const float ColumnStep = 1.2f;
    public const float RowStep = 1.5f;

    public int XMin, YMin, Width = MaxSize, Height = MaxSize;
    public readonly float[] positionXs = new float[MaxSize];
    public readonly float[] positionYs = new float[MaxSize];

    /// <summary>Trims to the cells marked in <paramref name="occupied"/> ([x, y]) and lays the points out with the given steps.</summary>
    public void Trim(bool[,] occupied, float columnStep = ColumnStep, float rowStep = RowStep)
    {
        (XMin, YMin, Width, Height) = (0, 0, MaxSize, MaxSize);
        for (int x = 0; x < MaxSize && !Column(occupied, x); x++) { XMin++; Width--; }
        for (int x = MaxSize - 1; x >= 1 && !Column(occupied, x); x--) Width--;
        for (int y = 0; y < MaxSize && !Row(occupied, y); y++) { YMin++; Height--; }
        for (int y = MaxSize - 1; y >= 1 && !Row(occupied, y); y--) Height--;

        positionXs[0] = -columnStep * (XMin + Width / 2) + (Width % 2 == 0 ? columnStep / 2 : 0);
        positionYs[0] = rowStep * (YMin + Height / 2) - (Height % 2 == 0 ? rowStep / 2 : 0);
        for (int i = 0; i + 1 < MaxSize; i++)
        {
            positionXs[i + 1] = positionXs[i] + columnStep;
            positionYs[i + 1] = positionYs[i] - columnStep;
        }
    }

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>True when the cell lies outside the trimmed rect.</summary>
    public bool ChkOut(int x, int y) => x < XMin || x >= XMin + Width || y < YMin || y >= YMin + Height;

    /// <summary>Local x of any column, also outside 0..8.</summary>
    public float X(int x) => x < 0 ? positionXs[0] + ColumnStep * x : x >= MaxSize ? positionXs[MaxSize - 1] + ColumnStep * (x - (MaxSize - 1)) : positionXs[x];

    /// <summary>Local z of any row, also outside 0..8.</summary>
    public float Z(int y) => y < 0 ? positionYs[0] - RowStep * y : y >= MaxSize ? positionYs[MaxSize - 1] - RowStep * (y - (MaxSize - 1)) : positionYs[y];

    /// <summary>The board's scale: the trimmed rect fills 6 units across (times the screen's width factor) and 7 down.</summary>
    public float Scale(float cameraSize) => MathF.Min(cameraSize * 6f / Width, 7f / Height);

    bool Column(bool[,] occupied, int x)
    {
        for (int y = 0; y < MaxSize; y++) if (occupied[x, y]) return true;
        return false;
    }

    bool Row(bool[,] occupied, int y)
    {
        for (int x = XMin; x < XMin + Width; x++) if (occupied[x, y]) return true;
        return false;
    }
}
