namespace Mossfen;

/// <summary>One grid slot as the view sees it: the cell's content and the jelly standing in it, if any.</summary>
public sealed class CellItem
{
    public ColorId colorID;
    public CellBehaviour? cellBehaviour;

    public ColorId ColorID => colorID;
    public CellBehaviour? Cell => cellBehaviour;

    public void InitEmptyItem()
    {
        colorID = ColorId.None;
        cellBehaviour = null;
    }

    public void InitStaticItem()
    {
        colorID = ColorId.Static;
        cellBehaviour = null;
    }

    public void InitColoredItem(CellBehaviour cell)
    {
        cellBehaviour = cell;
        colorID = cell.colorId;
    }
}
