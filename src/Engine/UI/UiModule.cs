using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Installs the UI into the engine at boot: layout, pointer events, drawing, and pressing UI objects by path.</summary>
public static class UiModule
{
    public static void Install()
    {
        EngineSystems.Add(new UiLayoutSystem());
        EngineSystems.Add(new UiEventSystem());
        RenderPipeline.Add(UiRenderPass.Instance);
        PointerLocator.Add(Locate);
    }

    /// <summary>The screen centre of an active UI object's rectangle, for pressing it by path; null for other objects.</summary>
    static Vector2? Locate(GameObject go)
    {
        if (!go.ActiveInHierarchy || go.Transform is not RectTransform rt) return null;
        if (UiObjects.RootCanvasOf(go) is not { IsWorldSpace: false }) return null; // world-space panels take no presses
        UiLayoutSystem.Refresh();
        return rt.ScreenCenter;
    }
}
