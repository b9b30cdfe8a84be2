using System.Diagnostics;
using System.Text.Json;
using Kivlash;
using Kivlash.Tools;

// Usage:
//   dotnet run --project tools/kivlash -- generate [level folder]   make every planned level
//   dotnet run --project tools/kivlash -- check [level folder]      validate and count solutions of the shipped files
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
    int unique = 0, total = 0;
    foreach (var plan in LevelPlan.All())
    {
        var watch = Stopwatch.StartNew();
        var (level, solutions, attempts) = Make(plan);
        level.isTimeLimit = plan.Limited;
        level.TimeLimit = plan.Limited ? plan.StrokeLimit : 0;
        var problems = LevelValidator.Validate(level);
        if (problems.Count > 0) throw new InvalidOperationException($"{plan.Group}/{plan.FileName}: {string.Join("; ", problems)}");
        string dir = Path.Combine(folder, plan.Group);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, plan.FileName), LevelWriter.ToJson(level));
        total++;
        if (solutions == 1) unique++;
        Console.WriteLine($"{plan.Group}/{plan.FileName} {plan.Rows}x{plan.Columns} pairs {plan.Pairs} " +
                          $"{(plan.Limited ? $"limit {plan.StrokeLimit}" : "no limit")} " +
                          $"{(solutions == 1 ? "unique" : solutions < 0 ? "unproved" : "several solutions")} " +
                          $"after {attempts} covers, {watch.ElapsedMilliseconds} ms");
    }
    Console.WriteLine($"{unique} of {total} levels have a unique solution");
}

(GameLevel level, int solutions, int attempts) Make(PlannedLevel plan)
{
    var random = new Random(plan.Seed);
    GameLevel? fallback = null;
    int fallbackSolutions = 0;
    const int Attempts = 400;
    int cells = plan.Rows * plan.Columns;
    int maxLength = Math.Max(PathCover.MinLength * 2, cells * 2 / plan.Pairs);
    for (int attempt = 1; attempt <= Attempts; attempt++)
    {
        var cover = new PathCover(plan.Rows, plan.Columns, plan.Pairs, random);
        bool clean = false;
        for (int round = 0; round < 200 && !clean; round++)
        {
            cover.Shuffle(cells * 4, maxLength);
            clean = cover.IsClean();
        }
        if (!clean) continue;
        var level = cover.ToLevel();
        int count = new LinkSolver(level).Count(2, Budget);
        if (count == 1) return (level, 1, attempt);
        if (fallback == null || (fallbackSolutions < 0 && count > 0))
        {
            fallback = level;
            fallbackSolutions = count;
        }
    }
    return (fallback ?? throw new InvalidOperationException($"no clean cover for {plan}"), fallbackSolutions, Attempts);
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
    foreach (var file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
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
