using System.Numerics;
using Engine;

namespace Kivlash;

/// <summary>Lays the floor tiles under the board and the frame around it, and sets the frame's corner pieces.</summary>
public sealed class GroundController : Behaviour
{
    public static GroundController? instance;

    public GameObject?[,] GroundCells = new GameObject?[0, 0];
    /// <summary>The largest board side.</summary>
    public const int MAX_SIZE = 12;
    /// <summary>The floor root: a 12 × 12 plane just below the largest board, holding every tile.</summary>
    public GameObject GroundCell = null!;
    /// <summary>The frame's corner pieces, at opposite corners.</summary>
    public GameObject GroundDown = null!, GroundTop = null!;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Tiles for a board of rows × columns cells and the ring around it; a board of the same size keeps its tiles.</summary>
    public void InitGround(int rows, int columns)
    {
        int tilesX = rows + 2, tilesZ = columns + 2;
        GroundDown.SetActive(true);
        GroundTop.SetActive(true);
        if (GroundCells.Length > 0 && GroundCells.GetLength(0) == tilesX && GroundCells.GetLength(1) == tilesZ) return;
        ClearGround();
        var root = GroundCell.Transform;
        root.LocalScale = new Vector3(MAX_SIZE, MAX_SIZE, 1f);
        root.LocalPosition = new Vector3(-MAX_SIZE / 2f, -0.0001f, -MAX_SIZE / 2f);
        var pool = ObjectPoolManage.objectPool!;
        // Tiles hang under the scaled floor root but are a cell wide in the world.
        var tileScale = new Vector3(1f / MAX_SIZE, 1f / MAX_SIZE, 1f);
        GroundCells = new GameObject?[tilesX, tilesZ];
        for (int i = 0; i < tilesX; i++)
        for (int j = 0; j < tilesZ; j++)
        {
            bool ring = i == 0 || i == rows + 1 || j == 0 || j == columns + 1;
            var tile = pool.GetObjectByName(ring ? ObjectPrefabsName.StaticCell : ObjectPrefabsName.Ground);
            tile.Transform.SetParent(root, false);
            tile.Transform.LocalRotation = Quaternion.Identity;
            tile.Transform.LocalScale = tileScale;
            tile.Transform.Position = new Vector3(0.5f - i, 0f, 0.5f - j);
            GroundCells[i, j] = tile;
        }
        GroundDown.Transform.LocalPosition = new Vector3(-rows - 1, 0f, -columns - 1);
        GroundTop.Transform.LocalPosition = new Vector3(1f, 0f, 1f);
    }

    /// <summary>No board: every tile back to the pool.</summary>
    public void Clear()
    {
        ClearGround();
        GroundDown.SetActive(false);
        GroundTop.SetActive(false);
    }

    void ClearGround()
    {
        var pool = ObjectPoolManage.objectPool;
        int tilesX = GroundCells.GetLength(0), tilesZ = GroundCells.GetLength(1);
        for (int i = 0; i < tilesX; i++)
        for (int j = 0; j < tilesZ; j++)
        {
            var tile = GroundCells[i, j];
            if (tile == null) continue;
            bool ring = i == 0 || i == tilesX - 1 || j == 0 || j == tilesZ - 1;
            pool?.ClearObject(ring ? ObjectPrefabsName.StaticCell : ObjectPrefabsName.Ground, tile);
        }
        GroundCells = new GameObject?[0, 0];
    }
}
