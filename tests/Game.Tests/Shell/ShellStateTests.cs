/*
 * Checks the state the shell keeps in GameDatas: wallet, VIP time, daily skips, day change,
 * language and rewards. A test boots a headless host, writes any saved preferences it needs, and
 * only then calls ShellBed.Install, because the saved values are read while the tables are
 * installed. Time is ShellBed.Now, which tests move by hand; the change is noticed when
 * UpdateToday or the one-second routine runs. Results are checked both in GameDatas and in Prefs,
 * so that memory and saved state cannot drift apart.
 */
using Engine;

namespace Game.Tests.Shell;

public class ShellStateTests
{
    /// <summary>
    /// Serves as wallet listener and task listener at once and writes to one list, so the order of
    /// calls between the two kinds of listener can be compared. The callbacks with empty bodies
    /// leave no trace in that list.
    /// </summary>
    sealed class Recorder : UserDatasUpdateInterface, TaskUpdateInterface
    {
        public readonly List<string> Calls = new();
        public void UpdateCoin() => Calls.Add("UpdateCoin");
        public void UpdateUnlockLevelNum() => Calls.Add("UpdateUnlockLevelNum");
        public void UpdateVIPTime() => Calls.Add("UpdateVIPTime");
        public void NewDay() => Calls.Add("NewDay");
        public void GetCoin(int value) => Calls.Add($"GetCoin({value})");
        public void ClearLevelFirst() { }
        public void ClearLevel() { }
        public void SeeAds() { }
        public void OpenChest() { }
        public void GetSilverMedal() { }
        public void GetGoldMedal() { }
        public void Signed(int multiple) { }
    }

    /// <summary>
    /// A rise from 100 to 150 reports the gain of 50 to the task listeners first. A fall or an
    /// unchanged amount reports no gain, yet the wallet listeners are still told.
    /// </summary>
    [Theory]
    [InlineData(100, 150, new[] { "GetCoin(50)", "UpdateCoin" })]
    [InlineData(150, 100, new[] { "UpdateCoin" })]
    [InlineData(100, 100, new[] { "UpdateCoin" })]
    public void Coin_gains_reach_the_task_listeners_before_the_wallet_listeners(int from, int to, string[] calls)
    {
        using var host = ShellBed.Boot();
        ShellBed.Install(Array.Empty<SmallGameDatas>());
        GameDatas.Coin = from;
        // Registered after the starting amount is set, so that first assignment is not in the
        // recorded calls.
        var r = new Recorder();
        InterfaceController.AddTasksUpdate(r);
        InterfaceController.AddUserDatasUpdate(r);
        GameDatas.Coin = to;
        Assert.Equal(calls, r.Calls);
        Assert.Equal(to, Prefs.GetInt("Coin"));
        // The lifetime count adds gains and ignores spending: 0 to 100 to 150 gives 150, and 0 to
        // 150 to 100 also stays at 150.
        Assert.Equal(Math.Max(from, to), GameDatas.allTaskProgress.coinCount);
    }

    [Fact]
    public void First_start_has_the_default_wallet_and_settings()
    {
        using var host = ShellBed.Boot();
        ShellBed.Install(Array.Empty<SmallGameDatas>());
        Assert.Equal((0, 0, 1f, 1f, true, 10, false),
            (GameDatas.coin, GameDatas.unlockLevelNum, GameDatas.musicVolume, GameDatas.soundVolume,
             GameDatas.vibrationEnable, GameDatas.vipSkipCount, GameDatas.isVip));
    }

    [Theory]
    [InlineData(2, 24, 26)]   // running: extended from its end
    [InlineData(-3, 24, 24)]  // lapsed: starts now
    [InlineData(null, 5, 5)]  // never VIP
    public void VIP_time_extends_a_running_privilege_and_restarts_a_lapsed_one(int? hoursLeft, int add, int hoursAfter)
    {
        using var host = ShellBed.Boot();
        // The end of VIP is saved as a tick count in text. It has to be there before Install,
        // which reads it.
        if (hoursLeft is int h) Prefs.SetString("VIPTime", ShellBed.Now.AddHours(h).Ticks.ToString());
        ShellBed.Install(Array.Empty<SmallGameDatas>());
        // With null the comparison is false, which is the expected answer for a player who never
        // had VIP.
        Assert.Equal(hoursLeft > 0, GameDatas.isVip);

        GameDatas.AddVIPTime(add);
        Assert.True(GameDatas.isVip);
        var end = ShellBed.Now.AddHours(hoursAfter);
        Assert.Equal(end, GameDatas.vipTime);
        Assert.Equal(end.Ticks.ToString(), Prefs.GetString("VIPTime"));
    }

    [Fact]
    public void The_one_second_routine_counts_VIP_down_and_ends_it()
    {
        using var host = ShellBed.Boot();
        ShellBed.Install(Array.Empty<SmallGameDatas>());
        GameDatas.AddVIPTime(1);
        ShellBed.StartTimer();
        Assert.Equal(TimeSpan.FromHours(1), GameDatas.vipTimeSpan);
        ShellBed.Now = ShellBed.Now.AddMinutes(59);
        // Slightly more than a second, so the routine ticks once. The remaining time comes from
        // the moved clock and not from the frames: 59 of 60 minutes are gone.
        host.Advance(1.05f);
        Assert.Equal(TimeSpan.FromMinutes(1), GameDatas.vipTimeSpan);
        // The clock now stands exactly on the end time, and zero time left already counts as no
        // VIP.
        ShellBed.Now = ShellBed.Now.AddMinutes(1);
        host.Advance(1.05f);
        Assert.False(GameDatas.isVip);
    }

    /// <summary>
    /// One text that is no number, one number below the range of dates, and one too large for a
    /// 64-bit integer. Each must be read as no VIP without stopping the boot.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("-1")]
    [InlineData("99999999999999999999")]
    public void A_damaged_VIP_time_means_no_VIP(string saved)
    {
        using var host = ShellBed.Boot();
        Prefs.SetString("VIPTime", saved);
        ShellBed.Install(Array.Empty<SmallGameDatas>());
        Assert.False(GameDatas.isVip);
    }

    [Fact]
    public void A_VIP_player_has_ten_ad_free_skips_a_day()
    {
        using var host = ShellBed.Boot();
        ShellBed.Install(Array.Empty<SmallGameDatas>());
        Assert.False(GameDatas.ChkNoAdSkip());
        // 48 hours keep VIP running across the day change below, so the refill is tested on a
        // player who still has it.
        GameDatas.AddVIPTime(48);
        for (int i = 0; i < 10; i++) Assert.True(GameDatas.ChkNoAdSkip());
        Assert.False(GameDatas.ChkNoAdSkip());
        Assert.Equal(0, Prefs.GetInt("VIPSkipCount"));
        ShellBed.Now = ShellBed.Now.AddDays(1);
        // Moving the clock alone refills nothing; the new day takes effect in this call.
        GameDatas.UpdateToday();
        Assert.True(GameDatas.ChkNoAdSkip());
    }

    /// <summary>
    /// The stamp is year * 65536 + month * 256 + day, so 5 March 2025 gives 132710400 + 768 + 5 =
    /// 132711173. The time of day, 23:59 here, plays no part.
    /// </summary>
    [Theory]
    [InlineData(2025, 3, 5, 2025 * 65536 + 3 * 256 + 5)]
    [InlineData(2024, 12, 31, 2024 * 65536 + 12 * 256 + 31)]
    [InlineData(1, 1, 1, 65536 + 256 + 1)]
    public void The_day_stamp_packs_year_month_and_day(int y, int m, int d, int stamp) =>
        Assert.Equal(stamp, GameDatas.DayToInt(new DateTime(y, m, d, 23, 59, 0)));

    /// <summary>
    /// Month and day each fit below 256, so a later month outweighs any day: 31 January adds 287 to
    /// the year's part and 1 February adds 513.
    /// </summary>
    [Theory]
    [InlineData("2024-12-31", "2025-01-01")]
    [InlineData("2025-01-31", "2025-02-01")]
    [InlineData("2025-02-28", "2025-03-01")]
    public void Day_stamps_compare_in_date_order(string earlier, string later) =>
        Assert.True(GameDatas.DayToInt(DateTime.Parse(earlier)) < GameDatas.DayToInt(DateTime.Parse(later)));

    [Theory]
    // days since the last day seen, signed on that day, streak before → streak after, new day raised
    [InlineData(1, true, 4, 4, true)]    // next day after a sign-in keeps the streak
    [InlineData(1, false, 4, 0, true)]   // next day after a day without sign-in clears it
    [InlineData(2, true, 4, 0, true)]    // a skipped day clears it
    [InlineData(0, true, 4, 4, false)]   // the same day: nothing happens
    [InlineData(-1, false, 4, 4, false)] // a clock set back: nothing happens
    public void The_day_change(int daysLater, bool signedThatDay, int streak, int streakAfter, bool newDay)
    {
        using var host = ShellBed.Boot();
        var lastSeen = ShellBed.Now;
        Prefs.SetInt("LateDay", GameDatas.DayToInt(lastSeen));
        // The eighth number of a progress record is the sign-in count: the streak in the lifetime
        // record, and whether the player signed in that day in the daily one. The 7 that opens the
        // daily record is a coin count that shows whether the record was cleared.
        Prefs.SetString("AllTaskProgress", $"0,0,0,0,0,0,0,{streak},0");
        Prefs.SetString("TodayTaskProgress", $"7,0,0,0,0,0,0,{(signedThatDay ? 1 : 0)},0");
        Prefs.SetInt("VIPSkipCount", 3);
        ShellBed.Now = lastSeen.AddDays(daysLater);
        ShellBed.Install(Array.Empty<SmallGameDatas>());
        // The recorder joins after Install and still receives NewDay, so the day change is raised
        // by UpdateToday and not by the boot.
        var r = new Recorder();
        InterfaceController.AddTasksUpdate(r);

        GameDatas.UpdateToday();
        GameDatas.UpdateToday(); // a second pass on the same date changes nothing

        Assert.Equal(streakAfter, GameDatas.allTaskProgress.signDay);
        Assert.Equal(newDay ? new[] { "NewDay" } : Array.Empty<string>(), r.Calls);
        Assert.Equal(newDay ? 10 : 3, GameDatas.vipSkipCount);
        Assert.Equal(newDay ? 0L : 7L, GameDatas.toadyTaskProgress.coinCount);
        // When the clock is set back the later day stays saved, so returning to that date does not
        // count as a new day.
        Assert.Equal(GameDatas.DayToInt(newDay ? ShellBed.Now : lastSeen), Prefs.GetInt("LateDay"));
    }

    [Fact]
    public void The_language_is_reset_to_the_first_enabled_one_at_boot()
    {
        using var host = ShellBed.Boot(new[] { "--lang", "Chinese" });
        // Moves the language away from the one named at boot, so the assertion can only hold if
        // Install sets it back.
        Localization.CurrentLanguage = Localization.English;
        ShellBed.Install(Array.Empty<SmallGameDatas>());
        Assert.Equal(Localization.Chinese, Localization.CurrentLanguage);
    }

    /// <summary>
    /// The last case is a reward type without a name: it must pay nothing and must not throw.
    /// </summary>
    [Theory]
    [InlineData(TaskRewardType.Coin, 30, 30, 0, false)]
    [InlineData(TaskRewardType.UnlockLevel, 2, 0, 2, false)]
    [InlineData(TaskRewardType.VIP, 3, 0, 0, true)]
    [InlineData((TaskRewardType)7, 3, 0, 0, false)]
    public void Rewards_go_to_the_wallet_tickets_or_VIP(TaskRewardType type, int num, int coins, int tickets, bool vip)
    {
        using var host = ShellBed.Boot();
        ShellBed.Install(Array.Empty<SmallGameDatas>());
        GameDatas.GetReward(type, num);
        Assert.Equal((coins, tickets, vip), (GameDatas.coin, GameDatas.unlockLevelNum, GameDatas.isVip));
    }
}
