namespace Vornask;

/// <summary>
/// The fight as plain data: the board of cells, one group per colour and the steps of the
/// spreading automaton. The level controller drives it a pass at a time across frames; the
/// solver and the tests run it straight through. Ties between enemies are drawn from the
/// injected random source.
/// </summary>
public sealed class SpreadingRules
{
    /// <summary>One segment image per colour: the player and at most three enemies.</summary>
    public const int MaxColors = 4;

    /// <summary>The neighbours a cell visits, in the order it visits them.</summary>
    static readonly Direction[] VisitOrder = [Direction.Up, Direction.Right, Direction.Left, Direction.Down];

    readonly IRandomSource random;
    readonly ColorId[] distinct = new ColorId[4];

    /// <summary>The board: a list of columns, each a list of cells by row.</summary>
    public readonly List<List<CellItem>> playgroud = new();
    /// <summary>One group per <see cref="ColorId"/>, in id order.</summary>
    public readonly List<ColorsGroupData> groupsDataList = new();
    /// <summary>Each colour's share of the fillable cells, one per bar segment.</summary>
    public float[] fillProgressList = [];
    public Index2 size;
    public int expansionsAmount;
    public int occupationsAmount;
    public int totalSpaceToFill;
    public int colorsAmount;
    public ISpreadListener? listener;

    public SpreadingRules(IRandomSource random)
    {
        this.random = random;
        for (int c = 0; c <= (int)ColorId.Enemy3; c++) groupsDataList.Add(new ColorsGroupData((ColorId)c));
    }

    public int Columns => playgroud.Count;
    public int Rows => playgroud.Count == 0 ? 0 : playgroud[0].Count;

    public CellItem Cell(int x, int z) => playgroud[x][z];

    public ColorsGroupData Group(ColorId color) => groupsDataList[(int)color];

    /// <summary>
    /// What keeps a level from being played: a board whose cell arrays disagree with its size (taps
    /// and the camera go by the size), two start blocks of one colour, or more colours than the bar
    /// has segments. Null when the level is sound.
    /// </summary>
    public static string? Problem(Level level)
    {
        if (level.size.x < 1 || level.size.y < 1) return $"size {level.size} has no cells";
        if (level.items == null || level.items.Length != level.size.x)
            return $"{level.items?.Length ?? 0} columns of cells for a size of {level.size}";
        Span<int> starts = stackalloc int[(int)ColorId.Enemy3 + 1];
        int enemies = 0;
        for (int x = 0; x < level.items.Length; x++)
        {
            var column = level.items[x]?.ints;
            if (column == null || column.Length != level.size.y)
                return $"column {x} has {column?.Length ?? 0} cells for a size of {level.size}";
            for (int z = 0; z < column.Length; z++)
            {
                var cell = column[z];
                if (cell.type is ItemType.None or ItemType.Wall) continue;
                if (cell.color is < ColorId.Enemy1 or > ColorId.Enemy3) continue;
                enemies++;
                if (++starts[(int)cell.color] > 1) return $"{cell.color} has a second start block at ({x}, {z})";
            }
        }
        if (1 + enemies > MaxColors) return $"{enemies} enemy start blocks, more than the bar's {MaxColors - 1}";
        return null;
    }

    /// <summary>
    /// Builds the board from the level: walls, empty cells and the enemies' start blocks. A start
    /// block coloured <see cref="ColorId.None"/> or <see cref="ColorId.Player"/> loads as an empty
    /// cell that does not count towards the cells to fill.
    /// </summary>
    public void Load(Level level)
    {
        size = level.size;
        playgroud.Clear();
        totalSpaceToFill = 0;
        colorsAmount = 1;
        foreach (var group in groupsDataList)
        {
            group.size = 0;
            group.state = ColorsGroupData.State.Expansion;
            group.wasExpansionRegistred = false;
        }
        int columns = level.items.Length, rows = columns == 0 ? 0 : level.items[0].ints.Length;
        for (int x = 0; x < columns; x++)
        {
            var column = new List<CellItem>(rows);
            for (int z = 0; z < rows; z++)
            {
                var cell = new CellItem(new Index2(x, z));
                var data = level.items[x].ints[z];
                column.Add(cell);
                if (data.type == ItemType.Wall) cell.InitWallItem();
                else if (data.type == ItemType.None)
                {
                    cell.InitEmptyItem();
                    totalSpaceToFill++;
                }
                else if (data.color is >= ColorId.Enemy1 and <= ColorId.Enemy3)
                {
                    InitActiveItem(cell, data.color, false);
                    Group(data.color).size = 1;
                    totalSpaceToFill++;
                    colorsAmount++;
                }
            }
            playgroud.Add(column);
        }
        fillProgressList = new float[colorsAmount];
    }

    /// <summary>Whether a tap at this board index may place the player's block.</summary>
    public bool CanPlace(int x, int z) =>
        x >= 0 && x < size.x && z >= 0 && z < size.y && x < Columns && z < Rows && playgroud[x][z].Type == ItemType.None;

    /// <summary>The player's block on an empty cell; false (and nothing done) elsewhere.</summary>
    public bool PlacePlayer(int x, int z)
    {
        if (!CanPlace(x, z)) return false;
        InitActiveItem(playgroud[x][z], ColorId.Player, false);
        return true;
    }

    /// <summary>The cell becomes a block of the colour; its group grows and all its side slots take the colour.</summary>
    public void InitActiveItem(CellItem cell, ColorId colorId, bool onOccupied)
    {
        OnGroupGrew(colorId);
        cell.Type = ItemType.Active;
        cell.ColorId = colorId;
        cell.ResetCellFillParts(colorId);
        listener?.OnCellActivated(cell, onOccupied);
    }

    public void OnGroupGrew(ColorId colorId) => Group(colorId).size++;

    public void OnGroupDecreased(ColorId colorId)
    {
        if (colorId != ColorId.None) Group(colorId).size--;
    }

    public static Direction GetOppositeDirection(Direction direction) => direction switch
    {
        Direction.Up => Direction.Down,
        Direction.Down => Direction.Up,
        Direction.Right => Direction.Left,
        _ => Direction.Right,
    };

    /// <summary>Every block records what it would do to its neighbours; nothing changes on the board yet.</summary>
    public void NeighbourPass()
    {
        expansionsAmount = 0;
        occupationsAmount = 0;
        int columns = Columns, rows = Rows;
        for (int x = 0; x < columns; x++)
        for (int z = 0; z < rows; z++)
        {
            var cell = playgroud[x][z];
            if (cell.Type != ItemType.Active) continue;
            bool isOcupationAllowed = Group(cell.ColorId).state == ColorsGroupData.State.Ocupation;
            foreach (var direction in VisitOrder)
            {
                var (nx, nz) = Step(x, z, direction);
                if (nx < 0 || nx >= columns || nz < 0 || nz >= rows) continue;
                ProcessInteractionWithNeighbour(cell, playgroud[nx][nz], direction, isOcupationAllowed);
            }
        }
    }

    static (int x, int z) Step(int x, int z, Direction direction) => direction switch
    {
        Direction.Up => (x, z + 1),
        Direction.Right => (x + 1, z),
        Direction.Down => (x, z - 1),
        _ => (x - 1, z),
    };

    /// <summary>One block's effect on one neighbour: offer its colour to an empty cell, or mark a smaller group's block for capture.</summary>
    public void ProcessInteractionWithNeighbour(CellItem current, CellItem neighbour, Direction directionOfNeighbour, bool isOcupationAllowed)
    {
        if (neighbour.Type == ItemType.None)
        {
            neighbour.SetColorIdForDirection(GetOppositeDirection(directionOfNeighbour), current.ColorId);
            Group(current.ColorId).wasExpansionRegistred = true;
            return;
        }
        // Sizes hold still during the pass, so every comparison of a step uses the sizes it started with.
        if (neighbour.Type == ItemType.Active && isOcupationAllowed && Group(current.ColorId).size > Group(neighbour.ColorId).size)
        {
            neighbour.shouldBeOccupied = true;
            neighbour.occupationColor = current.ColorId;
        }
    }

    /// <summary>Every cell applies what was recorded for it; then the groups are updated and the step's end is judged.</summary>
    public StepEnd FinishStep()
    {
        int columns = Columns, rows = Rows;
        for (int x = 0; x < columns; x++)
        for (int z = 0; z < rows; z++)
            UpdateCellState(playgroud[x][z]);

        bool switched = false;
        int k = 0;
        foreach (var group in groupsDataList)
        {
            if (group.size >= 1 && expansionsAmount == 0 && !group.wasExpansionRegistred && group.state == ColorsGroupData.State.Expansion)
            {
                group.state = ColorsGroupData.State.Ocupation;
                switched = true;
            }
            if (group.color != ColorId.None && k < colorsAmount)
            {
                fillProgressList[k] = totalSpaceToFill == 0 ? 0f : (float)group.size / totalSpaceToFill;
                k++;
            }
            group.wasExpansionRegistred = false;
        }

        if (expansionsAmount == 0 && occupationsAmount == 0) return switched ? StepEnd.Switched : StepEnd.Finished;
        return StepEnd.Changed;
    }

    /// <summary>One cell's part of the cell pass: a pending capture, or a fill from the colours that arrived.</summary>
    public void UpdateCellState(CellItem cell)
    {
        if (cell.Type == ItemType.Active)
        {
            if (!cell.shouldBeOccupied) return;
            OnGroupDecreased(cell.ColorId);
            occupationsAmount++;
            InitActiveItem(cell, cell.occupationColor, true);
            cell.occupationColor = ColorId.None;
            cell.shouldBeOccupied = false;
            return;
        }
        if (cell.Type != ItemType.None) return;

        // Slot order Up, Right, Down, Left; a colour that came from several sides counts once.
        int n = 0;
        bool hasPlayer = false;
        foreach (var arrived in cell.cellColorsList)
        {
            if (arrived == ColorId.None) continue;
            if (arrived == ColorId.Player) hasPlayer = true;
            bool seen = false;
            for (int i = 0; i < n; i++) seen |= distinct[i] == arrived;
            if (!seen) distinct[n++] = arrived;
        }
        if (n == 0) return;
        expansionsAmount++;
        var color = n == 1 ? distinct[0] : hasPlayer ? ColorId.Player : distinct[random.Range(0, n)];
        InitActiveItem(cell, color, false);
    }

    /// <summary>The player's group against the largest other (an empty board's none-group counts as 0).</summary>
    public FightResult Result()
    {
        int player = Group(ColorId.Player).size, most = 0;
        foreach (var group in groupsDataList)
            if (group.color != ColorId.Player) most = Math.Max(most, group.size);
        return player > most ? FightResult.Win : player < most ? FightResult.Fail : FightResult.Draw;
    }

    /// <summary>
    /// Steps until nothing changes and gives the result; null when the fight has not ended after
    /// <paramref name="maxSteps"/> steps. For the solver and tests: the game itself steps across frames.
    /// </summary>
    public FightResult? RunToEnd(int maxSteps)
    {
        for (int i = 0; i < maxSteps; i++)
        {
            NeighbourPass();
            if (FinishStep() == StepEnd.Finished) return Result();
        }
        return null;
    }
}
