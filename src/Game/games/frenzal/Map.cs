/*
 * Runs one board from level data to win. Awake sets the width factor and places the board, Start
 * hooks up the shell's buttons, and StartGame reads a checked level, then calls Load, CreateMap
 * and the scaling in that order. ShotRules holds the board as data, while the items array holds
 * the matching scene objects, and both are indexed column first. Update turns a tap into a cannon
 * shot, and RemoveBall asks the rules for a win as each ball ends. The static gameRunning gates
 * both taps and wins.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering3D;
using Engine.UI;
using GameKit;

namespace Frenzal;

/// <summary>
/// The board: loads the level into cells from the pools, trims, places and scales it, takes taps
/// on cannons, keeps the balls in flight and runs the win test whenever one ends, and hands the
/// win to the shell's level flow.
/// </summary>
public sealed class Map : Behaviour
{
    public const string GameName = "Frenzal";
    public const int MAX_SIZE = ShotRules.Size;

    public static Map? map;
    public static bool gameRunning;
    public static readonly Vector2 itemDistant = new(BoardRect.ColumnStep, BoardRect.RowStep);

    /// <summary>
    /// Indexed by the number of a ColorsType, so the order must follow that enum.
    /// </summary>
    public Color[] colors = FrenzalArt.Paints;
    public GameLevel? levelDatas;
    /// <summary>
    /// Indexed [x, y], whereas the level stores rows first (items[y].ints[x]); null marks an empty
    /// cell.
    /// </summary>
    public readonly MapItem?[,] items = new MapItem?[MAX_SIZE, MAX_SIZE];
    public readonly List<Ball> balls = new();
    public AudioSource? winSound;
    public float cameraSize = 1f;
    public bool isPress;

    /// <summary>The board as data: its rect, cell points and the count of boxes at their target.</summary>
    public readonly ShotRules rules = new();

    /// <summary>The shell's side of every level: booking once, panels, next level, menu.</summary>
    public LevelFlow flow = null!;

    /// <summary>
    /// The rules keep one rect object and trim it anew on each Load, so a held reference follows
    /// the current level.
    /// </summary>
    public BoardRect size => rules.Rect;
    public float[] positionXs => rules.Rect.positionXs;
    public float[] positionYs => rules.Rect.positionYs;
    public int boxTotal => rules.BoxTotal;
    public int targetBoxNum => rules.TargetBoxNum;

    protected override void Awake()
    {
        map = this;
        flow = new LevelFlow(GameName, StartGame);
        cameraSize = 1f;
        // True only for screens narrower than 9:16. A 1080 × 2400 screen gives 16 × 1080 / (9 ×
        // 2400) = 0.8, which shrinks the width the board may fill.
        if (Screen.Width * 1920f < Screen.Height * 1080f) cameraSize = 16f * Screen.Width / (9f * Screen.Height);
        var camera = Camera.Main;
        if (camera != null)
        {
            var ray = camera.ScreenPointToRay(new Vector2(0.5f * Screen.Width, 0.6f * Screen.Height));
            var o = ray.Origin;
            var d = ray.Direction;
            Transform.Position = new Vector3(o.X + o.Y * d.X / d.Y, 0f, o.Z + o.Y * d.Z / d.Y);
        }
    }

    protected override void OnDestroy()
    {
        // Clears the static only while it still points here, so a newer board that has taken it
        // over keeps it.
        if (map == this) map = null;
        gameRunning = false;
    }

    protected override void Start()
    {
        // Skip goes through SetGameWin, so it counts as a win and does nothing once the level has
        // ended.
        flow.Begin(
            skip: LevelFlow.Clicked(SetGameWin),
            replay: () =>
            {
                LevelFlow.Shell.PlayClick();
                Replay();
                GameDatas.commonUI?.gameButtons?.DisableRightButton();
            },
            updateSkin: null,
            store: false);
        winSound = GetComponent<AudioSource>();
        isPress = false;
        StartGame();
    }

    public void StartGame()
    {
        levelDatas = flow.ReadLevel<GameLevel>(LevelValidator.Validate);
        if (levelDatas == null)
        {
            // Refused: the flow's panel says so; nothing of the last level stays.
            ClearBalls();
            ClearMapItems();
            ShowTarget.showTarget?.Clear();
            gameRunning = false;
            return;
        }
        Load();
        CreateMap();
        // Needs the rect that Load trimmed. With cameraSize 1, a board 5 wide and 8 high gets
        // min(6 / 5, 7 / 8) = 0.875.
        float s = rules.Rect.Scale(cameraSize);
        Transform.LocalScale = new Vector3(s, s, s);
        gameRunning = true;
        GameDatas.commonUI?.gameButtons?.EnableLeftButton();
    }

    public void Load()
    {
        ClearBalls();
        ClearMapItems();
        var level = levelDatas!;
        rules.Load(level);
        var pool = ObjectPoolManager.pool!;
        for (int y = 0; y < level.items.Length && y < MAX_SIZE; y++)
        {
            // Rows and cells are read without null checks because the validator handed to
            // ReadLevel reports missing ones as problems.
            var row = level.items[y].ints;
            for (int x = 0; x < row.Length && x < MAX_SIZE; x++)
            {
                if (row[x].type == ItemType.None) continue;
                var item = pool.GetObjByName(PrefabName.MapItem).GetComponent<MapItem>()!;
                items[x, y] = item;
                item.Transform.SetParent(Transform, false);
                item.Init(x, y, row[x].type, row[x].color);
            }
        }
    }

    public void CreateMap()
    {
        ShowTarget.showTarget?.CreateTarget(items);
        for (int x = 0; x < MAX_SIZE; x++)
        for (int y = 0; y < MAX_SIZE; y++)
            items[x, y]?.Create();
    }

    public Vector3 ItemPosition(int x, int y) => new(rules.Rect.X(x), 0f, rules.Rect.Z(y));

    public MapItem? GetItem(int x, int y) => ShotRules.Inside(x, y) ? items[x, y] : null;

    public bool ChkOut(int x, int y) => rules.Rect.ChkOut(x, y);

    public Color GetColor(ColorsType colorType) => colors[(int)colorType];

    public void AddBall(Ball ball) => balls.Add(ball);

    /// <summary>A ball ended: the win test runs only here, so painting alone never wins.</summary>
    public void RemoveBall(Ball ball)
    {
        // The ball leaves the list before the test, so the count covers only the others. With two
        // in flight and every box right, the first to end finds one left and the second wins.
        balls.Remove(ball);
        ObjectPoolManager.pool?.ClearObject(PrefabName.Ball, ball.GameObject);
        if (rules.WinsWhenBallEnds(balls.Count)) SetGameWin();
    }

    public void ClearBalls()
    {
        for (int i = 0; i < balls.Count; i++) balls[i].Clear();
        balls.Clear();
    }

    public void ClearMapItems()
    {
        var pool = ObjectPoolManager.pool;
        for (int x = 0; x < MAX_SIZE; x++)
        for (int y = 0; y < MAX_SIZE; y++)
        {
            var item = items[x, y];
            if (item == null) continue;
            // The item must hand back its own parts before it goes to the pool itself, or it would
            // return with them still attached.
            item.Clear();
            pool?.ClearObject(PrefabName.MapItem, item.GameObject);
            items[x, y] = null;
        }
    }

    protected override void Update()
    {
        if (!Input.PointerHeld)
        {
            isPress = false;
            return;
        }
        if (isPress) return;
        // Latched before the checks below, so a press that starts over the UI or during a pause is
        // used up and cannot fire by sliding onto a cannon.
        isPress = true;
        if (!gameRunning || CommonUI.pauseGameUI > 0 || UiEvents.IsPointerOverUi) return;
        var camera = Camera.Main;
        if (camera == null) return;
        // The mask limits the ray to the cannon layer, so colliders on other layers cannot block a
        // tap.
        if (Physics.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit, 1000f, GameLayers.Mask(FrenzalTemplates.CannonLayer)))
            hit.Transform.GameObject.GetComponent<Cannon>()?.SetShoot();
    }

    /// <summary>Back to the all-white board; cannons keep their state, so one winding up still fires.</summary>
    public void Replay()
    {
        // Balls go first so that none repaints a box after the reset.
        ClearBalls();
        // Whitening goes through MapItem.SetColor, which keeps the rules' count in step: a
        // finished red box lowers it by one, a painted box that wants white raises it.
        for (int x = 0; x < MAX_SIZE; x++)
        for (int y = 0; y < MAX_SIZE; y++)
            if (items[x, y] is { isBox: true } item) item.SetColor(ColorsType.White);
    }

    public void SetGameWin()
    {
        // Lets a level be won once; StartGame opens the gate again.
        if (!gameRunning) return;
        gameRunning = false;
        if (winSound != null)
        {
            winSound.Volume = GameDatas.soundVolume;
            winSound.Play();
        }
        flow.Win();
    }
}
