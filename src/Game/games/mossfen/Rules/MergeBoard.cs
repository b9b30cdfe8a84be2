namespace Mossfen;

/// <summary>
/// The jelly-merge rules on plain data: the grid, the slide-and-merge line walk, the completion test,
/// the stuck test and its one-block resolution. The level controller, the solver and the tests all
/// play through this class; the controller only mirrors its decisions onto jelly objects.
/// </summary>
public sealed class MergeBoard
{
    readonly ColorId[] cells;
    readonly int[] colorsAmount = new int[5];
    readonly Int2[] lastMergeCell = new Int2[5];
    readonly bool[] hasLastMerge = new bool[5];
    readonly int[] xFilledCells;
    readonly int[] zFilledCells;
    readonly sbyte[] visited;

    public MergeBoard(int columns, int rows)
    {
        Size = new Int2(columns, rows);
        cells = new ColorId[columns * rows];
        xFilledCells = new int[columns];
        zFilledCells = new int[rows];
        visited = new sbyte[columns * rows];
    }

    /// <summary>A board holding the level's cells; the level itself is not kept or written.</summary>
    public static MergeBoard FromLevel(Level level)
    {
        var board = new MergeBoard(level.items.Length, level.items.Length == 0 ? 0 : level.items[0].ints.Length);
        for (int x = 0; x < board.Size.x; x++)
            for (int y = 0; y < board.Size.y; y++)
                board.cells[x * board.Size.y + y] = (ColorId)level.items[x].ints[y];
        board.Recount();
        return board;
    }

    public Int2 Size { get; }

    /// <summary>The resolution has placed its block on this level.</summary>
    public bool StuckResolved { get; set; }

    /// <summary>The last move merged at least one jelly.</summary>
    public bool LastMoveHasMerge { get; private set; }

    /// <summary>Entry 1: static blocks the level placed; entries 2 to 4: jellies of that colour on the board.</summary>
    public int ColorsAmount(ColorId color) => colorsAmount[(int)color];

    public ColorId this[int x, int y]
    {
        get => cells[x * Size.y + y];
        set => cells[x * Size.y + y] = value;
    }

    public ColorId this[Int2 cell]
    {
        get => this[cell.x, cell.y];
        set => this[cell.x, cell.y] = value;
    }

    public bool Contains(Int2 cell) => cell.x >= 0 && cell.y >= 0 && cell.x < Size.x && cell.y < Size.y;

    public static bool IsJelly(ColorId c) => c >= ColorId.Color1 && c <= ColorId.Color3;

    /// <summary>The cell that last received a merge of this colour, when one did since the load.</summary>
    public bool TryLastMergeCell(ColorId color, out Int2 cell)
    {
        cell = lastMergeCell[(int)color];
        return hasLastMerge[(int)color];
    }

    public void ClearLastMergeCell(ColorId color) => hasLastMerge[(int)color] = false;

    /// <summary>Counts the cells afresh: the level's static blocks and the jellies of each colour.</summary>
    public void Recount()
    {
        Array.Clear(colorsAmount);
        Array.Clear(hasLastMerge);
        foreach (var c in cells) colorsAmount[(int)c]++;
        colorsAmount[0] = 0;
        StuckResolved = false;
    }

    // ---- the line table --------------------------------------------------------------

    public int GetLinesAmount(Int2 d) => d.x != 0 ? Size.y : Size.x;

    public int GetItemsInLineAmount(Int2 d) => d.x != 0 ? Size.x : Size.y;

    /// <summary>Item 0 of a line lies at the side the swipe points to; item numbers grow away from it.</summary>
    public Int2 GetCell(Int2 d, int line, int item)
    {
        if (d.y < 0) return new Int2(line, item);
        if (d.y > 0) return new Int2(line, Size.y - 1 - item);
        if (d.x < 0) return new Int2(item, line);
        return new Int2(Size.x - 1 - item, line);
    }

    public Int2 GetFinalCellOnPath(Int2 d, int line, int item, int pathLength) => GetCell(d, line, item - pathLength);

    // ---- the move ----------------------------------------------------------------------

    /// <summary>
    /// Slides every jelly toward the side <paramref name="d"/> points to; a jelly that comes to rest
    /// against one of its own colour merges into it. The grid changes at once; the listener hears
    /// every slide and hit in walk order. True when something merged.
    /// </summary>
    public bool Move(Int2 d, IMergeListener? listener = null)
    {
        LastMoveHasMerge = false;
        bool anyMerge = false;
        int lines = GetLinesAmount(d), items = GetItemsInLineAmount(d);
        for (int l = 0; l < lines; l++)
        {
            var prev = ColorId.None;
            bool chain = false;
            int dist = 0;
            for (int k = 0; k < items; k++, dist++)
            {
                var own = GetCell(d, l, k);
                var c = this[own];
                int j = c == ColorId.Static ? 0 : dist;
                if (j == 0)
                {
                    dist = 0;
                    if (c != ColorId.None) prev = c;
                    continue;
                }
                if (!IsJelly(c)) continue;
                if (prev != ColorId.None)
                {
                    if (prev != c) dist = j - 1;
                    chain = chain && prev == c;
                }
                var target = GetFinalCellOnPath(d, l, k, dist);
                bool merge = dist > 0 && this[target] != ColorId.None;
                if (merge)
                {
                    LastMoveHasMerge = true;
                    colorsAmount[(int)c]--;
                    if (!chain)
                    {
                        lastMergeCell[(int)c] = target;
                        hasLastMerge[(int)c] = true;
                        listener?.OnHit(target, d);
                    }
                    if (!anyMerge) listener?.OnFirstMerge();
                    anyMerge = true;
                    chain = true;
                }
                else this[target] = c;
                listener?.OnSlide(own, dist * d, merge);
                if (dist > 0) this[own] = ColorId.None;
                prev = c;
            }
        }
        return anyMerge;
    }

    /// <summary>True when no colour has more than one jelly left.</summary>
    public bool IsLevelComplete()
    {
        for (int c = (int)ColorId.Color1; c <= (int)ColorId.Color3; c++)
            if (colorsAmount[c] >= 2) return false;
        return true;
    }

    /// <summary>
    /// The completion test after a load or a move: won, or, when the last move merged nothing and the
    /// board is packed, the one static block dropped into the first free corner.
    /// </summary>
    public CheckResult CheckForLevelComplete(out Int2 placed)
    {
        placed = default;
        if (IsLevelComplete()) return CheckResult.Won;
        if (!LastMoveHasMerge && IsLevelStucked() && ResolveStuckSituation(out placed)) return CheckResult.Resolved;
        return CheckResult.None;
    }

    // ---- the stuck test ----------------------------------------------------------------

    /// <summary>The shape the last stuck test found, for the log.</summary>
    public string? StuckShape { get; private set; }

    /// <summary>
    /// True when the jellies are packed into a solid rectangle or an L at the board's edge with no two
    /// neighbours of one colour, so that no swipe can merge again. Levels with static blocks are never stuck.
    /// </summary>
    public bool IsLevelStucked()
    {
        StuckShape = null;
        if (StuckResolved || colorsAmount[(int)ColorId.Static] > 0) return false;
        Array.Clear(xFilledCells);
        Array.Clear(zFilledCells);
        for (int x = 0; x < Size.x; x++)
            for (int y = 0; y < Size.y; y++)
            {
                var c = this[x, y];
                if (c == ColorId.Static) return false;
                if (!IsJelly(c)) continue;
                xFilledCells[x]++;
                zFilledCells[y]++;
            }
        int maxX = 0, maxZ = 0, colsUsed = 0, rowsUsed = 0;
        foreach (int n in xFilledCells) { maxX = Math.Max(maxX, n); if (n > 0) colsUsed++; }
        foreach (int n in zFilledCells) { maxZ = Math.Max(maxZ, n); if (n > 0) rowsUsed++; }
        if (maxX != rowsUsed || maxZ != colsUsed) return false;
        if (FindRectangle(xFilledCells, zFilledCells)) { StuckShape = "Rectangle"; return true; }
        if (rowsUsed % 2 == 1 && colsUsed % 2 == 1 && FindCorner(xFilledCells, zFilledCells)) { StuckShape = "Corner"; return true; }
        return false;
    }

    public bool FindRectangle(int[] xFilled, int[] zFilled) =>
        HasRectangleProfile(xFilled) && HasRectangleProfile(zFilled) && CheckForChessLayout();

    public bool FindCorner(int[] xFilled, int[] zFilled) =>
        HasCornerProfile(xFilled) && HasCornerProfile(zFilled) && CheckForChessLayout();

    /// <summary>Zeros then one constant run to the end, or one constant run from the start then zeros.</summary>
    public static bool HasRectangleProfile(int[] a)
    {
        if (a.Length == 0) return true;
        int last = a[0], changes = 0;
        for (int k = 1; k < a.Length; k++)
        {
            if (a[k] == last) continue;
            if (++changes > 1) return false;
            if (a[0] != 0 && a[k] != 0) return false;
            last = a[k];
        }
        return true;
    }

    /// <summary>c, 1, …, 1, 0, …, 0 with c ≥ 2; or 0, …, 0, 1, …, 1 with at most a last entry of 2 or more.</summary>
    public static bool HasCornerProfile(int[] a)
    {
        int n = a.Length, k;
        if (n == 0) return true;
        if (a[0] >= 2)
        {
            if (n >= 2 && a[1] != 1) return false;
            k = 1;
            while (k < n && a[k] == 1) k++;
            while (k < n && a[k] == 0) k++;
            return k == n;
        }
        k = 0;
        while (k < n && a[k] == 0) k++;
        while (k < n && a[k] == 1) k++;
        return k == n || (k == n - 1 && a[k] >= 2);
    }

    /// <summary>True when no two neighbouring jellies of the group around the first jelly share a colour.</summary>
    public bool CheckForChessLayout()
    {
        Array.Fill(visited, (sbyte)-1);
        for (int x = 0; x < Size.x; x++)
            for (int y = 0; y < Size.y; y++)
                if (IsJelly(this[x, y])) return !FoundSameColoredNeighbour(new Int2(x, y));
        return true;
    }

    // Depth-first over the 4-connected jellies, neighbours in the order right, up, left, down.
    bool FoundSameColoredNeighbour(Int2 cell)
    {
        visited[cell.x * Size.y + cell.y] = 0;
        return CheckNeighbourOnDirection(cell, Int2.Right) || CheckNeighbourOnDirection(cell, Int2.Up)
            || CheckNeighbourOnDirection(cell, Int2.Left) || CheckNeighbourOnDirection(cell, Int2.Down);
    }

    bool CheckNeighbourOnDirection(Int2 cell, Int2 d)
    {
        var n = cell + d;
        if (!Contains(n)) return false;
        var c = this[n];
        if (c == this[cell]) return true;
        return IsJelly(c) && visited[n.x * Size.y + n.y] == -1 && FoundSameColoredNeighbour(n);
    }

    /// <summary>The corners in the order they are tried by the resolution.</summary>
    public Int2 Corner(int index) => index switch
    {
        0 => new Int2(0, 0),
        1 => new Int2(0, Size.y - 1),
        2 => new Int2(Size.x - 1, 0),
        _ => new Int2(Size.x - 1, Size.y - 1),
    };

    /// <summary>Drops a static block into the first empty corner; false, and not resolved, when all four are occupied.</summary>
    public bool ResolveStuckSituation(out Int2 placed)
    {
        for (int i = 0; i < 4; i++)
        {
            placed = Corner(i);
            if (this[placed] != ColorId.None) continue;
            this[placed] = ColorId.Static;
            StuckResolved = true;
            return true;
        }
        placed = default;
        return false;
    }

    // ---- state for the solver ----------------------------------------------------------

    public MergeBoard Clone()
    {
        var copy = new MergeBoard(Size.x, Size.y) { StuckResolved = StuckResolved };
        Array.Copy(cells, copy.cells, cells.Length);
        Array.Copy(colorsAmount, copy.colorsAmount, colorsAmount.Length);
        return copy;
    }

    /// <summary>The cells and the resolution flag as a key: two boards with one key play alike from here.</summary>
    public string Key()
    {
        Span<char> chars = stackalloc char[cells.Length + 1];
        for (int i = 0; i < cells.Length; i++) chars[i] = (char)('0' + (int)cells[i]);
        chars[cells.Length] = StuckResolved ? 'r' : '-';
        return new string(chars);
    }
}
