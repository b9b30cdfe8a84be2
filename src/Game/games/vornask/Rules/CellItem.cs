namespace Vornask;

/// <summary>
/// One board cell in the fight: what it holds, the colour that arrived from each side in the last
/// neighbour pass, and a capture waiting for the cell pass.
/// </summary>
public sealed class CellItem
{
    public Index2 Position;
    public ItemType Type;
    public ColorId ColorId;
    /// <summary>Side slot d holds the colour that arrived from the neighbour on side d.</summary>
    public readonly ColorId[] cellColorsList = new ColorId[4];
    public ColorId occupationColor;
    public bool shouldBeOccupied;

    public CellItem(Index2 position) => Position = position;

    public void InitEmptyItem()
    {
        Type = ItemType.None;
        ResetCellFillParts(ColorId.None);
    }

    public void InitWallItem()
    {
        Type = ItemType.Wall;
        ResetCellFillParts(ColorId.None);
    }

    public void ResetCellFillParts(ColorId colorId)
    {
        for (int i = 0; i < cellColorsList.Length; i++) cellColorsList[i] = colorId;
    }

    public void SetColorIdForDirection(Direction direction, ColorId colorId) => cellColorsList[(int)direction] = colorId;

    public ColorId GetColorIdForDirection(Direction direction) => cellColorsList[(int)direction];
}
