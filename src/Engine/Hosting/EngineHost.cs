namespace Engine.Hosting;

/// <summary>Settings shared by both hosts for one boot of the app.</summary>
public sealed class HostSettings
{
    public required string DataFolder { get; init; }
    public string[] Args { get; init; } = Array.Empty<string>();
    public bool Headless { get; init; }
    public int Width { get; init; } = 1080;
    public int Height { get; init; } = 1920;
    /// <summary>Registers the app's scenes and templates; runs after the engine modules are in.</summary>
    public Action? RegisterContent { get; init; }
    /// <summary>The first scene; when null, the "--scene" option or "Menu".</summary>
    public string? FirstScene { get; init; }
    public bool WriteLogFile { get; init; } = true;
    /// <summary>Window host: draw as fast as possible instead of at the target frame rate (a driven run's clock still steps one target frame a frame).</summary>
    public bool Uncapped { get; init; }
    /// <summary>Window host: called after each frame is shown, with its time and draw counts (for the benchmark).</summary>
    public Action<WindowFrame>? FrameEnded { get; init; }
}

/// <summary>Boots and resets the engine; both hosts go through here so they run the same app.</summary>
public static class EngineHost
{
    /// <summary>Engine modules (UI, rendering, physics, tweens, audio) install their systems here.</summary>
    static readonly List<Action> moduleInstallers = new();

    /// <summary>Raised by <see cref="ResetAll"/> so that the app can clear its own static state.</summary>
    public static event Action? Resetting;

    static EngineHost()
    {
        AddModule(UI.UiModule.Install);
        AddModule(Rendering3D.Rendering3DModule.Install);
        AddModule(Physics.PhysicsSystem.Install);
        AddModule(Tweens.TweenSystem.Install);
        AddModule(Audio.AudioSystem.Install);
    }

    public static void AddModule(Action install)
    {
        if (!moduleInstallers.Contains(install)) moduleInstallers.Add(install);
    }

    public static void Boot(HostSettings settings)
    {
        ResetAll();
        MainThread.BindToCurrentThread();
        var options = new LaunchOptions(settings.Args);
        Application.Options = options;
        Application.IsHeadless = settings.Headless;
        Application.DataFolder = settings.DataFolder;
        Directory.CreateDirectory(settings.DataFolder);
        if (settings.WriteLogFile) Log.OpenFile(settings.DataFolder);
        if (options.Get("seed") is { } seed)
        {
            if (int.TryParse(seed, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int s)) Rng.Seed(s);
            else Log.Warning($"--seed '{seed}' is not a number; the run is not seeded");
        }
        Screen.SetSize(settings.Width, settings.Height);
        Prefs.Load();
        Localization.Initialize(options.Get("lang"));
        foreach (var install in moduleInstallers) install();
        // Level files are templates from the start; the app's own templates may replace them.
        Levels.LevelScenes.RegisterFolder(Levels.LevelScenes.ShippedFolder);
        settings.RegisterContent?.Invoke();
        string first = settings.FirstScene ?? options.Get("scene", "Menu");
        if (!SceneManager.IsRegistered(first))
        {
            Log.Error($"scene '{first}' is not registered; registered: {string.Join(", ", SceneManager.RegisteredNames)}");
            first = "Menu";
        }
        SceneManager.LoadNow(first);
    }

    /// <summary>Forgets every object, routine, system and feed, so the next boot starts clean.</summary>
    public static void ResetAll()
    {
        World.Reset();
        Routines.Reset();
        Scheduler.Reset();
        EngineSystems.ResetAll();
        Time.Reset();
        EngineLoop.Reset();
        SceneManager.Reset();
        Resources.ClearCache();
        Levels.LevelScenes.Reset();
        Input.Reset();
        Screen.Reset();
        MainThread.Clear();
        Application.Reset();
        Prefs.ResetForTests();
        Prefs.WriteInBackground = false;
        Vibration.Clear();
        UrlOpener.Clear();
        PointerLocator.Reset();
        Rendering.RenderPipeline.Reset();
        Guard.FaultCount = 0;
        Guard.LastFault = null;
        Resetting?.Invoke();
    }

    public static void Shutdown()
    {
        EngineLoop.Shutdown();
        Log.CloseFile();
    }
}
