namespace Tesquor;

/// <summary>One cell of a level: 0 a box, 1 to 8 a cell of that piece where the piece belongs.</summary>
public sealed class CellData
{
    public int objectType = (int)ObjectPrefabsName.Box;

    public CellData() { }

    public CellData(int type) => objectType = type;
}
