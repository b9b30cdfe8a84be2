using System.Numerics;
using Engine;

namespace Wembril;

/// <summary>A pooled slot of the board: where it sits, what it holds, and the grow-in of a freshly loaded jelly.</summary>
public sealed class MapItem : Behaviour
{
    public (int x, int y) position;
    public ObjectPrefabsName curObjectName = ObjectPrefabsName.Null;
    public GameObject? currentObject;
    public bool SetScaleAnimation;

    /// <summary>Takes an object of the kind from the pools and places it at full size.</summary>
    public GameObject Init(int x, int y, ObjectPrefabsName kind)
    {
        position = (x, y);
        curObjectName = kind;
        currentObject = ObjectPoolManage.objectPool!.GetObjectByName(kind);
        Create();
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        SetScaleAnimation = false;
        return currentObject;
    }

    /// <summary>A jelly that grows in from nothing.</summary>
    public void ScaleAnimation(int x, int y)
    {
        Init(x, y, ObjectPrefabsName.Jelly);
        Transform.LocalScale = Vector3.Zero;
        SetScaleAnimation = true;
    }

    public void Create()
    {
        if (Map.map is { } map) Transform.LocalPosition = map.ItemPosition(position.x, position.y, 0f);
        if (currentObject == null) return;
        var t = currentObject.Transform;
        t.SetParent(Transform, false);
        t.LocalPosition = Vector3.Zero;
        t.LocalScale = Vector3.One;
        t.Rotation = Quaternion.Identity;
    }

    public void Clear()
    {
        if (currentObject != null) ObjectPoolManage.objectPool?.ClearObject(curObjectName, currentObject);
        curObjectName = ObjectPrefabsName.Null;
        currentObject = null;
        SetScaleAnimation = false;
    }

    protected override void Update()
    {
        if (!SetScaleAnimation) return;
        var s = Transform.LocalScale;
        if (s.X < 1f && s.Y < 1f && s.Z < 1f)
        {
            float step = 5f * Time.DeltaTime;
            s += new Vector3(step, step, step);
        }
        if (s.X >= 1f || s.Y >= 1f || s.Z >= 1f)
        {
            s = Vector3.One;
            SetScaleAnimation = false;
        }
        Transform.LocalScale = s;
    }
}
