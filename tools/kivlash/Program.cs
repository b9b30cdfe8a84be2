using System.Diagnostics;
using System.Text.Json;
using Kivlash;
using Kivlash.Tools;

// Usage (Release: the proofs are heavy):
//   dotnet run -c Release --project tools/kivlash -- generate [level folder]   make every planned level (about 20 minutes)
//   dotnet run -c Release --project tools/kivlash -- check [level folder]      validate the shipped files and prove them unique
//   dotnet run -c Release --project tools/kivlash -- stats SIDE PAIRS COVERS   how often random covers of a size are unique
string mode = args.Length > 0 ? args[0] : "check";
string folder = args.Length > 1 && mode != "stats" ? args[1] : Path.Combine(FindRepoRoot(), "src/Game/assets/levels/kivlash");
const long Budget = 20_000_000;

if (mode == "generate") Generate();
else if (mode == "stats") Stats(int.Parse(args[1]), int.Parse(args[2]), int.Parse(args[3]));
else if (mode == "check") return Check();
else
{
    Console.Error.WriteLine($"unknown mode '{mode}': use generate or check");
    return 2;
}
return 0;

void Generate()
{
    var plans = LevelPlan.All().ToArray();
    var results = new (GameLevel level, int solutions, int attempts, long ms)[plans.Length];
    // Levels are independent and each has its own seed, so running them side by side changes nothing in the output.
    Parallel.For(0, plans.Length, new ParallelOptions { MaxDegreeOfParallelism = 6 }, i =>
    {
        var watch = Stopwatch.StartNew();
        var (level, solutions, attempts) = Make(plans[i]);
        results[i] = (level, solutions, attempts, watch.ElapsedMilliseconds);
        lock (results) Console.Error.WriteLine($"made {plans[i].Group}/{plans[i].FileName} in {watch.ElapsedMilliseconds} ms");
    });
    int unique = 0;
    for (int i = 0; i < plans.Length; i++)
    {
        var plan = plans[i];
        var (level, solutions, attempts, ms) = results[i];
        level.isTimeLimit = plan.Limited;
        level.TimeLimit = plan.Limited ? plan.StrokeLimit : 0;
        var problems = LevelValidator.Validate(level);
        if (problems.Count > 0) throw new InvalidOperationException($"{plan.Group}/{plan.FileName}: {string.Join("; ", problems)}");
        string dir = Path.Combine(folder, plan.Group);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, plan.FileName), LevelWriter.ToJson(level));
        if (solutions == 1) unique++;
        Console.WriteLine($"{plan.Group}/{plan.FileName} {plan.Rows}x{plan.Columns} pairs {plan.Pairs} " +
                          $"{(plan.Limited ? $"limit {plan.StrokeLimit}" : "no limit")} " +
                          $"{(solutions == 1 ? "unique" : solutions < 0 ? "unproved" : "several solutions")} " +
                          $"after {attempts} covers, {ms} ms");
    }
    Console.WriteLine($"{unique} of {plans.Length} levels have a unique solution");
}

(GameLevel level, int solutions, int attempts) Make(PlannedLevel plan)
{
    var random = new Random(plan.Seed);
    GameLevel? fallback = null;
    int fallbackSolutions = 0;
    int cells = plan.Rows * plan.Columns;
    // Proofs grow steeply with the board; fewer tries and a smaller search on the big ones keep a run within minutes.
    int tries = cells <= 81 ? 200 : cells <= 121 ? 30 : 16;
    long budget = cells <= 100 ? 5_000_000 : Budget;
    int maxLength = Math.Max(PathCover.MinLength * 2, cells * 2 / plan.Pairs);
    for (int attempt = 1; attempt <= tries; attempt++)
    {
        var cover = new PathCover(plan.Rows, plan.Columns, plan.Pairs, random);
        cover.Shuffle(cells * 8, maxLength);
        if (!cover.Relax(cells * 300, maxLength)) continue;
        var level = cover.ToLevel();
        int count = new LinkSolver(level).Count(2, budget);
        if (count == 1) return (level, 1, attempt);
        // Without a proof of uniqueness, keep the first level whose search did not find a second solution.
        if (fallback == null || (fallbackSolutions > 1 && count < 0))
        {
            fallback = level;
            fallbackSolutions = count;
        }
    }
    return (fallback ?? throw new InvalidOperationException($"no clean cover for {plan}"), fallbackSolutions, tries);
}

// How often a random cover of this size is unique, and what the proof costs.
void Stats(int side, int pairs, int samples)
{
    var random = new Random(side * 100 + pairs);
    int unique = 0, several = 0, unproved = 0, unclean = 0;
    long nodes = 0;
    var watch = Stopwatch.StartNew();
    for (int i = 0; i < samples; i++)
    {
        var cover = new PathCover(side, side, pairs, random);
        int maxLength = Math.Max(PathCover.MinLength * 2, side * side * 2 / pairs);
        cover.Shuffle(side * side * 8, maxLength);
        if (!cover.Relax(side * side * 300, maxLength)) { unclean++; continue; }
        var solver = new LinkSolver(cover.ToLevel());
        int count = solver.Count(2, Budget);
        nodes += solver.Nodes;
        if (count == 1) unique++;
        else if (count < 0) unproved++;
        else several++;
    }
    Console.WriteLine($"{side}x{side} pairs {pairs}: unique {unique}, several {several}, unproved {unproved}, unclean {unclean}, " +
                      $"{nodes / Math.Max(1, samples - unclean)} nodes and {watch.ElapsedMilliseconds / Math.Max(1, samples)} ms per cover");
}

int Check()
{
    int bad = 0, unique = 0, total = 0;
    // Levels live in the group folders; the groups file beside them is the catalogue's, not a level.
    var levels = Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories)
        .Where(f => Path.GetDirectoryName(Path.GetFullPath(f)) != Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar));
    foreach (var file in levels.Order(StringComparer.Ordinal))
    {
        var level = JsonSerializer.Deserialize<GameLevel>(File.ReadAllText(file), new JsonSerializerOptions { IncludeFields = true });
        var problems = LevelValidator.Validate(level);
        string name = Path.GetRelativePath(folder, file);
        total++;
        if (problems.Count > 0)
        {
            bad++;
            Console.WriteLine($"{name}: {string.Join("; ", problems)}");
            continue;
        }
        int count = new LinkSolver(level!).Count(2, Budget);
        if (count == 1) unique++;
        Console.WriteLine($"{name}: {level!.Rows}x{level.Columns}, {level.SolutionLength()} pairs, " +
                          $"{(count == 1 ? "unique" : count < 0 ? "unproved" : "several solutions")}");
    }
    Console.WriteLine($"{total} levels, {bad} invalid, {unique} unique");
    return bad == 0 ? 0 : 1;
}

static string FindRepoRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "CasualGames.slnx"))) return dir.FullName;
    return Directory.GetCurrentDirectory();
}
