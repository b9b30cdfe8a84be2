using Engine;
using Engine.Hosting;

namespace Framework;

/// <summary>
/// The value-animation runner of a template game's scene. The engine advances every tween
/// itself; the runner marks that the service was started for this scene and keeps the start-up
/// module's list sizes. The game that must start afresh on its next visit clears <see cref="instance"/>.
/// </summary>
public abstract class TweenRunnerBase<TCopy> : Behaviour where TCopy : IFrameworkCopy
{
    static TweenRunnerBase() => EngineHost.Resetting += () => instance = null;

    public static TweenRunnerBase<TCopy>? instance;

    public int updateCapacity = 300;
    public int fixedCapacity = 30;
    public int lateCapacity;
    public bool systemLogs;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        if (systemLogs) Log.Info($"[Tween Runner]: started for {TCopy.Options.GameName} (lists {updateCapacity}, {fixedCapacity}, {lateCapacity})");
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
