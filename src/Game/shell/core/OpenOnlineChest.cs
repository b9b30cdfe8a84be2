/*
 * Runs the online chest's popup as a chain of routines started by enabling and by taps. Open
 * stores the reward and activates the object; OnEnable then resets the parts and starts ChestMove,
 * which ends by offering the open button. ClickGet plays the opening pictures, and one of them
 * starts ShowReward beside the rest of the animation. ShowReward brings in the two claim buttons,
 * whose handlers pay through OnlineChest.GetReward and then call Close. The claimed flag, cleared
 * on enabling, is shared by both claims so that one showing pays once.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The online chest's popup: the chest flies from its button to the centre, opens, and offers its
/// reward plainly or multiplied for a rewarded advert.
/// </summary>
public sealed class OpenOnlineChest : Behaviour
{
    /// <summary>
    /// Index in the opening pictures at which the reward starts to grow; at 0.025 s a picture it
    /// comes about 0.825 s after the tap.
    /// </summary>
    const int RewardFrame = 33;

    public Image chest = null!;
    public Button adBtn = null!;
    /// <summary>
    /// Takes the plain reward through ClickPlain; it does not dismiss the popup unpaid.
    /// </summary>
    public Button closeBtn = null!;
    public Text rewardValue = null!;
    public Text adMultiple = null!;
    public Button getBtn = null!;
    /// <summary>
    /// Serves twice: its position is where the chest lands, read while it is still inactive, and it
    /// is the parent of the reward display.
    /// </summary>
    public Transform target = null!;
    public Transform effect = null!;
    public OnlineChest onlineChest = null!;
    /// <summary>Seconds of the fly-in and of the open button's growth.</summary>
    public float moveTime = 0.45f;
    /// <summary>The chest's scale at the centre.</summary>
    public float targetScale = 2.4f;
    /// <summary>Seconds per frame of the opening pictures.</summary>
    public float playSpeed = 0.025f;
    public OnlineChestData data = new();
    /// <summary>The reward's picture in the display.</summary>
    public Image rewardIcon = null!;

    bool claimed;
    readonly WaitSeconds glowPause = new(0.1f);

    protected override void Start()
    {
        getBtn.OnClick.AddListener(ClickGet);
        adBtn.OnClick.AddListener(ClickAd);
        closeBtn.OnClick.AddListener(ClickPlain);
    }

    public void Open(OnlineChestData chestData)
    {
        // Stored before activation, so the routines that OnEnable sets going lead to this chest's
        // reward.
        data = chestData;
        GameObject.SetActive(true);
    }

    /// <summary>Hides the popup and shows the chest button again; claims nothing.</summary>
    public void Close()
    {
        GameObject.SetActive(false);
        if (EngineObject.Alive(onlineChest)) onlineChest.GameObject.SetActive(true);
    }

    protected override void OnEnable()
    {
        // A counter, not a flag, so holds by several panels can overlap; OnDisable must give back
        // exactly this one.
        CommonUI.pauseGameUI++;
        claimed = false;
        adBtn.GameObject.SetActive(false);
        closeBtn.GameObject.SetActive(false);
        target.GameObject.SetActive(false);
        getBtn.GameObject.SetActive(false);
        chest.GameObject.SetActive(true);
        StartRoutine(ChestMove());
    }

    protected override void OnDisable() => CommonUI.pauseGameUI--;

    static Sprite[] Frames => GameDatas.commonUI?.openChestSprites ?? Array.Empty<Sprite>();

    IEnumerator ChestMove()
    {
        var from = onlineChest.Transform.Position;
        var dir = target.Position - from;
        var frames = Frames;
        if (frames.Length > 0) chest.Sprite = frames[0];
        float t = 0f;
        while (t < moveTime)
        {
            // The loop ends before f reaches 1, and a moveTime of 0 skips it, so there is no
            // division by zero. Halfway, a targetScale of 2.4 gives a scale of 1.7.
            float f = t / moveTime;
            float s = 1f + (targetScale - 1f) * f;
            chest.Transform.LocalScale = new Vector3(s, s, 1f);
            chest.Transform.Position = from + f * dir;
            yield return null;
            t += Time.DeltaTime;
        }
        // Sets the exact end state, which the loop's last step falls short of.
        chest.Transform.LocalScale = new Vector3(targetScale, targetScale, 1f);
        chest.Transform.Position = target.Position;
        GameDatas.commonUI?.PlaySound(GameAudioType.Win, false);
        getBtn.GameObject.SetActive(true);
        yield return Grow(getBtn, moveTime);
    }

    /// <summary>Grows a button from nothing while it takes no taps, then lets it take them.</summary>
    IEnumerator Grow(Button button, float seconds)
    {
        SetTakesTaps(button, false);
        for (float t = 0f; t < seconds; t += Time.DeltaTime)
        {
            float s = t / seconds;
            button.Transform.LocalScale = new Vector3(s, s, 1f);
            yield return null;
        }
        button.Transform.LocalScale = Vector3.One;
        SetTakesTaps(button, true);
    }

    void ClickGet()
    {
        GameDatas.commonUI?.PlayClick();
        getBtn.GameObject.SetActive(false);
        StartRoutine(OpenChestAnimation());
    }

    IEnumerator OpenChestAnimation()
    {
        var frames = Frames;
        int index = 0;
        float timer = 0f;
        while (true)
        {
            yield return null;
            timer += Time.DeltaTime;
            if (timer < playSpeed) continue;
            // Keeps the remainder, so uneven frame times do not slow the average pace. At most one
            // picture advances per rendered frame.
            timer -= playSpeed;
            index++;
            if (index >= frames.Length)
            {
                chest.GameObject.SetActive(false);
                yield break;
            }
            chest.Sprite = frames[index];
            if (index == RewardFrame) StartRoutine(ShowReward());
        }
    }

    IEnumerator ShowReward()
    {
        target.GameObject.SetActive(true);
        rewardValue.Content = "+" + data.rewardNum + (data.rewardType == TaskRewardType.VIP ? "h" : "");
        rewardIcon.Sprite = GameDatas.commonUI?.RewardSprite(data.rewardType);
        for (float t = 0f; t < 0.64f; t += Time.DeltaTime)
        {
            // Reaches 2 at 0.32 s. The first pass sets 0 before yielding, which clears the 4 left
            // by an earlier showing.
            float s = 4f * t / 0.64f;
            target.LocalScale = new Vector3(s, s, 1f);
            yield return null;
        }
        target.LocalScale = new Vector3(4f, 4f, 1f);
        StartRoutine(EffectRunning());
        yield return glowPause;
        adBtn.GameObject.SetActive(true);
        closeBtn.GameObject.SetActive(true);
        if (Localization.CurrentLanguage == Localization.English) adMultiple.Content = string.Format("{0} Time Award", data.adMultiple);
        else if (Localization.CurrentLanguage == Localization.Chinese) adMultiple.Content = string.Format("{0}倍奖励", data.adMultiple);
        // Runs beside the growth of adBtn below, so both buttons become tappable at about the same
        // time.
        StartRoutine(Grow(closeBtn, 0.2f));
        yield return Grow(adBtn, 0.2f);
    }

    IEnumerator EffectRunning()
    {
        float t = 0f, angle = 0f;
        while (true)
        {
            effect.LocalEulerAngles = new Vector3(0f, 0f, angle);
            // Swings between 0.95 and 1.05 with a period of 8 s, while the turn below takes 6 s
            // for a full circle.
            float s = 1f + 0.05f * MathF.Sin(t * MathF.PI / 4f);
            effect.LocalScale = new Vector3(s, s, 1f);
            yield return null;
            t += Time.DeltaTime;
            angle = (angle - 60f * Time.DeltaTime) % 360f;
        }
    }

    void ClickAd()
    {
        GameDatas.commonUI?.PlayClick();
        AdSdkController.Instance.ShowReward(() =>
        {
            // One chest pays once, and only while its popup is up.
            if (claimed || !GameObject.ActiveInHierarchy) return;
            // Set before paying, so a repeated callback or a plain claim finds the reward already
            // taken.
            claimed = true;
            GameDatas.commonUI?.PlaySound(GameAudioType.GetCoin, false);
            InterfaceController.SeeAds();
            onlineChest.GetReward(true);
            Close();
        });
    }

    void ClickPlain()
    {
        if (claimed) return;
        claimed = true;
        GameDatas.commonUI?.PlaySound(GameAudioType.GetCoin, false);
        onlineChest.GetReward(false);
        Close();
    }

    static void SetTakesTaps(Button button, bool value)
    {
        // Works through the picture's raycast flag, so the button keeps its normal look while it
        // grows; a target graphic that is not an Image is left as it is.
        if (button.TargetGraphic is Image picture) picture.RaycastTarget = value;
    }
}
