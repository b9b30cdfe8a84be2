namespace Engine.UI;

/// <summary>Small helpers shared by the UI components.</summary>
internal static class UiObjects
{
    /// <summary>The object's rect transform, replacing a plain transform with one when needed.</summary>
    public static RectTransform RectOf(GameObject go) =>
        go.Transform as RectTransform ?? go.AddComponent<RectTransform>();

    /// <summary>The first enabled component of type T on the object, without allocating.</summary>
    public static T? Enabled<T>(GameObject go) where T : class
    {
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is T t && !c.destroyed && (c is not Behaviour b || b.IsActiveAndEnabled)) return t;
        }
        return null;
    }

    /// <summary>The enabled canvas at the root of the UI tree holding <paramref name="go"/>, or null.</summary>
    public static Canvas? RootCanvasOf(GameObject go)
    {
        Canvas? found = null;
        for (var t = go.Transform; t != null; t = t.Parent)
            if (Enabled<Canvas>(t.GameObject) is { } c) found = c;
        return found;
    }
}
