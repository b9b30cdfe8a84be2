using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Finds the topmost raycast target under a screen point: canvases from the highest sort order
/// down, and in each the tree in reverse drawing order. A canvas group that does not block
/// raycasts hides its subtree; a mask hides the parts of its children outside it.
/// </summary>
internal static class UiRaycaster
{
    public static Graphic? Raycast(Vector2 screenPoint)
    {
        var canvases = Canvases.InOrder;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || canvas.IsWorldSpace || !canvas.IsRootCanvas) continue;
            var hit = HitNode(canvas.Transform, screenPoint);
            if (hit != null) return hit;
        }
        return null;
    }

    static Graphic? HitNode(Transform t, Vector2 p)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return null;
        if (UiObjects.Enabled<CanvasGroup>(go) is { BlocksRaycasts: false }) return null;
        bool clipped = UiObjects.Enabled<RectMask>(go) is { } mask && !mask.IsVisible(p);
        if (!clipped)
        {
            var children = t.Children;
            for (int i = children.Count - 1; i >= 0; i--)
            {
                var hit = HitNode(children[i], p);
                if (hit != null) return hit;
            }
        }
        var graphic = UiObjects.Enabled<Graphic>(go);
        if (graphic != null && graphic.RaycastTarget && graphic.Raycast(p)) return graphic;
        return null;
    }
}
