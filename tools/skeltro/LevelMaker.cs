/*
 * Plans the levels and searches for a layout for each by trial and error. Make calls TryMake with
 * one seeded generator until an attempt succeeds; an attempt places cars, spaces and boxes,
 * records a drag for each car that needs one, and replays them through RunBoard. Coins and poles
 * come after that first proof because coins are laid on the replayed routes, and a second proof
 * covers the finished level. Any step that finds no room returns null and drops the whole attempt.
 */
using System.Numerics;

namespace Skeltro.Tools;

/// <summary>How much a level holds: its cars by kind and its props.</summary>
public sealed record LevelPlan(string Group, int Number, int Colours, int Bulldozers, int GreyCars, int Boxes, int Poles, int Coins, int Floor)
{
    public string FileName => Number.ToString("00");
    public string TemplateName => "level" + FileName;

    /// <summary>Two groups of fifteen: the first teaches drawing and crossing, the second adds bulldozers, grey cars, boxes and poles.</summary>
    public static IEnumerable<LevelPlan> All()
    {
        // Integer division makes the counts rise in steps: level 10 gets 3 colours, 1 + 10 / 8 = 2
        // boxes, 1 pole, 1 + 10 / 4 = 3 coins and floor 1.
        for (int i = 1; i <= 15; i++)
            yield return new LevelPlan("base1", i, Colours: i <= 3 ? 1 : i <= 8 ? 2 : i <= 13 ? 3 : 4, Bulldozers: 0, GreyCars: 0,
                Boxes: i >= 6 ? 1 + i / 8 : 0, Poles: i >= 10 ? 1 : 0, Coins: 1 + i / 4, Floor: i % 3);
        // Bulldozers and grey cars take turns by i % 3, and from level 12 a grey car is always
        // present. Level 13 therefore has both, with 4 colours, 3 boxes, 3 poles, 5 coins and
        // floor 2.
        for (int i = 1; i <= 15; i++)
            yield return new LevelPlan("base2", i, Colours: i <= 4 ? 2 : i <= 10 ? 3 : 4, Bulldozers: i % 3 == 1 ? 1 : 0,
                GreyCars: i % 3 == 2 ? 1 : i >= 12 ? 1 : 0, Boxes: 1 + i / 5, Poles: 1 + i / 6, Coins: 2 + i / 4, Floor: (i + 1) % 3);
    }
}

/// <summary>Draws random layouts and keeps the first whose witness drags win through <see cref="RunBoard"/>.</summary>
public static class LevelMaker
{
    /// <summary>
    /// Half the extent of the 6 by 10 area that the slabs in Floor span around the origin; the two
    /// must change together, since random points are drawn within these bounds.
    /// </summary>
    const float HalfX = 3f, HalfZ = 5f;
    /// <summary>
    /// A plan takes its colours from the front of this list, so the order decides which appear
    /// first, and a plan can have at most four.
    /// </summary>
    static readonly CarType[] Colours = { CarType.red, CarType.yellow, CarType.blue, CarType.green };

    public static SkeltroLevel Make(LevelPlan plan)
    {
        var rng = new Random(Seed(plan));
        // Attempts continue the same random stream, so each differs while the same plan still
        // leads to the same level.
        for (int attempt = 0; attempt < 200000; attempt++)
        {
            var level = TryMake(plan, rng);
            if (level != null) return level;
        }
        throw new InvalidOperationException($"{plan.Group}/{plan.FileName}: no layout found");
    }

    /// <summary>
    /// With fifteen levels a group, base1 seeds run from 1031 to 1465 and base2 seeds from 2031 to
    /// 2465, so no two levels share one.
    /// </summary>
    static int Seed(LevelPlan plan) => (plan.Group == "base1" ? 1000 : 2000) + plan.Number * 31;

    /// <summary>
    /// The islands leave a gap from z = -1 to 1, and a bridge 2.4 deep overlaps each of them by
    /// 0.2. Kind 0 falls to the default, a single full slab.
    /// </summary>
    static List<SkeltroLevel.Slab> Floor(int kind) => kind switch
    {
        // Two islands joined by a bridge in the middle.
        1 => new() { Slab(0, -3, 6, 4), Slab(0, 3, 6, 4), Slab(0, 0, 2, 2.4f, 0.4f) },
        // Two islands joined by a bridge on either side.
        2 => new() { Slab(0, -3, 6, 4), Slab(0, 3, 6, 4), Slab(-2, 0, 2, 2.4f, 0.4f), Slab(2, 0, 2, 2.4f, 0.4f) },
        _ => new() { Slab(0, 0, 6, 10) },
    };

    static SkeltroLevel.Slab Slab(float x, float z, float sx, float sz, float radius = 1f) => new() { x = x, z = z, sx = sx, sz = sz, radius = radius };

    static float R(Random rng, float lo, float hi) => lo + (float)rng.NextDouble() * (hi - lo);
    /// <summary>
    /// Rounds to a quarter unit, which can step slightly past the drawn range: -2.4 becomes -2.5.
    /// Callers test the floor after snapping.
    /// </summary>
    static float Snap(float v) => MathF.Round(v * 4) / 4;

    static SkeltroLevel? TryMake(LevelPlan plan, Random rng)
    {
        var level = new SkeltroLevel { slabs = Floor(plan.Floor) };
        var taken = new List<Vector2>();
        // Finds a spot whose centre and four points half a unit away are on the floor, at least
        // keep from every point taken so far. It reserves the spot at once, so earlier calls limit
        // later ones, and it gives up after 60 draws.
        Vector2? Free(float keep)
        {
            for (int k = 0; k < 60; k++)
            {
                var p = new Vector2(Snap(R(rng, -HalfX + 0.6f, HalfX - 0.6f)), Snap(R(rng, -HalfZ + 0.6f, HalfZ - 0.6f)));
                if (!level.OnFloor(p.X, p.Y) || !level.OnFloor(p.X + 0.5f, p.Y) || !level.OnFloor(p.X - 0.5f, p.Y)
                    || !level.OnFloor(p.X, p.Y + 0.5f) || !level.OnFloor(p.X, p.Y - 0.5f)) continue;
                if (taken.Any(t => Vector2.Distance(t, p) < keep)) continue;
                taken.Add(p);
                return p;
            }
            return null;
        }

        var kinds = new List<CarType>();
        kinds.AddRange(Colours.Take(plan.Colours));
        for (int i = 0; i < plan.Bulldozers; i++) kinds.Add(CarType.bulldozer);
        for (int i = 0; i < plan.GreyCars; i++) kinds.Add(CarType.graycar);
        int grey = 0;
        foreach (var kind in kinds)
        {
            if (Free(1.3f) is not { } start) return null;
            var car = new SkeltroLevel.Car { type = kind, x = start.X, z = start.Y };
            level.cars.Add(car);
            // A bulldozer has no parking space; its end point and heading are set when its drag is
            // made.
            if (kind == CarType.bulldozer) continue;
            if (Free(1.3f) is not { } space) return null;
            level.spaces.Add(new SkeltroLevel.Space { type = kind, x = space.X, z = space.Y });
            var aim = space - start;
            // Atan2 takes x first, so 0 degrees points along +z and the angle grows towards +x. An
            // aim of (1, 2) is 26.6 degrees, which rounds to 30.
            car.heading = MathF.Round(MathF.Atan2(aim.X, aim.Y) * 180 / MathF.PI / 15) * 15;
            if (kind == CarType.graycar)
            {
                // Ids start at 1 and tie the car to its line. The line's points are offsets from
                // the car's start, unlike the drags below, which hold floor coordinates.
                car.graycarId = ++grey;
                var line = new SkeltroLevel.Line { graycarId = car.graycarId };
                line.points.Add(new[] { 0f, 0f });
                var way = Waypoint(level, rng, start, space);
                if (way is { } w) line.points.Add(new[] { w.X - start.X, w.Y - start.Y });
                line.points.Add(new[] { space.X - start.X, space.Y - start.Y });
                level.lines.Add(line);
            }
        }
        for (int i = 0; i < plan.Boxes; i++)
        {
            if (Free(1.4f) is not { } b) return null;
            level.boxes.Add(new SkeltroLevel.Spot { x = b.X, z = b.Y });
        }

        // Drags: straight, or over one waypoint on the floor; the bulldozer wanders to a free spot.
        for (int i = 0; i < level.cars.Count; i++)
        {
            // A grey car follows its own line and so gets no drag.
            var c = level.cars[i];
            if (c.type == CarType.graycar) continue;
            var start = new Vector2(c.x, c.z);
            Vector2 end;
            if (c.type == CarType.bulldozer)
            {
                if (Free(1.0f) is not { } e) return null;
                end = e;
                var aim = end - start;
                c.heading = MathF.Round(MathF.Atan2(aim.X, aim.Y) * 180 / MathF.PI / 15) * 15;
            }
            else
            {
                // Each colour is added once, so there is exactly one space of this type to find.
                var s = level.spaces.First(sp => sp.type == c.type);
                end = new Vector2(s.x, s.z);
            }
            // With more than one colour, two drags in three try for a bend, and stay straight if
            // Waypoint finds none. Nothing here checks a straight stroke against the floor; the
            // proof decides.
            var drag = new List<float[]> { new[] { start.X, start.Y } };
            // The first levels are one straight stroke; later ones bend.
            if (plan.Colours > 1 && rng.Next(3) > 0 && Waypoint(level, rng, start, end) is { } w) drag.Add(new[] { w.X, w.Y });
            drag.Add(new[] { end.X, end.Y });
            level.witness.Add(new SkeltroLevel.Witness { car = i, drag = drag });
        }
        // Each entry names its car by index, so the drags can be shuffled but the cars list must
        // keep its order.
        Shuffle(level.witness, rng);
        if (!Proves(level)) return null;

        // Coins on the drawn routes, poles beside or on them; keep only what still wins.
        var board = new RunBoard(level);
        // Proves discards its own board, so the replay is run again here to fill Paths.
        board.Replay(out _);
        // The first and last two points of each path are dropped to keep coins away from starts
        // and parking spaces.
        var route = Enumerable.Range(0, level.cars.Count).Where(i => level.cars[i].type.MustPark())
            .SelectMany(i => board.Paths[i].Skip(2).SkipLast(2)).ToList();
        // Each coin gets one draw and is skipped if it lies within 0.9 of a taken point, so a
        // level may hold fewer coins than planned.
        for (int i = 0; i < plan.Coins && route.Count > 0; i++)
        {
            var p = route[rng.Next(route.Count)];
            if (taken.Any(t => Vector2.Distance(t, new Vector2(p.X, p.Z)) < 0.9f)) continue;
            taken.Add(new Vector2(p.X, p.Z));
            level.coins.Add(new SkeltroLevel.Spot { x = MathF.Round(p.X, 2), z = MathF.Round(p.Z, 2) });
        }
        for (int i = 0; i < plan.Poles; i++)
        {
            if (Free(1.0f) is not { } p) return null;
            // Groups alternate 1, 2, 1 as poles are added.
            level.poles.Add(new SkeltroLevel.Pole { x = p.X, z = p.Y, group = 1 + i % 2, delay = 2f });
        }
        // The first proof knew nothing of the poles and coins, so the finished level has to win
        // again.
        return Proves(level) ? level : null;
    }

    /// <summary>
    /// Picks a bend at least 1.2 from both ends with both legs on the floor. The point is not
    /// reserved, and boxes are not considered, so a route may still fail the proof.
    /// </summary>
    static Vector2? Waypoint(SkeltroLevel level, Random rng, Vector2 a, Vector2 b)
    {
        for (int k = 0; k < 20; k++)
        {
            var w = new Vector2(Snap(R(rng, -HalfX + 0.5f, HalfX - 0.5f)), Snap(R(rng, -HalfZ + 0.5f, HalfZ - 0.5f)));
            if (Vector2.Distance(w, a) < 1.2f || Vector2.Distance(w, b) < 1.2f) continue;
            if (OnFloorAlong(level, a, w) && OnFloorAlong(level, w, b)) return w;
        }
        return null;
    }

    static bool OnFloorAlong(SkeltroLevel level, Vector2 a, Vector2 b)
    {
        // Samples lie at most about 0.1 apart, both ends included: a distance of 1.25 gives 13
        // steps and 14 samples. When the points coincide n is 0, and the test in Lerp avoids
        // dividing by it.
        int n = (int)MathF.Ceiling(Vector2.Distance(a, b) / 0.1f);
        for (int i = 0; i <= n; i++)
        {
            var p = Vector2.Lerp(a, b, n == 0 ? 0 : i / (float)n);
            if (!level.OnFloor(p.X, p.Y)) return false;
        }
        return true;
    }

    static void Shuffle<T>(List<T> list, Random rng)
    {
        // Fisher-Yates: j may equal i, which gives each order the same chance.
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = rng.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>The level's witness drags win it with every car that must park parked and none crashed.</summary>
    public static bool Proves(SkeltroLevel level) => new RunBoard(level).Replay(out _);
}
