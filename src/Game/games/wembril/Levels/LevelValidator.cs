using GameKit;

namespace Wembril;

/// <summary>
/// Checks a level before it is played or shipped: a full 15 × 15 board of known cells, walls all
/// round its edge (so every jelly has four neighbours), at least one line for the camera and no
/// empty cell before a line's first non-wall cell (the framing scan would misread it), a target
/// that can be shown and a countdown that runs.
/// </summary>
public static class LevelValidator
{
    public const int MaxCountdown = 999;

    public static LevelProblems Validate(GameLevel? level) => LevelProblems.Check(problems => Check(level, problems));

    static void Check(GameLevel? level, LevelProblems problems)
    {
        if (level == null)
        {
            problems.Add("no level");
            return;
        }
        const int n = SplitRules.Size;
        if (level.items == null || level.items.Length != n)
        {
            problems.Add($"the board has {level.items?.Length ?? 0} lines, not {n}");
            return;
        }
        for (int x = 0; x < n; x++)
            if (level.items[x]?.ints == null || level.items[x].ints.Length != n)
            {
                problems.Add($"line {x} has {level.items[x]?.ints?.Length ?? 0} cells, not {n}");
                return;
            }

        for (int x = 0; x < n; x++)
        for (int y = 0; y < n; y++)
        {
            var cell = level.items[x].ints[y];
            var kind = (ObjectPrefabsName)(cell?.objectType ?? -1);
            if (cell == null || kind is not (ObjectPrefabsName.Box or ObjectPrefabsName.Jelly or ObjectPrefabsName.BoxSpecial or ObjectPrefabsName.Null))
            {
                problems.Add($"cell [{x},{y}] holds {cell?.objectType.ToString() ?? "nothing"}; only walls (0), jellies (1), special walls (3) and empty cells (5) are played");
                continue;
            }
            bool edge = x == 0 || y == 0 || x == n - 1 || y == n - 1;
            if (edge && !SplitRules.IsWall(kind)) problems.Add($"cell [{x},{y}] on the board's edge is not a wall");
        }
        if (!problems.IsSound) return;

        var xs = new List<int>();
        var ys = new List<int>();
        OccupiedLines.Scan(level.Cell, xs, ys);
        if (xs.Count == 0 || ys.Count == 0) problems.Add("no line holds a jelly or a special wall");
        for (int line = 0; line < n; line++)
        {
            if (OccupiedLines.FirstNotWall(level.Cell, line, true) == ObjectPrefabsName.Null)
                problems.Add($"line x = {line} has an empty cell before its first jelly or special wall");
            if (OccupiedLines.FirstNotWall(level.Cell, line, false) == ObjectPrefabsName.Null)
                problems.Add($"line y = {line} has an empty cell before its first jelly or special wall");
        }

        if (level.PassNum < 0 || level.PassNum > n * n) problems.Add($"target {level.PassNum} is outside 0..{n * n}");
        if (level.isTimeLimit && (level.TimeLimit < 1 || level.TimeLimit > MaxCountdown))
            problems.Add($"countdown {level.TimeLimit} s is outside 1..{MaxCountdown}");
    }
}
