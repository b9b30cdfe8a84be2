using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;
using Engine.UI;
using GameKit;

namespace Obrunt;

/// <summary>
/// The editor's grid: floor tiles the pointer hovers, the placed items (every cell of a
/// footprint holds its item) and the held item that follows the pointer. A primary press
/// places the held item, removing whatever it covers; a secondary press drops the held item,
/// or without one removes the item under the pointer.
/// </summary>
public sealed class EditorMap : Behaviour
{
    public const float DISTANT = 1.05f;
    public const string TileLayer = "Obstacle";

    public static EditorMap? editorMap;

    public readonly List<GameObject> editorCubes = new();
    public (int x, int y) size;
    public Vector2 origin;
    public EditorCube? curEditorCube;
    public readonly List<EditorObject> objs = new();
    public EditorObject? curObj;
    public EditorObject?[,] mapValues = new EditorObject?[0, 0];

    /// <summary>Called with no kind selected when a secondary press drops the held item.</summary>
    public Action? dropped;

    int tileMask;

    protected override void Awake()
    {
        editorMap = this;
        tileMask = GameLayers.Mask(TileLayer);
    }

    protected override void OnDestroy()
    {
        if (editorMap == this) editorMap = null;
    }

    /// <summary>A new empty grid of W × H tiles; the held item stays in hand.</summary>
    public void CreateMap(int w, int h)
    {
        size = (w, h);
        mapValues = new EditorObject?[w, h];
        foreach (var placed in objs) placed.Clear();
        objs.Clear();
        var pool = ObjectPoolManager.pool!;
        foreach (var tile in editorCubes) pool.ClearObject(PrefabName.Cube, tile);
        editorCubes.Clear();
        curEditorCube = null;
        origin = new Vector2(-(w / 2) * DISTANT + (w % 2 == 0 ? DISTANT / 2f : 0f), h / 2 * DISTANT - (h % 2 == 0 ? DISTANT / 2f : 0f));
        float scale = 5f / Math.Max(w, h);
        Transform.LocalScale = new Vector3(scale, scale, scale);
        for (int x = 0; x < w; x++)
        for (int y = 0; y < h; y++)
        {
            var tile = pool.GetObjByName(PrefabName.Cube);
            tile.GetComponent<EditorCube>()!.position = (x, y);
            tile.Transform.SetParent(Transform, false);
            tile.Transform.LocalPosition = new Vector3(origin.X + DISTANT * x, -0.1f, origin.Y - DISTANT * y);
            tile.Transform.LocalScale = Vector3.One;
            tile.Transform.LocalRotation = Quaternion.Identity;
            tile.SetActive(true);
            editorCubes.Add(tile);
        }
        curObj?.UpdatePosition(null, this);
    }

    public Vector3 GetPosition((int x, int y) pos, (int w, int h) footprint) =>
        new(origin.X + DISTANT * pos.x + DISTANT / 2f * (footprint.w - 1), 0f, origin.Y - DISTANT * pos.y - DISTANT / 2f * (footprint.h - 1));

    /// <summary>Holds an item of this kind and value (a held one of the same kind takes the value).</summary>
    public void SetObj(PrefabName type, int value)
    {
        if (curObj != null && curObj.type == type) curObj.UpdateValue(value);
        else
        {
            curObj?.Clear();
            curObj = new EditorObject(type, value);
            curObj.Init(Transform);
        }
        curObj.UpdatePosition(curEditorCube, this);
    }

    /// <summary>Puts the held item down nothing (no kind selected).</summary>
    public void DropHeld()
    {
        curObj?.Clear();
        curObj = null;
    }

    /// <summary>A copy of the held item placed where it shows; what it covers is removed whole.</summary>
    public void AddData()
    {
        if (curObj is not { Shown: true } held) return;
        var placed = new EditorObject(held.type, held.value);
        placed.Init(Transform);
        placed.UpdatePosition(curEditorCube, this);
        Place(placed);
    }

    void Place(EditorObject placed)
    {
        for (int x = placed.pos.x; x < placed.pos.x + placed.size.w; x++)
        for (int y = placed.pos.y; y < placed.pos.y + placed.size.h; y++)
        {
            if (mapValues[x, y] is { } old) RemoveData(old);
            mapValues[x, y] = placed;
        }
        objs.Add(placed);
    }

    public void RemoveData(EditorObject placed)
    {
        for (int x = placed.pos.x; x < placed.pos.x + placed.size.w; x++)
        for (int y = placed.pos.y; y < placed.pos.y + placed.size.h; y++)
            if (x < size.x && y < size.y && mapValues[x, y] == placed) mapValues[x, y] = null;
        objs.Remove(placed);
        placed.Clear();
    }

    /// <summary>The layout as a level: its size, the placed items in the order they were placed, and the limit.</summary>
    public LevelData ToLevel(int step) => new()
    {
        size = new LevelData.Cell(size.x, size.y),
        step = step,
        datas = objs.Select(o => new GameObjectData { type = o.type, value = o.value, position = new LevelData.Cell(o.pos.x, o.pos.y) }).ToArray(),
    };

    /// <summary>A fresh grid holding a level's items; the level has passed the checks, so its footprints fit and stay apart.</summary>
    public void FromLevel(LevelData level)
    {
        CreateMap(level.size.x, level.size.y);
        foreach (var e in level.datas)
        {
            var placed = new EditorObject(e.type, e.value);
            placed.Init(Transform);
            placed.pos = (e.position.x, e.position.y);
            placed.obj!.Transform.LocalPosition = GetPosition(placed.pos, placed.size);
            Place(placed);
        }
        curObj?.UpdatePosition(curEditorCube, this);
    }

    protected override void Update()
    {
        EditorCube? hovered = null;
        if (!UiEvents.IsPointerOverUi && Camera.Main is { } camera
            && Physics.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit, 10000f, tileMask))
            hovered = hit.Transform.GameObject.GetComponentInParent<EditorCube>();
        if (hovered != curEditorCube)
        {
            curEditorCube = hovered;
            curObj?.UpdatePosition(curEditorCube, this);
        }
        if (Input.SecondaryDown)
        {
            if (curObj != null)
            {
                DropHeld();
                dropped?.Invoke();
            }
            else if (curEditorCube is { } cube && mapValues[cube.position.x, cube.position.y] is { } under)
                RemoveData(under);
        }
        if (Input.PointerDown) AddData();
    }
}
