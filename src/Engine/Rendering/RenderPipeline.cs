namespace Engine.Rendering;

/// <summary>Something that draws into the game view once per frame.</summary>
public interface IRenderPass
{
    /// <summary>Lower runs first: 3D scenes use 0..99, UI 100 and up. Read once, when the pass is added.</summary>
    int Order { get; }

    void Render();
}

/// <summary>
/// The passes that draw a frame, in order. The window host clears the game view to
/// <see cref="ClearColor"/> and runs them; the headless host draws nothing.
/// </summary>
public static class RenderPipeline
{
    static readonly List<IRenderPass> passes = new();
    static readonly List<int> orders = new();
    static IRenderPass[] running = new IRenderPass[8];
    static int version;

    public static Color ClearColor { get; set; } = Color.Black;

    /// <summary>True while a window and its graphics context exist; drawing calls do nothing otherwise.</summary>
    internal static bool HasContext { get; set; }

    /// <summary>Adds a pass once; passes of equal order run in the order they were added.</summary>
    public static void Add(IRenderPass pass)
    {
        ArgumentNullException.ThrowIfNull(pass);
        if (passes.Contains(pass)) return;
        int order = pass.Order;
        int at = orders.Count;
        while (at > 0 && orders[at - 1] > order) at--;
        passes.Insert(at, pass);
        orders.Insert(at, order);
        version++;
    }

    public static void Remove(IRenderPass pass)
    {
        int i = passes.IndexOf(pass);
        if (i < 0) return;
        passes.RemoveAt(i);
        orders.RemoveAt(i);
        version++;
    }

    /// <summary>Runs every pass; one that throws is reported and the rest still draw.</summary>
    internal static void RenderAll()
    {
        // A pass may add or remove passes while drawing, so run over a copy.
        int n = passes.Count;
        if (running.Length < n) running = new IRenderPass[Math.Max(n, running.Length * 2)];
        passes.CopyTo(running);
        int startVersion = version;
        for (int i = 0; i < n; i++)
        {
            var pass = running[i];
            if (version != startVersion && !passes.Contains(pass)) continue;
            try { pass.Render(); }
            catch (Exception e) { Guard.Report(pass, e); }
        }
        Array.Clear(running, 0, n);
    }

    internal static void Reset()
    {
        passes.Clear();
        orders.Clear();
        version++;
        ClearColor = Color.Black;
        FontLibrary.Reset();
    }
}
