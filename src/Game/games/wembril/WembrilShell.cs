namespace Wembril;

/// <summary>What the board asks of the shell during play: the popup counter and the skin selection.</summary>
static class WembrilShell
{
    public const string GameName = "Wembril";

    /// <summary>Shell popups open (win, chest, fail, settings, skin store): the board takes no taps.</summary>
    public static int PauseGameUI => CommonUI.pauseGameUI;

    /// <summary>The selected jelly skin (skin type 0) of the current game's skin table (0 when it has none).</summary>
    public static int SelectedSkin() => Math.Max(0, GameDatas.gamesManager?.curGame?.skinDatabase?.GettSkinId(0) ?? 0);
}
