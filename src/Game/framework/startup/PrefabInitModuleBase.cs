/*
 * Start-up module that goes through a list of template names in order and instantiates each under
 * the initialiser's transform.
 */
using Engine;

namespace Framework;

/// <summary>Creates a copy of each listed template under the start-up object.</summary>
public abstract class PrefabInitModuleBase<TCopy> : InitModuleBase<TCopy> where TCopy : IFrameworkCopy
{
    /// <summary>Registered template names.</summary>
    public string?[] prefabs = Array.Empty<string?>();

    protected PrefabInitModuleBase() => moduleName = "Custom Prefab Initialization";

    public override void CreateComponent(InitialiserBase<TCopy> initialiser)
    {
        foreach (var prefab in prefabs)
        {
            // A blank entry is logged and skipped, so the names after it still get their copies.
            if (string.IsNullOrEmpty(prefab))
            {
                Log.Error("[Initialiser]: Custom prefab can't be null!");
                continue;
            }
            Templates.TryInstantiate(prefab, initialiser.Transform);
        }
    }
}
