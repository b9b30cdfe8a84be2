namespace Drellup.Tools;

/// <summary>
/// Makes the platforms of one level: the level's obstacle count spread evenly over its
/// platforms, each platform's obstacles in one or two runs that leave a passage of at least two
/// adjacent normal parts. The top platform is left clear, so the first press never lands on an obstacle.
/// </summary>
public static class TowerMaker
{
    public static LevelData Make(LevelPlan plan, int level, Random random)
    {
        int n = plan.Platforms(level);
        int typeId = plan.Ring(level);
        int parts = RingTypes.PartCounts[typeId];
        int perPlatformMax = Math.Min(parts - 2, (int)(parts * LevelPlan.MaxPlatformShare));
        // Every platform but the top can take obstacles.
        int total = (int)Math.Round(plan.Density(level) * n * parts);
        total = Math.Min(total, (n - 1) * perPlatformMax);
        var counts = new int[n];
        int baseCount = total / (n - 1), extra = total % (n - 1);
        var order = Enumerable.Range(0, n - 1).OrderBy(_ => random.Next()).ToArray();
        for (int i = 0; i < n - 1; i++) counts[i] = baseCount;
        for (int e = 0; e < extra; e++) counts[order[e]]++;
        var data = new LevelBytes[n];
        for (int i = 0; i < n; i++) data[i] = new LevelBytes { data = Platform(parts, Math.Min(counts[i], perPlatformMax), random) };
        return new LevelData { levelPlatformTypeID = typeId, levelPlatformsData = data };
    }

    static byte[] Platform(int parts, int obstacles, Random random)
    {
        var bytes = new byte[parts];
        if (obstacles <= 0) return bytes;
        // One run, or two when there are enough, placed round the ring from a random start.
        int runs = obstacles >= 3 && random.Next(2) == 0 ? 2 : 1;
        int first = runs == 1 ? obstacles : 1 + random.Next(obstacles - 1);
        int free = parts - obstacles;
        int gap = runs == 1 ? 0 : 1 + random.Next(Math.Max(1, free - 2));
        int start = random.Next(parts);
        for (int k = 0; k < first; k++) bytes[(start + k) % parts] = LevelBytes.Obstacle;
        int second = start + first + gap;
        for (int k = 0; k < obstacles - first; k++) bytes[(second + k) % parts] = LevelBytes.Obstacle;
        return bytes;
    }

    /// <summary>The share of obstacle parts over the whole level.</summary>
    public static double Density(LevelData level)
    {
        int obstacles = 0, all = 0;
        foreach (var p in level.levelPlatformsData)
        {
            all += p.data.Length;
            foreach (byte b in p.data) obstacles += b;
        }
        return all == 0 ? 0 : obstacles / (double)all;
    }
}
