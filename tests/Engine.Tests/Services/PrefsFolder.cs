using Engine;

namespace Engine.Tests.Services;

/// <summary>A fresh temporary data folder with the preferences loaded from it; deleted on dispose.</summary>
public sealed class PrefsFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "cg-prefs-" + Guid.NewGuid().ToString("N")[..12]);

    public string PrefsFile => System.IO.Path.Combine(Path, "prefs.json");

    public PrefsFolder()
    {
        Directory.CreateDirectory(Path);
        Application.DataFolder = Path;
        Log.EchoToConsole = false;
        Log.ResetForTests();
        Prefs.ResetForTests();
        Prefs.Load();
    }

    /// <summary>What a restart does: forget the memory, read the file again.</summary>
    public void Restart()
    {
        Prefs.ResetForTests();
        Prefs.Load();
    }

    public static string[] Warnings() => Log.Recent.Where(l => l.StartsWith("[Warning]", StringComparison.Ordinal)).ToArray();

    public void Dispose()
    {
        Prefs.ResetForTests();
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
