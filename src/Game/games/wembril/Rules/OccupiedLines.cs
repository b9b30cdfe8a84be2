namespace Wembril;

/// <summary>
/// The board's lines that the camera frames: a line along either index counts when, scanned from
/// index 0, it meets a cell other than a plain wall (a jelly or a special wall). Levels put no
/// empty cell before that first cell; the validator refuses one that does.
/// </summary>
public static class OccupiedLines
{
    /// <summary>Fills <paramref name="xs"/> with the first indices whose lines count, and <paramref name="ys"/> with the second.</summary>
    public static void Scan(Func<int, int, ObjectPrefabsName> cell, List<int> xs, List<int> ys)
    {
        xs.Clear();
        ys.Clear();
        for (int x = 0; x < SplitRules.Size; x++)
            if (FirstNotWall(cell, x, true) is { } kind && kind != ObjectPrefabsName.Null) xs.Add(x);
        for (int y = 0; y < SplitRules.Size; y++)
            if (FirstNotWall(cell, y, false) is { } kind && kind != ObjectPrefabsName.Null) ys.Add(y);
    }

    /// <summary>The first cell of a line that is not a plain wall; null when the line is all wall.</summary>
    public static ObjectPrefabsName? FirstNotWall(Func<int, int, ObjectPrefabsName> cell, int line, bool alongFirst)
    {
        for (int i = 0; i < SplitRules.Size; i++)
        {
            var kind = alongFirst ? cell(line, i) : cell(i, line);
            if (kind != ObjectPrefabsName.Box) return kind;
        }
        return null;
    }

    /// <summary>
    /// The camera's move for a list of lines: the position of the middle entry (entry n / 2), half
    /// a cell further when the count is even.
    /// </summary>
    public static float Offset(List<int> lines, float[] positions)
    {
        if (lines.Count == 0) return 0f;
        float off = positions[lines[lines.Count / 2]];
        return lines.Count % 2 == 0 ? off + 0.5f : off;
    }
}
