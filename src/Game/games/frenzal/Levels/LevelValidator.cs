using GameKit;

namespace Frenzal;

/// <summary>
/// Checks a level before it is played or shipped: at most 9 rows of at most 9 known cells in
/// known colours, at least one box (an empty board has no rect to scale and no picture), at
/// least one cannon, and no cannon whose ball would circle between corner boxes for ever.
/// </summary>
public static class LevelValidator
{
    public static LevelProblems Validate(GameLevel? level) => LevelProblems.Check(problems => Check(level, problems));

    static void Check(GameLevel? level, LevelProblems problems)
    {
        if (level == null)
        {
            problems.Add("no level");
            return;
        }
        const int n = ShotRules.Size;
        if (level.items == null || level.items.Length > n)
        {
            problems.Add($"the board has {level.items?.Length ?? 0} rows; at most {n} are played");
            return;
        }
        for (int y = 0; y < level.items.Length; y++)
            if (level.items[y]?.ints == null || level.items[y].ints.Length > n)
            {
                problems.Add($"row {y} has {level.items[y]?.ints?.Length.ToString() ?? "no"} cells; at most {n} are played");
                return;
            }

        int boxes = 0, cannons = 0;
        for (int y = 0; y < level.items.Length; y++)
        for (int x = 0; x < level.items[y].ints.Length; x++)
        {
            var cell = level.items[y].ints[x];
            if (cell == null) { problems.Add($"cell ({x}, {y}) is missing"); continue; }
            if (cell.type is < ItemType.None or > ItemType.RightCannon) problems.Add($"cell ({x}, {y}) holds unknown type {(int)cell.type}");
            if (cell.color is < ColorsType.Blue or > ColorsType.White) problems.Add($"cell ({x}, {y}) has unknown colour {(int)cell.color}");
            if (CornerTurns.IsBox(cell.type)) boxes++;
            if (CornerTurns.IsCannon(cell.type)) cannons++;
        }
        if (!problems.IsSound) return;
        if (boxes == 0) problems.Add("the level holds no box, so there is no board and no target picture");
        if (cannons == 0) problems.Add("the level holds no cannon");
        if (!problems.IsSound) return;

        var rules = new ShotRules();
        rules.Load(level);
        for (int y = 0; y < n; y++)
        for (int x = 0; x < n; x++)
        {
            var type = rules.Type(x, y);
            if (CornerTurns.IsCannon(type) && !rules.Trace(x, y, CornerTurns.CannonDirection(type), null))
                problems.Add($"the ball of the cannon at ({x}, {y}) circles for ever");
        }
    }
}
