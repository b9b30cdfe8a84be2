/*
 * Decides whether a level can be played and collects the reasons when it cannot. Check goes from
 * coarse to fine: the level and its board size, then each entry's value, bounds and overlaps, and
 * only on a sound result the conveyor rings and the forced press order. The passes share an owner
 * grid that records which entry covers each cell. The order matters, because the later passes
 * index entries and cells without testing them again.
 */
using GameKit;

namespace Obrunt;

/// <summary>
/// Checks a level before it is built or shipped: a board of 1..10 by 1..15 cells, known kinds
/// with values in the editor's ranges, footprints on the board and apart, no pusher whose side
/// arm would start inside its own footprint, and no conveyors that hand a box round in a ring.
/// </summary>
public static class LevelValidator
{
    /// <summary>
    /// MaxHeight also caps a conveyor's length in either direction; a sideways belt of 12 passes
    /// that test and is then caught by the bounds check.
    /// </summary>
    public const int MaxWidth = 10, MaxHeight = 15;

    /// <summary>
    /// Accepts null, which is reported as a problem and not thrown.
    /// </summary>
    public static LevelProblems Validate(LevelData? level) => LevelProblems.Check(problems => Check(level, problems));

    static void Check(LevelData? level, LevelProblems problems)
    {
        if (level == null || level.size == null || level.datas == null)
        {
            problems.Add("no level");
            return;
        }
        int w = level.size.x, h = level.size.y;
        // Tested before the grid is allocated, since a negative size would throw there and a huge
        // one would claim the memory first.
        if (w < 1 || h < 1 || w > MaxWidth || h > MaxHeight)
        {
            problems.Add($"the board is {w} by {h}; 1..{MaxWidth} columns by 1..{MaxHeight} rows are played");
            return;
        }
        // Holds the entry's index plus one, so 0 means a free cell and entry 0 is stored as 1.
        var owner = new int[w, h];
        for (int i = 0; i < level.datas.Length; i++)
        {
            var e = level.datas[i];
            if (e == null || e.position == null) { problems.Add($"entry {i} is missing"); continue; }
            // Comes before Footprint, so a footprint is only taken from a value in range. A bad
            // entry is skipped and the rest are still checked, which lets one run report several
            // problems.
            if (!ValueProblem(e, i, problems)) continue;
            var (fw, fh) = Grid.Footprint(e.type, e.value);
            int x0 = e.position.x, y0 = e.position.y;
            // A footprint 2 wide at x = 9 on a board of 10 columns gives 11 > 10 and is refused
            // before it can index past the grid.
            if (x0 < 0 || y0 < 0 || x0 + fw > w || y0 + fh > h)
            {
                problems.Add($"entry {i} ({e.type} at {x0}, {y0}, {fw} by {fh}) reaches off the board");
                continue;
            }
            for (int x = x0; x < x0 + fw; x++)
            for (int y = y0; y < y0 + fh; y++)
            {
                // Adds one problem per shared cell. The later entry then takes the cell, so a
                // third one there is reported against the second.
                if (owner[x, y] != 0) problems.Add($"entry {i} ({e.type}) overlaps entry {owner[x, y] - 1} at cell ({x}, {y})");
                owner[x, y] = i + 1;
            }
        }
        // The checks below dereference every entry and need one owner per cell, which holds only
        // when nothing has been reported so far.
        if (!problems.IsSound) return;
        CheckConveyorCycles(level, owner, problems);
        // Optional: null or empty means no forced order. An index may appear more than once, as a
        // button can be pressed again.
        if (level.pressIdx is { Length: > 0 })
            foreach (int p in level.pressIdx)
                if (p < 0 || p >= level.datas.Length || level.datas[p].type is not (PrefabName.Pusher or PrefabName.BoxFactory))
                    problems.Add($"press order names entry {p}, which is not a pusher or factory of the level");
    }

    // False when the entry's value cannot be played; its problem is recorded.
    static bool ValueProblem(GameObjectData e, int i, LevelProblems problems)
    {
        switch (e.type)
        {
            case PrefabName.Pusher:
                if (e.value < 0 || e.value > 0xFFFF || Enumerable.Range(0, 4).Any(d => Grid.ArmWidth(e.value, d) > Grid.MaxArm))
                { problems.Add($"entry {i} (Pusher) has arms wider than {Grid.MaxArm}"); return false; }
                int up = Grid.ArmWidth(e.value, 0), right = Grid.ArmWidth(e.value, 1), down = Grid.ArmWidth(e.value, 2), left = Grid.ArmWidth(e.value, 3);
                // An Up arm of 3 with a Right arm of 1 is refused, as is a Left arm of 3 with a
                // Down arm of 1; an Up arm of 3 with a Left arm of 1 passes.
                if (Math.Max(up, down) > 1 && right > 0 || Math.Max(right, left) > 1 && down > 0)
                { problems.Add($"entry {i} (Pusher) has a Right or Down arm starting inside its own wide footprint"); return false; }
                return true;
            case PrefabName.BoxFactory:
                int presses = Grid.FactoryPresses(e.value);
                if (presses < 1 || presses > Grid.MaxPresses) { problems.Add($"entry {i} (BoxFactory) has {presses} presses; 1..{Grid.MaxPresses} are played"); return false; }
                return true;
            case PrefabName.BoxTarget:
                if (e.value < 1) { problems.Add($"entry {i} (BoxTarget) needs {e.value} boxes; at least 1"); return false; }
                return true;
            case PrefabName.Conveyor:
                int length = Grid.ConveyorLength(e.value);
                if (length < 1 || length > MaxHeight) { problems.Add($"entry {i} (Conveyor) is {length} cells long; 1..{MaxHeight}"); return false; }
                return true;
            case PrefabName.Box:
                return true;
            // PrefabName also has members for parts such as Cube and PushCube, which end here.
            default:
                problems.Add($"entry {i} has kind {(int)e.type}, which is not a level item");
                return false;
        }
    }

    // A box leaves a conveyor across the end it runs to; when that cell is another conveyor it rides on.
    static void CheckConveyorCycles(LevelData level, int[,] owner, LevelProblems problems)
    {
        int w = level.size.x, h = level.size.y;
        // Gives the index of the conveyor that takes over a box leaving conveyor i, or -1 when the
        // box leaves the board or meets anything else. A belt with a 3 by 1 footprint at (2, 4)
        // running right hands over at (5, 4).
        int Next(int i)
        {
            var e = level.datas[i];
            var dir = Grid.ConveyorDirection(e.value);
            var (fw, fh) = Grid.Footprint(e.type, e.value);
            (int x, int y) end = dir switch
            {
                Direction.Up => (e.position.x, e.position.y - 1),
                Direction.Down => (e.position.x, e.position.y + fh),
                Direction.Left => (e.position.x - 1, e.position.y),
                _ => (e.position.x + fw, e.position.y),
            };
            if (end.x < 0 || end.y < 0 || end.x >= w || end.y >= h) return -1;
            int o = owner[end.x, end.y] - 1;
            return o >= 0 && level.datas[o].type == PrefabName.Conveyor ? o : -1;
        }
        for (int i = 0; i < level.datas.Length; i++)
        {
            if (level.datas[i].type != PrefabName.Conveyor) continue;
            // Each conveyor has at most one successor, so the walk either ends at -1 or meets a
            // visited index, and it cannot run forever. Two belts facing each other give 0, 1, 0
            // and are reported.
            var visited = new HashSet<int> { i };
            for (int c = Next(i); c >= 0; c = Next(c))
                if (!visited.Add(c))
                {
                    // The list can include belts that only lead into the ring. Returning here
                    // keeps one ring from being reported again for each of its members.
                    problems.Add($"conveyors {string.Join(", ", visited.Order())} hand boxes round in a ring from entry {i}");
                    return;
                }
        }
    }
}
