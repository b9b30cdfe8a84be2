using Engine;
using Engine.UI;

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
    public bool isGameRunning;
    public Image bg = null!;
    /// <summary>Background pictures, by sprite name.</summary>
    public string[] bgTextures = Array.Empty<string>();

    protected override void Awake()
    {
        controller = this;
        bottles = new List<Bottle>();
    }

    protected override void OnDestroy()
    {
        if (controller == this) controller = null;
    }

    protected override void Start()
    {
        GlumvaneShell.EnsureLevelGroup();
        GlumvaneShell.BindSkinStoreWithoutTable();
        GlumvaneShell.ShowButtons(
            next: () =>
            {
                GlumvaneShell.PlayClick();
                GameWin();
            },
            replay: () =>
            {
                GlumvaneShell.PlayClick();
                GlumvaneShell.DisableLeftButton();
                GlumvaneShell.DisableRightButton();
                StartGame(false);
            });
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
        isGameRunning = true;
        var level = GameDatas.gamesManager.curGameLevels!.CurLevelObj<LevelData>();
        Map.map!.LoadLevel(level);
    }

    /// <summary>The tap rule, called by the tapped bottle.</summary>
    public void Select(Bottle bottle)
    {
        var map = Map.map!;
        var result = map.rules.Tap(bottle.index);
        if (result == TapResult.Ignored) return;

        GlumvaneShell.EnableLeftButton();
        GlumvaneShell.EnableRightButton();
        switch (result)
        {
            case TapResult.NothingToPick:
                GlumvaneShell.PlayNoClick();
                break;
            case TapResult.Picked:
                bottle.SetSelect();
                bottles.Add(bottle);
                GlumvaneShell.PlayClick();
                break;
            case TapResult.Dropped:
                bottle.SetIdle();
                bottles.Clear();
                GlumvaneShell.PlayClick();
                break;
            case TapResult.Rejected:
                bottles[0].SetIdle();
                bottles.Clear();
                GlumvaneShell.PlayNoClick();
                break;
            case TapResult.Poured:
                bottles.Add(bottle);
                bottles[0].SetMove(bottle);
                map.AddStep();
                GlumvaneShell.PlayClick();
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

    public void GameWin()
    {
        if (!isGameRunning) return;
        isGameRunning = false;
        GlumvaneShell.DisableLeftButton();
        GlumvaneShell.DisableRightButton();
        var group = GameDatas.gamesManager.curGameLevels!;
        bool chest = group.isLevelChest();
        group.LevelWin();
        if (chest) GlumvaneShell.ShowChest(NextGame, NextGame);
        else GlumvaneShell.ShowWin(NextGame, NextGame, 10);
        GameDatas.user.AddExp(10);
        GameDatas.Coin = GameDatas.coin + 10;
    }

    public void GameFail()
    {
        if (!isGameRunning) return;
        isGameRunning = false;
        GlumvaneShell.DisableLeftButton();
        GlumvaneShell.DisableRightButton();
        GlumvaneShell.ShowFail(
            next: () =>
            {
                isGameRunning = true;
                GameWin();
            },
            replay: () =>
            {
                GlumvaneShell.PlayClick();
                StartGame(false);
            });
    }

    /// <summary>On to the next level in place, or back to the group's list after its last level.</summary>
    public void NextGame()
    {
        var db = GameDatas.gamesManager;
        var group = db.curGameLevels!;
        if (group.isLastLevel())
        {
            db.curLevelType = (LevelMenuType)((int)db.curLevelType & 1);
            SceneManager.LoadScene("Menu");
            return;
        }
        group.NextLevel();
        StartGame(true);
    }
}
