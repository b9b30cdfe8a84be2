/*
 * Exercises the goods store from the click down to the saved StoreDatas string: daily limits,
 * prices in coins or adverts, VIP time and damaged saves. Tests boot a MenuBed, set a balance or
 * advert count where needed, open the window through Open, and compare goods, texts, toasts and
 * Prefs. The clock is MenuBed.Now, which tests move by hand; settling frames leaves it alone. A
 * purchase paid by advert completes only during WaitForAdvert, so its results are read after that
 * call.
 */
using Engine;
using Game.Tests.Menu;

namespace Game.Tests.Meta;

/// <summary>
/// The goods store over the shipped table: 0 100 coins for 1 advert (5 a day), 1 600 coins for 3
/// adverts watched anywhere (2 a day), 2 a ticket for 300 coins (3 a day), 3 three tickets for 800,
/// 4 an hour of VIP for 2 adverts (3 a day), 5 a day of VIP for 2000 coins (1 a day).
/// </summary>
public class StoreWindowTests
{
    static StoreWindows Open(MenuBed bed)
    {
        bed.Click("GameMenu/Buttons/Store");
        bed.Settle(0.5f);
        return bed.Menu.storeWindows.GetComponent<StoreWindows>()!;
    }

    static void Close(MenuBed bed)
    {
        bed.Click("StoreWindows/Window/Close");
        bed.Settle(0.5f);
    }

    /// <summary>
    /// Computed on each read, so it follows MenuBed.Now when a test moves the clock to the next
    /// day.
    /// </summary>
    static int Today => GameDatas.DayToInt(MenuBed.Now);

    [Fact]
    public void The_first_opening_writes_todays_stamp_and_a_zero_part_per_entry()
    {
        using var bed = MenuBed.AtGameMenu();
        Open(bed);
        // One part per entry, joined without a separator because the part starts with its own '#'.
        // Six of them follow the day stamp.
        string zero = "#ADCount,0,BuyCount,0";
        Assert.Equal("LastDay," + Today + string.Concat(Enumerable.Repeat(zero, 6)), Prefs.GetString("StoreDatas", ""));
    }

    [Fact]
    public void A_daily_limit_locks_the_entry_until_the_next_day_which_keeps_the_advert_counts()
    {
        using var bed = MenuBed.AtGameMenu();
        GameDatas.Coin = 1000;
        var store = Open(bed);
        var ticket = store.goods[2];
        // Three tickets at 300 bring 1000 coins down to 100 and use up the daily limit of 3.
        for (int i = 0; i < 3; i++) bed.Click("StoreWindows/Window/Goods2");
        Assert.Equal(3, GameDatas.unlockLevelNum);
        Assert.Equal(100, GameDatas.coin);
        Assert.Equal("0/3", ticket.buyText!.Content);
        Assert.True(ticket.lockImage!.ActiveSelf);
        Assert.False(ticket.button.TargetGraphic!.RaycastTarget);
        // The balance is filled up again so that the refusal below can only come from the limit,
        // not from a lack of coins.
        GameDatas.Coin = 1000;
        // Called directly because the locked button no longer takes raycasts; this shows that the
        // limit holds in the purchase code too, not just in the button.
        store.ClickGoods(2);
        Assert.Equal(3, GameDatas.unlockLevelNum);
        Assert.Contains("The number of purchases for this product today has been exhausted", bed.Toasts());

        // An advert count that differs from its starting value, saved before closing, proves that
        // the new day resets the purchases but not the adverts.
        store.goods[1].adCount = 7;
        store.Save();
        Close(bed);
        MenuBed.Now = MenuBed.Now.AddDays(1);
        store = Open(bed);
        Assert.Equal("3/3", store.goods[2].buyText!.Content);
        Assert.False(store.goods[2].lockImage!.ActiveSelf);
        Assert.Equal(7, store.goods[1].adCount);
        // The part before the first '#' is the day stamp, which must now carry the new day.
        Assert.Equal("LastDay," + Today, Prefs.GetString("StoreDatas", "").Split('#')[0]);
    }

    [Fact]
    public void A_coin_entry_above_the_balance_is_refused_and_nothing_is_spent()
    {
        using var bed = MenuBed.AtGameMenu();
        // One coin below the ticket's price of 300, the closest balance that must be refused.
        GameDatas.Coin = 299;
        var store = Open(bed);
        bed.Click("StoreWindows/Window/Goods2");
        Assert.Equal(299, GameDatas.coin);
        Assert.Equal(0, GameDatas.unlockLevelNum);
        Assert.Equal(0, store.goods[2].buyCount);
        Assert.Contains("Insufficient gold coin balance", bed.Toasts());
    }

    [Theory]
    [InlineData(2, true, "2/3")]    // one advert short: an advert, then paid
    [InlineData(4, false, "Claim")] // already enough: paid at once
    public void An_entry_counting_every_advert_pays_once_the_count_is_reached(int watched, bool needsAdvert, string before)
    {
        using var bed = MenuBed.AtGameMenu();
        // These adverts are counted before the store is opened, so the entry must show adverts
        // watched elsewhere.
        for (int i = 0; i < watched; i++) InterfaceController.SeeAds();
        var store = Open(bed);
        var entry = store.goods[1];
        Assert.Equal(before, entry.payText.Content);
        Assert.Equal(watched < 3, entry.payImage.GameObject.ActiveSelf);
        int coins = GameDatas.coin;
        bed.Click("StoreWindows/Window/Goods1");
        if (needsAdvert)
        {
            // With 2 of 3 watched the click only starts an advert; nothing is paid until it ends.
            Assert.Equal(coins, GameDatas.coin);
            bed.WaitForAdvert();
        }
        Assert.Equal(coins + 600, GameDatas.coin);
        // Paying leaves the running count alone: 2 plus the new advert is 3, and 4 stays 4. The
        // text starts again at 0/3 in both cases, so the surplus fourth advert is not carried
        // over.
        Assert.Equal(needsAdvert ? 3 : 4, entry.adCount);
        Assert.Equal("0/3", entry.payText.Content);
        Assert.Contains("Purchase successful", bed.Toasts());
    }

    [Fact]
    public void An_entry_counting_its_own_adverts_pays_at_the_second_and_starts_again()
    {
        using var bed = MenuBed.AtGameMenu();
        var store = Open(bed);
        var vip = store.goods[4];
        bed.Click("StoreWindows/Window/Goods4");
        bed.WaitForAdvert();
        Assert.Equal(1, vip.adCount);
        Assert.False(GameDatas.IsVIP);
        bed.Click("StoreWindows/Window/Goods4");
        bed.WaitForAdvert();
        // Unlike entry 1, this entry's own count goes back to zero when it pays.
        Assert.Equal(0, vip.adCount);
        Assert.Equal(1, vip.buyCount);
        Assert.True(GameDatas.IsVIP);
        // Index 0 after the split is the day stamp, so entry 4 is found at index 5. The split
        // removes the '#', which is put back for the comparison.
        Assert.Equal("#ADCount,0,BuyCount,1", "#" + Prefs.GetString("StoreDatas", "").Split('#')[5]);
    }

    [Fact]
    public void When_an_advert_pays_the_store_shows_the_new_vip_time_and_every_advert_counter_moves()
    {
        using var bed = MenuBed.AtGameMenu();
        var store = Open(bed);
        bed.Click("StoreWindows/Window/Goods4");
        bed.WaitForAdvert();
        // The advert was watched for entry 4, yet entry 1 counts it as well.
        Assert.Equal("1/3", store.goods[1].payText.Content); // the entry counting every advert
        bed.Click("StoreWindows/Window/Goods4");
        bed.WaitForAdvert();
        bed.Settle(0.1f);
        Assert.Equal("01:00:00", store.vipTime.Content);
        Assert.Equal("2/3", store.goods[1].payText.Content);
    }

    [Fact]
    public void Buying_vip_hours_starts_the_countdown()
    {
        using var bed = MenuBed.AtGameMenu();
        GameDatas.Coin = 2000;
        var store = Open(bed);
        Assert.Equal("00:00:00", store.vipTime.Content);
        bed.Click("StoreWindows/Window/Goods5");
        Assert.True(GameDatas.IsVIP);
        bed.Settle(1.1f);
        Assert.Equal("24:00:00", store.vipTime.Content);
        // 24:00:00 less 1:01:01 is 22:58:59. The settle of over a second that follows gives the
        // window time to refresh its text.
        MenuBed.Now = MenuBed.Now.AddMinutes(61).AddSeconds(1);
        bed.Settle(1.1f);
        Assert.Equal("22:58:59", store.vipTime.Content);
    }

    /// <summary>
    /// Fields are read one by one. In the first row x and q become 0 while 5 and 2 survive; in the
    /// second -3 becomes 0 and the extra field is ignored. The empty part in the third still takes
    /// entry 0's place, so 9 lands on entry 1. An unreadable day counts as a new one, so the
    /// purchase count 1 is dropped and the 4 adverts stay.
    /// </summary>
    [Theory]
    [InlineData("LastDay,TODAY#ADCount,5,BuyCount,x#ADCount,q,BuyCount,2", 5, 0, 0, 2)]
    [InlineData("LastDay,TODAY#ADCount,-3,BuyCount,1,Extra#", 0, 1, 0, 0)]
    [InlineData("LastDay,TODAY##ADCount,9", 0, 0, 9, 0)]
    [InlineData("LastDay,oops#ADCount,4,BuyCount,1", 4, 0, 0, 0)] // no readable day: a new day, counts reset
    [InlineData("garbage", 0, 0, 0, 0)]
    public void A_damaged_save_string_keeps_its_readable_parts(string saved, long ad0, int buy0, long ad1, int buy1)
    {
        // The real day number has to replace TODAY, or the day would count as changed and the
        // purchase counts would be reset.
        using var bed = MenuBed.AtGameMenu(beforeMenu: () => Prefs.SetString("StoreDatas", saved.Replace("TODAY", Today.ToString())));
        var store = Open(bed);
        Assert.Equal((ad0, buy0, ad1, buy1), (store.goods[0].adCount, store.goods[0].buyCount, store.goods[1].adCount, store.goods[1].buyCount));
        Assert.Equal(Today, store.lastDay);
    }

    /// <summary>
    /// Hours are not split into days: 30 hours read 30:00:00, although TimeSpan itself holds them
    /// as 1 day and 6 hours. Above 99 the hours take a third digit.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 0, "30:00:00")]
    [InlineData(1, 2, 3, "01:02:03")]
    [InlineData(100, 5, 0, "100:05:00")]
    [InlineData(0, 0, 9, "00:00:09")]
    public void The_vip_countdown_reads_whole_hours_then_minutes_and_seconds(int h, int m, int s, string text) =>
        Assert.Equal(text, StoreWindows.VipText(new TimeSpan(h, m, s)));
}
