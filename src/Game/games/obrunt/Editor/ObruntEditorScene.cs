/*
 * Builds the level editor's scene in code. Register hands over a tile template and the Build
 * method, each under its own name; Build then creates the camera and light, the object pool, the
 * editable grid and the panel in that order. The panel's widgets are stored in the fields of one
 * EditorUI, and its New board, Save and Load buttons call that component's methods. The kinds
 * table drives the panel: its order fixes both the button indexes and the settings row that each
 * later block fills.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;
using Engine.UI;
using GameKit;

namespace Obrunt;

/// <summary>
/// The developer scene for laying out box-press levels: the grid under a leaning camera, the
/// game's own item templates in a pool, and the panel of kinds, values, board size, level
/// number, move limit, save and load.
/// </summary>
public static class ObruntEditorScene
{
    public const string Name = "ObruntEditor";
    /// <summary>
    /// Takes the Cube slot in this scene's pool, so the editor's tiles carry EditorCube and a
    /// collider while other kinds keep the game's templates.
    /// </summary>
    const string TileTemplate = "ObruntEditor/Cube";
    /// <summary>
    /// Degrees. Build uses it for both the camera's offset and its rotation, and the two must agree
    /// or the camera no longer faces the look point.
    /// </summary>
    const float Pitch = 70f;

    static readonly Color Ink = Color.FromHex("#2b1d3f");
    static readonly Color Outline = Color.FromHex("#4a2410");

    public static void Register()
    {
        Templates.Register(TileTemplate, () =>
        {
            var go = new GameObject("Cube");
            go.AddComponent<MeshFilter>().SharedMesh = ObruntArt.TileMesh;
            go.AddComponent<MeshRenderer>().SharedMaterial = ObruntArt.Floor;
            go.AddComponent<EditorCube>();
            go.Layer = GameLayers.Layer(EditorMap.TileLayer);
            // Wider than the one-unit cell pitch, so neighbouring colliders overlap by 0.05 and a
            // ray cannot slip between two tiles.
            go.AddComponent<BoxCollider>().Size = new Vector3(1.05f, 0.2f, 1.05f);
            return go;
        });
        SceneManager.Register(Name, Build);
    }

    static void Build()
    {
        // Held open until Build returns, so everything below is created inside the scope.
        using var scope = Construction.Begin();
        var cameraGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        float rad = Pitch * MathF.PI / 180f;
        // Looks at a point below the grid, so the grid sits in the screen's upper half, above the panel.
        var look = new Vector3(0f, 0f, -3.4f);
        // Steps back 20 units against the view direction. At 70 degrees that direction is about
        // (0, -0.94, 0.34), which puts the camera near (0, 18.8, -10.2). The projection is
        // orthographic, so the distance does not change the picture's scale; it only has to stay
        // within the far plane.
        cameraGo.Transform.LocalPosition = look - new Vector3(0f, -MathF.Sin(rad), MathF.Cos(rad)) * 20f;
        cameraGo.Transform.LocalRotation = Euler.ToQuaternion(Pitch, 0f, 0f);
        var camera = cameraGo.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 7.4f;
        camera.BackgroundColor = ObruntArt.Backdrop;
        camera.FarClipPlane = 100f;

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(55f, -25f, 0f);
        sun.AddComponent<Light>().Intensity = 0.85f;
        SceneLighting.AmbientColor = new Color(0.5f, 0.46f, 0.55f);

        var pools = new GameObject("ObjectPoolManager");
        var parked = new GameObject("Pool", pools.Transform);
        // Inactive, so whatever is parented under it neither draws nor updates.
        parked.SetActive(false);
        var pool = pools.AddComponent<ObjectPoolManager>();
        pool.poolTransform = parked.Transform;
        // Cloned because the next line replaces an entry; writing to the shared array would give
        // the game's own board the editor's tiles too.
        var templates = (string[])ObruntTemplates.Objects.Clone();
        // The pool's template array is indexed by PrefabName, so a new kind needs its template at
        // the matching position.
        templates[(int)PrefabName.Cube] = TileTemplate;
        pool.objPrefabs = templates;
        pool.effectPrefabs = ObruntTemplates.Effects;
        pool.boxTextures = ObruntArt.BoxTextures();

        var grid = new GameObject("EditorMap");
        grid.AddComponent<EditorMap>();

        var root = GameHud.Canvas(0f);
        var title = GameHud.Caption(root, "obrunt/caption", 40f, new Vector2(640f, 110f), 50f, Outline, insetX: 24f, insetY: 10f);
        title.Content = Localization.Pick("Level Editor", "关卡编辑器");

        var panel = GameHud.Picture(GameHud.Bottom("Panel", root, 0f, 0f, 1080f, 700f), "ui/panel_dark", ImageType.Sliced);
        // The panel takes its own taps, so a press on it never places an item.
        panel.RaycastTarget = true;
        var p = panel.RectTransform;
        var ui = panel.GameObject.AddComponent<EditorUI>();

        var status = GameHud.Label(GameHud.Bottom("Status", p, 0f, 575f, 1000f, 110f), "", 34f, Color.White, Outline);
        status.MinFontSize = 24f;
        ui.status = status;

        (PrefabName type, string en, string zh, int value)[] kinds =
        [
            (PrefabName.Pusher, "Pusher", "推杆", Grid.PackPusher(1, 0, 0, 0)),
            (PrefabName.BoxFactory, "Factory", "工厂", Grid.PackFactory(1, 1)),
            (PrefabName.BoxTarget, "Target", "目标", 1),
            (PrefabName.Box, "Box", "箱子", 0),
            (PrefabName.Conveyor, "Belt", "传送带", Grid.PackConveyor(Direction.Right, 2)),
        ];
        // Slot i belongs to kinds[i]. The blocks below fetch their rows as btns[0] to btns[4], so
        // reordering the table without them would put the fields in the wrong row.
        ui.btns = new ObjectTypeButton[kinds.Length];
        var kindRow = GameHud.Bottom("KindRow", p, 0f, 445f, 1040f, 100f);
        for (int i = 0; i < kinds.Length; i++)
        {
            var (type, en, zh, value) = kinds[i];
            // Five buttons at a pitch of 204 run from -408 to 408, centred on the row. A sixth
            // kind would need a new start and pitch.
            var button = MakeButton(kindRow, "Kind" + i, -408f + 204f * i, 0f, 192f, 96f, Localization.Pick(en, zh));
            // The rows of all kinds lie at the same place, so only one can be readable at a time.
            var values = GameHud.Bottom("Values" + i, p, 0f, 308f, 1040f, 100f).GameObject;
            // The starting value is packed as in a level entry: one int holds all the settings of
            // a kind.
            ui.btns[i] = new ObjectTypeButton { btn = button, editorUI = values, type = type, value = value };
        }

        string[] sides = [Localization.Pick("Up", "上"), Localization.Pick("Right", "右"), Localization.Pick("Down", "下"), Localization.Pick("Left", "左")];
        var pusherRow = ui.btns[0].editorUI!.Transform;
        ui.pusherValues = new InputField[4];
        // The index d is the side number that Grid.ArmWidth takes: 0 up, 1 right, 2 down, 3 left.
        // The labels in sides follow the same order, as do the factory and belt buttons below.
        for (int d = 0; d < 4; d++)
        {
            MakeLabel(pusherRow, "ArmLabel" + d, -440f + 260f * d, 120f, sides[d]);
            ui.pusherValues[d] = MakeField(pusherRow, "Arm" + d, -320f + 260f * d, 110f);
        }

        var factoryRow = ui.btns[1].editorUI!.Transform;
        MakeLabel(factoryRow, "CountLabel", -430f, 150f, Localization.Pick("Presses", "次数"));
        ui.factoryCount = MakeField(factoryRow, "Count", -290f, 110f);
        ui.factoryBtns = new Button[4];
        for (int d = 0; d < 4; d++) ui.factoryBtns[d] = MakeButton(factoryRow, "Emit" + d, -110f + 170f * d, 0f, 160f, 90f, sides[d]);

        var targetRow = ui.btns[2].editorUI!.Transform;
        MakeLabel(targetRow, "NeedLabel", -140f, 260f, Localization.Pick("Boxes", "箱数"));
        ui.targetDepth = MakeField(targetRow, "Need", 60f, 120f);

        var boxRow = ui.btns[3].editorUI!.Transform;
        MakeLabel(boxRow, "Plain", 0f, 600f, Localization.Pick("A box has no settings", "箱子无需设置"));

        var beltRow = ui.btns[4].editorUI!.Transform;
        MakeLabel(beltRow, "LengthLabel", -430f, 150f, Localization.Pick("Length", "长度"));
        ui.conveyorLength = MakeField(beltRow, "Length", -290f, 110f);
        ui.conveyorBtns = new Button[4];
        for (int d = 0; d < 4; d++) ui.conveyorBtns[d] = MakeButton(beltRow, "Run" + d, -110f + 170f * d, 0f, 160f, 90f, sides[d]);

        var sizeRow = GameHud.Bottom("SizeRow", p, 0f, 170f, 1040f, 100f);
        MakeLabel(sizeRow, "WidthLabel", -440f, 140f, Localization.Pick("Width", "宽"));
        var width = MakeField(sizeRow, "Width", -300f, 110f);
        MakeLabel(sizeRow, "HeightLabel", -150f, 140f, Localization.Pick("Height", "高"));
        var height = MakeField(sizeRow, "Height", -10f, 110f);
        // Width first, then height; the order is the only thing that tells the two fields apart.
        ui.sizeInputs = [width, height];
        // The handlers belong to the EditorUI made above, so the fields they work on are read when
        // the button is pressed, not while the scene is built.
        MakeButton(sizeRow, "Create", 300f, 0f, 360f, 90f, Localization.Pick("New board", "新建棋盘")).OnClick.AddListener(ui.CreateMap);

        var fileRow = GameHud.Bottom("FileRow", p, 0f, 40f, 1040f, 100f);
        MakeLabel(fileRow, "LevelLabel", -440f, 140f, Localization.Pick("Level", "关卡"));
        ui.levelText = MakeField(fileRow, "Level", -300f, 110f);
        MakeLabel(fileRow, "StepLabel", -150f, 140f, Localization.Pick("Moves", "步数"));
        ui.stepText = MakeField(fileRow, "Step", -10f, 110f);
        MakeButton(fileRow, "Save", 210f, 0f, 180f, 90f, Localization.Pick("Save", "保存")).OnClick.AddListener(ui.CreateData);
        MakeButton(fileRow, "Load", 405f, 0f, 180f, 90f, Localization.Pick("Load", "载入")).OnClick.AddListener(ui.LoadData);
    }

    /// <summary>
    /// These three helpers fix the colours and sizes that the panel's widgets share, so a change of
    /// style is made here and not at each call.
    /// </summary>
    static Button MakeButton(Transform parent, string name, float x, float y, float w, float h, string label) =>
        GameHud.TextButton(parent, name, x, y, w, h, label, Outline);

    static void MakeLabel(Transform parent, string name, float x, float w, string content) =>
        GameHud.RowLabel(parent, name, x, w, content, Outline, 22f);

    static InputField MakeField(Transform parent, string name, float x, float w) =>
        GameHud.NumberField(parent, name, x, w, Ink, 4);
}
