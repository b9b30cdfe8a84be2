/*
 * Drives rewarded and interstitial adverts through a booted test host and checks when the reward
 * callback runs and what state is left behind. Most tests ask AdSdkController for an advert, step
 * or advance the host, and then read counters that the callbacks captured. A request shows on
 * AdActivity.currentActivity only after a frame, so a test steps once before it reads IsShowing.
 * Boot options and a preference choose the outcome, such as an advert that fails or one that
 * closes early. Toasts are captured by replacing ShellToast.show with a list's Add method.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.Shell;

public class AdvertTests
{
    [Fact]
    public void A_reward_reported_from_a_worker_thread_runs_on_the_main_thread_next_frame_exactly_once()
    {
        using var host = ShellBed.Boot();
        int runs = 0;
        bool onMain = false;
        var handler = new AdSDKEventHandler(() => { runs++; onMain = MainThread.IsMainThread; });

        // The worker thread has already ended when this returns, so a count of 0 shows that the
        // report was queued for the next frame and not merely late.
        ReportFromThread(handler.getReward);
        Assert.Equal(0, runs);
        host.Step();
        Assert.Equal((1, true), (runs, onMain));

        // A second report for the same request pays nothing more.
        ReportFromThread(handler.getReward);
        // A load failure that arrives after the reward must not run the callback either, and the
        // three frames give both reports the chance to be handled.
        ReportFromThread(handler.postLoadFail);
        host.Step(3);
        Assert.Equal(1, runs);
    }

    /// <summary>
    /// Joins the thread before returning, so the report is complete when the caller makes its next
    /// assertion. The calling thread is blocked meanwhile and steps no frame.
    /// </summary>
    static void ReportFromThread(Action report)
    {
        var t = new Thread(() => report());
        t.Start();
        t.Join();
    }

    [Fact]
    public void A_rewarded_advert_blocks_the_screen_then_pays_once()
    {
        using var host = ShellBed.Boot();
        ShellBed.Install(Array.Empty<SmallGameDatas>());
        int first = 0, second = 0;
        var ads = AdSdkController.Instance;
        // The callback leaves three separate traces: the advert count, the coins and the local
        // counter. A second run would show as 60 coins instead of 30.
        ads.ShowReward(() => { InterfaceController.SeeAds(); GameDatas.Coin = GameDatas.coin + 30; first++; });
        Assert.True(AdSdkController.IsRewardPending);
        host.Step();
        Assert.True(AdActivity.currentActivity.IsShowing);

        ads.ShowReward(() => second++); // a second tap while the first is pending is refused
        // Stops 0.2 seconds short of the full advert, where nothing may be paid yet. StepUntil
        // then covers the rest without tying the test to an exact frame.
        host.Advance(AdActivity.AdvertSeconds - 0.2f);
        Assert.Equal(0, first);
        ShellBed.StepUntil(host, () => first > 0, "the reward");
        // Ten more frames would expose a second payment, or a late run of the refused callback.
        host.Step(10);

        Assert.Equal((1, 0, 30, 1L), (first, second, GameDatas.coin, GameDatas.allTaskProgress.adsCount));
        Assert.False(AdSdkController.IsRewardPending);
        Assert.False(AdActivity.currentActivity.IsShowing);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_failed_advert_shows_the_toast_and_grants_nothing(bool option, bool preference)
    {
        using var host = ShellBed.Boot(option ? new[] { "--ads", "fail" } : null);
        // The preference is written after boot but before the request, so the failure setting must
        // be honoured when an advert is requested, not only at start.
        if (preference) Prefs.SetInt(AdActivity.FailKey, 1);
        var toasts = new List<string>();
        ShellToast.show = toasts.Add;
        int runs = 0;

        AdSdkController.Instance.ShowReward(() => runs++);
        ShellBed.StepUntil(host, () => toasts.Count > 0, "the failure toast");
        // The extra frames let a repeated toast or a late reward appear, which Assert.Single and
        // the zero count would then catch.
        host.Step(5);

        Assert.Equal(("Ad loading failed, please try again later", 0), (Assert.Single(toasts), runs));
        Assert.False(AdSdkController.IsRewardPending);
    }

    [Fact]
    public void The_failure_toast_follows_the_language()
    {
        using var host = ShellBed.Boot(new[] { "--ads", "fail", "--lang", "Chinese" });
        var toasts = new List<string>();
        ShellToast.show = toasts.Add;
        AdSdkController.Instance.ShowReward(() => { });
        ShellBed.StepUntil(host, () => toasts.Count > 0, "the failure toast");
        Assert.Equal("广告加载失败，请稍后再试", toasts[0]);
    }

    [Fact]
    public void Without_adverts_a_reward_is_granted_before_the_request_returns()
    {
        using var host = ShellBed.Boot();
        var ads = AdSdkController.Instance;
        ads.isRelease = false;
        int runs = 0;
        ads.ShowReward(() => runs++);
        // No frame is stepped before this check, because with isRelease off the callback must run
        // inside ShowReward itself. A step here would hide a deferred grant.
        Assert.Equal(1, runs);
    }

    [Fact]
    public void Nothing_waits_for_an_interstitial()
    {
        using var host = ShellBed.Boot();
        int runs = 0;
        AdSdkController.Instance.ShowInterstitial(() => runs++);
        host.Step();
        Assert.True(AdActivity.currentActivity.IsShowing);
        // Half a second past the advert's length is enough for it to close by itself. The callback
        // passed to ShowInterstitial must still not have run.
        host.Advance(AdActivity.AdvertSeconds + 0.5f);
        Assert.False(AdActivity.currentActivity.IsShowing);
        Assert.Equal(0, runs);
    }

    [Fact]
    public void While_an_advert_shows_nothing_below_it_can_be_pressed()
    {
        using var host = ShellBed.Boot();
        var screen = GameObject.Create<RectTransform>("Screen");
        screen.AddComponent<Canvas>();
        screen.AddComponent<CanvasScaler>();
        var play = GameObject.Create<RectTransform>("Play", screen.Transform);
        ((RectTransform)play.Transform).SizeDelta = new Vector2(400, 200);
        play.AddComponent<Image>();
        int clicks = 0;
        play.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        // The point is worked out once, before the advert opens, so both taps land on the same
        // spot and only the overlay can explain the different results.
        var point = host.ScreenPointOf("Screen/Play");

        AdSdkController.Instance.ShowInterstitial(null);
        host.Step();
        host.Tap(point);
        Assert.Equal(0, clicks);
        Assert.Equal("Advert", host.Get<Text>("AdvertOverlay/Card/Title").Content);

        host.Advance(AdActivity.AdvertSeconds + 0.1f);
        host.Tap(point);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void An_advert_closed_before_its_reward_grants_nothing_and_frees_the_bridge_for_the_next_request()
    {
        using var host = ShellBed.Boot(new[] { "--ads", "close" });
        int runs = 0;
        var ads = AdSdkController.Instance;
        ads.ShowReward(() => runs++);
        host.Step();
        Assert.True(AdActivity.currentActivity.IsShowing);
        // With the close option the advert ends without paying, so running past its full length
        // must leave no advert showing and no pending request.
        host.Advance(AdActivity.AdvertSeconds + 0.5f);
        Assert.False(AdActivity.currentActivity.IsShowing);
        Assert.False(AdSdkController.IsRewardPending);

        ads.ShowReward(() => runs++);
        host.Step();
        Assert.True(AdActivity.currentActivity.IsShowing); // the next request is not refused
        host.Advance(AdActivity.AdvertSeconds + 0.5f);
        // Both requests raise the same counter, so this zero covers the first advert as well as
        // the second.
        Assert.Equal(0, runs);
    }

    [Fact]
    public void A_rewarded_request_in_the_same_frame_as_an_interstitial_shows_and_pays()
    {
        using var host = ShellBed.Boot();
        var toasts = new List<string>();
        ShellToast.show = toasts.Add;
        int runs = 0;
        var ads = AdSdkController.Instance;
        // Both requests are made before a frame is stepped, so they compete for the same one. The
        // caption checked below proves that the rewarded advert is the one shown.
        ads.ShowInterstitial(null);
        ads.ShowReward(() => runs++);
        host.Step();
        Assert.Equal("Watch to the end to get your reward", host.Get<Text>("AdvertOverlay/Card/Caption").Content);
        ShellBed.StepUntil(host, () => runs > 0, "the reward");
        host.Step(5);
        Assert.Equal((1, 0), (runs, toasts.Count));
    }
}
