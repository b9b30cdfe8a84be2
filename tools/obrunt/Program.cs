/*
 * Generates the planned push-puzzle levels or checks those on disk, with the mode and folder read
 * from the arguments. Generation takes the plans one after another, saving each level before
 * making the next, so a failure leaves the earlier ones written. Checking solves each file afresh
 * instead of relying on anything generation reported.
 */
using System.Diagnostics;
using System.Text.Json;
using LevelTools;
using Obrunt;
using Obrunt.Tools;

// Usage:
//   dotnet run -c Release --project tools/obrunt -- generate [level folder]   make every planned level and groups.json
//   dotnet run -c Release --project tools/obrunt -- check [level folder]      validate the shipped files and prove each with the verifier
var (mode, folder) = LevelToolArgs.Read(args, "obrunt");

return LevelToolArgs.Run(mode, Generate, Check);

void Generate()
{
    var watch = Stopwatch.StartNew();
    
    foreach (var plan in LevelPlan.All())
    {
        var (level, order) = LevelMaker.Make(plan);
        
        // Make validated the board before setting its limit and press order, so the finished level
        // is validated once more.
        var problems = LevelValidator.Validate(level);
        if (!problems.IsSound) throw new InvalidOperationException($"{plan.Group}/{plan.FileName}: {problems.Summary()}");
        string dir = Path.Combine(folder, plan.Group);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, plan.FileName), LevelWriter.ToJson(level));
        Console.WriteLine($"{plan.Group}/{plan.FileName}: {order.Count} presses, limit {level.step}: {string.Join(" ", order)}");
    }
    // Goes directly in the root folder, which Check skips when it gathers levels from the folders
    // below.
    File.WriteAllText(Path.Combine(folder, "groups.json"), LevelWriter.Groups());
    Console.WriteLine($"done in {watch.ElapsedMilliseconds} ms");
}

int Check()
{
    int bad = 0, total = 0;
    var options = new JsonSerializerOptions { IncludeFields = true };
    var levels = Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories)
        .Where(f => Path.GetDirectoryName(Path.GetFullPath(f)) != Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar));
    foreach (var file in levels.Order(StringComparer.Ordinal))
    {
        total++;
        string name = Path.GetRelativePath(folder, file);
        var level = JsonSerializer.Deserialize<LevelData>(File.ReadAllText(file), options);
        var problems = LevelValidator.Validate(level);
        // An unsound level is never given to the solver, so null here covers both failures and the
        // message tells them apart.
        var order = problems.IsSound ? PressSolver.Solve(level!) : null;
        if (order == null)
        {
            bad++;
            Console.WriteLine($"{name}: {(problems.IsSound ? "no press order wins" : problems.Summary())}");
            continue;
        }
        // A stored press order is replayed on its own, because a level can be winnable while the
        // order saved with it is not a win.
        if (level!.pressIdx.Length > 0 && !PressSolver.Wins(level, level.pressIdx)) { bad++; Console.WriteLine($"{name}: its press order does not win"); continue; }
        Console.WriteLine($"{name}: {order.Count} presses, limit {level!.step}");
    }
    Console.WriteLine($"{total} levels, {bad} faulty");
    return bad == 0 ? 0 : 1;
}
