using Xunit.Abstractions;

namespace Game.Tests.EndToEnd;

/// <summary>
/// Launch options as a new user types them: the fatal ones end the app before any window with a
/// clear message and their exit code; the others warn and the app runs on.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LaunchOptionE2E(VirtualDisplay display, ITestOutputHelper output)
{
    const string NoWindow = "";

    /// <summary>
    /// Options ("{file}" is an existing file), the DISPLAY to run with ("-" for none, null for the
    /// virtual one), the exit code, a line the output must hold, and the window's size, or none.
    /// </summary>
    public static TheoryData<string, string?, int, string, string> Options => new()
    {
        { "--data-dir {file}", null, 2, "is a file, not a folder", NoWindow },
        { "--data-dir {file}/saves", null, 2, "which is a file", NoWindow },
        { "--data-dir", null, 2, "--data-dir needs a folder", NoWindow },
        { "--drive {file}.missing", null, 3, "could not be read", NoWindow },
        { "", "-", 1, "DISPLAY is not set", NoWindow },
        { "", ":9999", 1, "the X display ':9999' cannot be reached", NoWindow },
        { "--width 99999 --height 99999", null, 0, "--width 99999 is more than the screen can show; using 720", "720 × 1280" },
        { "--width 2147483647", null, 0, "more than the screen can show", "720 × 960" },
        { "--width 10 --height -5", null, 0, "--height -5 is less than the window may be; using 320", "180 × 320" },
        { "--width wide", null, 0, "--width 'wide' is not a number; using 540", "540 × 960" },
        { "--seed x12", null, 0, "--seed 'x12' is not a number; the run is not seeded", "540 × 960" },
        { "--lang Klingon", null, 0, "--lang 'Klingon' is not a known language", "540 × 960" },
        { "--scene Nowhere", null, 0, "scene 'Nowhere' is not registered", "540 × 960" },
    };

    [WindowTheory]
    [MemberData(nameof(Options))]
    public void A_launch_option_that_cannot_be_used_ends_the_app_before_any_window(
        string options, string? displayVariable, int exitCode, string message, string window)
    {
        string folder = Directory.CreateTempSubdirectory("cg-launch-").FullName;
        try
        {
            string file = Path.Combine(folder, "a-file");
            File.WriteAllText(file, "not a folder");
            var runner = new WindowRunner(display, output);
            if (displayVariable != null) runner.Environment["DISPLAY"] = displayVariable == "-" ? null : displayVariable;
            string[] args = options.Replace("{file}", file).Split(' ', StringSplitOptions.RemoveEmptyEntries);

            using var run = runner.Run("frames 3\nquit\n", args);

            run.AssertExitCode(exitCode);
            Assert.True(run.Output.Contains(message), run.Describe($"no line with \"{message}\""));
            if (window == NoWindow) Assert.False(run.Output.Contains("window opened"), run.Describe("a window opened"));
            else Assert.True(run.Output.Contains($"window opened: {window}"), run.Describe($"no {window} window"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
