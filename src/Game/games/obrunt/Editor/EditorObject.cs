/*
 * Ties an editor item's kind, value and cell to one pooled scene object, for both the item in hand
 * and those on the grid. The constructor stores data only; Init must follow, taking the object
 * from the pool and dressing it, which also sets the footprint. EditorMap then positions the item,
 * through UpdatePosition or by setting pos itself when loading a level, and ends its use with
 * Clear.
 */
using System.Numerics;
using Engine;

namespace Obrunt;

/// <summary>A floor tile of the editor grid: the cell the pointer is over.</summary>
public sealed class EditorCube : Behaviour
{
    public (int x, int y) position;
}

/// <summary>One item of the editor: placed on the grid, or held under the pointer.</summary>
public sealed class EditorObject
{
    public PrefabName type;
    public int value;
    /// <summary>
    /// The footprint's lowest x and y; the item covers the cells from here up to pos + size,
    /// exclusive.
    /// </summary>
    public (int x, int y) pos;
    public (int w, int h) size = (1, 1);
    public GameObject? obj;

    public EditorObject(PrefabName type, int value)
    {
        this.type = type;
        this.value = value;
    }

    /// <summary>Takes the item's object from the pool and dresses it for its value.</summary>
    public void Init(Transform grid)
    {
        var pool = ObjectPoolManager.pool!;
        obj = pool.GetObjByName(type);
        obj.Transform.SetParent(grid, false);
        obj.Transform.LocalScale = Vector3.One;
        obj.Transform.LocalRotation = Quaternion.Identity;
        obj.SetActive(true);
        Dress();
    }

    void Dress()
    {
        var go = obj!;
        // The footprint depends on the value, so it is taken again at each dressing, before
        // anything positions the item by it.
        size = Grid.Footprint(type, value);
        switch (type)
        {
            case PrefabName.Pusher:
            {
                var pusher = go.GetComponent<Pusher>()!;
                ObruntArt.Tint(pusher.button.GameObject, ObruntArt.ButtonColors[0]);
                pusher.button.LocalScale = new Vector3(0.6f, 0.3f, 0.6f);
                pusher.Dress(value, ObruntArt.ButtonColors[0]);
                break;
            }
            case PrefabName.BoxFactory:
            {
                var factory = go.GetComponent<BoxFactory>()!;
                ObruntArt.Tint(factory.button.GameObject, ObruntArt.ButtonColors[0]);
                factory.ShowPresses(Grid.FactoryPresses(value), value);
                break;
            }
            case PrefabName.Box:
                go.GetComponent<Box>()!.ChangeSkin(0, ObruntArt.BoxColors[0]);
                break;
            case PrefabName.BoxTarget:
            {
                var target = go.GetComponent<BoxTarget>()!;
                target.Init(value);
                target.ChangeSkin(0);
                break;
            }
            case PrefabName.Conveyor:
                // Quarter turns about Y: direction 3 gives 270 degrees.
                go.Transform.LocalRotation = Euler.ToQuaternion(0f, (int)Grid.ConveyorDirection(value) * 90f, 0f);
                go.GetComponent<Conveyor>()!.Init(Grid.ConveyorLength(value));
                break;
        }
    }

    /// <summary>The object back to its pool (a pusher's arms too).</summary>
    public void Clear()
    {
        if (obj == null) return;
        if (type == PrefabName.Pusher) obj.GetComponent<Pusher>()!.Undress();
        if (type == PrefabName.BoxFactory) obj.GetComponent<BoxFactory>()!.ShowPresses(0, 0);
        ObjectPoolManager.pool?.ClearObject(type, obj);
        obj = null;
    }

    public void UpdateValue(int newValue)
    {
        if (newValue == value) return;
        value = newValue;
        // Dressing can change the footprint but moves nothing, so EditorMap.SetObj calls
        // UpdatePosition afterwards.
        if (obj != null) Dress();
    }

    /// <summary>Follows the hovered tile; hidden without one or where the footprint runs off the grid.</summary>
    public void UpdatePosition(EditorCube? cube, EditorMap map)
    {
        if (obj == null) return;
        if (cube == null)
        {
            obj.SetActive(false);
            return;
        }
        pos = cube.position;
        // Tile cells start at 0, so only the far edges need testing. On a 5-wide grid, width 2
        // fits at x = 3 (5 <= 5) but not at x = 4 (6 > 5).
        bool fits = pos.x + size.w <= map.size.x && pos.y + size.h <= map.size.y;
        obj.SetActive(fits);
        if (fits) obj.Transform.LocalPosition = map.GetPosition(pos, size);
    }

    /// <summary>
    /// AddData places only while this is true, which keeps Place from indexing mapValues outside
    /// the grid.
    /// </summary>
    public bool Shown => obj is { ActiveSelf: true };
}
