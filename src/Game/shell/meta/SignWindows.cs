using Engine;
using Engine.UI;

/// <summary>
/// The daily sign-in window: the days of the cycle with those already received, and the sign
/// button (plain, or doubled after a rewarded advert). The shell keeps the streak and pays.
/// </summary>
public sealed class SignWindows : Behaviour, TaskUpdateInterface
{
    public Button GetBtn = null!;
    public Button adGetBtn = null!;
    public Text[] signStates = Array.Empty<Text>();
    public GameObject signed = null!;
    public GameObject unclick = null!;
    public Transform window = null!;
    public int signDay;
    public bool isTodaySigned;
    /// <summary>Per day of the cycle: the reward's picture and amount, filled from the sign-in table.</summary>
    public Image[] dayIcons = Array.Empty<Image>();
    public Text[] dayRewards = Array.Empty<Text>();

    static readonly Color ReceivedColor = Color.FromBytes(78, 78, 78);
    static readonly Color DayColor = Color.FromBytes(66, 102, 162);

    bool hooked;

    protected override void OnEnable()
    {
        InterfaceController.AddTasksUpdate(this);
        unclick.SetActive(true);
        HookButtons();
        FillRewards();
        Init();
        StartRoutine(MenuAnim.PopIn(window, unclick, PopCurve.Sine));
    }

    protected override void OnDisable() => InterfaceController.RemoveTasksUpdate(this);

    void HookButtons()
    {
        if (hooked) return;
        hooked = true;
        GetBtn.OnClick.AddListener(() =>
        {
            MenuSound.Click();
            if (IsSignOpen()) InterfaceController.Signed(1);
        });
        adGetBtn.OnClick.AddListener(() =>
        {
            MenuSound.Click();
            if (!IsSignOpen()) return;
            AdSdkController.Instance.ShowReward(() =>
            {
                InterfaceController.SeeAds();
                // The day may have been signed while the advert played (or a day ended): pay only an open sign-in.
                if (IsSignOpen()) InterfaceController.Signed(2);
            });
        });
    }

    /// <summary>Today has not been signed yet.</summary>
    static bool IsSignOpen() => GameDatas.toadyTaskProgress.signDay <= 0;

    public void Init()
    {
        isTodaySigned = GameDatas.toadyTaskProgress.signDay > 0;
        GetBtn.Interactable = !isTodaySigned;
        adGetBtn.Interactable = !isTodaySigned;
        int cycle = Math.Max(1, GameDatas.signDatas.signRewards.Length);
        signDay = GameDatas.allTaskProgress.signDay % cycle;
        bool english = Localization.CurrentLanguage == Localization.English;
        bool chinese = Localization.CurrentLanguage == Localization.Chinese;
        for (int i = 0; i < signStates.Length; i++)
        {
            var label = signStates[i];
            bool received = i < signDay;
            if (english) label.Content = received ? "Received" : "Day " + (i + 1);
            else if (chinese) label.Content = received ? "已领取" : "第 " + (i + 1) + " 天";
            label.Color = received ? ReceivedColor : DayColor;
        }
        signed.SetActive(isTodaySigned && signDay == 0);
    }

    /// <summary>Each day's tile shows what that day pays.</summary>
    void FillRewards()
    {
        var rewards = GameDatas.signDatas.signRewards;
        for (int i = 0; i < dayIcons.Length && i < rewards.Length; i++)
        {
            var sprite = GameDatas.commonUI?.RewardSprite(rewards[i].rewardType);
            if (sprite != null) dayIcons[i].Sprite = sprite;
            dayRewards[i].Content = RewardText(rewards[i].rewardType, rewards[i].rewardNum);
        }
    }

    public static string RewardText(TaskRewardType type, int num) => type switch
    {
        TaskRewardType.VIP => Localization.Pick($"VIP {num} h", $"VIP {num}小时"),
        _ => "×" + num,
    };

    public void Close()
    {
        MenuSound.Close();
        unclick.SetActive(true);
        StartRoutine(MenuAnim.PopOut(window, () => GameObject.SetActive(false)));
    }

    public void NewDay() => Init();
    public void Signed(int multiple) => Init();
    public void GetCoin(int value) { }
    public void ClearLevelFirst() { }
    public void ClearLevel() { }
    public void SeeAds() { }
    public void OpenChest() { }
    public void GetSilverMedal() { }
    public void GetGoldMedal() { }
}
