using GameKit;

namespace Glumvane;

/// <summary>
/// Checks a level file against what the board can play: a board that fits the screen, every
/// record in range, layers that stack inside a bottle, each colour's total a whole number of
/// bottles, a sane move limit. The sizes are checked first, so a huge file is refused before
/// its records are read.
/// </summary>
public static class LevelValidator
{
    /// <summary>The most rows, and bottles in a row, that the board shows at a tappable size.</summary>
    public const int MaxRows = 4, MaxPerRow = 10;

    /// <summary>What is wrong, in reading order, up to the problems' limit; empty when the level is sound.</summary>
    public static LevelProblems Validate(LevelData? level, int colorCount) =>
        LevelProblems.Check(problems => Check(level, colorCount, problems));

    static void Check(LevelData? level, int colorCount, LevelProblems problems)
    {
        if (level == null)
        {
            problems.Add("the level is empty");
            return;
        }
        int[] rows = level.bottleNums ?? Array.Empty<int>();
        if (rows.Length == 0) problems.Add("bottleNums lists no row");
        if (rows.Length > MaxRows)
        {
            problems.Add($"bottleNums lists {rows.Length} rows, more than {MaxRows}");
            return;
        }
        int bottles = 0;
        for (int r = 0; r < rows.Length; r++)
        {
            if (rows[r] < 1 || rows[r] > MaxPerRow) problems.Add($"row {r} has {rows[r]} bottles, not 1..{MaxPerRow}");
            bottles += Math.Clamp(rows[r], 0, MaxPerRow);
        }
        if (level.step < 0) problems.Add($"the move limit {level.step} is negative");

        var datas = level.bottleDatas ?? Array.Empty<BottleData>();
        if (datas.Length > bottles)
        {
            problems.Add($"{datas.Length} bottle records for a board of {bottles} bottles");
            return;
        }
        var totals = new Dictionary<int, int>();
        var named = new HashSet<(int, int)>();
        for (int i = 0; i < datas.Length; i++)
        {
            var data = datas[i];
            int row = data.position.x, index = data.position.y;
            string where = $"bottle record {i} at {data.position}";
            if (row < 0 || row >= rows.Length || index < 0 || index >= rows[row])
                problems.Add($"{where} names no bottle of the board");
            else if (!named.Add((row, index)))
                problems.Add($"{where} names a bottle that an earlier record fills");
            CheckLayers(data.waterDatas ?? Array.Empty<Int2>(), where, colorCount, totals, problems);
        }

        foreach (var (color, total) in totals)
            if (total % PourRules.Capacity != 0)
                problems.Add($"colour {color} totals {total} units, not a multiple of {PourRules.Capacity}");

        long units = 0;
        foreach (int t in totals.Values) units += t;
        if (units > (long)bottles * PourRules.Capacity)
            problems.Add($"{units} units do not fit into {bottles} bottles");
    }

    static void CheckLayers(Int2[] waters, string where, int colorCount, Dictionary<int, int> totals, LevelProblems problems)
    {
        // A bottle holds at most one layer per unit height; more cannot stack inside it.
        if (waters.Length > PourRules.Capacity)
        {
            problems.Add($"{where}: {waters.Length} layers, more than fit into one bottle");
            return;
        }
        // Top layer first: heights fall strictly towards the bottom and stay above 0.
        for (int k = 0; k < waters.Length; k++)
        {
            var (color, height) = (waters[k].x, waters[k].y);
            int below = k + 1 < waters.Length ? waters[k + 1].y : 0;
            if (color < 0 || color >= colorCount)
                problems.Add($"{where}: layer {k} has colour {color}, outside 0..{colorCount - 1}");
            if (height > PourRules.Capacity)
                problems.Add($"{where}: layer {k} reaches {height}, over {PourRules.Capacity}");
            if (height <= below)
                problems.Add($"{where}: layer {k} at {height} does not lie above the layer under it ({below})");
            if (k + 1 < waters.Length && waters[k + 1].x == color)
                problems.Add($"{where}: layers {k} and {k + 1} are both colour {color}; they must be one layer");
            totals[color] = totals.GetValueOrDefault(color) + Math.Clamp(height - below, 0, PourRules.Capacity);
        }
    }
}
