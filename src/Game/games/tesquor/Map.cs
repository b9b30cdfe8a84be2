using System.Numerics;
using Engine;

namespace Tesquor;

/// <summary>
/// The board: builds the 20 × 20 cells and the eight pieces from a level, lays the tray, frames the
/// camera, frees a lifted piece's cells, runs the win test and re-skins everything. The cells'
/// states live in <see cref="rules"/>.
/// </summary>
public sealed class Map : Behaviour
{
    public static Map? instance;

    public const int MaxSize = FitRules.MaxSize;
    public const float SizeX = FitRules.SizeX, SizeZ = FitRules.SizeZ;
    public const float BlockZoomMultiple = FitRules.BlockZoomMultiple;

    public MapItem?[,] items = new MapItem?[MaxSize, MaxSize];
    /// <summary>The rows, and the columns, holding a cell that is not a box, ascending.</summary>
    public readonly List<int> CameraLocationX = new(), CameraLocationZ = new();
    /// <summary>The eight piece roots; entry i holds the cells of piece i + 1.</summary>
    public GameObject[] JigsawPuzzle = [];
    /// <summary>Each root's tray place.</summary>
    public Vector3[] JigsawPuzzleInitialPoint = new Vector3[FitRules.Pieces];

    /// <summary>The board as data: states, pieces, placing and the win.</summary>
    public readonly FitRules rules = new();

    bool built;
    readonly int[,] grid = new int[MaxSize, MaxSize];

    protected override void Awake()
    {
        if (!Alive(instance)) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void Load(GameLevel level)
    {
        Clear();
        for (int r = 0; r < MaxSize; r++)
        for (int c = 0; c < MaxSize; c++)
            grid[r, c] = level.items[r].ints[c].objectType;
        rules.Load(grid);
        var pool = ObjectPoolManage.objectPool!;
        built = true;
        for (int r = 0; r < level.items.Length; r++)
        {
            var row = level.items[r].ints;
            for (int c = 0; c < row.Length; c++)
            {
                int type = row[c].objectType;
                if (type == (int)ObjectPrefabsName.Null) continue;
                var cell = pool.GetObjectByName(ObjectPrefabsName.MapItem);
                cell.Transform.SetParent(Transform, false);
                var item = cell.GetComponent<MapItem>()!;
                items[r, c] = item;
                item.Init(r, c, type);
                if (type >= 1 && type <= FitRules.Pieces) SetBlock(type, r, c);
            }
        }
        rules.PlayableRows(CameraLocationX);
        rules.PlayableColumns(CameraLocationZ);
        var anchor = CameraController.instance?.SetCameraLocation(CameraLocationX, CameraLocationZ) ?? CameraFit.Anchor(CameraLocationX, CameraLocationZ);
        SetJigsawPuzzle(anchor);
        UpdateSkin();
    }

    /// <summary>Every board cell and every piece cell back to its pool, and the roots back to scale 1.</summary>
    public void Clear()
    {
        if (!built) return;
        built = false;
        var pool = ObjectPoolManage.objectPool;
        for (int r = 0; r < MaxSize; r++)
        for (int c = 0; c < MaxSize; c++)
        {
            var item = items[r, c];
            if (item == null) continue;
            item.Clear();
            pool?.ClearObject(ObjectPrefabsName.MapItem, item.GameObject);
            items[r, c] = null;
        }
        for (int i = 0; i < JigsawPuzzle.Length; i++)
        {
            var root = JigsawPuzzle[i].Transform;
            while (root.ChildCount > 0)
                pool?.ClearObject((ObjectPrefabsName)(i + 1), root.GetChild(root.ChildCount - 1).GameObject);
            root.LocalScale = Vector3.One;
        }
        for (int r = 0; r < MaxSize; r++)
        for (int c = 0; c < MaxSize; c++)
            rules.State[r, c] = FitRules.Box;
    }

    /// <summary>A cell of piece k under its root, placed from the root's first cell.</summary>
    void SetBlock(int k, int row, int column)
    {
        var cell = ObjectPoolManage.objectPool!.GetObjectByName((ObjectPrefabsName)k);
        var block = cell.GetComponent<BlockController>()!;
        block.row = row;
        block.column = column;
        block.curObjectName = k;
        var root = JigsawPuzzle[k - 1].Transform;
        cell.Transform.SetParent(root, false);
        cell.Transform.LocalScale = Vector3.One;
        cell.Transform.Rotation = Quaternion.Identity;
        var first = root.GetChild(0).GameObject.GetComponent<BlockController>()!;
        cell.Transform.LocalPosition = FitRules.CellOffset(new PieceCell(first.row, first.column), new PieceCell(row, column));
    }

    /// <summary>H, W and O of root i from its cells; 0, 0, 0 without cells.</summary>
    public Extent ChangeBlockMaxAndMin(int i) => FitRules.ExtentOf(rules.PieceCells[i]);

    /// <summary>The tray: every root at its place at height 2, shrunk to tray scale.</summary>
    public void SetJigsawPuzzle(Vector2 anchor)
    {
        Span<Extent> extents = stackalloc Extent[FitRules.Pieces];
        for (int i = 0; i < FitRules.Pieces; i++) extents[i] = ChangeBlockMaxAndMin(i);
        var places = TrayLayout.Positions(anchor, extents);
        for (int i = 0; i < JigsawPuzzle.Length && i < places.Length; i++)
        {
            var root = JigsawPuzzle[i].Transform;
            root.LocalPosition = places[i];
            JigsawPuzzleInitialPoint[i] = places[i];
            if (root.LocalScale == Vector3.One) root.LocalScale = new Vector3(BlockZoomMultiple);
        }
    }

    /// <summary>A lifted piece's board cells become empty.</summary>
    public void ClearOneMapItem(int objectPrefabsName) => rules.ClearOneMapItem(objectPrefabsName);

    /// <summary>The win test after every release: no board cell is empty.</summary>
    public void PassLevel()
    {
        if (built && rules.IsFull()) LevelController.instance?.LevelComplete();
    }

    /// <summary>Every piece cell, last root first, then every box, in the current skin.</summary>
    public void UpdateSkin()
    {
        for (int i = JigsawPuzzle.Length - 1; i >= 0; i--)
        {
            var root = JigsawPuzzle[i].Transform;
            for (int j = root.ChildCount - 1; j >= 0; j--)
                root.GetChild(j).GameObject.GetComponent<BlockController>()?.ChangeSkin();
        }
        for (int r = 0; r < MaxSize; r++)
        for (int c = 0; c < MaxSize; c++)
        {
            var item = items[r, c];
            if (item != null && item.curObjectName == ObjectPrefabsName.Box)
                item.currentObject?.GetComponent<BoxController>()?.ChangeSkin();
        }
    }
}
