using Engine;
using Engine.Tweens;
using Engine.UI;
using GameKit;

namespace Mossfen;

/// <summary>
/// The game's overlays: the tap-to-play menu shown at every level start, the in-play panel, the
/// tutorial hint and its two variants, the level caption, and the preset's UI tints.
/// </summary>
public sealed class UIController : Behaviour
{
    public static UIController? instance;

    public GameObject menuPanel = null!;
    public GameObject gamePanel = null!;
    public GameObject tutorialPanel = null!, horizontalTutorialPanel = null!, verticalTutorialPanel = null!;
    public GameObject levelCompleteCanvas = null!;
    public Text levelText1 = null!, levelText2 = null!;
    public List<Image> levelCompleteCubeSprRends = new();
    public List<Engine.Rendering3D.ParticleSystem> confettiParticles = new();
    public GradientBackground? menuGradient;

    public GameObject? devPanel;
    public Text? levelCompleteText;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The level start's screen: the tap-to-play menu, both captions in the current language.</summary>
    public void UpdateLevelText(int levelNumber)
    {
        menuPanel.SetActive(true);
        levelCompleteCanvas.SetActive(false);
        gamePanel.SetActive(false);
        LevelFlow.ShowCaption(levelText1);
        LevelFlow.ShowCaption(levelText2);
    }

    public void ShowMenu()
    {
        menuPanel.SetActive(true);
        gamePanel.SetActive(false);
    }

    public void HideMenu()
    {
        menuPanel.SetActive(false);
        gamePanel.SetActive(true);
    }

    public void ShowTutorialPanel(bool horizontal)
    {
        tutorialPanel.SetActive(true);
        horizontalTutorialPanel.SetActive(horizontal);
        verticalTutorialPanel.SetActive(!horizontal);
    }

    public void HideTutorialPanel()
    {
        tutorialPanel.SetActive(false);
        horizontalTutorialPanel.SetActive(false);
        verticalTutorialPanel.SetActive(false);
    }

    /// <summary>The strip's replay: side buttons out, the menu back, the level cleared and built again.</summary>
    public static void RestartButton()
    {
        LevelFlow.HideSideButtons(SideButtons.Both);
        instance?.ShowMenu();
        GameController.Restart();
        AudioController.PlaySound(AudioController.AudioSettings?.sounds.buttonClip);
    }

    /// <summary>The strip's next: the level is cleared and booked as won.</summary>
    public static void SkipLevelButton()
    {
        AudioController.PlaySound(AudioController.AudioSettings?.sounds.buttonClip);
        LevelController.SkipLevel();
    }

    public static void InitUIColors(ColorsPreset preset)
    {
        var ui = instance;
        if (ui == null) return;
        foreach (var sprite in ui.levelCompleteCubeSprRends) sprite.Color = preset.uiDarker;
        foreach (var confetti in ui.confettiParticles)
            confetti.StartColor = Color.Lerp(preset.uiDarker, preset.uiLighter, Rng.Range(0f, 1f));
        var clear = preset.uiDarker;
        clear.A = 0f;
        var shade = preset.uiDarker;
        shade.A = 0.55f;
        ui.menuGradient?.SetColor(clear, shade);
    }

    // Developer buttons: handlers for a developer panel; the shipped scene shows none.
    public void ResetProgressButton()
    {
        LevelFlow.Group.FirstLevel();
        GameController.instance?.LoadLevelDev(1);
    }

    public void PrevLevelButton()
    {
        LevelFlow.Group.PreviousLevel();
        GameController.instance?.LoadLevelDev(LevelFlow.Group.curLevel);
    }

    public void NextLevelButton()
    {
        LevelFlow.Group.NextLevel();
        GameController.instance?.LoadLevelDev(LevelFlow.Group.curLevel);
    }

    public void ChangeColorButton() => ColorsController.SetRandomPreset();

    public void ShowLevelCompleteEditor()
    {
        if (levelCompleteText != null) levelCompleteText.Content = "LEVEL " + (LevelFlow.Group.curLevel + 1);
        levelCompleteCanvas.SetActive(true);
        gamePanel.SetActive(false);
        Tween.Delay(1.5f, () =>
        {
            if (!IsAlive) return;
            levelCompleteCanvas.SetActive(false);
            gamePanel.SetActive(true);
        });
    }

    public void HideDevButtons() => devPanel?.SetActive(false);
}
