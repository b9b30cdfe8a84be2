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
        Overlay().Show(AdvertSeconds, rewarded: true, () => ReportFromWorker(handle.getReward));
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

    static void ReportFromWorker(Action report) =>
        new Thread(() => report()) { IsBackground = true, Name = "advert-callback" }.Start();
}
