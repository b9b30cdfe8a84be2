namespace Wembril;

/// <summary>
/// A jelly-split level: a 15 × 15 board (first index x, second y), its target number of jellies
/// and an optional countdown. Shipped as JSON under assets/levels/wembril/.
/// </summary>
public sealed class GameLevel
{
    /// <summary>1: at most <see cref="PassNum"/> jellies; 2: exactly; any other: at least.</summary>
    public int PassCondition = 1;
    public int PassNum;
    public DataArray[] items = [];
    public bool isTimeLimit;
    /// <summary>Seconds, when <see cref="isTimeLimit"/> is set.</summary>
    public int TimeLimit;

    /// <summary>One line of the board: a cell per second index.</summary>
    public sealed class DataArray
    {
        public CellData[] ints = [];
    }

    /// <summary>One cell: what it holds, as an <see cref="ObjectPrefabsName"/>.</summary>
    public sealed class CellData
    {
        public int objectType = (int)ObjectPrefabsName.Box;
    }

    public ObjectPrefabsName Cell(int x, int y) => (ObjectPrefabsName)items[x].ints[y].objectType;

    /// <summary>A board of walls only.</summary>
    public static GameLevel Walled()
    {
        var level = new GameLevel { items = new DataArray[SplitRules.Size] };
        for (int x = 0; x < SplitRules.Size; x++)
        {
            var line = new DataArray { ints = new CellData[SplitRules.Size] };
            for (int y = 0; y < SplitRules.Size; y++) line.ints[y] = new CellData();
            level.items[x] = line;
        }
        return level;
    }
}
