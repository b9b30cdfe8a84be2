namespace Engine;

/// <summary>
/// Object templates: builders registered by name. Each copy is a fresh tree, and its
/// behaviours wake only once the whole tree is built and placed.
/// </summary>
public static class Templates
{
    static readonly Dictionary<string, Func<GameObject>> builders = new();

    public static void Register(string name, Func<GameObject> build) => builders[name] = build;

    public static bool Has(string name) => builders.ContainsKey(name);

    public static GameObject Instantiate(string name, Transform? parent = null)
    {
        if (!builders.TryGetValue(name, out var build))
            throw new KeyNotFoundException($"template '{name}' is not registered");
        return Construction.Build(build, parent);
    }

    public static GameObject? TryInstantiate(string name, Transform? parent = null)
    {
        if (!builders.ContainsKey(name))
        {
            Log.Error($"template '{name}' is not registered");
            return null;
        }
        return Instantiate(name, parent);
    }
}

/// <summary>Builds object trees whose behaviours wake together after the build.</summary>
public static class Construction
{
    public static GameObject Build(Func<GameObject> build, Transform? parent = null)
    {
        World.BeginConstruction();
        try
        {
            var root = build();
            if (parent != null) root.Transform.SetParent(parent, false);
            return root;
        }
        finally { World.EndConstruction(); }
    }

    /// <summary>A scope for ad-hoc building: dispose it when the tree is complete.</summary>
    public static Scope Begin()
    {
        World.BeginConstruction();
        return new Scope();
    }

    public readonly struct Scope : IDisposable
    {
        public void Dispose() => World.EndConstruction();
    }
}
