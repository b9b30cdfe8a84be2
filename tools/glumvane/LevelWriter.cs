/*
 * Builds the JSON text of a level, which the main program both saves and uses as a key to reject
 * repeated deals within a group.
 */
using System.Text;

namespace Glumvane.Tools;

/// <summary>Writes a level as JSON in the field names the game reads, one bottle per line.</summary>
public static class LevelWriter
{
    public static string ToJson(LevelData level)
    {
        var s = new StringBuilder();
        s.Append("{\n  \"bottleNums\": [").Append(string.Join(", ", level.bottleNums)).Append("],\n");
        s.Append("  \"bottleDatas\": [\n");
        for (int i = 0; i < level.bottleDatas.Length; i++)
        {
            var data = level.bottleDatas[i];
            s.Append("    { \"position\": ").Append(Pair(data.position)).Append(", \"waterDatas\": [");
            for (int k = 0; k < data.waterDatas.Length; k++)
                s.Append(k == 0 ? " " : ", ").Append(Pair(data.waterDatas[k]));
            s.Append(" ] }").Append(i + 1 < level.bottleDatas.Length ? ",\n" : "\n");
        }
        // Deals are compared while step is still 0; the limit is set only before saving, so it
        // cannot hide a duplicate.
        s.Append("  ],\n  \"step\": ").Append(level.step).Append("\n}\n");
        return s.ToString();
    }

    /// <summary>
    /// Doubled braces print as single ones in an interpolated string.
    /// </summary>
    static string Pair(Int2 p) => $"{{ \"x\": {p.x}, \"y\": {p.y} }}";
}
