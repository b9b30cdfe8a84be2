/*
 * Assembles the whole scene in code, without a scene asset. Register makes the templates known and
 * hands Build to the scene manager; Build then creates the canvas, start-up object, camera, pools,
 * border, overlays, controllers and settings panel in that order. The helpers share no fields: the
 * canvas root, camera, back plane and border filter travel between them as return values and
 * arguments. Materials come from MossfenTemplates and are shared, so recolouring one changes every
 * object that uses it.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;
using Engine.UI;
using Framework;
using GameKit;

namespace Mossfen;

/// <summary>
/// The jelly-merge scene: the framework's start-up, the tilted camera over the board, the back plane
/// and the frame, the seven pools, the controllers, and the canvas with the settings panel.
/// </summary>
public static class MossfenScene
{
    /// <summary>
    /// Taken from the controller's constant, so the registered scene name and the game's name
    /// cannot drift apart.
    /// </summary>
    public const string Name = GameController.GameName;

    /// <summary>The camera looks down this steeply; the fit of every level keeps the pitch.</summary>
    public const float CameraPitch = 72f;
    public const float FieldOfView = 40f;

    public static void Register()
    {
        // Templates go first because the pools refer to them by name and the build reads their
        // materials.
        MossfenTemplates.Register();
        SceneManager.Register(Name, Build);
    }

    static void Build()
    {
        // The using declaration holds this scope open until Build returns, so every object is
        // created and every field assigned inside it.
        using var scope = Construction.Begin();
        var root = GameHud.Canvas(0f);
        BuildStartup(root.GetComponent<Canvas>()!);
        var (camera, backPlane) = BuildCameraAndBoard();
        BuildPools();
        var border = new GameObject("Border");
        // No mesh is set here; the filter is passed on to LevelController as its borderMeshFilter.
        var borderFilter = border.AddComponent<MeshFilter>();
        border.AddComponent<MeshRenderer>().SharedMaterial = MossfenTemplates.BordersMaterial;
        MossfenUi.Build(root);
        BuildControllers(camera, backPlane, borderFilter);
        BuildSettingsPanel(root);
    }

    static void BuildStartup(Canvas canvas)
    {
        var initialiser = new GameObject("Initialiser").AddComponent<Initialiser>();
        initialiser.systemCanvas = canvas;
        initialiser.initSettings = new ProjectInitSettings
        {
            initModules = new InitModuleBase<MossfenCopy>?[]
            {
                new AudioControllerInitModule { audioSettings = MossfenSounds.Settings() },
                new TweenInitModule(),
            },
        };
    }

    static (Camera camera, Transform backPlane) BuildCameraAndBoard()
    {
        var cameraGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        // A starting pose only, since the camera is fitted per level. From height 12 at a pitch of
        // 72 degrees the view line runs 12 / tan 72°, about 3.9, along z before it meets y = 0, so
        // from z -4 it lands close to z 0.
        cameraGo.Transform.LocalPosition = new Vector3(2f, 12f, -4f);
        cameraGo.Transform.LocalRotation = Euler.ToQuaternion(CameraPitch, 0f, 0f);
        var camera = cameraGo.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.FarClipPlane = 200f;
        // Matching the border material makes the area outside the board blend with the frame; the
        // preset handler in BuildControllers keeps the two equal after a colour change.
        camera.BackgroundColor = MossfenTemplates.BordersMaterial.Color;

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(56f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 0.9f;
        SceneLighting.AmbientColor = new Color(0.52f, 0.5f, 0.58f);

        // The back plane lies flat under the board; its quad's x and y become the world's x and z.
        var backPlane = new GameObject("BackPlane");
        backPlane.Transform.LocalRotation = Euler.ToQuaternion(90f, 0f, 0f);
        backPlane.AddComponent<MeshFilter>().SharedMesh = Primitives.GetMesh(PrimitiveType.Quad);
        backPlane.AddComponent<MeshRenderer>().SharedMaterial = MossfenTemplates.BackplaneMaterial;
        return (camera, backPlane.Transform);
    }

    static void BuildPools()
    {
        var pools = new GameObject("PoolManager").AddComponent<PoolManager>();
        // Board pieces and particle effects get separate parents, which keeps the pooled objects
        // grouped by kind.
        var board = new GameObject("Board").Transform;
        var effects = new GameObject("Effects").Transform;
        pools.poolsList.Add(Pool(LevelController.CellPoolName, MossfenTemplates.Cell, 60, board));
        pools.poolsList.Add(Pool(LevelController.CellBackPoolName, MossfenTemplates.CellBackground, 60, board));
        pools.poolsList.Add(Pool(LevelController.StaticCellPoolName, MossfenTemplates.StaticCell, 10, board));
        pools.poolsList.Add(Pool(LevelController.SimpleCubePoolName, MossfenTemplates.SimpleCube, 4, board));
        pools.poolsList.Add(Pool(LevelController.PlimsorPoolName, MossfenTemplates.Plimsor, 30, board));
        pools.poolsList.Add(Pool(LevelController.HitParticlePoolName, MossfenTemplates.HitParticle, 12, effects));
        pools.poolsList.Add(Pool(LevelController.DisappearingParticlePoolName, MossfenTemplates.DisappearingParticle, 8, effects));
    }

    /// <summary>
    /// The size is a starting amount, not a limit, because autoSizeIncrement is on. That matters
    /// for large levels: LevelValidator admits up to 10 x 10, which is 100 cells against the 60
    /// prepared in the cell pools.
    /// </summary>
    static Pool Pool(string name, string template, int size, Transform container) => new()
    {
        name = name,
        singlePoolPrefab = template,
        size = size,
        autoSizeIncrement = true,
        objectsContainer = container,
    };

    static void BuildControllers(Camera camera, Transform backPlane, MeshFilter border)
    {
        var cameraController = camera.GameObject.AddComponent<CameraController>();
        cameraController.cameraRef = camera;
        cameraController.backPlaneTransform = backPlane;

        var colors = new GameObject("ColorsController").AddComponent<ColorsController>();
        colors.presetsList = MossfenPalette.Presets();
        // These are the shared materials themselves, so a preset recolours the jellies, frame and
        // back plane without visiting single objects.
        colors.color1Material = MossfenTemplates.Color1;
        colors.color2Material = MossfenTemplates.Color2;
        colors.color3Material = MossfenTemplates.Color3;
        colors.bordersMaterial = MossfenTemplates.BordersMaterial;
        colors.backplaneMaterial = MossfenTemplates.BackplaneMaterial;
        // Covers the two colours that ColorsController is not given: the camera background and the
        // static blocks. The lerp keeps 72% of each border channel, so 0.5 becomes 0.36. The
        // subscription is made before GameController is added, so a preset applied from then on
        // reaches it.
        ColorsController.OnPresetApplied += preset =>
        {
            camera.BackgroundColor = preset.borders;
            // Blocks stand out from the frame they share a colour with: a deeper shade of it.
            MossfenTemplates.StaticMaterial.Color = Color.Lerp(preset.borders, Color.Black, 0.28f);
        };

        var level = new GameObject("LevelController").AddComponent<LevelController>();
        level.borderMeshFilter = border;
        // Added last, once the camera, colour and level controllers exist and have their
        // references.
        new GameObject("GameController").AddComponent<GameController>();
    }

    static void BuildSettingsPanel(RectTransform canvas)
    {
        var animation = new SettingsScaleAnimation { elementDelay = 0.06f, elementMovementDuration = 0.26f };
        // The panel and both toggles use the same MossfenCopy type argument as the module list in
        // BuildStartup, so a change to that type concerns both places.
        SettingsPanelBuilder.Build<MossfenCopy, SettingsPanel>(canvas, animation,
            new SettingsPanelLayout(),
            SettingsPanelBuilder.SoundToggle<MossfenCopy, SettingsSoundToggleButton>(),
            SettingsPanelBuilder.VibrationToggle<MossfenCopy, SettingsVibrationToggleButton>());
    }
}
