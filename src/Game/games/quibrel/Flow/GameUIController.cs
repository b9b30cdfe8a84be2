using Engine;
using Engine.UI;
using GameKit;
using Quibrel.UI;

namespace Quibrel;

/// <summary>
/// The HUD: the current and next level numbers with the painted fraction between them, the
/// move counter's panel, the store button and, with the developer option, the developer panel.
/// </summary>
public sealed class GameUIController : Behaviour
{
    public CanvasScaler canvasScalerRef = null!;
    public Text currentLevelText = null!;
    public Text nextLevelText = null!;
    public Image levelProgressionFill = null!;
    public GameObject? skipButton;
    public GameObject? replayButton;
    public GameObject? devPanel;

    protected override void Awake()
    {
        var reference = canvasScalerRef.ReferenceResolution;
        if (Screen.Height > 0 && Screen.Width / (float)Screen.Height > reference.X / reference.Y) canvasScalerRef.MatchWidthOrHeight = 1f;
        // The shell's side buttons serve instead of the HUD's own.
        skipButton?.SetActive(false);
        replayButton?.SetActive(false);
    }

    public static void SkipButton() => GameController.FinishLevel();

    public static void ReplayButton() => GameController.ReplayLevel();

    public static void OpenStoreButton() => StoreUIController.OpenStore();

    public void FirstLevelDevButton()
    {
        LevelController.DisposeLevel();
        LevelFlow.Group.FirstLevel();
        GameController.InitLevel();
    }

    public void PrevLevelDevButton()
    {
        LevelController.DisposeLevel();
        LevelFlow.Group.PreviousLevel();
        GameController.InitLevel();
    }

    public void NextLevelDevButton() => GameController.SkipLevel();

    public void ColorDevButton() => Log.Info("[UI Module] Dev button pressed");

    public void HideDevButton() => devPanel?.SetActive(false);
}
