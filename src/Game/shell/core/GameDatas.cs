using System.Collections;
using Engine;
using Engine.Hosting;

/// <summary>
/// The shell's state: wallet, VIP time, settings, the day stamp and the shell's singletons.
/// Others read the fields and write persisted values through the properties, so every change
/// is saved at once and the event hub hears of it.
/// </summary>
public static class GameDatas
{
    static GameDatas() => EngineHost.Resetting += Reset;

    public static int interstitialAdCount;
    public static bool isGamePlaying;
    public static bool isGameLoading;
    public static bool isSignShow;
    /// <summary>Points at a destroyed controller while a mini-game runs: test it with <see cref="EngineObject.Alive"/>.</summary>
    public static MenuUI? menuUI;
    public static CommonUI? commonUI;
    public static GameDatabase gamesManager = null!;
    public static TaskDatabase taskSystem = null!;
    public static SignDatabase signDatas = null!;
    public static UserDatas user = null!;
    public static TaskProgress allTaskProgress = null!;
    public static TaskProgress toadyTaskProgress = null!;
    public static int coin;
    public static int unlockLevelNum;
    public static DateTime vipTime;
    public static bool isVip;
    public static TimeSpan vipTimeSpan;
    public static int vipSkipCount;
    public static float musicVolume;
    public static float soundVolume;
    public static bool vibrationEnable;
    public static int lateDay;

    const int DailyVipSkips = 10;
    /// <summary>How many runs of failed saves the player has been told of.</summary>
    static int saveFailuresToasted;
    static readonly WaitSeconds OneSecond = new(1f);

    public static int Coin
    {
        get => coin;
        set
        {
            // Every mini-game credits as Coin = coin + n; near the top of the range that sum wraps.
            value = SavedNumber.Wallet(coin, value);
            Prefs.SetInt("Coin", value);
            int old = coin;
            // The coin tasks count gains only, and hear of them before the wallet's listeners.
            if (value > old) InterfaceController.GetCoin(value - old);
            coin = value;
            InterfaceController.UpdateCoin();
        }
    }

    public static int UnlockLevelNum
    {
        get => unlockLevelNum;
        set
        {
            value = SavedNumber.Wallet(unlockLevelNum, value);
            Prefs.SetInt("UnlockLevelNum", value);
            unlockLevelNum = value;
            InterfaceController.UpdateUnlockLevelNum();
        }
    }

    public static bool IsVIP
    {
        get => isVip;
        set
        {
            isVip = value;
            if (EngineObject.Alive(menuUI) && EngineObject.Alive(menuUI!.gameMenu)) menuUI.gameMenu!.SetVip();
        }
    }

    public static float MusicVolume
    {
        get => musicVolume;
        set
        {
            Prefs.SetFloat("MusicVolume", value);
            musicVolume = value;
        }
    }

    public static float SoundVolume
    {
        get => soundVolume;
        set
        {
            Prefs.SetFloat("SoundVolume", value);
            soundVolume = value;
        }
    }

    public static bool VibrationEnable
    {
        get => vibrationEnable;
        set
        {
            Prefs.SetInt("Vibration", value ? 1 : 0);
            vibrationEnable = value;
        }
    }

    /// <summary>Loads the persisted values; once per process, after the profile, catalogue and tables exist.</summary>
    public static void Init()
    {
        // A wallet is never negative; a damaged file that says so holds an empty one.
        coin = Math.Max(0, Prefs.GetInt("Coin", 0));
        unlockLevelNum = Math.Max(0, Prefs.GetInt("UnlockLevelNum", 0));
        musicVolume = Prefs.GetFloat("MusicVolume", 1f);
        soundVolume = Prefs.GetFloat("SoundVolume", 1f);
        vibrationEnable = Prefs.GetInt("Vibration", 1) != 0;
        lateDay = Prefs.GetInt("LateDay", 0);
        vipSkipCount = Prefs.GetInt("VIPSkipCount", DailyVipSkips);

        if (Localization.Languages.Count > 0) Localization.CurrentLanguage = Localization.Languages[0];

        vipTime = ReadVipTime();
        IsVIP = vipTime > ShellClock.Now;
        vipTimeSpan = TimeSpan.Zero;

        taskSystem.Init();
    }

    /// <summary>"VIPTime" holds a tick count; anything that is not a valid one means no VIP time.</summary>
    static DateTime ReadVipTime()
    {
        long ticks = SavedNumber.ToLong(Prefs.GetString("VIPTime", "0"), 0);
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) ticks = 0;
        return new DateTime(ticks, DateTimeKind.Unspecified);
    }

    public static void GetReward(TaskRewardType rewardType, int num)
    {
        switch (rewardType)
        {
            case TaskRewardType.Coin: Coin = SavedNumber.Add(coin, num); break;
            case TaskRewardType.UnlockLevel: UnlockLevelNum = SavedNumber.Add(unlockLevelNum, num); break;
            case TaskRewardType.VIP: AddVIPTime(num); break;
        }
    }

    public static void AddVIPTime(int hours)
    {
        if (isVip) vipTime = AddHours(vipTime, hours);
        else
        {
            vipTime = AddHours(ShellClock.Now, hours);
            IsVIP = true;
        }
        // The countdowns read the span; it must not wait for the next one-second tick.
        vipTimeSpan = vipTime - ShellClock.Now;
        Prefs.SetString("VIPTime", SavedNumber.Text(vipTime.Ticks));
    }

    static DateTime AddHours(DateTime from, int hours)
    {
        long ticks = from.Ticks + hours * TimeSpan.TicksPerHour;
        return new DateTime(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Unspecified);
    }

    /// <summary>Uses one of today's ad-free skips of a VIP player; false when there is none.</summary>
    public static bool ChkNoAdSkip()
    {
        if (!isVip || vipSkipCount <= 0) return false;
        vipSkipCount--;
        Prefs.SetInt("VIPSkipCount", vipSkipCount);
        return true;
    }

    /// <summary>year &lt;&lt; 16 | month &lt;&lt; 8 | day: stamps compare in date order.</summary>
    public static int DayToInt(DateTime date) => date.Year * 65536 + date.Month * 256 + date.Day;

    /// <summary>The day change; does nothing on a day it has already run.</summary>
    public static void UpdateToday()
    {
        DateTime today = ShellClock.Now.Date;
        int t = DayToInt(today);
        int y = DayToInt(today.AddDays(-1));
        if (lateDay >= t) return;
        // Read before the new day resets today's record.
        if (lateDay < y || toadyTaskProgress.signDay == 0) allTaskProgress.ClearSignDay();
        vipSkipCount = DailyVipSkips;
        Prefs.SetInt("VIPSkipCount", vipSkipCount);
        InterfaceController.NewDay();
        lateDay = t;
        Prefs.SetInt("LateDay", lateDay);
    }

    /// <summary>The shell's one-second routine: day change and VIP expiry, for the whole run.</summary>
    public static IEnumerator TimeRunning()
    {
        while (true)
        {
            UpdateToday();
            TellOfFailedSaves();
            if (isVip)
            {
                DateTime now = ShellClock.Now;
                if (vipTime <= now) IsVIP = false;
                else vipTimeSpan = vipTime - now;
            }
            yield return OneSecond;
        }
    }

    /// <summary>Once for each run of failed saves: the player learns that progress is not being kept.</summary>
    static void TellOfFailedSaves()
    {
        if (Prefs.SaveFailures == saveFailuresToasted) return;
        saveFailuresToasted = Prefs.SaveFailures;
        if (Prefs.IsSaveFailing) ShellToast.Show(Localization.Pick("Progress cannot be saved", "进度无法保存"));
    }

    static void Reset()
    {
        saveFailuresToasted = 0;
        interstitialAdCount = 0;
        isGamePlaying = isGameLoading = isSignShow = false;
        menuUI = null;
        commonUI = null;
        gamesManager = null!;
        taskSystem = null!;
        signDatas = null!;
        user = null!;
        allTaskProgress = null!;
        toadyTaskProgress = null!;
        coin = unlockLevelNum = vipSkipCount = lateDay = 0;
        vipTime = default;
        isVip = false;
        vipTimeSpan = TimeSpan.Zero;
        musicVolume = soundVolume = 0f;
        vibrationEnable = false;
    }
}
