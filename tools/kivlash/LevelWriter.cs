/*
 * Builds the JSON text of a level in one pass: the board, the solution lines, their lengths, then
 * the time limit fields. In levels from PathCover.ToLevel, entry n of LevelStandard and of
 * LevelStandardNum both belong to the pair numbered n + 1, so the two arrays must keep the same
 * order.
 */
using System.Text;

namespace Kivlash.Tools;

/// <summary>Writes a level as JSON with one board row and one solution line per text line, so a diff reads like the board.</summary>
public static class LevelWriter
{
    public static string ToJson(GameLevel level)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"items\": [\n");
        for (int r = 0; r < level.Rows; r++)
        {
            sb.Append("    { \"ints\": [");
            var row = level.items[r].ints;
            for (int c = 0; c < row.Length; c++)
            {
                if (c > 0) sb.Append(", ");
                sb.Append("{ \"objectType\": ").Append(row[c].objectType).Append(", \"lineBoxNum\": ").Append(row[c].lineBoxNum).Append(" }");
            }
            // JSON allows no comma after the last element, so the final row closes without one.
            sb.Append(r + 1 < level.Rows ? "] },\n" : "] }\n");
        }
        sb.Append("  ],\n  \"LevelStandard\": [\n");
        for (int i = 0; i < level.LevelStandard.Length; i++)
        {
            sb.Append("    { \"ints\": [");
            var line = level.LevelStandard[i].ints;
            for (int k = 0; k < line.Count; k++)
            {
                if (k > 0) sb.Append(", ");
                // A cell is written as a bare array, row before column, so row 2, column 0 gives
                // [2, 0].
                sb.Append('[').Append(line[k].Row).Append(", ").Append(line[k].Column).Append(']');
            }
            sb.Append(i + 1 < level.LevelStandard.Length ? "] },\n" : "] }\n");
        }
        sb.Append("  ],\n  \"LevelStandardNum\": [").Append(string.Join(", ", level.LevelStandardNum)).Append("],\n");
        // Appending the bool itself would print True or False, which JSON does not accept.
        sb.Append("  \"isTimeLimit\": ").Append(level.isTimeLimit ? "true" : "false").Append(",\n");
        sb.Append("  \"TimeLimit\": ").Append(level.TimeLimit).Append("\n}\n");
        return sb.ToString();
    }
}
