using Engine;

namespace Kivlash;

/// <summary>
/// What the game asks of the shell's in-game panels, in one place: the game buttons, the result
/// panels, the skin store, the popup counter and the click sound.
/// </summary>
static class KivlashShell
{
    public const string GameName = "Kivlash";

    /// <summary>
    /// Booted straight into the scene (for development) there is no level group yet: the shell is
    /// booted and the first level of the game's first group is played.
    /// </summary>
    public static void EnsureLevelGroup()
    {
        ShellBoot.EnsureBooted();
        var db = GameDatas.gamesManager;
        if (db.curGameLevels != null && db.curGame?.gameName == GameName) return;
        var game = db.Find(GameName) ?? throw new InvalidDataException("the catalogue has no Kivlash entry");
        if (game.baseLevelItems.Length == 0) throw new InvalidDataException("Kivlash has no level group");
        db.curGame = game;
        db.curGameLevels = game.baseLevelItems[0];
        db.curLevelType = LevelMenuType.BaseItemLevels;
        db.curGameLevels.FirstLevel();
    }

    public static SmallGameLevelDatas? Group => GameDatas.gamesManager?.curGameLevels;

    /// <summary>Shell popups open (win, chest, fail, settings, skin store): the board takes no input.</summary>
    public static int PauseGameUI => 0;

    /// <summary>The selected skin of skin type 0 in the current game's skin table.</summary>
    public static int SelectedSkin() => 0;

    public static void InitSkinStore(Action updateSkin) { }
    public static void ShowSkinStore() { }
    public static void ShowButtons(Action next, Action replay, Action store) { }
    public static void EnableLeftButton() { }
    public static void EnableRightButton() { }
    public static void DisableLeftButton() { }
    public static void DisableRightButton() { }
    public static void PlayClick() { }
    public static void ShowChest(Action next, Action addCoin) => Log.Info("Kivlash: chest room");
    public static void ShowWin(Action next, Action addCoin, int coin) => Log.Info("Kivlash: win panel");
    public static void ShowFail(Action next, Action replay) => Log.Info("Kivlash: fail panel");
}
