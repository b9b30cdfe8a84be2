using System.Diagnostics;
using Engine.Hosting;

namespace Bench;

/// <summary>
/// Frame-time and allocation benchmarks of headless scenes. Run all, or name some:
///   dotnet run -c Release --project bench [-- core ui ...]
/// and the window benchmark (the real window; see <see cref="Window.WindowBenchmark"/>):
///   dotnet run -c Release --project bench -- window [menu glumvane ...]
/// </summary>
public static class Program
{
    static readonly Dictionary<string, Func<FrameBenchmark>> Benchmarks = new()
    {
        ["core"] = () => new CoreObjectsBenchmark(),
        ["ui"] = () => new UiGalleryBenchmark(),
        ["scene3d"] = () => new Scene3DGalleryBenchmark(),
        ["cubes"] = () => new CubeBoardBenchmark(),
        ["menu"] = () => new MenuBenchmark(),
        ["glumvane"] = () => new GameSceneBenchmark("Glumvane"),
        ["kivlash"] = () => new GameSceneBenchmark("Kivlash"),
        ["quibrel"] = () => new GameSceneBenchmark("Quibrel"),
        ["tarnvik"] = () => new GameSceneBenchmark("Tarnvik", warmupFrames: 480),   // the start screen's title and tap prompt take ~6.5 s to settle
        ["vornask"] = () => new GameSceneBenchmark("Vornask"),
        ["mossfen"] = () => new GameSceneBenchmark("Mossfen"),
        ["wembril"] = () => new GameSceneBenchmark("Wembril"),
        ["tesquor"] = () => new GameSceneBenchmark("Tesquor"),
        ["tesquor-drag"] = () => new TesquorDragBenchmark(),
        ["drellup"] = () => new GameSceneBenchmark("Drellup"),
        ["skeltro"] = () => new GameSceneBenchmark("Skeltro"),
        ["frenzal"] = () => new GameSceneBenchmark("Frenzal"),
        ["plimsor"] = () => new GameSceneBenchmark("Plimsor"),
        ["obrunt"] = () => new GameSceneBenchmark("Obrunt"),
        ["zarpick"] = () => new GameSceneBenchmark("Zarpick"),
        ["rays"] = () => new RaycastBoardBenchmark(),
        ["softpile"] = () => new SoftBodyPileBenchmark(),
        ["funnel"] = () => new FunnelBenchmark(),
    };

    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "window") return Window.WindowBenchmark.Run(args[1..]);
        if (args.Length == 2 && args[0] == Window.WindowBenchmark.ChildVerb) return Window.WindowBenchmark.RunOne(args[1]);
        var names = args.Length > 0 ? args : Benchmarks.Keys.ToArray();
        int failures = 0;
        foreach (var name in names)
        {
            if (!Benchmarks.TryGetValue(name, out var make))
            {
                Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", Benchmarks.Keys)}");
                return 2;
            }
            var result = make().Run();
            Console.WriteLine(result);
            if (result.OwnBytesPerFrame > 0) failures++;
        }
        return failures == 0 ? 0 : 1;
    }
}

/// <summary>
/// One line's figures. <see cref="LibraryBytesPerFrame"/> is the part of the allocation made inside
/// the physics library's own step (sets it grows to new sizes); the rest is ours and must be 0.
/// </summary>
public readonly record struct BenchResult(string Name, int Frames, double MeanMs, double P95Ms, double SteadyBytesPerFrame, double StartupMs, double LibraryBytesPerFrame = 0)
{
    public double OwnBytesPerFrame => SteadyBytesPerFrame - LibraryBytesPerFrame;

    public override string ToString() =>
        $"{Name,-16} start {StartupMs,8:0.0} ms   frame mean {MeanMs,7:0.000} ms   p95 {P95Ms,7:0.000} ms   allocated {SteadyBytesPerFrame,8:0.0} B/frame over {Frames} frames"
        + (LibraryBytesPerFrame > 0 ? $" (physics library {LibraryBytesPerFrame:0.0})" : "");
}

/// <summary>Boots a scene headless, warms it up, then times frames and counts the bytes they allocate.</summary>
public abstract class FrameBenchmark
{
    public abstract string Name { get; }
    protected virtual int WarmupFrames => 240;
    protected virtual int MeasuredFrames => 1200;

    protected abstract HeadlessHost Boot();

    /// <summary>One measured frame; a benchmark may add work the headless host skips.</summary>
    protected virtual void Frame(HeadlessHost host) => host.Step();

    public BenchResult Run()
    {
        var startWatch = Stopwatch.StartNew();
        using var host = Boot();
        Engine.Prefs.WriteInBackground = true; // as in the window: the frame hands the save to a writer thread
        host.Step();
        double startup = startWatch.Elapsed.TotalMilliseconds;
        for (int i = 0; i < WarmupFrames; i++) Frame(host);

        var times = new double[MeasuredFrames];
        var sw = new Stopwatch();   // made before counting starts: its 40 B are not the frames'
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long before = GC.GetAllocatedBytesForCurrentThread();
        long libraryBefore = Engine.Physics.PhysicsSystem.LibraryStepBytes;
        for (int i = 0; i < MeasuredFrames; i++)
        {
            sw.Restart();
            Frame(host);
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        long libraryBytes = Engine.Physics.PhysicsSystem.LibraryStepBytes - libraryBefore;
        Array.Sort(times);
        return new BenchResult(Name, MeasuredFrames, times.Average(), times[(int)(MeasuredFrames * 0.95)], bytes / (double)MeasuredFrames, startup,
            libraryBytes / (double)MeasuredFrames);
    }
}
