/*
 * Builds and repaints the visible parts of one cell. Map.Load calls Init to store what the cell
 * holds, and Create then takes the parts from the pools, once the rules have trimmed the rect that
 * gives the cell its place. Clear returns those parts, working out their kinds from itemType, so
 * the type must not change between Create and Clear.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Frenzal;

/// <summary>One occupied cell: a box (with a corner or stop marker) or a cannon, built from the pools.</summary>
public sealed class MapItem : Behaviour
{
    /// <summary>
    /// Indexed by type minus TopCannon, so the order is top, down, left, right.
    /// </summary>
    public static readonly float[] cannonAngles = [180f, 0f, 90f, 270f];
    /// <summary>
    /// Indexed by type minus LeftTop: RightTop is 5 − 3 = 2, which gives 0 degrees.
    /// </summary>
    public static readonly float[] turnAngles = [270f, 180f, 0f, 90f];

    /// <summary>
    /// Entry 0 is the box or the cannon, and entry 1, if present, is the corner or stop marker;
    /// Clear and SetBoxColor rely on this order.
    /// </summary>
    public readonly List<GameObject> objs = new();
    public ItemType itemType;
    public ColorsType targetColor;
    public (int x, int y) position;
    public ColorsType curColor = ColorsType.White;

    public ItemType Type => itemType;
    public bool isBox => CornerTurns.IsBox(itemType);
    public Color TargetColor => Map.map!.GetColor(targetColor);

    public void Init(int x, int y, ItemType type, ColorsType color)
    {
        (itemType, targetColor, position) = (type, color, (x, y));
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
    }

    public void Create()
    {
        var map = Map.map!;
        var pool = ObjectPoolManager.pool!;
        Transform.LocalPosition = map.ItemPosition(position.x, position.y);
        if (isBox)
        {
            // Set directly, not through SetColor: the rules already start the box white, and a
            // reused item may hold an old colour.
            curColor = ColorsType.White;
            objs.Add(Place(pool.GetObjByName(PrefabName.Box), new Vector3(270f, 0f, 0f)));
            SetBoxColor();
            if (CornerTurns.IsCorner(itemType))
                objs.Add(Place(pool.GetObjByName(PrefabName.BoxTurn), new Vector3(0f, turnAngles[itemType - ItemType.LeftTop], 0f)));
            else if (itemType == ItemType.StopCube)
                objs.Add(Place(pool.GetObjByName(PrefabName.BoxBarrier), Vector3.Zero));
            return;
        }
        var cannon = Place(pool.GetObjByName(PrefabName.Cannon), new Vector3(0f, cannonAngles[itemType - ItemType.TopCannon], 0f));
        objs.Add(cannon);
        cannon.GetComponent<Cannon>()!.Init(targetColor, CornerTurns.CannonDirection(itemType), position.x, position.y);
    }

    GameObject Place(GameObject obj, Vector3 worldEuler)
    {
        obj.Transform.SetParent(Transform, false);
        obj.Transform.LocalScale = Vector3.One;
        obj.Transform.LocalPosition = Vector3.Zero;
        // Set in world space after parenting, so the angle holds whatever the parent's rotation;
        // position and scale stay local and follow the board.
        obj.Transform.Rotation = Euler.ToQuaternion(worldEuler);
        return obj;
    }

    public void Clear()
    {
        var pool = ObjectPoolManager.pool;
        if (pool != null)
            for (int i = 0; i < objs.Count; i++)
            {
                var kind = i == 0
                    ? isBox ? PrefabName.Box : PrefabName.Cannon
                    : itemType == ItemType.StopCube ? PrefabName.BoxBarrier : PrefabName.BoxTurn;
                pool.ClearObject(kind, objs[i]);
            }
        objs.Clear();
    }

    /// <summary>Repaints the box; the board's rules keep the count of boxes at their target.</summary>
    public void SetColor(ColorsType newColor)
    {
        if (newColor == curColor) return;
        // Moves the win count too: with a red target, white to red adds one and red to blue takes
        // it away.
        Map.map!.rules.SetColor(position.x, position.y, newColor);
        curColor = newColor;
        SetBoxColor();
    }

    public void SetBoxColor()
    {
        // Before Create and after Clear there is no box to tint.
        if (objs.Count == 0) return;
        var renderer = objs[0].GetComponent<MeshRenderer>();
        if (renderer != null) renderer.Material.Color = Map.map!.GetColor(curColor);
    }
}
