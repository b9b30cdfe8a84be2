namespace Obrunt;

public enum BoardOutcome
{
    Playing,
    Won,
    Lost,
}

/// <summary>
/// The box-press rules on a fixed tick: a press starts its motions, and every tick moves each
/// moving box one cell and ends its move (front of a chain first): it rests, rides on along a
/// conveyor or sinks into a target. The board is still when no box moves and no stroke runs; the
/// result is decided only then, a full board winning before a used-up limit fails. The scene
/// plays this model tick by tick and the solver searches it, so both see the same rules.
/// </summary>
public sealed class BoxBoard
{
    /// <summary>A pusher's or factory's stroke: out and back, one tick each.</summary>
    public const int StrokeTicks = 2;

    /// <summary>Ticks after which a board that never comes to rest is given up on.</summary>
    public const int TickGuard = 4096;

    public readonly int width, height, limit;
    public readonly List<BoardItem> items = new();
    readonly BoardItem?[,] grid;
    readonly List<BoardItem> roots = new();
    readonly List<BoardItem> nextRoots = new();
    int strokeLeft;

    public int targetNum { get; private set; }
    public int curStep { get; private set; }
    public int ticks { get; private set; }

    /// <summary>Boxes that began a move in the last tick, for the view (all moving boxes, chains included).</summary>
    public readonly List<BoardItem> moved = new();

    /// <summary>Boxes that sank into a target in the last tick, and targets filled in it.</summary>
    public readonly List<BoardItem> sunk = new();
    public readonly List<BoardItem> filled = new();

    public BoxBoard(LevelData level)
    {
        width = Math.Max(1, level.size.x);
        height = Math.Max(1, level.size.y);
        limit = level.step;
        grid = new BoardItem?[width, height];
        foreach (var entry in level.datas) Create(entry);
        entryCount = items.Count;
    }

    readonly int entryCount;

    void Create(GameObjectData entry)
    {
        var item = new BoardItem { type = entry.type, value = entry.value, position = (entry.position.x, entry.position.y), index = items.Count };
        items.Add(item);
        switch (entry.type)
        {
            case PrefabName.Pusher:
            case PrefabName.Conveyor:
                item.size = Grid.Footprint(entry.type, entry.value);
                break;
            case PrefabName.BoxFactory:
                item.count = Grid.FactoryPresses(entry.value);
                break;
            case PrefabName.BoxTarget:
                item.count = entry.value;
                targetNum++;
                break;
            case PrefabName.Box:
                break;
            default:
                return; // keeps its place in the numbering, nothing on the board
        }
        for (int x = item.position.x; x < item.position.x + item.size.w; x++)
        for (int y = item.position.y; y < item.position.y + item.size.h; y++)
            Set((x, y), item);
    }

    public bool Inside((int x, int y) p) => p.x >= 0 && p.y >= 0 && p.x < width && p.y < height;

    public BoardItem? Get((int x, int y) p) => Inside(p) ? grid[p.x, p.y] : null;

    BoardItem? GetBox((int x, int y) p) => Get(p) is { type: PrefabName.Box } box ? box : null;

    void Set((int x, int y) p, BoardItem? item)
    {
        if (Inside(p)) grid[p.x, p.y] = item;
    }

    public bool IsStill => roots.Count == 0 && strokeLeft == 0;

    public BoardOutcome Outcome =>
        !IsStill ? BoardOutcome.Playing
        : targetNum == 0 ? BoardOutcome.Won
        : limit > 0 && curStep >= limit ? BoardOutcome.Lost
        : BoardOutcome.Playing;

    /// <summary>Whether a press of item i would act now: a pusher, or a factory with presses left, on a still board.</summary>
    public bool CanPress(int i) =>
        IsStill && i >= 0 && i < items.Count && items[i] is { } item
        && (item.type == PrefabName.Pusher || item.type == PrefabName.BoxFactory && item.count > 0);

    /// <summary>Presses item i; false (nothing counted) when it cannot act.</summary>
    public bool Press(int i)
    {
        moved.Clear();
        sunk.Clear();
        filled.Clear();
        if (!CanPress(i)) return false;
        var item = items[i];
        curStep++;
        strokeLeft = StrokeTicks;
        if (item.type == PrefabName.Pusher)
        {
            for (int dir = 0; dir < 4; dir++)
            {
                int w = Grid.ArmWidth(item.value, dir);
                if (w == 0) continue;
                var (ox, oy) = Grid.directionOffset[dir];
                var (wx, wy) = Grid.widthOffset[dir];
                for (int c = 0; c < w; c++)
                {
                    var cell = (item.position.x + ox + c * wx, item.position.y + oy + c * wy);
                    if (GetBox(cell) is { } box)
                    {
                        SetMove(box, (Direction)dir);
                        roots.Add(box);
                    }
                }
            }
        }
        else
        {
            item.count--;
            for (int dir = 0; dir < 4; dir++)
            {
                if (!Grid.FactoryEmits(item.value, dir)) continue;
                var box = new BoardItem { type = PrefabName.Box, index = items.Count, position = item.position, emitter = item };
                items.Add(box);
                StartMove(box, (Direction)dir);
                roots.Add(box);
            }
        }
        return true;
    }

    void SetMove(BoardItem box, Direction dir)
    {
        Set(box.position, null);
        StartMove(box, dir);
    }

    // The shared start of a move: the box in front is set moving first, and the cell ahead is read
    // after it has left, so a cell of the chain reads empty.
    void StartMove(BoardItem box, Direction dir)
    {
        box.state = BoxState.Moving;
        box.direction = dir;
        var (ox, oy) = Grid.directionOffset[(int)dir];
        box.nextPos = (box.position.x + ox, box.position.y + oy);
        box.nextBox = GetBox(box.nextPos);
        if (box.nextBox != null) SetMove(box.nextBox, dir);
        box.nextItem = Get(box.nextPos);
    }

    /// <summary>One tick: every moving box reaches the cell it moves to.</summary>
    public void Tick()
    {
        moved.Clear();
        sunk.Clear();
        filled.Clear();
        if (IsStill) return;
        ticks++;
        if (strokeLeft > 0) strokeLeft--;
        // A box that came to rest ahead of a chain since it started is taken along.
        foreach (var root in roots)
        {
            var front = root;
            while (true)
            {
                front.from = front.position;
                moved.Add(front);
                if (front.nextBox == null && GetBox(front.nextPos) is { } late)
                {
                    front.nextBox = late;
                    SetMove(late, front.direction);
                }
                if (front.nextBox == null) break;
                front = front.nextBox;
            }
        }
        nextRoots.Clear();
        foreach (var root in roots) EndMove(root);
        roots.Clear();
        roots.AddRange(nextRoots);
    }

    void EndMove(BoardItem box)
    {
        if (box.nextBox != null) EndMove(box.nextBox);
        box.nextBox = null;
        box.position = box.nextPos;
        var onto = box.nextItem;
        box.nextItem = null;
        if (onto is { type: PrefabName.BoxTarget })
        {
            box.state = BoxState.Sunk;
            box.layer = onto.count;
            sunk.Add(box);
            onto.count--;
            if (onto.count == 0)
            {
                Set(onto.position, null);
                targetNum--;
                filled.Add(onto);
            }
        }
        else if (onto is { type: PrefabName.Conveyor })
        {
            // Riding: no grid entry of its own; a box in the way is pushed along the belt.
            StartMove(box, Grid.ConveyorDirection(onto.value));
            nextRoots.Add(box);
        }
        else
        {
            box.state = Inside(box.position) ? BoxState.Resting : BoxState.Off;
            Set(box.position, box);
        }
    }

    /// <summary>Ticks until still; false when the board never comes to rest.</summary>
    public bool RunToStill()
    {
        int guard = 0;
        while (!IsStill)
        {
            if (++guard > TickGuard) return false;
            Tick();
        }
        return true;
    }

    /// <summary>The state that decides every later press: the grid, presses left and needs left.</summary>
    public string Key()
    {
        var chars = new char[width * height + entryCount];
        int k = 0;
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            chars[k++] = grid[x, y] is not { } item ? '.' : item.type == PrefabName.Box ? 'B' : (char)('a' + item.index);
        for (int i = 0; i < entryCount; i++)
            chars[k++] = items[i].type is PrefabName.BoxFactory or PrefabName.BoxTarget ? (char)('0' + items[i].count + 20) : '_';
        return new string(chars, 0, k);
    }
}
