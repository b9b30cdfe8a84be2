using Engine;
using Engine.Hosting;

/// <summary>
/// Where the shell core's toast lines go. The shared UI container sets <see cref="show"/> to its
/// toast call when it is created; until then a toast is only logged.
/// </summary>
public static class ShellToast
{
    static ShellToast() => EngineHost.Resetting += () => show = null;

    public static Action<string>? show;

    /// <summary>Main thread only.</summary>
    public static void Show(string text)
    {
        if (show != null) show(text);
        else Log.Info($"toast: {text}");
    }
}
