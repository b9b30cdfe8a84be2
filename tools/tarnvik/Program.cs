/*
 * Builds the shipped parking levels from the group plans, or proves the ones already on disk.
 * Generating draws random lots from each plan's seed, drops those that fail validation, block too
 * shallowly, cannot be solved or repeat an earlier one, then sorts the survivors, sets their move
 * limits and writes one JSON file each. The tutorial comes last because it is solved from the
 * first level file just written. Checking reads the files back and runs the same validator and
 * solver, so both modes share the reader and the state cap.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tarnvik;
using Tarnvik.Tools;
using LevelTools;

// Usage:
//   dotnet run -c Release --project tools/tarnvik -- generate [level folder]   generate, prove and write every group and the tutorial
//   dotnet run -c Release --project tools/tarnvik -- check [level folder]      validate the shipped files and prove each within its limit
var (mode, folder) = LevelToolArgs.Read(args, "tarnvik");
// Passed to the solver on every call, so a level is checked under the same cap it was generated
// with.
const int MaxStates = 500_000;
const string TutorialLevel = "levels/tarnvik/base1/01";
// IncludeFields lets the serializer fill public fields, and the converter writes enum values by
// name.
var options = new JsonSerializerOptions { IncludeFields = true, Converters = { new JsonStringEnumConverter() } };

return LevelToolArgs.Run(mode, Generate, Check);

void Generate()
{
    foreach (var plan in GroupPlan.All)
    {
        // One seeded generator serves the whole group, so adding, removing or reordering a random
        // draw changes every level after it.
        var random = new Random(plan.Seed);
        var generator = new LotGenerator(random);
        var made = new List<(Level level, int optimum, int depth)>();
        var seen = new HashSet<string>();
        int attempts = 0, nulls = 0, invalid = 0, shallow = 0;
        while (made.Count < GroupPlan.LevelsPerGroup)
        {
            // The cap covers the whole group, not one level. The message counts three kinds of
            // rejection; unsolved and repeated lots only show in the total.
            if (++attempts > 200_000) throw new InvalidOperationException($"{plan.Folder}: too few good levels after {attempts} tries ({made.Count} made; {nulls} unplaced, {invalid} invalid, {shallow} shallow)");
            // Sizes, cars and how deep they block each other rise through the group.
            double t = made.Count / (double)(GroupPlan.LevelsPerGroup - 1);
            int width = Lerp(plan.MinWidth, plan.MaxWidth, t, random);
            int depth = Lerp(plan.MinDepth, plan.MaxDepth, t, random);
            int cars = Lerp(plan.MinCars, plan.MaxCars, t, random);
            int obstacles = Lerp(plan.MinObstacles, plan.MaxObstacles, t, random);
            var level = generator.Make(width, depth, cars, obstacles, plan.VanShare, plan.Gates, plan.StuckCars);
            if (level == null) { nulls++; continue; }
            if (LevelValidator.Validate(level).Count > 0) { invalid++; continue; }
            int blockDepth = LotGenerator.Depth(level);
            // A level whose cars mostly drive straight out is no puzzle.
            int wanted = 2 + (int)Math.Round(t * (plan.MinCars >= 6 ? 3 : 2));
            // Each round of Depth removes at least one car, so depth cannot exceed the car count
            // and the demand is capped there. A deadlocked lot has depth -1 and is dropped here
            // too.
            if (blockDepth < Math.Min(wanted, cars)) { shallow++; continue; }
            var solution = ParkingSolver.Solve(level, MaxStates);
            if (solution == null) continue;
            // Add returns false for a picture already in the set, which keeps repeats out of the
            // group.
            if (!seen.Add(Picture(level))) continue;
            made.Add((level, solution.Count, blockDepth));
        }
        // Cars weigh most, then depth, then obstacles: 8 cars, depth 3 and 1 obstacle give 831,
        // after 7 cars, depth 4 and none at 740. Sorting must come before the limits are set,
        // since they depend on the final position.
        made.Sort((a, b) => (a.level.movableObjects.Length * 100 + a.depth * 10 + a.level.obstacles.Length)
            .CompareTo(b.level.movableObjects.Length * 100 + b.depth * 10 + b.level.obstacles.Length));
        string dir = Path.Combine(folder, plan.Folder);
        Directory.CreateDirectory(dir);
        for (int i = 0; i < made.Count; i++)
        {
            var (level, optimum, blockDepth) = made[i];
            // A step of 0 means no limit. In base1 the first six levels get 0, and the seventh
            // with an optimum of 9 gets 9 + 4 = 13.
            level.step = plan.LimitFor(i, optimum);
            File.WriteAllText(Path.Combine(dir, $"{i + 1:00}.json"), ToJson(level));
            Console.WriteLine($"{plan.Folder}/{i + 1:00} {level.size.x}x{level.size.y} cars {level.movableObjects.Length} " +
                              $"obstacles {level.obstacles.Length} depth {blockDepth} fewest {optimum} limit {(level.step == 0 ? "none" : level.step.ToString())}");
        }
    }
    WriteTutorial();
}

// The first level is guided through the whole of one optimal solution.
void WriteTutorial()
{
    var level = Read(Path.Combine(folder, "base1", "01.json"));
    var solution = ParkingSolver.Solve(level, MaxStates) ?? throw new InvalidOperationException("the guided level has no solution");
    // The lot is only consulted for each car's axis, which together with the move's sign gives the
    // direction to show. No move is played on it.
    var lot = ParkingLot.FromLevel(level);
    var info = new TutorialInfo { level = TutorialLevel };
    foreach (var move in solution)
        info.steps.Add(new TutorialInfo.TutorialStep { carId = move.Car, direction = TutorialSteps.For(lot.Cars[move.Car].AlongZ, move.Sign) });
    var database = new TutorialDatabase { tutorials = { info } };
    // The copy is needed because serializer options lock after their first use, and Read has
    // already used these.
    File.WriteAllText(Path.Combine(folder, "tutorials.json"), JsonSerializer.Serialize(database, new JsonSerializerOptions(options) { WriteIndented = true, IgnoreReadOnlyProperties = true }) + "\n");
}

// Returns 0 when every file passes and 1 otherwise.
int Check()
{
    int bad = 0, total = 0;
    foreach (var plan in GroupPlan.All)
    {
        foreach (var file in Directory.EnumerateFiles(Path.Combine(folder, plan.Folder), "*.json").Order(StringComparer.Ordinal))
        {
            total++;
            string name = Path.GetRelativePath(folder, file);
            var level = Read(file);
            var problems = LevelValidator.Validate(level);
            // Only a level with sound data goes to the solver; a null path then becomes a problem
            // of its own.
            var path = problems.Count == 0 ? ParkingSolver.Solve(level, MaxStates) : null;
            if (problems.Count == 0 && path == null) problems.Add("no win found");
            // A step of 0 is skipped here because it stands for no limit.
            if (path != null && level.step != 0 && path.Count > level.step) problems.Add($"fewest moves {path.Count} exceed the limit {level.step}");
            if (problems.Count > 0)
            {
                bad++;
                Console.WriteLine($"{name}: {string.Join("; ", problems)}");
            }
        }
    }
    Console.WriteLine($"{total - bad} of {total} levels proved");
    return bad == 0 ? 0 : 1;
}

// Deserialize gives null for a file holding just the JSON literal null, and that is turned into an
// exception.
Level Read(string file) => JsonSerializer.Deserialize<Level>(File.ReadAllText(file), options)
    ?? throw new InvalidDataException($"{file} is empty");

// Interpolates and adds a jitter of up to half a unit either way before rounding. With min 4, max
// 6 and t 0.25 the value lies from 4.0 to 5.0, so the result is 4 or 5.
static int Lerp(int min, int max, double t, Random random)
{
    double v = min + (max - min) * t + (random.NextDouble() - 0.5);
    return Math.Clamp((int)Math.Round(v), min, max);
}

// Key for spotting repeats, built in list order. Obstacle angles are left out because the
// generator places every obstacle at angle 0.
static string Picture(Level level)
{
    var sb = new StringBuilder().Append(level.size.x).Append('x').Append(level.size.y);
    foreach (var o in level.obstacles) sb.Append($"|o{o.obstacle},{o.position.x},{o.position.y}");
    foreach (var m in level.movableObjects) sb.Append($"|c{m.movableObject},{m.position.x},{m.position.y},{m.angle}");
    return sb.ToString();
}

// The keys must match the member names Read fills, since Check loads this text again.
static string ToJson(Level level)
{
    var sb = new StringBuilder();
    sb.Append("{\n  \"size\": { \"x\": ").Append(level.size.x).Append(", \"y\": ").Append(level.size.y).Append(" },\n");
    sb.Append("  \"obstacles\": [");
    for (int i = 0; i < level.obstacles.Length; i++)
    {
        var o = level.obstacles[i];
        sb.Append(i == 0 ? "\n" : ",\n").Append($"    {{ \"obstacle\": {o.obstacle}, \"position\": {{ \"x\": {o.position.x}, \"y\": {o.position.y} }}, \"angle\": {o.angle} }}");
    }
    // With no obstacles the bracket closes on the same line, giving an empty list. The car list
    // needs no such case, as every plan asks for at least 3 cars.
    sb.Append(level.obstacles.Length > 0 ? "\n  ],\n" : "],\n");
    sb.Append("  \"movableObjects\": [");
    for (int i = 0; i < level.movableObjects.Length; i++)
    {
        var m = level.movableObjects[i];
        sb.Append(i == 0 ? "\n" : ",\n").Append($"    {{ \"movableObject\": {m.movableObject}, \"position\": {{ \"x\": {m.position.x}, \"y\": {m.position.y} }}, \"angle\": {m.angle} }}");
    }
    sb.Append("\n  ],\n");
    sb.Append("  \"step\": ").Append(level.step).Append("\n}\n");
    return sb.ToString();
}
