/*
 * Turns text drawings into Mossfen levels and boards and back, so that tests can compare boards as
 * strings. Level parses the rows, Board builds a MergeBoard from them, and Draw reverses the
 * mapping. MoveLog is passed to a move and records what the board reports.
 */
using Mossfen;

namespace Game.Tests.MossfenTests;

/// <summary>Boards drawn as text, top row first: '.' empty, '#' static block, A, B, C the three jelly colours.</summary>
public static class Boards
{
    public static Level Level(params string[] rows)
    {
        // The namespace is needed because the method's own name hides the Level type here.
        var level = Mossfen.Level.Create(rows[0].Length, rows.Length);
        for (int r = 0; r < rows.Length; r++)
            for (int x = 0; x < rows[r].Length; x++)
                level.items[x].ints[rows.Length - 1 - r] = (int)Cell(rows[r][x]);
        return level;
    }

    public static MergeBoard Board(params string[] rows) => MergeBoard.FromLevel(Level(rows));

    public static string[] Draw(MergeBoard board)
    {
        var rows = new string[board.Size.y];
        for (int r = 0; r < rows.Length; r++)
        {
            var chars = new char[board.Size.x];
            for (int x = 0; x < chars.Length; x++) chars[x] = Char(board[x, board.Size.y - 1 - r]);
            rows[r] = new string(chars);
        }
        return rows;
    }

    static ColorId Cell(char c) => c switch
    {
        '.' => ColorId.None,
        '#' => ColorId.Static,
        'A' => ColorId.Color1,
        'B' => ColorId.Color2,
        'C' => ColorId.Color3,
        _ => throw new ArgumentException($"unknown cell '{c}'"),
    };

    static char Char(ColorId c) => c switch
    {
        ColorId.None => '.',
        ColorId.Static => '#',
        ColorId.Color1 => 'A',
        ColorId.Color2 => 'B',
        _ => 'C',
    };

    /// <summary>
    /// Any name other than the first three means down, so a misspelt direction is not reported.
    /// </summary>
    public static Int2 Dir(string name) => name switch
    {
        "left" => Int2.Left,
        "right" => Int2.Right,
        "up" => Int2.Up,
        _ => Int2.Down,
    };
}

/// <summary>Writes down what a move tells the view.</summary>
public sealed class MoveLog : IMergeListener
{
    public readonly List<string> Events = new();
    public int Hits, FirstMerges;

    public void OnSlide(Int2 from, Int2 vector, bool merge)
    {
        // A jelly that stays put without merging is left out, so Events holds real movement only.
        if (vector != default || merge) Events.Add($"slide {from} by {vector}{(merge ? " merge" : "")}");
    }

    public void OnHit(Int2 target, Int2 direction)
    {
        Hits++;
        Events.Add($"hit {target}");
    }

    public void OnFirstMerge() => FirstMerges++;
}
