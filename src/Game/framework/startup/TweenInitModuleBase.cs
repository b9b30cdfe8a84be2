/*
 * Hands the start-up module's list sizes and log switch to the runner it adds, which keeps them
 * for its start message.
 */
namespace Framework;

/// <summary>Adds the value-animation runner to the start-up object.</summary>
public abstract class TweenInitModuleBase<TCopy, TRunner> : InitModuleBase<TCopy>
    where TCopy : IFrameworkCopy
    where TRunner : TweenRunnerBase<TCopy>, new()
{
    public int updateCapacity = 300;
    public int fixedCapacity = 30;
    public int lateCapacity;
    public bool systemLogs;

    protected TweenInitModuleBase() => moduleName = "Tween Runner";

    public override void CreateComponent(InitialiserBase<TCopy> initialiser)
    {
        var runner = initialiser.GameObject.AddComponent<TRunner>();
        // Overwrites the runner's own defaults; this must happen before its Start, which reads all
        // four values.
        runner.updateCapacity = updateCapacity;
        runner.fixedCapacity = fixedCapacity;
        runner.lateCapacity = lateCapacity;
        runner.systemLogs = systemLogs;
    }
}
