namespace Engine;

/// <summary>Process-level facts and events: the data and asset folders, focus and quit.</summary>
public static class Application
{
    static string? dataFolder;

    /// <summary>Where preferences, save files and the log live. Set by the host before boot.</summary>
    public static string DataFolder
    {
        get => dataFolder ??= DefaultDataFolder();
        set => dataFolder = value;
    }

    /// <summary>The folder holding the shipped assets (sprites, fonts, data, levels).</summary>
    public static string AssetFolder { get; set; } = DefaultAssetFolder;

    static string DefaultAssetFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>True in the headless host: no window, no audio device, no pixels.</summary>
    public static bool IsHeadless { get; internal set; } = true;

    /// <summary>Launch options, as given on the command line.</summary>
    public static LaunchOptions Options { get; set; } = new(Array.Empty<string>());

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>Raised with false when the window loses focus and true when it regains it.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>Raised once when the app is about to quit, before preferences are written for the last time.</summary>
    public static event Action? Quitting;

    internal static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    internal static void RaiseFocusChanged(bool focused) => FocusChanged?.Invoke(focused);

    internal static void RaiseQuitting() => Quitting?.Invoke();

    internal static void Reset()
    {
        FocusChanged = null;
        Quitting = null;
        QuitRequested = false;
        TargetFrameRate = 60;
        AssetFolder = DefaultAssetFolder;
    }

    public static string DefaultDataFolder()
    {
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Path.GetTempPath(), "casual-games-data");
        return Path.Combine(root, "CasualGames");
    }
}
