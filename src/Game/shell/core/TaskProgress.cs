using Engine;

/// <summary>
/// A record of progress counters saved under its key as nine comma-separated numbers: the
/// lifetime record ("AllTaskProgress") or today's ("TodayTaskProgress").
/// </summary>
public sealed class TaskProgress
{
    public string key;
    public long coinCount;
    public long adsCount;
    public long clearEveryLevel;
    public long openChest;
    public int clearLevelsCount;
    public int silverMedal;
    public int goldMedal;
    /// <summary>Lifetime: the streak of consecutive sign-in days; today: 0 or 1.</summary>
    public int signDay;
    public long gameTimeCount;

    /// <summary>Reads the record under the key, or starts it at zero and writes it at once.</summary>
    public TaskProgress(string key)
    {
        this.key = key;
        string text = Prefs.GetString(key, "");
        if (string.IsNullOrEmpty(text)) SaveProgress();
        else Parse(text);
    }

    public long CoinCount => coinCount;
    public long AdsCount => adsCount;
    public long ClearEveryLevel => clearEveryLevel;
    public long OpenChest => openChest;
    public int ClearLevelsCount => clearLevelsCount;
    public int SilverMedal => silverMedal;
    public int GoldMedal => goldMedal;
    public int SignDay => signDay;
    public int MedalNum => silverMedal + goldMedal;
    public long GameTimeMinute => gameTimeCount / 60;

    /// <summary>A missing or damaged part leaves its counter at 0; parts beyond the nine are ignored.</summary>
    void Parse(string text)
    {
        string[] p = text.Split(',');
        string? At(int i) => i < p.Length ? p[i] : null;
        coinCount = SavedNumber.ToCount(At(0), 0);
        adsCount = SavedNumber.ToCount(At(1), 0);
        clearEveryLevel = SavedNumber.ToCount(At(2), 0);
        openChest = SavedNumber.ToCount(At(3), 0);
        clearLevelsCount = SavedNumber.ToCount32(At(4), 0);
        silverMedal = SavedNumber.ToCount32(At(5), 0);
        goldMedal = SavedNumber.ToCount32(At(6), 0);
        signDay = SavedNumber.ToCount32(At(7), 0);
        gameTimeCount = SavedNumber.ToCount(At(8), 0);
    }

    public string ToDatas() => string.Join(',',
        SavedNumber.Text(coinCount), SavedNumber.Text(adsCount), SavedNumber.Text(clearEveryLevel),
        SavedNumber.Text(openChest), SavedNumber.Text(clearLevelsCount), SavedNumber.Text(silverMedal),
        SavedNumber.Text(goldMedal), SavedNumber.Text(signDay), SavedNumber.Text(gameTimeCount));

    public void SaveProgress() => Prefs.SetString(key, ToDatas());

    /// <summary>Ends the sign-in streak.</summary>
    public void ClearSignDay()
    {
        signDay = 0;
        SaveProgress();
    }

    /// <summary>Every counter back to 0 (today's record at a new day).</summary>
    public void Clear()
    {
        coinCount = adsCount = clearEveryLevel = openChest = gameTimeCount = 0;
        clearLevelsCount = silverMedal = goldMedal = signDay = 0;
    }
}
