/*
 * Makes or checks the wembril level files, handing both jobs to LevelToolArgs.Run with the mode
 * read from the arguments. Generate builds, validates and writes each planned level; an exception
 * ends it there, so files already written stay and groups.json is not rewritten. Check reads the
 * files back, solves them, carries on past faulty ones and returns 1 if it counted any.
 */
using System.Diagnostics;
using System.Text.Json;
using Wembril;
using Wembril.Tools;
using LevelTools;

// Usage:
//   dotnet run -c Release --project tools/wembril -- generate [level folder]   make every planned level and groups.json
//   dotnet run -c Release --project tools/wembril -- check [level folder]      validate the shipped files and prove each with the solver
var (mode, folder) = LevelToolArgs.Read(args, "wembril");

return LevelToolArgs.Run(mode, Generate, Check);

void Generate()
{
    var watch = Stopwatch.StartNew();
    foreach (var plan in LevelPlan.All())
    {
        var (level, taps) = LevelMaker.Make(plan);
        // LevelMaker validated the bare board before it set the target and countdown, so this
        // checks the finished level.
        var problems = LevelValidator.Validate(level);
        if (!problems.IsSound) throw new InvalidOperationException($"{plan.Group}/{plan.FileName}: {problems.Summary()}");
        string dir = Path.Combine(folder, plan.Group);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, plan.FileName), LevelWriter.ToJson(level));
        Console.WriteLine($"{plan.Group}/{plan.FileName} {PassTarget.Label(level.PassCondition, level.PassNum)} in {taps} taps" +
                          (level.isTimeLimit ? $", {level.TimeLimit} s" : ""));
    }
    File.WriteAllText(Path.Combine(folder, "groups.json"), LevelWriter.Groups());
    Console.WriteLine($"done in {watch.ElapsedMilliseconds} ms");
}

int Check()
{
    int bad = 0, total = 0;
    // Files directly in the folder, such as groups.json, are left out. GetFullPath keeps a
    // trailing separator and GetDirectoryName does not, hence the TrimEnd.
    var levels = Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories)
        .Where(f => Path.GetDirectoryName(Path.GetFullPath(f)) != Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar));
    foreach (var file in levels.Order(StringComparer.Ordinal))
    {
        total++;
        string name = Path.GetRelativePath(folder, file);
        var level = JsonSerializer.Deserialize<GameLevel>(File.ReadAllText(file), new JsonSerializerOptions { IncludeFields = true });
        var problems = LevelValidator.Validate(level);
        var taps = problems.IsSound ? new SplitSolver(level!).Solve() : null;
        // The tests run in order, so taps.Count is read only once a solution exists. A 3-tap level
        // timed at 21 s is faulty, because Countdown(3) is 22.
        if (!problems.IsSound || taps == null || taps.Count == 0 || (level!.isTimeLimit && level.TimeLimit < LevelMaker.Countdown(taps.Count)))
        {
            bad++;
            Console.WriteLine($"{name}: {(problems.IsSound ? taps == null ? "no win found" : taps.Count == 0 ? "won before the first tap" : "countdown too short" : problems.Summary())}");
            continue;
        }
        Console.WriteLine($"{name}: {PassTarget.Label(level.PassCondition, level.PassNum)} in {taps.Count} taps");
    }
    Console.WriteLine($"{total} levels, {bad} faulty");
    return bad == 0 ? 0 : 1;
}
