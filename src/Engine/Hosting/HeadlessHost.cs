using System.Numerics;

namespace Engine.Hosting;

/// <summary>
/// Runs the app with no window and no audio, on a manual clock, with injected pointer and key
/// events and a temporary data folder. Tests drive it: boot a scene, find objects by path,
/// click, tap, drag, advance time, assert.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    bool ownsDataFolder;
    Vector2 pointer;
    bool disposed;

    public string DataFolder { get; }

    /// <summary>Seconds per frame of the manual clock.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    /// <summary>When set, a fault logged by any callback fails the frame that raised it.</summary>
    public bool FailOnFault { get; set; } = true;

    HeadlessHost(string dataFolder, bool ownsFolder)
    {
        DataFolder = dataFolder;
        ownsDataFolder = ownsFolder;
    }

    /// <summary>
    /// Boots the app headless. Without a data folder a fresh temporary one is made and deleted on
    /// dispose; pass the folder of a previous host to simulate a restart.
    /// </summary>
    public static HeadlessHost Boot(string? scene = null, Action? registerContent = null, string[]? args = null,
        string? dataFolder = null, int width = 1080, int height = 1920)
    {
        bool owns = dataFolder == null;
        dataFolder ??= Path.Combine(Path.GetTempPath(), "cg-test-" + Guid.NewGuid().ToString("N")[..12]);
        var host = new HeadlessHost(dataFolder, owns);
        Log.EchoToConsole = false;
        EngineHost.Boot(new HostSettings
        {
            DataFolder = dataFolder,
            Args = args ?? Array.Empty<string>(),
            Headless = true,
            Width = width,
            Height = height,
            RegisterContent = registerContent,
            FirstScene = scene,
            WriteLogFile = false,
        });
        host.ThrowOnFault();
        return host;
    }

    // ---- time ------------------------------------------------------------------------------

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            EngineLoop.Tick(FrameTime);
            ThrowOnFault();
        }
    }

    public void Advance(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f)));

    /// <summary>Steps until the condition holds; fails after <paramref name="maxSeconds"/>.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds = 10f, string? what = null)
    {
        int limit = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return;
            Step();
        }
        if (!condition()) throw new TimeoutException($"not reached within {maxSeconds} s: {what ?? "condition"}");
    }

    void ThrowOnFault()
    {
        if (FailOnFault && Guard.FaultCount > 0)
        {
            var e = Guard.LastFault;
            Guard.FaultCount = 0;
            throw new InvalidOperationException($"a callback failed: {e?.Message}", e);
        }
    }

    // ---- objects ---------------------------------------------------------------------------

    /// <summary>An active object by path from a root ("Canvas/Panel/Button"); fails clearly when missing.</summary>
    public GameObject Find(string path) =>
        GameObject.Find(path) ?? throw new InvalidOperationException($"no active object at '{path}'");

    public GameObject? TryFind(string path) => GameObject.Find(path);

    public T Get<T>(string path) where T : class =>
        Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"'{path}' has no {typeof(T).Name}");

    // ---- pointer and keys --------------------------------------------------------------------

    public Vector2 ScreenPointOf(string path) => ScreenPointOf(Find(path));

    public Vector2 ScreenPointOf(GameObject go) =>
        PointerLocator.Locate(go) ?? throw new InvalidOperationException($"'{go.Path}' has no place on screen");

    /// <summary>Presses and releases at the centre of an object found by path.</summary>
    public void Click(string path) => Tap(ScreenPointOf(path));

    public void Click(GameObject go) => Tap(ScreenPointOf(go));

    public void Tap(Vector2 screenPoint)
    {
        Press(screenPoint);
        Release();
    }

    /// <summary>
    /// A press and release that both arrive within one frame, as a short click or a touchpad tap
    /// does in the window; steps that one frame.
    /// </summary>
    public void QuickTap(Vector2 screenPoint)
    {
        pointer = screenPoint;
        Input.Feed.PointerMove(pointer);
        Input.Feed.PrimaryEvent(true);
        Input.Feed.PrimaryEvent(false);
        Step();
    }

    public void Press(Vector2 screenPoint)
    {
        pointer = screenPoint;
        Input.Feed.Pointer(pointer, true);
        Step();
    }

    public void MoveTo(Vector2 screenPoint, int frames = 1)
    {
        var from = pointer;
        for (int i = 1; i <= frames; i++)
        {
            pointer = Vector2.Lerp(from, screenPoint, i / (float)frames);
            Input.Feed.PointerMove(pointer);
            Step();
        }
    }

    public void Release()
    {
        Input.Feed.Pointer(pointer, false);
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in steps to <paramref name="to"/> and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        MoveTo(to, frames);
        Release();
    }

    /// <summary>Drags through several points in order (a path drawn with the pointer).</summary>
    public void DragPath(IReadOnlyList<Vector2> points, int framesPerSegment = 3)
    {
        if (points.Count == 0) return;
        Press(points[0]);
        for (int i = 1; i < points.Count; i++) MoveTo(points[i], framesPerSegment);
        Release();
    }

    public void PressKey(Key key)
    {
        Input.Feed.KeyState(key, true);
        Step();
        Input.Feed.KeyState(key, false);
        Step();
    }

    public void Type(string text)
    {
        Input.Feed.Text(text);
        Step();
    }

    // ---- end -----------------------------------------------------------------------------------

    /// <summary>Quits like the app does (quit callbacks, the last preferences write).</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        EngineHost.Shutdown();
        EngineHost.ResetAll();
        if (ownsDataFolder)
        {
            try { Directory.Delete(DataFolder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>Keeps the temporary data folder for a later boot (a restart); the caller deletes it.</summary>
    public string DetachDataFolder()
    {
        ownsDataFolder = false;
        return DataFolder;
    }
}
