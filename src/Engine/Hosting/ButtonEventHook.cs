using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Hosting;

/// <summary>
/// Sees every mouse-button press and release of the window, not only the state once a frame:
/// Raylib keeps one state per button per frame, so a press and release that arrive in the same
/// poll (a short click, a touchpad tap) would never show as down. The hook sits in front of
/// Raylib's own button callback in the window library (GLFW, linked into Raylib's native
/// library), feeds each event to <see cref="Input.Feed.PrimaryEvent"/>, and passes it on.
/// </summary>
/// <remarks>
/// GLFW is not exported from Raylib's library, so the setter is found through
/// <see cref="RaylibSymbols"/> (the Linux build keeps its symbol table). Where it cannot be found the window reads the
/// button state once a frame, as before.
/// </remarks>
internal static unsafe class ButtonEventHook
{
    const int GlfwPress = 1;
    const int GlfwRelease = 0;

    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;

    public static bool IsInstalled { get; private set; }

    /// <summary>Installs the hook on the open window; false (and nothing changed) when this build cannot.</summary>
    public static bool Install()
    {
        if (IsInstalled) return true;
        if (!OperatingSystem.IsLinux()) return false;
        var setter = (void*)RaylibSymbols.Find("glfwSetMouseButtonCallback");
        if (setter == null) return false;
        nint window = (nint)Raylib.GetWindowHandle(); // the GLFW window on Linux
        if (window == 0) return false;
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setter;
        var old = set(window, &OnButton);
        if (old == null)
        {
            // Not the callback Raylib set up: put things back and read states instead.
            set(window, null);
            return false;
        }
        previous = old;
        IsInstalled = true;
        return true;
    }

    /// <summary>Forgets the hook; the window it was on is gone.</summary>
    public static void Reset()
    {
        previous = null;
        IsInstalled = false;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (action == GlfwPress || action == GlfwRelease)
        {
            if (button == (int)MouseButton.Left) Input.Feed.PrimaryEvent(action == GlfwPress);
            else if (button == (int)MouseButton.Right) Input.Feed.SecondaryEvent(action == GlfwPress);
        }
        if (previous != null) previous(window, button, action, mods);
    }

}
