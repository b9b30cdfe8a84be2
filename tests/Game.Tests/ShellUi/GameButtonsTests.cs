/*
 * Drives the side-button strip on a headless host. Each test boots a host, installs the shared UI
 * and calls Show with a next, a replay and a third action, where null leaves that action's button
 * hidden. Show only places the side buttons outside the view; EnableLeftButton or
 * EnableRightButton must follow, with enough frames for the slide, before a click can land. The
 * later tests use that order to follow replays, skips and the return button through to adverts,
 * counters and the active scene.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.ShellUi;

public class GameButtonsTests
{
    const string Strip = "CommonUI/GameButtons";

    /// <summary>
    /// Zero is the resting place of a side button; -216 hides the left pair and 216 hides the
    /// replay button.
    /// </summary>
    static float X(Button b) => b.RectTransform.AnchoredPosition.X;
    /// <summary>
    /// A side button takes taps through its image's raycast flag, so this tells whether a click
    /// could reach it.
    /// </summary>
    static bool Takes(Button b) => ((Image)b.TargetGraphic!).RaycastTarget;

    [Fact]
    public void Showing_the_strip_starts_its_sides_out_and_places_the_chest_by_the_store_button()
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host);
        var strip = ui.gameButtons;
        var store = strip.storeBtn.Transform.LocalPosition;

        strip.Show(() => { }, null, null);
        host.Step();
        Assert.True(strip.nextBtn.GameObject.ActiveSelf);
        Assert.False(strip.replayBtn.GameObject.ActiveSelf);
        Assert.False(strip.storeBtn.GameObject.ActiveSelf);
        // With no third action the store button is hidden and the chest button takes over its
        // exact spot.
        Assert.Equal(store, strip.chestBtn.Transform.LocalPosition);
        Assert.Equal((-216f, -216f, 216f), (X(strip.nextBtn), X(strip.returnBtn), X(strip.replayBtn)));
        Assert.False(Takes(strip.nextBtn) || Takes(strip.returnBtn) || Takes(strip.replayBtn));

        strip.Show(() => { }, () => { }, () => { });
        // With the store button visible the chest button moves 176 units below it, so the two do
        // not overlap.
        Assert.Equal(store - new Vector3(0f, 176f, 0f), strip.chestBtn.Transform.LocalPosition);

        // Left shown in the last game; entering the next one starts it out again.
        strip.EnableLeftButton();
        // The slide covers 216 units at 420 a second, about 0.51 s, so one second is enough to
        // finish it.
        host.Advance(1f);
        Assert.Equal(0f, X(strip.returnBtn));
        strip.Hide();
        Assert.Null(strip.nextAction);
        strip.Show(() => { }, () => { }, null);
        Assert.Equal(-216f, X(strip.returnBtn));
    }

    [Fact]
    public void Sides_slide_at_420_a_second_and_a_reversed_slide_goes_back_from_where_it_is()
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host);
        // At 0.1 s a frame, one slide step is 420 * 0.1 = 42 units, the unit of the sums below.
        host.FrameTime = 0.1f;
        var strip = ui.gameButtons;
        strip.Show(() => { }, () => { }, null);
        host.Step();

        strip.EnableLeftButton();          // the first step runs at once
        strip.EnableLeftButton();          // a second call does nothing
        // One step gives -216 + 42 = -174; if the second call had also moved the button it would
        // stand at -132.
        Assert.Equal(-216f + 42f, X(strip.returnBtn), 3);
        host.Step(2);
        Assert.Equal(-216f + 126f, X(strip.nextBtn), 3);
        Assert.Equal(400f, strip.nextBtn.RectTransform.AnchoredPosition.Y);
        Assert.False(Takes(strip.returnBtn));

        strip.DisableLeftButton();
        // Three steps in had reached -90; the reversal takes its first step at once, giving -132,
        // not a restart from 0.
        Assert.Equal(-216f + 84f, X(strip.returnBtn), 3);
        // Two steps of 42 cover the remaining 84; the other two show that the slide stops at -216.
        host.Step(4);
        Assert.Equal(-216f, X(strip.returnBtn));
        Assert.False(Takes(strip.nextBtn));

        strip.EnableRightButton();
        host.Step(6);
        Assert.Equal((0f, true), (X(strip.replayBtn), Takes(strip.replayBtn)));
        strip.EnableLeftButton();
        host.Step(6);
        Assert.True(Takes(strip.nextBtn) && Takes(strip.returnBtn));
    }

    [Fact]
    public void Every_third_replay_of_the_run_asks_for_an_interstitial_and_the_replay_never_waits()
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host);
        var strip = ui.gameButtons;
        int replays = 0;
        strip.Show(null, () => replays++, null);
        strip.EnableRightButton();
        host.Advance(1f);
        var shown = new List<bool>();
        for (int i = 0; i < 4; i++)
        {
            host.Click($"{Strip}/ReplayBtn");
            // PendingInterstitial advances a frame before it looks, because the advert is not
            // checked in the click's own frame.
            shown.Add(AdSdkController.IsRewardPending || PendingInterstitial(host));
            // Outlasts the advert, so one still showing cannot be counted for the next replay.
            host.Advance(AdActivity.AdvertSeconds + 0.1f);
        }
        Assert.Equal(4, replays);
        Assert.Equal(new[] { false, false, true, false }, shown);
        Assert.Equal(0, GameDatas.interstitialAdCount);   // the strip keeps its own count
    }

    static bool PendingInterstitial(Engine.Hosting.HeadlessHost host)
    {
        host.Step();
        return AdActivity.currentActivity.IsShowing;
    }

    [Fact]
    public void A_vip_skip_goes_at_once_and_without_skips_left_a_rewarded_advert_pays_for_it()
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host);
        GameDatas.AddVIPTime(5);
        GameDatas.vipSkipCount = 3;
        var strip = ui.gameButtons;
        int skips = 0;
        strip.Show(() => skips++, null, null);
        strip.EnableLeftButton();
        host.Advance(1f);

        host.Click($"{Strip}/NextBtn");
        // The callback runs within the click, one of three skips is spent, and the new count is
        // already in Prefs.
        Assert.Equal((1, 2, 2), (skips, GameDatas.vipSkipCount, Prefs.GetInt("VIPSkipCount")));
        Assert.Equal(0L, GameDatas.allTaskProgress.adsCount);

        GameDatas.vipSkipCount = 0;
        host.Click($"{Strip}/NextBtn");
        // The click alone must not skip; the callback waits until the advert has been watched.
        Assert.Equal(1, skips);
        UiBed.WatchAdvert(host);
        Assert.Equal((2, 1L), (skips, GameDatas.allTaskProgress.adsCount));
    }

    [Fact]
    public void Return_hides_the_strip_and_goes_to_the_menu_keeping_the_game_playing()
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host);
        GameDatas.isGamePlaying = true;
        ui.gameButtons.Show(() => { }, null, null);
        ui.gameButtons.EnableLeftButton();
        host.Advance(1f);
        host.Click($"{Strip}/ReturnBtn");
        host.Step();
        Assert.Equal("Menu", SceneManager.ActiveScene.Name);
        Assert.False(ui.gameButtons.GameObject.ActiveSelf);
        Assert.True(GameDatas.isGamePlaying);
        // The shared UI must outlive the scene change, since the menu is reached by loading
        // another scene.
        Assert.True(EngineObject.Alive(GameDatas.commonUI));
    }
}
