using Engine.Levels;
using Skeltro;
using Skeltro.Tools;

// Usage:
//   dotnet run -c Release --project tools/skeltro -- generate [level folder]   write every planned level's template and its level file
//   dotnet run -c Release --project tools/skeltro -- check [level folder]      replay the witness drags of every shipped template
string mode = args.Length > 0 ? args[0] : "check";
string folder = args.Length > 1 ? args[1] : Path.Combine(FindRepoRoot(), "src/Game/assets/levels/skeltro");

if (mode == "generate")
{
    foreach (var plan in LevelPlan.All())
    {
        var level = LevelMaker.Make(plan);
        var problems = LevelValidator.Validate(level);
        if (!problems.IsSound) throw new InvalidOperationException($"{plan.Group}/{plan.FileName}: {problems.Summary()}");
        string dir = Path.Combine(folder, plan.Group);
        Directory.CreateDirectory(dir);
        // The group lists the level by its small file; the file names the template the scene builds.
        File.WriteAllText(Path.Combine(dir, plan.FileName + ".json"), $"{{ \"url\": \"levels/skeltro/{plan.Group}/{plan.TemplateName}\" }}\n");
        File.WriteAllText(Path.Combine(dir, plan.TemplateName + LevelScenes.Extension), LevelSceneJson.Write(LevelTemplate.Write(level)) + "\n");
        Console.WriteLine($"{plan.Group}/{plan.FileName}: {level.cars.Count} cars, {level.boxes.Count} boxes, {level.poles.Count} poles, {level.coins.Count} coins");
    }
    return 0;
}
if (mode == "check")
{
    int bad = 0;
    foreach (var file in Directory.GetFiles(folder, "*" + LevelScenes.Extension, SearchOption.AllDirectories).Order())
    {
        var level = LevelTemplate.Read(LevelSceneJson.Read(File.ReadAllText(file), file));
        var problems = LevelValidator.Validate(level);
        var board = new RunBoard(level);
        string problem = problems.IsSound ? "" : problems.Summary();
        if (problems.IsSound && board.Replay(out problem)) continue;
        Console.WriteLine($"{Path.GetRelativePath(folder, file)}: {problem}");
        bad++;
    }
    Console.WriteLine(bad == 0 ? "every level proved" : $"{bad} levels failed");
    return bad == 0 ? 0 : 1;
}
Console.Error.WriteLine($"unknown mode '{mode}': use generate or check");
return 2;

static string FindRepoRoot()
{
    var dir = new DirectoryInfo(AppContext.BaseDirectory);
    while (dir != null && !File.Exists(Path.Combine(dir.FullName, "CasualGames.slnx"))) dir = dir.Parent;
    return dir?.FullName ?? throw new DirectoryNotFoundException("run inside the repository");
}
