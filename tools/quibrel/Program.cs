/*
 * Generates or checks the slide mazes. Generate keeps carving boards for each group until enough
 * pass the filters, sorts them by fewest moves, and only then sets their limits and writes them.
 * Check reads the files back, validates each one and solves it again to compare its fewest moves
 * with the stored limit. Both modes solve with the same MaxStates cap, and a step of 0 means no
 * limit in both.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Quibrel;
using Quibrel.Tools;
using LevelTools;

// Usage:
//   dotnet run -c Release --project tools/quibrel -- generate [level folder]   carve, prove and write every group
//   dotnet run -c Release --project tools/quibrel -- check [level folder]      validate the shipped files and prove each within its limit
var (mode, folder) = LevelToolArgs.Read(args, "quibrel");
const int MaxStates = 3_000_000;

return LevelToolArgs.Run(mode, Generate, Check);

void Generate()
{
    foreach (var plan in GroupPlan.All)
    {
        // The carver and Lerp share this generator, so one seed fixes the whole group and any
        // added draw changes every level after it.
        var random = new Random(plan.Seed);
        var carver = new MazeCarver(random);
        var made = new List<(RollerLevel level, int minimum)>();
        var seen = new HashSet<string>();
        int attempts = 0;
        while (made.Count < GroupPlan.LevelsPerGroup)
        {
            // The cap ends the loop when a plan's sizes and filters leave too few boards to
            // accept; rejected carvings count too.
            if (++attempts > 20_000) throw new InvalidOperationException($"{plan.Folder}: too few good levels after {attempts} carvings");
            // Sizes and slide counts rise through the group, so its levels grow harder in order.
            double t = made.Count / (double)(GroupPlan.LevelsPerGroup - 1);
            // t runs from 0 for the first accepted level to 1 for the twentieth, and a rejected
            // carving leaves it where it was.
            int columns = Lerp(plan.MinColumns, plan.MaxColumns, t, random);
            int rows = Lerp(plan.MinRows, plan.MaxRows, t, random);
            int slides = Lerp(plan.MinSlides, plan.MaxSlides, t, random);
            var (level, recorded) = carver.Carve(columns, rows, slides);
            if (LevelValidator.Validate(level).Count > 0) continue;
            // The floor must fill about a third of the area inside the frame: a 7 by 9 board needs
            // at least 5 * 7 / 3 = 11 cells, or more if MinFloorCells + 3 is higher.
            int floor = level.FloorCount();
            // Too little floor for the board's size makes a thin, dull maze.
            if (floor < Math.Max(LevelValidator.MinFloorCells + 3, (columns - 2) * (rows - 2) / 3)) continue;
            // The carver locks each stop so that its own slides must still win. A failure here
            // means that rule is broken, so it throws instead of trying another board.
            if (!SlideSolver.Replay(level, recorded, out _)) throw new InvalidOperationException("a carving does not replay");
            var solver = new SlideSolver(level);
            var path = solver.Solve(MaxStates);
            // Without a path there is no minimum to set a limit from. The least accepted minimum
            // then rises with t: in base1 it goes from 5 * 2 / 3 = 3 to 3 + 3 = 6, the full 3
            // being added only at t = 1.
            if (path == null) continue;
            // The carving must leave a real puzzle: most of its slides cannot be skipped.
            if (path.Count < Math.Max(3, plan.MinSlides * 2 / 3 + (int)(t * 3))) continue;
            // The picture shows walls, floor and ball, so two boards with the same text are the
            // same puzzle.
            if (!seen.Add(LevelWriter.Picture(level))) continue;
            made.Add((level, path.Count));
        }
        // Fewest moves decide and the floor count breaks ties: 7 moves on 30 cells gives 7030,
        // before 8 moves on 12 cells at 8012. This needs floor counts below 1000, which these
        // board sizes keep.
        made.Sort((a, b) => (a.minimum * 1000 + a.level.FloorCount()).CompareTo(b.minimum * 1000 + b.level.FloorCount()));
        string dir = Path.Combine(folder, plan.Folder);
        Directory.CreateDirectory(dir);
        for (int i = 0; i < made.Count; i++)
        {
            var (level, minimum) = made[i];
            // The limit depends on the position in the group, so it can be set only after sorting,
            // and it must be set before ToJson writes it.
            level.step = plan.LimitFor(i, minimum);
            File.WriteAllText(Path.Combine(dir, $"{i + 1:00}.json"), LevelWriter.ToJson(level));
            Console.WriteLine($"{plan.Folder}/{i + 1:00} {level.size.x}x{level.size.y} floor {level.FloorCount()} " +
                              $"fewest {minimum} limit {(level.step == 0 ? "none" : level.step.ToString())}");
        }
        Console.WriteLine($"{plan.Folder}: {made.Count} levels from {attempts} carvings");
    }
}

int Check()
{
    // The writer stores cells as numbers; the enum converter accepts those as well as names.
    var options = new JsonSerializerOptions { IncludeFields = true, Converters = { new JsonStringEnumConverter() } };
    int bad = 0, total = 0;
    // Only files in subfolders are levels, so JSON directly in the root is skipped. The trailing
    // separator is trimmed because GetDirectoryName returns none.
    var levels = Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories)
        .Where(f => Path.GetDirectoryName(Path.GetFullPath(f)) != Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar));
    foreach (var file in levels.Order(StringComparer.Ordinal))
    {
        total++;
        string name = Path.GetRelativePath(folder, file);
        var level = JsonSerializer.Deserialize<RollerLevel>(File.ReadAllText(file), options);
        var problems = LevelValidator.Validate(level);
        // An invalid level is never solved, and the next test repeats the condition so that it is
        // not also reported as having no win.
        var path = problems.Count == 0 ? new SlideSolver(level!).Solve(MaxStates) : null;
        if (problems.Count == 0 && path == null) problems.Add("no win found");
        if (path != null && level!.step != 0 && path.Count > level.step) problems.Add($"fewest moves {path.Count} exceed the limit {level.step}");
        if (problems.Count > 0)
        {
            bad++;
            Console.WriteLine($"{name}: {string.Join("; ", problems)}");
            continue;
        }
        Console.WriteLine($"{name}: {level!.size.x}x{level.size.y}, fewest {path!.Count}, limit {(level.step == 0 ? "none" : level.step.ToString())}");
    }
    Console.WriteLine($"{total} levels, {bad} bad");
    return bad == 0 ? 0 : 1;
}

// Interpolates, adds noise of up to half a step either way, rounds, and clamps to the range. From
// 5 to 7 at t = 0.25 the base is 5.5, so the result is 5 or 6 with about even odds.
static int Lerp(int a, int b, double t, Random random) =>
    Math.Clamp((int)Math.Round(a + (b - a) * t + (random.NextDouble() - 0.5)), Math.Min(a, b), Math.Max(a, b));
