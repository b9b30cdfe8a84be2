namespace Engine.UI;

/// <summary>Finds and calls the components that handle a pointer event, without allocating.</summary>
internal static class UiHandlers
{
    /// <summary>The nearest object from <paramref name="start"/> up that has an enabled handler of type T.</summary>
    public static GameObject? Find<T>(GameObject start) where T : class
    {
        for (var t = start.Transform; t != null; t = t.Parent)
            if (Has<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    static bool Has<T>(GameObject go) where T : class => UiObjects.Enabled<T>(go) != null;

    public static bool IsLive(GameObject go) => EngineObject.Alive(go) && go.ActiveInHierarchy;

    /// <summary>Calls every enabled handler of type T on the object; a handler that throws is reported and the rest still run.</summary>
    public static void Send<T>(GameObject target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (!IsLive(target)) return;
        SendHere(target, data, call);
    }

    public static void SendHere<T>(GameObject target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var list = target.components;
        // A handler may add or remove components; walk by index against the live count.
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is not T handler || c.destroyed || c is Behaviour { IsActiveAndEnabled: false }) continue;
            try { call(handler, data); }
            catch (Exception e) { Guard.Report(c, e); }
        }
    }
}
