namespace Engine;

/// <summary>
/// Writes the preferences file on a thread of its own, so that a frame never waits for the disk.
/// One write is in flight at a time; the main thread hands it the encoded document by swapping
/// buffers with it, and reads the outcome once the write is done.
/// </summary>
internal sealed class PrefsWriter
{
    readonly PrefsEncoder document = new();
    readonly SemaphoreSlim start = new(0);
    readonly ManualResetEventSlim idle = new(true);
    Thread? thread;
    string path = "";
    volatile bool inFlight;
    volatile bool hasOutcome;
    string? problem;

    /// <summary>True while a write runs.</summary>
    public bool InFlight => inFlight;

    /// <summary>Starts writing the encoder's document; its buffer is taken and another handed back.</summary>
    public void Begin(string path, PrefsEncoder encoded)
    {
        if (inFlight) throw new InvalidOperationException("a preferences write is already in flight");
        this.path = path;
        document.SwapWith(encoded);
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
            try { problem = DataFile.WriteAtomic(path, document.Bytes); }
            catch (Exception e) { problem = $"could not write {path}: {e.Message}"; }
            hasOutcome = true;
            inFlight = false;
            idle.Set();
        }
    }
}
