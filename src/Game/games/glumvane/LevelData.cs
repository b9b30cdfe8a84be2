namespace Glumvane;

/// <summary>One level of the liquid-sort game, read from its file under levels/glumvane/.</summary>
public sealed class LevelData
{
    /// <summary>Number of bottles in each row; row 0 is the top row.</summary>
    public int[] bottleNums = Array.Empty<int>();
    /// <summary>The filled bottles; bottles that no record names start empty.</summary>
    public BottleData[] bottleDatas = Array.Empty<BottleData>();
    /// <summary>Move limit; 0 means no limit.</summary>
    public int step;
}

/// <summary>One filled bottle of a level.</summary>
public struct BottleData
{
    /// <summary>x = row index, y = index of the bottle within its row.</summary>
    public Int2 position;
    /// <summary>(colour id, cumulative height) pairs, top layer first.</summary>
    public Int2[] waterDatas;
}
