/*
 * Builds the level's JSON by hand from its number, correctness flag, size and columns, in the
 * shape that the check mode deserializes again.
 */
using System.Text;

namespace Vornask.Tools;

/// <summary>Writes a level as JSON with one board column per text line, so a diff reads like the board.</summary>
public static class LevelWriter
{
    public static string ToJson(VornaskLevel level)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"number\": ").Append(level.number).Append(",\n");
        sb.Append("  \"isLevelCorrect\": ").Append(level.isLevelCorrect ? "true" : "false").Append(",\n");
        sb.Append("  \"size\": { \"x\": ").Append(level.size.x).Append(", \"y\": ").Append(level.size.y).Append(" },\n");
        sb.Append("  \"items\": [\n");
        for (int x = 0; x < level.items.Length; x++)
        {
            sb.Append("    { \"ints\": [");
            var column = level.items[x].ints;
            for (int z = 0; z < column.Length; z++)
            {
                if (z > 0) sb.Append(", ");
                // Enums are written as numbers, which the serializer reads by default without a
                // converter.
                sb.Append("{ \"type\": ").Append((int)column[z].type).Append(", \"color\": ").Append((int)column[z].color).Append(" }");
            }
            // The last column takes no comma, as JSON forbids a trailing one.
            sb.Append(x + 1 < level.items.Length ? "] },\n" : "] }\n");
        }
        sb.Append("  ]\n}\n");
        return sb.ToString();
    }
}
