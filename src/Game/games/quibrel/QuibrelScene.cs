/*
 * Assembles the whole scene in code. Register makes the templates known and registers Build under
 * the scene's name; Build then creates the objects and passes the references between them. The
 * order follows those references: the controllers come first because the HUD writes into
 * GameController, the HUD's canvas then goes to the start-up and the settings panel, and the board
 * fills in the LevelController made earlier. The levels themselves are built later, from
 * GameController.Start.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;
using Engine.UI;
using Framework;

namespace Quibrel;

/// <summary>
/// The maze-painting scene: the framework's start-up, pools and settings panel, the tilted camera
/// and the sun, the floor, the ball, the game's controllers and the HUD canvas.
/// </summary>
public static class QuibrelScene
{
    /// <summary>
    /// The same name is given to LevelFlow by GameController, so the scene and its level flow share
    /// one key.
    /// </summary>
    public const string Name = GameController.GameName;
    /// <summary>The launch option that shows the developer entries (level jumps, chest room, the store's F key).</summary>
    public const string DeveloperOption = "dev";

    /// <summary>The camera looks down the board at this pitch; the fit keeps it.</summary>
    public const float CameraPitch = 50f;
    public const float CameraFieldOfView = 56f;

    /// <summary>
    /// Has to run before the scene is loaded by name; it registers templates and a callback but
    /// builds no objects.
    /// </summary>
    public static void Register()
    {
        QuibrelTemplates.Register();
        UI.QuibrelStoreScreen.RegisterTemplates();
        SceneManager.Register(Name, Build);
    }

    static void Build()
    {
        // The scope stays open until Build returns and so spans the references assigned after
        // AddComponent, some of which Awake methods read. Keep new wiring inside it.
        using var scope = Construction.Begin();
        bool developer = Application.Options.Has(DeveloperOption);

        BuildCamera();
        var (game, level) = BuildControllers();
        var (canvas, hud) = QuibrelHud.Build(game, developer);
        // UIController's static methods reach the HUD through this reference and skip the HUD
        // update while it is missing.
        new GameObject("UIController").AddComponent<UIController>().gameUIController = hud;
        BuildStartup(canvas);
        BuildPools();
        new GameObject("StoreController").AddComponent<StoreController>().storeDatabase = QuibrelStoreData.Database();

        var animation = new SettingsScaleAnimation { elementDelay = 0.06f, elementMovementDuration = 0.28f };
        SettingsPanelBuilder.Build<QuibrelCopy, SettingsPanel>(canvas.Transform, animation,
            new SettingsPanelLayout { GearPosition = new Vector2(110f, -120f) },
            SettingsPanelBuilder.SoundToggle<QuibrelCopy, SettingsSoundToggleButton>(),
            SettingsPanelBuilder.VibrationToggle<QuibrelCopy, SettingsVibrationToggleButton>());

        BuildBoard(level);
        UI.QuibrelStoreScreen.Build();
        UI.QuibrelChestRoom.Build();
    }

    static void BuildCamera()
    {
        var cameraGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraGo.Transform.LocalRotation = Euler.ToQuaternion(CameraPitch, 0f, 0f);
        // A starting place; each level readable by the flow passes through
        // CameraController.InitLevel. From height 18 at a pitch of 50 degrees the view line meets
        // the ground about 15.1 further along z, near z = 7.1.
        cameraGo.Transform.LocalPosition = new Vector3(3.5f, 18f, -8f);
        var camera = cameraGo.AddComponent<Camera>();
        camera.FieldOfView = CameraFieldOfView;
        camera.FarClipPlane = 200f;
        cameraGo.AddComponent<CameraController>();

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(55f, -35f, 0f);
        sun.AddComponent<Light>().Intensity = 0.85f;
        SceneLighting.AmbientColor = new Color(0.5f, 0.48f, 0.56f);
    }

    static void BuildStartup(Canvas canvas)
    {
        var startup = new GameObject("Initialiser");
        var initialiser = startup.AddComponent<Initialiser>();
        // The start-up shares the HUD's canvas, which is why the HUD is built first.
        initialiser.systemCanvas = canvas;
        initialiser.initSettings = new ProjectInitSettings
        {
            initModules = new InitModuleBase<QuibrelCopy>?[]
            {
                new AudioControllerInitModule { audioSettings = QuibrelSounds.Settings() },
                new TweenInitModule(),
            },
        };
    }

    static void BuildPools()
    {
        // The three pools share this parent, so walls, painted cells and coins sit together under
        // one object.
        var board = new GameObject("Board").Transform;
        var pools = new GameObject("Pools").AddComponent<PoolManager>();
        // The pool names come from LevelController's constants, so both sides must keep using
        // them. The validator admits boards up to 30 by 30, which is 900 cells, so a level can
        // need more than the 120 walls or 60 painted cells made at first; autoSizeIncrement is set
        // for that.
        pools.poolsList.Add(new Pool { name = LevelController.WallPoolName, singlePoolPrefab = QuibrelTemplates.Wall, size = 120, autoSizeIncrement = true, objectsContainer = board });
        pools.poolsList.Add(new Pool { name = LevelController.PaintedCellPoolName, singlePoolPrefab = QuibrelTemplates.PaintedCell, size = 60, autoSizeIncrement = true, objectsContainer = board });
        // Sized to the coin count of one level, since the board returns to its pools before the
        // next is built.
        pools.poolsList.Add(new Pool { name = LevelController.CoinsPoolName, singlePoolPrefab = QuibrelTemplates.Coin, size = CoinPlacement.CoinCount, autoSizeIncrement = true, objectsContainer = board });
    }

    static (GameController game, LevelController level) BuildControllers()
    {
        var colors = new GameObject("ColorController").AddComponent<ColorController>();
        // Load throws if the presets cannot be read, and Build then stops here. Both lists must
        // come from the same call, as they are matched by index.
        colors.environmentColorPresets = PresetFile.Load(out var backgrounds);
        colors.backgroundColors = backgrounds;
        new GameObject("EnvironmentController").AddComponent<EnvironmentController>();
        new GameObject("GameAudioController").AddComponent<GameAudioController>();

        var game = new GameObject("GameController").AddComponent<GameController>();
        // The spread makes a new list, so changes to the controller's list leave the template
        // collection alone. The order matters, because a ball skin id is used as an index into it.
        game.ballPrefabs = [.. QuibrelTemplates.Balls];
        game.environmentPrefabs = [.. QuibrelTemplates.Environments];
        var level = new GameObject("LevelController").AddComponent<LevelController>();
        return (game, level);
    }

    /// <summary>
    /// Fills in the floor and ball that LevelController was created without; both must be set
    /// before GameController.Start has it do its start work.
    /// </summary>
    static void BuildBoard(LevelController level)
    {
        // The floor: a quad lying face up, scaled to the level by the board build.
        var floor = new GameObject("LevelField");
        // A quad stands upright by default; turning it 90 degrees about x lays it flat, so its
        // local y axis runs along world z and the board's depth is a scale in y, not z.
        floor.Transform.LocalRotation = Euler.ToQuaternion(90f, 0f, 0f);
        floor.AddComponent<MeshFilter>().SharedMesh = Primitives.GetMesh(PrimitiveType.Quad);
        floor.AddComponent<MeshRenderer>().SharedMaterial = QuibrelArt.Floor;
        level.levelField = floor;

        var ballGo = new GameObject("Ball");
        var collider = ballGo.AddComponent<SphereCollider>();
        collider.Radius = 0.4f;
        var body = ballGo.AddComponent<Rigidbody>();
        // A kinematic body is moved by code and not by forces, so contacts do not push the ball
        // off its path.
        body.IsKinematic = true;
        body.UseGravity = false;
        // Added last, when the collider and body are already on the object. GameController also
        // reaches the ball through this field, to hide it when a level is refused.
        level.ball = ballGo.AddComponent<PlayerController>();
    }
}
