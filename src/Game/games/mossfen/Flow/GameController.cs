using Engine;
using GameKit;

namespace Mossfen;

/// <summary>
/// The level flow: the shell's strip (next skips the level as won, replay clears and rebuilds it, no
/// store), the level start with its preset and tutorial hint, and the win booked once with the shell.
/// </summary>
public sealed class GameController : Behaviour
{
    public const string GameName = "Mossfen";

    public static GameController? instance;

    public UIController uiController = null!;
    public Level? currentLevel;
    public int currentLevelNumber;
    public int levelNumberDev = 1;
    public LevelFlow flow = null!;

    public int CurrentLevelNumber => currentLevelNumber;

    protected override void Awake()
    {
        instance = this;
        flow = new LevelFlow(GameName, StartGame);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        uiController = UIController.instance!;
        flow.Begin(skip: UIController.SkipLevelButton, replay: UIController.RestartButton, updateSkin: null, store: false);
        StartGame();
    }

    public void StartGame()
    {
        // The hint of the first levels goes when they are left; the level check below may show it again.
        if (currentLevel != null && currentLevelNumber <= 2) uiController.HideTutorialPanel();
        currentLevelNumber = LevelFlow.Group.curLevel;
        currentLevel = flow.ReadLevel<Level>(LevelValidator.Validate);
        if (currentLevel == null)
        {
            // Refused (the flow says why): nothing of the last board stays and nothing takes a swipe.
            LevelController.instance?.Clear();
            uiController.HideTutorialPanel();
            return;
        }
        LevelController.Load(currentLevel);
        uiController.UpdateLevelText(currentLevelNumber);
        ColorsController.SetRandomPreset();
        if (currentLevelNumber <= 2) TutorialCheck();
    }

    void TutorialCheck()
    {
        if (GameDatas.gamesManager?.curGame?.ChkTutorialLevel() == true) uiController.ShowTutorialPanel(false);
        else uiController.HideTutorialPanel();
    }

    /// <summary>The level is won (or skipped): the win tune, then the shell books it once and shows its panel.</summary>
    public static void OnLevelComplete()
    {
        var c = instance;
        if (c == null || !c.flow.IsPlaying) return;
        AudioController.PlaySound(AudioController.AudioSettings?.sounds.gameWinClip);
        c.flow.Win();
    }

    public static void NextGame() => instance?.flow.Next();

    public static void Restart() => LevelController.Restart();

    public static void OnTapPerformed() => instance?.uiController.HideMenu();

    /// <summary>A developer's jump to a level of the current group.</summary>
    public void LoadLevelDev(int number)
    {
        if (number > 2) uiController.HideTutorialPanel();
        levelNumberDev = number;
        currentLevelNumber = LevelFlow.Group.curLevel;
        currentLevel = flow.ReadLevel<Level>(LevelValidator.Validate);
        if (currentLevel == null) return;
        LevelController.Load(currentLevel);
        uiController.UpdateLevelText(currentLevelNumber);
        if (currentLevelNumber <= 2) TutorialCheck();
    }
}
