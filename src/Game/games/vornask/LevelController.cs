using System.Collections;
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;
using Engine.UI;

namespace Vornask;

/// <summary>
/// The board: builds a level's cells, walls, floor tiles and frame, takes the one tap that places
/// the player's block, and drives the fight (<see cref="SpreadingRules"/>) a pass at a time: the
/// neighbour pass, one frame, the cell pass, then a wait, until nothing changes.
/// </summary>
public sealed class LevelController : Behaviour, ISpreadListener
{
    public const string ActiveCellPoolName = "ActiveCellBehaviour";
    public const string CellBackgroundPoolName = "CellBackground";
    public const string WallCellPoolName = "WallCell";

    public static LevelController? instance;

    public float logicStepDelay = 0.12f;
    public float afterSpreadingDelay = 0.8f;
    public MeshFilter borderMeshFilter = null!;

    public Level? level;
    public readonly SpreadingRules rules = new(new EngineRandom());
    public bool waitingForInput;
    public int fingerID;

    Pool? activeCellPool, cellBackgroundPool, wallCellPool;
    ActiveCellBehaviour?[,] cellBehaviours = new ActiveCellBehaviour?[0, 0];
    Routine? logicLoop;
    WaitSeconds? stepWait, afterSpreadingWait;

    public List<List<CellItem>> playgroud => rules.playgroud;
    public List<ColorsGroupData> groupsDataList => rules.groupsDataList;
    public float[] fillProgressList => rules.fillProgressList;
    public int totalSpaceToFill => rules.totalSpaceToFill;
    public int colorsAmount => rules.colorsAmount;

    /// <summary>The logic loop is running.</summary>
    public bool IsFighting => logicLoop is { IsRunning: true };

    protected override void Awake()
    {
        instance = this;
        rules.listener = this;
    }

    /// <summary>The pools, looked up by name the first time a board is built (the pool manager wakes with the scene).</summary>
    void FindPools()
    {
        activeCellPool ??= PoolManager.GetPoolByName(ActiveCellPoolName);
        cellBackgroundPool ??= PoolManager.GetPoolByName(CellBackgroundPoolName);
        wallCellPool ??= PoolManager.GetPoolByName(WallCellPoolName);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Builds the level's board; a level the board cannot play is reported and leaves the board empty.</summary>
    public void LoadLevel(Level level)
    {
        BlockSoundsController.ResetPitch();
        Clear();
        string? problem = SpreadingRules.Problem(level);
        if (problem != null)
        {
            Log.Error($"Vornask: level {level.number} cannot be played: {problem}");
            return;
        }
        this.level = level;

        cellBehaviours = new ActiveCellBehaviour?[level.Columns, level.Rows];
        rules.Load(level);
        for (int x = 0; x < rules.Columns; x++)
        for (int z = 0; z < rules.Rows; z++)
        {
            if (rules.Cell(x, z).Type == ItemType.Wall) Place(wallCellPool, new Vector3(x, 0f, z));
            Place(cellBackgroundPool, new Vector3(x, 0.01f, z));
        }

        UIController.instance?.InitProgressBar(rules.colorsAmount);
        var size = level.size;
        CameraController.Init(new Vector3(size.x * 0.5f - 0.5f, 0f, size.y * 0.5f - 0.5f), size, false);
        waitingForInput = true;
        GenerateBorder(CameraController.FrustrumSize);
    }

    /// <summary>An empty board: every pooled object back, no fight, no tap.</summary>
    public void Clear()
    {
        FindPools();
        activeCellPool?.ReturnToPoolEverything();
        cellBackgroundPool?.ReturnToPoolEverything();
        wallCellPool?.ReturnToPoolEverything();
        StopLogic();
        waitingForInput = false;
        level = null;
        rules.Load(Level.Create(0, 0));
        cellBehaviours = new ActiveCellBehaviour?[0, 0];
        UIController.instance?.InitProgressBar(1);
    }

    static GameObject? Place(Pool? pool, Vector3 position) => pool?.GetPooledObject(position);

    /// <summary>The tap: the first press on an empty cell places the player's block and starts the fight.</summary>
    protected override void Update()
    {
        if (!waitingForInput) return;
        if (UiEvents.IsPointerOverUi) return;
        if (!Input.PointerDown) return;
        var camera = Camera.Main;
        if (camera == null || !Physics.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit)) return;
        TryTap((int)MathF.Floor(hit.Point.X + 0.5f), (int)MathF.Floor(hit.Point.Z + 0.5f));
    }

    /// <summary>Places the player's block at a board index; false (and nothing done) unless it is an empty cell of a waiting board.</summary>
    public bool TryTap(int ix, int iz)
    {
        if (!waitingForInput || level == null) return false;
        if (ix < 0 || ix >= level.size.x || iz < 0 || iz >= level.size.y) return false;
        if (!rules.PlacePlayer(ix, iz)) return false;
        waitingForInput = false;
        logicLoop = StartRoutine(LogicLoop());
        GameController.OnGameStarted();
        return true;
    }

    public void StopLogic()
    {
        if (logicLoop != null) StopRoutine(logicLoop);
        logicLoop = null;
    }

    IEnumerator LogicLoop()
    {
        // The delays are read when the loop starts; the wait objects are kept while they match.
        if (stepWait?.Seconds != logicStepDelay) stepWait = new WaitSeconds(logicStepDelay);
        if (afterSpreadingWait?.Seconds != afterSpreadingDelay) afterSpreadingWait = new WaitSeconds(afterSpreadingDelay);
        while (true)
        {
            rules.NeighbourPass();
            yield return null;
            var end = rules.FinishStep();
            UIController.instance?.UpdateProgressBar(rules.fillProgressList);
            if (end == StepEnd.Finished) break;
            if (end == StepEnd.Changed) yield return stepWait;
            else
            {
                UIController.instance?.HighlightBestResult();
                yield return afterSpreadingWait;
            }
        }
        logicLoop = null;
        OnLogicProcessCompleted();
    }

    /// <summary>The player's group against the largest other decides the level.</summary>
    public void OnLogicProcessCompleted()
    {
        switch (rules.Result())
        {
            case FightResult.Win: GameController.OnLevelComplete(); break;
            case FightResult.Fail: GameController.OnLevelFailed(); break;
            default: GameController.OnDraw(); break;
        }
    }

    /// <summary>A cell turned into a block: its visual is made or re-coloured, and it pops.</summary>
    public void OnCellActivated(CellItem cell, bool onOccupied)
    {
        int x = cell.Position.x, z = cell.Position.y;
        var behaviour = cellBehaviours[x, z];
        if (behaviour == null)
        {
            var go = Place(activeCellPool, new Vector3(x, 0f, z));
            behaviour = go?.GetComponent<ActiveCellBehaviour>();
            if (behaviour != null)
            {
                cellBehaviours[x, z] = behaviour;
                behaviour.Finish();
                behaviour.ChangeSkin();
                behaviour.Init(cell);
            }
        }
        else
        {
            behaviour.ChangeSkin();
            if (onOccupied) behaviour.Occupy(cell.ColorId);
            else behaviour.Init(cell);
        }
        BlockSoundsController.PlaySound();
    }

    /// <summary>The block of a cell, once it has one.</summary>
    public ActiveCellBehaviour? CellBehaviour(int x, int z) =>
        x >= 0 && z >= 0 && x < cellBehaviours.GetLength(0) && z < cellBehaviours.GetLength(1) ? cellBehaviours[x, z] : null;

    /// <summary>The frame around the board, reaching out to <paramref name="environmentSize"/> so the screen is covered.</summary>
    public void GenerateBorder(Vector2 environmentSize)
    {
        if (level == null) return;
        float sx = level.size.x, sz = level.size.y;
        float l = -(environmentSize.X - sx) / 2f - 0.5f, r = sx - l - 1f;
        float b = -(environmentSize.Y - sz) / 2f, t = sz - b;
        borderMeshFilter.SharedMesh = MeshShapes.BorderFrame(
            new Vector2(-0.5f, -0.5f), new Vector2(sx - 0.5f, sz - 0.5f), new Vector2(l, b), new Vector2(r, t), 0.8f);
    }
}

/// <summary>The fight's tie-breaks from the app's one random source.</summary>
sealed class EngineRandom : IRandomSource
{
    public int Range(int min, int max) => Rng.Range(min, max);
}
