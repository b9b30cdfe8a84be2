using Engine;
using GameKit;

namespace Game.Tests.Kit;

/// <summary>
/// One playable game as the flow's tests drive it: its first level's caption, what its fail
/// panel's skip does, how to report a win and a fail, rebuild the current level and count the
/// pieces of its board (0 when nothing is built), and a level file of another game's class. A
/// game that cannot be lost has no fail report, and the fail cases skip it; a game whose replay
/// only resets the board in place (Frenzal) skips the case of a level reached by replay. A game
/// that keeps the side buttons in until the player asks for them (Tesquor) says how to ask.
/// </summary>
sealed record KitGame(
    string Name,
    string FirstCaption,
    FailSkip SkipOnFail,
    Func<LevelFlow> Flow,
    Func<string> Caption,
    Action ReportWin,
    Action? ReportFail,
    Action Rebuild,
    Func<int> Pieces,
    string OtherGamesLevel,
    bool ReplayReadsLevel = true,
    Action? ShowSideButtons = null,
    int WinCoins = LevelFlow.WinCoins)
{
    public static readonly KitGame Glumvane = new(
        "Glumvane", "Morning Dew 1", FailSkip.Win,
        () => global::Glumvane.GameController.controller!.flow,
        () => global::Glumvane.Map.map!.text!.Content,
        () => global::Glumvane.GameController.controller!.GameWin(),
        () => global::Glumvane.GameController.controller!.GameFail(),
        () => global::Glumvane.GameController.controller!.StartGame(true),
        () => global::Glumvane.Map.map!.bottleRows.Sum(r => r.bottles.Count),
        "levels/kivlash/base1/01");

    public static readonly KitGame Kivlash = new(
        "Kivlash", "First Threads 1", FailSkip.MoveOn,
        () => global::Kivlash.LevelController.instance!.flow,
        () => global::Kivlash.LevelController.instance!.levelText.Content,
        () => global::Kivlash.LevelController.instance!.LevelComplete(),
        () => global::Kivlash.LevelController.instance!.LevelFaild(),
        () =>
        {
            global::Kivlash.CameraController.instance!.RestoreInitialValue();
            global::Kivlash.LevelController.instance!.SetLevel();
        },
        () => global::Kivlash.Map.instance!.Rows * global::Kivlash.Map.instance.Columns
              + global::Kivlash.GroundController.instance!.GroundCells.Length,
        "levels/glumvane/base1/01");

    public static readonly KitGame Wembril = new(
        "Wembril", "First Splits 1", FailSkip.Win,
        () => global::Wembril.Map.map!.flow,
        () => global::Wembril.DisplayControl.displayControl!.levelText.Content,
        () => global::Wembril.Map.map!.SetGameWin(),
        () => global::Wembril.Map.map!.SetGameFail(),
        () => global::Wembril.Map.map!.Replay(),
        () => global::Wembril.Map.map!.items.Cast<global::Wembril.MapItem?>().Count(i => i != null),
        "levels/kivlash/base1/01");

    public static readonly KitGame Drellup = new(
        "Drellup", "First Drop 1", FailSkip.Win,
        () => global::Drellup.GameController.instance!.flow,
        () => global::Drellup.GameController.instance!.uiController.levelText1.Content,
        () => global::Drellup.GameController.instance!.Win(),
        () => global::Drellup.GameController.instance!.GameOver(),
        () => global::Drellup.GameController.instance!.LoadLevel(),
        () => global::Drellup.GameController.instance!.levelController.PlatformsQueueCount,
        "levels/kivlash/base1/01");

    public static readonly KitGame Frenzal = new(
        "Frenzal", "First Shots 1", FailSkip.Win,
        () => global::Frenzal.Map.map!.flow,
        () => global::Frenzal.ShowTarget.showTarget!.levelText.Content,
        () => global::Frenzal.Map.map!.SetGameWin(),
        null,
        () => global::Frenzal.Map.map!.StartGame(),
        () => global::Frenzal.Map.map!.items.Cast<global::Frenzal.MapItem?>().Count(i => i != null),
        "levels/kivlash/base1/01",
        ReplayReadsLevel: false);

    public static readonly KitGame Tesquor = new(
        "Tesquor", "First Fits 1", FailSkip.Win,
        () => global::Tesquor.LevelController.instance!.flow,
        () => global::Tesquor.LevelController.instance!.levelText.Content,
        () => global::Tesquor.LevelController.instance!.LevelComplete(),
        null,
        () => global::Tesquor.LevelController.instance!.SetLevel(),
        () => global::Tesquor.Map.instance!.items.Cast<global::Tesquor.MapItem?>().Count(i => i != null),
        "levels/kivlash/base1/01",
        ShowSideButtons: () => global::Tesquor.DisplayController.instance!.isEnableButton = true);

    public static readonly KitGame Mossfen = new(
        "Mossfen", "First Wobble 1", FailSkip.Win,
        () => global::Mossfen.GameController.instance!.flow,
        () => global::Mossfen.UIController.instance!.levelText1.Content,
        () => global::Mossfen.GameController.OnLevelComplete(),
        null,
        () => global::Mossfen.GameController.instance!.StartGame(),
        () => global::Mossfen.LevelController.instance!.playgroud.Sum(column => column.Count),
        "levels/kivlash/base1/01",
        ReplayReadsLevel: false);

    /// <summary>Every game on the flow; a new game adds its line here and the whole table runs on it.</summary>
    public static readonly KitGame Obrunt = new(
        "Obrunt", "First Pushes 1", FailSkip.Win,
        () => global::Obrunt.Map.map!.flow,
        () => global::Obrunt.Map.map!.levelText.Content,
        () => global::Obrunt.Map.map!.SetGameWin(),
        () => global::Obrunt.Map.map!.SetGameFail(),
        () => global::Obrunt.Map.map!.InitGame(),
        () => global::Obrunt.Map.map!.items.Count(i => i != null),
        "levels/kivlash/base1/01");

    /// <summary>A win pays the coins picked up in the winning run: none, when nothing was driven.</summary>
    public static readonly KitGame Skeltro = new(
        "Skeltro", "First Parking 1", FailSkip.Win,
        () => global::Skeltro.TotalController.Instance!.flow,
        () => global::Skeltro.TotalController.Instance!.levelText.Content,
        () => global::Skeltro.TotalController.Instance!.LevelComplete(),
        null,
        () => global::Skeltro.TotalController.Instance!.NewGame(),
        () => global::Skeltro.TotalController.Instance!.curLevel?.GetComponentsInChildren<global::Skeltro.CarController>().Length ?? 0,
        "levels/kivlash/base1/01",
        WinCoins: 0);

    public static readonly KitGame Plimsor = new(
        "Plimsor", "First Packs 1", FailSkip.Win,
        () => global::Plimsor.Initialization.instance!.flow,
        () => global::Plimsor.Initialization.instance!.levelText1!.Content,
        () => global::Plimsor.Initialization.instance!.Win(),
        () => global::Plimsor.Initialization.instance!.FallOut(),
        () => global::Plimsor.Initialization.instance!.Replay(),
        () => global::Plimsor.Cube.cubes.Count + global::Plimsor.PresetCube.presetCubes.Count + global::Plimsor.Wall.walls.Count,
        "levels/kivlash/base1/01",
        ShowSideButtons: () => global::Plimsor.Initialization.instance!.tapShow!.Dismiss());

    /// <summary>
    /// A win books once its coins have flown into the lot's panel; reported here, the rain's end is
    /// called at once. The strip's replay waits for the first move of a level, so the case of a
    /// level reached by the strip's replay is skipped; the board counts the cars of the level built.
    /// </summary>
    public static readonly KitGame Tarnvik = new(
        "Tarnvik", "Morning Lot 1", FailSkip.Win,
        () => global::Tarnvik.GameController.flow!,
        () => global::Tarnvik.UIController.GameUI!.levelText.Content,
        () =>
        {
            global::Tarnvik.LevelController.FinishLevel();
            global::Tarnvik.LevelController.WinBridge();
        },
        () => global::Tarnvik.LevelController.GameFail(),
        () => global::Tarnvik.GameController.StartLevel(0, false),
        () => global::Tarnvik.LevelController.CurrentLevel?.movableObjects.Length ?? 0,
        "levels/kivlash/base1/01",
        ReplayReadsLevel: false);


    public static readonly KitGame Zarpick = new(
        "Zarpick", "First Pulls 1", FailSkip.Win,
        () => global::Zarpick.TotalControl.Instance!.flow,
        () => global::Zarpick.TotalControl.Instance!.levelText!.Content,
        () => global::Zarpick.TotalControl.Instance!.levelObj?.GetComponent<global::Zarpick.ControleGame>()?.GameWin(),
        () => global::Zarpick.TotalControl.Instance!.levelObj?.GetComponent<global::Zarpick.ControleGame>()?.GameFail(),
        () => global::Zarpick.TotalControl.Instance!.CreateNewLevel(),
        () => global::Zarpick.TotalControl.Instance!.levelObj is { } level ? level.GetComponentsInChildren<global::Zarpick.Balls>().Length : 0,
        "levels/kivlash/base1/01");

    public static readonly KitGame[] All = [Glumvane, Kivlash, Wembril, Drellup, Frenzal, Tesquor, Mossfen, Obrunt, Skeltro, Tarnvik, Plimsor, Zarpick];

    public static KitGame Named(string name) => All.Single(g => g.Name == name);

    public override string ToString() => Name;
}
