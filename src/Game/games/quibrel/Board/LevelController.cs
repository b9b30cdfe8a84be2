/*
 * Sets up a level on the board, keeps the list of floor cells without paint, and turns a swipe
 * direction into a ball move. InitLevel fills the static lists from objects of the pools that
 * Awake looked up, and DisposeLevel hands those objects back. TryMovePlayer gets the stop cell
 * from SlideRules and starts the ball, which calls PaintCell along its way and asks
 * CheckLevelComplition at the end. The lists are static while the ball and field belong to the
 * instance, so Awake must run before InitLevel.
 */
using System.Numerics;
using Engine;
using Framework;

namespace Quibrel;

/// <summary>
/// The board of the level being played: walls, paint marks and coins from the framework's named
/// pools, the floor cells still to paint, the swipe and the paint rule.
/// </summary>
public sealed class LevelController : Behaviour, IBallSkinChanger
{
    public const string WallPoolName = "wall";
    public const string PaintedCellPoolName = "paintedCell";
    public const string CoinsPoolName = "coins";

    public static LevelController? instance;

    public PlayerController ball = null!;
    public GameObject levelField = null!;

    public static Pool? wallPool, paintedCellPool, coinsPool;
    public static readonly List<Int2> unpaintedCells = new();
    /// <summary>
    /// Divisor of the progress bar: fixed when the level is built, while unpaintedCells shrinks.
    /// </summary>
    public static int unpaintedCellsAmountOverall;
    public static readonly List<Coin> coins = new();
    public static RollerLevel? CurrentLevel;

    static readonly List<Int2> coinCells = new();

    public static bool CanMove => instance != null && !instance.ball.IsMoving;

    protected override void Awake()
    {
        instance = this;
        wallPool = PoolManager.GetPoolByName(WallPoolName);
        paintedCellPool = PoolManager.GetPoolByName(PaintedCellPoolName);
        coinsPool = PoolManager.GetPoolByName(CoinsPoolName);
    }

    protected override void OnDestroy()
    {
        // A board destroyed after a newer one has taken over must not clear the statics the newer
        // one uses.
        if (instance != this) return;
        instance = null;
        wallPool = paintedCellPool = coinsPool = null;
        unpaintedCells.Clear();
        coins.Clear();
        CurrentLevel = null;
    }

    /// <summary>
    /// The scene's first work, before the first level: the store's default products, the ball's
    /// skin and the environment of the shell's choice.
    /// </summary>
    public void StartWork()
    {
        if (StoreController.GetSelectedProduct(StoreProductType.CharacterSkin) == null) StoreController.TryToSelectProduct(1);
        if (StoreController.GetSelectedProduct(StoreProductType.EnvironmentSkin) == null
            && StoreController.GetSelectedProduct(StoreProductType.CharacterSkin) == null)
            StoreController.TryToSelectProduct(4);
        var balls = GameController.instance!.ballPrefabs;
        // An id past the end picks the last ball: with 3 prefabs, id 7 gives index 2.
        if (balls.Count > 0) ChangeBallSkin(balls[Math.Min(SelectedBallId(), balls.Count - 1)]);
        EnvironmentController.SetEnvironment();
    }

    /// <summary>The chosen ball skin id of the shell's skin table (0 when it has none).</summary>
    public static int SelectedBallId() => Math.Max(0, GameDatas.gamesManager?.curGame?.skinDatabase?.GettSkinId(0) ?? 0);

    public static void InitLevel(RollerLevel level)
    {
        var c = instance!;
        CurrentLevel = level;
        c.levelField.Transform.LocalScale = new Vector3(level.size.x, level.size.y, 1f);
        // A cell spans one unit from its own coordinates, so a 10 by 6 level has its centre at (5,
        // 0, 3), and cell centres lie at +0.5.
        c.levelField.Transform.Position = new Vector3(level.size.x * 0.5f, 0f, level.size.y * 0.5f);

        unpaintedCells.Clear();
        for (int x = 0; x < level.size.x; x++)
            for (int y = 0; y < level.size.y; y++)
            {
                if (level.GetLevelCell(x, y) == RollerLevel.RollerLevelCell.Wall)
                    wallPool?.GetPooledObject(new Vector3(x + 0.5f, 0f, y + 0.5f));
                else unpaintedCells.Add(new Int2(x, y));
            }
        // Counted before the ball's Init paints the starting cell, so that cell counts as
        // progress: with 20 floor cells the bar begins at 1/20.
        unpaintedCellsAmountOverall = unpaintedCells.Count;

        coins.Clear();
        // The loader refuses levels without room for the coins, so the draw always finishes.
        if (CoinPlacement.TryPlace(unpaintedCells, level.startingPosition, n => Rng.Range(0, n), coinCells))
            foreach (var cell in coinCells)
            {
                var coin = coinsPool?.GetPooledObject()?.GetComponent<Coin>();
                // A coin the pool can't supply is skipped; winning depends on painted cells alone.
                if (coin == null) continue;
                coin.Init(cell);
                coins.Add(coin);
            }

        ColorController.NextEnvironmentPreset();
        c.ball.GameObject.SetActive(true);
        // Needs the finished cell and coin lists, because Init paints the starting cell at once
        // and PaintCell ignores cells that aren't listed.
        c.ball.Init(level.startingPosition);
        EnvironmentController.InitLevel(level);
    }

    /// <summary>
    /// Empties the board but keeps CurrentLevel, which changes only in InitLevel and OnDestroy.
    /// </summary>
    public static void DisposeLevel()
    {
        wallPool?.ReturnToPoolEverything();
        paintedCellPool?.ReturnToPoolEverything();
        coinsPool?.ReturnToPoolEverything();
        unpaintedCells.Clear();
        coins.Clear();
    }

    public static void TryMovePlayer(Int2 direction)
    {
        // Tested before anything else happens, so a swipe straight into a wall costs no step,
        // plays no sound and leaves an open settings panel alone.
        if (GameController.IsLevelComplete || instance == null || !CheckMovementDirection(direction)) return;
        if (SettingsPanel.IsPanelActive()) SettingsPanel.HidePanel(false);
        if (!UIController.IsReplayAndSkipButtonShown) UIController.ShowReplayAndSkipButtons();
        var final = FindFinalMovementLevelPosition(direction);
        instance.ball.MoveTo(final, direction);
        GameAudioController.PlaySwipeAudio();
    }

    public static bool CheckMovementDirection(Int2 levelDirection) =>
        CurrentLevel != null && SlideRules.CanMove(CurrentLevel, instance!.ball.LevelPosition, levelDirection);

    public static Int2 FindFinalMovementLevelPosition(Int2 levelDirection) =>
        SlideRules.FindStop(CurrentLevel!, instance!.ball.LevelPosition, levelDirection);

    public static void PaintCell(Int2 cellPosition)
    {
        int index = unpaintedCells.IndexOf(cellPosition);
        // Walls and cells already painted aren't in the list, so rolling over a cell again adds no
        // second mark and no progress.
        if (index < 0) return;
        for (int i = 0; i < coins.Count; i++)
        {
            var coin = coins[i];
            if (coin.Position != cellPosition) continue;
            if (!coin.Collecting)
            {
                coin.Collect();
                // Shortens the list being looped over, which is harmless only because the break
                // below ends the loop.
                RemoveCoin(coin);
            }
            break;
        }
        var mark = paintedCellPool?.GetPooledObject(new Vector3(cellPosition.x + 0.5f, 0.01f, cellPosition.y + 0.5f));
        unpaintedCells.RemoveAt(index);
        // Runs after the removal so the new cell is included: 20 cells with 5 left give 15 / 20 =
        // 0.75. The cast keeps the division from being a whole-number one.
        if (unpaintedCellsAmountOverall > 0)
            UIController.SetLevelProgresstion((unpaintedCellsAmountOverall - unpaintedCells.Count) / (float)unpaintedCellsAmountOverall);
        mark?.GetComponent<PaintedCell>()?.Init();
    }

    /// <summary>
    /// Also true while no level is built, so it only means a win when asked after painting.
    /// </summary>
    public static bool CheckLevelComplition() => unpaintedCells.Count == 0;

    public static void RemoveCoin(Coin coin) => coins.Remove(coin);

    public static void ChangeBallSkin(string newSkinPrefab) => instance?.ball.ChangeSkin(newSkinPrefab);

    void IBallSkinChanger.ChangeBallSkin(string newSkinPrefab) => ChangeBallSkin(newSkinPrefab);
}
