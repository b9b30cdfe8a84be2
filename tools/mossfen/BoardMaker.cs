namespace Mossfen.Tools;

/// <summary>Lays random boards: static blocks first, then jellies, every colour in use at least twice.</summary>
public static class BoardMaker
{
    public static Level Make(GroupPlan plan, Random random)
    {
        var (columns, rows) = plan.Sizes[random.Next(plan.Sizes.Length)];
        var level = Level.Create(columns, rows);
        var free = new List<(int x, int y)>();
        for (int x = 0; x < columns; x++)
            for (int y = 0; y < rows; y++) free.Add((x, y));
        Shuffle(free, random);
        int statics = plan.MinStatics + random.Next(plan.MaxStatics - plan.MinStatics + 1);
        int jellies = plan.MinJellies + random.Next(plan.MaxJellies - plan.MinJellies + 1);
        jellies = Math.Min(jellies, free.Count - statics - 1);
        int at = 0;
        for (int i = 0; i < statics; i++, at++) level.items[free[at].x].ints[free[at].y] = (int)ColorId.Static;
        // Two of each colour first, so none is left with a single jelly; the rest at random.
        var colours = new List<int>();
        for (int c = 0; c < plan.Colours; c++) { colours.Add(2 + c); colours.Add(2 + c); }
        while (colours.Count < jellies) colours.Add(2 + random.Next(plan.Colours));
        foreach (int c in colours) { level.items[free[at].x].ints[free[at].y] = c; at++; }
        level.CheckIfLevelCorrect();
        return level;
    }

    static void Shuffle<T>(List<T> list, Random random)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
