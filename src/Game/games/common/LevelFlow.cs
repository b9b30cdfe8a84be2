using Engine;
using Engine.UI;

namespace GameKit;

/// <summary>
/// A mini-game's side of the shell's level contract, written once for every game: the boot for a
/// direct start, the button strip and the skin store, reading the current level as the game's own
/// class, booking a win once per visit of a level (chest room or win panel, experience, coins),
/// the fail panel and its skip, and going on to the next level or back to the menu after the
/// group's last level.
/// </summary>
/// <remarks>
/// The game keeps its own rules, board and timing; it tells the flow what happened
/// (<see cref="Win"/>, <see cref="Fail"/>) and hands it one action that builds the current level
/// in place. A visit of a level starts when <see cref="ReadLevel{T}"/> succeeds; from then on a
/// second report of the same result is ignored, so a level is never booked or paid twice.
/// </remarks>
public sealed class LevelFlow
{
    /// <summary>The coins of a won level, in every game that does not count its own.</summary>
    public const int WinCoins = 10;
    public const int WinExperience = 10;
    public const string MenuScene = "Menu";

    readonly string gameName;
    readonly Action buildLevel;

    /// <param name="gameName">The game's catalogue name, which is also its scene name.</param>
    /// <param name="buildLevel">Builds the current level of the group in place; it calls <see cref="ReadLevel{T}"/>.</param>
    public LevelFlow(string gameName, Action buildLevel)
    {
        this.gameName = gameName;
        this.buildLevel = buildLevel;
    }

    public string GameName => gameName;

    public LevelVisit Visit { get; private set; }

    /// <summary>The level is built and neither won nor lost.</summary>
    public bool IsPlaying => Visit == LevelVisit.Playing;

    public static CommonUI Shell => GameDatas.commonUI ?? throw new InvalidOperationException("the shell's shared panels are not made");

    /// <summary>The level group being played.</summary>
    public static SmallGameLevelDatas Group =>
        GameDatas.gamesManager?.curGameLevels ?? throw new InvalidOperationException("no level group is being played");

    /// <summary>
    /// Called when the game's scene starts: boots the shell when the scene was started directly,
    /// binds the skin store to this game (its <paramref name="updateSkin"/> runs after each
    /// selection) and shows the button strip. <paramref name="store"/> gives the strip its store
    /// button, which opens the skin store with a click.
    /// </summary>
    public void Begin(Action? skip, Action? replay, Action? updateSkin = null, bool store = false)
    {
        BootForDirectStart(gameName);
        var shell = Shell;
        shell.skinStore.Init(updateSkin);
        shell.gameButtons.Show(skip, replay, store ? OpenStore : null);
    }

    static void OpenStore()
    {
        Shell.PlayClick();
        Shell.skinStore.Show();
    }

    /// <summary>
    /// Started straight into a game's scene (for development), there is no shell and no level:
    /// the shell is booted, its shared panels made, and the first level of this game's first group
    /// is played. A level of another game left in the catalogue's current place is not taken; a
    /// game with no level group is left with none, and its first read refuses it.
    /// </summary>
    public static void BootForDirectStart(string gameName)
    {
        ShellBoot.EnsureBooted();
        CommonUI.CreateOnce();
        var db = GameDatas.gamesManager;
        if (db.curGameLevels != null && string.Equals(db.curGame?.gameName, gameName, StringComparison.OrdinalIgnoreCase)) return;
        var game = db.Find(gameName);
        db.curGame = game;
        db.curGameLevels = game != null && game.baseLevelItems.Length > 0 ? game.baseLevelItems[0] : null;
        db.curLevelType = LevelMenuType.BaseItemLevels;
        db.curGameLevels?.FirstLevel();
        GameDatas.isGamePlaying = true;
    }

    /// <summary>An action that plays the shell's click and then runs <paramref name="action"/>.</summary>
    public static Action Clicked(Action action) => () =>
    {
        Shell.PlayClick();
        action();
    };

    /// <summary>
    /// The strip's usual replay: a click, both side buttons out, then <paramref name="rebuild"/>
    /// (which builds the level again and so starts a new visit).
    /// </summary>
    public static Action StripReplay(Action rebuild) => () =>
    {
        Shell.PlayClick();
        HideSideButtons(SideButtons.Both);
        rebuild();
    };

    /// <summary>The level caption: the English one in English, the Chinese one in Chinese; another language leaves it.</summary>
    public static void ShowCaption(Text caption)
    {
        var group = GameDatas.gamesManager?.curGameLevels;
        if (group == null) return;
        if (Localization.CurrentLanguage == Localization.English) caption.Content = group.LevelEnglishString();
        else if (Localization.CurrentLanguage == Localization.Chinese) caption.Content = group.LevelString();
    }

    /// <summary>
    /// Reads the current level as the game's class, checks it with <paramref name="validate"/>
    /// when given, and starts a new visit of it. A level that cannot be read or fails its check
    /// is refused: one log line names it and what is wrong, a panel tells the player and leads
    /// back to the menu, and the result is null, so the game builds nothing (it clears its board).
    /// </summary>
    public T? ReadLevel<T>(Func<T, LevelProblems>? validate = null) where T : class
    {
        Visit = LevelVisit.None;
        var group = GameDatas.gamesManager?.curGameLevels;
        if (group == null)
        {
            Refuse(null, $"'{gameName}' has no level group to play");
            return null;
        }
        T level;
        try
        {
            level = group.CurLevelObj<T>();
        }
        catch (Exception e) when (e is InvalidDataException or InvalidOperationException)
        {
            Refuse(group, e.Message);
            return null;
        }
        if (validate != null)
        {
            var problems = validate(level);
            if (!problems.IsSound)
            {
                Refuse(group, $"level '{LevelName(group)}' cannot be played: {problems.Summary()}");
                return null;
            }
        }
        Visit = LevelVisit.Playing;
        return level;
    }

    static string LevelName(SmallGameLevelDatas group) =>
        group.curLevel >= 0 && group.curLevel < group.levelObjs.Length ? group.levelObjs[group.curLevel] : $"#{group.curLevel + 1}";

    void Refuse(SmallGameLevelDatas? group, string why)
    {
        Log.Error($"{gameName}: {why}");
        HideSideButtons(SideButtons.Both);
        string caption = group != null
            ? Localization.Pick(group.LevelEnglishString(), group.LevelString())
            : GameDatas.gamesManager?.Find(gameName)?.ShowName ?? gameName;
        LevelRefusedPanel.Show(caption);
    }

    public static void HideSideButtons(SideButtons which)
    {
        var buttons = Shell.gameButtons;
        if ((which & SideButtons.Left) != 0) buttons.DisableLeftButton();
        if ((which & SideButtons.Right) != 0) buttons.DisableRightButton();
    }

    /// <summary>
    /// The level is won: the side buttons slide out and the win is booked (chest room or win
    /// panel, experience, <paramref name="coins"/>). False, and nothing happens, when this visit
    /// has already ended.
    /// </summary>
    public bool Win(int coins = WinCoins, SideButtons hide = SideButtons.Both, Action? addCoin = null)
    {
        if (!Finish(hide)) return false;
        BookWin(coins, addCoin);
        return true;
    }

    /// <summary>
    /// The first half of <see cref="Win"/>, for a game that plays something of its own between
    /// the win and its panel: the visit ends and the side buttons slide out; <see cref="BookWin"/>
    /// follows when the game is ready. False when this visit has already ended.
    /// </summary>
    public bool Finish(SideButtons hide = SideButtons.Both)
    {
        if (Visit != LevelVisit.Playing) return false;
        Visit = LevelVisit.Finishing;
        HideSideButtons(hide);
        return true;
    }

    /// <summary>
    /// Books a finished level as won: the chest question before the booking, the booking, the
    /// chest room on a chest level or else the win panel, then the experience and the coins.
    /// The panels' next goes on with <see cref="Next"/>; so does their continuation after the
    /// advert coins unless the game gives its own <paramref name="addCoin"/> (which credits
    /// nothing: the panels credit the advert coins themselves, and it ends in <see cref="Next"/>).
    /// Only once per visit, and only after <see cref="Finish"/>.
    /// </summary>
    public bool BookWin(int coins = WinCoins, Action? addCoin = null)
    {
        if (Visit != LevelVisit.Finishing) return false;
        Visit = LevelVisit.Done;
        var group = Group;
        bool chest = group.isLevelChest();
        group.LevelWin();
        addCoin ??= Next;
        if (chest) Shell.chestSystem.Show(Next, addCoin);
        else Shell.gameWin.Show(Next, addCoin, coins);
        Credit(coins);
        return true;
    }

    static void Credit(int coins)
    {
        GameDatas.user.AddExp(WinExperience);
        GameDatas.Coin = GameDatas.coin + coins;
    }

    /// <summary>
    /// The level is lost: the side buttons slide out and the fail panel opens with the game's
    /// <paramref name="replay"/> and a skip that does what <paramref name="skip"/> says. False,
    /// and nothing happens, when this visit has already ended.
    /// </summary>
    public bool Fail(FailSkip skip, Action? replay, SideButtons hide = SideButtons.Both)
    {
        if (Visit != LevelVisit.Playing) return false;
        Visit = LevelVisit.Failed;
        HideSideButtons(hide);
        Shell.gameFail.Show(() => SkipFailed(skip), replay);
        return true;
    }

    /// <summary>
    /// As <see cref="Fail(FailSkip, Action?, SideButtons)"/>, for a game whose fail-panel skip is
    /// a sequence of its own (Tarnvik's cars bounce out and its win sequence runs): the skip opens
    /// the visit again and runs <paramref name="skip"/>, which ends in <see cref="Win"/> or
    /// <see cref="Finish"/> like a won level.
    /// </summary>
    public bool Fail(Action skip, Action? replay, SideButtons hide = SideButtons.Both)
    {
        if (Visit != LevelVisit.Playing) return false;
        Visit = LevelVisit.Failed;
        HideSideButtons(hide);
        Shell.gameFail.Show(() =>
        {
            if (Visit != LevelVisit.Failed) return;
            Visit = LevelVisit.Playing;
            skip();
        }, replay);
        return true;
    }

    void SkipFailed(FailSkip skip)
    {
        if (Visit != LevelVisit.Failed) return;
        switch (skip)
        {
            case FailSkip.Win:
                Visit = LevelVisit.Finishing;
                BookWin();
                break;
            case FailSkip.WinWithoutPanel:
                Visit = LevelVisit.Done;
                Group.LevelWin();
                Credit(WinCoins);
                Next();
                break;
            default:
                Visit = LevelVisit.Done;
                Next();
                break;
        }
    }

    /// <summary>
    /// The continuation of a finished visit: after the group's last level back to the menu's
    /// level list, otherwise the next level built in place. Only once per visit, so a second
    /// press of a panel's button cannot skip a level.
    /// </summary>
    public void Next()
    {
        if (Visit != LevelVisit.Done) return;
        var group = Group;
        if (group.isLastLevel())
        {
            Visit = LevelVisit.None;
            ToLevelMenu();
            return;
        }
        group.NextLevel();
        buildLevel();
    }

    /// <summary>Back to the menu, which reopens on the level list; the level type keeps only its lowest bit.</summary>
    public static void ToLevelMenu()
    {
        var db = GameDatas.gamesManager;
        if (db != null) db.curLevelType = (LevelMenuType)((int)db.curLevelType & 1);
        SceneManager.LoadScene(MenuScene);
    }
}
