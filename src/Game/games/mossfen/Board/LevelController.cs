/*
 * Keeps three pictures of one level in step: the MergeBoard model that decides every rule, the
 * CellItem grid saying which jelly stands in which slot, and the pooled objects on screen.
 * LoadLevel must run before moves count; it rebuilds all three and tests completion at once. A
 * swipe goes from Update to Move and MoveSequence, where the model calls back into OnSlide and
 * OnHit so that the grid and jellies follow. After a short wait the completion test either reopens
 * input, places a block or starts the win. Win, replay and skip share endRoutine and the
 * levelEnding flag, which LoadLevel clears.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering3D;
using GameKit;

namespace Mossfen;

/// <summary>
/// The grid: builds a level from the pools, turns swipes into moves of <see cref="MergeBoard"/> and
/// mirrors every slide and hit onto the jelly objects, runs the completion test, the stuck block,
/// the win sequence, the replay and the skip. Once a level is ending (won, skipped or replayed) a
/// move still in flight changes nothing more, so a level can be booked only once.
/// </summary>
public sealed class LevelController : Behaviour, IMergeListener
{
    public const string CellPoolName = "CellBehaviour";
    public const string CellBackPoolName = "CellBackground";
    public const string StaticCellPoolName = "StaticCell";
    public const string SimpleCubePoolName = "SimpleCube";
    public const string PlimsorPoolName = "Plimsor";
    public const string HitParticlePoolName = "HitParticle";
    public const string DisappearingParticlePoolName = "DisappearingParticle";

    public const float ClearingTime = 0.8f;
    public const float WinHideTime = 1f;

    public static LevelController? instance;

    /// <summary>
    /// Compared with columns times rows, so empty and static slots count too: a 9 by 11 board (99)
    /// gets physical bodies, a 10 by 10 board (100) simple ones.
    /// </summary>
    public int physicalCubesLimit = 100;
    public int particlesLimit = 50;
    public MeshFilter borderMeshFilter = null!;

    public Level? level;
    /// <summary>
    /// The zero-sized board stands for no level; Move refuses it by its width, so the field need
    /// not be null.
    /// </summary>
    public MergeBoard board = new(0, 0);
    public Pool? cellsPool, cellsBackPool, staticCellsPool, simpleCubesPool;
    /// <summary>
    /// Indexed [x][y], column first, like the level's items; y runs along world Z.
    /// </summary>
    public List<List<CellItem>> playgroud = new();
    /// <summary>
    /// Indexed by the colour's integer value; filled by OnHit and emptied by BuildGrid and, colour
    /// by colour, by WinSequence.
    /// </summary>
    public readonly CellBehaviour?[] lastCellsOfColor = new CellBehaviour?[5];
    public bool isTouchActive;
    public bool lastMoveHasMerge;
    public float particlesSpawnChance = 1f;
    public int activeCubesAmount;
    public Swipe swipeControls = null!;
    public Int2 lastMove;

    /// <summary>The level is being left (won, skipped or replayed): no move, test or win may start.</summary>
    public bool levelEnding;

    Routine? moveRoutine, endRoutine;
    static readonly WaitSeconds MoveWait = new(0.2f), ClearingWait = new(ClearingTime), WinWait = new(WinHideTime);

    public bool stuckResolved => board.StuckResolved;
    public int ColorsAmount(ColorId color) => board.ColorsAmount(color);
    public static Int2 LastMove => instance?.lastMove ?? default;
    public static float ParticleSpawnChance => instance?.particlesSpawnChance ?? 1f;

    /// <summary>A move's slide or the level's ending sequence is under way.</summary>
    public bool IsBusy => moveRoutine is { IsRunning: true } || endRoutine is { IsRunning: true };

    protected override void Awake()
    {
        instance = this;
        swipeControls = GameObject.AddComponent<Swipe>();
    }

    protected override void OnDestroy()
    {
        // Clears the slot only if it still points here, so a controller that has since taken over
        // stays registered.
        if (instance == this) instance = null;
    }

    void FindPools()
    {
        // A pool found once is kept; one that was missing is looked up again on the next call.
        cellsPool ??= PoolManager.GetPoolByName(CellPoolName);
        cellsBackPool ??= PoolManager.GetPoolByName(CellBackPoolName);
        staticCellsPool ??= PoolManager.GetPoolByName(StaticCellPoolName);
        simpleCubesPool ??= PoolManager.GetPoolByName(SimpleCubePoolName);
    }

    // ---- loading ----------------------------------------------------------------------------

    public static void Load(Level level) => instance?.LoadLevel(level);

    public void LoadLevel(Level level)
    {
        // A move or ending left over from the previous level must not wake up on the new board.
        StopSequences();
        // Has to be cleared before the completion test below, which returns at once while it is
        // set.
        levelEnding = false;
        this.level = level;
        BuildGrid(level);
        // Set before the test, because a level that is already won turns input off again there.
        isTouchActive = true;
        CheckForLevelComplete();
    }

    /// <summary>An empty board: everything back in its pool, no swipes.</summary>
    public void Clear()
    {
        StopSequences();
        ResetPools();
        level = null;
        board = new MergeBoard(0, 0);
        playgroud.Clear();
        isTouchActive = false;
        // Keeps moves, tests and skips off the empty board until LoadLevel clears the flag.
        levelEnding = true;
    }

    void StopSequences()
    {
        if (moveRoutine != null) StopRoutine(moveRoutine);
        if (endRoutine != null) StopRoutine(endRoutine);
        moveRoutine = endRoutine = null;
    }

    void ResetPools()
    {
        FindPools();
        cellsPool?.ReturnToPoolEverything();
        cellsBackPool?.ReturnToPoolEverything();
        staticCellsPool?.ReturnToPoolEverything();
        simpleCubesPool?.ReturnToPoolEverything(resetParent: true);
        PoolManager.GetPoolByName(PlimsorPoolName)?.ReturnToPoolEverything();
    }

    void BuildGrid(Level level)
    {
        ResetPools();
        playgroud = new List<List<CellItem>>();
        Array.Clear(lastCellsOfColor);
        // Zeroed after the pools are emptied, so a jelly that reports its deactivation during the
        // return cannot lower the new level's count.
        activeCubesAmount = 0;
        board = MergeBoard.FromLevel(level);
        // The first column sets the row count for the whole grid, so every other column must hold
        // at least as many entries.
        int columns = level.items.Length, rows = columns == 0 ? 0 : level.items[0].ints.Length;
        var graphics = columns * rows >= physicalCubesLimit ? CellBehaviour.GraphicsType.Simple : CellBehaviour.GraphicsType.Physical;
        for (int x = 0; x < columns; x++)
        {
            var column = new List<CellItem>(rows);
            for (int y = 0; y < rows; y++)
            {
                var item = new CellItem();
                var v = (ColorId)level.items[x].ints[y];
                var position = new Vector3(x, 0f, y);
                if (v == ColorId.Static)
                {
                    item.InitStaticItem();
                    staticCellsPool?.GetPooledObject(position);
                }
                else if (MergeBoard.IsJelly(v))
                {
                    activeCubesAmount++;
                    var cell = cellsPool?.GetPooledObject(position)?.GetComponent<CellBehaviour>();
                    if (cell != null)
                    {
                        cell.Init(v, graphics);
                        item.InitColoredItem(cell);
                    }
                }
                else item.InitEmptyItem();
                cellsBackPool?.GetPooledObject(new Vector3(x, 0.01f, y));
                column.Add(item);
            }
            playgroud.Add(column);
        }
        var size = level.size;
        // Cells are centred on whole coordinates, so the middle of 6 columns (0 to 5) is 6 * 0.5 -
        // 0.5 = 2.5.
        CameraController.Init(new Vector3(size.x * 0.5f - 0.5f, 0f, size.y * 0.5f - 0.5f), size, false);
        // Comes after the camera is set up, since the frame is sized from the camera's view.
        GenerateBorder(CameraController.FrustrumSize);
    }

    public CellItem Item(Int2 cell) => playgroud[cell.x][cell.y];

    public static void OnCellDeactivated()
    {
        var c = instance;
        if (c != null && c.activeCubesAmount > 0) c.activeCubesAmount--;
    }

    // ---- input and the move -------------------------------------------------------------------

    protected override void Update()
    {
        if (CommonUI.pauseGameUI > 0 || !isTouchActive || levelEnding) return;
        Int2 d;
        // One direction per frame at most; if several flags are up, the first in this order wins.
        if (swipeControls.SwipeRight) d = Int2.Right;
        else if (swipeControls.SwipeLeft) d = Int2.Left;
        else if (swipeControls.SwipeTop) d = Int2.Up;
        else if (swipeControls.SwipeBottom) d = Int2.Down;
        else return;
        var settings = AudioController.AudioSettings;
        if (settings == null) return;
        AudioController.PlaySound(settings.sounds.swipeClip);
        Move(d);
    }

    public void Move(Int2 d)
    {
        if (!isTouchActive || levelEnding || board.Size.x == 0) return;
        moveRoutine = StartRoutine(MoveSequence(d));
    }

    IEnumerator MoveSequence(Int2 d)
    {
        // Stored before the board moves, because OnJellyArrived uses it to find the neighbour a
        // jelly ran into.
        lastMove = d;
        lastMoveHasMerge = false;
        isTouchActive = false;
        // Thins particles out as the board fills: with a limit of 50, 80 jellies give 0.625, and
        // 50 or fewer give 1. The cast keeps this from being integer division.
        particlesSpawnChance = activeCubesAmount > 0 ? Math.Clamp(particlesLimit / (float)activeCubesAmount, 0f, 1f) : 1f;
        // The model calls OnSlide and OnHit on this object during the call, so the grid is already
        // in its new state while the jellies still animate.
        lastMoveHasMerge = board.Move(d, this);
        yield return MoveWait;
        // Cleared before the test so that IsBusy no longer counts this move.
        moveRoutine = null;
        if (levelEnding) yield break;
        isTouchActive = true;
        CheckForLevelComplete();
        Vibrate(AudioController.AudioSettings?.vibrations.shortVibration ?? 0);
    }

    public void OnSlide(Int2 from, Int2 vector, bool merge)
    {
        var item = Item(from);
        var cell = item.cellBehaviour;
        if (cell == null) return;
        // On a merge the destination slot keeps its own jelly and the moving one drops out of the
        // grid; otherwise the destination takes the moving jelly.
        if (!merge) Item(new Int2(from.x + vector.x, from.y + vector.y)).InitColoredItem(cell);
        // A zero vector means source and destination are the same slot, and emptying it would lose
        // the jelly.
        if (vector != default) item.InitEmptyItem();
        cell.Move(vector, merge);
    }

    public void OnHit(Int2 target, Int2 direction)
    {
        var cell = Item(target).cellBehaviour;
        if (cell == null) return;
        cell.PlayHitAnimation(direction);
        lastCellsOfColor[(int)cell.colorId] = cell;
    }

    public void OnFirstMerge() => AudioController.PlaySound(AudioController.AudioSettings?.sounds.squishClip);

    /// <summary>A jelly ended a slide: what it came to rest against feels the contact, and so does it.</summary>
    public void OnJellyArrived(CellBehaviour cell, bool merged)
    {
        if (level == null) return;
        // The slot is read back from the world position, rounded because a slide may end slightly
        // off a whole coordinate.
        var at = new Int2((int)MathF.Round(cell.Transform.Position.X), (int)MathF.Round(cell.Transform.Position.Z));
        // A merged jelly lies on its target's slot, so that slot is asked; any other looks one
        // step further. Resting at (3,2) after a move of (1,0), it checks (4,2).
        var ahead = merged ? at : at + lastMove;
        if (!board.Contains(ahead)) return;
        Item(ahead).cellBehaviour?.OnContact();
        // Asks the model rather than the grid item, so a static block, which has no CellBehaviour,
        // still makes the jelly react.
        if (!merged && board[ahead] != ColorId.None) cell.OnContact();
    }

    // ---- completion, stuck and winning ------------------------------------------------------------

    public void CheckForLevelComplete()
    {
        if (levelEnding || level == null) return;
        switch (board.CheckForLevelComplete(out var placed))
        {
            case CheckResult.Won:
                isTouchActive = false;
                // Set before the sequence starts, so a second test cannot start another win.
                levelEnding = true;
                endRoutine = StartRoutine(WinSequence());
                break;
            case CheckResult.Resolved:
                Log.Info($"Level stucked: {board.StuckShape}");
                SpawnStaticCell(placed);
                break;
        }
    }

    public void SpawnStaticCell(Int2 indexPosition)
    {
        staticCellsPool?.GetPooledObject(new Vector3(indexPosition.x, 0f, indexPosition.y));
        Item(indexPosition).InitStaticItem();
        // Object, grid item and model all change together; a block missing from the model would
        // not stop later slides.
        board[indexPosition] = ColorId.Static;
    }

    IEnumerator WinSequence()
    {
        LevelFlow.HideSideButtons(SideButtons.Both);
        // The last merge target of each colour leaves; the cells come from the model, not from jellies still sliding.
        for (var c = ColorId.Color1; c <= ColorId.Color3; c++)
        {
            if (!board.TryLastMergeCell(c, out var cell)) continue;
            var item = Item(cell);
            // Taken before InitEmptyItem, which drops the reference that Hide needs.
            var jelly = item.cellBehaviour;
            item.InitEmptyItem();
            board[cell] = ColorId.None;
            board.ClearLastMergeCell(c);
            lastCellsOfColor[(int)c] = null;
            jelly?.Hide();
        }
        yield return WinWait;
        Vibrate(AudioController.AudioSettings?.vibrations.longVibration ?? 0);
        // Released before the shell is told, so a load it triggers does not stop this running
        // routine, and RestartLevel accepts a replay again.
        endRoutine = null;
        GameController.OnLevelComplete();
    }

    // ---- replay and skip -----------------------------------------------------------------------

    public static void Restart() => instance?.RestartLevel();

    public void RestartLevel()
    {
        // Tests endRoutine, not levelEnding: a replay is refused while an ending plays but allowed
        // once a win has finished.
        if (level == null || endRoutine != null) return;
        StopSequences();
        levelEnding = true;
        endRoutine = StartRoutine(ReplaySequence(level));
    }

    IEnumerator ReplaySequence(Level replayed)
    {
        yield return ClearingSequence();
        // LoadLevel stops whatever endRoutine holds, which would be this very routine if it were
        // not cleared first.
        endRoutine = null;
        LoadLevel(replayed);
    }

    public static void SkipLevel() => instance?.Skip();

    public void Skip()
    {
        // Unlike a replay, a skip is refused for as long as levelEnding is set, so a level already
        // won cannot be completed a second time.
        if (level == null || levelEnding) return;
        StopSequences();
        isTouchActive = false;
        levelEnding = true;
        endRoutine = StartRoutine(SkipSequence());
    }

    IEnumerator SkipSequence()
    {
        LevelFlow.HideSideButtons(SideButtons.Both);
        yield return ClearingSequence();
        endRoutine = null;
        GameController.OnLevelComplete();
    }

    IEnumerator ClearingSequence()
    {
        // Only jellies play the hide animation; static blocks stay until the wait is over and then
        // go back to their pool.
        foreach (var column in playgroud)
            foreach (var item in column)
                if (MergeBoard.IsJelly(item.colorID)) item.cellBehaviour?.Hide();
        yield return ClearingWait;
        cellsPool?.ReturnToPoolEverything();
        staticCellsPool?.ReturnToPoolEverything();
    }

    static void Vibrate(int milliseconds)
    {
        // Zero, which callers pass when there are no audio settings, means no vibration.
        if (milliseconds > 0 && GameDatas.vibrationEnable) Vibration.Vibrate(milliseconds);
    }

    // ---- the border --------------------------------------------------------------------------

    /// <summary>The frame around the board, reaching out to <paramref name="environmentSize"/> so the screen is covered.</summary>
    public void GenerateBorder(Vector2 environmentSize)
    {
        if (level == null) return;
        float sx = level.size.x, sy = level.size.y;
        // Outer edges in x: a board 6 wide in a view 10 wide gives ex = -2.5 and e = 7.5, a span
        // of 10 around the board's middle at 2.5.
        float ex = (environmentSize.X - sx) * -0.5f - 0.5f, e = sx - ex - 1f;
        float ey = (environmentSize.Y - sy) * -0.5f, top = sy - ey;
        borderMeshFilter.SharedMesh = MeshShapes.BorderFrame(
            new Vector2(-0.5f, -0.5f), new Vector2(sx - 0.5f, sy - 0.5f), new Vector2(ex, ey), new Vector2(e, top), 1f);
    }
}
