/*
 * Builds the objects the game copies at run time and registers a builder for each under a string
 * name. The pooled names sit in Objects, indexed by PrefabName value; the shadow and the rotate
 * button lie outside that enum and have constants of their own. Register binds every name to a
 * builder, with one shared builder for the jelly pieces that takes the kind. A piece carries both
 * the tray and the preset behaviour, and which of them is enabled decides its role.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;
using Engine.UI;
using GameKit;

namespace Plimsor;

/// <summary>The object templates the pools copy, in <see cref="PrefabName"/> order, and the scene's small ones.</summary>
public static class PlimsorTemplates
{
    const string Prefix = "Plimsor/";
    public const string Shadow = Prefix + "ShadowProtype";
    public const string RotButton = Prefix + "RotButton";
    /// <summary>The layer pieces are picked on.</summary>
    public const string PieceLayer = "Pin";
    public const float ShadowThickness = 0.02f;

    /// <summary>The jelly's springs: soft enough to squash and wobble, firm enough to settle well within the judgement's wait.</summary>
    public const float Stiffness = 9f;
    /// <summary>
    /// Used as a damping ratio: below 1 the springs overshoot and swing before they come to rest.
    /// </summary>
    public const float Damping = 0.55f;
    public const float Friction = 0.5f;

    public static readonly string[] Objects = BuildNames();

    /// <summary>
    /// The length covers PrefabName values 0 to 15, so a new kind needs a longer array. Each name
    /// is the prefix plus the enum member's own name, as in "Plimsor/Cube01" for 0, so renaming a
    /// member renames its template.
    /// </summary>
    static string[] BuildNames()
    {
        var names = new string[16];
        for (int i = 0; i < names.Length; i++) names[i] = Prefix + (PrefabName)i;
        return names;
    }

    public static void Register()
    {
        // Relies on the piece kinds holding the lowest enum values, from 0 without gaps.
        for (int k = 0; k < PieceShapes.Count; k++)
        {
            // A fresh copy for each pass: the lambda runs later, and capturing k itself would give
            // every builder the loop's final value.
            var kind = (PrefabName)k;
            Templates.Register(Objects[k], () => BuildPiece(kind));
        }
        Templates.Register(Objects[(int)PrefabName.Wall], BuildWall);
        Templates.Register(Objects[(int)PrefabName.JudgeLine], BuildJudgeLine);
        Templates.Register(Objects[(int)PrefabName.EditorCube], BuildEditorCell);
        Templates.Register(Objects[(int)PrefabName.ChooseCube], BuildEditorCell);
        Templates.Register(Shadow, BuildShadow);
        Templates.Register(RotButton, BuildRotButton);
    }

    /// <summary>A jelly piece: its model, one trigger box per cell (picking and the judge line), the body and both piece components.</summary>
    public static GameObject BuildPiece(PrefabName kind)
    {
        var go = new GameObject(kind.ToString()) { Layer = GameLayers.Layer(PieceLayer) };
        var mesh = PieceMesh.Build(kind);
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = PlimsorArt.Jelly;
        var cells = PieceShapes.Cells(kind, 0);
        // Moves cell coordinates into the mesh's local frame. The boxes, the soft body and the
        // gloss must all use this same offset to stay lined up.
        var offset = PieceMesh.Offset(kind);
        var bodyCells = new (int, int, int)[cells.Length];
        for (int i = 0; i < cells.Length; i++)
        {
            var box = go.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Center = offset + new Vector3(cells[i].X, cells[i].Y, 0f);
            // Cells lie 1 apart, so 0.96 leaves a gap of 0.04 between neighbouring boxes.
            box.Size = new Vector3(0.96f, 0.96f, PieceMesh.Depth);
            bodyCells[i] = (cells[i].X, cells[i].Y, 0);
        }
        var soft = go.AddComponent<SoftBody>();
        // The body stays off while the piece waits in the tray; a preset piece calls EnableBody in
        // its Start.
        soft.Enabled = false;
        soft.SetCells(bodyCells);
        soft.Offset = offset;
        soft.LockToPlane = true;
        soft.Stiffness = Stiffness;
        soft.DampingRatio = Damping;
        soft.Friction = Friction;
        soft.TargetMesh = mesh;
        // A gloss on the top cell's upper corner, riding the body's fitted pose, so the piece reads as wet jelly.
        var top = cells[0];
        // Picks the highest cell and, among equals, the leftmost. With (0,0), (0,1), (1,1), the
        // second replaces the first for its height and the third loses on X, leaving (0,1).
        foreach (var c in cells) if (c.Y > top.Y || (c.Y == top.Y && c.X < top.X)) top = c;
        var shine = new GameObject("Shine", go.Transform);
        // Negative z faces the camera, so half the depth plus 0.01 puts the gloss just in front of
        // the piece's face.
        shine.Transform.LocalPosition = offset + new Vector3(top.X - 0.2f, top.Y + 0.22f, -PieceMesh.Depth / 2f - 0.01f);
        shine.Transform.LocalScale = new Vector3(0.3f, 0.13f, 0.02f);
        shine.Transform.LocalRotation = Euler.ToQuaternion(0f, 0f, 12f);
        shine.AddComponent<MeshFilter>().SharedMesh = Primitives.GetMesh(PrimitiveType.Sphere);
        shine.AddComponent<MeshRenderer>().SharedMaterial = PlimsorArt.Shine;
        var renderer = go.GetComponent<MeshRenderer>()!;
        // PresetCube derives from Cube, so a look-up for Cube can match either component.
        // PresetCube switches off the tray component only when its look-up returns something other
        // than itself, so the order of these two additions matters.
        go.AddComponent<Cube>().body = renderer;
        var preset = go.AddComponent<PresetCube>();
        preset.body = renderer;
        // Enabling this component marks the piece as preset and sets its judge value to 0, so it
        // must be off on a tray piece.
        preset.Enabled = false;
        return go;
    }

    static GameObject BuildWall()
    {
        var go = new GameObject("Wall");
        go.AddComponent<MeshFilter>().SharedMesh = PlimsorArt.WallMesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = PlimsorArt.Wall;
        // The slab's rounded edges face the camera; its thin axis runs into the screen.
        go.Transform.LocalScale = new Vector3(1f, 1f, 1f);
        // One unit wide against a block pitch of 1.025, which leaves 0.025 between neighbouring
        // blocks' boxes.
        go.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1.5f);
        go.AddComponent<Wall>();
        return go;
    }

    static GameObject BuildJudgeLine()
    {
        var go = new GameObject("JudgeLine") { Layer = GameLayers.Layer(JudgeLine.LayerName) };
        var trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // The thickness is shared with ContainerGrid.JudgeLineY, which centres the line. For 4
        // rows the centre is 4 + 0.3 + 0.06 = 4.36 above the floor top, so the lower edge clears
        // the packed pieces by 0.3.
        trigger.Size = new Vector3(1f, ContainerGrid.LineThickness, 1.2f);
        var bar = new GameObject("Bar", go.Transform);
        // As thick as the trigger, so the visible bar matches the height at which a touch counts.
        bar.Transform.LocalScale = new Vector3(1f, ContainerGrid.LineThickness, 0.08f);
        // In front of the pieces, so the line shows across a piece that rests on it.
        bar.Transform.LocalPosition = new Vector3(0f, 0f, -0.55f);
        bar.AddComponent<MeshFilter>().SharedMesh = Primitives.GetMesh(PrimitiveType.Cube);
        var renderer = bar.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = PlimsorArt.Line;
        go.AddComponent<JudgeLine>().bar = renderer;
        return go;
    }

    static GameObject BuildShadow()
    {
        var go = new GameObject("Shadow");
        go.AddComponent<MeshFilter>().SharedMesh = Primitives.GetMesh(PrimitiveType.Cube);
        go.AddComponent<MeshRenderer>().SharedMaterial = PlimsorArt.Shadow;
        return go;
    }

    /// <summary>
    /// Serves both EditorCube and ChooseCube, so copies of either start from an object named
    /// "EditorCube".
    /// </summary>
    static GameObject BuildEditorCell()
    {
        var go = new GameObject("EditorCube");
        go.AddComponent<MeshFilter>().SharedMesh = Primitives.GetMesh(PrimitiveType.Cube);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = PlimsorArt.Cell;
        go.Transform.LocalScale = new Vector3(0.96f, 0.96f, 0.2f);
        // The size is in local units, so the scale above shrinks the box to 0.96 by 0.96 by 0.2 in
        // the world.
        go.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
        go.AddComponent<EditorCube>();
        return go;
    }

    static GameObject BuildRotButton()
    {
        var go = GameObject.Create<RectTransform>("RotButton");
        // The cast holds because the object was created with a RectTransform as its transform.
        var rt = (RectTransform)go.Transform;
        rt.SizeDelta = new Vector2(104f, 104f);
        GameHud.PictureButton(rt, "plimsor/rotate");
        return go;
    }
}
