using Engine;
using Engine.Hosting;
using Engine.UI;

namespace Framework;

/// <summary>
/// The start-up component of a template game's scene: when it is created it runs the scene's
/// ordered start-up modules, which hang what they create (audio sources, the tween runner,
/// template copies) on its object, and then it removes itself (the object stays).
/// </summary>
public abstract class InitialiserBase<TCopy> : Behaviour where TCopy : IFrameworkCopy
{
    static InitialiserBase() => EngineHost.Resetting += () =>
    {
        SystemCanvas = null;
        InitialiserGameObject = null;
    };

    public ProjectInitSettingsBase<TCopy>? initSettings;
    /// <summary>The scene's canvas for framework overlays.</summary>
    public Canvas? systemCanvas;

    /// <summary>The canvas of the last start-up, for other components.</summary>
    public static Canvas? SystemCanvas;
    /// <summary>The start-up object of the last start-up: the host of the framework's services.</summary>
    public static GameObject? InitialiserGameObject;

    protected override void Awake()
    {
        SystemCanvas = systemCanvas;
        InitialiserGameObject = GameObject;
        if (initSettings == null) Log.Error("[Initialiser]: Init settings are missing; no start-up module runs.");
        else initSettings.Init(this);
        // Failures above were logged; start-up always completes.
        if (!TCopy.Options.InitialiserStays) Destroy(this);
    }
}
