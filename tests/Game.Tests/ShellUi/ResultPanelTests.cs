/*
 * Covers what follows a finished level: the win panel, the fail panel and the chest room that can
 * come before a win. UiBed.WinLevel runs the full win flow, which picks the room or the panel,
 * while calling Show on a panel tests it alone. Buttons appear after animations, so ClickWhenShown
 * and RunUntil wait for them instead of counting frames. The panels share the wallet, the
 * interstitial count and CommonUI.pauseGameUI in static state, and many checks compare those
 * before and after a press.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.Tests.Shell;

namespace Game.Tests.ShellUi;

public class ResultPanelTests
{
    const string Win = "CommonUI/GameWin";
    const string Fail = "CommonUI/GameFail/Card";
    const string Room = "CommonUI/ChestSystem";

    /// <summary>
    /// Taps the given chests in turn with three frames after each, enough for the credit but not
    /// for the reward icons to land. A tap made without a key left is refused.
    /// </summary>
    static void OpenChests(HeadlessHost host, ChestSystem room, params int[] chests)
    {
        foreach (int i in chests)
        {
            host.Click($"{Room}/Chests/Chest{i}/Box");
            host.Step(3);
        }
    }

    [Fact]
    public void A_first_clear_of_every_fifth_level_opens_the_chest_room_and_nine_keys_later_the_win_panel()
    {
        using var host = UiBed.Boot();
        var (group, ui) = UiBed.Install(host);
        // Levels count from 0, so index 4 is the fifth level, and an equal clearLevel makes this
        // its first clear.
        group.clearLevel = group.curLevel = 4;
        int nexts = 0;
        UiBed.WinLevel(() => nexts++);
        host.Step();
        var room = ui.chestSystem;
        Assert.True(room.GameObject.ActiveSelf);
        Assert.False(ui.gameWin.GameObject.ActiveSelf);
        Assert.Equal("You can also open treasure chests 3/3 times", host.Get<Text>($"{Room}/OpenNum").Content);
        Assert.Equal(1, CommonUI.pauseGameUI);

        OpenChests(host, room, 0, 1, 2);
        // A fourth tap has no key: the chest refuses and nothing is credited.
        int before = GameDatas.coin + GameDatas.unlockLevelNum;
        host.Click($"{Room}/Chests/Chest3/Box");
        host.Step();
        Assert.Equal(before, GameDatas.coin + GameDatas.unlockLevelNum);
        Assert.True(host.Get<Engine.Rendering3D.Animator>($"{Room}/Chests/Chest3/Box").IsInState(ChestAnimations.Refuse));

        UiBed.ClickWhenShown(host, $"{Room}/AdBtn");
        UiBed.WatchAdvert(host);
        // openTotal counts the keys handed out, 3 at the start plus 3 for the advert, while
        // openNum counts those still unspent.
        Assert.Equal((1, 3, 6), (room.adNum, room.openNum, room.openTotal));
        OpenChests(host, room, 3, 4, 5);
        UiBed.ClickWhenShown(host, $"{Room}/AdBtn");
        UiBed.WatchAdvert(host);
        // The room picks the prize chest by the number of keys left, not by its position, so the
        // value is read before the last three taps.
        int prizeAt = room.openMaxId;   // keys left when the grand prize chest is opened
        var prize = room.maxRewards[room.maxRewardId];
        var rewards = new List<int>();
        for (int i = 6; i < 9; i++)
        {
            // Read before the tap, because opening the chest spends a key and would shift the
            // comparison with prizeAt.
            int keysLeft = room.openNum;
            int coins = GameDatas.coin, tickets = GameDatas.unlockLevelNum;
            OpenChests(host, room, i);
            // Rewards are credited at the tap, so the wallet difference is this one chest's
            // payment even while its icons still fly.
            if (keysLeft == prizeAt && prize.rewardType == TaskRewardType.Coin) Assert.Equal(prize.rewardNum, GameDatas.coin - coins);
            if (keysLeft == prizeAt && prize.rewardType == TaskRewardType.UnlockLevel) Assert.Equal(prize.rewardNum, GameDatas.unlockLevelNum - tickets);
        }
        Assert.Equal((0, 2, 9), (room.openNum, room.adNum, room.openTotal));

        host.RunUntil(() => ui.gameWin.GameObject.ActiveSelf, 15f, "the win panel after the ninth chest's icons");
        Assert.False(room.GameObject.ActiveSelf);
        Assert.Equal("+10", ui.gameWin.coinNum.Content);
        // Every coin icon landed on the counter, which started below the wallet by the game's 10 coins.
        Assert.Equal(GameDatas.coin - 10, room.coinNum);
        Assert.Equal(GameDatas.unlockLevelNum, room.ticketNum);
        Assert.Equal(9L, GameDatas.allTaskProgress.openChest);
        // The room's pause has been released and the win panel holds its own; a leaked one would
        // make this 2.
        Assert.Equal(1, CommonUI.pauseGameUI);

        UiBed.ClickWhenShown(host, $"{Win}/NextBtn");
        Assert.Equal((1, 0), (nexts, CommonUI.pauseGameUI));

        // The next first clear (level 6) goes straight to the win panel.
        group.NextLevel();
        UiBed.WinLevel(() => nexts++);
        host.Step();
        Assert.True(ui.gameWin.GameObject.ActiveSelf);
        Assert.False(room.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_chest_rooms_keys_stop_at_two_adverts_even_when_a_completion_arrives_twice()
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host);
        // With adverts completing inside the call, each Invoke below is a full completion report.
        AdSdkController.Instance.isRelease = false;   // every advert completes at once
        var room = ui.chestSystem;
        room.Show(null, null);
        host.Step();
        OpenChests(host, room, 0, 1, 2);
        // Invoke runs the handler directly, whether or not a player could tap the button at that
        // moment.
        room.adBtn.OnClick.Invoke();
        room.adBtn.OnClick.Invoke();   // a second report while the keys are not on offer
        Assert.Equal((1, 3, 6), (room.adNum, room.openNum, room.openTotal));
        OpenChests(host, room, 3, 4, 5);
        room.adBtn.OnClick.Invoke();
        OpenChests(host, room, 6, 7, 8);
        // Two adverts have already been used, so this third offer adds no keys: 3 + 2 * 3 = 9
        // stays the limit.
        room.adBtn.OnClick.Invoke();
        Assert.Equal((2, 0, 9), (room.adNum, room.openNum, room.openTotal));
        // Four reports arrived but two were accepted, so the ignored ones are not counted as
        // watched adverts either.
        Assert.Equal(2L, GameDatas.allTaskProgress.adsCount);
    }

    [Fact]
    public void Twenty_five_coins_fly_in_two_at_a_time_and_land_on_the_counter()
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host);
        var room = ui.chestSystem;
        room.Show(null, null);
        host.Step();
        var chest = host.Get<ChestItem>($"{Room}/Chests/Chest0");
        // OpenChest is called directly to fix the reward, so the test does the key bookkeeping of
        // a tap itself: one key less, one opening more.
        room.openNum--;
        room.openningNum++;
        chest.OpenChest(TaskRewardType.Coin, 25);
        Assert.Equal(25, GameDatas.coin);                 // credited at the tap
        host.RunUntil(() => room.rewardObjs.Count == 25, 3f, "the icons");
        // All 25 icons exist before the first one lands, so the visible counter still lags behind
        // the wallet.
        Assert.Equal(0, room.coinNum);
        host.RunUntil(() => room.rewardObjs.Count == 0, 5f, "every icon landed");
        // Landed icons go back to the pool for reuse, so the pool ends with as many as were flown.
        Assert.Equal((25, "25", 25), (room.coinNum, room.coinText.Content, room.poolRewards.Count));
        Assert.Equal(0, room.openningNum);
    }

    [Fact]
    public void The_multiplier_advert_credits_the_extra_coins_once_and_next_then_runs_the_add_coin_action()
    {
        using var host = UiBed.Boot();
        var (group, ui) = UiBed.Install(host);
        group.clearLevel = 3;
        group.curLevel = 3;
        // Marks the win as a replay of a cleared level.
        group.isOldLevel = true;
        int nexts = 0, adds = 0;
        UiBed.WinLevel(() => nexts++, () => adds++);
        var win = ui.gameWin;
        int multiple = win.multiple;
        Assert.Contains(multiple, new[] { 10, 20, 30 });
        Assert.Equal($"x{multiple} times", win.multipleText.Content);
        Assert.Equal("+" + 10 * multiple, win.adCoinNum.Content);
        int coins = GameDatas.coin;

        UiBed.ClickWhenShown(host, $"{Win}/AdBtn", 15f);
        UiBed.WatchAdvert(host);
        // The panel credits only the part beyond the base 10 coins: with a multiple of 20 it shows
        // +200 and adds 190.
        Assert.Equal(10 * (multiple - 1), GameDatas.coin - coins);
        Assert.Equal(10 * (multiple - 1), win.AdCoinValue);
        Assert.True(win.adCoinImage.GameObject.ActiveSelf);
        Assert.False(win.adBtn.GameObject.ActiveSelf);
        Assert.Equal(1L, GameDatas.allTaskProgress.adsCount);

        UiBed.ClickWhenShown(host, $"{Win}/NextBtn");
        // After the bonus, Next runs the second action in place of the first, so exactly one of
        // them is called.
        Assert.Equal((0, 1), (nexts, adds));
        Assert.Equal(10 * (multiple - 1), GameDatas.coin - coins);
        Assert.Equal(0, GameDatas.interstitialAdCount);   // no interstitial after an advert bonus
    }

    [Fact]
    public void Fail_replays_and_plain_next_presses_share_one_interstitial_count_that_a_vip_next_does_not_touch()
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host);
        int replays = 0, nexts = 0;
        // Two replays bring the shared count to 2, one short of the press that asks for an
        // interstitial.
        for (int i = 0; i < 2; i++)
        {
            ui.gameFail.Show(null, () => replays++);
            host.Step();
            host.Click($"{Fail}/ReplayBtn");
            host.Step();
            Assert.False(AdActivity.currentActivity.IsShowing);
        }
        Assert.Equal((2, 2), (replays, GameDatas.interstitialAdCount));

        ui.gameWin.Show(() => nexts++, null, 10);
        UiBed.ClickWhenShown(host, $"{Win}/NextBtn", 15f);
        host.Step();
        // The win panel's Next raises the same count to 3, so presses on different panels add up.
        Assert.Equal((1, 3), (nexts, GameDatas.interstitialAdCount));
        Assert.True(AdActivity.currentActivity.IsShowing, "the third press asks for an interstitial");
        host.Advance(AdActivity.AdvertSeconds + 0.1f);

        GameDatas.AddVIPTime(2);
        ui.gameWin.Show(() => nexts++, null, 10);
        UiBed.ClickWhenShown(host, $"{Win}/NextBtn", 15f);
        // The VIP press still runs its action but leaves the count at 3.
        Assert.Equal((2, 3), (nexts, GameDatas.interstitialAdCount));

        // A VIP player's fail replays still count.
        ui.gameFail.Show(null, () => replays++);
        host.Step();
        host.Click($"{Fail}/ReplayBtn");
        Assert.Equal(4, GameDatas.interstitialAdCount);
    }

    [Fact]
    public void The_fail_panels_replay_and_skip_each_run_their_action_once()
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host);
        int skips = 0, replays = 0;
        ui.gameFail.Show(() => skips++, () => replays++);
        host.Step();
        host.Click($"{Fail}/ReplayBtn");
        host.Step();
        Assert.Equal((0, 1), (skips, replays));
        Assert.False(ui.gameFail.GameObject.ActiveSelf);

        ui.gameFail.Show(() => skips++, () => replays++);
        host.Step();
        host.Click($"{Fail}/NextBtn");
        host.Click($"{Fail}/NextBtn");   // a second tap while the advert is pending is refused
        UiBed.WatchAdvert(host);
        // The single replay comes from the first half; two taps on the skip button and one advert
        // give one skip.
        Assert.Equal((1, 1), (skips, replays));
        Assert.False(ui.gameFail.GameObject.ActiveSelf);
        Assert.Equal((1L, 0), (GameDatas.allTaskProgress.adsCount, CommonUI.pauseGameUI));
    }

    [Fact]
    public void A_failed_skip_advert_leaves_the_panel_up_and_replay_still_works()
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host);
        // Makes the advert end in failure, so the skip is never earned.
        Prefs.SetInt(AdActivity.FailKey, 1);
        int skips = 0, replays = 0;
        ui.gameFail.Show(() => skips++, () => replays++);
        host.Step();
        host.Click($"{Fail}/NextBtn");
        // The panel is checked only once the request is over; while it is pending, a visible panel
        // would prove nothing.
        ShellBed.StepUntil(host, () => !AdSdkController.IsRewardPending, "the failure");
        host.Step();
        Assert.True(ui.gameFail.GameObject.ActiveSelf);
        host.Click($"{Fail}/ReplayBtn");
        Assert.Equal((0, 1), (skips, replays));
    }

    [Theory]
    [InlineData(0, "1", 0f)]
    [InlineData(50, "2", 0.5f)]        // 20 of level 2's 40
    [InlineData(1_000_000, "999", 1f)] // far above level 999
    public void The_fail_panel_shows_the_players_level_and_fill(int exp, string level, float fill)
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host);
        GameDatas.user.exp = exp;
        ui.gameFail.Show(null, null);
        host.Step();
        Assert.Equal(level, ui.gameFail.userLevel.Content);
        Assert.Equal(fill, ui.gameFail.expProgress.FillAmount, 3);
    }

    [Fact]
    public void A_win_that_lifts_the_player_a_level_plays_one_popup_and_the_bar_wraps_to_the_new_fill()
    {
        using var host = UiBed.Boot();
        var (_, ui) = UiBed.Install(host);
        GameDatas.user.exp = 25;   // 5 short of level 2 (30)
        var win = ui.gameWin;
        win.Show(null, null, 10);
        // The panel works out both levels before it animates: 25 + 10 = 35 points crosses 30, so
        // it goes from 1 to 2.
        Assert.Equal(((1, 2), 25f / 30f), (win.level, win.progress.x));
        host.RunUntil(() => win.getCoin.GameObject.ActiveSelf, 5f, "the level-up popup");
        Assert.Equal("2", win.userLevel.Content);
        host.RunUntil(() => win.nextBtn.GameObject.ActiveSelf, 10f, "the next button");
        // The 5 points beyond 30 count towards level 2's 40, so the bar ends at 0.125 after
        // filling up once.
        Assert.Equal(5f / 40f, win.expProgress.FillAmount, 3);
        Assert.Equal(1L, GameDatas.gamesManager.curGame!.winLevelNum);
    }
}
