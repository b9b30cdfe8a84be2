using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Rendering3D;

/// <summary>Installs 3D rendering into the engine: the render pass, the reset of its state and the pointer locator.</summary>
public static class Rendering3DModule
{
    static Scene3DPass? pass;

    /// <summary>Runs at every boot (see <see cref="EngineHost.AddModule"/>).</summary>
    public static void Install()
    {
        EngineSystems.Add(new Rendering3DSystem());
        RenderFrame.InstancedDrawing = !Application.Options.Has("no-instancing");
        RenderFrame.LoggedInstancing = false;
        pass = new Scene3DPass();
        RenderPipeline.Add(pass);
        PointerLocator.Add(Locate);
    }

    /// <summary>
    /// The screen point of the centre of an object's renderer bounds (with its children's) as the
    /// main camera sees it; null when there is no camera or the point is behind it or off screen.
    /// </summary>
    public static Vector2? Locate(GameObject go)
    {
        if (!go.ActiveInHierarchy || Camera.Main is not { } camera) return null;
        if (!TryGetBounds(go, out var bounds)) return null;
        var p = camera.WorldToScreenPoint(bounds.Center);
        if (p.Z <= 0f || p.X < 0 || p.Y < 0 || p.X > Screen.Width || p.Y > Screen.Height) return null;
        return new Vector2(p.X, p.Y);
    }

    static bool TryGetBounds(GameObject go, out Bounds bounds)
    {
        var own = go.GetComponent<Renderer>();
        if (own != null && own.IsActiveAndEnabled && own.TryGetWorldBounds(out bounds)) return true;
        bool any = false;
        bounds = default;
        foreach (var r in go.GetComponentsInChildren<Renderer>())
        {
            if (!r.IsActiveAndEnabled || !r.TryGetWorldBounds(out var b)) continue;
            if (any) bounds.Encapsulate(b);
            else bounds = b;
            any = true;
        }
        return any;
    }

    sealed class Rendering3DSystem : EngineSystem
    {
        public override void LateUpdate() => RibbonMesh.ApplyPending();

        public override void Reset()
        {
            RibbonMesh.ResetPending();
            if (RenderPipeline.HasContext) pass?.Unload();
            pass = null;
            Camera.ResetAll();
            Light.ResetAll();
            Renderer.Enabled3D.Clear();
            Shader.ResetLoaded();
            SceneLighting.Reset();
            ParticleSystem.ResetRandom();
        }
    }
}
