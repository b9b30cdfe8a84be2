using System.Collections;
using System.Text;
using Engine;
using Engine.Hosting;
using Engine.UI;

/// <summary>
/// The goods store: a fixed table of goods paid in coins or adverts, daily purchase limits
/// reset on the first opening or purchase of a day, the counters in "StoreDatas", and the
/// remaining VIP time as a running countdown.
/// </summary>
public sealed class StoreWindows : Behaviour
{
    static StoreWindows() => EngineHost.Resetting += () => store = null;

    public static StoreWindows? store;

    public Text vipTime = null!;
    public StoreGoods[] goods = Array.Empty<StoreGoods>();
    public GameObject unclick = null!;
    public Transform storeWindow = null!;
    public GameObject sureBuy = null!;
    public Transform sureWindow = null!;
    /// <summary>Day stamp of the last daily reset; 0 when nothing was ever saved.</summary>
    public int lastDay;

    public const string SaveKey = "StoreDatas";
    /// <summary>The goods table shipped with the app.</summary>
    public const string GoodsResource = "StoreGoods";

    static readonly WaitSeconds OneSecond = new(1f);
    Routine? countdown;

    protected override void Awake() => store = this;

    protected override void OnDestroy()
    {
        if (store == this) store = null;
    }

    protected override void OnEnable()
    {
        GameMenu.HideFlag(3);
        sureBuy.SetActive(false);
        MenuSound.Click();
        StartCountdown();
        Load(Prefs.GetString(SaveKey, ""));
        ChkNewDay();
        StartRoutine(MenuAnim.PopIn(storeWindow, unclick, PopCurve.Linear, showBlocker: true));
    }

    void StartCountdown()
    {
        StopRoutine(countdown);
        countdown = StartRoutine(VipCountdown());
    }

    public void ClickGoods(int id)
    {
        MenuSound.Click();
        ChkNewDay();
        var entry = goods[id];
        if (!entry.ChkBuy())
        {
            MenuSound.NoClick();
            return;
        }
        MenuSound.Click();
        bool wasVip = GameDatas.IsVIP;
        entry.Buy();
        Save();
        if (!wasVip && GameDatas.IsVIP) StartCountdown();
    }

    /// <summary>An advert bought or counted towards an entry: every row, the VIP countdown and the save follow.</summary>
    public void AdvertPaid()
    {
        foreach (var entry in goods) entry.Refresh();
        Save();
        if (GameDatas.IsVIP) StartCountdown();
    }

    public void Close()
    {
        MenuSound.Close();
        StartRoutine(PopOutThenHide(storeWindow, GameObject));
    }

    public void OpenSureWindow()
    {
        MenuSound.Click();
        sureBuy.SetActive(true);
        StartRoutine(MenuAnim.PopIn(sureWindow, unclick, PopCurve.Linear, showBlocker: true));
    }

    public void CloseSureWindow()
    {
        MenuSound.Close();
        StartRoutine(PopOutThenHide(sureWindow, sureBuy));
    }

    IEnumerator PopOutThenHide(Transform panel, GameObject target)
    {
        unclick.SetActive(true);
        yield return MenuAnim.PopOut(panel, () =>
        {
            target.SetActive(false);
            unclick.SetActive(false);
        });
    }

    /// <summary>A new day resets every day's purchase count (never the advert counts) and saves.</summary>
    void ChkNewDay()
    {
        int today = GameDatas.DayToInt(ShellClock.Now);
        if (lastDay >= today) return;
        lastDay = today;
        foreach (var entry in goods)
        {
            entry.buyCount = 0;
            entry.Refresh();
        }
        Save();
    }

    /// <summary>
    /// Reads the store save string: "LastDay,{day}" then one "#ADCount,{n},BuyCount,{n}" per
    /// entry in table order. A damaged number reads as 0 and the other parts are still read.
    /// </summary>
    public void Load(string text)
    {
        lastDay = 0;
        string[] parts = text.Split('#');
        string[] head = parts[0].Split(',');
        for (int i = 0; i + 1 < head.Length; i += 2)
            if (head[i] == "LastDay") lastDay = SavedNumber.ToInt(head[i + 1], 0);
        for (int k = 0; k < goods.Length; k++)
        {
            goods[k].Load(k + 1 < parts.Length ? parts[k + 1] : null);
            goods[k].Refresh();
        }
    }

    public string ToDatas()
    {
        var sb = new StringBuilder(24 + goods.Length * 28);
        sb.Append("LastDay,").Append(SavedNumber.Text(lastDay));
        foreach (var entry in goods) sb.Append('#').Append(entry.ToDatas());
        return sb.ToString();
    }

    public void Save() => Prefs.SetString(SaveKey, ToDatas());

    IEnumerator VipCountdown()
    {
        while (GameDatas.IsVIP)
        {
            vipTime.Content = VipText(GameDatas.vipTimeSpan);
            yield return OneSecond;
        }
        vipTime.Content = "00:00:00";
    }

    /// <summary>Whole hours (not limited to 24), minutes and seconds, two digits at least each.</summary>
    public static string VipText(TimeSpan left)
    {
        long hours = (long)left.TotalHours;
        return string.Format("{0}:{1}:{2}", TwoDigits(hours), TwoDigits(left.Minutes), TwoDigits(left.Seconds));
    }

    static string TwoDigits(long value) => value < 10 ? "0" + value : value.ToString();
}
