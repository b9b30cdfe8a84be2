using Engine;
using Engine.Hosting;

namespace Bench.Window;

/// <summary>
/// Plays scenes in the real window, uncapped, for a fixed number of driven frames each; after
/// each measured frame it draws a frame of <see cref="RaylibReference"/> with as many quads as
/// the scene's frame drew (triangles / 2), so each scene's time is also a ratio to what Raylib
/// alone needs on the same machine at the same moment.
/// </summary>
public static class WindowBenchmark
{
    const int MeasuredFrames = 300;
    const double FrameBudgetMs = 1000.0 / 60;
    const double MostRatio = 2.5;

    public static int Run(string[] names)
    {
        var scenes = names.Length == 0 ? WindowScenes.All : new WindowScene[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            var found = Array.Find(WindowScenes.All, s => s.Name == names[i]);
            if (found == null)
            {
                Console.Error.WriteLine($"unknown window scene '{names[i]}'; known: {string.Join(", ", WindowScenes.All.Select(s => s.Name))}");
                return 2;
            }
            scenes[i] = found;
        }

        Console.WriteLine($"window benchmark: {MeasuredFrames} driven frames a scene, uncapped, {WindowHost.DefaultWidth} × {WindowHost.DefaultHeight}; " +
                          $"reference: raw Raylib, as many {RaylibReference.QuadSize} px textured quads through a render target, a frame after each");
        Console.WriteLine($"{"scene",-16} {"mean ms",8} {"p95 ms",8} {"draws",7} {"tris",7} | {"ref quads",9} {"ref mean",8} {"ref p95",8} | {"ratio",6}");
        int failures = 0;
        // Each scene in a process of its own, as the app runs: a second window in one process
        // draws faster than the first (the software renderer keeps what it made for the first).
        foreach (var scene in scenes)
            if (RunChild(scene.Name) != 0) failures++;
        return failures == 0 ? 0 : 1;
    }

    /// <summary>The child process: measures one scene and prints its line; exits 1 when over the targets.</summary>
    public static int RunOne(string name)
    {
        var scene = Array.Find(WindowScenes.All, s => s.Name == name);
        if (scene == null) return 2;
        var r = Measure(scene);
        if (r == null)
        {
            Console.WriteLine($"{scene.Name,-16} failed (see the log above)");
            return 1;
        }
        double ratio = r.Scene.Mean / Math.Max(1e-6, r.Reference.Mean);
        bool ok = r.Scene.Mean < FrameBudgetMs && ratio <= MostRatio;
        Console.WriteLine($"{scene.Name,-16} {r.Scene.Mean,8:0.00} {r.Scene.P95,8:0.00} {r.Draws,7:0.0} {r.Triangles,7:0} | " +
                          $"{r.Triangles / 2,9:0} {r.Reference.Mean,8:0.00} {r.Reference.P95,8:0.00} | {ratio,5:0.00}x{(ok ? "" : "  over")}");
        return ok ? 0 : 1;
    }

    static int RunChild(string name)
    {
        // Run as "dotnet Bench.dll" or as the Bench executable: start this same program again.
        string self = Environment.ProcessPath ?? "dotnet";
        var start = new System.Diagnostics.ProcessStartInfo(self) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(WindowBenchmark).Assembly.Location);
        start.ArgumentList.Add(ChildVerb);
        start.ArgumentList.Add(name);
        using var child = System.Diagnostics.Process.Start(start);
        if (child == null) return 1;
        child.WaitForExit();
        return child.ExitCode;
    }

    public const string ChildVerb = "window-scene";

    sealed record Result(FrameTimes Scene, FrameTimes Reference, double Draws, double Triangles);

    static Result? Measure(WindowScene scene)
    {
        string folder = Path.Combine(Path.GetTempPath(), "cg-window-bench-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(folder);
        string script = Path.Combine(folder, "bench.script");
        File.WriteAllLines(script, Script(scene));
        var times = new double[MeasuredFrames];
        var referenceTimes = new double[MeasuredFrames];
        int measured = 0;
        long draws = 0, triangles = 0;
        bool setUp = false;
        RaylibReference? reference = null;
        void OnFrame(WindowFrame frame)
        {
            if (frame.Mark == "setup" && !setUp)
            {
                setUp = true;
                scene.Setup?.Invoke();
            }
            if (frame.Mark != "measure" || measured >= MeasuredFrames) return;
            reference ??= new RaylibReference();
            times[measured] = frame.Milliseconds;
            referenceTimes[measured] = reference.DrawFrame((int)Math.Max(1, frame.Triangles / 2));
            measured++;
            draws += frame.DrawCalls;
            triangles += frame.Triangles;
            if (measured == MeasuredFrames)
            {
                reference.Dispose();
                reference = null;
                Application.Quit();
            }
        }
        try
        {
            int exit = WindowHost.Run(new HostSettings
            {
                DataFolder = Path.Combine(folder, "data"),
                Args = new[] { "--scene", scene.Scene, "--drive", script, "--seed", "1" },
                RegisterContent = GameApp.RegisterContent,
                WriteLogFile = false,
                Uncapped = true,
                FrameEnded = OnFrame,
            });
            if (exit != 0 || measured < MeasuredFrames) return null;
            return new Result(FrameTimes.Of(times), FrameTimes.Of(referenceTimes), draws / (double)MeasuredFrames, triangles / (double)MeasuredFrames);
        }
        finally
        {
            reference?.Dispose();
            try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    static IEnumerable<string> Script(WindowScene scene)
    {
        foreach (var line in scene.Prepare ?? WindowScene.DefaultPrepare) yield return line;
        yield return "log setup";
        yield return "seconds 1";
        yield return "log measure";
        // More rounds than the measured frames need; the benchmark quits when it has them.
        var loop = scene.Loop ?? WindowScene.DefaultLoop;
        for (int round = 0; round < MeasuredFrames; round++)
            foreach (var line in loop) yield return line;
    }
}
