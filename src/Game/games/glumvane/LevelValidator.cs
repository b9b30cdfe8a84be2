namespace Glumvane;

/// <summary>
/// Checks a level file against what the board can play: every record in range, layers that
/// stack inside a bottle, each colour's total a whole number of bottles, a sane move limit.
/// </summary>
public static class LevelValidator
{
    /// <summary>Every problem found, in reading order; an empty list means the level is sound.</summary>
    public static List<string> Validate(LevelData? level, int colorCount)
    {
        var problems = new List<string>();
        if (level == null)
        {
            problems.Add("the level is empty");
            return problems;
        }
        int[] rows = level.bottleNums ?? Array.Empty<int>();
        if (rows.Length == 0) problems.Add("bottleNums lists no row");
        for (int r = 0; r < rows.Length; r++)
            if (rows[r] < 1) problems.Add($"row {r} has {rows[r]} bottles");
        if (level.step < 0) problems.Add($"the move limit {level.step} is negative");

        var totals = new Dictionary<int, int>();
        var named = new HashSet<(int, int)>();
        var datas = level.bottleDatas ?? Array.Empty<BottleData>();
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

        int bottles = 0;
        foreach (int n in rows) bottles += Math.Max(0, n);
        int units = 0;
        foreach (int t in totals.Values) units += t;
        if (units > bottles * PourRules.Capacity)
            problems.Add($"{units} units do not fit into {bottles} bottles");
        return problems;
    }

    static void CheckLayers(Int2[] waters, string where, int colorCount, Dictionary<int, int> totals, List<string> problems)
    {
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
            totals[color] = totals.GetValueOrDefault(color) + Math.Max(0, height - below);
        }
    }
}
