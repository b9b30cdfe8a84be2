namespace Glumvane.Tools;

/// <summary>
/// Deals each colour, cut into chunks, into the bottles at random and keeps the deals the solver
/// can win. Dealing only ever stacks whole chunks inside the capacity, so every colour totals a
/// whole number of bottles by construction.
/// </summary>
public sealed class LevelGenerator
{
    readonly Random random;

    public LevelGenerator(int seed) => random = new Random(seed);

    /// <summary>One random deal of the shape, or null when the chunks did not fit.</summary>
    public LevelData? Deal(LevelShape shape)
    {
        var chunks = new List<(int color, int size)>();
        for (int c = 0; c < shape.Colors; c++)
        {
            int bottlesOfColor = c < shape.DoubleColors ? 2 : 1;
            for (int b = 0; b < bottlesOfColor; b++)
                foreach (int size in shape.ChunkSets[random.Next(shape.ChunkSets.Length)]) chunks.Add((c, size));
        }
        Shuffle(chunks);

        int full = shape.Colors + shape.DoubleColors;
        int count = full + shape.Empties;
        var stacks = new List<(int color, int size)>[count];
        var totals = new int[count];
        for (int i = 0; i < count; i++) stacks[i] = new();

        // The chunks go into the liquid's own bottles first; the spare ones stay empty unless a
        // chunk finds no other room, which gives some levels a partly filled spare bottle.
        foreach (var chunk in chunks)
        {
            int at = PickBottle(totals, chunk.size, full) ?? PickBottle(totals, chunk.size, count) ?? -1;
            if (at < 0) return null;
            var stack = stacks[at];
            if (stack.Count > 0 && stack[^1].color == chunk.color) stack[^1] = (chunk.color, stack[^1].size + chunk.size);
            else stack.Add(chunk);
            totals[at] += chunk.size;
        }
        Shuffle(stacks);
        return ToLevel(stacks, shape);
    }

    int? PickBottle(int[] totals, int size, int within)
    {
        int options = 0;
        for (int i = 0; i < within; i++) if (totals[i] + size <= PourRules.Capacity) options++;
        if (options == 0) return null;
        int pick = random.Next(options);
        for (int i = 0; i < within; i++)
            if (totals[i] + size <= PourRules.Capacity && pick-- == 0) return i;
        return null;
    }

    static LevelData ToLevel(List<(int color, int size)>[] stacks, LevelShape shape)
    {
        int[] rows = RowsFor(stacks.Length);
        var datas = new List<BottleData>();
        int bottle = 0;
        for (int r = 0; r < rows.Length; r++)
        {
            for (int i = 0; i < rows[r]; i++, bottle++)
            {
                var stack = stacks[bottle];
                if (stack.Count == 0) continue;
                var waters = new Int2[stack.Count];
                int height = 0;
                // The stack was built bottom up; the file lists the top layer first.
                for (int k = 0; k < stack.Count; k++)
                {
                    height += stack[k].size;
                    waters[stack.Count - 1 - k] = new Int2(stack[k].color, height);
                }
                datas.Add(new BottleData { position = new Int2(r, i), waterDatas = waters });
            }
        }
        return new LevelData { bottleNums = rows, bottleDatas = datas.ToArray(), step = 0 };
    }

    /// <summary>One row up to five bottles, then two rows (three past fourteen), the longer rows on top.</summary>
    public static int[] RowsFor(int bottles)
    {
        int rowCount = bottles <= 5 ? 1 : bottles <= 14 ? 2 : 3;
        var rows = new int[rowCount];
        for (int r = 0; r < rowCount; r++) rows[r] = bottles / rowCount + (r < bottles % rowCount ? 1 : 0);
        return rows;
    }

    void Shuffle<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
