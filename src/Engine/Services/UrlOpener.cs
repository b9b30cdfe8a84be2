using System.ComponentModel;
using System.Diagnostics;

namespace Engine;

/// <summary>
/// Opens a web page in the user's browser through the system's opener. Only absolute http and
/// https addresses are opened; anything else (file:, javascript:, mailto:, relative paths, empty
/// text) is refused with a log line. In the headless host nothing is started: the address is
/// recorded in <see cref="Opened"/>. Main thread only.
/// </summary>
public static class UrlOpener
{
    static readonly List<string> opened = new();

    /// <summary>
    /// The addresses opened in the headless host since the last clear, in their canonical form
    /// (<see cref="Uri.AbsoluteUri"/>: "https://example.com" is recorded as "https://example.com/").
    /// </summary>
    public static IReadOnlyList<string> Opened => opened;

    /// <summary>True when the address was handed to the system's opener (or recorded, headless).</summary>
    public static bool Open(string url)
    {
        if (!TryAccept(url, out string? absolute, out string? reason))
        {
            Log.Warning($"url: refused to open '{Shorten(url)}': {reason}");
            return false;
        }
        if (Application.IsHeadless)
        {
            opened.Add(absolute);
            return true;
        }
        try
        {
            using var process = Process.Start(StartInfoFor(absolute));
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"url: could not open '{absolute}': {e.Message}");
            return false;
        }
    }

    /// <summary>Accepts absolute http and https addresses with a host; gives back the canonical, escaped form.</summary>
    internal static bool TryAccept(string? url, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? absolute, out string? reason)
    {
        absolute = null;
        if (string.IsNullOrWhiteSpace(url)) { reason = "empty address"; return false; }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) { reason = "not an absolute address"; return false; }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) { reason = $"scheme '{uri.Scheme}' is not http or https"; return false; }
        if (string.IsNullOrEmpty(uri.Host)) { reason = "no host"; return false; }
        absolute = uri.AbsoluteUri;
        reason = null;
        return true;
    }

    /// <summary>
    /// The system opener with the address as one argument; no shell ever parses it. On Windows the
    /// address itself is the file to "execute" through ShellExecute, which hands it to the
    /// registered browser (no command interpreter is involved).
    /// </summary>
    static ProcessStartInfo StartInfoFor(string absolute)
    {
        if (OperatingSystem.IsWindows())
            return new ProcessStartInfo(absolute) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open")
        {
            UseShellExecute = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        info.ArgumentList.Add(absolute);
        return info;
    }

    static string Shorten(string? url) => url == null ? "" : url.Length <= 200 ? url : url[..200] + "…";

    internal static void Clear() => opened.Clear();
}
