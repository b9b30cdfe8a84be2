using System.Numerics;
using Engine;
using Engine.Rendering3D;
using Engine.UI;
using Framework;

namespace Tarnvik;

/// <summary>
/// The car-park scene: the framework's start-up, pools and settings panel, the tilted camera and
/// the sun, the game's controllers, its canvas (caption, moves, shop button, tutorial hand, the
/// black fade-in) and the game's own store screen.
/// </summary>
public static class TarnvikScene
{
    public const string Name = GameController.GameName;
    /// <summary>The launch option that shows the developer's level jumps.</summary>
    public const string DeveloperOption = "dev";

    /// <summary>The camera looks down on the lot at this pitch; the fit keeps it.</summary>
    public const float CameraPitch = 58f;
    public const float CameraFieldOfView = 50f;

    public static void Register()
    {
        TarnvikTemplates.Register();
        UI.TarnvikStoreScreen.RegisterTemplates();
        SceneManager.Register(Name, Build);
    }

    static void Build()
    {
        using var scope = Construction.Begin();
        bool developer = Application.Options.Has(DeveloperOption);

        BuildCamera();
        var canvas = TarnvikHud.Build(developer);
        BuildStartup(canvas);
        BuildPools();
        new GameObject("StoreController").AddComponent<StoreController>().storeDatabase = TarnvikStoreData.Database();

        var animation = new SettingsScaleAnimation { elementDelay = 0.06f, elementMovementDuration = 0.28f };
        SettingsPanelBuilder.Build<TarnvikCopy, SettingsPanel>(canvas.Transform, animation,
            new SettingsPanelLayout { GearPosition = new Vector2(110f, -120f) },
            SettingsPanelBuilder.SoundToggle<TarnvikCopy, SettingsSoundToggleButton>(),
            SettingsPanelBuilder.VibrationToggle<TarnvikCopy, SettingsVibrationToggleButton>());

        new GameObject("GameAudioController").AddComponent<GameAudioController>();
        new GameObject("LevelObjectsSpawner").AddComponent<LevelObjectsSpawner>();
        new GameObject("CoinsRain").AddComponent<CoinsRain>();
        new GameObject("LevelController").AddComponent<LevelController>();
        var game = new GameObject("GameController").AddComponent<GameController>();
        game.levelDatabase = TarnvikTemplates.Database();
        UI.TarnvikStoreScreen.Build();
    }

    static void BuildCamera()
    {
        var cameraGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraGo.Transform.LocalRotation = Euler.ToQuaternion(CameraPitch, 0f, 0f);
        cameraGo.Transform.LocalPosition = new Vector3(3f, 20f, -8f);
        var camera = cameraGo.AddComponent<Camera>();
        camera.FieldOfView = CameraFieldOfView;
        camera.FarClipPlane = 160f;
        camera.BackgroundColor = Color.FromHex("#9fd8f5");
        cameraGo.AddComponent<CameraController>();

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(52f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 0.9f;
        SceneLighting.AmbientColor = new Color(0.52f, 0.52f, 0.58f);
    }

    static void BuildStartup(Canvas canvas)
    {
        var startup = new GameObject("Initialiser");
        var initialiser = startup.AddComponent<Initialiser>();
        initialiser.systemCanvas = canvas;
        initialiser.initSettings = new ProjectInitSettings
        {
            initModules = new InitModuleBase<TarnvikCopy>?[]
            {
                new AudioControllerInitModule { audioSettings = TarnvikSounds.Settings() },
                new TweenInitModule(),
            },
        };
    }

    static void BuildPools()
    {
        var pools = new GameObject("Pools").AddComponent<PoolManager>();
        // Sized for the largest rain: the base coins and the richest advert bonus, so no coin is made mid-rain.
        pools.poolsList.Add(new Pool { name = CoinsRain.COINS_POOL_NAME, singlePoolPrefab = TarnvikTemplates.Coin, size = CoinsRain.LargestRain, autoSizeIncrement = true });
    }
}
