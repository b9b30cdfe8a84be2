using Engine;
using Engine.Hosting;

/// <summary>
/// The only way to show adverts. A rewarded request's completion runs on the main thread once
/// the advert has paid, and never otherwise. One request at a time: a request made while another
/// is on its way to the screen, on screen or reporting is refused, so a double tap cannot pay
/// twice. An advert closed before its reward reports nothing, so once the advert is off screen
/// with no report the request is over and the next one may go.
/// </summary>
public sealed class AdSdkController : Behaviour
{
    static AdSdkController() => EngineHost.Resetting += () => { m_Instance = null; pending = null; interstitialQueued = false; };

    static AdSdkController? m_Instance;
    public AdActivity? activity;
    /// <summary>False: no adverts, every reward granted at once.</summary>
    public bool isRelease = true;

    static AdSDKEventHandler? pending;
    /// <summary>An interstitial is on its way to the screen; a rewarded request made meanwhile takes its place.</summary>
    static bool interstitialQueued;

    public static AdSdkController Instance
    {
        get
        {
            if (!Alive(m_Instance))
            {
                var go = new GameObject("AdSdkController");
                go.AddComponent<AdSdkController>();
            }
            return m_Instance!;
        }
    }

    /// <summary>
    /// True from a rewarded request until its reward or failure reaches the main thread, or until
    /// its advert has closed without a reward.
    /// </summary>
    public static bool IsRewardPending => pending != null && !ClosedUnpaid(pending);

    /// <summary>The advert was handed over and is off screen again, and no report is on its way.</summary>
    static bool ClosedUnpaid(AdSDKEventHandler request)
    {
        if (!request.Delivered || request.Reported) return false;
        var act = m_Instance?.activity ?? AdActivity.currentActivity;
        return !act.IsShowing && !act.IsReporting;
    }

    /// <summary>A request is still under way; a request closed without a reward is dropped here.</summary>
    bool Busy()
    {
        if (pending != null && ClosedUnpaid(pending))
        {
            Log.Info("advert closed without a reward: the request is over");
            pending = null;
        }
        return pending != null || GetActivity().IsShowing;
    }

    protected override void Awake()
    {
        m_Instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (isRelease) activity = GetActivity();
    }

    protected override void OnDestroy()
    {
        if (m_Instance == this) m_Instance = null;
    }

    public AdActivity GetActivity() => activity ??= AdActivity.currentActivity;

    public void ShowReward(Action? onComplete)
    {
        if (!isRelease)
        {
            onComplete?.Invoke();
            return;
        }
        if (Busy())
        {
            Log.Info("advert request refused: another advert is pending");
            return;
        }
        // The player asked for this one: an interstitial queued in the same frame gives way
        // rather than taking the screen and failing the reward.
        interstitialQueued = false;
        var handler = new AdSDKEventHandler(onComplete);
        pending = handler;
        var act = GetActivity();
        act.runOnUiThread(() =>
        {
            handler.Delivered = true;
            act.ShowRewardAd(handler);
        });
    }

    /// <summary>Nothing waits for an interstitial; <paramref name="onComplete"/> never runs.</summary>
    public void ShowInterstitial(Action? onComplete)
    {
        if (!isRelease) return;
        if (Busy() || interstitialQueued) return;
        interstitialQueued = true;
        var act = GetActivity();
        act.runOnUiThread(() =>
        {
            if (!interstitialQueued) return;
            interstitialQueued = false;
            act.ShowInterstitialAd();
        });
    }

    // Native adverts, banners and the start-up call have no desktop counterpart: they complete at once.
    public void TempInit(Action? onComplete) => onComplete?.Invoke();
    public void EnableBanner(Action? onComplete) => onComplete?.Invoke();
    public void DisableBanaber(Action? onComplete) => onComplete?.Invoke();
    public void ShowNative(Action? onComplete) => onComplete?.Invoke();
    public void CloseNative(Action? onComplete) => onComplete?.Invoke();
    public void ShowBanner(Action? onComplete) { }

    /// <summary>A request's report reached the main thread: the next request may go.</summary>
    internal static void Settle(AdSDKEventHandler handler)
    {
        if (pending == handler) pending = null;
    }
}
