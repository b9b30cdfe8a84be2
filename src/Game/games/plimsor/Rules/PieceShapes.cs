namespace Plimsor;

/// <summary>
/// The twelve piece shapes as 4 × 4 matrices (row 0 on top, an entry of 1 marks a cell), one per
/// quarter turn, with the cell that stands on the dropped-on grid cell. Cells are unit squares on
/// the container's grid; the jelly bodies are built from the same cells.
/// </summary>
public static class PieceShapes
{
    public const int Count = 12;

    // Quarter turn 0 of each kind, Cube01 … Cube12.
    static readonly string[][] Base =
    {
        new[] { "1...", "1...", "....", "...." },  // Cube01 upright pair
        new[] { "111.", "....", "....", "...." },  // Cube02 bar of three
        new[] { "1...", "11..", "....", "...." },  // Cube03 corner of three
        new[] { "1...", "....", "....", "...." },  // Cube04 single
        new[] { "111.", ".1..", "....", "...." },  // Cube05 tee
        new[] { "1...", "1...", "11..", "...." },  // Cube06 ell
        new[] { ".1..", ".1..", "11..", "...." },  // Cube07 jay
        new[] { "11..", "11..", "....", "...." },  // Cube08 square
        new[] { ".11.", "11..", "....", "...." },  // Cube09 ess
        new[] { "11..", ".11.", "....", "...." },  // Cube10 zed
        new[] { "1111", "....", "....", "...." },  // Cube11 bar of four
        new[] { "11..", "11..", "1...", "...." },  // Cube12 pea
    };

    static readonly int[][][,] Matrices = BuildAll();

    /// <summary>The kind's matrix at <paramref name="quarter"/> quarter turns anticlockwise, packed to the top-left.</summary>
    public static int[,] Matrix(PrefabName kind, int quarter) => Matrices[Index(kind)][Mod4(quarter)];

    /// <summary>
    /// The cells of the kind at a quarter turn as (column, row) offsets, x to the right and y up,
    /// with the lowest row at 0 and the leftmost column at 0.
    /// </summary>
    public static (int X, int Y)[] Cells(PrefabName kind, int quarter)
    {
        var m = Matrix(kind, quarter);
        var list = new List<(int, int)>();
        int bottom = 0;
        for (int i = 0; i < 4; i++) for (int j = 0; j < 4; j++) if (m[i, j] == 1) bottom = Math.Max(bottom, i);
        for (int i = 0; i < 4; i++) for (int j = 0; j < 4; j++) if (m[i, j] == 1) list.Add((j, bottom - i));
        return list.ToArray();
    }

    /// <summary>Width and height of the kind's footprint at a quarter turn (the drop shadow's width is the first).</summary>
    public static (int Width, int Height) Size(PrefabName kind, int quarter)
    {
        var cells = Cells(kind, quarter);
        return (cells.Max(c => c.X) + 1, cells.Max(c => c.Y) + 1);
    }

    /// <summary>Offsets of every cell but the centre from the centre (row, column): (column − centre column, centre row − row).</summary>
    public static List<(int X, int Y)> DescribeShape(int[,] matrix, (int Row, int Column) centre)
    {
        var offsets = new List<(int, int)>();
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 4; j++)
                if (matrix[i, j] == 1 && (i, j) != centre) offsets.Add((j - centre.Column, centre.Row - i));
        return offsets;
    }

    /// <summary>Distinct quarter turns of a kind (a square has one, a bar two).</summary>
    public static IEnumerable<int> DistinctTurns(PrefabName kind)
    {
        var seen = new List<string>();
        for (int q = 0; q < 4; q++)
        {
            string key = string.Join(";", Cells(kind, q).OrderBy(c => c.X).ThenBy(c => c.Y));
            if (seen.Contains(key)) continue;
            seen.Add(key);
            yield return q;
        }
    }

    public static bool IsPiece(PrefabName kind) => kind >= PrefabName.Cube01 && kind <= PrefabName.Cube12;

    static int Index(PrefabName kind) =>
        IsPiece(kind) ? (int)kind : throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a piece kind");

    static int Mod4(int q) => ((q % 4) + 4) % 4;

    static int[][][,] BuildAll()
    {
        var all = new int[Count][][,];
        for (int k = 0; k < Count; k++)
        {
            var turns = new int[4][,];
            var m = new int[4, 4];
            for (int i = 0; i < 4; i++) for (int j = 0; j < 4; j++) m[i, j] = Base[k][i][j] == '1' ? 1 : 0;
            turns[0] = m;
            for (int q = 1; q < 4; q++) turns[q] = Pack(TurnLeft(turns[q - 1]));
            all[k] = turns;
        }
        return all;
    }

    // Anticlockwise as seen from the front: the top row becomes the left column, read upward.
    static int[,] TurnLeft(int[,] m)
    {
        var r = new int[4, 4];
        for (int i = 0; i < 4; i++) for (int j = 0; j < 4; j++) r[3 - j, i] = m[i, j];
        return r;
    }

    static int[,] Pack(int[,] m)
    {
        int top = 4, left = 4;
        for (int i = 0; i < 4; i++) for (int j = 0; j < 4; j++) if (m[i, j] == 1) { top = Math.Min(top, i); left = Math.Min(left, j); }
        var r = new int[4, 4];
        for (int i = top; i < 4; i++) for (int j = left; j < 4; j++) r[i - top, j - left] = m[i, j];
        return r;
    }
}
