namespace Framework;

/// <summary>One step of a template game's start-up: it creates a service on the start-up object.</summary>
public abstract class InitModuleBase<TCopy> where TCopy : IFrameworkCopy
{
    public string moduleName = "";

    /// <summary>Creates the module's service; the initialiser gives the start-up object.</summary>
    public abstract void CreateComponent(InitialiserBase<TCopy> initialiser);
}
