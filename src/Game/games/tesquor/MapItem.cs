using System.Numerics;
using Engine;

namespace Tesquor;

/// <summary>A board cell: where it sits, its state on the board's rules, and the box model of a box cell.</summary>
public sealed class MapItem : Behaviour
{
    public int row, column;
    public GameObject? currentObject;

    /// <summary>The cell's state: box, empty (<see cref="ObjectPrefabsName.Null"/>) or the piece on it; kept in the board's rules.</summary>
    public ObjectPrefabsName curObjectName
    {
        get => Map.instance is { } map ? (ObjectPrefabsName)map.rules.State[row, column] : ObjectPrefabsName.Null;
        set
        {
            if (Map.instance is { } map) map.rules.State[row, column] = (int)value;
        }
    }

    public void Init(int row, int column, int itemType)
    {
        this.row = row;
        this.column = column;
        Transform.LocalPosition = FitRules.CellPoint(row, column);
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        curObjectName = ObjectPrefabsName.Null;
        currentObject = null;
        if (itemType != (int)ObjectPrefabsName.Box) return;
        curObjectName = ObjectPrefabsName.Box;
        var box = ObjectPoolManage.objectPool!.GetObjectByName(ObjectPrefabsName.Box);
        box.Transform.SetParent(Transform, false);
        box.Transform.LocalPosition = Vector3.Zero;
        box.Transform.LocalScale = Vector3.One;
        box.Transform.Rotation = Quaternion.Identity;
        currentObject = box;
    }

    /// <summary>The box model back to its pool; the cell becomes empty.</summary>
    public void Clear()
    {
        // Only a box cell holds a model.
        if (currentObject != null) ObjectPoolManage.objectPool?.ClearObject(ObjectPrefabsName.Box, currentObject);
        curObjectName = ObjectPrefabsName.Null;
        currentObject = null;
    }
}
