using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Kivlash;

/// <summary>A pooled cell holder: where the cell sits, what it is, which number it carries and the object it shows.</summary>
public sealed class MapItem : Behaviour
{
    public int row, column;
    /// <summary>The cell's kind: 0 endpoint, 1 free, 7 after clearing.</summary>
    public int curObjectName = (int)ObjectPrefabsName.Null;
    /// <summary>An endpoint's own number, or the number of the line through a free cell; 0 none.</summary>
    public int lineBoxNum;
    public GameObject? currentObject;

    public const string ModelName = "Model";

    public CellPos Cell => new(row, column);
    public bool IsEndpoint => curObjectName == (int)ObjectPrefabsName.LineBox;

    public void Init(int row, int column, int kind, int number)
    {
        this.row = row;
        this.column = column;
        Transform.LocalPosition = new Vector3(-row - 0.5f, 0f, -column - 0.5f);
        curObjectName = kind;
        var obj = ObjectPoolManage.objectPool!.GetObjectByName((ObjectPrefabsName)kind);
        currentObject = obj;
        lineBoxNum = number;
        obj.Transform.SetParent(Transform, false);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalScale = Vector3.One;
        obj.Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        BoxSetting();
    }

    /// <summary>A free cell starts without a line; an endpoint's model shows its number in every skin.</summary>
    public void BoxSetting()
    {
        if (!IsEndpoint)
        {
            lineBoxNum = 0;
            return;
        }
        if (lineBoxNum == 0 || currentObject == null) return;
        var colors = ColorController.instance;
        var model = currentObject.Transform.GetChild(0);
        for (int i = 0; i < model.ChildCount; i++)
        {
            var skin = model.GetChild(i);
            var renderer = skin.GameObject.GetComponent<MeshRenderer>();
            if (renderer != null) colors?.SetLineCenterColor(renderer, i, lineBoxNum);
            skin.GameObject.GetComponent<EndpointNumber>()?.Show(lineBoxNum, colors?.ColorLists.Length > i ? colors.ColorLists[i].ColorList[lineBoxNum - 1] : Color.White);
        }
    }

    /// <summary>Re-dresses the cell in the current skin, keeping its line.</summary>
    public void UpdateSkin()
    {
        var obj = currentObject;
        var colors = ColorController.instance;
        if (obj == null || colors == null) return;
        var t = obj.Transform;
        if (IsEndpoint)
        {
            obj.GetComponent<LineBoxController>()?.ChangeSkin();
            if (t.ChildCount < 2) return;
            for (int i = 0; i < t.ChildCount; i++)
            {
                var child = t.GetChild(i);
                if (child.GameObject.Name != ModelName) colors.SetLineBox(child.GameObject, lineBoxNum);
            }
            return;
        }
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.ChildCount == 2)
            {
                colors.SetLineBox(child.GetChild(0).GameObject, lineBoxNum);
                colors.SetLineBoxT(child.GetChild(1).GameObject, lineBoxNum);
            }
            else colors.SetLineBox(child.GameObject, lineBoxNum);
        }
    }

    /// <summary>The cell's object back to the pool of its kind.</summary>
    public void Clear()
    {
        if (currentObject != null && curObjectName != (int)ObjectPrefabsName.Null)
            ObjectPoolManage.objectPool?.ClearObject((ObjectPrefabsName)curObjectName, currentObject);
        currentObject = null;
        curObjectName = (int)ObjectPrefabsName.Null;
        lineBoxNum = 0;
    }
}
