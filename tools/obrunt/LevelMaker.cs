/*
 * Turns a plan into a playable level by trial: Place scatters the pieces, the validator and the
 * press solver judge the board, and Make keeps the first one that passes. One random source,
 * seeded from the plan, runs through all attempts, so adding, removing or reordering a draw
 * changes every later board. Place gives up with null as soon as one piece finds no room, and Make
 * simply moves on to the next attempt.
 */
namespace Obrunt.Tools;

/// <summary>
/// Makes a level by random placement under a fixed seed, keeping the first that the validator
/// passes and whose shortest win (breadth-first over presses) lies in the plan's range.
/// </summary>
public static class LevelMaker
{
    public static (LevelData level, List<int> order) Make(LevelPlan plan)
    {
        var random = new Random(Seed(plan));
        
        // The minimum drops by one after each 20,000 attempts but stays at 1 or more. A plan
        // asking for 4 presses accepts 4 at first, 3 from attempt 20,000 and 2 from attempt
        // 40,000. The maximum is not eased.
        for (int attempt = 0; attempt < 60_000; attempt++)
        {
            // A plan too strict for its pieces is eased a step at a time rather than failing the run.
            int min = Math.Max(1, plan.MinPresses - attempt / 20_000);
            var level = Place(plan, random);
            if (level == null || !LevelValidator.Validate(level).IsSound) continue;
            var order = PressSolver.Solve(level, plan.MaxPresses, 20_000);
            if (order == null || order.Count < min) continue;
            // The limit is the shortest win plus the plan's slack: 3 presses with slack 1 give 4,
            // and slack 0 leaves no spare press.
            level.step = order.Count + plan.Slack;
            // The very first level stores its winning order and has the limit just computed
            // replaced by 0.
            if (plan.Group == "base1" && plan.Number == 1)
            {
                level.step = 0;
                level.pressIdx = order.ToArray();
            }
            return (level, order);
        }
        throw new InvalidOperationException($"{plan.Group}/{plan.FileName}: no level found");
    }

    static int Seed(LevelPlan plan)
    {
        // Hashed by hand because .NET randomises string hash codes per process, which would give
        // different levels on each run. The multiplication may overflow and wrap, which does no
        // harm to a seed.
        int h = 17;
        foreach (char c in plan.Group) h = h * 31 + c;
        return h * 101 + plan.Number;
    }

    // Targets, belts and pushers are aimed at the boxes, so most boards have a win to find.
    static LevelData? Place(LevelPlan plan, Random random)
    {
        int w = plan.Width, h = plan.Height;
        var used = new bool[w, h];
        var entries = new List<GameObjectData>();
        var anchors = new List<(int x, int y)>();

        // The position is the footprint's lowest x and y, and the whole footprint must lie on the
        // board over unused cells. Bounds are tested first, since aimed positions can fall outside
        // the grid.
        bool Fits(PrefabName type, int value, int x, int y)
        {
            var (fw, fh) = Grid.Footprint(type, value);
            if (x < 0 || y < 0 || x + fw > w || y + fh > h) return false;
            for (int i = x; i < x + fw; i++)
            for (int j = y; j < y + fh; j++)
                if (used[i, j]) return false;
            return true;
        }

        bool Put(PrefabName type, int value, Func<(int x, int y)?> aim)
        {
            var (fw, fh) = Grid.Footprint(type, value);
            for (int tries = 0; tries < 40; tries++)
            {
                // The first 30 tries aim near earlier pieces and the last 10 fall anywhere, so a
                // crowded spot does not doom the piece. The anchor count is tested before aiming
                // because the first box has no anchor to pick from.
                var p = tries < 30 && anchors.Count > 0 ? aim() : null;
                var (x, y) = p ?? (random.Next(0, Math.Max(1, w - fw + 1)), random.Next(0, Math.Max(1, h - fh + 1)));
                if (!Fits(type, value, x, y)) continue;
                for (int i = x; i < x + fw; i++)
                for (int j = y; j < y + fh; j++)
                    used[i, j] = true;
                entries.Add(new GameObjectData { type = type, value = value, position = new LevelData.Cell(x, y) });
                return true;
            }
            return false;
        }

        (int x, int y) Along((int x, int y) from, int dir, int distance)
        {
            var (ox, oy) = Grid.directionOffset[dir];
            return (from.x + ox * distance, from.y + oy * distance);
        }

        int need = 0;
        var boxes = new List<(int x, int y)>();
        // Without factories there must be at least one box per target, so 2 targets raise a plan
        // of 1 box to 2. With a factory, one box is enough.
        int boxCount = Math.Max(plan.Factories > 0 ? 1 : plan.Targets, plan.Boxes);
        for (int b = 0; b < boxCount; b++)
        {
            if (!Put(PrefabName.Box, 0, () => Along(anchors[random.Next(anchors.Count)], random.Next(4), 1))) return null;
            // Put appends on success, so the last entry is the box just placed. It becomes an
            // anchor for the pieces that follow.
            var e = entries[^1].position;
            anchors.Add((e.x, e.y));
            boxes.Add((e.x, e.y));
        }
        for (int f = 0; f < plan.Factories; f++)
        {
            int bits = 1 << random.Next(4);
            // The second draw may repeat the first bit, so two different bits turn up in about a
            // quarter of factories.
            if (random.Next(3) == 0) bits |= 1 << random.Next(4);
            if (!Put(PrefabName.BoxFactory, Grid.PackFactory(bits, random.Next(1, 4)), () => Along(anchors[random.Next(anchors.Count)], random.Next(4), random.Next(1, 3)))) return null;
            var e = entries[^1].position;
            anchors.Add((e.x, e.y));
        }
        for (int c = 0; c < plan.Conveyors; c++)
            if (!Put(PrefabName.Conveyor, Grid.PackConveyor((Direction)random.Next(4), random.Next(2, 4)), () => Along(anchors[random.Next(anchors.Count)], random.Next(4), random.Next(1, 3)))) return null;
        for (int t = 0; t < plan.Targets; t++)
        {
            int n = random.Next(4) == 0 ? 2 : 1;
            need += n;
            if (!Put(PrefabName.BoxTarget, n, () => Along(anchors[random.Next(anchors.Count)], random.Next(4), random.Next(1, 4)))) return null;
        }
        for (int p = 0; p < plan.Pushers; p++)
        {
            int value = Pusher(random);
            // Works back from a random box to a pusher position, so that cell c of a chosen arm,
            // moved one step forward, lands on that box. With a forward offset of (1, 0), a width
            // offset of (0, 1), c = 1 and a box at (4, 3), the pusher goes to (3, 2). Boxes must
            // therefore be placed before pushers.
            if (!Put(PrefabName.Pusher, value, () =>
            {
                var box = boxes[random.Next(boxes.Count)];
                var arms = Enumerable.Range(0, 4).Where(d => Grid.ArmWidth(value, d) > 0).ToArray();
                int d = arms[random.Next(arms.Length)];
                var (ox, oy) = Grid.directionOffset[d];
                var (wx, wy) = Grid.widthOffset[d];
                int c = random.Next(Grid.ArmWidth(value, d));
                return (box.x - ox - c * wx, box.y - oy - c * wy);
            })) return null;
        }
        return new LevelData { size = new LevelData.Cell(w, h), datas = entries.ToArray() };
    }

    // One to three arms; a wide arm only where no side arm would start inside the footprint.
    static int Pusher(Random random)
    {
        int[] arms = new int[4];
        int count = random.Next(3) == 0 ? 2 : 1;
        // Both draws can hit the same arm, so a count of 2 may still leave one.
        for (int k = 0; k < count; k++) arms[random.Next(4)] = 1;
        if (random.Next(3) == 0)
        {
            int d = random.Next(4);
            if (arms[d] == 0) arms[d] = 1;
            bool vertical = d is 0 or 2;
            bool blocked = vertical ? arms[1] > 0 : arms[2] > 0;
            // A blocked arm keeps width 1; otherwise it becomes 2 or 3 wide. With arms 0 and 1
            // present, widening arm 0 is blocked by arm 1.
            if (!blocked) arms[d] = random.Next(2, 4);
        }
        return Grid.PackPusher(arms[0], arms[1], arms[2], arms[3]);
    }
}
