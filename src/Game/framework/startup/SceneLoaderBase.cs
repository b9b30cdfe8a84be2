using Engine;
using Engine.Hosting;

namespace Framework;

/// <summary>
/// The scene loader a start-up module adds: it loads scenes by name for the game and reports
/// every scene change, just before the old scene's objects go, so that savers can still save.
/// </summary>
public abstract class SceneLoaderBase<TCopy> : Behaviour where TCopy : IFrameworkCopy
{
    static SceneLoaderBase() => EngineHost.Resetting += () => OnSceneChanged = null;

    /// <summary>Raised with the scene being left.</summary>
    public static event Action<Scene>? OnSceneChanged;

    bool listening;

    /// <summary>The start-up module's call: from now on scene changes are reported.</summary>
    public void Init()
    {
        if (listening) return;
        listening = true;
        SceneManager.SceneUnloading += Report;
    }

    public static void LoadScene(string name) => SceneManager.LoadScene(name);

    void Report(Scene leaving) => OnSceneChanged?.Invoke(leaving);

    protected override void OnDestroy()
    {
        if (listening) SceneManager.SceneUnloading -= Report;
        listening = false;
    }
}

/// <summary>Adds the copy's scene loader to the start-up object and starts it.</summary>
public abstract class SceneLoaderInitModuleBase<TCopy, TLoader> : InitModuleBase<TCopy>
    where TCopy : IFrameworkCopy
    where TLoader : SceneLoaderBase<TCopy>, new()
{
    protected SceneLoaderInitModuleBase() => moduleName = "Scene Loader";

    public override void CreateComponent(InitialiserBase<TCopy> initialiser) =>
        initialiser.GameObject.AddComponent<TLoader>().Init();
}
