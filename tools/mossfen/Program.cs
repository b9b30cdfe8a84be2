/*
 * Makes the jelly level folders from the group plans, or proves again the levels already on disk.
 * Generating runs the groups side by side, each drawing boards from its own seeded random source,
 * and writes files only after every group has succeeded. Both modes judge a board through Prove,
 * so a generated level has passed the same tests that a later check applies. The exit code is 0 on
 * success, 1 when a check refuses a level and 2 for an unknown mode.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Mossfen;
using Mossfen.Tools;

// Usage:
//   dotnet run -c Release --project tools/mossfen -- generate [level folder]   make every group and its groups file
//   dotnet run -c Release --project tools/mossfen -- check [level folder]      prove every shipped level
string mode = args.Length > 0 ? args[0] : "check";
string folder = args.Length > 1 ? args[1] : Path.Combine(FindRepoRoot(), "src/Game/assets/levels/mossfen");
const int Candidates = 120;
// Prove refuses a board whose search does not complete under this cap, so changing it changes
// which boards generation accepts, even with the same seeds.
const int MaxBoards = 30_000;

if (mode == "generate") Generate();
else if (mode == "check") return Check();
else
{
    Console.Error.WriteLine($"unknown mode '{mode}': use generate or check");
    return 2;
}
return 0;

void Generate()
{
    var plans = GroupPlan.All();
    // Each worker fills only the slot of its own plan, so the order in which groups finish has no
    // effect on the files or their numbering.
    var chosen = new List<(Level level, int moves, int states)>[plans.Length];
    Parallel.For(0, plans.Length, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i =>
    {
        var watch = Stopwatch.StartNew();
        chosen[i] = MakeGroup(plans[i]);
        lock (chosen) Console.Error.WriteLine($"made {plans[i].Folder} in {watch.ElapsedMilliseconds} ms");
    });
    for (int i = 0; i < plans.Length; i++)
    {
        string dir = Path.Combine(folder, plans[i].Folder);
        Directory.CreateDirectory(dir);
        for (int n = 0; n < chosen[i].Count; n++)
        {
            var (level, moves, states) = chosen[i][n];
            // The two-digit name has to match the paths that GroupsJson lists, which also run from
            // 01 without the extension.
            File.WriteAllText(Path.Combine(dir, $"{n + 1:00}.json"), LevelWriter.ToJson(level));
            Console.WriteLine($"{plans[i].Folder}/{n + 1:00} {level.size.x}x{level.size.y} shortest win {moves}, {states} boards");
        }
    }
    File.WriteAllText(Path.Combine(folder, "groups.json"), GroupsJson(plans));
}

// Candidates whose shortest win lies in the group's band, spread over it, shortest first.
List<(Level, int, int)> MakeGroup(GroupPlan plan)
{
    var random = new Random(plan.Seed);
    var found = new List<(Level level, int moves, int states)>();
    var seen = new HashSet<string>();
    // Stops at 120 accepted boards or after 24,000 draws, whichever comes first, so a narrow band
    // cannot loop forever.
    for (int attempt = 0; attempt < Candidates * 200 && found.Count < Candidates; attempt++)
    {
        var level = BoardMaker.Make(plan, random);
        var verdict = Prove(level);
        if (verdict.problem != null) continue;
        if (verdict.moves < plan.MinMoves || verdict.moves > plan.MaxMoves) continue;
        // Add returns false for a board key already accepted in this group, which keeps the same
        // board from filling two places.
        if (!seen.Add(MergeBoard.FromLevel(level).Key())) continue;
        found.Add((level, verdict.moves, verdict.states));
    }
    // Too few boards ends the whole run here, before any level file has been written.
    if (found.Count < GroupPlan.Levels) throw new InvalidOperationException($"{plan.Folder}: only {found.Count} boards in the band");
    found.Sort((a, b) => a.moves != b.moves ? a.moves.CompareTo(b.moves) : a.states.CompareTo(b.states));
    var picked = new List<(Level, int, int)>();
    // Picks evenly spaced indices, both ends included. With 120 found, n = 0, 1 and 19 give 0, 6
    // and 119; with exactly 20 found, each is taken once. As at least 20 exist, the step never
    // falls below one and no board repeats.
    for (int n = 0; n < GroupPlan.Levels; n++) picked.Add(found[n * (found.Count - 1) / (GroupPlan.Levels - 1)]);
    return picked;
}

int Check()
{
    int bad = 0, total = 0;
    var options = new JsonSerializerOptions { IncludeFields = true };
    var files = Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories)
        .Where(f => Path.GetFileName(f) != "groups.json" && Path.GetFileName(f) != "skins.json");
    foreach (var file in files.Order(StringComparer.Ordinal))
    {
        total++;
        string name = Path.GetRelativePath(folder, file);
        var level = JsonSerializer.Deserialize<Level>(File.ReadAllText(file), options)!;
        var verdict = Prove(level);
        if (verdict.problem != null) bad++;
        Console.WriteLine($"{name}: {level.size.x}x{level.size.y}, " + (verdict.problem ?? $"shortest win {verdict.moves}, {verdict.states} boards, none dead"));
    }
    Console.WriteLine($"{total} levels, {bad} refused");
    return bad == 0 ? 0 : 1;
}

// A shipped level: sound, not won or packed at load, a win reachable and no reachable board that cannot be won.
(string? problem, int moves, int states) Prove(Level level)
{
    // The tests run from cheap to costly, and the first failure is the one reported. Soundness
    // comes before the board is built from the level.
    var problems = LevelValidator.Validate(level);
    if (!problems.IsSound) return (problems[0], 0, 0);
    level.CheckIfLevelCorrect();
    if (!level.isLevelCorrect) return ("a colour has a single jelly", 0, 0);
    var board = MergeBoard.FromLevel(level);
    if (board.IsLevelComplete()) return ("won at load", 0, 0);
    if (board.IsLevelStucked()) return ("packed at load", 0, 0);
    var result = MergeSolver.Solve(board, MaxBoards);
    // This must precede the test for a missing solution: a search cut short proves neither that a
    // win is absent nor that no board is dead.
    if (!result.Complete) return ($"more than {result.States} boards", 0, result.States);
    if (result.Solution == null) return ("no win", 0, result.States);
    if (result.DeadStates > 0) return ($"{result.DeadStates} boards cannot be won", result.Solution.Count, result.States);
    return (null, result.Solution.Count, result.States);
}

static string GroupsJson(GroupPlan[] plans)
{
    var sb = new StringBuilder("{\n");
    // The base list is written first and the extended one last, which is why only the base list
    // closes with a comma.
    foreach (bool extended in new[] { false, true })
    {
        sb.Append(extended ? "  \"extendLevelItems\": [\n" : "  \"baseLevelItems\": [\n");
        var list = plans.Where(p => p.Extended == extended).ToList();
        for (int i = 0; i < list.Count; i++)
        {
            var p = list[i];
            sb.Append("    {\n");
            sb.Append($"      \"levelName\": \"{p.ChineseName}\",\n      \"EnglishName\": \"{p.EnglishName}\",\n      \"medalType\": \"{p.Medal}\",\n");
            sb.Append("      \"levelObjs\": [\n");
            for (int n = 1; n <= GroupPlan.Levels; n++)
                sb.Append($"        \"levels/mossfen/{p.Folder}/{n:00}\"").Append(n < GroupPlan.Levels ? ",\n" : "\n");
            sb.Append($"      ],\n      \"unlockCoin\": {p.UnlockCoin},\n      \"unlockTicket\": {p.UnlockTicket}\n");
            sb.Append(i + 1 < list.Count ? "    },\n" : "    }\n");
        }
        sb.Append(extended ? "  ]\n" : "  ],\n");
    }
    return sb.Append("}\n").ToString();
}

static string FindRepoRoot()
{
    // Climbs from the folder of the running program, not the shell's, so the default path works
    // from anywhere; without the solution file above it, the current folder is used.
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "CasualGames.slnx"))) return dir.FullName;
    return Directory.GetCurrentDirectory();
}
