using System.Numerics;
using Advise;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;
using Engine.UI;
using GameKit;
using Record;
using RecordData = Record.MetaData;

namespace Plimsor;

/// <summary>
/// A tray piece: picked with the pointer, dragged (full size above the container's centre line,
/// with a drop shadow, tray size below it), dropped as a jelly body or sent home to its seat. Its
/// judge and undo fields live in <see cref="piece"/>, the object the rules read.
/// </summary>
public class Cube : Follower, IRecordable, ITriggerHandler
{
    // ---- shared by every piece ------------------------------------------------------------------

    public static Initialization? init;
    public static readonly List<Cube> cubes = new();
    public static Map? map;
    public static Transform? curCube;
    public static float yOffest = PlimsorLayout.DropHeight;
    public static bool isBig;
    public static Vector3 shadowSize;
    public static GameObject? shadow;
    public const string shadowProtype = PlimsorTemplates.Shadow;
    public static Vector3 smallSize = Vector3.One;
    public static int cubeCount;
    public static bool recorded;
    /// <summary>The next soft-body phase: it only grows, so no two bodies ever share one.</summary>
    public static int curPhase = 1;

    // ---- this piece -----------------------------------------------------------------------------

    public readonly PieceRecord piece = new();
    public SoftBody? softBody;
    public Seat? seat;
    public GameObject? button;
    public MeshRenderer? body;
    public List<string> attrNames = new();
    int touching;

    public PrefabName prefabName { get => piece.prefabName; set => piece.prefabName = value; }
    public Vector3 hole { get => piece.hole; set => piece.hole = value; }
    public Quaternion oriRotation { get => piece.oriRotation; set => piece.oriRotation = value; }
    public bool isTouch { get => piece.isTouch; set => piece.isTouch = value; }
    public bool isDroped { get => piece.isDroped; set => piece.isDroped = value; }
    public bool isOut { get => piece.isOut; set => piece.isOut = value; }
    public bool canRotate { get => piece.canRotate; set => piece.canRotate = value; }
    public Vector2 oriShadowSize { get => piece.oriShadowSize; set => piece.oriShadowSize = value; }
    public int value { get => piece.value; set => piece.value = value; }

    /// <summary>Forgets what a scene of an earlier boot left in the shared state.</summary>
    public static void ResetShared()
    {
        init = null;
        map = null;
        cubes.Clear();
        PresetCube.presetCubes.Clear();
        curCube = null;
        isBig = false;
        shadow = null;
        smallSize = Vector3.One;
        cubeCount = 0;
        recorded = false;
        yOffest = PlimsorLayout.DropHeight;
    }

    public Color Colour
    {
        get => body != null ? body.Material.Color : Color.White;
        set { if (body != null) body.Material.Color = value; }
    }

    protected override void OnEnable()
    {
        init = LevelController() ?? init;
        if (!isDroped) Transform.LocalScale = smallSize;
    }

    /// <summary>The level controller on the main camera, when it has one (the editor has none).</summary>
    protected static Initialization? LevelController() => Camera.Main?.GameObject.GetComponent<Initialization>();

    protected override void Start()
    {
        softBody = GetComponent<SoftBody>();
        if (canRotate && init != null && !isDroped) button = CreateRotButton();
        attrNames = piece.SelectAttrs(PieceRecord.TrayNames);
        if (isDroped)
        {
            // A dropped piece brought back by undo: a fresh body at its recorded pose.
            Transform.LocalScale = Vector3.One;
            EnableBody();
        }
        SelectAdvice(typeof(CubePosAdvice));
    }

    protected override void OnDestroy()
    {
        if (button != null) Destroy(button);
        if (curCube == Transform) curCube = null;
    }

    protected void EnableBody()
    {
        if (softBody == null) return;
        softBody.Phase = curPhase++;
        softBody.Enabled = true;
    }

    // ---- pointer ---------------------------------------------------------------------------------

    protected override void Update()
    {
        if (CommonUI.pauseGameUI >= 1) return;
        bool down = Input.PointerDown, held = Input.PointerHeld, up = Input.PointerUp;
        if (!down && !held && !up) return;
        if (curCube == null)
        {
            // Only a press on this undropped piece can pick it.
            if (!down || isDroped || UiEvents.IsPointerOverUi || !HitsSelf()) return;
            curCube = Transform;
            PlimsorSounds.Play(PlimsorSounds.Pick);
        }
        if (init == null || curCube == null) return;
        if (held) { Drag(); CheckSize(); }
        if (up)
        {
            if (isBig)
            {
                if (!recorded)
                {
                    init.plimsorRecorder?.TakeARecord();
                    recorded = true;
                }
                Drop();
            }
            else Homing();
        }
    }

    static int PieceMask => pieceMask != 0 ? pieceMask : pieceMask = GameLayers.Mask(PlimsorTemplates.PieceLayer);
    static int pieceMask;

    bool HitsSelf()
    {
        var camera = Camera.Main;
        if (camera == null) return false;
        return Physics.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out var hit, 10000f,
            PieceMask, hitTriggers: true) && hit.GameObject == GameObject;
    }

    static Vector3 PointerAtPieceDepth(Transform held)
    {
        var camera = Camera.Main!;
        float depth = camera.WorldToScreenPoint(held.Position).Z;
        var p = Input.PointerPosition;
        return camera.ScreenToWorldPoint(new Vector3(p.X, p.Y, depth));
    }

    public static void Drag()
    {
        if (curCube == null || Camera.Main == null || map == null) return;
        var p = PointerAtPieceDepth(curCube);
        if (isBig)
        {
            float lineY = map.judgeLine != null ? map.judgeLine.Transform.Position.Y : map.center.Y;
            curCube.Position = new Vector3(p.X, lineY + yOffest, map.center.Z);
        }
        else curCube.Position = p;
    }

    /// <summary>Full size at once above the centre line; back toward tray size a tenth of the gap per step below it.</summary>
    public static void CheckSize()
    {
        if (curCube == null || Camera.Main == null || map == null) return;
        float py = PointerAtPieceDepth(curCube).Y, y = curCube.Position.Y, c = map.center.Y;
        if (isBig && (y <= c || py <= c))
        {
            isBig = false;
            ClearShadow();
        }
        else if (!isBig && y > c)
        {
            isBig = true;
            ClearShadow();
        }
        var scale = curCube.LocalScale;
        if (!isBig && Vector3.DistanceSquared(scale, smallSize) >= 1e-10f) curCube.LocalScale = scale + (smallSize - scale) * 0.1f;
        else if (isBig && scale != Vector3.One) curCube.LocalScale = Vector3.One;
    }

    /// <summary>The held piece is let go full size: it becomes a jelly body in the drop plane.</summary>
    public static void Drop()
    {
        ClearShadow();
        if (curCube == null) return;
        var held = curCube;
        curCube = null;
        var cube = held.GameObject.GetComponent<Cube>();
        var p = held.Position;
        held.Position = new Vector3(p.X, p.Y, map?.center.Z ?? p.Z);
        held.LocalScale = Vector3.One;
        if (cube == null) return;
        cube.isDroped = true;
        cube.EnableBody();
        if (cube.button != null && cube.button.GetComponent<Button>() is { } b) b.Interactable = false;
        PlimsorSounds.Play(PlimsorSounds.Drop);
    }

    public static void Homing()
    {
        if (curCube == null) return;
        var held = curCube;
        curCube = null;
        var cube = held.GameObject.GetComponent<Cube>();
        if (cube != null) held.Position = cube.hole;
        if (Vector3.DistanceSquared(held.LocalScale, smallSize) >= 1e-10f) held.LocalScale = smallSize;
        ClearShadow();
    }

    public static void ClearShadow()
    {
        if (shadow == null) return;
        shadow.SetActive(false);
        Destroy(shadow);
        shadow = null;
    }

    /// <summary>A translucent column from the held piece's centre down to the floor, just behind it.</summary>
    static void Shadowing()
    {
        if (shadow != null || !isBig || curCube == null) return;
        var held = curCube;
        var cube = held.GameObject.GetComponent<Cube>();
        if (cube == null) return;
        if (held.LocalScale != Vector3.One) held.LocalScale = Vector3.One;
        shadow = Templates.Instantiate(shadowProtype);
        shadowSize = new Vector3(cube.oriShadowSize.X, held.Position.Y - Map.bottom.Y, PlimsorTemplates.ShadowThickness);
        shadow.Transform.SetParent(held, true);
        shadow.Transform.Rotation = Quaternion.Identity;
        shadow.Transform.LocalScale = shadowSize;
        // The piece's mesh is centred on its footprint, so the column stands under the footprint's centre at every turn.
        shadow.Transform.Position = held.Position + new Vector3(0f, -0.5f * shadowSize.Y, 0.5f * held.LocalScale.Z + 0.05f);
    }

    // ---- rotate button ---------------------------------------------------------------------------

    public GameObject? CreateRotButton()
    {
        var canvas = init?.canvas;
        var camera = Camera.Main;
        if (canvas == null || camera == null) return null;
        var go = Templates.Instantiate(PlimsorTemplates.RotButton, canvas);
        var screen = camera.WorldToScreenPoint(Transform.Position);
        ((RectTransform)go.Transform).Position = new Vector3(screen.X, screen.Y - PlimsorLayout.RotButtonDrop * Screen.Height, 0f);
        go.GetComponent<Button>()!.OnClick.AddListener(Rotate);
        return go;
    }

    /// <summary>A quarter turn in the drop plane, with the shadow's footprint turned too; nothing once dropped.</summary>
    public void Rotate()
    {
        if (isDroped) return;
        Transform.LocalRotation = Transform.LocalRotation * Packing.Turn(1);
        oriShadowSize = new Vector2(oriShadowSize.Y, oriShadowSize.X);
        PlimsorSounds.Play(PlimsorSounds.Turn);
    }

    // ---- the judge line --------------------------------------------------------------------------

    public void OnTriggerEnter(Collider other)
    {
        // One collider per cell: the piece touches while any of its cells does.
        if (other.GameObject.Layer != GameLayers.Layer(JudgeLine.LayerName)) return;
        if (touching++ > 0) return;
        cubeCount = JudgeRules.Enter(piece, cubeCount);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Layer != GameLayers.Layer(JudgeLine.LayerName)) return;
        if (touching > 0 && --touching > 0) return;
        JudgeRules.Exit(piece);
    }

    protected override void LateUpdate()
    {
        if (curCube != null) Shadowing();
        else if (isDroped) JudgeOut();
        if (cubeCount == 0 && !Map.isOver && init != null)
        {
            Map.isOver = true;
            init.StartJudgement();
        }
        recorded = false;
    }

    /// <summary>Below the container's floor the piece has fallen out: the level fails, once per piece.</summary>
    public void JudgeOut()
    {
        if (Transform.Position.Y >= Map.bottom.Y) return;
        Enabled = false;
        if (init == null) return;
        isOut = true;
        Map.isOver = true;
        init.FallOut();
    }

    // ---- undo ------------------------------------------------------------------------------------

    public List<string> AttrNames => attrNames.Count > 0 ? attrNames : piece.AttrNames;

    public List<string> SelectAttrs(IEnumerable<string> names) => piece.SelectAttrs(names);

    public Dictionary<string, object?> GetAttrs(IEnumerable<string> names)
    {
        piece.position = Transform.Position;
        piece.rotation = Transform.LocalRotation;
        piece.isHeld = curCube == Transform;
        return piece.GetAttrs(names);
    }

    public void AddAttr(string name, object? value, Dictionary<string, object?> attrs) => piece.AddAttr(name, value, attrs);

    public virtual void Recover(RecordData metaData)
    {
        piece.Recover(metaData);
        piece.isPreset = this is PresetCube;
        // The line's touch is found afresh: the new colliders report it on the next step if they overlap.
        piece.isTouch = false;
        touching = 0;
        Transform.Position = piece.position;
        Transform.LocalRotation = piece.rotation;
        if (!isDroped) Transform.LocalScale = smallSize;
    }
}
