using Engine;
using Engine.UI;
using GameKit;

namespace Glumvane;

/// <summary>
/// The liquid-sort scene's controller: the selection, the tap rule, starting pours, and the
/// shell's result flow (skip, replay, win, fail, chest room, next level, back to the menu).
/// </summary>
public sealed class GameController : Behaviour
{
    public static GameController? controller;

    /// <summary>Colour of each layer colour id.</summary>
    public Color[] waterColors = WaterPalette.Colors();
    /// <summary>The selection: empty, the raised source, or source and target while a pour runs.</summary>
    public List<Bottle> bottles = null!;
    /// <summary>True from the level's start until its win or its fail.</summary>
    public bool isGameRunning => flow.IsPlaying;
    public Image bg = null!;
    /// <summary>Background pictures, by sprite name.</summary>
    public string[] bgTextures = Array.Empty<string>();

    protected override void Awake()
    {
        controller = this;
        bottles = new List<Bottle>();
        flow = new LevelFlow(GlumvaneScene.Name, () => StartGame(true));
    }

    protected override void OnDestroy()
    {
        if (controller == this) controller = null;
    }

    static CommonUI Shell => LevelFlow.Shell;

    /// <summary>The shell's side of every level: booking, panels, next level, menu.</summary>
    public LevelFlow flow = null!;

    protected override void Start()
    {
        // The game has no skins: the store is bound to this game's (absent) table, not another game's.
        flow.Begin(
            skip: LevelFlow.Clicked(GameWin),
            replay: LevelFlow.StripReplay(() => StartGame(false)),
            updateSkin: null,
            store: false);
        StartGame(true);
    }

    public static Color GetWaterColor(int id)
    {
        var colors = controller?.waterColors;
        return colors != null && (uint)id < (uint)colors.Length ? colors[id] : WaterPalette.Get(id);
    }

    /// <summary>(Re)builds the current level; a new level also draws a new background.</summary>
    public void StartGame(bool isChangeBG)
    {
        if (isChangeBG && bgTextures.Length > 0) bg.Sprite = Sprites.Get(bgTextures[Rng.Range(0, bgTextures.Length)]);
        bottles.Clear();
        var level = flow.ReadLevel<LevelData>(l => LevelValidator.Validate(l, WaterPalette.Count));
        if (level == null) Map.map!.Clear();
        else Map.map!.LoadLevel(level);
    }

    /// <summary>The tap rule, called by the tapped bottle.</summary>
    public void Select(Bottle bottle)
    {
        var map = Map.map!;
        var result = map.rules.Tap(bottle.index);
        if (result == TapResult.Ignored) return;

        Shell.gameButtons.EnableLeftButton();
        Shell.gameButtons.EnableRightButton();
        switch (result)
        {
            case TapResult.NothingToPick:
                Shell.PlaySound(GameAudioType.NoClick, false);
                break;
            case TapResult.Picked:
                bottle.SetSelect();
                bottles.Add(bottle);
                Shell.PlayClick();
                break;
            case TapResult.Dropped:
                bottle.SetIdle();
                bottles.Clear();
                Shell.PlayClick();
                break;
            case TapResult.Rejected:
                bottles[0].SetIdle();
                bottles.Clear();
                Shell.PlaySound(GameAudioType.NoClick, false);
                break;
            case TapResult.Poured:
                bottles.Add(bottle);
                bottles[0].SetMove(bottle);
                map.AddStep();
                Shell.PlayClick();
                break;
        }
    }

    /// <summary>The pouring bottle is home. The board is judged once its stream has landed too.</summary>
    public void PourWaterOver()
    {
        bottles.Clear();
        if (Map.map!.streams.Count == 0) PourAtRest();
    }

    /// <summary>A stream has handed over its last units.</summary>
    public void StreamLanded()
    {
        var map = Map.map;
        if (map == null || !map.rules.IsPouring) return;
        if (bottles.Count == 0 && map.streams.Count == 0) PourAtRest();
    }

    void PourAtRest()
    {
        var map = Map.map!;
        map.rules.PourFinished();
        map.ChkGameWin();
    }

    /// <summary>The board is solved, or the skip was granted: booked once, whoever reports it.</summary>
    public void GameWin() => flow.Win();

    /// <summary>The moves ran out; the fail panel's skip counts the level as won.</summary>
    public void GameFail() => flow.Fail(FailSkip.Win, LevelFlow.Clicked(() => StartGame(false)));

    /// <summary>On to the next level in place, or back to the group's list after its last level.</summary>
    public void NextGame() => flow.Next();
}
