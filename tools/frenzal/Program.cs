/*
 * Generates the planned levels or checks the ones on disk, as the command line asks.
 * LevelToolArgs.Read supplies the mode and the folder, and Run receives both local functions and
 * returns the exit code. Generate makes, validates and writes one level at a time and finishes
 * with groups.json. Check reads the files back, validates them and searches for a winning order
 * with ShotVerifier.
 */
using System.Diagnostics;
using System.Text.Json;
using LevelTools;
using Frenzal;
using Frenzal.Tools;

// Usage:
//   dotnet run -c Release --project tools/frenzal -- generate [level folder]   make every planned level and groups.json
//   dotnet run -c Release --project tools/frenzal -- check [level folder]      validate the shipped files and prove each with the verifier
var (mode, folder) = LevelToolArgs.Read(args, "frenzal");

return LevelToolArgs.Run(mode, Generate, Check);

void Generate()
{
    var watch = Stopwatch.StartNew();
    int number = 0;
    foreach (var plan in LevelPlan.All())
    {
        var (level, order) = LevelMaker.Make(plan);
        // Numbers run on across the groups: with 20 levels in each, base2/01.json gets number 21.
        level.number = ++number;
        var problems = LevelValidator.Validate(level);
        // A throw here leaves the earlier level files written and groups.json not yet rewritten.
        if (!problems.IsSound) throw new InvalidOperationException($"{plan.Group}/{plan.FileName}: {problems.Summary()}");
        string dir = Path.Combine(folder, plan.Group);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, plan.FileName), LevelWriter.ToJson(level));
        Console.WriteLine($"{plan.Group}/{plan.FileName}: {order.Count} shots {string.Join(" ", order.Select(c => $"({c.x},{c.y})"))}");
    }
    File.WriteAllText(Path.Combine(folder, "groups.json"), LevelWriter.Groups());
    Console.WriteLine($"done in {watch.ElapsedMilliseconds} ms");
}

int Check()
{
    int bad = 0, total = 0;
    var options = new JsonSerializerOptions { IncludeFields = true };
    // Files directly in the folder, such as groups.json, are skipped because levels sit in group
    // subfolders. The trailing separator is trimmed since GetDirectoryName returns a path without
    // one.
    var levels = Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories)
        .Where(f => Path.GetDirectoryName(Path.GetFullPath(f)) != Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar));
    foreach (var file in levels.Order(StringComparer.Ordinal))
    {
        total++;
        string name = Path.GetRelativePath(folder, file);
        var level = JsonSerializer.Deserialize<GameLevel>(File.ReadAllText(file), options);
        var problems = LevelValidator.Validate(level);
        var order = problems.IsSound ? ShotVerifier.Solve(level!) : null;
        // Null covers both an unsound level, which is never solved, and a sound one without a
        // winning order.
        if (order == null)
        {
            bad++;
            Console.WriteLine($"{name}: {(problems.IsSound ? "no firing order wins" : problems.Summary())}");
            continue;
        }
        Console.WriteLine($"{name}: {order.Count} shots");
    }
    Console.WriteLine($"{total} levels, {bad} faulty");
    return bad == 0 ? 0 : 1;
}
