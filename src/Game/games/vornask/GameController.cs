using System.Collections;
using Engine;
using Framework;
using GameKit;

namespace Vornask;

/// <summary>
/// The level flow: the shell's button strip and skin store, the level start, and the results of a
/// fight: a win through the shell, a fail whose skip books the win without a panel, and a draw on
/// the game's own panel that replays the level after 1.5 s.
/// </summary>
public sealed class GameController : Behaviour
{
    public const string GameName = "Vornask";
    public const float DrawReplayDelay = 1.5f;

    public static GameController? instance;
    public static bool IsGameActive;

    public int levelNumberDev = 1;
    public LevelFlow flow = null!;

    Routine? drawReplay;
    static readonly WaitSeconds DrawWait = new(DrawReplayDelay);

    protected override void Awake()
    {
        instance = this;
        IsGameActive = false;
        flow = new LevelFlow(GameName, () => StartGame(false));
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        IsGameActive = false;
    }

    protected override void Start()
    {
        // A skin change rebuilds the level, so the new blocks show at once.
        flow.Begin(skip: LevelFlow.Clicked(OnLevelComplete), replay: null, updateSkin: () => StartGame(false), store: true);
        AudioController.PlayRandomMusic();
        StartGame(false);
    }

    /// <summary>The selected block skin of the game (0 when there is no skin table).</summary>
    public static int SkinId() => Math.Max(0, GameDatas.gamesManager?.curGame?.skinDatabase?.GettSkinId(0) ?? 0);

    /// <summary>(Re)builds the shell's current level on the board and shows the pre-tap screen.</summary>
    public void StartGame(bool reloadingLevel)
    {
        IsGameActive = false;
        // A replay still pending from a draw must not rebuild the level a second time.
        if (drawReplay != null) StopRoutine(drawReplay);
        drawReplay = null;
        ColorsController.instance?.SetMaterialAndMesh(null);
        var asset = flow.ReadLevel<VornaskLevel>();
        var ui = UIController.instance;
        if (asset == null)
        {
            // Unreadable (reported by the flow): nothing of the previous board stays, and nothing takes a tap.
            LevelController.instance?.Clear();
            return;
        }
        LevelController.instance?.LoadLevel(asset.GetLevel());
        ui?.HidePrevLevelPanels();
        ui?.UpdateLevelText(asset.number);
        ColorsController.SetRandomPreset();
    }

    /// <summary>The tap's consequences on the screen.</summary>
    public static void OnGameStarted()
    {
        SettingsPanel.HidePanel(true);
        UIController.instance?.HideMenu();
        IsGameActive = true;
    }

    /// <summary>The fight is won (also the strip's skip): booked once, through the chest room or the win panel.</summary>
    public static void OnLevelComplete()
    {
        var c = instance;
        if (c == null) return;
        IsGameActive = false;
        // A skip ends the level: a fight under way must not report a second result, and no tap may start one.
        EndBoard();
        if (!c.flow.Win(hide: SideButtons.Left)) return;
        AudioController.PlaySound(AudioController.AudioSettings?.sounds.winSound);
    }

    public static void OnLevelFailed()
    {
        var c = instance;
        if (c == null) return;
        IsGameActive = false;
        if (!c.flow.Fail(FailSkip.WinWithoutPanel, () => c.StartGame(false), SideButtons.None)) return;
        UIController.instance?.ShowLevelFailedPanel();
        AudioController.PlaySound(AudioController.AudioSettings?.sounds.failSound);
        VibrateLong();
    }

    /// <summary>Neither side is larger: the draw panel, and the same level again after a moment.</summary>
    public static void OnDraw()
    {
        var c = instance;
        if (c == null || !c.flow.IsPlaying) return;
        IsGameActive = false;
        UIController.instance?.ShowDrawPanel();
        if (c.drawReplay != null) c.StopRoutine(c.drawReplay);
        c.drawReplay = c.StartRoutine(c.ReplayAfterDraw());
        AudioController.PlaySound(AudioController.AudioSettings?.sounds.failSound);
        VibrateLong();
    }

    IEnumerator ReplayAfterDraw()
    {
        yield return DrawWait;
        drawReplay = null;
        StartGame(false);
    }

    static void EndBoard()
    {
        var board = LevelController.instance;
        if (board == null) return;
        board.StopLogic();
        board.waitingForInput = false;
    }

    static void VibrateLong()
    {
        if (GameDatas.vibrationEnable) Vibration.Vibrate(AudioController.AudioSettings?.vibrations.longVibration ?? 0);
    }

    public static void NextGame() => instance?.flow.Next();

    /// <summary>
    /// A developer's jump to a level of the current group: hides the tutorial panels past level 1
    /// and builds the level like <see cref="StartGame"/>, without the skin refresh, the panel reset
    /// and the colour preset.
    /// </summary>
    public void LoadLevelDev(int number)
    {
        if (number > 1) UIController.instance?.HideTutorials();
        levelNumberDev = number;
        IsGameActive = false;
        var asset = flow.ReadLevel<VornaskLevel>();
        if (asset != null) LevelController.instance?.LoadLevel(asset.GetLevel());
    }

    public static void Restart() => instance?.StartGame(false);

    public static void OnLevelFailedAnimationFinished() => instance?.StartGame(false);
}
