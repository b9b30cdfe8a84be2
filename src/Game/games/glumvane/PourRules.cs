using System.Text;

namespace Glumvane;

/// <summary>
/// The liquid-sort rules, with no engine types: the bottles as data, the tap rule, the pour,
/// the move counter and the end-of-pour verdict. The board's components, the solver and the
/// tests all play through this class, so they cannot disagree about what a move does.
/// </summary>
/// <remarks>
/// A bottle is an array of layers, top first, each holding its cumulative height (as the level
/// files write them). Arrays are never changed in place: a pour replaces the two bottles it
/// touches, so copies of a board can share the untouched ones.
/// </remarks>
public sealed class PourRules
{
    public const int Capacity = 100;
    public const int NoColor = -1;
    public const int NoBottle = -1;

    readonly PourLayer[][] bottles;

    /// <summary>The move limit; 0 means the level has none.</summary>
    public int StepLimit { get; }

    /// <summary>Moves counted against the limit (levels without a limit count none).</summary>
    public int StepsUsed { get; private set; }

    /// <summary>The raised bottle, or <see cref="NoBottle"/>.</summary>
    public int Source { get; private set; } = NoBottle;

    /// <summary>The bottle being poured into while a pour runs, or <see cref="NoBottle"/>.</summary>
    public int Target { get; private set; } = NoBottle;

    /// <summary>From an accepted pour until the board reports it has come to rest.</summary>
    public bool IsPouring => Target != NoBottle;

    public int BottleCount => bottles.Length;

    /// <summary>A board of the given bottles (each top layer first, cumulative heights).</summary>
    public PourRules(IReadOnlyList<IReadOnlyList<PourLayer>> layers, int stepLimit = 0)
    {
        if (stepLimit < 0) throw new ArgumentOutOfRangeException(nameof(stepLimit), "a move limit cannot be negative");
        bottles = new PourLayer[layers.Count][];
        for (int i = 0; i < bottles.Length; i++) bottles[i] = layers[i].ToArray();
        StepLimit = stepLimit;
    }

    PourRules(PourLayer[][] board, int stepLimit)
    {
        bottles = board;
        StepLimit = stepLimit;
    }

    /// <summary>
    /// The board of a level, bottles numbered row by row. Records that name no bottle are left
    /// out (the validator reports them), so a damaged file still gives a board.
    /// </summary>
    public static PourRules FromLevel(LevelData level)
    {
        int[] rows = level.bottleNums ?? Array.Empty<int>();
        var firstOfRow = new int[rows.Length];
        int count = 0;
        for (int r = 0; r < rows.Length; r++)
        {
            firstOfRow[r] = count;
            count += Math.Max(0, rows[r]);
        }
        var board = new PourLayer[count][];
        for (int i = 0; i < count; i++) board[i] = Array.Empty<PourLayer>();
        foreach (var data in level.bottleDatas ?? Array.Empty<BottleData>())
        {
            int row = data.position.x, index = data.position.y;
            if (row < 0 || row >= rows.Length || index < 0 || index >= rows[row]) continue;
            var waters = data.waterDatas ?? Array.Empty<Int2>();
            var layers = new PourLayer[waters.Length];
            for (int k = 0; k < waters.Length; k++) layers[k] = new PourLayer(waters[k].x, waters[k].y);
            board[firstOfRow[row] + index] = layers;
        }
        return new PourRules(board, Math.Max(0, level.step));
    }

    // ---- reading a bottle -------------------------------------------------------------------

    public ReadOnlySpan<PourLayer> Layers(int bottle) => bottles[bottle];

    /// <summary>Colour of the top layer, <see cref="NoColor"/> when the bottle is empty.</summary>
    public int TopColor(int bottle) => TopColor(bottles[bottle]);

    /// <summary>Thickness of the top layer (0 when empty).</summary>
    public int TopThickness(int bottle) => TopThickness(bottles[bottle]);

    /// <summary>Units in the bottle.</summary>
    public int Total(int bottle) => Total(bottles[bottle]);

    static int TopColor(PourLayer[] b) => b.Length == 0 ? NoColor : b[0].colorId;

    static int Total(PourLayer[] b) => b.Length == 0 ? 0 : b[0].height;

    static int TopThickness(PourLayer[] b) => b.Length switch
    {
        0 => 0,
        1 => b[0].height,
        _ => b[0].height - b[1].height,
    };

    // ---- the rule -------------------------------------------------------------------------------

    /// <summary>
    /// Whether a target takes a source's whole top layer: an empty target always does; otherwise
    /// its top must be the same colour and the whole layer must fit (exactly full is allowed).
    /// </summary>
    public static bool Accepts(int sourceTopColor, int sourceTopThickness, int targetTopColor, int targetTotal)
    {
        if (targetTopColor == NoColor) return true;
        return targetTopColor == sourceTopColor && targetTotal + sourceTopThickness <= Capacity;
    }

    /// <summary>A bottle counts as done when it is empty or holds one colour filled to the top.</summary>
    public static bool IsEmptyOrFull(int layerCount, int topHeight) =>
        layerCount == 0 || (layerCount == 1 && topHeight == Capacity);

    /// <summary>The win comes before the fail, so the last allowed move that completes the board wins.</summary>
    public static PourEnd Judge(bool everyBottleDone, int stepsUsed, int stepLimit)
    {
        if (everyBottleDone) return PourEnd.Won;
        if (stepLimit > 0 && stepsUsed >= stepLimit) return PourEnd.Failed;
        return PourEnd.Playing;
    }

    public bool CanPour(int from, int to) => CanPour(bottles, from, to);

    /// <summary>Moves the whole top layer of one bottle into another; the move must be legal.</summary>
    public void Pour(int from, int to)
    {
        if (!CanPour(from, to)) throw new InvalidOperationException($"bottle {to} cannot take the top layer of bottle {from}");
        Apply(bottles, from, to);
    }

    public bool IsSolved => IsSolvedBoard(bottles);

    /// <summary>The verdict for the board as it stands.</summary>
    public PourEnd CheckEnd() => Judge(IsSolved, StepsUsed, StepLimit);

    // ---- the tap rule ----------------------------------------------------------------------------

    /// <summary>
    /// One tap on a bottle: pick it up, put it down, or pour the raised bottle into it. An
    /// accepted pour is applied to the board at once and counted; taps are ignored until the
    /// board calls <see cref="PourFinished"/>.
    /// </summary>
    public TapResult Tap(int bottle)
    {
        if ((uint)bottle >= (uint)bottles.Length) throw new ArgumentOutOfRangeException(nameof(bottle));
        if (IsPouring) return TapResult.Ignored;
        if (Source == NoBottle)
        {
            if (bottles[bottle].Length == 0) return TapResult.NothingToPick;
            Source = bottle;
            return TapResult.Picked;
        }
        if (bottle == Source)
        {
            Source = NoBottle;
            return TapResult.Dropped;
        }
        if (!CanPour(Source, bottle))
        {
            Source = NoBottle;
            return TapResult.Rejected;
        }
        Target = bottle;
        Apply(bottles, Source, bottle);
        if (StepLimit > 0) StepsUsed++;
        return TapResult.Poured;
    }

    /// <summary>The running pour has come to rest: the selection is emptied and taps count again.</summary>
    public void PourFinished()
    {
        Source = NoBottle;
        Target = NoBottle;
    }

    // ---- boards as data, for the solver ---------------------------------------------------------

    /// <summary>A copy of the board with no selection and no moves counted.</summary>
    public PourRules Clone() => new((PourLayer[][])bottles.Clone(), StepLimit);

    internal PourLayer[][] Board => bottles;

    internal static PourRules OfBoard(PourLayer[][] board, int stepLimit) => new(board, stepLimit);

    internal static bool CanPour(PourLayer[][] board, int from, int to)
    {
        if (from == to) return false;
        var source = board[from];
        if (source.Length == 0) return false;
        var target = board[to];
        return Accepts(TopColor(source), TopThickness(source), TopColor(target), Total(target));
    }

    /// <summary>Applies a legal pour in place on the outer array, replacing the two bottles.</summary>
    internal static void Apply(PourLayer[][] board, int from, int to)
    {
        var source = board[from];
        var target = board[to];
        int color = source[0].colorId;
        int amount = TopThickness(source);

        board[from] = source.Length == 1 ? Array.Empty<PourLayer>() : source[1..];

        if (target.Length > 0 && target[0].colorId == color)
        {
            var merged = (PourLayer[])target.Clone();
            merged[0] = new PourLayer(color, target[0].height + amount);
            board[to] = merged;
        }
        else
        {
            var grown = new PourLayer[target.Length + 1];
            grown[0] = new PourLayer(color, Total(target) + amount);
            Array.Copy(target, 0, grown, 1, target.Length);
            board[to] = grown;
        }
    }

    internal static bool IsSolvedBoard(PourLayer[][] board)
    {
        foreach (var b in board)
            if (!IsEmptyOrFull(b.Length, Total(b))) return false;
        return true;
    }

    /// <summary>
    /// A text key of the board with the bottles sorted, so that boards that differ only in
    /// the order of their bottles share one key.
    /// </summary>
    internal static string CanonicalKey(PourLayer[][] board, string[] scratch, StringBuilder text)
    {
        for (int i = 0; i < board.Length; i++) scratch[i] = BottleKey(board[i], text);
        Array.Sort(scratch, StringComparer.Ordinal);
        text.Clear();
        foreach (var s in scratch) text.Append(s).Append('|');
        return text.ToString();
    }

    static string BottleKey(PourLayer[] b, StringBuilder text)
    {
        text.Clear();
        foreach (var layer in b) text.Append((char)(layer.colorId + 'A')).Append((char)(layer.height + '0'));
        return text.ToString();
    }
}
