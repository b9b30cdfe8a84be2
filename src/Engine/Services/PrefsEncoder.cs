using System.Globalization;

namespace Engine;

/// <summary>
/// Writes the preferences document as UTF-8 into a buffer it keeps, so that a save made during
/// play allocates nothing once the buffer has grown to the document's size. One entry per line:
/// line breaks and other control characters inside strings are escaped, so a damaged file can
/// be read back line by line. Lone UTF-16 surrogates, which JSON cannot carry, become U+FFFD.
/// </summary>
internal sealed class PrefsEncoder
{
    byte[] buffer = new byte[4096];
    int length;

    public ReadOnlySpan<byte> Bytes => buffer.AsSpan(0, length);

    /// <summary>Copies the entries in key order into a reused array, so that a writer thread can encode them while the store changes on.</summary>
    public static int Snapshot(List<string> sortedKeys, Dictionary<string, PrefsEntry> entries, ref KeyValuePair<string, PrefsEntry>[] into)
    {
        if (into.Length < sortedKeys.Count) Array.Resize(ref into, Math.Max(sortedKeys.Count, into.Length * 2));
        for (int i = 0; i < sortedKeys.Count; i++) into[i] = new(sortedKeys[i], entries[sortedKeys[i]]);
        return sortedKeys.Count;
    }

    public void Encode(int version, ReadOnlySpan<KeyValuePair<string, PrefsEntry>> sorted)
    {
        length = 0;
        Ascii("{\"version\":"u8);
        Number(version);
        Ascii(",\"entries\":{\n"u8);
        for (int i = 0; i < sorted.Length; i++)
        {
            var (key, e) = sorted[i];
            String(key);
            Ascii(":{\"t\":\""u8);
            switch (e.Kind)
            {
                case PrefsKind.Int:
                    Ascii("i\",\"v\":"u8);
                    Number(e.Int);
                    break;
                case PrefsKind.Float:
                    Ascii("f\",\"v\":"u8);
                    Float(e.Float);
                    break;
                default:
                    Ascii("s\",\"v\":"u8);
                    String(e.Text!);
                    break;
            }
            Ascii(i + 1 < sorted.Length ? "},\n"u8 : "}\n"u8);
        }
        Ascii("}}\n"u8);
    }

    void Ensure(int extra)
    {
        if (length + extra <= buffer.Length) return;
        Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + extra));
    }

    void Ascii(ReadOnlySpan<byte> text)
    {
        Ensure(text.Length);
        text.CopyTo(buffer.AsSpan(length));
        length += text.Length;
    }

    void Byte(byte b)
    {
        Ensure(1);
        buffer[length++] = b;
    }

    void Number(int v)
    {
        Ensure(11);
        v.TryFormat(buffer.AsSpan(length), out int written, default, CultureInfo.InvariantCulture);
        length += written;
    }

    /// <summary>A JSON number in its shortest round-trip form, or one of the strings "NaN", "Infinity", "-Infinity".</summary>
    void Float(float f)
    {
        if (float.IsNaN(f)) { Ascii("\"NaN\""u8); return; }
        if (float.IsPositiveInfinity(f)) { Ascii("\"Infinity\""u8); return; }
        if (float.IsNegativeInfinity(f)) { Ascii("\"-Infinity\""u8); return; }
        Ensure(32);
        f.TryFormat(buffer.AsSpan(length), out int written, "R", CultureInfo.InvariantCulture);
        length += written;
    }

    void String(string s)
    {
        Ensure(s.Length + 2);
        Byte((byte)'"');
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c < 0x80)
            {
                switch (c)
                {
                    case '"': Ascii("\\\""u8); break;
                    case '\\': Ascii("\\\\"u8); break;
                    case '\n': Ascii("\\n"u8); break;
                    case '\r': Ascii("\\r"u8); break;
                    case '\t': Ascii("\\t"u8); break;
                    case '\b': Ascii("\\b"u8); break;
                    case '\f': Ascii("\\f"u8); break;
                    default:
                        if (c < 0x20)
                        {
                            Ascii("\\u00"u8);
                            Byte(Hex(c >> 4));
                            Byte(Hex(c & 0xF));
                        }
                        else Byte((byte)c);
                        break;
                }
                continue;
            }
            int cp = c;
            if (char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) cp = char.ConvertToUtf32(c, s[++i]);
            else if (char.IsSurrogate(c)) cp = 0xFFFD;
            Utf8(cp);
        }
        Byte((byte)'"');
    }

    static byte Hex(int v) => (byte)(v < 10 ? '0' + v : 'a' + v - 10);

    void Utf8(int cp)
    {
        Ensure(4);
        if (cp < 0x800)
        {
            buffer[length++] = (byte)(0xC0 | (cp >> 6));
        }
        else if (cp < 0x10000)
        {
            buffer[length++] = (byte)(0xE0 | (cp >> 12));
            buffer[length++] = (byte)(0x80 | ((cp >> 6) & 0x3F));
        }
        else
        {
            buffer[length++] = (byte)(0xF0 | (cp >> 18));
            buffer[length++] = (byte)(0x80 | ((cp >> 12) & 0x3F));
            buffer[length++] = (byte)(0x80 | ((cp >> 6) & 0x3F));
        }
        buffer[length++] = (byte)(0x80 | (cp & 0x3F));
    }
}
