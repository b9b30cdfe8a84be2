/*
 * Checks level data in two stages and gathers the problems as text. Bad counts or malformed lines
 * end the check at once, while later faults add up, so one pass can report several slabs and cars.
 */
using GameKit;

namespace Skeltro;

/// <summary>Refuses a level file the board cannot show or play.</summary>
public static class LevelValidator
{
    public const int MaxCars = 8, MaxProps = 24, MaxSlabs = 12, MaxLinePoints = 64;

    public static LevelProblems Validate(SkeltroLevel? level) => LevelProblems.Check(p => Check(level, p));

    static void Check(SkeltroLevel? level, LevelProblems p)
    {
        if (level == null) { p.Add("no level"); return; }
        if (level.slabs.Count is 0 or > MaxSlabs) { p.Add($"{level.slabs.Count} floor slabs (1 to {MaxSlabs})"); return; }
        if (level.cars.Count is 0 or > MaxCars) { p.Add($"{level.cars.Count} cars (1 to {MaxCars})"); return; }
        if (level.coins.Count + level.poles.Count + level.boxes.Count + level.spaces.Count > MaxProps) { p.Add("too many props"); return; }
        if (level.lines.Any(l => l.points.Count > MaxLinePoints || l.points.Any(pt => pt.Length != 2))) { p.Add("a preset line is malformed"); return; }
        // Written as a negated "all good" test so that a NaN size, which fails every comparison,
        // is refused too.
        foreach (var s in level.slabs)
            if (!(s.sx > 0 && s.sz > 0 && s.sx <= 12 && s.sz <= 16 && s.radius >= 0)) p.Add("a floor slab has a bad size");
        foreach (var c in level.cars)
        {
            // An undefined type skips the space search. Grey cars are exempt from needing a space
            // of their own type.
            if (!Enum.IsDefined(c.type)) p.Add($"unknown car type {(int)c.type}");
            else if (c.type.MustPark() && c.type != CarType.graycar && !level.spaces.Any(s => s.type == c.type)) p.Add($"no {c.type} space");
            // Tests the car's centre only, and a rounded-off slab corner counts as off the floor.
            if (!level.OnFloor(c.x, c.z)) p.Add($"a {c.type} car stands off the floor");
        }
        if (!level.cars.Any(c => c.type.MustPark())) p.Add("no car to park");
    }
}
