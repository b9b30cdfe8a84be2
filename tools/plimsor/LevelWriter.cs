/*
 * Lays out the JSON by hand so that files stay readable line by line, and uses the serializer just
 * for the nested values. ToJson turns one level into text that Check in Program reads back with
 * the same Options, while Groups builds the list from LevelPlan. Neither method touches the disk;
 * the caller writes the returned text.
 */
using System.Text;
using System.Text.Json;

namespace Plimsor.Tools;

/// <summary>Writes levels and the group list as JSON, one level object per line.</summary>
public static class LevelWriter
{
    /// <summary>
    /// System.Text.Json skips public fields unless IncludeFields is set, so writing and reading
    /// must both use these options.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static string ToJson(LevelData level)
    {
        var sb = new StringBuilder("{\n");
        sb.Append($"  \"levelNo\": {level.levelNo},\n");
        sb.Append($"  \"cubeCount\": {level.cubeCount},\n");
        sb.Append($"  \"mapCenter\": {JsonSerializer.Serialize(level.mapCenter, Options)},\n");
        // The serializer formats numbers the same under every culture, whereas plain interpolation
        // follows the current one.
        sb.Append($"  \"mapWidth\": {JsonSerializer.Serialize(level.mapWidth)},\n");
        sb.Append($"  \"mapHeight\": {JsonSerializer.Serialize(level.mapHeight)},\n");
        // Written as a number because Options has no converter for enum names.
        sb.Append($"  \"arrange\": {(int)level.arrange},\n");
        sb.Append("  \"metaDatas\": [\n");
        // JSON allows no comma after the last element, so the last index gets a bare line break.
        for (int i = 0; i < level.metaDatas.Count; i++)
            sb.Append("    ").Append(JsonSerializer.Serialize(level.metaDatas[i], Options)).Append(i + 1 < level.metaDatas.Count ? ",\n" : "\n");
        sb.Append("  ]\n}\n");
        return sb.ToString();
    }

    public static string Groups()
    {
        var sb = new StringBuilder("{\n  \"baseLevelItems\": [\n");
        var groups = LevelPlan.Groups;
        for (int g = 0; g < groups.Length; g++)
        {
            var group = groups[g];
            sb.Append("    {\n");
            // The texts go in unescaped, so the names in LevelPlan.Groups must contain no quote or
            // backslash.
            sb.Append($"      \"levelName\": \"{group.name}\",\n");
            sb.Append($"      \"EnglishName\": \"{group.english}\",\n");
            sb.Append($"      \"medalType\": \"{group.medal}\",\n");
            sb.Append("      \"levelObjs\": [\n");
            // These paths carry no extension but must match the folder and two-digit name that
            // Generate writes, such as base1/01 for base1/01.json.
            for (int i = 1; i <= LevelPlan.Levels; i++)
                sb.Append($"        \"levels/plimsor/{group.folder}/{i:00}\"").Append(i < LevelPlan.Levels ? ",\n" : "\n");
            sb.Append("      ],\n");
            sb.Append($"      \"unlockCoin\": {group.coin},\n");
            sb.Append($"      \"unlockTicket\": {group.ticket}\n");
            sb.Append(g + 1 < groups.Length ? "    },\n" : "    }\n");
        }
        return sb.Append("  ],\n  \"extendLevelItems\": []\n}\n").ToString();
    }
}
