/*
 * Checks the sign-in window by seeding the saved sign-in record, booting the menu, and reading
 * labels, buttons and coins back. Streak builds the seeding action, Open passes it to the boot to
 * run before the menu, and then waits for the window, which appears without a click. Game state is
 * static in GameDatas, so payments are measured against a balance read just before the step under
 * test.
 */
using Engine;
using Game.Tests.Menu;

namespace Game.Tests.Meta;

/// <summary>The sign-in window over the shipped seven-day table (50, 80 coins, 1 ticket, 120, 150 coins, 2 tickets, 24 h VIP).</summary>
public class SignWindowTests
{
    /// <summary>A streak of <paramref name="streak"/> days, the last of them yesterday (or two days ago: a missed day).</summary>
    static Action Streak(int streak, bool missedYesterday = false) => () =>
    {
        // Yesterday lets the streak go on; two days ago leaves a whole day without a signing,
        // which ends it.
        var last = MenuBed.Now.Date.AddDays(missedYesterday ? -2 : -1);
        Prefs.SetInt("LateDay", GameDatas.DayToInt(last));
        // The streak sits at index 7 of the nine numbers and reads back as signDay: 3 here becomes
        // 4 after one signing.
        Prefs.SetString("AllTaskProgress", $"0,0,0,0,0,0,0,{streak},0");
        Prefs.SetString("TodayTaskProgress", $"0,0,0,0,0,0,0,{(streak > 0 ? 1 : 0)},0");
    };

    static MenuBed Open(Action setup, string language = "English")
    {
        var bed = MenuBed.Boot(new[] { "--lang", language }, beforeMenu: setup);
        bed.ToGameMenu();
        bed.Host.RunUntil(() => bed.Menu.signWindows.ActiveSelf, 3f);
        bed.Settle(0.5f);
        return bed;
    }

    static string Labels(SignWindows w) => string.Join("|", Array.ConvertAll(w.signStates, l => l.Content));

    [Fact]
    public void A_streak_of_three_shows_three_days_received_and_signing_pays_day_four_once()
    {
        using var bed = Open(Streak(3));
        var w = bed.Menu.signWindows.GetComponent<SignWindows>()!;
        Assert.Equal("Received|Received|Received|Day 4|Day 5|Day 6|Day 7", Labels(w));
        Assert.True(w.GetBtn.Interactable && w.adGetBtn.Interactable);
        Assert.False(w.signed.ActiveSelf);
        Assert.Equal("×120", w.dayRewards[3].Content);
        int coins = GameDatas.coin;

        bed.Click("SignWindows/Window/Get");
        Assert.Equal(coins + 120, GameDatas.coin);
        Assert.Equal("Received|Received|Received|Received|Day 5|Day 6|Day 7", Labels(w));
        Assert.False(w.GetBtn.Interactable || w.adGetBtn.Interactable);
        // The buttons are off by now, so this second click must change neither the balance nor the
        // streak.
        bed.Click("SignWindows/Window/Get");
        Assert.Equal(coins + 120, GameDatas.coin);
        Assert.Equal(4, GameDatas.allTaskProgress.signDay);
    }

    [Fact]
    public void Completing_the_cycle_shows_every_day_again_with_the_stamp_and_pays_the_vip_day()
    {
        // Six days done leaves day seven, the VIP day. Signing it closes the cycle, so the labels
        // return to plain day names and only the stamp tells that today is signed.
        using var bed = Open(Streak(6), "Chinese");
        var w = bed.Menu.signWindows.GetComponent<SignWindows>()!;
        Assert.Equal("已领取|已领取|已领取|已领取|已领取|已领取|第 7 天", Labels(w));
        bed.Click("SignWindows/Window/Get");
        Assert.Equal("第 1 天|第 2 天|第 3 天|第 4 天|第 5 天|第 6 天|第 7 天", Labels(w));
        Assert.True(w.signed.ActiveSelf);
        Assert.True(GameDatas.IsVIP);
    }

    [Fact]
    public void After_a_missed_day_the_streak_starts_again_at_day_one()
    {
        using var bed = Open(Streak(4, missedYesterday: true));
        var w = bed.Menu.signWindows.GetComponent<SignWindows>()!;
        Assert.Equal("Day 1|Day 2|Day 3|Day 4|Day 5|Day 6|Day 7", Labels(w));
        int coins = GameDatas.coin;
        bed.Click("SignWindows/Window/Get");
        Assert.Equal(coins + 50, GameDatas.coin);
    }

    [Fact]
    public void Signing_after_an_advert_counts_it_and_pays_double()
    {
        using var bed = Open(Streak(3));
        int coins = GameDatas.coin;
        bed.Click("SignWindows/Window/AdGet");
        bed.WaitForAdvert();
        // Day four pays 120, and the advert doubles it to 240.
        Assert.Equal(coins + 240, GameDatas.coin);
        Assert.Equal(1, GameDatas.allTaskProgress.adsCount);
        Assert.Equal(1, GameDatas.toadyTaskProgress.signDay);
    }

    [Fact]
    public void An_advert_that_ends_after_today_was_signed_signs_nothing_more()
    {
        using var bed = Open(Streak(3));
        bed.Click("SignWindows/Window/AdGet");
        InterfaceController.Signed(1); // signed by the other way while the advert plays
        // Read after the direct signing, so day four's pay is already in the baseline and any
        // further payment would show.
        int coins = GameDatas.coin;
        bed.WaitForAdvert();
        Assert.Equal(coins, GameDatas.coin);
        // The streak went from 3 to 4 once; the advert itself is still counted below.
        Assert.Equal(4, GameDatas.allTaskProgress.signDay);
        Assert.Equal(1, GameDatas.allTaskProgress.adsCount);
    }
}
