/*
 * Generates the tower levels or checks them, as the first argument says. Generate draws towers
 * from TowerMaker until LevelValidator accepts one and HoldSolver wins it, writes that one, and
 * finishes with groups.json. Check reads the level files back and puts them through the same two
 * tests. The exit code is 0 for success, 1 when a level cannot be made or fails, and 2 for an
 * unknown mode.
 */
using System.Text;
using System.Text.Json;
using Drellup;
using Drellup.Tools;

// Usage:
//   dotnet run --project tools/drellup -- generate [level folder]   make every group and its groups file
//   dotnet run --project tools/drellup -- check [level folder]      prove every shipped level by holding
string mode = args.Length > 0 ? args[0] : "check";
// The repository is searched for only when no folder is given, so a given folder works anywhere.
string folder = args.Length > 1 ? args[1] : Path.Combine(FindRepoRoot(), "src/Game/assets/levels/drellup");
const int Attempts = 50;

if (mode == "generate") return Generate();
if (mode == "check") return Check();
Console.Error.WriteLine($"unknown mode '{mode}': use generate or check");
return 2;

int Generate()
{
    var tuning = new ProjectData();
    foreach (var plan in LevelPlan.All())
    {
        // One generator serves the whole group, so a rejected attempt or a changed draw in
        // TowerMaker alters the levels after it too.
        var random = new Random(plan.Seed);
        string dir = Path.Combine(folder, plan.Folder);
        Directory.CreateDirectory(dir);
        for (int n = 1; n <= LevelPlan.LevelsPerGroup; n++)
        {
            LevelData? made = null;
            float seconds = 0;
            for (int attempt = 0; attempt < Attempts && made == null; attempt++)
            {
                var level = TowerMaker.Make(plan, n, random);
                if (!LevelValidator.Validate(level).IsSound) continue;
                var solver = new HoldSolver(Bytes(level), RingTypes.PartCounts[level.levelPlatformTypeID], tuning);
                if (!solver.Play(MaxSeconds(level))) continue;
                made = level;
                seconds = solver.Seconds;
            }
            // Stops the whole run: files already written stay, and groups.json is not rewritten.
            if (made == null) { Console.Error.WriteLine($"{plan.Folder}/{n:00}: no provable tower in {Attempts} attempts"); return 1; }
            File.WriteAllText(Path.Combine(dir, $"{n:00}.json"), ToJson(made));
            Console.WriteLine($"{plan.Folder}/{n:00} ring {RingTypes.PartCounts[made.levelPlatformTypeID]} platforms {made.PlatformCount} obstacles {TowerMaker.Density(made):0.000} won by holding in {seconds:0.0} s");
        }
    }
    File.WriteAllText(Path.Combine(folder, "groups.json"), GroupsJson());
    return 0;
}

int Check()
{
    var tuning = new ProjectData();
    int failures = 0;
    foreach (var plan in LevelPlan.All())
        for (int n = 1; n <= LevelPlan.LevelsPerGroup; n++)
        {
            string path = Path.Combine(folder, plan.Folder, $"{n:00}.json");
            var level = JsonSerializer.Deserialize<LevelData>(File.ReadAllText(path), new JsonSerializerOptions { IncludeFields = true })!;
            var problems = LevelValidator.Validate(level);
            // The solver runs only on a sound level; an unsound one is reported with its problems
            // instead.
            bool won = problems.IsSound && new HoldSolver(Bytes(level), RingTypes.PartCounts[level.levelPlatformTypeID], tuning).Play(MaxSeconds(level));
            if (won) continue;
            failures++;
            Console.Error.WriteLine($"{path}: {(problems.IsSound ? "not won by holding" : problems.Summary())}");
        }
    Console.WriteLine(failures == 0 ? "every level is won by holding" : $"{failures} levels fail");
    return failures == 0 ? 0 : 1;
}

// The time limit grows with the tower: 12 platforms get 10 + 18 = 28 seconds.
static float MaxSeconds(LevelData level) => 10f + level.PlatformCount * 1.5f;

static byte[][] Bytes(LevelData level) => level.levelPlatformsData.Select(p => p.data).ToArray();

// One platform per line, bottom first, as the numbers of its parts.
static string ToJson(LevelData level)
{
    var sb = new StringBuilder();
    sb.Append("{\n  \"levelPlatformTypeID\": ").Append(level.levelPlatformTypeID).Append(",\n  \"levelPlatformsData\": [\n");
    for (int i = 0; i < level.levelPlatformsData.Length; i++)
    {
        sb.Append("    { \"data\": [").Append(string.Join(", ", level.levelPlatformsData[i].data)).Append("] }");
        // JSON allows no comma after the last element.
        sb.Append(i + 1 < level.levelPlatformsData.Length ? ",\n" : "\n");
    }
    sb.Append("  ]\n}\n");
    return sb.ToString();
}

static string GroupsJson()
{
    // The property names become the JSON keys, so renaming one changes the file's format. The
    // level paths keep their fixed prefix even when another output folder is given.
    object Group(LevelPlan plan) => new
    {
        levelName = plan.Name,
        EnglishName = plan.EnglishName,
        medalType = plan.Medal,
        levelObjs = Enumerable.Range(1, LevelPlan.LevelsPerGroup).Select(n => $"levels/drellup/{plan.Folder}/{n:00}").ToArray(),
        unlockCoin = plan.UnlockCoin,
        unlockTicket = plan.UnlockTicket,
    };
    var plans = LevelPlan.All();
    var groups = new
    {
        baseLevelItems = plans.Where(p => !p.Extended).Select(Group).ToArray(),
        extendLevelItems = plans.Where(p => p.Extended).Select(Group).ToArray(),
    };
    return JsonSerializer.Serialize(groups, new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }) + "\n";
}

static string FindRepoRoot()
{
    // Climbs from the program's own directory to the one holding the solution file; past the
    // drive's root dir is null and the search throws.
    var dir = new DirectoryInfo(AppContext.BaseDirectory);
    while (dir != null && !File.Exists(Path.Combine(dir.FullName, "CasualGames.slnx"))) dir = dir.Parent;
    return dir?.FullName ?? throw new DirectoryNotFoundException("run inside the repository");
}
