using GameKit;

namespace Mossfen;

/// <summary>Refuses a level file that play could not walk: sizes out of range, ragged columns, unknown cell values.</summary>
public static class LevelValidator
{
    /// <summary>The largest side the portrait screen frames with cells still big enough to swipe.</summary>
    public const int MaxSide = 10;

    public static LevelProblems Validate(Level? level) => LevelProblems.Check(p => Check(level, p));

    static void Check(Level? level, LevelProblems p)
    {
        if (level == null) { p.Add("the level is empty"); return; }
        if (level.size.x < 2 || level.size.y < 2 || level.size.x > MaxSide || level.size.y > MaxSide)
        {
            p.Add($"size {level.size.x} x {level.size.y} is outside 2..{MaxSide}");
            return;
        }
        if (level.items == null || level.items.Length != level.size.x)
        {
            p.Add($"items has {level.items?.Length ?? 0} columns, size says {level.size.x}");
            return;
        }
        var counts = new int[5];
        for (int x = 0; x < level.items.Length; x++)
        {
            var ints = level.items[x]?.ints;
            if (ints == null || ints.Length != level.size.y)
            {
                p.Add($"column {x} has {ints?.Length ?? 0} cells, size says {level.size.y}");
                continue;
            }
            for (int y = 0; y < ints.Length; y++)
            {
                if (ints[y] < 0 || ints[y] > 4) p.Add($"cell ({x}, {y}) holds {ints[y]}, not 0..4");
                else counts[ints[y]]++;
            }
        }
        if (counts[2] + counts[3] + counts[4] == 0) p.Add("the grid holds no jelly");
    }
}
