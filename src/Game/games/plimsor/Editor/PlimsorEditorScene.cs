/*
 * Builds the editor scene in code and wires its parts together. Build sets up the camera and
 * light, then the piece pool, then the map and tray, and last the panel. EditorMap and EditorUI
 * get references to each other, and the buttons call EditorUI directly, while the tray drop-down
 * goes through Mode. Little happens here beyond construction: the first grid and the tray pieces
 * are made later, in the Start methods of EditorUI and EditorTray. The small Make methods at the
 * end build the panel's controls in one style.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;
using Engine.UI;
using GameKit;

namespace Plimsor;

/// <summary>
/// The level editor: the grid of cells and the exhibition piece in front of a camera that sees
/// the widest grid, a tray of pieces, and a panel with the grid's and the lines' settings, the
/// tray's kind and layout, and the buttons that make a new grid and save the level.
/// </summary>
public static class PlimsorEditorScene
{
    public const string Name = "PlimsorEditor";
    static readonly Color Ink = Color.FromHex("#2b1d3f");
    /// <summary>
    /// The cells stand at z 1, which is 31 in front of the camera and well within the far plane of
    /// 200 set below.
    /// </summary>
    static readonly Vector3 CameraPosition = new(0f, -1f, -30f);

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        using var scope = Construction.Begin();
        var cameraGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraGo.Transform.Position = CameraPosition;
        var camera = cameraGo.AddComponent<Camera>();
        camera.FieldOfView = PlimsorLayout.ResetFieldOfView;
        camera.BackgroundColor = PlimsorArt.Backdrop;
        camera.FarClipPlane = 200f;

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(40f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 0.8f;
        SceneLighting.AmbientColor = new Color(0.55f, 0.55f, 0.62f);

        // The tray and the panel take their pieces and lines from this pool in their Start
        // methods, so the scene cannot work without it.
        var pools = new GameObject("ObjectPoolManager");
        var parked = new GameObject("Pool", pools.Transform);
        parked.SetActive(false);
        var pool = pools.AddComponent<ObjectPoolManager>();
        pool.poolTransform = parked.Transform;
        pool.objPrefabs = PlimsorTemplates.Objects;
        // EditorCube.Park moves discarded cells, walls and preset pieces under this holder when a
        // new grid replaces them.
        var garbage = new GameObject("Garbage", pools.Transform);
        garbage.SetActive(false);
        pool.garbage = garbage.Transform;

        var mapGo = new GameObject("EditorMap");
        // Added before EditorMap, whose Awake looks for a ShapeMatcher on the same object.
        var matcher = mapGo.AddComponent<ShapeMatcher>();
        var map = mapGo.AddComponent<EditorMap>();
        map.shapeMatcher = matcher;
        var tray = new GameObject("Tray");
        tray.AddComponent<EditorTray>();

        var root = GameHud.Canvas(0f);
        var title = GameHud.Caption(root, "plimsor/caption", 40f, new Vector2(640f, 110f), 50f, PlimsorArt.Outline, insetX: 24f, insetY: 10f);
        title.Content = Localization.Pick("Level Editor", "关卡编辑器");

        var panel = GameHud.Picture(GameHud.Bottom("Panel", root, 0f, 0f, 1080f, 520f), "ui/panel_dark", ImageType.Sliced);
        // The panel takes its own presses, so a press on it never paints a wall.
        panel.RaycastTarget = true;
        var p = panel.RectTransform;
        var ui = panel.GameObject.AddComponent<EditorUI>();
        // Without this link EditorUI would still make its lines but no grid, and saving would only
        // ask for a grid.
        ui.editorMap = map;
        map.editorUI = ui;

        // EditorUI.Say writes here: prompts, save results and the reasons a level was refused.
        ui.status = GameHud.Label(GameHud.Bottom("Status", p, 0f, 420f, 1000f, 80f), "", 34f, Color.White, PlimsorArt.Outline);
        ui.status.MinFontSize = 22f;

        var sizeRow = GameHud.Bottom("SizeRow", p, 0f, 300f, 1040f, 100f);
        MakeLabel(sizeRow, "ColumnsLabel", -445f, 130f, Localization.Pick("Width", "宽"));
        var columns = MakeField(sizeRow, "Columns", -320f, 110f);
        MakeLabel(sizeRow, "RowsLabel", -185f, 130f, Localization.Pick("Height", "高"));
        var rows = MakeField(sizeRow, "Rows", -60f, 110f);
        // The order matters: EditorUI takes index 0 as the columns and index 1 as the rows.
        ui.sizeInputs = new[] { columns, rows };
        // Typing a size changes nothing on screen; this button applies it, and it discards the
        // walls painted so far.
        MakeButton(sizeRow, "Create", 300f, 0f, 380f, 90f, Localization.Pick("New grid", "新建网格")).OnClick.AddListener(ui.CreateMap);

        var lineRow = GameHud.Bottom("LineRow", p, 0f, 175f, 1040f, 100f);
        MakeLabel(lineRow, "JudgeLabel", -440f, 150f, Localization.Pick("Line", "判定线"));
        ui.judgeLineHeightInput = MakeField(lineRow, "JudgeLine", -310f, 110f);
        MakeLabel(lineRow, "DropLabel", -170f, 150f, Localization.Pick("Drop", "下落线"));
        ui.dropLineHeightInput = MakeField(lineRow, "DropLine", -40f, 110f);
        MakeLabel(lineRow, "LevelLabel", 110f, 150f, Localization.Pick("Level", "关卡"));
        ui.levelText = MakeField(lineRow, "Level", 240f, 110f);
        // Four digits are enough for EditorLevelFiles.MaxLevel, 9999, so this replaces the limit
        // of 5 given by MakeField.
        ui.levelText.CharacterLimit = 4;
        MakeButton(lineRow, "Save", 420f, 0f, 180f, 90f, Localization.Pick("Save", "保存")).OnClick.AddListener(ui.CreateData);

        var trayRow = GameHud.Bottom("TrayRow", p, 0f, 50f, 1040f, 100f);
        var kinds = new List<string>();
        // One entry per kind in index order, because Mode casts the chosen index straight to a
        // PrefabName.
        for (int k = 0; k < PieceShapes.Count; k++) kinds.Add(Localization.Pick($"Piece {k + 1}", $"果冻 {k + 1}"));
        // Has to stay last: its index equals PieceShapes.Count, which Mode.Choose takes as random.
        kinds.Add(Localization.Pick("Random", "随机"));
        var mode = trayRow.GameObject.AddComponent<Mode>();
        // Mode attaches its listener in Start, so the drop-down has to be assigned here, before
        // that runs.
        mode.mode = MakeDropdown(trayRow, "Mode", -340f, 340f, kinds);
        // The order is fixed by EditorUI.CreateData, which reads index 1 as the row of four.
        ui.arrangeMode = MakeDropdown(trayRow, "Arrange", 40f, 340f, new[] { Localization.Pick("Rows of 3", "三个一行"), Localization.Pick("Row of 4", "四个一行") });
        // Read once, on saving, and applied to all the tray pieces; the preset pieces do not use
        // it.
        ui.allRotation = MakeToggle(trayRow, "AllRotation", 370f, Localization.Pick("Turn", "可旋转"));
    }

    static Button MakeButton(Transform parent, string name, float x, float y, float w, float h, string label) =>
        GameHud.TextButton(parent, name, x, y, w, h, label, PlimsorArt.Outline);

    static void MakeLabel(Transform parent, string name, float x, float w, string content) =>
        GameHud.RowLabel(parent, name, x, w, content, PlimsorArt.Outline, 20f);

    static InputField MakeField(Transform parent, string name, float x, float w) =>
        GameHud.NumberField(parent, name, x, w, Ink, 5);

    /// <summary>
    /// Builds a drop-down with its caption stretched over the background picture. The x is the
    /// middle of the control: at -340 and 340 wide it runs from -510 to -170, inside a row 1040
    /// wide.
    /// </summary>
    static Dropdown MakeDropdown(Transform parent, string name, float x, float w, IEnumerable<string> options)
    {
        var rt = GameHud.Centered(name, parent, x, 0f, w, 90f);
        var bg = GameHud.Picture(rt, "ui/input_field", ImageType.Sliced);
        bg.RaycastTarget = true;
        var dropdown = rt.GameObject.AddComponent<Dropdown>();
        var caption = GameHud.Stretch("Label", rt, 20f, 4f).GameObject.AddComponent<Text>();
        caption.FontSize = 34f;
        caption.Color = Ink;
        caption.Bold = true;
        caption.Alignment = TextAnchor.MiddleCenter;
        caption.MinFontSize = 20f;
        dropdown.CaptionText = caption;
        dropdown.TargetGraphic = bg;
        dropdown.AddOptions(options);
        // Called after the caption and the options are set, so the first option shows before
        // anyone makes a choice.
        dropdown.RefreshShownValue();
        return dropdown;
    }

    static Toggle MakeToggle(Transform parent, string name, float x, string caption)
    {
        var rt = GameHud.Centered(name, parent, x, 0f, 260f, 90f);
        // A clear image covers the full 260 by 90, so a press beside the small box can still reach
        // the toggle.
        var hit = rt.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var toggle = rt.GameObject.AddComponent<Toggle>();
        var box = GameHud.Picture(GameHud.Centered("Box", rt, -90f, 0f, 72f, 72f), "ui/toggle_box");
        var check = GameHud.Picture(GameHud.Centered("Check", box.RectTransform, 2f, 4f, 64f, 64f), "ui/toggle_check");
        var text = GameHud.Label(GameHud.Centered("Caption", rt, 40f, 0f, 170f, 72f), caption, 34f, Color.White, PlimsorArt.Outline);
        text.MinFontSize = 20f;
        toggle.TargetGraphic = box;
        // The check picture is what the toggle shows when on and hides when off; the box behind it
        // stays visible.
        toggle.Graphic = check;
        // Set once the check is attached, so the control starts unticked and a level saved
        // untouched has tray pieces that do not turn.
        toggle.IsOn = false;
        return toggle;
    }
}
