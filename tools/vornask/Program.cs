/*
 * Makes the vornask level groups, or proves the shipped ones. Generating gathers boards whose
 * share of sure-win cells fits each plan's band, picks 20 from easy to hard and writes them with a
 * groups file. Checking loads each level, applies the spreading rules and measures the same share.
 * Both modes rely on SureWinShare, so a level is judged alike when made and when checked.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Vornask;
using Vornask.Tools;
using LevelTools;

// Usage (Release: every cell of every candidate board is fought through):
//   dotnet run -c Release --project tools/vornask -- generate [level folder]   make every group and its groups file
//   dotnet run -c Release --project tools/vornask -- check [level folder]      prove every shipped level has a sure-win cell
var (mode, folder) = LevelToolArgs.Read(args, "vornask");
// The number of in-band boards to gather per group; the search stops after 40 times as many
// attempts, which is 6400.
const int Candidates = 160;
const int MaxRuns = 1024;

return LevelToolArgs.Run(mode, Generate, Check);

void Generate()
{
    var plans = GroupPlan.All();
    var chosen = new List<(Level level, double share)>[plans.Length];
    // Each group has its own seeded random source and fills only its own slot, so the result does
    // not depend on thread timing. The lock only guards the progress line.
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
            var (level, share) = chosen[i][n];
            // Must be set before the level is converted and written, as the number is part of the
            // file.
            level.number = n + 1;
            File.WriteAllText(Path.Combine(dir, $"{n + 1:00}.json"), LevelWriter.ToJson(VornaskLevel.From(level)));
            Console.WriteLine($"{plans[i].Folder}/{n + 1:00} {level.size.x}x{level.size.y} enemies {Enemies(level)} sure-win share {share:0.000}");
        }
    }
    File.WriteAllText(Path.Combine(folder, "groups.json"), GroupsJson(plans));
}

// Candidates whose share lies in the group's band, spread over the band, easiest (largest share) first.
List<(Level, double)> MakeGroup(GroupPlan plan)
{
    var random = new Random(plan.Seed);
    var found = new List<(Level level, double share)>();
    for (int attempt = 0; attempt < Candidates * 40 && found.Count < Candidates; attempt++)
    {
        var (columns, rows) = plan.Sizes[random.Next(plan.Sizes.Length)];
        // Next excludes its upper bound, hence the + 1: base3 with 2 to 3 enemies draws 2 + (0 or
        // 1).
        int enemies = plan.MinEnemies + random.Next(plan.MaxEnemies - plan.MinEnemies + 1);
        double walls = plan.MinWalls + random.NextDouble() * (plan.MaxWalls - plan.MinWalls);
        var level = BoardMaker.Make(columns, rows, enemies, walls, random);
        if (level == null) continue;
        double share = SureWinShare(level);
        if (share >= plan.MinShare && share <= plan.MaxShare) found.Add((level, share));
    }
    // Fewer than 20 boards would make the even picking below repeat some.
    if (found.Count < GroupPlan.Levels) throw new InvalidOperationException($"{plan.Folder}: only {found.Count} boards in the band");
    found.Sort((a, b) => b.share.CompareTo(a.share));
    var picked = new List<(Level, double)>();
    // Spaces the picks evenly and includes both ends: with 160 found, the indexes run 0, 8, 16 and
    // so on up to 159.
    for (int n = 0; n < GroupPlan.Levels; n++) picked.Add(found[n * (found.Count - 1) / (GroupPlan.Levels - 1)]);
    return picked;
}

// The share is sure-win verdicts over all verdicts. An empty list gives 0, which avoids dividing
// zero by zero.
static double SureWinShare(Level level)
{
    var verdicts = new TapSolver(level).ProveAll(MaxRuns);
    if (verdicts.Count == 0) return 0;
    return (double)verdicts.Count(v => v.verdict == TapVerdict.SureWin) / verdicts.Count;
}

static int Enemies(Level level) => level.items.Sum(c => c.ints.Count(d => d.type == ItemType.Active));

static string GroupsJson(GroupPlan[] plans)
{
    var sb = new StringBuilder("{\n");
    // The base list is written first and closes with a comma, the extended one without, since it
    // is the last key.
    foreach (bool extended in new[] { false, true })
    {
        sb.Append(extended ? "  \"extendLevelItems\": [\n" : "  \"baseLevelItems\": [\n");
        var list = plans.Where(p => p.Extended == extended).ToList();
        for (int i = 0; i < list.Count; i++)
        {
            var p = list[i];
            sb.Append("    {\n");
            // Names are inserted unescaped, so a plan's text must hold no quotes or backslashes.
            sb.Append($"      \"levelName\": \"{p.ChineseName}\",\n      \"EnglishName\": \"{p.EnglishName}\",\n      \"medalType\": \"{p.Medal}\",\n");
            sb.Append("      \"levelObjs\": [\n");
            for (int n = 1; n <= GroupPlan.Levels; n++)
                sb.Append($"        \"levels/vornask/{p.Folder}/{n:00}\"").Append(n < GroupPlan.Levels ? ",\n" : "\n");
            sb.Append($"      ],\n      \"unlockCoin\": {p.UnlockCoin},\n      \"unlockTicket\": {p.UnlockTicket}\n");
            sb.Append(i + 1 < list.Count ? "    },\n" : "    }\n");
        }
        sb.Append(extended ? "  ]\n" : "  ],\n");
    }
    return sb.Append("}\n").ToString();
}

int Check()
{
    int bad = 0, total = 0;
    var options = new JsonSerializerOptions { IncludeFields = true };
    // The trailing separator is trimmed because GetDirectoryName returns paths without one, and
    // the comparison would otherwise never match.
    var levels = Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories)
        // Levels live in the group folders; the root holds the groups and skins files.
        .Where(f => Path.GetDirectoryName(Path.GetFullPath(f)) != Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar));
    foreach (var file in levels.Order(StringComparer.Ordinal))
    {
        total++;
        string name = Path.GetRelativePath(folder, file);
        var level = JsonSerializer.Deserialize<VornaskLevel>(File.ReadAllText(file), options)!.GetLevel();
        // Null means the level obeys the rules. A level with a problem is reported and skips the
        // costly proof.
        string? problem = SpreadingRules.Problem(level);
        if (problem != null)
        {
            bad++;
            Console.WriteLine($"{name}: {problem}");
            continue;
        }
        double share = SureWinShare(level);
        // One sure-win cell is enough to pass; the band of the level's group is not tested here.
        if (share == 0) bad++;
        Console.WriteLine($"{name}: {level.size.x}x{level.size.y}, {Enemies(level)} enemies, sure-win share {share:0.000}{(share == 0 ? " NO SURE WIN" : "")}");
    }
    // The bad count covers rule problems as well as levels with a share of 0, and either kind
    // makes the result 1.
    Console.WriteLine($"{total} levels, {bad} without a sure win");
    return bad == 0 ? 0 : 1;
}
