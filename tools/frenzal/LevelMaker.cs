namespace Frenzal.Tools;

/// <summary>
/// Makes one level: a random box area (plain, corner and stop boxes) with cannons on the ring
/// around it, then fires random cannons from the all-white start until every box is painted;
/// the colours they leave become the target picture. Cannons whose ball would circle or paint
/// nothing are dropped before any shot.
/// </summary>
public static class LevelMaker
{
    const int N = ShotRules.Size;

    public static (GameLevel level, List<(int x, int y)> order) Make(PlannedLevel plan)
    {
        var random = new Random(plan.Seed);
        var scratch = new List<(int x, int y)>();
        for (int attempt = 0; attempt < 20000; attempt++)
        {
            var level = Board(plan, random, scratch);
            if (level == null) continue;
            var rules = new ShotRules();
            rules.Load(level);
            var cannons = Cannons(rules);

            // Random shots until every box has been painted, and at least as many as the plan's order.
            var painted = new bool[N, N];
            int shots = 0, paintedCount = 0;
            while (shots < 6 * cannons.Count && (paintedCount < rules.BoxTotal || shots < plan.MinOrder))
            {
                var (cx, cy) = cannons[random.Next(cannons.Count)];
                rules.Fire(cx, cy, scratch);
                foreach (var (bx, by) in scratch)
                    if (!painted[bx, by]) { painted[bx, by] = true; paintedCount++; }
                shots++;
            }
            if (paintedCount < rules.BoxTotal) continue;

            for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
                if (CornerTurns.IsBox(level.items[y].ints[x].type)) level.items[y].ints[x].color = rules.Color(x, y);

            var order = ShotVerifier.Solve(level);
            if (order == null) throw new InvalidOperationException($"{plan}: made by shots, but the verifier finds no order");
            if (order.Count < plan.MinOrder || Distinct(level, order) < Math.Min(2, plan.Colours)) continue;
            return (level, order);
        }
        throw new InvalidOperationException($"no level for {plan}");
    }

    static int Distinct(GameLevel level, List<(int x, int y)> order) =>
        order.Select(c => level.items[c.y].ints[c.x].color).Distinct().Count();

    static List<(int x, int y)> Cannons(ShotRules rules)
    {
        var list = new List<(int x, int y)>();
        for (int y = 0; y < N; y++)
        for (int x = 0; x < N; x++)
            if (CornerTurns.IsCannon(rules.Type(x, y))) list.Add((x, y));
        return list;
    }

    static GameLevel? Board(PlannedLevel plan, Random random, List<(int x, int y)> scratch)
    {
        int w = random.Next(plan.MinSide, plan.MaxSide + 1), h = random.Next(plan.MinSide, plan.MaxSide + 1);
        int ox = 1 + random.Next(N - 2 - w + 1), oy = 1 + random.Next(N - 2 - h + 1);
        var level = Empty();
        for (int y = oy; y < oy + h; y++)
        for (int x = ox; x < ox + w; x++)
        {
            double roll = random.NextDouble();
            var type = roll < plan.Corners ? ItemType.LeftTop + random.Next(4) : roll < plan.Corners + plan.Stops ? ItemType.StopCube : ItemType.Cube;
            level.items[y].ints[x] = new GameLevel.CellData { type = type, color = ColorsType.White };
        }

        // Cannon spots on the ring around the boxes, each aiming inwards.
        var spots = new List<(int x, int y, ItemType type)>();
        for (int x = ox; x < ox + w; x++)
        {
            spots.Add((x, oy - 1, ItemType.DownCannon));
            spots.Add((x, oy + h, ItemType.TopCannon));
        }
        for (int y = oy; y < oy + h; y++)
        {
            spots.Add((ox - 1, y, ItemType.RightCannon));
            spots.Add((ox + w, y, ItemType.LeftCannon));
        }
        var colours = Enumerable.Range(0, 4).OrderBy(_ => random.Next()).Take(plan.Colours).Select(c => (ColorsType)c).ToArray();
        var rules = new ShotRules();
        int placed = 0, wanted = plan.Cannons + Math.Max(w, h) - 2;   // enough lines to reach every box
        foreach (var (x, y, type) in spots.OrderBy(_ => random.Next()))
        {
            if (placed == wanted) break;
            var cell = level.items[y].ints[x];
            (cell.type, cell.color) = (type, colours[placed % colours.Length]);
            rules.Load(level);
            // Keep a cannon only when its ball ends and paints something.
            if (!rules.Trace(x, y, CornerTurns.CannonDirection(type), scratch) || scratch.Count == 0)
            {
                (cell.type, cell.color) = (ItemType.None, ColorsType.White);
                continue;
            }
            placed++;
        }
        if (placed < wanted) return null;
        rules.Load(level);
        // A cannon added later can widen the rect, which may make an earlier ball circle.
        foreach (var (x, y) in Cannons(rules))
            if (!rules.Trace(x, y, CornerTurns.CannonDirection(rules.Type(x, y)), null)) return null;
        return level;
    }

    static GameLevel Empty()
    {
        var level = new GameLevel { size = new GameLevel.LevelSize { x = N, y = N }, items = new GameLevel.DataArray[N] };
        for (int y = 0; y < N; y++)
        {
            level.items[y] = new GameLevel.DataArray { ints = new GameLevel.CellData[N] };
            for (int x = 0; x < N; x++) level.items[y].ints[x] = new GameLevel.CellData { type = ItemType.None, color = ColorsType.White };
        }
        return level;
    }
}
