using System.Diagnostics;
using Glumvane;
using Glumvane.Tools;

// Generates the shipped liquid-sort levels into the asset folder given as the first argument
// (default: src/Game/assets), proving each one with the solver before it is written.
string assets = args.Length > 0 ? args[0] : Path.Combine("src", "Game", "assets");
string root = Path.Combine(assets, "levels", "glumvane");
const int DealsPerLevel = 40;
var clock = Stopwatch.StartNew();

foreach (var plan in GroupPlan.All)
{
    var generator = new LevelGenerator(plan.Seed);
    var chosen = new List<(LevelData level, int optimum, int colors)>();
    var used = new HashSet<string>();
    for (int i = 0; i < GroupPlan.LevelsPerGroup; i++)
    {
        var shape = plan.ShapeOf(i);
        // The hardest of several deals of the slot's shape, so no level is a give-away.
        (LevelData level, int optimum)? best = null;
        for (int attempt = 0; attempt < DealsPerLevel; attempt++)
        {
            var level = generator.Deal(shape);
            if (level == null || LevelValidator.Validate(level, WaterPalette.Count).Count > 0) continue;
            if (used.Contains(LevelWriter.ToJson(level))) continue;
            var solution = PourSolver.Solve(level);
            if (!solution.IsSolved || solution.Optimum < shape.MinOptimum) continue;
            if (best == null || solution.Optimum > best.Value.optimum) best = (level, solution.Optimum);
        }
        if (best == null) throw new InvalidOperationException($"{plan.Folder}: no winnable deal for level {i + 1}");
        used.Add(LevelWriter.ToJson(best.Value.level));
        chosen.Add((best.Value.level, best.Value.optimum, shape.Colors));
    }

    // Rising difficulty: fewer pours first, then fewer colours; limits follow the final order.
    chosen.Sort((a, b) => a.optimum != b.optimum ? a.optimum.CompareTo(b.optimum) : a.colors.CompareTo(b.colors));
    string folder = Path.Combine(root, plan.Folder);
    Directory.CreateDirectory(folder);
    foreach (var stale in Directory.EnumerateFiles(folder, "*.json")) File.Delete(stale);
    for (int i = 0; i < chosen.Count; i++)
    {
        var (level, optimum, colors) = chosen[i];
        level.step = plan.LimitFor(i, optimum);
        File.WriteAllText(Path.Combine(folder, $"{i + 1:00}.json"), LevelWriter.ToJson(level));
        Console.WriteLine($"{plan.Folder}/{i + 1:00}: {colors} colours, {level.bottleNums.Sum()} bottles, optimum {optimum}, limit {level.step}");
    }
}
Console.WriteLine($"done in {clock.Elapsed.TotalSeconds:0.0} s");
