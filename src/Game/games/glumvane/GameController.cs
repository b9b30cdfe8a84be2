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

    static CommonUI Shell => GameDatas.commonUI!;

    protected override void Start()
    {
        EnsureShell();
        // The game has no skins: binding the store to no table keeps it off another game's table.
        Shell.skinStore.Init(null);
        Shell.gameButtons.Show(
            next: () =>
            {
                Shell.PlayClick();
                GameWin();
            },
            replay: () =>
            {
                Shell.PlayClick();
                Shell.gameButtons.DisableLeftButton();
                Shell.gameButtons.DisableRightButton();
                StartGame(false);
            },
            store: null);
        StartGame(true);
    }

    /// <summary>
    /// Booted straight into the scene (for development) there is no shell yet: it is booted, its
    /// shared panels made, and the first level of the game's first group is played.
    /// </summary>
    static void EnsureShell()
    {
        ShellBoot.EnsureBooted();
        CommonUI.CreateOnce();
        var db = GameDatas.gamesManager;
        if (db.curGameLevels != null) return;
        var game = db.Find(GlumvaneScene.Name) ?? throw new InvalidDataException("the catalogue has no Glumvane entry");
        if (game.baseLevelItems.Length == 0) throw new InvalidDataException("Glumvane has no level group");
        db.curGame = game;
        db.curGameLevels = game.baseLevelItems[0];
        db.curLevelType = LevelMenuType.BaseItemLevels;
        db.curGameLevels.FirstLevel();
        GameDatas.isGamePlaying = true;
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

    public void GameWin()
    {
        if (!isGameRunning) return;
        isGameRunning = false;
        Shell.gameButtons.DisableLeftButton();
        Shell.gameButtons.DisableRightButton();
        var group = GameDatas.gamesManager.curGameLevels!;
        bool chest = group.isLevelChest();
        group.LevelWin();
        // The panels have credited any advert coins themselves, so both continuations just go on.
        if (chest) Shell.chestSystem.Show(NextGame, NextGame);
        else Shell.gameWin.Show(NextGame, NextGame, 10);
        GameDatas.user.AddExp(10);
        GameDatas.Coin = GameDatas.coin + 10;
    }

    public void GameFail()
    {
        if (!isGameRunning) return;
        isGameRunning = false;
        Shell.gameButtons.DisableLeftButton();
        Shell.gameButtons.DisableRightButton();
        Shell.gameFail.Show(
            next: () =>
            {
                isGameRunning = true;
                GameWin();
            },
            replay: () =>
            {
                Shell.PlayClick();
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
