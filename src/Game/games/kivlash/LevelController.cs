using Engine;
using Engine.UI;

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

    /// <summary>
    /// The level has been booked (won or skipped) or lost: a second win, skip or fail while the
    /// result panel is up must not book it again.
    /// </summary>
    bool levelOver;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        KivlashShell.EnsureShell();
        var shell = KivlashShell.Shell;
        // A skin chosen in the store re-dresses the board at once.
        shell.skinStore.Init(() => Map.instance?.UpdateSkin());
        shell.gameButtons.Show(
            next: () =>
            {
                shell.PlayClick();
                LevelComplete();
            },
            replay: () =>
            {
                shell.PlayClick();
                shell.gameButtons.DisableLeftButton();
                shell.gameButtons.DisableRightButton();
                CameraController.instance?.RestoreInitialValue();
                SetLevel();
            },
            store: () =>
            {
                shell.PlayClick();
                shell.skinStore.Show();
            });
        SetLevel();
    }

    public void SetLevel()
    {
        var group = KivlashShell.Group;
        if (group != null)
        {
            if (Localization.CurrentLanguage == "English") levelText.Content = group.ShowEnglishLevel;
            else if (Localization.CurrentLanguage == "Chinese") levelText.Content = group.ShowLevel;
        }
        levelDatas = LoadLevel(group);
        levelOver = false;
        HaveTimeLine();
        Map.instance?.Load(levelDatas);
        DisplayController.instance?.ResetAll();
    }

    static GameLevel? LoadLevel(SmallGameLevelDatas? group)
    {
        if (group == null) return null;
        try
        {
            return group.CurLevelObj<GameLevel>();
        }
        catch (Exception e) when (e is InvalidDataException or InvalidOperationException)
        {
            Log.Error($"Kivlash: {e.Message}");
            return null;
        }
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
        if (levelDatas == null || !levelDatas.isTimeLimit || levelOver) return;
        Step -= 1;
        ShowSteps();
        if (Step <= 0) LevelFaild();
    }

    void ShowSteps() => Line.Content = Step + Localization.Pick(" Moves", " 步");

    /// <summary>The number of solution lines of the level.</summary>
    public int LevelStandardLength() => levelDatas?.SolutionLength() ?? 0;

    public void LevelComplete()
    {
        if (levelOver) return;
        levelOver = true;
        // A press still pending must not be charged once the level is won.
        if (DisplayController.instance != null) DisplayController.instance.Secondjugle = false;
        var shell = KivlashShell.Shell;
        shell.gameButtons.DisableLeftButton();
        shell.gameButtons.DisableRightButton();
        var group = KivlashShell.Group;
        bool chest = group?.isLevelChest() ?? false;
        group?.LevelWin();
        // The panels credit any advert coins themselves, so both continuations just go on.
        if (chest) shell.chestSystem.Show(NextGame, NextGame);
        else shell.gameWin.Show(NextGame, NextGame, 10);
        GameDatas.user.AddExp(10);
        GameDatas.Coin = GameDatas.coin + 10;
    }

    public void LevelFaild()
    {
        if (levelOver) return;
        levelOver = true;
        var shell = KivlashShell.Shell;
        shell.gameButtons.DisableLeftButton();
        shell.gameButtons.DisableRightButton();
        shell.gameFail.Show(NextGame, () =>
        {
            CameraController.instance?.RestoreInitialValue();
            SetLevel();
        });
    }

    /// <summary>The next level in place, or the menu's level list after the group's last level.</summary>
    public void NextGame()
    {
        var group = KivlashShell.Group;
        var db = GameDatas.gamesManager;
        if (group == null || group.isLastLevel())
        {
            if (db != null) db.curLevelType = (LevelMenuType)((int)db.curLevelType & 1);
            SceneManager.LoadScene("Menu");
            return;
        }
        group.NextLevel();
        CameraController.instance?.RestoreInitialValue();
        SetLevel();
    }
}
