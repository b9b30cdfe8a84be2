/*
 * Holds the grid being edited and turns pointer input into walls. The panel calls CreateMap, which
 * discards the old cells and preset pieces and regrows the grid through EditorCube. Update then
 * casts a ray from the pointer, lights the cell it hits and swaps cells with their walls. A cell
 * and its wall trade places by which one is active, so the active walls are the edited container.
 * CreateDatas reads those walls, the judge line, the preset pieces and the tray into a LevelData.
 * Much of this state is static, so Awake and OnDestroy reset it.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;
using Engine.UI;
using GameKit;

namespace Plimsor;

/// <summary>
/// The edited container: the grid of cells grown from the bottom centre, the hover light under
/// the pointer, cells turned into walls with the primary button and back with the secondary one.
/// </summary>
public sealed class EditorMap : Behaviour
{
    public static EditorMap? editorMap;
    public static readonly Vector3 centrePos = new(0f, -5f, 1f);
    public static readonly Vector3 Bottom = new(0f, -5f, 1f);
    public static Map? map;
    public static readonly int[] arranges = { 0, 1 };

    public EditorUI? editorUI;
    public ShapeMatcher? shapeMatcher;
    public (int Columns, int Rows) size;
    public EditorCube? lastEditorCube;

    /// <summary>
    /// Worked out on the first ray in Hit; 0 means not yet done.
    /// </summary>
    static int cellMask;

    protected override void Awake()
    {
        editorMap = this;
        // Static lists outlive a scene, so cells and pieces from an earlier run are dropped before
        // this one adds its own.
        Cube.ResetShared();
        EditorCube.editorCubes.Clear();
        EditorCube.seatDic.Clear();
        EditorCube.isChecked = false;
        map = null;
        shapeMatcher = GetComponent<ShapeMatcher>();
    }

    protected override void OnDestroy()
    {
        // A newer instance may have put itself here in its Awake; that reference is left alone.
        if (editorMap == this) editorMap = null;
        map = null;
        Cube.ResetShared();
        EditorCube.editorCubes.Clear();
        EditorCube.seatDic.Clear();
    }

    public void CreateMap(int columns, int rows)
    {
        // The map is given the judge line as it is now, so the panel creates the line before it
        // calls this method.
        map = new Map(centrePos + new Vector3(0f, 0f, -1f), columns, rows, EditorUI.judgeLine);
        Cube.map = map;
        shapeMatcher?.DestroyExhibition();
        // Parked before the list is emptied, because the list is the way to reach them.
        foreach (var p in PresetCube.presetCubes) EditorCube.Park(p.GameObject, ObjectPoolManager.pool?.garbage);
        PresetCube.presetCubes.Clear();
        EditorCube.Clear();
        lastEditorCube = null;
        size = (columns, rows);
        // Growing cells read and mark this table, so it must have the new size before the first
        // cell is made.
        EditorCube.MakeSeatMap(columns, rows);
        // Centres the grid on x 0. With 7 columns, column 3 stands on the centre; with 6, column 3
        // stands half a side to the right, so columns 2 and 3 straddle it.
        var first = columns % 2 == 1 ? centrePos : centrePos + new Vector3(Wall.sideLength / 2f, 0f, 0f);
        EditorCube.oriEditorCube = EditorCube.CreateEditorCube(first, (0, columns / 2), EditorCube.Side.None, null, columns, rows, Transform);
        shapeMatcher?.CreateExhibition();
    }

    protected override void Update()
    {
        if (EditorCube.editorCubes.Count == 0) return;
        if (!EditorCube.isChecked && EditorCube.seatDic.Count == size.Columns * size.Rows) EditorCube.CheckSeat();
        if (UiEvents.IsPointerOverUi) return;
        var hit = Hit();
        Hover(hit);
        // Hover has already run, so during a drag cells still light up but none is painted.
        if (ShapeMatcher.isDraging || hit == null) return;
        if (Input.PointerHeld && hit.GetComponent<EditorCube>() is { } cell && cell.linkItem != null)
        {
            cell.linkItem.GameObject.SetActive(true);
            cell.GameObject.SetActive(false);
            // If it stayed remembered, Hover would take the cell for the lit one after the wall is
            // removed and leave it faint.
            if (lastEditorCube == cell) lastEditorCube = null;
        }
        else if (Input.SecondaryHeld && hit.GetComponent<Wall>() is { linkItem: { } linked } wall)
        {
            wall.GameObject.SetActive(false);
            linked.GameObject.SetActive(true);
            linked.material!.Color = EditorCube.Faint;
        }
    }

    static GameObject? Hit()
    {
        var camera = Camera.Main;
        if (camera == null) return null;
        if (cellMask == 0) cellMask = GameLayers.Mask(GameLayers.Default);
        return Physics.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit, 10000f, cellMask) ? hit.GameObject : null;
    }

    void Hover(GameObject? hit)
    {
        var cell = hit?.GetComponent<EditorCube>();
        // When the pointer leaves the cells the last one stays lit; the light moves only when
        // another cell is hit.
        if (cell == null || cell == lastEditorCube) return;
        if (cell.material!.Color.A < 1f) cell.material.Color = new Color(0f, 0f, 0f, 1f);
        if (lastEditorCube != null && lastEditorCube.material != null) lastEditorCube.material.Color = EditorCube.Faint;
        lastEditorCube = cell;
    }

    /// <summary>The edited container as a level of the game's format.</summary>
    public LevelData CreateDatas(int level, bool allRotation, Arrange arrange)
    {
        var data = new LevelData { levelNo = level, mapWidth = size.Columns, mapHeight = size.Rows, arrange = arrange };
        foreach (var cell in EditorCube.editorCubes)
            if (cell.linkItem is { } wall && wall.GameObject.ActiveSelf)
                data.metaDatas.Add(new MetaData { prefabName = PrefabName.Wall, hole = wall.Transform.Position });
        var line = EditorUI.judgeLine!.Transform.Position;
        data.metaDatas.Add(new MetaData { prefabName = PrefabName.JudgeLine, hole = line });
        data.mapCenter = new Vector3(0f, line.Y, 0f);
        foreach (var p in PresetCube.presetCubes)
        {
            int turns = Packing.Turns(p.Transform.LocalRotation);
            data.metaDatas.Add(new MetaData
            {
                prefabName = p.prefabName, isPresetCube = true, hole = p.hole, rotation = p.Transform.LocalRotation,
                oriShadowSize = p.oriShadowSize, target = p.hole, targetTurns = turns,
            });
        }
        // Tray seats go three to a row in list order: index 4 gets row 1, column 1. The size is
        // that of the unturned shape.
        for (int i = 0; i < Cube.cubes.Count; i++)
        {
            var c = Cube.cubes[i];
            var (w, h) = PieceShapes.Size(c.prefabName, 0);
            data.metaDatas.Add(new MetaData
            {
                prefabName = c.prefabName, canRotate = allRotation, oriShadowSize = new Vector2(w, h), seat = new Seat(i / 3, i % 3),
            });
        }
        // Counts the tray alone, not the walls, the judge line or the preset pieces.
        data.cubeCount = Cube.cubes.Count;
        return data;
    }
}
