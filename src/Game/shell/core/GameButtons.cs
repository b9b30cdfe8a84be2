/*
 * Slides two groups of buttons in and out over a game and runs the actions the game passed to
 * Show. Show has to come before the Enable calls: activating the strip runs OnEnable, which puts
 * both sides off screen and clears their flags. Each Enable or Disable call sets its side's flag
 * and swaps that side's coroutine through Restart; the coroutines loop on the flag, and the
 * sliding buttons take taps only once fully in. OnDisable drops the actions, so a hidden strip
 * needs a new Show.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The strip of buttons over every mini-game: skip above return on the left, replay on the
/// right, the store, settings and online-chest buttons. The side buttons slide in when play can
/// begin and out at a win, a fail or a restart. A skip costs a VIP skip or a rewarded advert;
/// every third replay of the run shows an interstitial.
/// </summary>
public sealed class GameButtons : Behaviour
{
    /// <summary>
    /// In canvas units per second: the 216 units between hidden and shown take about half a second.
    /// </summary>
    const float SlideSpeed = 420f;
    const float LeftHiddenX = -216f;
    const float RightHiddenX = 216f;
    const float NextY = 400f;
    const float SideY = 200f;
    const float ChestBelowStore = 176f;

    public Button settingBtn = null!;
    public Button storeBtn = null!;
    public Button nextBtn = null!;
    public Button returnBtn = null!;
    public Button replayBtn = null!;
    public Button chestBtn = null!;
    public bool isLeftButtonShow;
    public bool isRightButtonShow;
    public Action? nextAction;
    public Action? replayAction;
    public Action? storeAction;
    /// <summary>Replay presses in this run; not saved.</summary>
    public int replayCount;

    Routine? leftSlide, rightSlide;

    RectTransform NextRect => nextBtn.RectTransform;
    RectTransform ReturnRect => returnBtn.RectTransform;
    RectTransform ReplayRect => replayBtn.RectTransform;

    public void Show(Action? next, Action? replay, Action? store)
    {
        nextBtn.GameObject.SetActive(next != null);
        nextAction = next;
        replayBtn.GameObject.SetActive(replay != null);
        replayAction = replay;
        // The chest button takes the store button's place when there is no store, and otherwise
        // sits 176 below it. Its position is worked out from the store button, which this class
        // does not move, so repeated calls do not add up.
        var storePlace = storeBtn.Transform.LocalPosition;
        if (store != null)
        {
            storeBtn.GameObject.SetActive(true);
            chestBtn.Transform.LocalPosition = storePlace - new Vector3(0f, ChestBelowStore, 0f);
        }
        else
        {
            storeBtn.GameObject.SetActive(false);
            chestBtn.Transform.LocalPosition = storePlace;
        }
        storeAction = store;
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    protected override void Start()
    {
        returnBtn.OnClick.AddListener(ClickReturn);
        nextBtn.OnClick.AddListener(ClickNext);
        replayBtn.OnClick.AddListener(ClickReplay);
        storeBtn.OnClick.AddListener(() => storeAction?.Invoke());
        settingBtn.OnClick.AddListener(ClickSetting);
    }

    protected override void OnEnable()
    {
        isLeftButtonShow = isRightButtonShow = false;
        SetTakesTaps(nextBtn, false);
        SetTakesTaps(returnBtn, false);
        SetTakesTaps(replayBtn, false);
        PlaceLeft(LeftHiddenX);
        PlaceRight(RightHiddenX);
    }

    protected override void OnDisable()
    {
        // The actions belong to the game that called Show; dropping them keeps a late advert
        // report from reaching a game that has been left.
        nextAction = replayAction = storeAction = null;
        leftSlide = rightSlide = null;
    }

    void ClickReturn()
    {
        GameDatas.commonUI?.PlayClick();
        Hide();
        SceneManager.LoadScene("Menu");
    }

    void ClickNext()
    {
        // Checked first, so a press with no action to run reaches neither the skip check nor the
        // advert.
        if (nextAction == null) return;
        if (GameDatas.ChkNoAdSkip())
        {
            nextAction();
            return;
        }
        AdSdkController.Instance.ShowReward(() =>
        {
            InterfaceController.SeeAds();
            // The strip may have been hidden while the advert ran, and OnDisable then cleared the
            // action, so it is tested again here.
            nextAction?.Invoke();
        });
    }

    void ClickReplay()
    {
        if (replayAction == null) return;
        replayCount++;
        // Presses 3, 6, 9 and so on show an interstitial. The replay does not wait for it: no
        // callback is passed, and replayAction runs right after the call.
        if (replayCount % 3 == 0) AdSdkController.Instance.ShowInterstitial(null);
        replayAction();
    }

    void ClickSetting()
    {
        GameDatas.commonUI?.PlayClick();
        if (EngineObject.Alive(GameDatas.commonUI)) GameDatas.commonUI!.gameSetting.GameObject.SetActive(true);
    }

    public void EnableLeftButton()
    {
        if (isLeftButtonShow) return;
        // Set before Restart, because the coroutine's loop runs only while this flag is true.
        isLeftButtonShow = true;
        Restart(ref leftSlide, LeftButtonShowRunning());
    }

    public void DisableLeftButton()
    {
        if (!isLeftButtonShow) return;
        isLeftButtonShow = false;
        Restart(ref leftSlide, LeftButtonHideRunning());
    }

    public void EnableRightButton()
    {
        if (isRightButtonShow) return;
        isRightButtonShow = true;
        Restart(ref rightSlide, RightButtonShowRunning());
    }

    public void DisableRightButton()
    {
        if (!isRightButtonShow) return;
        isRightButtonShow = false;
        Restart(ref rightSlide, RightButtonHideRunning());
    }

    // While the strip is off its sides do not slide; the flags still say where they are going,
    // and showing the strip puts both sides out again.
    void Restart(ref Routine? slide, IEnumerator body)
    {
        StopRoutine(slide);
        slide = GameObject.ActiveInHierarchy ? StartRoutine(body) : null;
    }

    IEnumerator LeftButtonShowRunning()
    {
        // PlaceLeft gives both left buttons the same x, so reading one is enough. Starting from
        // the current place lets a show that interrupts a hide carry on without a jump.
        float x = ReturnRect.AnchoredPosition.X;
        while (isLeftButtonShow)
        {
            x += SlideSpeed * Time.DeltaTime;
            // A step can pass 0, so the end position is set exactly: from -3, a step of 7 would
            // give 4, and the buttons stop at 0.
            if (x >= 0f)
            {
                PlaceLeft(0f);
                SetTakesTaps(nextBtn, true);
                SetTakesTaps(returnBtn, true);
                yield break;
            }
            PlaceLeft(x);
            yield return null;
        }
    }

    IEnumerator LeftButtonHideRunning()
    {
        // Taps are refused before the first movement, so a button on its way out cannot be
        // pressed.
        SetTakesTaps(nextBtn, false);
        SetTakesTaps(returnBtn, false);
        float x = ReturnRect.AnchoredPosition.X;
        while (!isLeftButtonShow)
        {
            x -= SlideSpeed * Time.DeltaTime;
            if (x <= LeftHiddenX)
            {
                PlaceLeft(LeftHiddenX);
                yield break;
            }
            PlaceLeft(x);
            yield return null;
        }
    }

    IEnumerator RightButtonShowRunning()
    {
        float x = ReplayRect.AnchoredPosition.X;
        while (isRightButtonShow)
        {
            // The right side mirrors the left: its hidden place is at positive x, so showing
            // counts down to 0.
            x -= SlideSpeed * Time.DeltaTime;
            if (x <= 0f)
            {
                PlaceRight(0f);
                SetTakesTaps(replayBtn, true);
                yield break;
            }
            PlaceRight(x);
            yield return null;
        }
    }

    IEnumerator RightButtonHideRunning()
    {
        SetTakesTaps(replayBtn, false);
        float x = ReplayRect.AnchoredPosition.X;
        while (!isRightButtonShow)
        {
            x += SlideSpeed * Time.DeltaTime;
            if (x >= RightHiddenX)
            {
                PlaceRight(RightHiddenX);
                yield break;
            }
            PlaceRight(x);
            yield return null;
        }
    }

    void PlaceLeft(float x)
    {
        NextRect.AnchoredPosition = new Vector2(x, NextY);
        ReturnRect.AnchoredPosition = new Vector2(x, SideY);
    }

    void PlaceRight(float x) => ReplayRect.AnchoredPosition = new Vector2(x, SideY);

    /// <summary>
    /// Only the picture's raycast flag changes, so the button keeps its look; a target graphic that
    /// is not an Image is left alone.
    /// </summary>
    static void SetTakesTaps(Button button, bool value)
    {
        if (button.TargetGraphic is Image picture) picture.RaycastTarget = value;
    }
}
