using Engine;

namespace Framework;

/// <summary>The ordered list of start-up modules of a template game's scene.</summary>
public abstract class ProjectInitSettingsBase<TCopy> where TCopy : IFrameworkCopy
{
    /// <summary>Run in array order, so an asset that uses the audio controller comes after the audio module.</summary>
    public InitModuleBase<TCopy>?[] initModules = Array.Empty<InitModuleBase<TCopy>?>();
    /// <summary>The initialiser that ran the modules.</summary>
    public InitialiserBase<TCopy>? Initialiser;
    protected bool isInitialized;

    /// <summary>Runs every module in order; a module that fails is logged and the next one still runs.</summary>
    public void Init(InitialiserBase<TCopy> initialiser)
    {
        Initialiser = initialiser;
        foreach (var module in initModules)
        {
            if (module == null) continue;
            try { module.CreateComponent(initialiser); }
            catch (Exception e)
            {
                Log.Error($"[Initialiser]: Module \"{module.moduleName}\" failed: {e.Message}");
                Guard.Report(initialiser, e);
            }
        }
        isInitialized = true;
    }

    public void Destroy() => isInitialized = false;
}
