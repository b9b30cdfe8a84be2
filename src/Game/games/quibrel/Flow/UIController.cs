using Engine;
using GameKit;
using Quibrel.UI;

namespace Quibrel;

/// <summary>The HUD's level texts and progress fill, the shell's side buttons, and the bridge from a won level into the shell.</summary>
public sealed class UIController : Behaviour
{
    public static UIController? instance;

    public GameUIController gameUIController = null!;

    public static bool IsReplayAndSkipButtonShown;

    protected override void Awake()
    {
        instance = this;
        IsReplayAndSkipButtonShown = false;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public static void Init(int levelNumber)
    {
        var hud = instance?.gameUIController;
        if (hud == null) return;
        hud.currentLevelText.Content = levelNumber.ToString();
        hud.nextLevelText.Content = (levelNumber + 1).ToString();
        hud.levelProgressionFill.FillAmount = 0f;
    }

    public static void SetLevelProgresstion(float fraction)
    {
        var hud = instance?.gameUIController;
        if (hud != null) hud.levelProgressionFill.FillAmount = Math.Clamp(fraction, 0f, 1f);
    }

    /// <summary>The win: buttons out, one haptic pulse, the store screen closed, and the flow books the level.</summary>
    public static void OpenLevelComplete()
    {
        HideReplayAndSkipButton();
        GameAudioController.Vibrate();
        StoreUIController.CloseStore();
        GameController.flow?.Win();
    }

    public static void ShowReplayAndSkipButtons()
    {
        var buttons = GameDatas.commonUI?.gameButtons;
        buttons?.EnableRightButton();
        buttons?.EnableLeftButton();
        IsReplayAndSkipButtonShown = true;
    }

    public static void HideReplayAndSkipButton()
    {
        var buttons = GameDatas.commonUI?.gameButtons;
        buttons?.DisableRightButton();
        buttons?.DisableLeftButton();
        IsReplayAndSkipButtonShown = false;
    }
}
