using System.Diagnostics;
using System.Text.Json;
using Engine;
using Engine.Hosting;
using Engine.Levels;
using Zarpick;
using Zarpick.Tools;

// Builds the planned levels, proves each one's pull order in the headless physics over several
// seeds (and that pulling the bottom pins first does not win), replays the survivors in fresh
// processes so a level whose outcome changes from one run of the program to the next is left out,
// then writes the first fifteen of each group: the level scenes, the level assets, the groups and
// the winning pulls the level test replays.
const int Seeds = 4, Processes = 8, PerGroup = 15;

if (args.Length == 2 && args[0] == "check") return Check(args[1]);

var root = args.Length > 0 ? args[0] : FindRepo();
var levels = Path.Combine(root, "src/Game/assets/levels/zarpick");
var groupNames = new[] { ("初拔木钉", "First Pulls"), ("双柱难题", "Twin Towers") };

// 1. Proved in this process.
var candidates = new List<(int group, int plan, LevelScene scene, string[] pulls)>();
var left = new List<string>();
for (int g = 0; g < LevelPlan.Groups.Length; g++)
    for (int i = 0; i < LevelPlan.Groups[g].Length; i++)
    {
        var plan = LevelPlan.Groups[g][i];
        var key = $"plan {g + 1}.{i + 1}";
        var pulls = plan.WinningPulls().ToArray();
        var shipped = Capture(plan, 0, guide: g == 0 && i == 0);
        var problems = LevelValidator.Validate(shipped);
        if (!problems.IsSound) throw new Exception($"{key}: {problems.Summary()}");
        var why = Prove(plan, shipped, g == 0 && i == 0, pulls);
        if (why != null)
        {
            left.Add($"{key}: {why}");
            Console.WriteLine($"{key}: LEFT OUT, {why}");
            continue;
        }
        candidates.Add((g, i, shipped, pulls));
        Console.WriteLine($"{key}: {string.Join(" ", pulls)} wins over {Seeds} seeds");
    }
if (!candidates.Any(c => c.group == 0 && c.plan == 0)) throw new Exception("the first level, with the guide, does not prove");

// 2. Replayed in fresh processes.
var scratch = Directory.CreateTempSubdirectory("zarpick-check-").FullName;
foreach (var c in candidates)
{
    var name = $"{c.group}_{c.plan}";
    File.WriteAllText(Path.Combine(scratch, name + LevelScenes.Extension), LevelSceneJson.Write(c.scene));
    File.WriteAllText(Path.Combine(scratch, name + ".pulls"), string.Join("\n", c.pulls));
}
var outcomes = new System.Collections.Concurrent.ConcurrentBag<(string name, string result)>();
Parallel.For(0, Processes, new ParallelOptions { MaxDegreeOfParallelism = 4 }, _ =>
{
    var start = new ProcessStartInfo(Environment.ProcessPath!, ["check", scratch]) { RedirectStandardOutput = true };
    using var child = Process.Start(start)!;
    string? line;
    while ((line = child.StdOut()) != null)
        if (line.Split(' ') is [var n, var r]) outcomes.Add((n, r));
    child.WaitForExit();
    if (child.ExitCode != 0) throw new Exception($"a check process failed with exit code {child.ExitCode}");
});
Directory.Delete(scratch, true);
var steady = new List<(int group, int plan, LevelScene scene, string[] pulls)>();
foreach (var c in candidates)
{
    var runs = outcomes.Where(o => o.name == $"{c.group}_{c.plan}").Select(o => o.result).ToList();
    if (runs.Count == Processes && runs.All(r => r == "won")) steady.Add(c);
    else
    {
        var why = $"won in {runs.Count(r => r == "won")} of {Processes} fresh processes";
        left.Add($"plan {c.group + 1}.{c.plan + 1}: {why}");
        Console.WriteLine($"plan {c.group + 1}.{c.plan + 1}: LEFT OUT, {why}");
    }
}

// 3. Written: the first fifteen steady levels of each group, numbered in order.
var solutions = new SortedDictionary<string, string[]>(StringComparer.Ordinal);
var groups = new List<object>();
for (int g = 0; g < LevelPlan.Groups.Length; g++)
{
    var folder = $"base{g + 1}";
    foreach (var dir in new[] { Path.Combine(levels, folder), Path.Combine(levels, "scenes", folder) })
    {
        Directory.CreateDirectory(dir);
        foreach (var old in Directory.GetFiles(dir, "*.json")) File.Delete(old);
    }
    var names = new List<string>();
    foreach (var c in steady.Where(c => c.group == g).Take(PerGroup))
    {
        var id = $"{names.Count + 1:00}";
        c.scene.Root.Name = "Level" + id;
        var scene = $"levels/zarpick/scenes/{folder}/{id}";
        File.WriteAllText(Path.Combine(levels, "scenes", folder, id + LevelScenes.Extension), LevelSceneJson.Write(c.scene) + "\n");
        File.WriteAllText(Path.Combine(levels, folder, id + ".json"), JsonSerializer.Serialize(new { url = scene }) + "\n");
        names.Add($"levels/zarpick/{folder}/{id}");
        solutions[scene] = c.pulls;
    }
    Console.WriteLine($"{folder}: {names.Count} levels");
    groups.Add(new
    {
        levelName = groupNames[g].Item1,
        EnglishName = groupNames[g].Item2,
        medalType = g == 0 ? "SilverMedal" : "GoldMedal",
        levelObjs = names,
        unlockCoin = g == 0 ? 0 : 300,
        unlockTicket = g == 0 ? 0 : 1,
    });
}

var indented = new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
File.WriteAllText(Path.Combine(levels, "groups.json"),
    JsonSerializer.Serialize(new { baseLevelItems = groups, extendLevelItems = Array.Empty<object>() }, indented) + "\n");
File.WriteAllText(Path.Combine(levels, "pulls.json"), JsonSerializer.Serialize(solutions, indented) + "\n");
Console.WriteLine("written to " + levels);
if (left.Count > 0) Console.WriteLine($"{left.Count} plans left out:\n  " + string.Join("\n  ", left));
return 0;

static HeadlessHost Boot() => HeadlessHost.Boot("Proof", () =>
{
    GameKit.GameLayers.Install();
    SceneManager.Register("Proof", () => { });
    SceneManager.Register("Menu", () => { });
});

// The level as it ships: built with the real components, captured before any of them wakes.
static LevelScene Capture(LevelPlan plan, int seed, bool guide)
{
    using var host = Boot();
    using var scope = Construction.Begin();
    return LevelSceneCapture.Capture(LevelMaker.Build(plan, "Level", seed, guide));
}

// Null when the pull order wins from every seed's layout and the hasty order (bottom pins first) does not.
static string? Prove(LevelPlan plan, LevelScene shipped, bool guide, string[] pulls)
{
    try
    {
        for (int seed = 0; seed < Seeds; seed++)
        {
            var result = Play(seed == 0 ? shipped : Capture(plan, seed, guide), pulls);
            if (result != "won") return $"seed {seed}: the pull order ends {result}";
        }
        if (plan.IsPuzzle && Play(shipped, pulls.Reverse().ToArray()) == "won")
            return "pulling bottom first wins too; the level is no puzzle";
        return null;
    }
    catch (Exception e)
    {
        return "the physics failed: " + (e.InnerException ?? e).Message;
    }
}

// The child's side of step 2: every level in the folder replayed once, one "<name> <result>" line each.
static int Check(string folder)
{
    foreach (var file in Directory.GetFiles(folder, "*" + LevelScenes.Extension).OrderBy(f => f, StringComparer.Ordinal))
    {
        var name = Path.GetFileName(file)[..^LevelScenes.Extension.Length];
        var pulls = File.ReadAllLines(Path.Combine(folder, name + ".pulls"));
        string result;
        try { result = Play(LevelSceneJson.Read(File.ReadAllText(file), name), pulls); }
        catch (Exception) { result = "physics-failed"; }
        Console.WriteLine($"{name} {result}");
    }
    return 0;
}

// Settles, pulls each pin in turn, then waits for the level to end: "won", "failed" or "unfinished".
// Each run has a host of its own, built and layer-mapped as the game builds a level.
static string Play(LevelScene scene, string[] order)
{
    using var host = Boot();
    GameObject level;
    using (Construction.Begin())
    {
        level = LevelSceneBuilder.Build(scene, "Level");
        TotalControl.Remap(level);
    }
    var game = level.GetComponent<ControleGame>()!;
    host.Advance(0.8f);
    foreach (var name in order)
    {
        if (game.lose) break;
        level.Transform.Find("Pins/" + name)!.GameObject.GetComponent<Pin>()!.MovePin = true;
        host.Advance(1.6f);
        // A lit bomb is left to go off before the next pull, as a player would wait for it.
        for (int f = 0; f < 300 && level.GetComponentsInChildren<Explosion>().Any(b => b.FuseLit); f++) host.Step();
    }
    for (int f = 0; f < 600 && !game.win && !game.lose; f++) host.Step();
    return game.win ? "won" : game.lose ? "failed" : "unfinished";
}

static string FindRepo()
{
    var dir = AppContext.BaseDirectory;
    while (dir != null && !File.Exists(Path.Combine(dir, "CasualGames.slnx"))) dir = Path.GetDirectoryName(dir);
    return dir ?? throw new Exception("run from inside the repository, or pass its path");
}

static class ProcessLines
{
    public static string? StdOut(this Process process) => process.StandardOutput.ReadLine();
}
