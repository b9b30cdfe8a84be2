/*
 * Runs one of two modes and returns its exit code: 0 for success, 1 when Check finds a faulty
 * level, 2 for an unknown mode. Generate takes each planned level through LevelMaker.Pack,
 * Packing.Build and Packing.Validate before LevelWriter turns it into text. Check reads the files
 * back, validates them and then tests the packing and drop order they describe.
 */
using System.Text.Json;
using Plimsor;
using Plimsor.Tools;

// Usage:
//   dotnet run -c Release --project tools/plimsor -- generate [level folder]   make every planned level and groups.json
//   dotnet run -c Release --project tools/plimsor -- check [level folder]      validate the shipped files, their packing and drop order
string mode = args.Length > 0 ? args[0] : "check";
string folder = args.Length > 1 ? args[1] : Path.Combine(FindRepoRoot(), "src/Game/assets/levels/plimsor");

if (mode == "generate") return Generate();
if (mode == "check") return Check();
Console.Error.WriteLine($"unknown mode '{mode}': use generate or check");
return 2;

int Generate()
{
    foreach (var plan in LevelPlan.All())
    {
        // Packing and the turn choices below draw from this one generator, so an extra draw
        // anywhere changes the level that a seed gives.
        var random = new Random(plan.Seed);
        var order = LevelMaker.Pack(plan.Columns, plan.Rows, random, LevelPlan.Kinds(plan), plan.Turns)
            ?? throw new InvalidOperationException($"{plan.Group}/{plan.FileName}: no packing found");
        // Enough pieces are preset to leave at most MaxTray for the tray, and at least one from
        // level 6 on or outside base1. Nine pieces give max(1, 9 - 6) = 3 presets.
        int presets = Math.Max(plan.Index >= 6 || plan.Group != "base1" ? 1 : 0, order.Count - LevelPlan.MaxTray);
        // Two pieces always remain to be dropped, so a packing of two gets no preset. Pack's
        // minimum of two keeps this from going negative.
        presets = Math.Min(presets, order.Count - 2);
        // The callback picks a piece by coin toss, but only in a level with turns and for a kind
        // that has more than one distinct turn.
        var level = Packing.Build(plan.Index, plan.Columns, plan.Rows, order, presets, plan.Arrange,
            i => plan.Turns && PieceShapes.DistinctTurns(order[i].Kind).Count() > 1 && random.Next(2) == 0);
        var problems = Packing.Validate(level);
        // A failure stops the run before this level is written; levels written earlier stay on
        // disk.
        if (problems.Count > 0) throw new InvalidOperationException($"{plan.Group}/{plan.FileName}: {string.Join("; ", problems)}");
        string dir = Path.Combine(folder, plan.Group);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, plan.FileName), LevelWriter.ToJson(level));
        Console.WriteLine($"{plan.Group}/{plan.FileName}: {plan.Columns} × {plan.Rows}, {level.cubeCount} to drop, {presets} preset");
    }
    File.WriteAllText(Path.Combine(folder, "groups.json"), LevelWriter.Groups());
    return 0;
}

int Check()
{
    int bad = 0, total = 0;
    // groups.json is left out because it is a list and not a level. Ordinal order keeps the report
    // the same on every machine.
    foreach (var file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Where(f => Path.GetFileName(f) != "groups.json").Order(StringComparer.Ordinal))
    {
        total++;
        var level = JsonSerializer.Deserialize<LevelData>(File.ReadAllText(file), LevelWriter.Options);
        var problems = Packing.Validate(level);
        // The solution is extracted only from a level that passed validation, which is also what
        // makes the null-forgiving use of level sound.
        if (problems.Count == 0)
        {
            var (columns, rows, order) = Packing.Solution(level!);
            var problem = Packing.Problem(columns, rows, order);
            if (problem != null) problems.Add(problem);
        }
        if (problems.Count > 0) bad++;
        Console.WriteLine($"{Path.GetRelativePath(folder, file)}: {(problems.Count == 0 ? "sound" : string.Join("; ", problems))}");
    }
    Console.WriteLine($"{total} levels, {bad} faulty");
    return bad == 0 ? 0 : 1;
}

// Climbs from the program's own directory to the one holding the solution file, and falls back to
// the current directory when none is found.
static string FindRepoRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "CasualGames.slnx"))) return dir.FullName;
    return Directory.GetCurrentDirectory();
}
