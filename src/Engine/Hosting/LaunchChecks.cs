namespace Engine.Hosting;

/// <summary>
/// What must hold before a window opens: a data folder the app can write, and a display. A
/// launch that fails one of them ends at once with a clear message and a non-zero exit code.
/// </summary>
public static class LaunchChecks
{
    /// <summary>A launch option names something that cannot be used (a data folder that is a file, say).</summary>
    public const int BadOptionExitCode = 2;
    /// <summary>No window can be opened here (no display).</summary>
    public const int NoWindowExitCode = 1;

    /// <summary>
    /// The data folder as a full path, made when missing; null with the reason when it cannot be
    /// used: it is a file, lies under a file, or cannot be written.
    /// </summary>
    public static string? UsableDataFolder(string folder, bool fromOption, out string problem)
    {
        string named = fromOption ? $"--data-dir '{folder}'" : $"the data folder '{folder}'";
        string hint = fromOption ? "" : "; name another with --data-dir <folder>";
        problem = "";
        if (folder.Length == 0)
        {
            problem = "--data-dir needs a folder";
            return null;
        }
        string full;
        try { full = Path.GetFullPath(folder); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            problem = $"{named} is not a usable path: {e.Message}{hint}";
            return null;
        }
        if (File.Exists(full))
        {
            problem = $"{named} is a file, not a folder{hint}";
            return null;
        }
        for (string? up = Path.GetDirectoryName(full); up != null; up = Path.GetDirectoryName(up))
        {
            if (!File.Exists(up)) continue;
            problem = $"{named} lies under '{up}', which is a file{hint}";
            return null;
        }
        try { Directory.CreateDirectory(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            problem = $"{named} cannot be made: {e.Message}{hint}";
            return null;
        }
        // Creating a folder that exists succeeds even when it is read-only: try a file in it.
        string probe = Path.Combine(full, $".write-test-{Environment.ProcessId}");
        try
        {
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            problem = $"{named} cannot be written: {e.Message}{hint}";
            return null;
        }
        return full;
    }
}
