namespace Engine;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>Leveled log to the console and, once a data folder is known, to a file in it.</summary>
public static class Log
{
    static readonly object Gate = new();
    static StreamWriter? file;

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Every line logged since the last reset; tests read it to check that a fault was reported.</summary>
    public static List<string> Recent { get; } = new();
    public static bool EchoToConsole { get; set; } = true;

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        string line = $"[{level}] {message}";
        lock (Gate)
        {
            if (Recent.Count >= 2000) Recent.RemoveRange(0, 1000);
            Recent.Add(line);
            if (EchoToConsole)
            {
                if (level >= LogLevel.Warning) Console.Error.WriteLine(line);
                else Console.WriteLine(line);
            }
            file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
        }
    }

    /// <summary>Starts writing to "log.txt" in the given folder (the previous run's log becomes "log-prev.txt").</summary>
    public static void OpenFile(string folder)
    {
        lock (Gate)
        {
            CloseFile();
            try
            {
                Directory.CreateDirectory(folder);
                string path = Path.Combine(folder, "log.txt");
                if (File.Exists(path)) File.Copy(path, Path.Combine(folder, "log-prev.txt"), true);
                file = new StreamWriter(path, false) { AutoFlush = true };
            }
            catch (Exception e)
            {
                file = null;
                Console.Error.WriteLine($"[Warning] log file unavailable: {e.Message}");
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    internal static void ResetForTests()
    {
        lock (Gate) Recent.Clear();
    }
}
