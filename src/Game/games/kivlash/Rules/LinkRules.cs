namespace Kivlash;

/// <summary>
/// The number-link board as data and the line editor over it: which cells are endpoints, which
/// line runs through each free cell, the twelve drawn lines, the stroke in progress, the win test
/// and the hint. No engine types: the scene, the level tools and the tests all play through this
/// class, and every piece it wants shown goes to the <see cref="ILineBoardView"/>.
/// </summary>
public sealed class LinkRules
{
    public const int LineCount = GameLevel.Lines;
    /// <summary>"No cell" for the stroke's cell fields.</summary>
    public const int NoCell = -100;

    int rows, columns;
    int[] kinds = [];
    int[] numbers = [];
    readonly List<CellPos>[] lines = new List<CellPos>[LineCount];
    readonly bool[] present = new bool[LineCount];
    readonly List<CellPos>[] solution = new List<CellPos>[LineCount];
    int solutionCount;
    ILineBoardView view = NoLineBoardView.Instance;

    /// <summary>The previously entered cell of the stroke.</summary>
    public int lastRow = NoCell, lastColumn = NoCell;
    /// <summary>The cell the pointer is in.</summary>
    public int row = NoCell, column = NoCell;
    /// <summary>The number being drawn; 0 = none.</summary>
    public int TouchEffectLineBoxNum;
    /// <summary>A stroke is in progress and may still draw.</summary>
    public bool IsPress;
    /// <summary>The stroke in progress counts as a move when it ends.</summary>
    public bool Secondjugle;

    public LinkRules()
    {
        for (int i = 0; i < LineCount; i++)
        {
            lines[i] = new List<CellPos>();
            solution[i] = new List<CellPos>();
        }
    }

    public int Rows => rows;
    public int Columns => columns;
    /// <summary>The number of solution lines of the level (the pairs to link).</summary>
    public int SolutionCount => solutionCount;

    public ILineBoardView View
    {
        get => view;
        set => view = value ?? NoLineBoardView.Instance;
    }

    /// <summary>
    /// Takes a level's board and solution and clears every line. A level that does not validate
    /// leaves an empty board and returns its problems.
    /// </summary>
    public IReadOnlyList<string> Load(GameLevel? level)
    {
        var problems = LevelValidator.Validate(level);
        rows = columns = solutionCount = 0;
        for (int i = 0; i < LineCount; i++) solution[i].Clear();
        if (problems.Count == 0)
        {
            rows = level!.Rows;
            columns = level.Columns;
            if (kinds.Length != rows * columns)
            {
                kinds = new int[rows * columns];
                numbers = new int[rows * columns];
            }
            for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                var cell = level.items[r].ints[c];
                kinds[r * columns + c] = cell.objectType;
                numbers[r * columns + c] = cell.lineBoxNum;
            }
            solutionCount = level.SolutionLength();
            for (int i = 0; i < solutionCount; i++) solution[i].AddRange(level.LevelStandard[i].ints);
        }
        else
        {
            kinds = [];
            numbers = [];
        }
        ResetAll();
        return problems;
    }

    /// <summary>
    /// A fresh start on the loaded board: no current cell, every line absent, no stroke. The
    /// move flag goes too, so a press left over from the last level is never charged to this one.
    /// </summary>
    public void ResetAll()
    {
        lastRow = lastColumn = row = column = NoCell;
        for (int i = 0; i < LineCount; i++)
        {
            lines[i].Clear();
            present[i] = false;
        }
        for (int i = 0; i < kinds.Length; i++)
            if (kinds[i] == (int)ObjectPrefabsName.Box) numbers[i] = 0;
        TouchEffectLineBoxNum = 0;
        IsPress = false;
        Secondjugle = false;
    }

    // ---- the board ----------------------------------------------------------------------

    public bool Contains(CellPos cell) => cell.Row >= 0 && cell.Row < rows && cell.Column >= 0 && cell.Column < columns;

    /// <summary>The cell's kind: an <see cref="ObjectPrefabsName"/> value, 0 endpoint or 1 free.</summary>
    public int KindAt(CellPos cell) => kinds[cell.Row * columns + cell.Column];

    /// <summary>An endpoint's own number, or the number of the line through a free cell (0 = none).</summary>
    public int NumberAt(CellPos cell) => numbers[cell.Row * columns + cell.Column];

    bool IsEndpoint(CellPos cell) => KindAt(cell) == (int)ObjectPrefabsName.LineBox;

    /// <summary>The drawn line of a number (1..12): null when absent, else its cells from its start endpoint.</summary>
    public IReadOnlyList<CellPos>? Line(int number) => present[number - 1] ? lines[number - 1] : null;

    /// <summary>The stored solution line of a number (1..12); empty beyond the level's pairs.</summary>
    public IReadOnlyList<CellPos> SolutionLine(int number) => solution[number - 1];

    // ---- the stroke ---------------------------------------------------------------------

    /// <summary>No stroke in progress: no current cell and no active number.</summary>
    public void Idle()
    {
        lastRow = lastColumn = row = column = NoCell;
        TouchEffectLineBoxNum = 0;
    }

    /// <summary>The pointer went down over <paramref name="hit"/> (null when it hit no cell).</summary>
    public PressResult Press(CellPos? hit)
    {
        IsPress = true;
        if (hit is not CellPos cell || !Contains(cell))
        {
            IsPress = false;
            return PressResult.Missed;
        }
        // The pressed cell is the stroke's current cell at once: a pointer that is already in the
        // next cell on the first held frame then steps from it, however quick the stroke.
        row = cell.Row;
        column = cell.Column;
        if (IsEndpoint(cell))
        {
            Secondjugle = true;
            MarkerOpen(cell);
            SaveStartPoint(cell);
            return PressResult.Endpoint;
        }
        if (KindAt(cell) != (int)ObjectPrefabsName.Box)
        {
            IsPress = false;
            return PressResult.Missed;
        }
        MarkerOpen(cell);
        if (NumberAt(cell) == 0) return PressResult.EmptyCell;
        Secondjugle = true;
        ResetRearLine(cell);
        return PressResult.LineCell;
    }

    /// <summary>The pointer is held over <paramref name="hit"/> (null when it hit no cell).</summary>
    public HoldResult Hold(CellPos? hit)
    {
        if (!IsPress) return HoldResult.None;
        if (hit is not CellPos cell || !Contains(cell))
        {
            IsPress = false;
            return HoldResult.None;
        }
        if (cell.Row == row && cell.Column == column) return HoldResult.None;
        lastRow = row;
        lastColumn = column;
        row = cell.Row;
        column = cell.Column;
        return SavePoint(cell) ? HoldResult.Won : HoldResult.Entered;
    }

    /// <summary>
    /// The pointer is up. True when it was lifted this frame at the end of a stroke that counts:
    /// the caller spends one move.
    /// </summary>
    public bool Release(bool releasedThisFrame)
    {
        IsPress = false;
        if (!releasedThisFrame || !Secondjugle) return false;
        Secondjugle = false;
        return true;
    }

    /// <summary>The marker shows over a cell that carries a number; that number becomes the active one.</summary>
    public bool MarkerOpen(CellPos cell)
    {
        int n = NumberAt(cell);
        if (n == 0) return false;
        TouchEffectLineBoxNum = n;
        return true;
    }

    public void MarkerExit() => TouchEffectLineBoxNum = 0;

    /// <summary>An endpoint was pressed or re-entered: its line starts again from it alone.</summary>
    public void SaveStartPoint(CellPos endpoint)
    {
        int n = NumberAt(endpoint);
        if (present[n - 1]) ResetLine(n);
        lines[n - 1].Clear();
        lines[n - 1].Add(endpoint);
        present[n - 1] = true;
    }

    /// <summary>
    /// A free cell of line m was pressed or entered: m is cut back from its far end up to and
    /// including that cell, and the cell joins the active line.
    /// </summary>
    public void ResetRearLine(CellPos hit)
    {
        int m = NumberAt(hit);
        int a = TouchEffectLineBoxNum;
        var lineM = lines[m - 1];
        while (lineM.Count > 1)
        {
            var last = lineM[^1];
            ResetCell(last);
            lineM.RemoveAt(lineM.Count - 1);
            if (last == hit) break;
        }
        // The cut line's new head still points into the cell it lost; show it as a clean end.
        RedrawHead(m);
        var lineA = lines[a - 1];
        var head = lineA[^1];
        Link(head, hit, a);
        Joint(hit, a);
        SetNumber(hit, a);
        lineA.Add(hit);
    }

    /// <summary>The step into the current cell; true when it completed the last pair and the level is won.</summary>
    public bool SavePoint(CellPos hit)
    {
        int a = TouchEffectLineBoxNum;
        if (a == 0) return false;
        if (lastRow == NoCell || !hit.IsNextTo(new CellPos(lastRow, lastColumn)))
        {
            if (lastRow != NoCell) IsPress = false;
            return false;
        }
        var lineA = lines[a - 1];
        var head = lineA[^1];
        if (!IsEndpoint(hit))
        {
            int m = NumberAt(hit);
            if (m != 0)
            {
                // Cutting another line must continue from the head, or the drawn line would have a gap;
                // a cell of one's own line always follows its predecessor once the line is cut back.
                if (m != a && !hit.IsNextTo(head))
                {
                    IsPress = false;
                    return false;
                }
                ResetRearLine(hit);
                return false;
            }
            if (hit == head) return false;
            if (!hit.IsNextTo(head))
            {
                IsPress = false;
                return false;
            }
            Link(head, hit, a);
            Joint(hit, a);
            SetNumber(hit, a);
            lineA.Add(hit);
            return false;
        }
        if (NumberAt(hit) != a)
        {
            IsPress = false;
            return false;
        }
        if (hit == lineA[0])
        {
            SaveStartPoint(hit);
            IsPress = false;
            return false;
        }
        IsPress = false;
        if (!hit.IsNextTo(head)) return false;
        Link(head, hit, a);
        lineA.Add(hit);
        if (!LevelPass()) return false;
        MarkerExit();
        // The stroke that wins is not a move.
        Secondjugle = false;
        return true;
    }

    // ---- win test and hint --------------------------------------------------------------

    /// <summary>Every pair linked between its solution ends and every cell of the board covered.</summary>
    public bool LevelPass()
    {
        int n = solutionCount;
        if (n == 0) return false;
        int sum = 0;
        for (int i = 0; i < n; i++)
        {
            if (!present[i] || !EndsMatch(lines[i], solution[i])) return false;
            sum += lines[i].Count;
        }
        return sum == rows * columns;
    }

    /// <summary>
    /// The hint: the lowest-numbered line that is missing, or whose ends or length differ from the
    /// solution's, is drawn from the solution. True when that won the level.
    /// </summary>
    public bool Tips()
    {
        for (int k = 1; k <= solutionCount; k++)
        {
            if (!present[k - 1]) return SetOneRoad(k - 1);
            var line = lines[k - 1];
            if (!EndsMatch(line, solution[k - 1]) || line.Count != solution[k - 1].Count) return SetOneRoad(k - 1);
        }
        return false;
    }

    /// <summary>
    /// Draws the solution line of number roadNum + 1 in place of that number's own line, removing
    /// every other line in its way. True when that won the level.
    /// </summary>
    public bool SetOneRoad(int roadNum)
    {
        int a = roadNum + 1;
        var road = solution[roadNum];
        if (road.Count == 0) return false;
        TouchEffectLineBoxNum = a;
        if (present[roadNum]) ResetLine(a);
        var lineA = lines[roadNum];
        lineA.Clear();
        present[roadNum] = true;
        for (int i = 0; i < road.Count; i++)
        {
            var s = road[i];
            if (i == 0)
            {
                lineA.Add(s);
                continue;
            }
            var head = lineA[^1];
            if (i < road.Count - 1)
            {
                int m = NumberAt(s);
                if (m != 0)
                {
                    ResetLine(m);
                    lines[m - 1].Clear();
                    present[m - 1] = false;
                }
            }
            Link(head, s, a);
            if (i < road.Count - 1)
            {
                Joint(s, a);
                SetNumber(s, a);
            }
            lineA.Add(s);
        }
        TouchEffectLineBoxNum = 0;
        if (!LevelPass()) return false;
        MarkerExit();
        Secondjugle = false;
        return true;
    }

    static bool EndsMatch(List<CellPos> line, List<CellPos> road)
    {
        if (line.Count == 0 || road.Count == 0) return false;
        var a = line[0];
        var b = line[^1];
        var s = road[0];
        var e = road[^1];
        return (a == s && b == e) || (a == e && b == s);
    }

    // ---- pieces -------------------------------------------------------------------------

    /// <summary>A piece in <paramref name="cell"/> toward <paramref name="head"/>, then one in the head toward the cell.</summary>
    void Link(CellPos head, CellPos cell, int number)
    {
        view.AddBoxChild(head, cell, number);
        view.AddBoxChild(cell, head, number);
    }

    void Joint(CellPos cell, int number) => view.AddBoxChild(cell, number);

    void SetNumber(CellPos cell, int number)
    {
        numbers[cell.Row * columns + cell.Column] = number;
        view.SetLineBoxNum(cell, number);
    }

    /// <summary>A free cell loses its number and pieces; an endpoint only its pieces.</summary>
    void ResetCell(CellPos cell)
    {
        if (!IsEndpoint(cell)) numbers[cell.Row * columns + cell.Column] = 0;
        view.InitializationBox(cell);
    }

    /// <summary>Resets a line's cells from its last to its first; the list itself is left to the caller.</summary>
    void ResetLine(int number)
    {
        var line = lines[number - 1];
        for (int i = line.Count - 1; i >= 0; i--) ResetCell(line[i]);
    }

    /// <summary>The head of a line shown with only its link back to its predecessor (an endpoint head with nothing).</summary>
    void RedrawHead(int number)
    {
        var line = lines[number - 1];
        if (line.Count == 0) return;
        var head = line[^1];
        view.InitializationBox(head);
        if (IsEndpoint(head) || line.Count < 2) return;
        view.SetLineBoxNum(head, number);
        view.AddBoxChild(line[^2], head, number);
        view.AddBoxChild(head, number);
    }
}
