using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The key-value preferences store: ints, floats and strings under case-sensitive keys, kept in
/// memory and written to one JSON file in <see cref="Application.DataFolder"/> when something
/// changed (at the end of the frame, on <see cref="Save"/> and on quit). Main thread only.
/// </summary>
/// <remarks>
/// <para>File format (<c>prefs.json</c>), UTF-8 without a byte-order mark, one entry per line:</para>
/// <code>
/// {"version":1,"entries":{
/// "Coin":{"t":"i","v":12},
/// "MusicVolume":{"t":"f","v":0.5},
/// "UserName":{"t":"s","v":"小明"}
/// }}
/// </code>
/// <para>
/// <c>t</c> is the kind: <c>"i"</c> a 32-bit integer, <c>"f"</c> a 32-bit float (a JSON number in
/// its shortest round-trip form, or one of the strings <c>"NaN"</c>, <c>"Infinity"</c>,
/// <c>"-Infinity"</c>, which JSON numbers cannot express), <c>"s"</c> a string. Entries are sorted
/// by key (ordinal). Lone UTF-16 surrogates, which JSON cannot carry, are written as U+FFFD.
/// </para>
/// <para>
/// Reading is done with <see cref="JsonDocument"/> and accepts only the shapes above. A damaged
/// file never stops the app: when the document parses, each malformed entry (unknown kind, value
/// of the wrong JSON type, out of range) is skipped on its own; when it does not parse (cut short,
/// garbage bytes) the lines are parsed one by one, so every complete entry before the damage is
/// kept. Either way one warning is logged, the damaged file is copied to
/// <c>prefs.json.damaged</c>, and the store is marked changed so that a clean file replaces it.
/// </para>
/// <para>
/// Kinds are separate: reading a key with another kind's getter (GetFloat on an int, say) returns
/// the caller's default and logs a warning (once per key until it is set again); the stored value
/// is left alone.
/// </para>
/// <para>
/// Writes are atomic: <c>prefs.json.tmp</c> is written and flushed to the disk, then renamed over
/// <c>prefs.json</c>. A <c>.tmp</c> left by an interrupted write is deleted at load; the previous
/// <c>prefs.json</c> is what loads.
/// </para>
/// </remarks>
public static class Prefs
{
    internal const string FileName = "prefs.json";
    const int FormatVersion = 1;
    const int RetryAfterFailureMs = 1000;

    enum Kind : byte { Int, Float, String }

    readonly struct Entry
    {
        public readonly Kind Kind;
        public readonly int Int;
        public readonly float Float;
        public readonly string? Text;

        Entry(Kind kind, int i, float f, string? s) { Kind = kind; Int = i; Float = f; Text = s; }

        public static Entry OfInt(int v) => new(Kind.Int, v, 0f, null);
        public static Entry OfFloat(float v) => new(Kind.Float, 0, v, null);
        public static Entry OfString(string v) => new(Kind.String, 0, 0f, v);

        /// <summary>Same kind and value; floats compare by bits, so NaN equals NaN and 0 differs from -0.</summary>
        public bool SameAs(in Entry other) => Kind == other.Kind && Kind switch
        {
            Kind.Int => Int == other.Int,
            Kind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
            _ => string.Equals(Text, other.Text, StringComparison.Ordinal),
        };
    }

    static readonly Dictionary<string, Entry> Entries = new(StringComparer.Ordinal);
    static readonly HashSet<string> KindWarned = new(StringComparer.Ordinal);
    static bool dirty;
    static bool lastWriteFailed;
    static long retryAfterTick;

    internal static string FilePath => Path.Combine(Application.DataFolder, FileName);
    internal static string TempPath => FilePath + ".tmp";
    internal static string DamagedCopyPath => FilePath + ".damaged";

    /// <summary>True when something changed since the last successful write.</summary>
    internal static bool IsDirty => dirty;

    // ---- reading ---------------------------------------------------------------------------

    public static int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, Kind.Int, out var e) ? e.Int : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, Kind.Float, out var e) ? e.Float : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        TryGet(key, Kind.String, out var e) ? e.Text! : defaultValue;

    public static bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Entries.ContainsKey(key);
    }

    static bool TryGet(string key, Kind wanted, out Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!Entries.TryGetValue(key, out entry)) return false;
        if (entry.Kind == wanted) return true;
        if (KindWarned.Add(key))
            Log.Warning($"preferences: '{key}' holds {Describe(entry.Kind)}, not {Describe(wanted)}; the default is used and the stored value kept");
        return false;
    }

    static string Describe(Kind kind) => kind switch { Kind.Int => "an int", Kind.Float => "a float", _ => "a string" };

    // ---- writing ---------------------------------------------------------------------------

    public static void SetInt(string key, int value) => Put(key, Entry.OfInt(value));

    public static void SetFloat(string key, float value) => Put(key, Entry.OfFloat(value));

    /// <summary>Stores a string; null is stored as "".</summary>
    public static void SetString(string key, string value) => Put(key, Entry.OfString(value ?? ""));

    static void Put(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Entries.TryGetValue(key, out var old) && old.SameAs(entry)) return;
        Entries[key] = entry;
        KindWarned.Remove(key);
        dirty = true;
    }

    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!Entries.Remove(key)) return;
        KindWarned.Remove(key);
        dirty = true;
    }

    public static void DeleteAll()
    {
        KindWarned.Clear();
        if (Entries.Count == 0) return;
        Entries.Clear();
        dirty = true;
    }

    /// <summary>Writes the file now if anything changed since the last write.</summary>
    public static void Save()
    {
        if (dirty) Write();
    }

    /// <summary>
    /// End of every frame: writes only when something changed. After a failed write it waits a
    /// second before trying again, so that a full or read-only disk does not cost every frame.
    /// </summary>
    internal static void FlushIfDirty()
    {
        if (!dirty) return;
        if (lastWriteFailed && Environment.TickCount64 < retryAfterTick) return;
        Write();
    }

    static void Write()
    {
        string path = FilePath;
        string tmp = path + ".tmp";
        try
        {
            byte[] bytes = Encode();
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
            dirty = false;
            if (lastWriteFailed) Log.Info($"preferences: {path} written again");
            lastWriteFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            // The previous prefs.json is untouched; the change stays in memory and is retried.
            if (!lastWriteFailed) Log.Warning($"preferences: could not write {path}: {e.Message}; will retry");
            lastWriteFailed = true;
            retryAfterTick = Environment.TickCount64 + RetryAfterFailureMs;
            TryDeleteFile(tmp);
        }
    }

    static byte[] Encode()
    {
        var keys = new List<string>(Entries.Keys);
        keys.Sort(StringComparer.Ordinal);
        var sb = new StringBuilder(64 + keys.Count * 40);
        sb.Append("{\"version\":").Append(FormatVersion.ToString(CultureInfo.InvariantCulture)).Append(",\"entries\":{\n");
        for (int i = 0; i < keys.Count; i++)
        {
            var e = Entries[keys[i]];
            sb.Append('"').Append(Escape(keys[i])).Append("\":{\"t\":\"");
            switch (e.Kind)
            {
                case Kind.Int:
                    sb.Append("i\",\"v\":").Append(e.Int.ToString(CultureInfo.InvariantCulture));
                    break;
                case Kind.Float:
                    sb.Append("f\",\"v\":").Append(FloatToJson(e.Float));
                    break;
                default:
                    sb.Append("s\",\"v\":\"").Append(Escape(e.Text!)).Append('"');
                    break;
            }
            sb.Append(i + 1 < keys.Count ? "},\n" : "}\n");
        }
        sb.Append("}}\n");
        return new UTF8Encoding(false).GetBytes(sb.ToString());
    }

    static string FloatToJson(float f)
    {
        if (float.IsNaN(f)) return "\"NaN\"";
        if (float.IsPositiveInfinity(f)) return "\"Infinity\"";
        if (float.IsNegativeInfinity(f)) return "\"-Infinity\"";
        return f.ToString("R", CultureInfo.InvariantCulture);
    }

    /// <summary>JSON string body; control characters and line breaks become escapes, so one entry stays on one line.</summary>
    static string Escape(string s) => JsonEncodedText.Encode(WithoutLoneSurrogates(s), JavaScriptEncoder.UnsafeRelaxedJsonEscaping).Value;

    static string WithoutLoneSurrogates(string s)
    {
        int i = 0;
        for (; i < s.Length; i++)
        {
            if (!char.IsSurrogate(s[i])) continue;
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) { i++; continue; }
            break;
        }
        if (i >= s.Length) return s;
        var sb = new StringBuilder(s.Length);
        for (int j = 0; j < s.Length; j++)
        {
            char c = s[j];
            if (char.IsHighSurrogate(c) && j + 1 < s.Length && char.IsLowSurrogate(s[j + 1])) { sb.Append(c).Append(s[++j]); }
            else if (char.IsSurrogate(c)) sb.Append('\uFFFD');
            else sb.Append(c);
        }
        return sb.ToString();
    }

    // ---- loading ---------------------------------------------------------------------------

    /// <summary>
    /// Replaces what is in memory with the file's entries. Called by the host at boot, after the
    /// data folder is set. Never throws: a missing file is a fresh start, a damaged one keeps what
    /// can be read and logs one warning.
    /// </summary>
    internal static void Load()
    {
        Entries.Clear();
        KindWarned.Clear();
        dirty = false;
        lastWriteFailed = false;

        string path = FilePath;
        string tmp = path + ".tmp";
        if (File.Exists(tmp))
        {
            // An interrupted write: its content may be incomplete, and prefs.json is still the last good one.
            TryDeleteFile(tmp);
            Log.Info("preferences: discarded an unfinished write (prefs.json.tmp)");
        }

        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            Log.Warning($"preferences: could not read {path}: {e.Message}; starting with defaults");
            return;
        }

        var dropped = new List<string>();
        string? note = null;
        int droppedCount;
        bool shapeOk = ReadDocument(bytes, dropped, out droppedCount, ref note);
        if (shapeOk && note == null && droppedCount == 0) return;

        if (!shapeOk)
        {
            // The document as a whole is unusable: keep whichever complete lines survive.
            Entries.Clear();
            dropped.Clear();
            droppedCount = Salvage(bytes, dropped);
        }
        string names = dropped.Count == 0 ? "" : $" ({string.Join(", ", dropped.Take(5))}{(dropped.Count > 5 ? ", …" : "")})";
        string copy = TryCopyFile(path, DamagedCopyPath) ? "; a copy of it is in prefs.json.damaged" : "";
        Log.Warning($"preferences: {path} is damaged ({note ?? "malformed entries"}); kept {Entries.Count} entries, dropped {droppedCount}{names}{copy}");
        dirty = true; // a clean file replaces the damaged one at the end of the first frame
    }

    /// <summary>
    /// Reads the whole document into memory. Returns false when its shape is unusable (not JSON,
    /// no entries object); <paramref name="note"/> then says why. A missing or newer version is
    /// noted but the entries are still read.
    /// </summary>
    static bool ReadDocument(byte[] bytes, List<string> dropped, out int droppedCount, ref string? note)
    {
        droppedCount = 0;
        if (bytes.Length == 0) { note = "empty file"; return false; }
        JsonDocument doc;
        try { doc = JsonDocument.Parse(WithoutBom(bytes)); }
        catch (JsonException) { note = "not valid JSON"; return false; }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { note = "the top level is not an object"; return false; }
            if (!root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
            {
                note = "no \"entries\" object";
                return false;
            }
            if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out int v) || v < 1)
                note = "missing or invalid version";
            else if (v > FormatVersion)
                note = $"written by format version {v}, this build reads {FormatVersion}";

            foreach (var property in entries.EnumerateObject())
            {
                if (TryReadProperty(property, out string? key, out var entry)) Entries[key] = entry;
                else
                {
                    droppedCount++;
                    if (key != null) dropped.Add(key);
                }
            }
            return true;
        }
    }

    /// <summary>Line by line: each line the writer made is one entry, so every intact line can be read alone.</summary>
    static int Salvage(byte[] bytes, List<string> dropped)
    {
        int droppedCount = 0;
        var span = WithoutBom(bytes).Span;
        while (span.Length > 0)
        {
            int nl = span.IndexOf((byte)'\n');
            var line = nl < 0 ? span : span[..nl];
            span = nl < 0 ? default : span[(nl + 1)..];

            line = line.Trim(" \t\r"u8);
            if (line.Length > 0 && line[^1] == (byte)',') line = line[..^1];
            if (line.Length == 0) continue;
            // The writer's header and footer lines, and anything that does not start like an entry.
            if (line[0] != (byte)'"')
            {
                if (!line.SequenceEqual("}}"u8) && !line.StartsWith("{\"version\""u8)) droppedCount++;
                continue;
            }

            var wrapped = new byte[line.Length + 2];
            wrapped[0] = (byte)'{';
            line.CopyTo(wrapped.AsSpan(1));
            wrapped[^1] = (byte)'}';
            try
            {
                using var doc = JsonDocument.Parse(wrapped);
                foreach (var property in doc.RootElement.EnumerateObject())
                {
                    if (TryReadProperty(property, out string? key, out var entry)) Entries[key] = entry;
                    else
                    {
                        droppedCount++;
                        if (key != null) dropped.Add(key);
                    }
                }
            }
            catch (JsonException) { droppedCount++; }
        }
        return droppedCount;
    }

    static bool TryReadProperty(JsonProperty property, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? key, out Entry entry)
    {
        entry = default;
        key = null;
        try
        {
            key = property.Name;
            return TryReadEntry(property.Value, out entry);
        }
        catch (InvalidOperationException)
        {
            // A string holding an escaped lone surrogate, which System.Text.Json refuses to decode.
            return false;
        }
    }

    static bool TryReadEntry(JsonElement value, out Entry entry)
    {
        entry = default;
        if (value.ValueKind != JsonValueKind.Object) return false;
        if (!value.TryGetProperty("t", out var t) || t.ValueKind != JsonValueKind.String) return false;
        if (!value.TryGetProperty("v", out var v)) return false;
        switch (t.GetString())
        {
            case "i":
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int i)) return false;
                entry = Entry.OfInt(i);
                return true;
            case "f":
                if (v.ValueKind == JsonValueKind.Number)
                {
                    if (!v.TryGetSingle(out float f) || !float.IsFinite(f)) return false;
                    entry = Entry.OfFloat(f);
                    return true;
                }
                if (v.ValueKind != JsonValueKind.String) return false;
                switch (v.GetString())
                {
                    case "NaN": entry = Entry.OfFloat(float.NaN); return true;
                    case "Infinity": entry = Entry.OfFloat(float.PositiveInfinity); return true;
                    case "-Infinity": entry = Entry.OfFloat(float.NegativeInfinity); return true;
                    default: return false;
                }
            case "s":
                if (v.ValueKind != JsonValueKind.String) return false;
                entry = Entry.OfString(v.GetString()!);
                return true;
            default:
                return false;
        }
    }

    static ReadOnlyMemory<byte> WithoutBom(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsMemory(3) : bytes;

    static void TryDeleteFile(string path)
    {
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static bool TryCopyFile(string from, string to)
    {
        try { File.Copy(from, to, overwrite: true); return true; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>Forgets everything in memory; files are not touched.</summary>
    internal static void ResetForTests()
    {
        Entries.Clear();
        KindWarned.Clear();
        dirty = false;
        lastWriteFailed = false;
        retryAfterTick = 0;
    }
}
