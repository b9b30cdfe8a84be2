using System.Collections;
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.UI;
using GameKit;

namespace Wembril;

/// <summary>
/// The board controller: builds the level's slots from the pools, takes taps on jellies and
/// shows what the rules changed (bursts, new jellies, wall flashes), judges the target every
/// frame, runs the countdown, and hands wins and fails to the shell's level flow.
/// </summary>
public sealed class Map : Behaviour
{
    public static Map? map;
    public const int MAX_SIZE = SplitRules.Size;

    public MapItem?[,] items = new MapItem?[MAX_SIZE, MAX_SIZE];
    public readonly float[] positionXs = new float[MAX_SIZE];
    public readonly float[] positionZs = new float[MAX_SIZE];
    public Vector2 itemDistant = Vector2.One;
    public (int x, int y) core = (7, 7);

    public GameLevel? levelDatas;
    public bool GameRunning;
    public bool WinActive;
    public (int x, int y) size;
    public readonly List<int> CameraLocationX = new();
    public readonly List<int> CameraLocationZ = new();
    public Routine? TimeT;

    /// <summary>The board as data; taps go through it, so the solver plays the same rule.</summary>
    public readonly SplitRules rules = new();
    readonly TapResult tap = new();

    /// <summary>The shell's side of every level: booking once, panels, next level, menu.</summary>
    public LevelFlow flow = null!;

    static readonly WaitSeconds OneSecond = new(1f);
    const float BurstSeconds = 0.5f, FlashSeconds = 1f;

    protected override void Awake()
    {
        map = this;
        for (int i = 0; i < MAX_SIZE; i++)
        {
            positionXs[i] = itemDistant.X * (core.x - i);
            positionZs[i] = itemDistant.Y * (core.y - i);
        }
        flow = new LevelFlow(WembrilShell.GameName, () => DisplayControl.displayControl?.NextLevelBtnEvent());
    }

    protected override void OnDestroy()
    {
        if (map == this) map = null;
    }

    protected override void Start()
    {
        flow.Begin(
            skip: LevelFlow.Clicked(SetGameWin),
            replay: LevelFlow.StripReplay(Replay),
            updateSkin: UpdateSkin,
            store: true);
        GroundControl.instance?.Lay();
        StartGame();
    }

    /// <summary>The local place of a cell, continuing the spacing beyond the board's edges.</summary>
    public Vector3 ItemPosition(int x, int y, float h) => new(Along(positionXs, itemDistant.X, x), h, Along(positionZs, itemDistant.Y, y));

    static float Along(float[] positions, float step, int i) =>
        i < 0 ? positions[0] + step * -i
        : i >= MAX_SIZE ? positions[MAX_SIZE - 1] - step * (i - (MAX_SIZE - 1))
        : positions[i];

    public void StartGame()
    {
        var display = DisplayControl.displayControl;
        if (display != null) display.ChangeLevelNum();
        levelDatas = flow.ReadLevel<GameLevel>(LevelValidator.Validate);
        StopCountdown();
        if (levelDatas == null)
        {
            // Refused: the flow's panel says so; nothing of the last level stays on the board.
            ClearMapItems();
            rules.Clear();
            GameRunning = false;
            if (display != null) display.LineTimeBackground.SetActive(false);
            return;
        }
        HaveTimeLine();
        Load();
        CreateMap();
        SoundsControl.instance?.PlayBornSound();
        var camera = CameraControl.cameraControl;
        if (camera != null)
        {
            camera.SetCameraSize(size.y);
            camera.SetCameraLocation(CameraLocationX, CameraLocationZ);
        }
        GameRunning = true;
        WinActive = false;
        var buttons = GameDatas.commonUI?.gameButtons;
        buttons?.EnableLeftButton();
        buttons?.EnableRightButton();
        if (display != null)
        {
            display.SetLevelTarget(levelDatas);
            SetlevelCurrent();
        }
        UpdateSkin();
    }

    public void Load()
    {
        ColorControl.instance?.SetPreset();
        ClearMapItems();
        var level = levelDatas!;
        rules.Load(level);
        var pool = ObjectPoolManage.objectPool!;
        for (int x = 0; x < level.items.Length; x++)
        for (int y = 0; y < level.items[x].ints.Length; y++)
        {
            var kind = level.Cell(x, y);
            if (kind == ObjectPrefabsName.Null) continue;
            var item = TakeSlot(pool, x, y);
            if (kind == ObjectPrefabsName.Jelly) item.ScaleAnimation(x, y);
            else item.Init(x, y, kind);
        }
        OccupiedLines.Scan(rules.Cell, CameraLocationX, CameraLocationZ);
        size = (CameraLocationX.Count, CameraLocationZ.Count);
    }

    MapItem TakeSlot(ObjectPoolManage pool, int x, int y)
    {
        var slot = pool.GetObjectByName(ObjectPrefabsName.MapItem);
        slot.Transform.SetParent(Transform, false);
        slot.Transform.LocalRotation = Quaternion.Identity;
        var item = slot.GetComponent<MapItem>()!;
        items[x, y] = item;
        return item;
    }

    /// <summary>Every slot placed again.</summary>
    public void CreateMap()
    {
        for (int x = 0; x < MAX_SIZE; x++)
        for (int y = 0; y < MAX_SIZE; y++)
            items[x, y]?.Create();
    }

    public void ClearMapItems()
    {
        var pool = ObjectPoolManage.objectPool;
        for (int x = 0; x < MAX_SIZE; x++)
        for (int y = 0; y < MAX_SIZE; y++)
        {
            var item = items[x, y];
            if (item == null) continue;
            item.Clear();
            pool?.ClearObject(ObjectPrefabsName.MapItem, item.GameObject);
            items[x, y] = null;
        }
    }

    protected override void Update()
    {
        if (levelDatas == null) return;
        // The target is judged before this frame's tap, so a tap's result wins on the next frame.
        PassJudge();
        if (!GameRunning && !WinActive && flow.IsPlaying) SetGameWin();
        if (Input.PointerDown && !UiEvents.IsPointerOverUi && HitJelly() is { } item) Tap(item.position.x, item.position.y);
    }

    static MapItem? HitJelly()
    {
        var camera = Engine.Rendering3D.Camera.Main;
        if (camera == null) return null;
        if (!Physics.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit)) return null;
        var item = hit.Transform.Parent?.GameObject.GetComponent<MapItem>();
        return item != null && item.curObjectName == ObjectPrefabsName.Jelly ? item : null;
    }

    /// <summary>A tap on the jelly at [x, y], as the pointer delivers it.</summary>
    public void Tap(int x, int y)
    {
        if (WembrilShell.PauseGameUI > 0 || !GameRunning || !flow.IsPlaying) return;
        var jelly = items[x, y]?.currentObject?.GetComponent<JellyControl>();
        if (jelly == null || rules[x, y] != ObjectPrefabsName.Jelly) return;
        SoundsControl.instance?.PlayJellySound();
        if (GameDatas.vibrationEnable) Vibration.Vibrate(jelly.VibrateMS);
        JellyPress(x, y);
        SetlevelCurrent();
    }

    /// <summary>The split rule on the board: the rules decide, the slots and effects follow.</summary>
    public void JellyPress(int x, int y)
    {
        rules.Press(x, y, tap);
        if (!tap.Changed) return;
        for (int i = 0; i < tap.ClearedCount; i++)
        {
            var (dx, dy) = SplitRules.Steps[(int)tap.Cleared[i]];
            ClearJelly(x + dx, y + dy);
        }
        for (int i = 0; i < tap.GrownCount; i++)
        {
            var (dx, dy) = SplitRules.Steps[(int)tap.Grown[i]];
            AddJelly(x + dx, y + dy);
        }
        for (int i = 0; i < tap.FlashedCount; i++)
        {
            var side = tap.Flashed[i];
            var (dx, dy) = SplitRules.Steps[(int)side];
            var centre = ItemPosition(x + dx, y + dy, 0f);
            // On the shared edge, half a step from the wall's centre towards the tapped jelly.
            float half = 0.5f * itemDistant.X;
            float X = centre.X + (side == Side.Left ? -half : side == Side.Right ? half : 0f);
            float Z = centre.Z + (side == Side.Below ? -half : side == Side.Above ? half : 0f);
            float yaw = side switch { Side.Left => -270f, Side.Right => -90f, Side.Below => 0f, _ => 180f };
            HitEffect(X, Z, new Vector3(0f, yaw, 0f));
        }
        ClearJelly(x, y);
    }

    /// <summary>The jelly's slot back to the pools with a burst in its place.</summary>
    public void ClearJelly(int x, int y)
    {
        var item = items[x, y];
        if (item == null || item.curObjectName != ObjectPrefabsName.Jelly) return;
        var pool = ObjectPoolManage.objectPool!;
        var burst = pool.GetEffectByName(EffectPrefabName.ConllisionJelly);
        burst.Transform.SetParent(Transform, false);
        burst.Transform.LocalPosition = new Vector3(positionXs[x], 0f, positionZs[y]);
        StartRoutine(DelayToInvoke.DelayToInvokeDo(() => pool.ClearEffect(EffectPrefabName.ConllisionJelly, burst), BurstSeconds));
        item.Clear();
        pool.ClearObject(ObjectPrefabsName.MapItem, item.GameObject);
        items[x, y] = null;
    }

    /// <summary>A new jelly, at full size, in an empty cell.</summary>
    public void AddJelly(int x, int y)
    {
        if (items[x, y] != null) return;
        var item = TakeSlot(ObjectPoolManage.objectPool!, x, y);
        var jelly = item.Init(x, y, ObjectPrefabsName.Jelly);
        jelly.SetActive(false);
        jelly.SetActive(true);
        jelly.GetComponent<JellyControl>()?.ChangeSkin();
        item.Transform.LocalPosition = new Vector3(positionXs[x], 0f, positionZs[y]);
    }

    public void HitEffect(float X, float Z, Vector3 rotation)
    {
        var pool = ObjectPoolManage.objectPool!;
        var flash = pool.GetEffectByName(EffectPrefabName.CollisionBox);
        flash.Transform.SetParent(Transform, false);
        flash.Transform.Rotation = Euler.ToQuaternion(rotation.X, rotation.Y, rotation.Z);
        flash.Transform.LocalPosition = new Vector3(X, 0f, Z);
        StartRoutine(DelayToInvoke.DelayToInvokeDo(() => pool.ClearEffect(EffectPrefabName.CollisionBox, flash), FlashSeconds));
    }

    public int JellyNumber() => rules.JellyCount;

    public void PassJudge()
    {
        if (levelDatas != null && GameRunning && rules.IsMet(levelDatas.PassCondition, levelDatas.PassNum)) GameRunning = false;
    }

    public void HaveTimeLine()
    {
        var display = DisplayControl.displayControl;
        if (display == null || levelDatas == null) return;
        if (!levelDatas.isTimeLimit)
        {
            display.LineTimeBackground.SetActive(false);
            return;
        }
        display.LineTimeBackground.SetActive(true);
        display.ShowSeconds(levelDatas.TimeLimit);
        TimeT = StartRoutine(Countdown(levelDatas.TimeLimit));
    }

    IEnumerator Countdown(int seconds)
    {
        while (seconds > 0)
        {
            yield return OneSecond;
            seconds--;
            DisplayControl.displayControl?.ShowSeconds(seconds);
        }
        SetGameFail();
    }

    void StopCountdown()
    {
        StopRoutine(TimeT);
        TimeT = null;
    }

    /// <summary>The target was met, or the strip's skip: booked once, then the chest room or the win panel.</summary>
    public void SetGameWin()
    {
        if (!flow.IsPlaying) return;
        WinActive = true;
        GameRunning = false;
        StopCountdown();
        flow.Win();
    }

    /// <summary>
    /// Time ran out. The fail panel's skip books the level as won, as in the other games, so a
    /// paid skip keeps the player's progress.
    /// </summary>
    public void SetGameFail()
    {
        TimeT = null;
        GameRunning = false;
        flow.Fail(FailSkip.Win, LevelFlow.Clicked(Replay));
    }

    public void NextGame() => flow.Next();

    /// <summary>The camera back to where it started, then the same level again.</summary>
    public void Replay()
    {
        CameraControl.cameraControl?.RestoreInitialValue();
        StartGame();
    }

    public void SetlevelCurrent() => DisplayControl.displayControl?.SetlevelCurrent(rules.JellyCount);

    /// <summary>Every jelly in the chosen skin, and the effect colours and pictures with them.</summary>
    public void UpdateSkin()
    {
        ColorControl.instance?.SetPreset();
        for (int x = 0; x < MAX_SIZE; x++)
        for (int y = 0; y < MAX_SIZE; y++)
        {
            var item = items[x, y];
            if (item == null || item.curObjectName != ObjectPrefabsName.Jelly) continue;
            item.currentObject?.GetComponent<JellyControl>()?.ChangeSkin();
        }
    }
}
