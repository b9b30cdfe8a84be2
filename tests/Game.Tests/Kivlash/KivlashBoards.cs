using Kivlash;

namespace Game.Tests.Kivlash;

/// <summary>Small boards written as text: '.' a free cell, 1–9 and A–C the endpoints of numbers 1–12.</summary>
static class KivlashBoards
{
    /// <summary>
    /// 3 × 4, one solution:  1111 / 2333 / 2223.
    /// </summary>
    public static GameLevel ThreeLines() => Level(
        ["1..1",
         "23..",
         "..23"],
        "0,0 0,1 0,2 0,3",
        "1,0 2,0 2,1 2,2",
        "1,1 1,2 1,3 2,3");

    /// <summary>
    /// 3 × 3 where line 2 can link its ends along row 1 and leave two cells empty: 111 / 2.. / ..2.
    /// </summary>
    public static GameLevel ShortcutLeavesCells() => Level(
        ["1.1",
         "2..",
         "..2"],
        "0,0 0,1 0,2",
        "1,0 2,0 2,1 1,1 1,2 2,2");

    public static GameLevel Level(string[] rows, params string[] solution)
    {
        var level = GameLevel.Create(rows.Length, rows[0].Length);
        for (int r = 0; r < rows.Length; r++)
        for (int c = 0; c < rows[r].Length; c++)
        {
            char ch = rows[r][c];
            if (ch == '.') continue;
            int n = char.IsDigit(ch) ? ch - '0' : ch - 'A' + 10;
            level.items[r].ints[c] = new CellData(ObjectPrefabsName.LineBox, n);
        }
        for (int i = 0; i < solution.Length; i++)
        {
            level.LevelStandard[i].ints.AddRange(Cells(solution[i]));
            level.LevelStandardNum[i] = level.LevelStandard[i].ints.Count;
        }
        return level;
    }

    /// <summary>"r,c r,c …" as cells.</summary>
    public static IEnumerable<CellPos> Cells(string text)
    {
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            yield return Cell(token);
    }

    public static CellPos Cell(string token)
    {
        var parts = token.Split(',');
        return new CellPos(int.Parse(parts[0]), int.Parse(parts[1]));
    }

    /// <summary>Each cell as the number of the drawn line that holds it, '.' when none: the board as a player reads it.</summary>
    public static string Cover(LinkRules rules)
    {
        var grid = new char[rules.Rows, rules.Columns];
        for (int r = 0; r < rules.Rows; r++)
        for (int c = 0; c < rules.Columns; c++) grid[r, c] = '.';
        for (int n = 1; n <= LinkRules.LineCount; n++)
        {
            var line = rules.Line(n);
            if (line == null) continue;
            foreach (var cell in line) grid[cell.Row, cell.Column] = n < 10 ? (char)('0' + n) : (char)('A' + n - 10);
        }
        var rowsText = new List<string>();
        for (int r = 0; r < rules.Rows; r++)
        {
            var chars = new char[rules.Columns];
            for (int c = 0; c < rules.Columns; c++) chars[c] = grid[r, c];
            rowsText.Add(new string(chars));
        }
        return string.Join("/", rowsText);
    }
}
