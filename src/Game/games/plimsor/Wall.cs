using System.Numerics;
using Engine;

namespace Plimsor;

/// <summary>One wall block of the container.</summary>
public sealed class Wall : Behaviour
{
    public const float sideLength = ContainerGrid.SideLength;
    public static readonly List<Wall> walls = new();

    public Vector3 hole;
    /// <summary>The editor cell this wall stands for (level editor only).</summary>
    public EditorCube? linkItem;

    /// <summary>The editor's wall for a cell: in front of it, hidden until the cell is turned into it.</summary>
    public static Wall CreateWall(EditorCube cell)
    {
        var go = ObjectPoolManager.pool!.GetObjByName(PrefabName.Wall, true);
        go.Transform.SetParent(cell.Transform.Parent, false);
        go.Transform.LocalPosition = cell.position + new Vector3(0f, 0f, -1f);
        var wall = go.GetComponent<Wall>()!;
        wall.hole = go.Transform.Position;
        wall.linkItem = cell;
        go.SetActive(false);
        return wall;
    }

    protected override void Awake()
    {
        var t = Transform;
        t.LocalScale = new Vector3(sideLength, t.LocalScale.Y, t.LocalScale.Z);
    }
}
