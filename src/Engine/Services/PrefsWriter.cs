namespace Engine;

/// <summary>
/// Encodes and writes the preferences file on a thread of its own, so that a frame never waits
/// for the disk and its cost does not grow with the size of the values. One write is in flight at
/// a time; the main thread hands it a snapshot of the entries (copied into a reused array, so no
/// allocation) and reads the outcome once the write is done.
/// </summary>
internal sealed class PrefsWriter
{
    readonly PrefsEncoder encoder = new();
    readonly SemaphoreSlim start = new(0);
    readonly ManualResetEventSlim idle = new(true);
    KeyValuePair<string, PrefsEntry>[] snapshot = new KeyValuePair<string, PrefsEntry>[64];
    int count;
    int version;
    Thread? thread;
    string path = "";
    volatile bool inFlight;
    volatile bool hasOutcome;
    string? problem;

    /// <summary>True while a write runs.</summary>
    public bool InFlight => inFlight;

    /// <summary>Starts writing the entries as they are now.</summary>
    public void Begin(string path, int version, List<string> sortedKeys, Dictionary<string, PrefsEntry> entries)
    {
        if (inFlight) throw new InvalidOperationException("a preferences write is already in flight");
        this.path = path;
        this.version = version;
        count = PrefsEncoder.Snapshot(sortedKeys, entries, ref snapshot);
        hasOutcome = false;
        inFlight = true;
        idle.Reset();
        if (thread == null)
        {
            thread = new Thread(Run) { IsBackground = true, Name = "preferences writer" };
            thread.Start();
        }
        start.Release();
    }

    /// <summary>The outcome of the write that finished since the last call: true with the problem, or null for none.</summary>
    public bool TryTakeOutcome(out string? failure)
    {
        failure = null;
        if (inFlight || !hasOutcome) return false;
        hasOutcome = false;
        failure = problem;
        return true;
    }

    /// <summary>Blocks until the write in flight (if any) has finished; for saving on quit.</summary>
    public void WaitIdle() => idle.Wait();

    void Run()
    {
        while (true)
        {
            start.Wait();
            try
            {
                encoder.Encode(version, snapshot.AsSpan(0, count));
                problem = DataFile.WriteAtomic(path, encoder.Bytes);
            }
            catch (Exception e) { problem = $"could not write {path}: {e.Message}"; }
            // The strings stay reachable from the store anyway; clearing keeps none alive after a delete.
            Array.Clear(snapshot, 0, count);
            hasOutcome = true;
            inFlight = false;
            idle.Set();
        }
    }
}
