namespace Engine;

/// <summary>Frame clock: scaled and real time, the fixed step and the frame counter.</summary>
public static class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;
    static float timeScale = 1f;
    static bool inFixedStep;
    static float deltaTime;

    /// <summary>Scaled seconds of this frame; inside a fixed step, the fixed step.</summary>
    public static float DeltaTime => inFixedStep ? FixedDeltaTime : deltaTime;
    public static float UnscaledDeltaTime { get; private set; }
    public static float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>The most scaled time one frame may take, so a stall does not fling objects.</summary>
    public static float MaximumDeltaTime { get; set; } = 0.1f;

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    /// <summary>Scaled seconds since the app started.</summary>
    public static float TimeSinceStart => (float)TimeSinceStartPrecise;
    /// <summary>Real seconds since the app started.</summary>
    public static float RealTime => (float)RealTimePrecise;
    /// <summary>Scaled seconds since the current scene loaded.</summary>
    public static float TimeSinceSceneLoad => (float)(TimeSinceStartPrecise - sceneStart);
    public static int FrameCount { get; private set; }
    public static bool InFixedStep => inFixedStep;

    internal static double TimeSinceStartPrecise { get; private set; }
    internal static double RealTimePrecise { get; private set; }
    internal static double FixedTimePrecise { get; private set; }
    static double sceneStart;

    internal static void BeginFrame(float realDelta)
    {
        FrameCount++;
        realDelta = Math.Max(0f, realDelta);
        UnscaledDeltaTime = realDelta;
        RealTimePrecise += realDelta;
        deltaTime = Math.Min(realDelta, MaximumDeltaTime) * timeScale;
        TimeSinceStartPrecise += deltaTime;
    }

    internal static void EnterFixedStep() => inFixedStep = true;

    internal static void ExitFixedStep()
    {
        inFixedStep = false;
        FixedTimePrecise += FixedDeltaTime;
    }

    internal static void MarkSceneLoaded() => sceneStart = TimeSinceStartPrecise;

    internal static void Reset()
    {
        timeScale = 1f;
        inFixedStep = false;
        deltaTime = 0f;
        UnscaledDeltaTime = 0f;
        FixedDeltaTime = DefaultFixedDeltaTime;
        MaximumDeltaTime = 0.1f;
        FrameCount = 0;
        TimeSinceStartPrecise = 0;
        RealTimePrecise = 0;
        FixedTimePrecise = 0;
        sceneStart = 0;
    }
}
