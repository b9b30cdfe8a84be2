/*
 * Runs the won-level panel as a timed sequence. ShowFrom stores the callbacks, the coins and the
 * start and end of the experience bar, then activates the object; OnEnable resets the parts and
 * starts GetExp or, with a skin chest, GetExpAndChest. Both wait for Reveal, step the bars frame
 * by frame and finish with StartButtons, which brings in the advert and next buttons. The adverts
 * pay out in callbacks that check the panel's own visible parts to see whether a reward was
 * already given, so those active flags are state as well as looks.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The panel that closes every won level: the win's coins and an advert that multiplies them,
/// the experience bar running by the win's 10 experience (a popup for each level gained), on a
/// first clear the skin chest bar (a random locked skin offered for an advert at 100 %), and the
/// next button that fades in last.
/// </summary>
public sealed class GameWin : Behaviour
{
    /// <summary>
    /// Used only to work out where the bar ends; this panel does not write the player's experience.
    /// </summary>
    const int WinExp = 10;

    public Image expProgress = null!;
    public Text userLevel = null!;
    public Image coinImage = null!;
    public Text coinNum = null!;
    public Image adCoinImage = null!;
    public Text adCoinNum = null!;
    public Button adBtn = null!;
    public Text multipleText = null!;
    public Button nextBtn = null!;
    public Text nextText = null!;
    public Text line = null!;
    public GameObject showWin = null!;
    public GameObject chest = null!;
    public Text chestValue = null!;
    public Image chestProgress = null!;
    /// <summary>0: the level chest closed, 1: open.</summary>
    public Sprite[] chestSprite = Array.Empty<Sprite>();
    public Image levelChest = null!;
    public Transform getCoin = null!;
    public Image levelCoin = null!;
    public Text levelCoinNum = null!;
    public GameObject newSkin = null!;
    public Image[] skinIcons = Array.Empty<Image>();
    public GameObject showSkin = null!;
    public Transform skinEffect = null!;
    public Button getSkinBtn = null!;
    public GameObject showMultiple = null!;
    /// <summary>The coins the advert button offers, beside its multiplier caption.</summary>
    public Text adBtnCoinNum = null!;

    /// <summary>Skin chest targets by place in a cycle of 11 first clears.</summary>
    public static readonly int[] skinFills = { 10, 20, 30, 40, 50, 60, 70, 80, 90, 98, 100 };

    /// <summary>x: the shown player level, y: the level after the win.</summary>
    public (int x, int y) level;
    /// <summary>x: the shown fill, y: the fill after the win.</summary>
    public (float x, float y) progress;
    public Action? nextAction;
    public Action? addCoinAction;
    public int curCoin;
    public int multiple;
    public int adCoinValue;
    /// <summary>
    /// Picked once in OnEnable, so the skin pictured in the offer is the one the advert unlocks.
    /// Null means no skin chest in this showing.
    /// </summary>
    public SkinData? randomSkin;

    readonly WaitSeconds oneSecond = new(1f);
    readonly WaitSeconds nextDelay = new(1.5f);
    readonly WaitSeconds popupHold = new(0.5f);

    /// <summary>The coins the multiplier advert credited in this showing.</summary>
    public int AdCoinValue => adCoinValue;

    /// <summary>
    /// Starts the bar at the player's present experience, so call it before the win is credited;
    /// afterwards use ShowFrom with the earlier value, or the bar starts 10 too far on.
    /// </summary>
    public void Show(Action? next, Action? addCoin, int clearCoin) => ShowFrom(next, addCoin, clearCoin, GameDatas.user.exp);

    /// <summary>
    /// Shows the panel with the bar running from <paramref name="startExp"/> to 10 more: the
    /// chest room passes the experience the player had before the win was credited.
    /// </summary>
    public void ShowFrom(Action? next, Action? addCoin, int clearCoin, int startExp)
    {
        var ui = GameDatas.commonUI!;
        ui.gameSetting.GameObject.SetActive(false);
        ui.onlineChest.Close();
        ui.skinStore.GameObject.SetActive(false);

        curCoin = clearCoin;
        coinNum.Content = "+" + curCoin;
        getCoin.GameObject.SetActive(false);
        // The multiplier is a multiple of ten, and VIP players draw from a wider range.
        multiple = Rng.Range(1, GameDatas.IsVIP ? 6 : 4) * 10;
        if (Localization.CurrentLanguage == Localization.English) multipleText.Content = "x" + multiple + " times";
        else if (Localization.CurrentLanguage == Localization.Chinese) multipleText.Content = "x " + multiple + "倍";
        // This is the total including the win's own coins. With 50 coins and a multiple of 20 it
        // reads +1000, while the advert credits 50 * 19 = 950.
        adCoinNum.Content = "+" + curCoin * multiple;
        adBtnCoinNum.Content = adCoinNum.Content;
        if (chestSprite.Length > 0) levelChest.Sprite = chestSprite[0];
        addCoinAction = addCoin;
        nextAction = next;
        adCoinValue = 0;

        (level.x, progress.x) = LevelAndFill(startExp);
        (level.y, progress.y) = LevelAndFill(startExp + WinExp);

        // Must follow the assignments above, because OnEnable reads level and progress to draw the
        // first frame and start the routines.
        GameObject.SetActive(true);
        ui.PlaySound(GameAudioType.Win, false);
        var game = GameDatas.gamesManager.curGame;
        if (game != null)
        {
            // Counted here once per call and saved at once, whichever button the player presses
            // later.
            game.winLevelNum++;
            game.Save();
        }
    }

    /// <summary>
    /// Turns total experience into a level and a fill: 30 of 40 points into level 4 gives (4,
    /// 0.75). From level 1000 on it gives 999 with a full bar, so a win that passes from 999 to
    /// 1000 just fills the bar, with no level popup.
    /// </summary>
    static (int level, float fill) LevelAndFill(int exp)
    {
        var (lv, into, needed) = UserDatas.ExpToLevel(exp);
        if (lv >= 1000) return (999, 1f);
        return (lv, needed > 0 ? into / (float)needed : 0f);
    }

    protected override void Start()
    {
        adBtn.OnClick.AddListener(ClickAd);
        getSkinBtn.OnClick.AddListener(ClickGetSkin);
        nextBtn.OnClick.AddListener(ClickNext);
    }

    protected override void OnEnable()
    {
        CommonUI.pauseGameUI++;
        adCoinImage.GameObject.SetActive(false);
        coinImage.GameObject.SetActive(false);
        adBtn.GameObject.SetActive(false);
        nextBtn.GameObject.SetActive(false);
        showMultiple.SetActive(false);
        newSkin.SetActive(false);
        showSkin.SetActive(false);
        skinEffect.GameObject.SetActive(false);

        var group = GameDatas.gamesManager.curGameLevels;
        bool last = group != null && group.isLastLevel();
        string caption = Localization.Pick(last ? "Return to menu" : "Next level", last ? "返回菜单" : "下一关");
        if (caption.Length > 0) nextText.Content = caption;
        line.Content = last ? "————" : "———";

        expProgress.FillAmount = progress.x;
        userLevel.Content = level.x.ToString();

        randomSkin = GameDatas.gamesManager.curGame?.skinDatabase?.GetLockData();
        // The chest needs a level group, a level not marked old, and a skin still locked; if one
        // is lacking, only the experience bar runs.
        bool withChest = group != null && !group.isOldLevel && randomSkin != null;
        if (withChest)
        {
            var icon = randomSkin!.Icon;
            foreach (var picture in skinIcons) picture.Sprite = icon;
            chest.SetActive(true);
            // Each control sits 160 units lower than in the layout without a chest, which makes
            // room for the chest bar.
            Layout(-496f, -600f, -640f, -760f);
            StartRoutine(GetExpAndChest());
        }
        else
        {
            chest.SetActive(false);
            Layout(-336f, -440f, -480f, -600f);
            StartRoutine(GetExp());
        }
    }

    protected override void OnDisable()
    {
        CommonUI.pauseGameUI--;
        AdSdkController.Instance.CloseNative(null);
    }

    void Layout(float coinY, float adCoinY, float adBtnY, float nextY)
    {
        coinImage.Transform.LocalPosition = new Vector3(-64f, coinY, 0f);
        adCoinImage.Transform.LocalPosition = new Vector3(-80f, adCoinY, 0f);
        adBtn.Transform.LocalPosition = new Vector3(0f, adBtnY, 0f);
        nextBtn.Transform.LocalPosition = new Vector3(0f, nextY, 0f);
    }

    /// <summary>
    /// Keeps the contents hidden for one second, then shows them with the native advert. The bar
    /// routines wait for it, so no movement is missed.
    /// </summary>
    IEnumerator Reveal()
    {
        showWin.SetActive(false);
        yield return oneSecond;
        AdSdkController.Instance.ShowNative(null);
        showWin.SetActive(true);
    }

    IEnumerator GetExp()
    {
        yield return Reveal();
        while (!StepExp()) yield return null;
        StartButtons();
    }

    /// <summary>
    /// Steps both bars in one loop, so they run side by side and the buttons wait for the slower
    /// one.
    /// </summary>
    IEnumerator GetExpAndChest()
    {
        yield return Reveal();
        int clears = GameDatas.gamesManager.curGame?.clearTotal ?? 1;
        // The second remainder keeps the index in 0 to 10 even when the count is 0: -1 becomes 10.
        // Clears 1, 11 and 12 give 0, 10 and 0.
        int a = ((clears - 1) % 11 + 11) % 11;
        // The bar starts at the target of the clear before: the third clear has a = 2 and runs
        // from 20 to 30, and the eleventh runs from 98 to 100.
        int v = a == 10 ? 98 : 10 * a;
        int t = skinFills[a];
        float c = v;
        ShowChestValue(v);
        bool expDone = false, chestDone = false;
        while (true)
        {
            if (!expDone) expDone = StepExp();
            if (!chestDone)
            {
                // Reached only with a target of 100, one frame after the full bar was drawn; lower
                // targets finish in the branch below and offer no skin.
                if (v >= t)
                {
                    chestDone = true;
                    StartRoutine(ShowSkin());
                }
                else
                {
                    // The exact value is kept in a float because one frame adds only a fraction of
                    // a point (about 0.33 at 60 frames a second), which the whole number would
                    // drop each time. Ten points take half a second.
                    c += 20f * Time.DeltaTime;
                    // Never past the target, whatever the frame time.
                    v = Math.Min((int)c, t);
                    if (v >= t)
                    {
                        c = v;
                        if (t < 100) chestDone = true;
                    }
                }
                ShowChestValue(v);
            }
            if (expDone && chestDone) break;
            yield return null;
        }
        StartButtons();
    }

    /// <summary>One frame of the experience bar; true once it has reached the level after the win.</summary>
    bool StepExp()
    {
        // A full bar takes five seconds, whatever the level costs.
        progress.x += 0.2f * Time.DeltaTime;
        // The level is compared as well as the fill, since the end fill can be below the start.
        // From level 3 at 0.9 to level 4 at 0.1, the bar first fills, pops the chest, then runs on
        // from 0.
        if (progress.x >= 1f && level.x < level.y)
        {
            level.x++;
            userLevel.Content = level.x.ToString();
            // Subtracting 1 instead of setting 0 carries the overshoot into the next level.
            progress.x -= 1f;
            StartRoutine(OpenLevelChest());
        }
        else if (progress.x >= progress.y && level.x == level.y)
        {
            progress.x = progress.y;
            expProgress.FillAmount = progress.x;
            return true;
        }
        expProgress.FillAmount = progress.x;
        return false;
    }

    // Percent texts are made once each: the bar runs every frame.
    static readonly string[] Percents = MakePercents();

    static string[] MakePercents()
    {
        var texts = new string[101];
        for (int i = 0; i <= 100; i++) texts[i] = i + "%";
        return texts;
    }

    void ShowChestValue(int v)
    {
        // The table holds 0 to 100, with the index equal to the value; a number outside it gets a
        // text of its own.
        chestValue.Content = v >= 0 && v <= 100 ? Percents[v] : v + "%";
        chestProgress.FillAmount = v / 100f;
    }

    void StartButtons()
    {
        StartRoutine(ShowAdButton());
        StartRoutine(ShowNextBtn());
    }

    IEnumerator OpenLevelChest()
    {
        GameDatas.commonUI?.PlaySound(GameAudioType.GetCoin, false);
        getCoin.GameObject.SetActive(true);
        if (chestSprite.Length > 1) levelChest.Sprite = chestSprite[1];
        // The last popup faded these to alpha 0, so they must be made opaque again before a second
        // level gained in the same showing.
        levelCoin.Color = Color.White;
        levelCoinNum.Color = Color.White;
        float t = 0f;
        while (t < 0.5f)
        {
            // s rises from 0 to 1 at t = 0.25 and returns to 0 at 0.5. The height grows from 0 to
            // 1.4 and settles at 1 while the width narrows to 0.6 and recovers; both formulas give
            // 1.4 at the switch, so there is no jump.
            float s = MathF.Sin(2f * MathF.PI * t);
            getCoin.LocalScale = t <= 0.25f ? new Vector3(1f - 0.4f * s, 1.4f * s, 1f) : new Vector3(1f - 0.4f * s, 1f + 0.4f * s, 1f);
            yield return null;
            t += Time.DeltaTime;
        }
        getCoin.LocalScale = Vector3.One;
        yield return popupHold;
        // The bonus has been seen: it fades away rather than hang over the panel.
        for (float f = 0f; f < 0.3f; f += Time.DeltaTime)
        {
            float alpha = 1f - f / 0.3f;
            levelCoin.Color = new Color(1f, 1f, 1f, alpha);
            levelCoinNum.Color = new Color(1f, 1f, 1f, alpha);
            yield return null;
        }
        getCoin.GameObject.SetActive(false);
    }

    IEnumerator ShowSkin()
    {
        newSkin.SetActive(true);
        float scale = 0f;
        while (scale < 1f)
        {
            newSkin.Transform.LocalScale = new Vector3(scale, scale, 1f);
            yield return null;
            scale += 8f * Time.DeltaTime;
        }
        // The loop ends at or past 1, so the exact size is set here. The growth takes an eighth of
        // a second.
        newSkin.Transform.LocalScale = Vector3.One;
    }

    IEnumerator ShowAdButton()
    {
        adBtn.GameObject.SetActive(true);
        float t = 0f;
        while (true)
        {
            // Grows to full size in 0.2 s, then breathes between 0.95 and 1.05 with a period of
            // two seconds. Both parts equal 1 at t = 0.2. The loop has no end of its own.
            float s = t < 0.2f ? 5f * t : 1f + 0.05f * MathF.Sin((t - 0.2f) * MathF.PI);
            adBtn.Transform.LocalScale = new Vector3(s, s, 1f);
            yield return null;
            t += Time.DeltaTime;
        }
    }

    IEnumerator ShowNextBtn()
    {
        coinImage.GameObject.SetActive(true);
        yield return nextDelay;
        nextBtn.GameObject.SetActive(true);
        // The button is active while still transparent, so taps are refused until the one-second
        // fade is over.
        SetTakesTaps(false);
        float t = 0f;
        while (t <= 1f)
        {
            nextText.Alpha = t;
            line.Alpha = t;
            yield return null;
            t += Time.DeltaTime;
        }
        nextText.Alpha = 1f;
        line.Alpha = 1f;
        SetTakesTaps(true);
    }

    IEnumerator AroundEffect()
    {
        skinEffect.GameObject.SetActive(true);
        float angle = 0f;
        while (true)
        {
            skinEffect.LocalEulerAngles = new Vector3(0f, 0f, angle);
            yield return null;
            // A quarter turn per second; the remainder keeps the angle between -360 and 0 however
            // long the panel stays open.
            angle = (angle - 90f * Time.DeltaTime) % 360f;
        }
    }

    void SetTakesTaps(bool value)
    {
        if (nextBtn.TargetGraphic is Image hit) hit.RaycastTarget = value;
    }

    void ClickAd()
    {
        GameDatas.commonUI?.PlayClick();
        AdSdkController.Instance.ShowReward(() =>
        {
            // Once per showing, and only while the panel is still up.
            if (!GameObject.ActiveInHierarchy || adCoinImage.GameObject.ActiveSelf) return;
            GameDatas.commonUI?.PlaySound(GameAudioType.GetCoin, false);
            InterfaceController.SeeAds();
            // This flag also records that the advert was paid: it stops a second credit, and
            // ClickNext reads it to choose the callback. OnEnable clears it.
            adCoinImage.GameObject.SetActive(true);
            coinImage.GameObject.SetActive(false);
            adBtn.GameObject.SetActive(false);
            adCoinValue = curCoin * (multiple - 1);
            // Goes through the property, which saves the wallet and tells the coin tasks and
            // listeners; writing the field would skip both.
            GameDatas.Coin = GameDatas.coin + adCoinValue;
        });
    }

    void ClickGetSkin()
    {
        GameDatas.commonUI?.PlayClick();
        AdSdkController.Instance.ShowReward(() =>
        {
            // An active showSkin means the skin was already taken, so a second callback unlocks
            // nothing.
            if (!GameObject.ActiveInHierarchy || showSkin.ActiveSelf || randomSkin == null) return;
            InterfaceController.SeeAds();
            newSkin.SetActive(false);
            showSkin.SetActive(true);
            chest.SetActive(false);
            StartRoutine(AroundEffect());
            GameDatas.gamesManager.curGame?.skinDatabase?.UnlockSkin(randomSkin);
            GameDatas.commonUI?.PlaySound(GameAudioType.GameUnlock, false);
        });
    }

    void ClickNext()
    {
        GameDatas.commonUI?.PlayClick();
        // After a paid advert only addCoinAction runs: nextAction is not called and the press does
        // not count toward an interstitial.
        if (adCoinImage.GameObject.ActiveSelf) addCoinAction?.Invoke();
        else if (nextAction != null)
        {
            if (!GameDatas.IsVIP)
            {
                // The count is shared with the lost-level panel's replay, so every third press
                // across both shows an interstitial; here VIP players neither add to it nor see
                // one.
                GameDatas.interstitialAdCount++;
                if (GameDatas.interstitialAdCount % 3 == 0) AdSdkController.Instance.ShowInterstitial(null);
            }
            nextAction();
        }
        // Hidden after the callback, which therefore runs while this panel still holds its share
        // of pauseGameUI.
        GameObject.SetActive(false);
    }
}
