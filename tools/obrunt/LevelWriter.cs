/*
 * Builds the JSON text by hand, for single levels and for the groups file, and leaves saving to
 * the caller. Commas are placed by index, so the last element of each list goes without one, as
 * strict JSON requires.
 */
using System.Text;

namespace Obrunt.Tools;

/// <summary>Writes a level as JSON with one entry per line, and the groups file.</summary>
public static class LevelWriter
{
    public static string ToJson(LevelData level)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"size\": { \"x\": ").Append(level.size.x).Append(", \"y\": ").Append(level.size.y).Append(" },\n");
        sb.Append("  \"step\": ").Append(level.step).Append(",\n");
        // Left out when empty, so only a level with a stored press order carries the field.
        if (level.pressIdx.Length > 0) sb.Append("  \"pressIdx\": [").Append(string.Join(", ", level.pressIdx)).Append("],\n");
        sb.Append("  \"datas\": [\n");
        for (int i = 0; i < level.datas.Length; i++)
        {
            var e = level.datas[i];
            // The type is written as the enum's number, so renumbering its members would change
            // the meaning of files already saved.
            sb.Append("    { \"type\": ").Append((int)e.type).Append(", \"value\": ").Append(e.value)
                .Append(", \"position\": { \"x\": ").Append(e.position.x).Append(", \"y\": ").Append(e.position.y).Append(" } }")
                .Append(i + 1 < level.datas.Length ? ",\n" : "\n");
        }
        sb.Append("  ]\n}\n");
        return sb.ToString();
    }

    public static string Groups()
    {
        var sb = new StringBuilder("{\n");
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
                // The count and the two-digit form must agree with LevelPlan.All and FileName,
                // since these paths are built without looking at the disk.
                for (int i = 1; i <= 20; i++)
                    sb.Append($"        \"levels/obrunt/{group.folder}/{i:00}\"").Append(i < 20 ? ",\n" : "\n");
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
