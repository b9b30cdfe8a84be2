using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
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
/// GLFW is not exported from Raylib's library, so the setter is found through the library's
/// symbol table (present in the Linux build). Where it cannot be found the window reads the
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
        try
        {
            var setter = FindCallbackSetter();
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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or FormatException or IndexOutOfRangeException or ArgumentException)
        {
            Log.Warning($"button events unavailable ({e.Message}); clicks are read once a frame");
            return false;
        }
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

    /// <summary>The address of glfwSetMouseButtonCallback in the loaded Raylib library, or null.</summary>
    static void* FindCallbackSetter()
    {
        const string Anchor = "InitWindow";
        const string Wanted = "glfwSetMouseButtonCallback";
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        nint anchor = NativeLibrary.GetExport(library, Anchor);
        string? path = MappedFile(anchor);
        if (path == null) return null;
        var symbols = ElfSymbols.Read(File.ReadAllBytes(path), Anchor, Wanted);
        if (symbols == null || symbols[0] == 0 || symbols[1] == 0) return null;
        // The distance between two symbols is the same in the file and in memory.
        return (void*)(anchor - (nint)symbols[0] + (nint)symbols[1]);
    }

    /// <summary>The file mapped at <paramref name="address"/> in this process.</summary>
    static string? MappedFile(nint address)
    {
        ulong at = (ulong)address;
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            int dash = line.IndexOf('-');
            int space = line.IndexOf(' ');
            if (dash <= 0 || space <= dash) continue;
            ulong from = ulong.Parse(line.AsSpan(0, dash), NumberStyles.HexNumber);
            ulong to = ulong.Parse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber);
            if (at < from || at >= to) continue;
            int slash = line.IndexOf('/');
            return slash < 0 ? null : line[slash..];
        }
        return null;
    }

    /// <summary>Reads symbol values from a 64-bit little-endian ELF file's symbol table.</summary>
    static class ElfSymbols
    {
        const uint SymbolTable = 2;

        public static ulong[]? Read(byte[] file, params string[] names)
        {
            if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F') return null;
            if (file[4] != 2 || file[5] != 1) return null; // 64-bit, little-endian
            ulong sectionsAt = U64(file, 0x28);
            int sectionSize = U16(file, 0x3A), sectionCount = U16(file, 0x3C);
            var found = new ulong[names.Length];
            var wanted = new byte[names.Length][];
            for (int n = 0; n < names.Length; n++) wanted[n] = Encoding.ASCII.GetBytes(names[n]);
            for (int s = 0; s < sectionCount; s++)
            {
                int header = checked((int)sectionsAt + s * sectionSize);
                if (U32(file, header + 4) != SymbolTable) continue;
                int offset = checked((int)U64(file, header + 24));
                int size = checked((int)U64(file, header + 32));
                int entry = checked((int)U64(file, header + 56));
                int strings = checked((int)U64(file, (int)sectionsAt + (int)U32(file, header + 40) * sectionSize + 24));
                if (entry < 24) return null;
                for (int e = offset; e + entry <= offset + size; e += entry)
                {
                    var name = CString(file, strings + (int)U32(file, e));
                    for (int n = 0; n < names.Length; n++)
                        if (found[n] == 0 && name.SequenceEqual(wanted[n])) found[n] = U64(file, e + 8);
                }
            }
            return found;
        }

        static ReadOnlySpan<byte> CString(byte[] file, int at)
        {
            int end = Array.IndexOf(file, (byte)0, at);
            return end < 0 ? ReadOnlySpan<byte>.Empty : file.AsSpan(at, end - at);
        }

        static ushort U16(byte[] b, int at) => BitConverter.ToUInt16(b, at);
        static uint U32(byte[] b, int at) => BitConverter.ToUInt32(b, at);
        static ulong U64(byte[] b, int at) => BitConverter.ToUInt64(b, at);
    }
}
