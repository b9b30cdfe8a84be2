using Engine;
using Engine.UI;
using GameKit;

namespace Kivlash;

/// <summary>
/// Loads the current level, counts strokes against its limit and runs the shell's result flow:
/// skip, replay, win (chest room or win panel), fail, next level, and back to the menu after a
/// group's last level.
/// </summary>
public sealed class LevelController : Behaviour
{
    public static LevelController? instance;
    public GameLevel? levelDatas;
    public Text levelText = null!;
    /// <summary>The moves panel.</summary>
    public GameObject LineBackground = null!;
    /// <summary>The moves left.</summary>
    public Text Line = null!;
    /// <summary>A designer's test level; play does not read it.</summary>
    public GameLevel? testlevelDatas;
    /// <summary>Strokes left.</summary>
    public int Step;

    /// <summary>The shell's side of every level: booking once, panels, next level, menu.</summary>
    public LevelFlow flow = null!;

    protected override void Awake()
    {
        instance = this;
        flow = new LevelFlow(KivlashShell.GameName, Restart);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        // A skin chosen in the store re-dresses the board at once.
        flow.Begin(
            skip: LevelFlow.Clicked(LevelComplete),
            replay: LevelFlow.StripReplay(Restart),
            updateSkin: () => Map.instance?.UpdateSkin(),
            store: true);
        SetLevel();
    }

    /// <summary>The camera back to its start, then the current level built again.</summary>
    void Restart()
    {
        CameraController.instance?.RestoreInitialValue();
        SetLevel();
    }

    public void SetLevel()
    {
        LevelFlow.ShowCaption(levelText);
        levelDatas = flow.ReadLevel<GameLevel>(LevelValidator.Validate);
        HaveTimeLine();
        if (levelDatas == null) Map.instance?.Clear();
        else Map.instance?.Load(levelDatas);
        DisplayController.instance?.ResetAll();
    }

    public void HaveTimeLine()
    {
        if (levelDatas == null || !levelDatas.isTimeLimit)
        {
            LineBackground.SetActive(false);
            return;
        }
        LineBackground.SetActive(true);
        Step = levelDatas.TimeLimit;
        ShowSteps();
    }

    /// <summary>One stroke spent; the last one that did not win fails the level.</summary>
    public void SetStepNum()
    {
        if (levelDatas == null || !levelDatas.isTimeLimit || !flow.IsPlaying) return;
        Step -= 1;
        ShowSteps();
        if (Step <= 0) LevelFaild();
    }

    void ShowSteps() => Line.Content = Step + Localization.Pick(" Moves", " 步");

    /// <summary>The number of solution lines of the level.</summary>
    public int LevelStandardLength() => levelDatas?.SolutionLength() ?? 0;

    /// <summary>The board is linked, or the skip was granted: booked once, whoever reports it.</summary>
    public void LevelComplete()
    {
        if (!flow.IsPlaying) return;
        // A press still pending must not be charged once the level is won.
        if (DisplayController.instance != null) DisplayController.instance.Secondjugle = false;
        flow.Win();
    }

    /// <summary>The strokes ran out: the fail panel's skip moves on without booking the level.</summary>
    public void LevelFaild() => flow.Fail(FailSkip.MoveOn, Restart);

    /// <summary>The next level in place, or the menu's level list after the group's last level.</summary>
    public void NextGame() => flow.Next();
}
