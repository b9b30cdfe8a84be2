namespace Kivlash;

/// <summary>One cell of a level: its kind (<see cref="ObjectPrefabsName"/>) and an endpoint's number.</summary>
public sealed class CellData
{
    public int objectType = (int)ObjectPrefabsName.Box;
    public int lineBoxNum;

    public CellData() { }

    public CellData(ObjectPrefabsName type, int number)
    {
        objectType = (int)type;
        lineBoxNum = number;
    }
}
