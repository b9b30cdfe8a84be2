/*
 * Builds the JSON for levels and for the group list by appending the pieces by hand, which decides
 * exactly where lines break. ToJson writes one GameLevel, and Groups writes the index from
 * LevelPlan.Groups; both return the text and leave saving to the caller. Names go in unescaped, so
 * they must hold no quotes or backslashes.
 */
using System.Text;

namespace Wembril.Tools;

/// <summary>Writes a level as JSON with one board line per text line, so a diff reads like the board.</summary>
public static class LevelWriter
{
    public static string ToJson(GameLevel level)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"PassCondition\": ").Append(level.PassCondition).Append(",\n");
        sb.Append("  \"PassNum\": ").Append(level.PassNum).Append(",\n");
        sb.Append("  \"isTimeLimit\": ").Append(level.isTimeLimit ? "true" : "false").Append(",\n");
        sb.Append("  \"TimeLimit\": ").Append(level.TimeLimit).Append(",\n");
        sb.Append("  \"items\": [\n");
        for (int x = 0; x < level.items.Length; x++)
        {
            sb.Append("    { \"ints\": [");
            var line = level.items[x].ints;
            for (int y = 0; y < line.Length; y++)
            {
                if (y > 0) sb.Append(", ");
                sb.Append("{ \"objectType\": ").Append(line[y].objectType).Append(" }");
            }
            // JSON allows no comma after the last element, and System.Text.Json rejects one by
            // default when the file is read back.
            sb.Append(x + 1 < level.items.Length ? "] },\n" : "] }\n");
        }
        sb.Append("  ]\n}\n");
        return sb.ToString();
    }

    public static string Groups()
    {
        var sb = new StringBuilder("{\n");
        // Base groups come first, then extended ones, each set in LevelPlan.Groups order.
        foreach (bool extended in new[] { false, true })
        {
            sb.Append(extended ? "  \"extendLevelItems\": [\n" : "  \"baseLevelItems\": [\n");
            var groups = LevelPlan.Groups.Where(g => g.extended == extended).ToArray();
            for (int g = 0; g < groups.Length; g++)
            {
                var group = groups[g];
                sb.Append("    {\n");
                sb.Append($"      \"levelName\": \"{group.name}\",\n");
                sb.Append($"      \"EnglishName\": \"{group.english}\",\n");
                sb.Append($"      \"medalType\": \"{group.medal}\",\n");
                sb.Append("      \"levelObjs\": [\n");
                // The count of 20 and the two-digit number must match LevelPlan.All and
                // PlannedLevel.FileName: entry 3 of base1 is levels/wembril/base1/03, without the
                // .json ending.
                for (int i = 1; i <= 20; i++)
                    sb.Append($"        \"levels/wembril/{group.folder}/{i:00}\"").Append(i < 20 ? ",\n" : "\n");
                sb.Append("      ],\n");
                sb.Append($"      \"unlockCoin\": {group.coin},\n");
                sb.Append($"      \"unlockTicket\": {group.ticket}\n");
                sb.Append(g + 1 < groups.Length ? "    },\n" : "    }\n");
            }
            sb.Append(extended ? "  ]\n" : "  ],\n");
        }
        return sb.Append("}\n").ToString();
    }
}
