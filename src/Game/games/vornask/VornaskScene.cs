using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;
using Engine.UI;
using Framework;

namespace Vornask;

/// <summary>
/// The block-territory scene: the framework's start-up (audio and tweens, then the list start-up
/// that prepares the skins' materials), the tilted camera over the board, the back plane and the
/// frame, the pools, the six controllers, and the game's canvas with the settings panel.
/// </summary>
public static class VornaskScene
{
    public const string Name = GameController.GameName;

    /// <summary>The camera looks down this steeply; the fit of every level keeps the pitch.</summary>
    public const float CameraPitch = 72f;
    public const float FieldOfView = 40f;

    public static void Register()
    {
        VornaskTemplates.Register();
        SceneManager.Register(Name, Build);
    }

    static void Build()
    {
        using var scope = Construction.Begin();
        var canvas = VornaskUi.BuildCanvas();
        BuildStartup(canvas);
        var (camera, backPlane) = BuildCameraAndBoard();
        BuildPools();
        var border = BuildBorder();
        BuildControllers(camera, backPlane, border);
        var ui = VornaskUi.Build(canvas);
        ui.GameObject.Name = "UIController";
        BuildSettingsPanel(canvas);
    }

    static void BuildStartup(Canvas canvas)
    {
        var startup = new GameObject("Initialiser");
        var initialiser = startup.AddComponent<Initialiser>();
        initialiser.systemCanvas = canvas;
        initialiser.initSettings = new ProjectInitSettings
        {
            initModules = new InitModuleBase<VornaskCopy>?[]
            {
                new AudioControllerInitModule { audioSettings = VornaskSounds.Settings() },
                new TweenInitModule(),
            },
        };
    }

    static (Camera camera, Transform backPlane) BuildCameraAndBoard()
    {
        var cameraGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraGo.Transform.LocalPosition = new Vector3(2.5f, 12f, -2f);
        cameraGo.Transform.LocalRotation = Euler.ToQuaternion(CameraPitch, 0f, 0f);
        var camera = cameraGo.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.FarClipPlane = 200f;
        camera.BackgroundColor = Color.FromHex("#5b6ee1");

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(58f, -32f, 0f);
        sun.AddComponent<Light>().Intensity = 0.85f;
        SceneLighting.AmbientColor = new Color(0.5f, 0.5f, 0.56f);

        // The back plane lies flat under the board; its quad's x and y become the world's x and z.
        var backPlane = new GameObject("BackPlane");
        backPlane.Transform.LocalRotation = Euler.ToQuaternion(90f, 0f, 0f);
        backPlane.AddComponent<MeshFilter>().SharedMesh = Primitives.GetMesh(PrimitiveType.Quad);
        backPlane.AddComponent<MeshRenderer>().SharedMaterial = VornaskTemplates.BackplaneMaterial;

        // What the tap's ray meets: a wide flat slab at the floor, so every cell is found by its x and z.
        var tapPlane = new GameObject("TapPlane");
        tapPlane.Transform.LocalPosition = new Vector3(0f, -0.05f, 0f);
        var collider = tapPlane.AddComponent<BoxCollider>();
        collider.Size = new Vector3(400f, 0.1f, 400f);
        return (camera, backPlane.Transform);
    }

    static void BuildPools()
    {
        var poolsGo = new GameObject("PoolManager");
        var board = new GameObject("Board");
        var pools = poolsGo.AddComponent<PoolManager>();
        pools.poolsList.Add(Pool(LevelController.ActiveCellPoolName, VornaskTemplates.ActiveCell, 110, board.Transform));
        pools.poolsList.Add(Pool(LevelController.CellBackgroundPoolName, VornaskTemplates.CellBackground, 110, board.Transform));
        pools.poolsList.Add(Pool(LevelController.WallCellPoolName, VornaskTemplates.WallCell, 30, board.Transform));
    }

    static Pool Pool(string name, string template, int size, Transform container) => new()
    {
        name = name,
        singlePoolPrefab = template,
        size = size,
        autoSizeIncrement = true,
        objectsContainer = container,
    };

    static MeshFilter BuildBorder()
    {
        var border = new GameObject("Border");
        var filter = border.AddComponent<MeshFilter>();
        border.AddComponent<MeshRenderer>().SharedMaterial = VornaskTemplates.BordersMaterial;
        return filter;
    }

    static void BuildControllers(Camera camera, Transform backPlane, MeshFilter border)
    {
        var cameraController = camera.GameObject.AddComponent<CameraController>();
        cameraController.cameraRef = camera;
        cameraController.backPlaneTransform = backPlane;

        var colors = new GameObject("ColorsController").AddComponent<ColorsController>();
        colors.presetsList = VornaskPalette.Presets();
        colors.presetsListMaterials = VornaskPalette.SkinPresets();
        colors.bordersMaterial = VornaskTemplates.BordersMaterial;
        colors.backplaneMaterial = VornaskTemplates.BackplaneMaterial;
        ColorsController.OnColorsPresetChanged += () => camera.BackgroundColor = VornaskTemplates.BordersMaterial.Color;

        // The list start-up readies every skin's materials and meshes before the first board is built.
        var second = new GameObject("InitialiserTwo").AddComponent<Two.Initialiser>();
        second.m_InitObjects = colors.presetsListMaterials.ToArray<object?>();

        new GameObject("BlockSoundsController").AddComponent<BlockSoundsController>();
        var level = new GameObject("LevelController").AddComponent<LevelController>();
        level.borderMeshFilter = border;
        new GameObject("GameController").AddComponent<GameController>();
    }

    static void BuildSettingsPanel(Canvas canvas)
    {
        var animation = new SettingsScaleAnimation { elementDelay = 0.06f, elementMovementDuration = 0.26f };
        SettingsPanelBuilder.Build<VornaskCopy, SettingsPanel>(canvas.Transform, animation,
            // Under the shell's own settings button at the top-left corner.
            new SettingsPanelLayout(),
            SettingsPanelBuilder.SoundToggle<VornaskCopy, SettingsSoundToggleButton>(),
            SettingsPanelBuilder.VibrationToggle<VornaskCopy, SettingsVibrationToggleButton>());
    }
}
