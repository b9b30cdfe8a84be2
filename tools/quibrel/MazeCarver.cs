namespace Quibrel.Tools;

/// <summary>
/// Makes a level by rolling a ball over solid wall and carving its slides: each slide opens the
/// cells it passes and locks the cell beyond its stop as wall, so every recorded slide still stops
/// where it did once the carving is done, and the recorded slides paint the whole floor. The
/// outer ring stays wall, so the board always has a frame.
/// </summary>
public sealed class MazeCarver
{
    readonly Random random;

    public MazeCarver(Random random) => this.random = random;

    public (RollerLevel level, List<Int2> recorded) Carve(int columns, int rows, int slides)
    {
        var level = RollerLevel.Walls(columns, rows);
        var locked = new bool[columns, rows];
        var start = new Int2(random.Next(1, columns - 1), random.Next(1, rows - 1));
        Open(level, start);
        var recorded = new List<Int2>();
        var p = start;
        var choices = new List<(Int2 dir, int length, int fresh)>();
        for (int attempt = 0; recorded.Count < slides && attempt < slides * 20; attempt++)
        {
            choices.Clear();
            foreach (var dir in Int2.Directions)
                for (int length = 1; ; length++)
                {
                    var end = p + dir * length;
                    if (!Inside(end, columns, rows) || locked[end.x, end.y]) break;
                    var beyond = end + dir;
                    // The slide must stop at end: the cell beyond is the frame, or wall that can be locked.
                    if (Inside(beyond, columns, rows) && level.IsFloor(beyond)) continue;
                    int opened = 0;
                    for (int k = 1; k <= length; k++)
                        if (!level.IsFloor(p + dir * k)) opened++;
                    choices.Add((dir, length, opened));
                }
            if (choices.Count == 0) break;
            // Slides that open new floor make the maze; an old corridor is taken again only now and then.
            var fresh = choices.FindAll(c => c.fresh > 0);
            var pool = fresh.Count > 0 && random.NextDouble() < 0.9 ? fresh : choices;
            var (d, len, _) = pool[random.Next(pool.Count)];
            for (int k = 1; k <= len; k++) Open(level, p + d * k);
            var stop = p + d * len;
            var after = stop + d;
            if (Inside(after, columns, rows)) locked[after.x, after.y] = true;
            recorded.Add(d);
            p = stop;
        }
        level.startingPosition = start;
        return (level, recorded);
    }

    static bool Inside(Int2 c, int columns, int rows) => c.x >= 1 && c.y >= 1 && c.x < columns - 1 && c.y < rows - 1;

    static void Open(RollerLevel level, Int2 c) => level.levelField[c.y].row[c.x] = RollerLevel.RollerLevelCell.Empty;
}
