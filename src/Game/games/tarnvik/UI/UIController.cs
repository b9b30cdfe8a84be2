/*
 * Gives the rest of the game static access to the in-level interface and handles its buttons.
 * UIController keeps the scene's instance, fades the black panel out on waking and forwards its
 * static setters to GameUIController, which holds the widgets. The skip and replay buttons belong
 * to the shell's strip, reached through GameDatas.commonUI, with skip on the left and replay on
 * the right. The button handlers pass the work on to GameController, LevelFlow and the store.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;
using GameKit;

namespace Tarnvik;

/// <summary>The game's own canvas: the caption, the moves panel, the black fade-in and the strip's two side buttons.</summary>
public sealed class UIController : Behaviour
{
    /// <summary>
    /// Set in Awake and cleared in OnDestroy; in between scenes it is null, and the accessors below
    /// then return null as well.
    /// </summary>
    public static UIController? instance;
    public Image blackFadePanel = null!;
    public Canvas blackFadeCanvas = null!;
    public GameUIController gameUI = null!;

    public static GameUIController? GameUI => instance?.gameUI;
    public static Image? BlackFadePanel => instance?.blackFadePanel;
    public static Canvas? BlackFadeCanvas => instance?.blackFadeCanvas;

    /// <summary>The desktop window has no notch.</summary>
    public static float SafeAreaTopOffset => 0f;

    protected override void Awake()
    {
        instance = this;
        blackFadeCanvas.GameObject.SetActive(true);
        blackFadePanel.Color = Color.Black;
        // Takes the alpha from 1 to 0 in half a second. The callbacks are static and get this
        // object as their argument, so they capture nothing. On completion the whole canvas is
        // switched off, so a clear full-screen image is not left active.
        Engine.Tweens.Tween.To(this, static s => ((UIController)s).blackFadePanel.Color.A,
                static (s, a) => ((UIController)s).blackFadePanel.Color = new Color(0f, 0f, 0f, a), 0f, 0.5f)
            .SetTarget(this)
            .OnComplete(() => blackFadeCanvas.GameObject.SetActive(false));
    }

    protected override void OnDestroy()
    {
        // The check keeps a late destroy of an old instance from wiping out a newer one that has
        // already registered itself.
        if (instance == this) instance = null;
    }

    /// <summary>
    /// With no interface alive these calls do nothing, so callers need not check for one.
    /// </summary>
    public static void SetStepPanel(bool isEnable) => GameUI?.SetStepPanel(isEnable);
    public static void SetStep(int canUseStep) => GameUI?.SetStepText(canUseStep);
    public static void SetLevel(int level) => GameUI?.SetLevelText(level);
    public static void SetSkipButtonVisibility(bool isShown) => GameUIController.SetSkipButtonVisibility(isShown);
    public static void SetReplayButtonVisibility(bool isShown) => GameUIController.SetReplayButtonVisibility(isShown);
}

/// <summary>The game's in-level widgets: caption, moves, the shop button and the developer jumps.</summary>
public sealed class GameUIController : Behaviour
{
    public Text levelText = null!;
    public Text stepText = null!;
    public GameObject stepPanel = null!;
    public GameObject? devPanel;

    /// <summary>
    /// The count is joined to the localised word: 5 gives "5 Moves" or "5 步".
    /// </summary>
    public void SetStepText(int canUseStep) => stepText.Content = canUseStep + Localization.Pick(" Moves", " 步");
    public void SetStepPanel(bool isEnable) => stepPanel.SetActive(isEnable);
    public void SetLevelText(int level) => LevelFlow.ShowCaption(levelText);

    /// <summary>
    /// Static because the strip is not part of this object; if the shell's interface or its buttons
    /// are missing, the call is ignored.
    /// </summary>
    public static void SetSkipButtonVisibility(bool isShown)
    {
        var buttons = GameDatas.commonUI?.gameButtons;
        if (buttons == null) return;
        if (isShown) buttons.EnableLeftButton();
        else buttons.DisableLeftButton();
    }

    public static void SetReplayButtonVisibility(bool isShown)
    {
        var buttons = GameDatas.commonUI?.gameButtons;
        if (buttons == null) return;
        if (isShown) buttons.EnableRightButton();
        else buttons.DisableRightButton();
    }

    /// <summary>The strip's skip, after the shell's advert or VIP skip.</summary>
    public static void SkipButton()
    {
        GameAudioController.PlayButtonAudio();
        GameController.SkipLevel();
    }

    public static void ReplayButton()
    {
        // CanReplay is false from UITouchHandler.Awake until a drag outside the tutorial moves a
        // car, so there is nothing to replay before that.
        if (!UITouchHandler.CanReplay) return;
        GameController.ReplayLevel();
        // The next such drag enables the button again, through SetReplayButtonVisibility.
        GameDatas.commonUI?.gameButtons.DisableRightButton();
        GameAudioController.PlayButtonAudio();
    }

    public static void ShopButton()
    {
        GameAudioController.PlayButtonAudio();
        UI.StoreUIController.OpenStore();
    }

    public void FirstLevelButton()
    {
        // The level jumps are ignored during the win stage, so they cannot start a level while the
        // win is being handled.
        if (GameController.WinStage) return;
        // The group has to change before StartLevel: PreviousLevel passes the same arguments, so
        // the group's current level is what tells the two jumps apart.
        LevelFlow.Group.FirstLevel();
        GameController.StartLevel(0, false);
    }

    public void PreviousLevel()
    {
        if (GameController.WinStage) return;
        var group = LevelFlow.Group;
        // Stops at 0, so pressing it on the first level starts that level again.
        if (group.curLevel > 0) group.curLevel--;
        GameController.StartLevel(0, false);
    }

    public void NextLevelButton()
    {
        if (GameController.WinStage) return;
        // Obstacles and cars of the current level are cleared away before the next level is worked
        // out.
        LevelPoolHandler.ReturnObstaclesToPool();
        LevelObjectsSpawner.DisableMovables();
        GameController.CalculateNextLevel(false);
    }

    public void HideButton() => devPanel?.SetActive(false);
}
