namespace Engine;

/// <summary>A scene by name; <see cref="Persistent"/> holds the objects kept across loads.</summary>
public readonly record struct Scene(string Name)
{
    public static readonly Scene Persistent = new("(persistent)");
    public bool IsValid => !string.IsNullOrEmpty(Name);
}

/// <summary>Scenes are builders registered by name and loaded at the end of the frame.</summary>
public static class SceneManager
{
    static readonly Dictionary<string, Action> builders = new();
    static string? pendingLoad;

    public static Scene ActiveScene { get; private set; }

    /// <summary>Raised after a scene's builder ran and its objects woke.</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>Raised just before the current scene's objects are destroyed for a load.</summary>
    public static event Action<Scene>? SceneUnloading;

    public static void Register(string name, Action build) => builders[name] = build;

    public static bool IsRegistered(string name) => builders.ContainsKey(name);

    public static IEnumerable<string> RegisteredNames => builders.Keys;

    /// <summary>Asks for a scene; it replaces the current one at the end of this frame.</summary>
    public static void LoadScene(string name)
    {
        if (!builders.ContainsKey(name))
        {
            Log.Error($"scene '{name}' is not registered");
            return;
        }
        pendingLoad = name;
    }

    public static bool IsLoadPending => pendingLoad != null;

    internal static void ProcessPendingLoad()
    {
        if (pendingLoad == null) return;
        string name = pendingLoad;
        pendingLoad = null;
        LoadNow(name);
    }

    /// <summary>Replaces every object but the kept ones with a fresh build of the named scene.</summary>
    internal static void LoadNow(string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            Log.Error($"scene '{name}' is not registered");
            return;
        }
        if (ActiveScene.IsValid) SceneUnloading?.Invoke(ActiveScene);
        World.DestroySceneObjects();
        World.FlushDestroyQueue();
        EngineSystems.SceneChanging();
        ActiveScene = new Scene(name);
        Time.MarkSceneLoaded();
        World.BeginConstruction();
        try { build(); }
        catch (Exception e) { Guard.Report(null, new InvalidOperationException($"scene '{name}' failed to build", e)); }
        finally { World.EndConstruction(); }
        SceneLoaded?.Invoke(ActiveScene);
    }

    internal static void Reset()
    {
        pendingLoad = null;
        ActiveScene = default;
        SceneLoaded = null;
        SceneUnloading = null;
    }
}
