using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;
using Engine.UI;
using GameKit;

namespace Tesquor;

/// <summary>
/// The pointer on the board: a press picks the piece under it (freeing its board cells) and lifts
/// it, the drag carries it at its grab point, and the release snaps it onto the empty cells under
/// it when every cell lies over one, or sends it back to its tray place. A tap on empty space shows
/// or hides the shell's side buttons. Nothing is taken while a shell popup is open.
/// </summary>
public sealed class DisplayController : Behaviour
{
    public static DisplayController? instance;

    public ObjectPrefabsName currentBlockName = ObjectPrefabsName.Null;
    /// <summary>The held piece's root, or none.</summary>
    public GameObject? JigsawPuzzle;
    /// <summary>The held root's local position at the press, before it was lifted.</summary>
    public Vector3 JigsawPuzzlePos;
    /// <summary>The lifted root's screen point at the press; the drag keeps its depth.</summary>
    public Vector3 screenSpace;
    public Vector3 offset;
    public bool isEnableButton;

    const float RayLength = 10000f;
    /// <summary>The pointer went down on the board (not on a widget, not under a popup): only its release counts.</summary>
    bool pressed;
    static int blockMask = -1;

    static int BlockMask => blockMask >= 0 ? blockMask : blockMask = GameLayers.Mask("Block");

    protected override void Awake()
    {
        if (!Alive(instance)) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (CommonUI.pauseGameUI > 0) return;
        PressBlock();
        MouseDrag();
        var buttons = GameDatas.commonUI?.gameButtons;
        if (buttons == null || !buttons.GameObject.ActiveInHierarchy) return;
        if (isEnableButton)
        {
            buttons.EnableLeftButton();
            buttons.EnableRightButton();
        }
        else
        {
            buttons.DisableLeftButton();
            buttons.DisableRightButton();
        }
    }

    public void PressBlock()
    {
        var map = Map.instance;
        var camera = Camera.Main;
        if (map == null || camera == null) return;
        if (Input.PointerDown)
        {
            // A press on a button or panel belongs to it; so does its release.
            pressed = !UiEvents.IsPointerOverUi;
            if (pressed) Pick(map, camera);
        }
        if (!Input.PointerUp) return;
        if (!pressed) return;
        pressed = false;
        if (currentBlockName == ObjectPrefabsName.Null) isEnableButton = !isEnableButton;
        else if (JigsawPuzzle != null) Release(map, (int)currentBlockName);
        Drop();
        map.PassLevel();
    }

    void Pick(Map map, Camera camera)
    {
        var ray = camera.ScreenPointToRay(Input.PointerPosition);
        var block = Physics.Raycast(ray, out var hit, RayLength, BlockMask) ? hit.Transform.GameObject.GetComponent<BlockController>() : null;
        if (block == null || block.curObjectName < 1 || block.curObjectName > map.JigsawPuzzle.Length)
        {
            Drop();
            return;
        }
        isEnableButton = false;
        int k = block.curObjectName;
        currentBlockName = (ObjectPrefabsName)k;
        map.ClearOneMapItem(k);
        JigsawPuzzle = map.JigsawPuzzle[k - 1];
        var root = JigsawPuzzle.Transform;
        if (root.LocalScale != Vector3.One) root.LocalScale = Vector3.One;
        JigsawPuzzlePos = root.LocalPosition;
        var lifted = new Vector3(JigsawPuzzlePos.X, TrayLayout.Height, JigsawPuzzlePos.Z);
        root.LocalPosition = lifted;
        screenSpace = camera.WorldToScreenPoint(lifted);
        offset = JigsawPuzzlePos - PointerAtLift(camera);
        MouseDrag();
    }

    /// <summary>Snaps onto the board when every cell lies over an empty cell (as of their last rays), else back to the tray.</summary>
    static void Release(Map map, int k)
    {
        var root = map.JigsawPuzzle[k - 1].Transform;
        bool aligned = root.ChildCount > 0;
        for (int i = 0; i < root.ChildCount && aligned; i++)
            aligned = root.GetChild(i).GameObject.GetComponent<BlockController>()?.isAlignment == true;
        if (aligned)
        {
            for (int i = 0; i < root.ChildCount; i++) root.GetChild(i).GameObject.GetComponent<BlockController>()?.BlockMapItem();
            root.LocalPosition = root.GetChild(0).GameObject.GetComponent<BlockController>()!.GetMapItemPos();
            return;
        }
        root.LocalPosition = map.JigsawPuzzleInitialPoint[k - 1];
        if (root.LocalScale == Vector3.One) root.LocalScale = new Vector3(Map.BlockZoomMultiple);
    }

    /// <summary>
    /// The pointer's point on the plane the lifted piece moves in. Under the tilted camera a point
    /// at the lifted root's screen depth lies off that plane and the piece would lag behind the
    /// pointer; on the plane it stays under the finger.
    /// </summary>
    static Vector3 PointerAtLift(Camera camera)
    {
        var ray = camera.ScreenPointToRay(Input.PointerPosition);
        if (MathF.Abs(ray.Direction.Y) < 1e-5f) return ray.Origin;
        float t = (TrayLayout.Height - ray.Origin.Y) / ray.Direction.Y;
        return ray.Origin + ray.Direction * t;
    }

    /// <summary>Nothing held any more.</summary>
    public void Drop()
    {
        currentBlockName = ObjectPrefabsName.Null;
        JigsawPuzzle = null;
    }

    public void MouseDrag()
    {
        var camera = Camera.Main;
        if (JigsawPuzzle == null || camera == null || !Input.PointerHeld) return;
        var w = PointerAtLift(camera);
        var root = JigsawPuzzle.Transform;
        root.LocalPosition = new Vector3(w.X + offset.X, root.LocalPosition.Y, w.Z + offset.Z);
    }
}
