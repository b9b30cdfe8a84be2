using System.Numerics;

namespace Wembril.Tools;

/// <summary>
/// Makes one level: a random play area of jellies, empty cells and (when planned) special walls
/// inside a wall ring, and a target whose fewest taps is the planned number.
/// </summary>
public static class LevelMaker
{
    public static (GameLevel level, int taps) Make(PlannedLevel plan)
    {
        var random = new Random(plan.Seed);
        for (int attempt = 0; attempt < 5000; attempt++)
        {
            var level = Board(plan, random);
            if (level == null) continue;
            var solver = new SplitSolver(level);
            var reach = solver.Reach(plan.Taps);
            if (!PickTarget(level, reach, plan, random)) continue;
            var taps = new SplitSolver(level).Solve(plan.Taps + 1);
            if (taps == null || taps.Count != plan.Taps) throw new InvalidOperationException($"{plan}: target picked for {plan.Taps} taps, solver says {taps?.Count}");
            if (plan.Countdown)
            {
                level.isTimeLimit = true;
                level.TimeLimit = Countdown(plan.Taps);
            }
            return (level, plan.Taps);
        }
        throw new InvalidOperationException($"no level for {plan}");
    }

    /// <summary>Time to read the board and a few seconds a tap, never less than 15 s.</summary>
    public static int Countdown(int taps) => Math.Max(15, 10 + 4 * taps);

    static GameLevel? Board(PlannedLevel plan, Random random)
    {
        int w = random.Next(plan.MinSide, plan.MaxSide + 1);          // lines across the screen (second index)
        // Lines up the screen (first index): the camera frames the lines across, so a board at most
        // 1.2 times as tall as wide keeps clear of the captions above and below.
        int h = random.Next(Math.Min(plan.MinSide, w), Math.Min(w * 6 / 5, 12) + 1);
        int ox = random.Next(1, SplitRules.Size - h), oy = random.Next(1, SplitRules.Size - w);
        var level = GameLevel.Walled();
        int jellies = 0, empties = 0;
        for (int x = ox; x < ox + h; x++)
        for (int y = oy; y < oy + w; y++)
        {
            double r = random.NextDouble();
            var kind = plan.Specials && r < 0.1 ? ObjectPrefabsName.BoxSpecial
                : r < 0.55 ? ObjectPrefabsName.Jelly : ObjectPrefabsName.Null;
            level.items[x].ints[y].objectType = (int)kind;
        }
        // The camera's line scan meets each line's first non-wall cell: it must hold something.
        for (int line = 0; line < SplitRules.Size; line++)
        {
            for (int i = 0; i < SplitRules.Size; i++)
            {
                var c = level.items[line].ints[i];
                if (c.objectType == (int)ObjectPrefabsName.Box) continue;
                if (c.objectType == (int)ObjectPrefabsName.Null) c.objectType = (int)ObjectPrefabsName.Jelly;
                break;
            }
            for (int i = 0; i < SplitRules.Size; i++)
            {
                var c = level.items[i].ints[line];
                if (c.objectType == (int)ObjectPrefabsName.Box) continue;
                if (c.objectType == (int)ObjectPrefabsName.Null) c.objectType = (int)ObjectPrefabsName.Jelly;
                break;
            }
        }
        for (int x = 0; x < SplitRules.Size; x++)
        for (int y = 0; y < SplitRules.Size; y++)
        {
            if (level.Cell(x, y) == ObjectPrefabsName.Jelly) jellies++;
            if (level.Cell(x, y) == ObjectPrefabsName.Null) empties++;
        }
        if (jellies < 2 || empties < 1 || jellies + empties > 40) return null;
        return LevelValidator.Validate(level).IsSound ? level : null;
    }

    /// <summary>
    /// A target first met after exactly the planned taps. The condition follows the level's place
    /// (at most, exactly, at least in turn); at most takes the largest such number, at least the
    /// smallest, so the target reads as a clear goal.
    /// </summary>
    static bool PickTarget(GameLevel level, Dictionary<ulong, int> reach, PlannedLevel plan, Random random)
    {
        const int n = 65;
        var first = new int[n];
        Array.Fill(first, int.MaxValue);
        foreach (var (state, depth) in reach)
        {
            int c = BitOperations.PopCount(state);
            first[c] = Math.Min(first[c], depth);
        }
        int condition = (plan.Index + plan.Group.Length) % 3 + 1;
        var candidates = new List<int>();
        for (int num = 0; num < n; num++)
        {
            int met = int.MaxValue;
            for (int c = 0; c < n; c++)
                if (PassTarget.IsMet(condition, num, c)) met = Math.Min(met, first[c]);
            if (met == plan.Taps) candidates.Add(num);
        }
        if (candidates.Count == 0) return false;
        level.PassCondition = condition;
        level.PassNum = condition switch
        {
            1 => candidates.Max(),
            3 => candidates.Min(),
            _ => candidates[random.Next(candidates.Count)],
        };
        return true;
    }
}
