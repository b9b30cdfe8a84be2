namespace Kivlash;

/// <summary>
/// What the game asks of the shell, in one place: the shared panels (game buttons, result panels,
/// skin store), the popup counter, the click sound and the skin selection.
/// </summary>
static class KivlashShell
{
    public const string GameName = "Kivlash";

    public static CommonUI Shell => GameDatas.commonUI!;

    /// <summary>
    /// Booted straight into the scene (for development) there is no shell yet: it is booted, its
    /// shared panels made, and the first level of the game's first group is played.
    /// </summary>
    public static void EnsureShell()
    {
        ShellBoot.EnsureBooted();
        CommonUI.CreateOnce();
        var db = GameDatas.gamesManager;
        if (db.curGameLevels != null && db.curGame?.gameName == GameName) return;
        var game = db.Find(GameName) ?? throw new InvalidDataException("the catalogue has no Kivlash entry");
        if (game.baseLevelItems.Length == 0) throw new InvalidDataException("Kivlash has no level group");
        db.curGame = game;
        db.curGameLevels = game.baseLevelItems[0];
        db.curLevelType = LevelMenuType.BaseItemLevels;
        db.curGameLevels.FirstLevel();
        GameDatas.isGamePlaying = true;
    }

    public static SmallGameLevelDatas? Group => GameDatas.gamesManager?.curGameLevels;

    /// <summary>Shell popups open (win, chest, fail, settings, skin store): the board takes no input.</summary>
    public static int PauseGameUI => CommonUI.pauseGameUI;

    /// <summary>The selected skin of skin type 0 in the current game's skin table (0 when it has none).</summary>
    public static int SelectedSkin() => Math.Max(0, GameDatas.gamesManager?.curGame?.skinDatabase?.GettSkinId(0) ?? 0);

    public static void PlayClick() => GameDatas.commonUI?.PlayClick();
}
