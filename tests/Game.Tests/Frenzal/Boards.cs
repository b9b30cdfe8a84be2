using Frenzal;

namespace Game.Tests.Frenzal;

/// <summary>Small boards drawn as text: one row per line, cells split by spaces.</summary>
static class Boards
{
    /// <summary>
    /// Cells: "." empty, "#" box, "S" stop box, "LT" "LD" "RT" "RD" corners, "^" "v" "&lt;" "&gt;"
    /// cannons; an optional colour letter after it (b o g r w) is the target or ball colour (white by default).
    /// </summary>
    public static GameLevel Parse(params string[] rows)
    {
        var level = new GameLevel { items = new GameLevel.DataArray[rows.Length] };
        for (int y = 0; y < rows.Length; y++)
        {
            var cells = rows[y].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            level.items[y] = new GameLevel.DataArray { ints = cells.Select(Cell).ToArray() };
        }
        return level;
    }

    static GameLevel.CellData Cell(string text)
    {
        var color = ColorsType.White;
        if (text.Length > 1 && "bogrw".Contains(text[^1]) && text != "LD")
        {
            color = (ColorsType)"bogrw".IndexOf(text[^1]);
            text = text[..^1];
        }
        var type = text switch
        {
            "." => ItemType.None,
            "#" => ItemType.Cube,
            "S" => ItemType.StopCube,
            "LT" => ItemType.LeftTop,
            "LD" => ItemType.LeftDown,
            "RT" => ItemType.RightTop,
            "RD" => ItemType.RightDown,
            "^" => ItemType.TopCannon,
            "v" => ItemType.DownCannon,
            "<" => ItemType.LeftCannon,
            ">" => ItemType.RightCannon,
            _ => throw new ArgumentException(text),
        };
        return new GameLevel.CellData { type = type, color = color };
    }
}
