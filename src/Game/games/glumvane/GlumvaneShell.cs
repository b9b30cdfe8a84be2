using Engine;

namespace Glumvane;

/// <summary>What the game asks of the shell, in one place while the shell's in-game panels are built.</summary>
static class GlumvaneShell
{
    /// <summary>
    /// Booted straight into the scene (for development), there is no level group yet: the shell is
    /// booted and the first level of the game's first group is played.
    /// </summary>
    public static void EnsureLevelGroup()
    {
        ShellBoot.EnsureBooted();
        var db = GameDatas.gamesManager;
        if (db.curGameLevels != null) return;
        var game = db.Find("Glumvane") ?? throw new InvalidDataException("the catalogue has no Glumvane entry");
        if (game.baseLevelItems.Length == 0) throw new InvalidDataException("Glumvane has no level group");
        db.curGame = game;
        db.curGameLevels = game.baseLevelItems[0];
        db.curLevelType = LevelMenuType.BaseItemLevels;
        db.curGameLevels.FirstLevel();
    }

    public static void BindSkinStoreWithoutTable() { }
    public static void ShowButtons(Action next, Action replay) { }
    public static void EnableLeftButton() { }
    public static void EnableRightButton() { }
    public static void DisableLeftButton() { }
    public static void DisableRightButton() { }
    public static void PlayClick() { }
    public static void PlayNoClick() { }
    public static void ShowChest(Action next, Action addCoin) => Log.Info("chest room");
    public static void ShowWin(Action next, Action addCoin, int coin) => Log.Info("win panel");
    public static void ShowFail(Action next, Action replay) => Log.Info("fail panel");
}
