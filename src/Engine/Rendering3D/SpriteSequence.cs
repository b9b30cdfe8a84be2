namespace Engine.Rendering3D;

/// <summary>
/// Shows a list of pictures one after another at a fixed frame time: sprites or textures on a
/// <see cref="SpriteRenderer"/>, or anything through a setter (a UI image's sprite, say).
/// </summary>
public sealed class SpriteSequence : Behaviour
{
    Action<int>? show;
    int frameCount;
    int frame;
    float elapsed;
    bool playing;

    /// <summary>Seconds each frame stays.</summary>
    public float FrameTime { get; set; } = 0.1f;
    public bool Loop { get; set; } = true;
    /// <summary>Starts from the first frame whenever the object becomes active.</summary>
    public bool PlayOnEnable { get; set; } = true;
    public bool UseUnscaledTime { get; set; }

    public int FrameCount => frameCount;
    public int CurrentFrame => frame;
    public bool IsPlaying => playing;

    /// <summary>Raised with the index of every frame shown, the first included.</summary>
    public event Action<int>? FrameShown;

    /// <summary>Raised when a sequence that does not loop has shown its last frame for its full time.</summary>
    public event Action? Completed;

    public void SetFrames(IReadOnlyList<Sprite> frames, SpriteRenderer target) => SetFrames(frames, s => target.Sprite = s);

    public void SetFrames(IReadOnlyList<Texture> frames, SpriteRenderer target) => SetFrames(frames, t => target.Texture = t);

    /// <summary>Frames of any kind, each shown by handing it to <paramref name="setter"/>.</summary>
    public void SetFrames<T>(IReadOnlyList<T> frames, Action<T> setter)
    {
        ArgumentNullException.ThrowIfNull(frames);
        ArgumentNullException.ThrowIfNull(setter);
        frameCount = frames.Count;
        show = i => setter(frames[i]);
        frame = Math.Min(frame, Math.Max(0, frameCount - 1));
        // Frames given after the object woke up start it as waking would have.
        if (PlayOnEnable && IsActiveAndEnabled && !playing) Play();
    }

    public void Play(int fromFrame = 0)
    {
        if (frameCount == 0) return;
        playing = true;
        elapsed = 0f;
        ShowFrame(fromFrame);
    }

    public void Stop() => playing = false;

    /// <summary>Shows one frame now (clamped to the list), without changing whether it plays.</summary>
    public void ShowFrame(int index)
    {
        if (frameCount == 0) return;
        frame = Math.Clamp(index, 0, frameCount - 1);
        show?.Invoke(frame);
        FrameShown?.Invoke(frame);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => playing = false;

    protected override void Update()
    {
        if (!playing || frameCount == 0) return;
        float step = MathF.Max(1e-4f, FrameTime);
        elapsed += UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        while (playing && elapsed >= step)
        {
            elapsed -= step;
            if (frame + 1 < frameCount) ShowFrame(frame + 1);
            else if (Loop) ShowFrame(0);
            else
            {
                playing = false;
                Completed?.Invoke();
            }
        }
    }
}
