using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Engine.Hosting;

/// <summary>
/// Addresses of functions and variables inside the loaded Raylib library that it does not
/// export (the window library and the GL loader are linked into it), read from the library
/// file's symbol table. Only the Linux build keeps that table; elsewhere nothing is found.
/// </summary>
internal static class RaylibSymbols
{
    const string Anchor = "InitWindow"; // exported, so its address in memory is known

    static bool read;
    static readonly Dictionary<string, ulong> values = new();
    static nint bias;

    /// <summary>The address of <paramref name="name"/> in this process, or 0 when it cannot be found.</summary>
    public static nint Find(string name)
    {
        if (!read) ReadOnce();
        return values.TryGetValue(name, out ulong value) && value != 0 ? bias + (nint)value : 0;
    }

    static void ReadOnce()
    {
        read = true;
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            nint anchor = NativeLibrary.GetExport(library, Anchor);
            string? path = MappedFile(anchor);
            if (path == null) return;
            ElfSymbols.Read(File.ReadAllBytes(path), values);
            // The distance between two symbols is the same in the file and in memory.
            if (!values.TryGetValue(Anchor, out ulong anchorValue) || anchorValue == 0) values.Clear();
            else bias = anchor - (nint)anchorValue;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException
                                      or FormatException or OverflowException or ArgumentException)
        {
            Log.Warning($"the Raylib library's symbols could not be read: {e.Message}");
            values.Clear();
        }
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

    /// <summary>Reads the named symbols of a 64-bit little-endian ELF file's symbol table.</summary>
    static class ElfSymbols
    {
        const uint SymbolTable = 2;

        public static void Read(byte[] file, Dictionary<string, ulong> into)
        {
            if (file.Length < 64 || file[0] != 0x7F || file[1] != (byte)'E' || file[2] != (byte)'L' || file[3] != (byte)'F') return;
            if (file[4] != 2 || file[5] != 1) return; // 64-bit, little-endian
            int sections = checked((int)U64(file, 0x28));
            int sectionSize = U16(file, 0x3A), sectionCount = U16(file, 0x3C);
            for (int s = 0; s < sectionCount; s++)
            {
                int header = checked(sections + s * sectionSize);
                if (U32(file, header + 4) != SymbolTable) continue;
                int offset = checked((int)U64(file, header + 24));
                int size = checked((int)U64(file, header + 32));
                int entry = checked((int)U64(file, header + 56));
                int strings = checked((int)U64(file, sections + (int)U32(file, header + 40) * sectionSize + 24));
                if (entry < 24) return;
                for (int e = offset; e + entry <= offset + size; e += entry)
                {
                    int name = strings + (int)U32(file, e);
                    int end = Array.IndexOf(file, (byte)0, name);
                    if (end <= name) continue;
                    ulong value = U64(file, e + 8);
                    if (value != 0) into.TryAdd(Encoding.ASCII.GetString(file, name, end - name), value);
                }
            }
        }

        static ushort U16(byte[] b, int at) => BitConverter.ToUInt16(b, at);
        static uint U32(byte[] b, int at) => BitConverter.ToUInt32(b, at);
        static ulong U64(byte[] b, int at) => BitConverter.ToUInt64(b, at);
    }
}
