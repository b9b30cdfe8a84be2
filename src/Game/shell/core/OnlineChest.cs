using Engine;
using Engine.UI;

/// <summary>
/// The online chest on the button strip: while it is shown it counts play time, feeds the
/// play-time task and brings the current chest of the day's chain closer; a ready chest wobbles
/// and opens the popup. The chain's place, the wait left and the day are saved as they change.
/// </summary>
public sealed class OnlineChest : Behaviour
{
    /// <summary>Waits must stay below this to read as mm:ss.</summary>
    public const int MaxWait = 6000;

    public OnlineChestData[] chestDatas = Array.Empty<OnlineChestData>();
    public Text waitTimeText = null!;
    public Button chestBtn = null!;
    public GameObject flag = null!;
    public float count;
    public float effectCount;
    public bool effectEnable;
    public int today;
    public int openNum;
    public int waitTime;
    public static readonly char[] timeString = "00:00".ToCharArray();

    // Each countdown text is made once and reused, so the ticking makes no garbage.
    static readonly string?[] countdowns = new string?[MaxWait];

    protected override void Start()
    {
        MakeCountdowns();
        today = Prefs.GetInt("OnlineChestTime", 0);
        openNum = Prefs.GetInt("OnlineOpenNum", 0);
        waitTime = Prefs.GetInt("OnlineWaitTime", 0);
        ChkDayChange();
        if (openNum >= chestDatas.Length) Hide();
        else if (waitTime != 0)
        {
            effectEnable = false;
            waitTimeText.GameObject.SetActive(true);
            UpdateWaitTime();
        }
        else
        {
            waitTimeText.GameObject.SetActive(false);
            effectCount = 0f;
            effectEnable = true;
        }
        chestBtn.OnClick.AddListener(Tap);
    }

    protected override void OnEnable() => count = 0f;

    // The counted seconds are saved with each minute; what is left is saved when counting stops.
    protected override void OnDisable() => SavePlayTime();

    protected override void OnApplicationQuit() => SavePlayTime();

    static void SavePlayTime()
    {
        GameDatas.gamesManager?.curGame?.SavePlayTime();
        GameDatas.taskSystem?.SavePlayingTime();
    }

    /// <summary>Restarts the chain on a new local date; true when it did.</summary>
    public bool ChkDayChange()
    {
        int d = GameDatas.DayToInt(ShellClock.Now);
        if (today >= d) return false;
        int first = chestDatas.Length > 0 ? chestDatas[0].waitTime : 0;
        Prefs.SetInt("OnlineOpenNum", 0);
        Prefs.SetInt("OnlineWaitTime", first);
        Prefs.SetInt("OnlineChestTime", d);
        Show();
        today = d;
        openNum = 0;
        waitTime = first;
        return true;
    }

    public void Show()
    {
        if (chestBtn.TargetGraphic is Image picture) picture.Enabled = true;
        waitTimeText.GameObject.SetActive(true);
        effectEnable = false;
    }

    public void Hide()
    {
        if (chestBtn.TargetGraphic is Image picture) picture.Enabled = false;
        effectEnable = false;
        waitTimeText.GameObject.SetActive(false);
    }

    public void UpdateWaitTime() => waitTimeText.Content = Countdown(Math.Clamp(waitTime, 0, MaxWait - 1));

    /// <summary>Every text the chain's waits can show, made before the counting starts, so a ticking second makes none.</summary>
    void MakeCountdowns()
    {
        int longest = 0;
        foreach (var chest in chestDatas) longest = Math.Max(longest, chest.waitTime);
        for (int w = Math.Min(longest, MaxWait - 1); w >= 0; w--) Countdown(w);
    }

    static string Countdown(int w)
    {
        if (countdowns[w] is { } made) return made;
        int m1 = w / 600, m2 = w / 60 - 10 * m1, s1 = w % 60 / 10, s2 = w % 10;
        timeString[0] = (char)('0' + m1);
        timeString[1] = (char)('0' + m2);
        timeString[3] = (char)('0' + s1);
        timeString[4] = (char)('0' + s2);
        return countdowns[w] = new string(timeString);
    }

    protected override void Update()
    {
        count += Time.DeltaTime;
        if (count >= 1f)
        {
            count -= 1f;
            Tick();
        }
        if (effectEnable)
        {
            if (!flag.ActiveSelf) flag.SetActive(true);
            effectCount += Time.DeltaTime;
            float s = MathF.Sin(MathF.PI * effectCount);
            chestBtn.Transform.LocalScale = new System.Numerics.Vector3(1f - 0.04f * s, 1f + 0.06f * s, 1f);
        }
        else if (flag.ActiveSelf)
        {
            flag.SetActive(false);
            chestBtn.Transform.LocalScale = System.Numerics.Vector3.One;
        }
    }

    void Tick()
    {
        GameDatas.gamesManager.curGame?.AddPlayTime();
        GameDatas.taskSystem.AddPlayingTime();
        if (ChkDayChange())
        {
            UpdateWaitTime();
            return;
        }
        if (openNum >= chestDatas.Length || waitTime <= 0) return;
        waitTime--;
        Prefs.SetInt("OnlineWaitTime", waitTime);
        if (waitTime > 0) UpdateWaitTime();
        else
        {
            waitTimeText.GameObject.SetActive(false);
            effectCount = 0f;
            effectEnable = true;
        }
    }

    void Tap()
    {
        var ui = GameDatas.commonUI;
        if (ui == null || openNum >= chestDatas.Length) return;
        if (waitTime > 0)
        {
            ui.PlaySound(GameAudioType.NoClick, false);
            ui.AddMessage(Localization.Pick("The collection time has not arrived yet", "未到领取时间"));
            return;
        }
        ui.PlayClick();
        GameObject.SetActive(false);
        ui.onlineChest.Open(chestDatas[openNum]);
    }

    /// <summary>Credits the current chest (multiplied after an advert) and moves the chain on.</summary>
    public void GetReward(bool isMultiple)
    {
        if (openNum >= chestDatas.Length) return;
        var data = chestDatas[openNum];
        int amount = isMultiple ? data.rewardNum * data.adMultiple : data.rewardNum;
        GameDatas.GetReward(data.rewardType, amount);
        openNum++;
        Prefs.SetInt("OnlineOpenNum", openNum);
        if (openNum >= chestDatas.Length)
        {
            Hide();
            return;
        }
        waitTime = chestDatas[openNum].waitTime;
        Prefs.SetInt("OnlineWaitTime", waitTime);
        waitTimeText.GameObject.SetActive(true);
        UpdateWaitTime();
        effectEnable = false;
        chestBtn.Transform.LocalScale = System.Numerics.Vector3.One;
    }
}
