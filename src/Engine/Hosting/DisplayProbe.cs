using System.Runtime.InteropServices;

namespace Engine.Hosting;

/// <summary>
/// Asks the X server, before the window library does, whether a window can open and how large
/// the screen is: without a display the window library fails inside native code and takes the
/// process down. On systems without X (Windows, macOS) there is nothing to ask.
/// </summary>
internal static unsafe class DisplayProbe
{
    static IntPtr connection;
    static IntPtr closeDisplay;

    /// <summary>
    /// Null when a window may open, else why not; the screen's size in pixels when known (else 0).
    /// The connection stays open until <see cref="Release"/>: an X server with no client left
    /// resets, and a window opened during that reset fails.
    /// </summary>
    public static string? Check(out int screenWidth, out int screenHeight)
    {
        screenWidth = screenHeight = 0;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "no display to open the window on: DISPLAY is not set (run the app in a desktop session, or under xvfb-run)";
        // Left loaded: the window library loads the same library next.
        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11)) return null; // cannot ask; let the window library try
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out IntPtr open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out IntPtr close)
            || !NativeLibrary.TryGetExport(x11, "XDefaultScreen", out IntPtr defaultScreen)
            || !NativeLibrary.TryGetExport(x11, "XDisplayWidth", out IntPtr width)
            || !NativeLibrary.TryGetExport(x11, "XDisplayHeight", out IntPtr height))
            return null;
        Release();
        connection = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero); // NULL: the DISPLAY variable
        if (connection == IntPtr.Zero)
            return $"no display to open the window on: the X display '{display}' cannot be reached";
        int screen = ((delegate* unmanaged<IntPtr, int>)defaultScreen)(connection);
        screenWidth = ((delegate* unmanaged<IntPtr, int, int>)width)(connection, screen);
        screenHeight = ((delegate* unmanaged<IntPtr, int, int>)height)(connection, screen);
        closeDisplay = close;
        return null;
    }

    /// <summary>Closes the probe's connection, once the window has its own.</summary>
    public static void Release()
    {
        if (connection == IntPtr.Zero) return;
        ((delegate* unmanaged<IntPtr, int>)closeDisplay)(connection);
        connection = IntPtr.Zero;
    }
}
