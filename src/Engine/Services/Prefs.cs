using System.Diagnostics.CodeAnalysis;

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
/// by key (ordinal).
/// </para>
/// <para>
/// A damaged file never stops the app. The file is read only when it is a regular file of at most
/// <see cref="MaxFileBytes"/>; anything else in its place (a folder, a pipe, a device, a huge file)
/// is moved aside and the app starts on defaults. A file that reads but is damaged keeps what can
/// be read (see <see cref="PrefsReader"/>) and is copied aside. Each copy is its own numbered
/// <c>prefs.json.&lt;n&gt;.damaged</c>, one warning is logged, and the store is marked changed so
/// that a clean file replaces the damaged one.
/// </para>
/// <para>
/// Reading a key with another kind's getter converts the value when nothing is lost (the float
/// 3060 or the string "3060" as the int 3060; any int or float as a string) and keeps it in the
/// asked kind from then on. A value that does not convert is copied aside with the file, forgotten,
/// and the caller's default returned, with a warning.
/// </para>
/// <para>
/// Writes are atomic (see <see cref="DataFile.WriteAtomic"/>); a <c>.tmp</c> left by an interrupted
/// write is cleared at load. With <see cref="WriteInBackground"/> the end-of-frame flush only
/// copies the entries into a reused array and a thread of its own encodes and writes them, so a
/// frame never waits for the disk, allocates nothing, and costs the same however long the values. A write that fails is retried every second; while
/// saving fails <see cref="IsSaveFailing"/> is true and <see cref="SaveFailures"/> counts each
/// run of failures, so that the app can tell the player.
/// </para>
/// </remarks>
public static class Prefs
{
    internal const string FileName = "prefs.json";
    /// <summary>The largest preferences file that is read; the app's own stays far below it.</summary>
    public const long MaxFileBytes = 4 << 20;
    const int FormatVersion = 1;
    const double RetryAfterFailureSeconds = 1.0;

    static readonly Dictionary<string, PrefsEntry> Entries = new(StringComparer.Ordinal);
    static readonly List<string> SortedKeys = new();
    static readonly PrefsEncoder Encoder = new();
    static KeyValuePair<string, PrefsEntry>[] snapshot = new KeyValuePair<string, PrefsEntry>[64];
    static PrefsWriter? writer;
    static bool dirty;
    static bool lastWriteFailed;
    /// <summary>On the frame clock, so that the headless host's manual time drives the retries too.</summary>
    static double retryAt;
    static string? pathFolder;
    static string path = "";

    /// <summary>Write on a background thread (the window host); otherwise each flush writes before it returns.</summary>
    public static bool WriteInBackground { get; set; }

    /// <summary>True from a failed write until a write succeeds again.</summary>
    public static bool IsSaveFailing => lastWriteFailed;

    /// <summary>How many times saving has started failing since boot (each run of failed writes counts once).</summary>
    public static int SaveFailures { get; private set; }

    internal static string FilePath
    {
        get
        {
            string folder = Application.DataFolder;
            if (!ReferenceEquals(folder, pathFolder))
            {
                pathFolder = folder;
                path = Path.Combine(folder, FileName);
            }
            return path;
        }
    }

    internal static string TempPath => FilePath + ".tmp";

    /// <summary>True when something changed since the last successful write.</summary>
    internal static bool IsDirty => dirty || (writer?.InFlight ?? false);

    // ---- reading ---------------------------------------------------------------------------

    public static int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PrefsKind.Int, out var e) ? e.Int : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PrefsKind.Float, out var e) ? e.Float : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        TryGet(key, PrefsKind.String, out var e) ? e.Text! : defaultValue;

    public static bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Entries.ContainsKey(key);
    }

    static bool TryGet(string key, PrefsKind wanted, out PrefsEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!Entries.TryGetValue(key, out entry)) return false;
        if (entry.Kind == wanted) return true;
        var found = entry;
        if (found.TryConvert(wanted, out entry))
        {
            Log.Info($"preferences: '{key}' held {found.Describe()}; read as {PrefsEntry.Describe(wanted)}");
            Entries[key] = entry;
            dirty = true;
            return true;
        }
        // Unusable as what the app asks for: kept aside with the file and forgotten, so the
        // default applies now and later writes do not carry it on.
        ReportDamaged(key, $"holds {found.Describe()}, not {PrefsEntry.Describe(wanted)}; the default is used");
        Forget(key);
        return false;
    }

    /// <summary>
    /// For a caller that finds a stored value it cannot use (a name longer than a name may be):
    /// logs it and keeps a copy of the file as it is on the disk, before the value is replaced.
    /// </summary>
    public static void ReportDamaged(string key, string why)
    {
        ArgumentNullException.ThrowIfNull(key);
        string? copy = File.Exists(FilePath) ? DataFile.KeepAside(FilePath, move: false) : null;
        Log.Warning($"preferences: '{key}' {why}{(copy != null ? $"; the file as it was is kept as {Path.GetFileName(copy)}" : "")}");
    }

    // ---- writing ---------------------------------------------------------------------------

    public static void SetInt(string key, int value) => Put(key, PrefsEntry.OfInt(value));

    public static void SetFloat(string key, float value) => Put(key, PrefsEntry.OfFloat(value));

    /// <summary>Stores a string; null is stored as "".</summary>
    public static void SetString(string key, string value) => Put(key, PrefsEntry.OfString(value ?? ""));

    static void Put(string key, PrefsEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Entries.TryGetValue(key, out var old))
        {
            if (old.SameAs(entry)) return;
        }
        else
        {
            int at = SortedKeys.BinarySearch(key, StringComparer.Ordinal);
            SortedKeys.Insert(~at, key);
        }
        Entries[key] = entry;
        dirty = true;
    }

    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Entries.ContainsKey(key)) Forget(key);
    }

    static void Forget(string key)
    {
        Entries.Remove(key);
        int at = SortedKeys.BinarySearch(key, StringComparer.Ordinal);
        if (at >= 0) SortedKeys.RemoveAt(at);
        dirty = true;
    }

    public static void DeleteAll()
    {
        if (Entries.Count == 0) return;
        Entries.Clear();
        SortedKeys.Clear();
        dirty = true;
    }

    /// <summary>Writes the file now if anything changed since the last write, and waits for it.</summary>
    public static void Save()
    {
        if (writer != null)
        {
            writer.WaitIdle();
            TakeOutcome();
        }
        if (!dirty) return;
        int count = PrefsEncoder.Snapshot(SortedKeys, Entries, ref snapshot);
        Encoder.Encode(FormatVersion, snapshot.AsSpan(0, count));
        dirty = false;
        Finished(DataFile.WriteAtomic(FilePath, Encoder.Bytes));
    }

    /// <summary>
    /// End of every frame: writes only when something changed. After a failed write it waits a
    /// second before trying again, so that a full or read-only disk does not cost every frame.
    /// </summary>
    internal static void FlushIfDirty()
    {
        if (writer != null)
        {
            if (writer.InFlight) return; // the next flush after it carries any change made meanwhile
            TakeOutcome();
        }
        if (!dirty) return;
        if (lastWriteFailed && Time.RealTimePrecise < retryAt) return;
        if (!WriteInBackground)
        {
            Save();
            return;
        }
        dirty = false;
        (writer ??= new PrefsWriter()).Begin(FilePath, FormatVersion, SortedKeys, Entries);
    }

    static void TakeOutcome()
    {
        if (writer!.TryTakeOutcome(out string? problem)) Finished(problem);
    }

    static void Finished(string? problem)
    {
        if (problem == null)
        {
            if (lastWriteFailed) Log.Info($"preferences: {FilePath} written again");
            lastWriteFailed = false;
            return;
        }
        // The previous prefs.json is untouched; the change stays in memory and is retried.
        dirty = true;
        retryAt = Time.RealTimePrecise + RetryAfterFailureSeconds;
        if (lastWriteFailed) return;
        lastWriteFailed = true;
        SaveFailures++;
        Log.Warning($"preferences: {problem}; progress is kept in memory and saving will be retried");
    }

    // ---- loading ---------------------------------------------------------------------------

    /// <summary>
    /// Replaces what is in memory with the file's entries. Called by the host at boot, after the
    /// data folder is set. Never throws: a missing file is a fresh start, a damaged one keeps what
    /// can be read and logs one warning.
    /// </summary>
    internal static void Load()
    {
        ResetForTests();
        string file = FilePath;
        string tmp = TempPath;
        if (File.Exists(tmp) || Directory.Exists(tmp))
        {
            // An interrupted write: its content may be incomplete, and prefs.json is still the last good one.
            if (DataFile.ClearStaleTemp(tmp)) Log.Info("preferences: discarded an unfinished write (prefs.json.tmp)");
            else Log.Warning($"preferences: {tmp} is in the way and could not be removed; saving will fail until it is");
        }

        switch (DataFile.TryRead(file, MaxFileBytes, out byte[] bytes, out string problem))
        {
            case DataFile.ReadStatus.Missing:
                return;
            case DataFile.ReadStatus.Unreadable:
                Log.Warning($"preferences: could not read {file} ({problem}); starting with defaults{Aside(DataFile.KeepAside(file, move: true))}");
                return;
            case DataFile.ReadStatus.Unusable:
                Log.Warning($"preferences: {file} is not read: {problem}; starting with defaults{Aside(DataFile.KeepAside(file, move: true))}");
                return;
        }

        var reader = new PrefsReader(Entries);
        reader.Read(bytes);
        SortedKeys.AddRange(Entries.Keys);
        SortedKeys.Sort(StringComparer.Ordinal);
        if (reader.Clean) return;

        var damaged = reader.Damaged;
        string names = damaged.Count == 0 ? "" : $" ({string.Join(", ", damaged.Take(5))}{(damaged.Count > 5 ? ", …" : "")})";
        Log.Warning($"preferences: {file} is damaged ({reader.Note ?? "malformed entries"}); kept {Entries.Count} entries, " +
                    $"dropped or changed {reader.DamagedCount}{names}{Aside(DataFile.KeepAside(file, move: false))}");
        dirty = true; // a clean file replaces the damaged one at the end of the first frame
    }

    static string Aside(string? copy) => copy != null ? $"; the file is kept as {Path.GetFileName(copy)}" : "";

    /// <summary>Forgets everything in memory, after any write in flight; files are not touched.</summary>
    internal static void ResetForTests()
    {
        if (writer != null)
        {
            writer.WaitIdle();
            writer.TryTakeOutcome(out _);
        }
        Entries.Clear();
        SortedKeys.Clear();
        dirty = false;
        lastWriteFailed = false;
        retryAt = 0;
        SaveFailures = 0;
    }
}
