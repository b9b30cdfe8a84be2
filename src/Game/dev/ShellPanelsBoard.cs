/*
 * Plays a mini-game's round on a test board: start, win or fail, then restart, using the shared
 * CommonUI and the current level group in GameDatas. Button actions must be handed over through
 * Add before Start runs, because Start wires the list once. Each round begins in the Begin
 * routine, which writes the level name and brings the side buttons in after a short wait. Winning
 * or failing sends them out and gives a result panel its callbacks; NextLevel and Restart both
 * lead back to Begin.
 */
using Engine;
using Engine.UI;

/// <summary>The developer board's controller: plays the shell's level flow as a mini-game would.</summary>
public sealed class ShellPanelsBoard : Behaviour
{
    public Image table = null!;
    public Image ball = null!;
    public Text level = null!;

    readonly List<(Button button, Action action)> bindings = new();
    readonly WaitSeconds startDelay = new(0.4f);
    /// <summary>
    /// Holds the state last requested through SetSides, so ToggleSides can invert it without asking
    /// the strip.
    /// </summary>
    bool sidesShown;

    static CommonUI UI => GameDatas.commonUI!;
    static SmallGameLevelDatas Group => GameDatas.gamesManager.curGameLevels!;

    public void Add(Button button, Action action) => bindings.Add((button, action));

    protected override void Start()
    {
        foreach (var (button, action) in bindings)
            button.OnClick.AddListener(() =>
            {
                UI.PlayClick();
                action();
            });
        UI.skinStore.Init(UpdateSkin);
        UI.gameButtons.Show(next: () => WinLevel(), replay: Restart, store: UI.skinStore.Show);
        UpdateSkin();
        StartRoutine(Begin());
    }

    System.Collections.IEnumerator Begin()
    {
        ShowLevel();
        yield return startDelay;
        SetSides(true);
    }

    void ShowLevel() => level.Content = Localization.Pick(Group.LevelEnglishString(), Group.LevelString());

    void SetSides(bool shown)
    {
        sidesShown = shown;
        var strip = UI.gameButtons;
        if (shown)
        {
            strip.EnableLeftButton();
            strip.EnableRightButton();
        }
        else
        {
            strip.DisableLeftButton();
            strip.DisableRightButton();
        }
    }

    void UpdateSkin()
    {
        var skins = GameDatas.gamesManager.curGame!.skinDatabase!;
        var balls = skins.GetSkinDataList(0);
        var boards = skins.GetSkinDataList(1);
        int b = skins.GettSkinId(0), t = skins.GettSkinId(1);
        // A negative id skips the lookup, which would be out of range, and leaves the current
        // sprite in place.
        if (b >= 0) ball.Sprite = balls[b].Icon;
        if (t >= 0) table.Sprite = boards[t].Icon;
    }

    /// <summary>The win flow of every mini-game: sides out, chest level asked, win booked, panel, rewards.</summary>
    public void Win() => WinLevel();

    void WinLevel() => WinLevel(chestRoom: false);

    /// <summary>The win flow; the chest room's button takes it through the chest room whatever the level.</summary>
    void WinLevel(bool chestRoom)
    {
        SetSides(false);
        var group = Group;
        // The answer is taken before LevelWin runs, so nothing that call changes in the group can
        // affect which panel opens.
        bool chest = chestRoom || group.isLevelChest();
        group.LevelWin();
        if (chest) UI.chestSystem.Show(NextLevel, NextLevel);
        else UI.gameWin.Show(NextLevel, NextLevel, 10);
        GameDatas.user.AddExp(10);
        GameDatas.Coin = GameDatas.coin + 10;
    }

    public void Fail()
    {
        SetSides(false);
        // Going on from a loss runs the whole win flow, so the level is booked and the rewards are
        // paid.
        UI.gameFail.Show(next: WinLevel, replay: Restart);
    }

    /// <summary>The chest room as a chest level's win reaches it: the win is booked first.</summary>
    public void Chest() => WinLevel(chestRoom: true);

    public void ReadyOnlineChest()
    {
        var chest = UI.gameButtons.chestBtn.GameObject.GetComponent<OnlineChest>()!;
        // A wait of 1 or less is left alone, so this can shorten the wait but never lengthen it.
        if (chest.openNum < chest.chestDatas.Length && chest.waitTime > 1) chest.waitTime = 1;
    }

    public void SwitchLanguage()
    {
        Localization.CurrentLanguage = Localization.IsChinese ? Localization.English : Localization.Chinese;
        ShowLevel();
    }

    public void ToggleSides() => SetSides(!sidesShown);

    void NextLevel()
    {
        var group = Group;
        if (group.isLastLevel()) group.FirstLevel();
        else group.NextLevel();
        Restart();
    }

    void Restart()
    {
        SetSides(false);
        // Without this, a Begin still in its 0.4 s delay would live on and bring the sides in
        // early for the new round.
        StopAllRoutines();
        StartRoutine(Begin());
    }
}
