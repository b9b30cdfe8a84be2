using System.Numerics;
using Engine;

namespace Quibrel;

/// <summary>
/// Puts up the scenery around the board: from the shell's chosen environment skin (with its
/// colours) or from a store product (colours unchanged), and fits its four corner pieces to the level.
/// </summary>
public sealed class EnvironmentController : Behaviour, IEnvironmentChanger
{
    public static EnvironmentController? instance;
    public static EnvironmentSkin? currentEnvironment;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        currentEnvironment = null;
    }

    /// <summary>The environment of the shell's chosen environment skin, with its colour preset.</summary>
    public static void SetEnvironment()
    {
        var templates = GameController.instance?.environmentPrefabs;
        if (templates == null || templates.Count == 0) return;
        Put(templates[Math.Min(ColorController.SelectedEnvironmentId(), templates.Count - 1)]);
        ColorController.NextEnvironmentPreset();
    }

    /// <summary>The environment of a store product; the colours stay those of the shell's choice.</summary>
    public static void SetEnvironment(EnvironmentSkinProduct product) => Put(product.skinPrefab);

    void IEnvironmentChanger.SetEnvironment(EnvironmentSkinProduct product) => SetEnvironment(product);

    static void Put(string template)
    {
        if (currentEnvironment != null && EngineObject.Alive(currentEnvironment)) Destroy(currentEnvironment.GameObject);
        currentEnvironment = null;
        var go = Templates.Instantiate(template);
        currentEnvironment = go.GetComponent<EnvironmentSkin>();
        if (LevelController.CurrentLevel != null) InitLevel(LevelController.CurrentLevel);
    }

    /// <summary>The four pieces on the board's corners; boards over 20 cells in both directions get larger scenery.</summary>
    public static void InitLevel(RollerLevel level)
    {
        var env = currentEnvironment;
        if (env == null) return;
        float s = MathF.Max(1f, Math.Min(level.size.x, level.size.y) / 20f);
        env.LeftEnvironmentScale = s;
        env.TopEnvironmentScale = s;
        env.RightEnvironmentScale = s;
        env.BottomEnvironmentScale = s;
        env.LeftEnvironmentPosition = new Vector3(0f, 0.5f, 0f);
        env.TopEnvironmentPosition = new Vector3(0f, 0.5f, level.size.y);
        env.RightEnvironmentPosition = new Vector3(level.size.x, 0.5f, level.size.y);
        env.BottomEnvironmentPosition = new Vector3(level.size.x, 0.5f, 0f);
    }

    /// <summary>The scale the corner pieces take for a level (at least 1).</summary>
    public static float SideScale(Int2 size) => MathF.Max(1f, Math.Min(size.x, size.y) / 20f);
}
