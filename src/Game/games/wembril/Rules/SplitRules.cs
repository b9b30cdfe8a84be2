namespace Wembril;

/// <summary>
/// The jelly-split board and its tap rule, shared by the scene, the solver and the tests. A tap
/// on a jelly clears it and every jelly beside it (left, right, below, above) and grows a jelly
/// in every empty cell beside it; walls never change, they only flash.
/// </summary>
public sealed class SplitRules
{
    public const int Size = 15;

    /// <summary>Neighbour offsets in the rule's order: left, right, below, above.</summary>
    public static readonly (int dx, int dy)[] Steps = [(-1, 0), (1, 0), (0, -1), (0, 1)];

    readonly ObjectPrefabsName[,] cells = new ObjectPrefabsName[Size, Size];

    public SplitRules() => Clear();

    public ObjectPrefabsName this[int x, int y] => cells[x, y];

    public ObjectPrefabsName Cell(int x, int y) => cells[x, y];

    public int JellyCount { get; private set; }

    public static bool OnBoard(int x, int y) => (uint)x < Size && (uint)y < Size;

    public static bool IsWall(ObjectPrefabsName kind) => kind is ObjectPrefabsName.Box or ObjectPrefabsName.BoxSpecial;

    public void Clear()
    {
        for (int x = 0; x < Size; x++)
        for (int y = 0; y < Size; y++) cells[x, y] = ObjectPrefabsName.Box;
        JellyCount = 0;
    }

    /// <summary>The level's cells; a validated level is 15 × 15.</summary>
    public void Load(GameLevel level)
    {
        Clear();
        for (int x = 0; x < Size && x < level.items.Length; x++)
        for (int y = 0; y < Size && y < level.items[x].ints.Length; y++)
            Set(x, y, level.Cell(x, y));
    }

    public void Set(int x, int y, ObjectPrefabsName kind)
    {
        if (cells[x, y] == ObjectPrefabsName.Jelly) JellyCount--;
        cells[x, y] = kind;
        if (kind == ObjectPrefabsName.Jelly) JellyCount++;
    }

    public bool IsMet(int condition, int passNum) => PassTarget.IsMet(condition, passNum, JellyCount);

    /// <summary>
    /// Taps [x, y]: nothing unless it holds a jelly. A neighbour off the board (never in a level,
    /// whose edge is walled) is left alone.
    /// </summary>
    public void Press(int x, int y, TapResult result)
    {
        result.Reset(x, y);
        if (!OnBoard(x, y) || cells[x, y] != ObjectPrefabsName.Jelly) return;
        result.Changed = true;
        for (int i = 0; i < Steps.Length; i++)
        {
            int nx = x + Steps[i].dx, ny = y + Steps[i].dy;
            if (!OnBoard(nx, ny)) continue;
            switch (cells[nx, ny])
            {
                case ObjectPrefabsName.Jelly:
                    Set(nx, ny, ObjectPrefabsName.Null);
                    result.Cleared[result.ClearedCount++] = (Side)i;
                    break;
                case ObjectPrefabsName.Null:
                    Set(nx, ny, ObjectPrefabsName.Jelly);
                    result.Grown[result.GrownCount++] = (Side)i;
                    break;
                default:
                    result.Flashed[result.FlashedCount++] = (Side)i;
                    break;
            }
        }
        Set(x, y, ObjectPrefabsName.Null);
    }
}
