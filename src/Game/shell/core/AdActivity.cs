using Engine;
using Engine.Hosting;

/// <summary>
/// The desktop stand-in for the host activity and its advertising manager. An advert is a short
/// full-screen overlay that blocks all input; the end of a rewarded one (or a load failure, when
/// adverts are set to fail) is reported from a worker thread, as the real manager reports from
/// its own thread.
/// </summary>
public sealed class AdActivity
{
    static AdActivity() => EngineHost.Resetting += () => current = null;

    static AdActivity? current;

    /// <summary>Preferences key: 1 makes every advert fail to load, as the launch option "--ads fail" does.</summary>
    public const string FailKey = "AdsFail";

    public const float AdvertSeconds = 2.5f;

    AdvertOverlay? overlay;

    public static AdActivity currentActivity => current ??= new AdActivity();

    /// <summary>Every advert fails to load.</summary>
    public static bool FailMode =>
        string.Equals(Application.Options.Get("ads"), "fail", StringComparison.OrdinalIgnoreCase) || Prefs.GetInt(FailKey, 0) != 0;

    /// <summary>
    /// Every rewarded advert is closed before its reward, as the launch option "--ads close" asks:
    /// the manager then reports nothing, as a real one does.
    /// </summary>
    public static bool CloseMode =>
        string.Equals(Application.Options.Get("ads"), "close", StringComparison.OrdinalIgnoreCase);

    /// <summary>An advert is on screen.</summary>
    public bool IsShowing => EngineObject.Alive(overlay) && overlay!.IsShowing;

    /// <summary>The adverts are shown by the frame loop, so the "UI thread" is the next frame.</summary>
    public void runOnUiThread(Action action) => MainThread.Post(action);

    public void ShowRewardAd(AdSdkManager.AdSDKEventHandle handle)
    {
        if (FailMode || IsShowing)
        {
            ReportFromWorker(handle.postLoadFail);
            return;
        }
        Overlay().Show(AdvertSeconds, rewarded: true, CloseMode ? null : () => ReportFromWorker(handle.getReward));
    }

    public void ShowInterstitialAd()
    {
        if (FailMode || IsShowing) return;
        Overlay().Show(AdvertSeconds, rewarded: false, null);
    }

    AdvertOverlay Overlay()
    {
        if (!EngineObject.Alive(overlay)) overlay = AdvertOverlay.Create();
        return overlay!;
    }

    int reporting;

    /// <summary>A report has been started on a worker thread and has not yet been made.</summary>
    public bool IsReporting => Volatile.Read(ref reporting) != 0;

    void ReportFromWorker(Action report)
    {
        Interlocked.Increment(ref reporting);
        new Thread(() =>
        {
            try { report(); }
            finally { Interlocked.Decrement(ref reporting); }
        }) { IsBackground = true, Name = "advert-callback" }.Start();
    }
}
