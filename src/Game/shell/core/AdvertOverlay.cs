using Engine;

/// <summary>The stand-in advert on screen: a full-screen panel with a countdown that takes every tap while it shows.</summary>
public sealed class AdvertOverlay : Behaviour
{
    float remaining;
    bool rewarded;
    Action? finished;

    public bool IsShowing { get; private set; }

    /// <summary>Whole seconds left, as the countdown shows them.</summary>
    public int SecondsLeft => (int)MathF.Ceiling(Math.Max(0f, remaining));

    public bool IsRewarded => rewarded;

    internal static AdvertOverlay Create()
    {
        var go = new GameObject("AdvertOverlay");
        GameObject.DontDestroyOnLoad(go);
        var overlay = go.AddComponent<AdvertOverlay>();
        go.SetActive(false);
        return overlay;
    }

    public void Show(float seconds, bool rewarded, Action? onFinished)
    {
        remaining = seconds;
        this.rewarded = rewarded;
        finished = onFinished;
        IsShowing = true;
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (!IsShowing) return;
        // Real time: a paused or slowed game must not stretch the advert.
        remaining -= Time.UnscaledDeltaTime;
        if (remaining > 0f) return;
        IsShowing = false;
        GameObject.SetActive(false);
        var done = finished;
        finished = null;
        done?.Invoke();
    }
}
