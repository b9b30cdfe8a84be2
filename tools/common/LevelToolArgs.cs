namespace LevelTools;

/// <summary>
/// The command line every level tool takes: <c>generate|check [level folder]</c>, the mode
/// defaulting to check and the folder to the game's shipped levels in this repository.
/// </summary>
static class LevelToolArgs
{
    public static (string Mode, string Folder) Read(string[] args, string game) =>
        (args.Length > 0 ? args[0] : "check",
         args.Length > 1 ? args[1] : Path.Combine(RepoRoot(), "src/Game/assets/levels", game));

    /// <summary>Runs the mode's action: 0 after a generate, check's own code, 2 for an unknown mode.</summary>
    public static int Run(string mode, Action generate, Func<int> check)
    {
        if (mode == "generate")
        {
            generate();
            return 0;
        }
        if (mode == "check") return check();
        Console.Error.WriteLine($"unknown mode '{mode}': use generate or check");
        return 2;
    }

    static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CasualGames.slnx"))) return dir.FullName;
        return Directory.GetCurrentDirectory();
    }
}
