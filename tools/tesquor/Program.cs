using System.Text.Json;
using Tesquor;
using Tesquor.Tools;
using LevelTools;

// Usage:
//   dotnet run --project tools/tesquor -- generate [level folder]   make every planned level and groups.json
//   dotnet run --project tools/tesquor -- check [level folder]      validate and prove the shipped files
var (mode, folder) = LevelToolArgs.Read(args, "tesquor");

return LevelToolArgs.Run(mode, Generate, Check);

void Generate()
{
    foreach (var plan in GroupPlan.All)
    {
        var random = new Random(plan.Seed);
        string dir = Path.Combine(folder, plan.Folder);
        Directory.CreateDirectory(dir);
        for (int i = 0; i < GroupPlan.LevelsPerGroup; i++)
        {
            var (grid, rows, columns, pieces, attempts) = Make(plan, i, random);
            var level = GameLevel.FromGrid(grid);
            var problems = Prove(level);
            if (problems.Count > 0) throw new InvalidOperationException($"{plan.Folder}/{i + 1:00}: {string.Join("; ", problems)}");
            File.WriteAllText(Path.Combine(dir, $"{i + 1:00}.json"), LevelWriter.ToJson(level));
            Console.WriteLine($"{plan.Folder}/{i + 1:00} {rows}x{columns} {pieces} pieces after {attempts} tries");
        }
    }
    File.WriteAllText(Path.Combine(folder, "groups.json"),
        "{\n  \"baseLevelItems\": [\n" + LevelWriter.Groups(GroupPlan.All, false) + "  ],\n" +
        "  \"extendLevelItems\": [\n" + LevelWriter.Groups(GroupPlan.All, true) + "  ]\n}\n");
}

(int[,] grid, int rows, int columns, int pieces, int attempts) Make(GroupPlan plan, int index, Random random)
{
    for (int attempt = 1; attempt <= 200_000; attempt++)
    {
        // Every thousand misses the board is allowed to shrink a step, so a plan near the screen's limit still ends.
        int shrink = attempt / 1000;
        int rows = Math.Max(2, plan.Lerp(plan.MinRows, plan.MaxRows, index, random) - shrink / 2);
        int columns = Math.Max(3, plan.Lerp(plan.MinColumns, plan.MaxColumns, index, random) - (shrink + 1) / 2);
        int pieces = plan.Lerp(plan.MinPieces, plan.MaxPieces, index, random);
        int notches = plan.Notches == 0 ? 0 : random.Next(plan.Notches + 1);
        var grid = Partition.Make(rows, columns, pieces, notches, random);
        if (grid == null) continue;
        grid = Partition.Renumber(grid, pieces, random);
        if (Prove(GameLevel.FromGrid(grid)).Count == 0) return (grid, rows, columns, pieces, attempt);
    }
    throw new InvalidOperationException($"{plan.Folder}: no level {index + 1} fits the screen");
}

// Sound data, every piece on its own cells fills the board, and the tray shows whole on both phone shapes.
List<string> Prove(GameLevel level)
{
    var problems = new List<string>(LevelValidator.Validate(level));
    if (problems.Count > 0) return problems;
    var grid = level.ToGrid();
    problems.AddRange(ScreenFit.Solve(grid));
    foreach (var (w, h) in ScreenFit.Shapes) problems.AddRange(ScreenFit.Check(grid, w, h));
    return problems;
}

int Check()
{
    int bad = 0, count = 0;
    foreach (var file in Directory.GetFiles(folder, "*.json", SearchOption.AllDirectories).Order())
    {
        if (Path.GetFileName(file) is "groups.json" or "skins.json") continue;
        count++;
        var level = JsonSerializer.Deserialize<GameLevel>(File.ReadAllText(file), new JsonSerializerOptions { IncludeFields = true });
        var problems = Prove(level!);
        if (problems.Count == 0) continue;
        bad++;
        Console.WriteLine($"{Path.GetRelativePath(folder, file)}: {string.Join("; ", problems)}");
    }
    Console.WriteLine($"{count - bad} of {count} levels proved");
    return bad == 0 ? 0 : 1;
}
