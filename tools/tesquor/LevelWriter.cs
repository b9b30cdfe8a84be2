/*
 * Turns boards and group plans into JSON text by hand, which keeps the layout fixed. ToJson gives
 * a whole level file, while Groups gives only the entries of one list, so the caller must add the
 * surrounding brackets and keys.
 */
using System.Text;

namespace Tesquor.Tools;

/// <summary>Writes a level as JSON with one board row per text line, so a diff reads like the board.</summary>
public static class LevelWriter
{
    public static string ToJson(GameLevel level)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"items\": [\n");
        for (int r = 0; r < level.items.Length; r++)
        {
            sb.Append("    { \"ints\": [");
            var row = level.items[r].ints;
            for (int c = 0; c < row.Length; c++)
            {
                if (c > 0) sb.Append(", ");
                sb.Append("{ \"objectType\": ").Append(row[c].objectType).Append(" }");
            }
            // JSON allows no trailing comma, so the last row closes without one.
            sb.Append(r + 1 < level.items.Length ? "] },\n" : "] }\n");
        }
        sb.Append("  ]\n}\n");
        return sb.ToString();
    }

    /// <summary>
    /// Keeps the plans' order and returns an empty string when none match. Names go in unescaped,
    /// so they must hold no quotes or backslashes.
    /// </summary>
    public static string Groups(IEnumerable<GroupPlan> plans, bool extended)
    {
        var sb = new StringBuilder();
        var list = plans.Where(p => p.Extended == extended).ToArray();
        for (int g = 0; g < list.Length; g++)
        {
            var p = list[g];
            sb.Append("    {\n");
            sb.Append("      \"levelName\": \"").Append(p.Name).Append("\",\n");
            sb.Append("      \"EnglishName\": \"").Append(p.EnglishName).Append("\",\n");
            sb.Append("      \"medalType\": \"").Append(p.Medal).Append("\",\n");
            sb.Append("      \"levelObjs\": [\n");
            // Level paths are numbered from 01 to 20, matching the file names the generator
            // writes, but without the extension.
            for (int i = 1; i <= GroupPlan.LevelsPerGroup; i++)
                sb.Append("        \"levels/tesquor/").Append(p.Folder).Append('/').Append(i.ToString("00")).Append(i < GroupPlan.LevelsPerGroup ? "\",\n" : "\"\n");
            sb.Append("      ],\n");
            sb.Append("      \"unlockCoin\": ").Append(p.UnlockCoin).Append(",\n");
            sb.Append("      \"unlockTicket\": ").Append(p.UnlockTicket).Append('\n');
            sb.Append(g + 1 < list.Length ? "    },\n" : "    }\n");
        }
        return sb.ToString();
    }
}
