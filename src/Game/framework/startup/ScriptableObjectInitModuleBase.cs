/*
 * Makes a start-up step out of a list of assets, adding no component: unusable entries are logged
 * and passed over.
 */
using Engine;

namespace Framework;

/// <summary>Calls <see cref="IInitialized.Init"/> on each listed designer asset, in order.</summary>
public abstract class ScriptableObjectInitModuleBase<TCopy> : InitModuleBase<TCopy> where TCopy : IFrameworkCopy
{
    public object?[] initObjects = Array.Empty<object?>();

    protected ScriptableObjectInitModuleBase() => moduleName = "Scriptable Object Initialization";

    public override void CreateComponent(InitialiserBase<TCopy> initialiser)
    {
        foreach (var asset in initObjects)
        {
            // An empty slot costs one error line; the assets after it still get their Init.
            if (asset == null)
            {
                Log.Error("[Initialiser]: Scriptable object can't be null!");
                continue;
            }
            if (asset is IInitialized initialized)
            {
                // Logged before Init, so the name is already out if Init throws, which would end
                // the loop.
                if (TCopy.Options.LogsInitialisedAssets) Log.Info(AssetName(asset));
                initialized.Init();
            }
            else Log.Error($"[Initialiser]: Object {AssetName(asset)} should implement IInitialized interface!");
        }
    }

    /// <summary>
    /// Non-engine objects have no Name here, so their class name stands in.
    /// </summary>
    internal static string AssetName(object asset) => asset is EngineObject o ? o.Name : asset.GetType().Name;
}
