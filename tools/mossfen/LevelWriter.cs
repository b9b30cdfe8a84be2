using System.Text;

namespace Mossfen.Tools;

/// <summary>Writes a level as JSON with one grid column per text line, so a diff reads like the board.</summary>
public static class LevelWriter
{
    public static string ToJson(Level level)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"isLevelCorrect\": ").Append(level.isLevelCorrect ? "true" : "false").Append(",\n");
        sb.Append("  \"size\": { \"x\": ").Append(level.size.x).Append(", \"y\": ").Append(level.size.y).Append(" },\n");
        sb.Append("  \"items\": [\n");
        for (int x = 0; x < level.items.Length; x++)
        {
            sb.Append("    { \"ints\": [").Append(string.Join(", ", level.items[x].ints));
            sb.Append(x + 1 < level.items.Length ? "] },\n" : "] }\n");
        }
        sb.Append("  ]\n}\n");
        return sb.ToString();
    }
}
