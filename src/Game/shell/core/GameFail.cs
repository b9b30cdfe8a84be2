using Engine;
using Engine.UI;

/// <summary>
/// The panel of a lost level: the player's level and experience, a replay (every third press of
/// the shared count shows an interstitial) and a skip paid by a rewarded advert.
/// </summary>
public sealed class GameFail : Behaviour
{
    public Image expProgress = null!;
    public Text userLevel = null!;
    public Button replayBtn = null!;
    public Button nextBtn = null!;
    public Action? nextAction;
    public Action? replayAction;


    public void Show(Action? next, Action? replay)
    {
        var ui = GameDatas.commonUI!;
        ui.gameSetting.GameObject.SetActive(false);
        ui.onlineChest.Close();
        ui.skinStore.GameObject.SetActive(false);
        nextAction = next;
        replayAction = replay;
        GameObject.SetActive(true);
    }

    protected override void Start()
    {
        replayBtn.OnClick.AddListener(ClickReplay);
        nextBtn.OnClick.AddListener(ClickNext);
    }

    protected override void OnEnable()
    {
        CommonUI.pauseGameUI++;
        ShowLevel(GameDatas.user.exp, expProgress, userLevel);
        AdSdkController.Instance.ShowNative(null);
    }

    protected override void OnDisable()
    {
        CommonUI.pauseGameUI--;
        AdSdkController.Instance.CloseNative(null);
    }

    void ClickReplay()
    {
        GameDatas.commonUI?.PlayClick();
        if (replayAction != null)
        {
            GameDatas.interstitialAdCount++;
            if (GameDatas.interstitialAdCount % 3 == 0) AdSdkController.Instance.ShowInterstitial(null);
            replayAction();
        }
        GameObject.SetActive(false);
    }

    void ClickNext()
    {
        GameDatas.commonUI?.PlayClick();
        AdSdkController.Instance.ShowReward(() =>
        {
            InterfaceController.SeeAds();
            nextAction?.Invoke();
            GameObject.SetActive(false);
        });
    }

    /// <summary>The player's level and the fill within it; above level 999 a full bar and "999".</summary>
    public static void ShowLevel(int exp, Image fill, Text text)
    {
        var (level, progress, needed) = UserDatas.ExpToLevel(exp);
        if (level >= 1000)
        {
            fill.FillAmount = 1f;
            text.Content = "999";
            return;
        }
        fill.FillAmount = needed > 0 ? progress / (float)needed : 0f;
        text.Content = level.ToString();
    }
}
