using System.Numerics;

namespace Tesquor;

/// <summary>
/// Whether a level shows whole on a portrait screen: the board and every tray piece inside the
/// camera's view below the caption band, and no tray piece over another or over the board. The
/// level tool keeps only levels that pass on the narrow and the wide phone shape.
/// </summary>
public static class ScreenFit
{
    /// <summary>Screen shapes the levels are made for: 9:16 and 9:19.5.</summary>
    public static readonly (float Width, float Height)[] Shapes = [(1080f, 1920f), (1080f, 2340f)];

    /// <summary>The top of the screen kept for the level caption, and the margin kept on the other edges.</summary>
    public const float CaptionBand = 0.12f, EdgeMargin = 0.02f;

    /// <summary>A square on the ground plane: x is up the screen, z to the left.</summary>
    public readonly record struct Square(float X, float Z, float Half, int Piece, float Top);

    /// <summary>The tallest cell's height, for the sides the tilted camera sees below a cell's top.</summary>
    const float BlockHeight = 0.55f;

    /// <summary>What does not fit, or empty when the level shows whole at that screen shape.</summary>
    public static List<string> Check(int[,] level, float width, float height)
    {
        var problems = new List<string>();
        var rules = new FitRules();
        rules.Load(level);
        var rows = new List<int>();
        var columns = new List<int>();
        rules.PlayableRows(rows);
        rules.PlayableColumns(columns);
        if (rows.Count == 0) return ["no playable cell"];

        var centre = CameraFit.Move(rows, columns);
        float size = CameraFit.OrthographicSize(columns.Count, width, height);
        float halfWidth = size * width / height;
        float top = size - 2f * size * CaptionBand, bottom = -size + 2f * size * EdgeMargin;
        float left = centre.Z + halfWidth - 2f * size * EdgeMargin, right = centre.Z - halfWidth + 2f * size * EdgeMargin;
        float sin = MathF.Sin(CameraFit.Pitch * MathF.PI / 180f), cos = MathF.Cos(CameraFit.Pitch * MathF.PI / 180f);

        var squares = Squares(rules, rows, columns);
        foreach (var s in squares)
        {
            // Up the screen: the ground's x foreshortened by the pitch, plus the height of the cell's top.
            float v = (s.X - centre.X) * sin + s.Top * cos;
            if (v + s.Half * sin > top || v - s.Half * sin - BlockHeight * cos < bottom || s.Z + s.Half > left || s.Z - s.Half < right)
                problems.Add($"{Name(s.Piece)} at ({s.X:0.##}, {s.Z:0.##}) leaves the {width}×{height} view");
        }
        for (int i = 0; i < squares.Count; i++)
        for (int j = i + 1; j < squares.Count; j++)
        {
            var a = squares[i];
            var b = squares[j];
            if (a.Piece == b.Piece) continue;
            float reach = a.Half + b.Half - 1e-3f;
            if (MathF.Abs(a.X - b.X) < reach && MathF.Abs(a.Z - b.Z) < reach)
            {
                problems.Add($"{Name(a.Piece)} overlaps {Name(b.Piece)} in the tray");
                return problems;
            }
        }
        return problems;
    }

    /// <summary>The playable board cells (piece 0) and every tray piece's cells at tray scale.</summary>
    public static List<Square> Squares(FitRules rules, List<int> rows, List<int> columns)
    {
        var squares = new List<Square>();
        for (int r = 0; r < FitRules.MaxSize; r++)
        for (int c = 0; c < FitRules.MaxSize; c++)
            if (rules.State[r, c] != FitRules.Box)
            {
                var p = FitRules.CellPoint(r, c);
                squares.Add(new Square(p.X, p.Z, 0.5f, 0, BlockHeight));
            }
        Span<Extent> extents = stackalloc Extent[FitRules.Pieces];
        for (int i = 0; i < FitRules.Pieces; i++) extents[i] = FitRules.ExtentOf(rules.PieceCells[i]);
        var roots = TrayLayout.Positions(CameraFit.Anchor(rows, columns), extents);
        const float m = FitRules.BlockZoomMultiple;
        for (int i = 0; i < FitRules.Pieces; i++)
        {
            var cells = rules.PieceCells[i];
            foreach (var cell in cells)
            {
                var at = roots[i] + m * FitRules.CellOffset(cells[0], cell);
                squares.Add(new Square(at.X, at.Z, 0.5f * m, i + 1, at.Y + BlockHeight * m));
            }
        }
        return squares;
    }

    static string Name(int piece) => piece == 0 ? "the board" : $"piece {piece}";

    /// <summary>Every piece fits its own cells, in number order, and then the board is full: the level is its own solution.</summary>
    public static List<string> Solve(int[,] level)
    {
        var problems = new List<string>();
        var rules = new FitRules();
        rules.Load(level);
        for (int k = 1; k <= FitRules.Pieces; k++)
            if (rules.PieceCells[k - 1].Count > 0 && !rules.Place(k, 0, 0)) problems.Add($"piece {k} does not fit its own cells");
        if (!rules.IsFull()) problems.Add("the pieces leave a cell empty");
        return problems;
    }
}
