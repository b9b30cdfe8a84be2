using System.Numerics;

namespace Tesquor;

/// <summary>
/// The rules of the block-fitting board as plain data: each cell's state (box, empty or the number
/// of the piece on it), each piece's cells in level order, placing and lifting pieces and the win
/// test. The board's components, the level tool and the tests all play through this class.
/// </summary>
public sealed class FitRules
{
    public const int MaxSize = 20, Pieces = 8;
    /// <summary>Cell states: a wall that is never filled, and an empty cell.</summary>
    public const int Box = (int)ObjectPrefabsName.Box, Empty = (int)ObjectPrefabsName.Null;
    public const float SizeX = 1f, SizeZ = 1f;
    /// <summary>The tray scale of a piece.</summary>
    public const float BlockZoomMultiple = 0.7f;

    /// <summary>[row, column]: <see cref="Box"/>, <see cref="Empty"/> or the piece number 1 to 8 on it.</summary>
    public readonly int[,] State = new int[MaxSize, MaxSize];

    /// <summary>Entry k − 1: the cells of piece k in the level's row-major order (its first cell first).</summary>
    public readonly List<PieceCell>[] PieceCells = NewPieceLists();

    /// <summary>A new board from a level's cell types: boxes stay, every piece cell starts empty.</summary>
    public void Load(int[,] level)
    {
        foreach (var list in PieceCells) list.Clear();
        for (int r = 0; r < MaxSize; r++)
        for (int c = 0; c < MaxSize; c++)
        {
            int type = level[r, c];
            State[r, c] = type == Box ? Box : Empty;
            if (type >= 1 && type <= Pieces) PieceCells[type - 1].Add(new PieceCell(r, c));
        }
    }

    public static List<PieceCell>[] NewPieceLists()
    {
        var lists = new List<PieceCell>[Pieces];
        for (int i = 0; i < Pieces; i++) lists[i] = new List<PieceCell>();
        return lists;
    }

    /// <summary>H, W and O of a piece; 0, 0, 0 for a piece without cells.</summary>
    public static Extent ExtentOf(IReadOnlyList<PieceCell> cells)
    {
        if (cells.Count == 0) return default;
        int minRow = int.MaxValue, maxRow = int.MinValue, minColumn = int.MaxValue, maxColumn = int.MinValue;
        for (int i = 0; i < cells.Count; i++)
        {
            var p = cells[i];
            minRow = Math.Min(minRow, p.Row);
            maxRow = Math.Max(maxRow, p.Row);
            minColumn = Math.Min(minColumn, p.Column);
            maxColumn = Math.Max(maxColumn, p.Column);
        }
        return new Extent(maxRow - minRow, maxColumn - minColumn, cells[0].Column - minColumn);
    }

    /// <summary>A piece cell's place under its root: the first cell at the origin, rows along −x, columns along −z.</summary>
    public static Vector3 CellOffset(PieceCell first, PieceCell cell) =>
        new(SizeX * (first.Row - cell.Row), 0f, SizeZ * (first.Column - cell.Column));

    /// <summary>A cell's point under the board: rows downwards along −x, columns across along −z.</summary>
    public static Vector3 CellPoint(int row, int column) => new(-(row + 0.5f) * SizeX, 0f, -(column + 0.5f) * SizeZ);

    public static bool OnBoard(int row, int column) => (uint)row < MaxSize && (uint)column < MaxSize;

    /// <summary>Piece k's board cells become empty (it was picked up).</summary>
    public void ClearOneMapItem(int k)
    {
        for (int r = 0; r < MaxSize; r++)
        for (int c = 0; c < MaxSize; c++)
            if (State[r, c] == k) State[r, c] = Empty;
    }

    /// <summary>Piece k shifted by (rows, columns) lies on empty board cells only.</summary>
    public bool CanPlace(int k, int rows, int columns)
    {
        var cells = PieceCells[k - 1];
        if (cells.Count == 0) return false;
        foreach (var p in cells)
        {
            int r = p.Row + rows, c = p.Column + columns;
            if (!OnBoard(r, c) || State[r, c] != Empty) return false;
        }
        return true;
    }

    /// <summary>Marks one empty cell with a piece number; false when the cell is not empty.</summary>
    public bool Mark(int row, int column, int k)
    {
        if (!OnBoard(row, column) || State[row, column] != Empty) return false;
        State[row, column] = k;
        return true;
    }

    /// <summary>Places piece k shifted by (rows, columns) when it fits; false and no change otherwise.</summary>
    public bool Place(int k, int rows, int columns)
    {
        if (!CanPlace(k, rows, columns)) return false;
        foreach (var p in PieceCells[k - 1]) State[p.Row + rows, p.Column + columns] = k;
        return true;
    }

    /// <summary>The win: no board cell is left empty.</summary>
    public bool IsFull()
    {
        for (int r = 0; r < MaxSize; r++)
        for (int c = 0; c < MaxSize; c++)
            if (State[r, c] == Empty) return false;
        return true;
    }

    /// <summary>The rows, ascending, holding a cell that is not a box.</summary>
    public void PlayableRows(List<int> rows)
    {
        rows.Clear();
        for (int r = 0; r < MaxSize; r++)
            for (int c = 0; c < MaxSize; c++)
                if (State[r, c] != Box)
                {
                    rows.Add(r);
                    break;
                }
    }

    /// <summary>The columns, ascending, holding a cell that is not a box.</summary>
    public void PlayableColumns(List<int> columns)
    {
        columns.Clear();
        for (int c = 0; c < MaxSize; c++)
            for (int r = 0; r < MaxSize; r++)
                if (State[r, c] != Box)
                {
                    columns.Add(c);
                    break;
                }
    }
}
