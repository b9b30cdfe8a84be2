using System.Text;

namespace Quibrel.Tools;

/// <summary>Writes a level as JSON with one grid row per text line (row 0 first), so a diff reads like the board.</summary>
public static class LevelWriter
{
    public static string ToJson(RollerLevel level)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"size\": { \"x\": ").Append(level.size.x).Append(", \"y\": ").Append(level.size.y).Append(" },\n");
        sb.Append("  \"startingPosition\": { \"x\": ").Append(level.startingPosition.x)
          .Append(", \"y\": ").Append(level.startingPosition.y).Append(" },\n");
        sb.Append("  \"levelField\": [\n");
        for (int y = 0; y < level.size.y; y++)
        {
            sb.Append("    { \"row\": [");
            var row = level.levelField[y].row;
            for (int x = 0; x < row.Length; x++)
            {
                if (x > 0) sb.Append(", ");
                sb.Append((int)row[x]);
            }
            sb.Append(y + 1 < level.size.y ? "] },\n" : "] }\n");
        }
        sb.Append("  ],\n  \"step\": ").Append(level.step).Append("\n}\n");
        return sb.ToString();
    }

    /// <summary>The board as text, top row first: '#' wall, '.' floor, 'o' the ball.</summary>
    public static string Picture(RollerLevel level)
    {
        var sb = new StringBuilder();
        for (int y = level.size.y - 1; y >= 0; y--)
        {
            for (int x = 0; x < level.size.x; x++)
                sb.Append(new Int2(x, y) == level.startingPosition ? 'o' : level.IsFloor(new Int2(x, y)) ? '.' : '#');
            sb.Append('\n');
        }
        return sb.ToString();
    }
}
