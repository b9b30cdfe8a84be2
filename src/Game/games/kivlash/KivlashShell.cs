namespace Kivlash;

/// <summary>
/// What the board asks of the shell during play: the popup counter, the click sound and the
/// skin selection. The level flow itself is the kit's <see cref="GameKit.LevelFlow"/>.
/// </summary>
static class KivlashShell
{
    public const string GameName = "Kivlash";

    /// <summary>Shell popups open (win, chest, fail, settings, skin store): the board takes no input.</summary>
    public static int PauseGameUI => CommonUI.pauseGameUI;

    /// <summary>The selected skin of skin type 0 in the current game's skin table (0 when it has none).</summary>
    public static int SelectedSkin() => Math.Max(0, GameDatas.gamesManager?.curGame?.skinDatabase?.GettSkinId(0) ?? 0);

    public static void PlayClick() => GameDatas.commonUI?.PlayClick();
}
