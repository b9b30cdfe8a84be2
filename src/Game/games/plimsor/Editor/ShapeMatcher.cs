/*
 * Keeps one preview piece standing beside the editor grid and runs its drag from Update: a press
 * on it starts the drag, each held frame moves it, and the release places it or sends it home.
 * Drag notes the hovered cell in the static curEditorCube, and Release reads that cell to choose
 * between TryMatch, Match and Homing. Match hands the piece to PresetCube.presetCubes and empties
 * exhibition, and only then can CreateExhibition put out the next one, since it returns early
 * while a piece is there.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;
using Engine.UI;
using GameKit;

namespace Plimsor;

/// <summary>
/// The exhibition piece beside the grid: dragged onto free cells (full size over a cell, small in
/// the air), turned with Space, and on release placed where its shape fits, as a preset piece.
/// </summary>
public sealed class ShapeMatcher : Behaviour
{
    public static readonly Vector3 smallSize = new(0.75f, 0.75f, 0.75f);
    public static EditorCube? curEditorCube;
    public static bool isDraging;

    public PresetCube? exhibition;
    public Vector3 exhibitionHole = new(5.2f, 7.5f, 0f);
    public PrefabName no = PrefabName.Cube03;
    public int curXAngle;

    /// <summary>
    /// Layer masks looked up on first use; zero means not looked up yet.
    /// </summary>
    static int pieceMask, cellMask;

    protected override void Start() => CreateExhibition();

    public void CreateExhibition()
    {
        if (exhibition != null) return;
        exhibition = CubeSupplier.PutCube(no);
        exhibition.Transform.SetParent(Transform, false);
        exhibition.Transform.Position = exhibitionHole;
        exhibition.Transform.LocalRotation = Quaternion.Identity;
        exhibition.Transform.LocalScale = smallSize;
        var (w, h) = PieceShapes.Size(no, 0);
        exhibition.oriShadowSize = new Vector2(w, h);
        curXAngle = 0;
    }

    protected override void Update()
    {
        // The UI blocks only the start of a drag. One already running goes on over the UI, so its
        // release is still handled.
        if (exhibition == null || UiEvents.IsPointerOverUi && !isDraging) return;
        if (Input.PointerDown && !isDraging && HitsExhibition()) isDraging = true;
        if (!isDraging) return;
        if (Input.GetKeyDown(Key.Space)) Turn();
        if (Input.PointerHeld) Drag();
        if (Input.PointerUp) Release();
    }

    bool HitsExhibition()
    {
        var camera = Camera.Main;
        if (camera == null) return false;
        if (pieceMask == 0) pieceMask = GameLayers.Mask(PlimsorTemplates.PieceLayer);
        return Physics.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit, 10000f, pieceMask, hitTriggers: true)
            && hit.GameObject == exhibition!.GameObject;
    }

    /// <summary>A quarter turn, its footprint turned with it.</summary>
    public void Turn()
    {
        var piece = exhibition!;
        // Multiplying on the right turns the piece about its own axes, on top of the turns it
        // already has.
        piece.Transform.LocalRotation = piece.Transform.LocalRotation * Packing.Turn(1);
        piece.oriRotation = piece.Transform.LocalRotation;
        // Kept in step with the rotation because Drag and Release look up offsets by this angle;
        // it wraps, so 270 + 90 gives 0.
        curXAngle = (curXAngle + 90) % 360;
        piece.oriShadowSize = new Vector2(piece.oriShadowSize.Y, piece.oriShadowSize.X);
    }

    public void Drag()
    {
        var camera = Camera.Main;
        if (camera == null || exhibition == null) return;
        if (cellMask == 0) cellMask = GameLayers.Mask(GameLayers.Default);
        var t = exhibition.Transform;
        if (Physics.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit, 10000f, cellMask)
            && hit.GameObject.GetComponent<EditorCube>() is { } cell)
        {
            t.LocalScale = Vector3.One;
            var p = cell.Transform.Position + EditorShape.AdjustPos(no, curXAngle);
            t.Position = new Vector3(p.X, p.Y, 0f);
            curEditorCube = cell;
            return;
        }
        curEditorCube = null;
        // The piece keeps its own distance from the camera, so off the grid it follows the pointer
        // without coming nearer or going farther.
        float depth = camera.WorldToScreenPoint(t.Position).Z;
        var pointer = Input.PointerPosition;
        t.Position = camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, depth));
    }

    void Release()
    {
        isDraging = false;
        var cell = curEditorCube;
        if (cell == null) { Homing(); return; }
        // Cube04 covers the hovered cell alone. It skips TryMatch, which sends a piece without
        // further seats home.
        if (no == PrefabName.Cube04)
        {
            Match(new List<EditorCube>(), exhibition!);
            CreateExhibition();
            return;
        }
        TryMatch(cell, EditorShape.GetDescription(no, curXAngle));
    }

    /// <summary>Every other cell of the shape must be a free cell of the grid; otherwise the piece goes back.</summary>
    public void TryMatch(EditorCube cell, List<(int X, int Y)> offsets)
    {
        var seats = new List<EditorCube>();
        foreach (var (dx, dy) in offsets)
        {
            // Offsets are (x, y) but seats are keyed (row, column): from seat (2, 3) the offset
            // (1, 0) leads to (2, 4).
            if (!EditorCube.seatDic.TryGetValue((cell.seat.Row + dy, cell.seat.Column + dx), out var other) || !other.IsFree)
            {
                Homing();
                return;
            }
            // Cells are only collected here and covered in Match, so a shape that fails on a later
            // cell leaves the grid as it was.
            seats.Add(other);
        }
        if (seats.Count == 0) { Homing(); return; }
        Match(seats, exhibition!);
        CreateExhibition();
    }

    public void Match(List<EditorCube> seats, PresetCube piece)
    {
        foreach (var seat in seats) Cover(piece, seat);
        // The hovered cell is covered apart from the seats, and before curEditorCube is cleared
        // below.
        if (curEditorCube != null) Cover(piece, curEditorCube);
        var p = piece.Transform.Position;
        piece.hole = new Vector3(p.X, p.Y, 0f);
        piece.oriRotation = piece.Transform.LocalRotation;
        PresetCube.presetCubes.Add(piece);
        exhibition = null;
        curEditorCube = null;
    }

    static void Cover(PresetCube piece, EditorCube cell)
    {
        // The piece remembers which cells it hides.
        piece.substitutes.Add(cell);
        cell.GameObject.SetActive(false);
    }

    /// <summary>
    /// Rotation and curXAngle are left alone, so a turned piece stays turned when it goes back.
    /// </summary>
    public void Homing()
    {
        if (exhibition == null) return;
        exhibition.Transform.LocalScale = smallSize;
        exhibition.Transform.Position = exhibitionHole;
        curEditorCube = null;
    }

    public void DestroyExhibition()
    {
        if (exhibition == null) return;
        exhibition.GameObject.SetActive(false);
        Destroy(exhibition.GameObject);
        exhibition = null;
    }
}
