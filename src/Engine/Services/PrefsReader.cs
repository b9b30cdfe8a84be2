using System.Text.Json;

namespace Engine;

/// <summary>
/// Reads the preferences document into entries. Accepts only the shapes the writer makes, and
/// the same value in another JSON form where nothing is lost (an int written as 3060.0 or
/// "3060"); an int beyond the 32-bit range is held at its end. When the document parses, each
/// malformed entry is skipped on its own; when it does not (cut short, garbage bytes) the lines
/// are read one by one, so every complete entry before the damage is kept.
/// </summary>
internal sealed class PrefsReader
{
    /// <summary>The longest string an entry may hold; the app's own records are far shorter.</summary>
    public const int MaxStringChars = 64 * 1024;

    const int FormatVersion = 1;

    readonly Dictionary<string, PrefsEntry> into;

    public PrefsReader(Dictionary<string, PrefsEntry> into) => this.into = into;

    /// <summary>Keys of entries dropped or changed, the first few for the log line.</summary>
    public readonly List<string> Damaged = new();
    public int DamagedCount;
    /// <summary>Why the document as a whole is damaged, when it is.</summary>
    public string? Note;

    /// <summary>True when the file was exactly what the writer makes.</summary>
    public bool Clean => Note == null && DamagedCount == 0;

    public void Read(byte[] bytes)
    {
        if (ReadDocument(bytes)) return;
        // The document as a whole is unusable: keep whichever complete lines survive.
        into.Clear();
        Damaged.Clear();
        DamagedCount = 0;
        Salvage(bytes);
    }

    bool ReadDocument(byte[] bytes)
    {
        if (bytes.Length == 0) { Note = "empty file"; return false; }
        JsonDocument doc;
        try { doc = JsonDocument.Parse(WithoutBom(bytes)); }
        catch (JsonException) { Note = "not valid JSON"; return false; }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { Note = "the top level is not an object"; return false; }
            if (!root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
            {
                Note = "no \"entries\" object";
                return false;
            }
            if (!root.TryGetProperty("version", out var version) || !version.TryGetInt32(out int v) || v < 1)
                Note = "missing or invalid version";
            else if (v > FormatVersion)
                Note = $"written by format version {v}, this build reads {FormatVersion}";

            foreach (var property in entries.EnumerateObject()) ReadProperty(property);
            return true;
        }
    }

    /// <summary>Line by line: each line the writer made is one entry, so every intact line can be read alone.</summary>
    void Salvage(byte[] bytes)
    {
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
                if (!line.SequenceEqual("}}"u8) && !line.StartsWith("{\"version\""u8)) DamagedCount++;
                continue;
            }

            var wrapped = new byte[line.Length + 2];
            wrapped[0] = (byte)'{';
            line.CopyTo(wrapped.AsSpan(1));
            wrapped[^1] = (byte)'}';
            try
            {
                using var doc = JsonDocument.Parse(wrapped);
                foreach (var property in doc.RootElement.EnumerateObject()) ReadProperty(property);
            }
            catch (JsonException) { DamagedCount++; }
        }
    }

    enum Outcome { Read, Held, Dropped }

    void ReadProperty(JsonProperty property)
    {
        string? key = null;
        Outcome outcome;
        PrefsEntry entry = default;
        try
        {
            key = property.Name;
            outcome = ReadEntry(property.Value, out entry);
        }
        catch (InvalidOperationException)
        {
            // A string holding an escaped lone surrogate, which System.Text.Json refuses to decode.
            outcome = Outcome.Dropped;
        }
        if (outcome != Outcome.Dropped) into[key!] = entry;
        if (outcome == Outcome.Read) return;
        DamagedCount++;
        if (key != null) Damaged.Add(key.Length <= 40 ? key : key[..40] + "…");
    }

    static Outcome ReadEntry(JsonElement value, out PrefsEntry entry)
    {
        entry = default;
        if (value.ValueKind != JsonValueKind.Object) return Outcome.Dropped;
        if (!value.TryGetProperty("t", out var t) || t.ValueKind != JsonValueKind.String) return Outcome.Dropped;
        if (!value.TryGetProperty("v", out var v)) return Outcome.Dropped;
        switch (t.GetString())
        {
            case "i": return ReadInt(v, out entry);
            case "f":
                if (v.ValueKind == JsonValueKind.Number)
                {
                    if (!v.TryGetSingle(out float f) || !float.IsFinite(f)) return Outcome.Dropped;
                    entry = PrefsEntry.OfFloat(f);
                    return Outcome.Read;
                }
                if (v.ValueKind != JsonValueKind.String || !PrefsConvert.TryFloat(v.GetString()!, out float g)) return Outcome.Dropped;
                entry = PrefsEntry.OfFloat(g);
                return Outcome.Read;
            case "s":
                if (v.ValueKind == JsonValueKind.Number)
                {
                    entry = PrefsEntry.OfString(v.GetRawText());
                    return Outcome.Read;
                }
                if (v.ValueKind != JsonValueKind.String) return Outcome.Dropped;
                string s = v.GetString()!;
                if (s.Length > MaxStringChars) return Outcome.Dropped;
                entry = PrefsEntry.OfString(s);
                return Outcome.Read;
            default:
                return Outcome.Dropped;
        }
    }

    /// <summary>A whole number, written as a number or as its text; past the int range it is held at the end.</summary>
    static Outcome ReadInt(JsonElement v, out PrefsEntry entry)
    {
        entry = default;
        if (v.ValueKind == JsonValueKind.String)
        {
            if (!PrefsConvert.TryInt(v.GetString()!, out int parsed)) return Outcome.Dropped;
            entry = PrefsEntry.OfInt(parsed);
            return Outcome.Read;
        }
        if (v.ValueKind != JsonValueKind.Number) return Outcome.Dropped;
        if (v.TryGetInt32(out int i))
        {
            entry = PrefsEntry.OfInt(i);
            return Outcome.Read;
        }
        if (!v.TryGetDouble(out double d) || !double.IsFinite(d) || d != Math.Floor(d)) return Outcome.Dropped;
        if (d >= int.MinValue && d <= int.MaxValue)
        {
            entry = PrefsEntry.OfInt((int)d); // 3060.0, 3.06e3
            return Outcome.Read;
        }
        entry = PrefsEntry.OfInt(d > 0 ? int.MaxValue : int.MinValue);
        return Outcome.Held;
    }

    static ReadOnlyMemory<byte> WithoutBom(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsMemory(3) : bytes;
}
