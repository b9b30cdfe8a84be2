using System.Diagnostics;
using System.Text;
using SkiaSharp;
using Xunit.Abstractions;

namespace Game.Tests.EndToEnd;

/// <summary>
/// Runs the real app (Game.dll, built beside the tests) in its window on a <see cref="VirtualDisplay"/>,
/// played by a script (see the window host's script driver), with a fresh data folder and a
/// folder for its screenshots.
/// </summary>
public sealed class WindowRunner(VirtualDisplay display, ITestOutputHelper output)
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(60);

    /// <summary>
    /// A run's timeout is what an idle machine needs with room to spare; CI machines are shared,
    /// so a run may take this many times as long while it still makes progress.
    /// </summary>
    public const int LoadAllowance = 6;

    /// <summary>A run that prints nothing and saves no screenshot for this long has hung, however busy the machine.</summary>
    public static readonly TimeSpan StallLimit = TimeSpan.FromMinutes(3);

    /// <summary>Variables set for the app after the runner's own; a null value removes one (DISPLAY, say).</summary>
    public Dictionary<string, string?> Environment { get; } = new();

    /// <summary>Runs the script to the app's exit; extra launch options follow the runner's own.</summary>
    public WindowRun Run(string script, params string[] options) => Run(script, DefaultTimeout, options);

    public WindowRun Run(string script, TimeSpan timeout, params string[] options)
    {
        var run = new WindowRun();
        File.WriteAllText(run.ScriptFile, script);
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = run.Folder,
        };
        start.ArgumentList.Add(GameDll());
        foreach (string arg in new[] { "--data-dir", run.DataFolder, "--drive", run.ScriptFile, "--shots", run.ShotsFolder }) start.ArgumentList.Add(arg);
        foreach (string arg in options) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display.Display;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        foreach (var (name, value) in Environment)
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        output.WriteLine($"DISPLAY={display.Display} {start.FileName} {string.Join(' ', start.ArgumentList)}");

        using var process = new Process { StartInfo = start };
        var text = new StringBuilder();
        long lastOutput = System.Environment.TickCount64;
        void Collect(object _, DataReceivedEventArgs e)
        {
            if (e.Data == null) return;
            Interlocked.Exchange(ref lastOutput, System.Environment.TickCount64);
            lock (text) text.AppendLine(e.Data);
        }
        process.OutputDataReceived += Collect;
        process.ErrorDataReceived += Collect;
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        bool exited = WaitWhileProgressing(process, run, timeout * LoadAllowance, () => Interlocked.Read(ref lastOutput));
        if (!exited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(5000);
        }
        else process.WaitForExit(); // drains the output readers
        lock (text) run.Output = text.ToString();
        run.ExitCode = exited ? process.ExitCode : null;
        run.TimedOut = !exited;
        output.WriteLine(run.Describe());
        return run;
    }

    /// <summary>
    /// Waits for the app to exit while it shows signs of life (output, new screenshots); false
    /// when it stalled for <see cref="StallLimit"/> or ran past <paramref name="limit"/>.
    /// </summary>
    static bool WaitWhileProgressing(Process process, WindowRun run, TimeSpan limit, Func<long> lastOutput)
    {
        long start = System.Environment.TickCount64;
        int shots = 0;
        long lastShot = start;
        while (!process.WaitForExit(1000))
        {
            long now = System.Environment.TickCount64;
            int n = Directory.Exists(run.ShotsFolder) ? Directory.GetFiles(run.ShotsFolder).Length : 0;
            if (n != shots)
            {
                shots = n;
                lastShot = now;
            }
            long quiet = now - Math.Max(Math.Max(lastOutput(), lastShot), start);
            if (quiet > StallLimit.TotalMilliseconds || now - start > limit.TotalMilliseconds) return false;
        }
        return true;
    }

    static string GameDll()
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "Game.dll");
        return File.Exists(dll) ? dll : throw new FileNotFoundException($"Game.dll is not beside the tests in {AppContext.BaseDirectory}; build the solution first");
    }

    /// <summary>The dotnet executable running these tests (the CLI says which), else the one on PATH.</summary>
    static string DotnetHost()
    {
        string? host = System.Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        string? self = System.Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}

/// <summary>One finished run of the app: its exit, what it printed, its log and its screenshots.</summary>
public sealed class WindowRun : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("cg-window-").FullName;
    public string DataFolder => Path.Combine(Folder, "data");
    public string ShotsFolder => Path.Combine(Folder, "shots");
    public string ScriptFile => Path.Combine(Folder, "script.txt");

    /// <summary>Null when the run was killed for hanging or taking far too long.</summary>
    public int? ExitCode { get; internal set; }
    public bool TimedOut { get; internal set; }
    /// <summary>Standard output and error, interleaved.</summary>
    public string Output { get; internal set; } = "";

    /// <summary>The app's log file.</summary>
    public string Log
    {
        get
        {
            string path = Path.Combine(DataFolder, "log.txt");
            return File.Exists(path) ? File.ReadAllText(path) : "(no log file)";
        }
    }

    public void AssertExitCode(int expected) =>
        Assert.True(!TimedOut && ExitCode == expected, Describe($"expected exit code {expected}"));

    /// <summary>A screenshot the script took, decoded; fails with the run's output when it is missing.</summary>
    public SKBitmap Shot(string name)
    {
        string path = Path.Combine(ShotsFolder, name);
        Assert.True(File.Exists(path), Describe($"no screenshot {name}"));
        return SKBitmap.Decode(path) ?? throw new InvalidDataException(Describe($"{name} is not a readable image"));
    }

    /// <summary>The run in a few lines, for failure messages.</summary>
    public string Describe(string? problem = null)
    {
        var s = new StringBuilder();
        if (problem != null) s.AppendLine(problem);
        s.AppendLine(TimedOut ? "the app stalled or ran far past its time and was killed" : $"exit code {ExitCode}");
        s.AppendLine("--- output ---").AppendLine(Tail(Output));
        s.AppendLine("--- log ---").AppendLine(Tail(Log));
        return s.ToString();
    }

    static string Tail(string text) => text.Length <= 6000 ? text : "…" + text[^6000..];

    public void Dispose()
    {
        try { Directory.Delete(Folder, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
