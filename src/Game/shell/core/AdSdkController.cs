using Engine;
using Engine.Hosting;

/// <summary>
/// The only way to show adverts. A rewarded request's completion runs on the main thread once
/// the advert has paid, and never otherwise. One request at a time: a request made while another
/// is pending is refused, so a double tap cannot pay twice.
/// </summary>
public sealed class AdSdkController : Behaviour
{
    static AdSdkController() => EngineHost.Resetting += () => { m_Instance = null; pending = null; };

    static AdSdkController? m_Instance;
    public AdActivity? activity;
    /// <summary>False: no adverts, every reward granted at once.</summary>
    public bool isRelease = true;

    static AdSDKEventHandler? pending;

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

    /// <summary>True from a rewarded request until its reward or failure reaches the main thread.</summary>
    public static bool IsRewardPending => pending != null;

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
        if (pending != null || GetActivity().IsShowing)
        {
            Log.Info("advert request refused: another advert is pending");
            return;
        }
        var handler = new AdSDKEventHandler(onComplete);
        pending = handler;
        var act = GetActivity();
        act.runOnUiThread(() => act.ShowRewardAd(handler));
    }

    /// <summary>Nothing waits for an interstitial; <paramref name="onComplete"/> never runs.</summary>
    public void ShowInterstitial(Action? onComplete)
    {
        if (!isRelease) return;
        if (pending != null || GetActivity().IsShowing) return;
        var act = GetActivity();
        act.runOnUiThread(act.ShowInterstitialAd);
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
