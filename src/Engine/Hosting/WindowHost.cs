using System.Diagnostics;
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.Hosting;

/// <summary>
/// Runs the app in a desktop window: a portrait window (resizable) with the 9:16 game view
/// letterboxed inside it, real-time frames at <see cref="Application.TargetFrameRate"/>, the
/// mouse and keyboard as input. With <c>--drive &lt;script&gt;</c> a <see cref="ScriptDriver"/>
/// plays it instead of the real mouse and keyboard.
/// </summary>
/// <remarks>
/// Launch options: <c>--width</c> and <c>--height</c> (the window's size, default 540 × 960, held
/// to what the screen can show),
/// <c>--drive &lt;script file&gt;</c> and <c>--shots &lt;folder&gt;</c> (where a script's
/// screenshots go, default the current folder). The settings' width and height are replaced
/// by the game view's size.
/// </remarks>
public static class WindowHost
{
    public const string Title = "Casual Games";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    const int MinWidth = 180;
    const int MinHeight = 320;
    /// <summary>The largest window side asked of a system whose screen size is not known before the window opens.</summary>
    const int MaxSize = 8192;

    static GameView view;
    static RenderTexture2D target;
    static bool hasTarget;
    static readonly List<string> pendingShots = new();
    static readonly Action DrawFrame = Draw;

    /// <summary>Opens the window, boots the app and runs it until it quits; returns the process exit code.</summary>
    public static int Run(HostSettings settings)
    {
        var options = new LaunchOptions(settings.Args);
        // Everything that can end the launch is checked before the window opens.
        string? dataFolder = LaunchChecks.UsableDataFolder(settings.DataFolder, options.Has("data-dir"), out string folderProblem);
        if (dataFolder == null)
        {
            Log.Error(folderProblem);
            return LaunchChecks.BadOptionExitCode;
        }
        ScriptDriver? driver = null;
        if (options.Has("drive") && (driver = LoadScript(options)) == null) return ScriptDriver.FailureExitCode;
        if (DisplayProbe.Check(out int screenWidth, out int screenHeight) is { } noDisplay)
        {
            Log.Error(noDisplay);
            return LaunchChecks.NoWindowExitCode;
        }
        int width = WindowSize(options, "width", DefaultWidth, MinWidth, screenWidth > 0 ? screenWidth : MaxSize);
        int height = WindowSize(options, "height", DefaultHeight, MinHeight, screenHeight > 0 ? screenHeight : MaxSize);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: everything is drawn into the render target (which has none) and the window
        // only receives an axis-aligned copy of it, where extra samples change nothing but the cost.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, Title);
        DisplayProbe.Release();
        if (!Raylib.IsWindowReady())
        {
            Log.Error("the window could not be opened");
            return LaunchChecks.NoWindowExitCode;
        }
        FitToMonitor();
        Log.Info($"window opened: {Raylib.GetScreenWidth()} × {Raylib.GetScreenHeight()}");
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the app (back), not to the window
        RenderPipeline.HasContext = true;
        // A driven run feeds its own input; the real mouse's events matter only without one.
        if (driver == null && !ButtonEventHook.Install()) Log.Info("mouse buttons are read once a frame");
        if (settings.FrameEnded != null && !DrawCallCounter.Install()) Log.Info("draw calls are not counted in this build");
        try
        {
            FitView();
            EngineHost.Boot(new HostSettings
            {
                DataFolder = dataFolder,
                Args = settings.Args,
                Headless = false,
                Width = view.Width,
                Height = view.Height,
                RegisterContent = settings.RegisterContent,
                FirstScene = settings.FirstScene,
                WriteLogFile = settings.WriteLogFile,
            });
            Prefs.WriteInBackground = true; // a frame never waits for the disk
            int exitCode = Loop(driver, settings);
            EngineHost.Shutdown();
            return exitCode;
        }
        finally
        {
            RenderPipeline.Reset(); // frees the font atlases while the context exists
            if (hasTarget) Raylib.UnloadRenderTexture(target);
            hasTarget = false;
            pendingShots.Clear();
            ButtonEventHook.Reset();
            DrawCallCounter.Reset();
            RenderPipeline.HasContext = false;
            Raylib.CloseWindow();
        }
    }

    /// <summary>Saves the game view (not the letterbox) as a PNG file once this frame is drawn.</summary>
    public static void RequestScreenshot(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException($"a screenshot is a PNG file; '{path}' does not end in .png", nameof(path));
        if (!RenderPipeline.HasContext) throw new InvalidOperationException("screenshots need the window host");
        pendingShots.Add(Path.GetFullPath(path));
    }

    static int Loop(ScriptDriver? driver, HostSettings settings)
    {
        bool focused = Raylib.IsWindowFocused();
        int frameRate = -1;
        double drivenClock = 0;
        int frameIndex = 0;
        long frameStart = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose() && !Application.QuitRequested)
        {
            if (driver is { Failed: true }) break;
            if (Application.TargetFrameRate != frameRate)
            {
                frameRate = Application.TargetFrameRate;
                Raylib.SetTargetFPS(settings.Uncapped ? 0 : frameRate);
            }
            FitView();
            bool nowFocused = Raylib.IsWindowFocused();
            if (nowFocused != focused)
            {
                focused = nowFocused;
                EngineLoop.NotifyFocus(focused);
            }
            // A driven run keeps a steady clock of one target frame per frame, so a script shows
            // the same states at the same points however fast the machine draws.
            float delta = driver != null ? 1f / Math.Max(1, frameRate) : Raylib.GetFrameTime();
            if (driver != null)
            {
                drivenClock += delta;
                driver.BeforeFrame(drivenClock);
            }
            else RaylibInput.Feed(view);
            EngineLoop.Tick(delta, DrawFrame);
            SavePendingShots();
            if (settings.FrameEnded is { } ended)
            {
                double milliseconds = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
                var (calls, triangles) = DrawCallCounter.Take();
                ended(new WindowFrame(frameIndex++, milliseconds, calls, triangles, driver?.LastLog ?? ""));
                // What the observer does (the benchmark draws its reference) is not the next frame's time.
                DrawCallCounter.Take();
                frameStart = Stopwatch.GetTimestamp();
            }
        }
        return driver is { Failed: true } ? ScriptDriver.FailureExitCode : 0;
    }

    /// <summary>Fits the game view to the window; a new size gets a new render target.</summary>
    static void FitView()
    {
        if (hasTarget && Raylib.IsWindowMinimized()) return;
        var fitted = GameView.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (!hasTarget || fitted.Width != view.Width || fitted.Height != view.Height)
        {
            if (hasTarget) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(fitted.Width, fitted.Height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            hasTarget = true;
        }
        view = fitted;
        Screen.SetSize(view.Width, view.Height);
    }

    static void Draw()
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(RenderPipeline.ClearColor.ToRaylib());
        RenderPipeline.RenderAll();
        Raylib.EndTextureMode();

        Raylib.BeginDrawing();
        Raylib.ClearBackground(RlColor.Black);
        // Render textures are stored bottom-up: a negative source height flips the view upright.
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        var dest = new Rectangle(view.X, view.Y, view.Width, view.Height);
        // The view is opaque; copying it unblended keeps the partial alpha that blending leaves
        // in the texture (text edges) from darkening it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(target.Texture, source, dest, Vector2.Zero, 0f, RlColor.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndDrawing();
    }

    static void SavePendingShots()
    {
        if (pendingShots.Count == 0) return;
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8); // opaque, like the window shows it
        foreach (string path in pendingShots)
        {
            try { Directory.CreateDirectory(Path.GetDirectoryName(path)!); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"screenshot '{path}': {e.Message}"); continue; }
            if (Raylib.ExportImage(image, path)) Log.Info($"screenshot saved: {path}");
            else Log.Error($"screenshot '{path}' could not be written");
        }
        pendingShots.Clear();
        Raylib.UnloadImage(image);
    }

    static ScriptDriver? LoadScript(LaunchOptions options)
    {
        string file = options.Get("drive") ?? "";
        if (file.Length == 0)
        {
            Log.Error("--drive needs a script file");
            return null;
        }
        string shots = Path.GetFullPath(options.Get("shots", Directory.GetCurrentDirectory()));
        try
        {
            return ScriptDriver.Parse(File.ReadAllLines(file), shots, RequestScreenshot);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"script '{file}' could not be read: {e.Message}");
        }
        catch (FormatException e)
        {
            Log.Error($"script '{file}': {e.Message}");
        }
        return null;
    }

    /// <summary>A window side from its option, between the smallest the view allows and what the screen can show.</summary>
    static int WindowSize(LaunchOptions options, string name, int fallback, int min, int max)
    {
        max = Math.Max(min, max);
        string? text = options.Get(name);
        int value = fallback;
        if (text != null && !int.TryParse(text, out value))
        {
            Log.Warning($"--{name} '{text}' is not a number; using {Math.Min(fallback, max)}");
            value = fallback;
        }
        else if (text != null && value > max) Log.Warning($"--{name} {value} is more than the screen can show; using {max}");
        else if (text != null && value < min) Log.Warning($"--{name} {value} is less than the window may be; using {min}");
        return Math.Clamp(value, min, max);
    }

    /// <summary>Where the screen's size was not known before the window opened, the window now shrinks to fit it.</summary>
    static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (mw <= 0 || mh <= 0 || (w <= mw && h <= mh)) return;
        Raylib.SetWindowSize(Math.Clamp(w, MinWidth, Math.Max(MinWidth, mw)), Math.Clamp(h, MinHeight, Math.Max(MinHeight, mh)));
    }
}

/// <summary>One frame of the window as the benchmark sees it: its wall-clock time (input, update, drawing, showing), GL draws, and the script's last log line.</summary>
public readonly record struct WindowFrame(int Index, double Milliseconds, long DrawCalls, long Triangles, string Mark);
