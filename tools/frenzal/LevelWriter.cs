/*
 * Builds the JSON text of single levels and of the group list by hand in a StringBuilder, so the
 * line layout stays under its control. Generate in the main program saves one ToJson result per
 * planned level, then one Groups result at the end. Neither method touches the disk. Groups reads
 * LevelPlan.Groups, so the paths it lists have to agree with the folders and file names that the
 * plan yields.
 */
using System.Text;

namespace Frenzal.Tools;

/// <summary>Writes a level as JSON with one board row per text line, so a diff reads like the board.</summary>
public static class LevelWriter
{
    public static string ToJson(GameLevel level)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"number\": ").Append(level.number).Append(",\n");
        // A constant, not a computed result: Generate throws on an unsound level before it gets
        // here.
        sb.Append("  \"isLevelCorrect\": true,\n");
        sb.Append("  \"size\": { \"x\": ").Append(level.size.x).Append(", \"y\": ").Append(level.size.y).Append(" },\n");
        sb.Append("  \"items\": [\n");
        for (int y = 0; y < level.items.Length; y++)
        {
            sb.Append("    { \"ints\": [");
            var row = level.items[y].ints;
            for (int x = 0; x < row.Length; x++)
            {
                if (x > 0) sb.Append(", ");
                sb.Append("{ \"type\": ").Append((int)row[x].type).Append(", \"color\": ").Append((int)row[x].color).Append(" }");
            }
            sb.Append(y + 1 < level.items.Length ? "] },\n" : "] }\n");
        }
        sb.Append("  ]\n}\n");
        return sb.ToString();
    }

    public static string Groups()
    {
        var sb = new StringBuilder("{\n");
        // The base groups must come first, because only their array is closed with a comma below.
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
                // The count and the two-digit format must match LevelPlan.All and
                // PlannedLevel.FileName; level 3 of base1 is listed as levels/frenzal/base1/03,
                // without the extension.
                for (int i = 1; i <= 20; i++)
                    sb.Append($"        \"levels/frenzal/{group.folder}/{i:00}\"").Append(i < 20 ? ",\n" : "\n");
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
