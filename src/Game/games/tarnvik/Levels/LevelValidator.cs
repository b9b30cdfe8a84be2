/*
 * Checks a level and returns its problems as text; an empty list means it passed. The size, move
 * limit and car count come first, and a problem there ends the check, because the later part needs
 * a sound grid and a car list. Then Place marks each object's cells on one shared grid, obstacles
 * before cars, so an overlap is reported against the later object.
 */
namespace Tarnvik;

/// <summary>What makes a level unplayable: bad sizes, unknown kinds, objects off the lot or on top of each other.</summary>
public static class LevelValidator
{
    public const int MaxSide = 12;
    public const int MaxCars = ParkingLot.MaxCars;

    public static List<string> Validate(Level? level)
    {
        var problems = new List<string>();
        if (level == null)
        {
            problems.Add("no level");
            return problems;
        }
        int w = level.size.x, h = level.size.y;
        if (w < 3 || h < 3 || w > MaxSide || h > MaxSide) problems.Add($"size {w} x {h} is outside 3 … {MaxSide}");
        // Zero passes, as it means no limit.
        if (level.step < 0) problems.Add($"move limit {level.step} is negative");
        if (level.movableObjects == null || level.movableObjects.Length == 0) problems.Add("no cars");
        else if (level.movableObjects.Length > MaxCars) problems.Add($"{level.movableObjects.Length} cars, at most {MaxCars}");
        // Beyond this point w and h are 3 to 12 and movableObjects is not null.
        if (problems.Count > 0) return problems;

        // Cell (c, row) sits at row * w + c: on a lot 5 wide, (3, 2) is 13.
        var taken = new bool[w * h];
        void Place(string what, Int2 size, Int2 cell, int angle)
        {
            if (!Footprint.IsRightAngle(angle))
            {
                problems.Add($"{what} at {cell} has angle {angle}, not a right angle");
                return;
            }
            var r = Footprint.Cells(size, cell, angle);
            // Must return before marking: on a lot 5 wide, column 5 of row 0 would land on index
            // 5, which is (0, 1).
            if (r.MinCol < 0 || r.MinRow < 0 || r.MaxCol >= w || r.MaxRow >= h)
            {
                problems.Add($"{what} at {cell} reaches off the lot");
                return;
            }
            for (int c = r.MinCol; c <= r.MaxCol; c++)
                for (int row = r.MinRow; row <= r.MaxRow; row++)
                {
                    // Adds one message per shared cell, so two cars sharing 2 cells give two.
                    if (taken[row * w + c]) problems.Add($"{what} at {cell} overlaps cell ({c}, {row})");
                    taken[row * w + c] = true;
                }
        }
        foreach (var o in level.obstacles ?? [])
        {
            var kind = LevelKinds.Obstacle(o.obstacle);
            // An unknown kind has no footprint, so it marks nothing and cannot cause overlaps.
            if (kind == null) problems.Add($"obstacle kind {o.obstacle} is unknown");
            else Place("obstacle", kind.Size, o.position, o.angle);
        }
        foreach (var m in level.movableObjects!)
        {
            var kind = LevelKinds.Car(m.movableObject);
            if (kind == null) problems.Add($"car kind {m.movableObject} is unknown");
            else Place("car", kind.Size, m.position, m.angle);
        }
        return problems;
    }
}
