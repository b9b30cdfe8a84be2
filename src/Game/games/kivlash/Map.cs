using System.Numerics;
using Engine;

namespace Kivlash;

/// <summary>
/// The board: builds the grid of cells from a level, keeps them, shows the line pieces the line
/// editor asks for and resets cells. The rules of the board live in <see cref="rules"/>.
/// </summary>
public sealed class Map : Behaviour, ILineBoardView
{
    public static Map? instance;

    /// <summary>The cell size.</summary>
    public const int SizeX = 1, SizeZ = 1;

    public MapItem?[,] items = new MapItem?[0, 0];

    /// <summary>The board as data and the line editor; the pointer input and the hint play through it.</summary>
    public readonly LinkRules rules = new();

    const float Third = 1f / 3f;
    static readonly Quaternion AlongRows = Euler.ToQuaternion(-90f, 90f, 0f);
    static readonly Quaternion AlongColumns = Euler.ToQuaternion(-90f, 0f, 0f);

    protected override void Awake()
    {
        instance = this;
        rules.View = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public int Rows => items.GetLength(0);
    public int Columns => items.GetLength(1);

    /// <summary>Builds the board of a level; a level that does not validate leaves an empty board and a log line.</summary>
    public void Load(GameLevel? level)
    {
        ClearMapItems();
        var problems = rules.Load(level);
        if (problems.Count > 0)
        {
            Log.Error($"Kivlash: the level cannot be played: {string.Join("; ", problems)}");
            items = new MapItem?[0, 0];
            return;
        }
        int rows = level!.items.Length, columns = level.items[0].ints.Length;
        items = new MapItem?[rows, columns];
        GroundController.instance?.InitGround(rows, columns);
        var camera = CameraController.instance;
        camera?.SetCameraSize(columns);
        camera?.SetCameraPosition(rows, columns);
        var pool = ObjectPoolManage.objectPool!;
        for (int r = 0; r < rows; r++)
        for (int c = 0; c < columns; c++)
        {
            var cell = level.items[r].ints[c];
            if (cell.objectType == (int)ObjectPrefabsName.Null) continue;
            var holder = pool.GetObjectByName(ObjectPrefabsName.MapItem);
            holder.Transform.SetParent(Transform, false);
            var item = holder.GetComponent<MapItem>()!;
            if (cell.objectType == (int)ObjectPrefabsName.LineBox) item.Init(r, c, 0, cell.lineBoxNum);
            else item.Init(r, c, 1, 0);
            items[r, c] = item;
        }
        UpdateSkin();
    }

    public MapItem? GetMapItem(int row, int column) =>
        row >= 0 && row < Rows && column >= 0 && column < Columns ? items[row, column] : null;

    MapItem? Item(CellPos cell) => GetMapItem(cell.Row, cell.Column);

    /// <summary>A half-segment in cell <paramref name="point"/> pointing toward its neighbour <paramref name="near"/>.</summary>
    public void AddBoxChild(CellPos near, CellPos point, int number)
    {
        var cellObject = Item(point)?.currentObject;
        var colors = ColorController.instance;
        if (cellObject == null || colors == null) return;
        var piece = ObjectPoolManage.objectPool!.GetObjectByName(ObjectPrefabsName.Line);
        piece.Transform.SetParent(cellObject.Transform, false);
        piece.Transform.SetAsLastSibling();
        colors.SetLineBox(piece, number);
        var direction = Toward(point, near);
        piece.Transform.LocalPosition = direction * Third;
        piece.Transform.LocalRotation = direction.X != 0f ? AlongRows : AlongColumns;

        var t = cellObject.Transform;
        if (t.ChildCount < 3) return;
        if (!Direction(t.GetChild(0).LocalPosition, out var first)) return;
        if (MathF.Abs(Vector3.Dot(first, direction)) > 0.5f) return;
        var joint = t.GetChild(1);
        if (joint.ChildCount < 2) return;
        joint.GetChild(0).GameObject.SetActive(false);
        var turn = joint.GetChild(1).GameObject;
        turn.SetActive(true);
        colors.SetLineBoxT(turn, number);
        joint.LocalRotation = Euler.ToQuaternion(-90f, 0f, TurnAngle(first, direction));
    }

    /// <summary>The joint (centre piece) of cell <paramref name="point"/>, lying like the cell's first piece.</summary>
    public void AddBoxChild(CellPos point, int number)
    {
        var cellObject = Item(point)?.currentObject;
        var colors = ColorController.instance;
        if (cellObject == null || colors == null) return;
        var joint = ObjectPoolManage.objectPool!.GetObjectByName(ObjectPrefabsName.LineCorner);
        joint.Transform.SetParent(cellObject.Transform, false);
        joint.Transform.SetAsLastSibling();
        joint.Transform.LocalPosition = Vector3.Zero;
        joint.Transform.LocalRotation = Quaternion.Identity;
        joint.Transform.LocalScale = Vector3.One;
        var straight = joint.Transform.GetChild(0);
        straight.GameObject.SetActive(true);
        joint.Transform.GetChild(1).GameObject.SetActive(false);
        var t = cellObject.Transform;
        straight.LocalRotation = t.ChildCount > 1 ? t.GetChild(0).LocalRotation : Quaternion.Identity;
        colors.SetLineBox(straight.GameObject, number);
    }

    public void InitializationBox(CellPos cell)
    {
        var item = Item(cell);
        if (item == null) return;
        if (!item.IsEndpoint) item.lineBoxNum = 0;
        ClearBoxChildren(item);
    }

    public void SetLineBoxNum(CellPos cell, int number)
    {
        var item = Item(cell);
        if (item != null) item.lineBoxNum = number;
    }

    /// <summary>A cell's line pieces back to their pools; an endpoint keeps its model.</summary>
    public static void ClearBoxChildren(MapItem item)
    {
        var obj = item.currentObject;
        var pool = ObjectPoolManage.objectPool;
        if (obj == null || pool == null) return;
        var t = obj.Transform;
        int keep = item.IsEndpoint ? 1 : 0;
        while (t.ChildCount > keep)
        {
            var child = t.GetChild(t.ChildCount - 1);
            var kind = !item.IsEndpoint && child.ChildCount == 2 ? ObjectPrefabsName.LineCorner : ObjectPrefabsName.Line;
            pool.ClearObject(kind, child.GameObject);
        }
    }

    /// <summary>No level: the cells, their lines and the floor go, so nothing of an earlier board shows.</summary>
    public void Clear()
    {
        ClearMapItems();
        items = new MapItem?[0, 0];
        rules.Load(null);
        GroundController.instance?.Clear();
    }

    /// <summary>Every cell of the last level back to the pools.</summary>
    public void ClearMapItems()
    {
        var pool = ObjectPoolManage.objectPool;
        for (int r = 0; r < Rows; r++)
        for (int c = 0; c < Columns; c++)
        {
            var item = items[r, c];
            if (item == null) continue;
            ClearBoxChildren(item);
            item.Clear();
            pool?.ClearObject(ObjectPrefabsName.MapItem, item.GameObject);
            items[r, c] = null;
        }
    }

    /// <summary>Every cell in the current skin, row by row; the skin store runs it after a choice.</summary>
    public void UpdateSkin()
    {
        for (int r = 0; r < Rows; r++)
        for (int c = 0; c < Columns; c++)
            items[r, c]?.UpdateSkin();
    }

    /// <summary>Inside a cell, +x points to row − 1 and +z to column − 1.</summary>
    static Vector3 Toward(CellPos from, CellPos to) => new(from.Row - to.Row, 0f, from.Column - to.Column);

    /// <summary>The direction of a piece from where it sits in its cell; false for anything not at a third of a cell.</summary>
    static bool Direction(Vector3 position, out Vector3 direction)
    {
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var axis in axes)
            if (Vector3.DistanceSquared(position, axis * Third) < 1e-10f)
            {
                direction = axis;
                return true;
            }
        direction = default;
        return false;
    }

    /// <summary>The joint's turn about its own axis for a line turning between two perpendicular directions.</summary>
    public static float TurnAngle(Vector3 a, Vector3 b)
    {
        bool plusX = a.X > 0.5f || b.X > 0.5f;
        bool plusZ = a.Z > 0.5f || b.Z > 0.5f;
        return (plusX, plusZ) switch
        {
            (true, true) => -90f,
            (true, false) => 0f,
            (false, true) => -180f,
            _ => -270f,
        };
    }
}
