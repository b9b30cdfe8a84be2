namespace Obrunt;

/// <summary>
/// A box-press level: a board of size.x columns by size.y rows, its items in order and the move
/// limit (0 or less: none). Shipped as JSON under assets/levels/obrunt/.
/// </summary>
public sealed class LevelData
{
    public Cell size = new();
    public GameObjectData[] datas = [];
    public int step;

    /// <summary>The forced press order of a lead-in level, as indexes into the board's items; empty elsewhere.</summary>
    public int[] pressIdx = [];

    public sealed class Cell
    {
        public int x;
        public int y;

        public Cell() { }

        public Cell(int x, int y)
        {
            this.x = x;
            this.y = y;
        }
    }
}

/// <summary>One level entry: its kind, its packed value and the top-left cell of its footprint.</summary>
public sealed class GameObjectData
{
    public PrefabName type;
    public int value;
    public LevelData.Cell position = new();
}
