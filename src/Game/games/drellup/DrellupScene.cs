/*
 * Assembles the whole game scene in code and wires its components to each other. Register makes
 * the templates and the scene known by name, and Build then creates the HUD, start-up modules,
 * camera, tower, ball and controllers in that order, because later steps need objects from earlier
 * ones. Components are linked through public fields assigned after AddComponent. Game rules live
 * in the controllers; only placement, looks and references are set here.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;
using Engine.UI;
using Framework;

namespace Drellup;

/// <summary>
/// The helix-tower scene: the framework's start-up, the camera with the gradient behind the
/// tower, the turning container and the pillar, the ball with its trail, fever effect and
/// shattered model, the controllers, and the HUD with the settings panel.
/// </summary>
public static class DrellupScene
{
    public const string Name = GameController.GameName;
    public const float CameraDistance = 8.5f;
    public const float CameraPitch = 22f;
    public const float FieldOfView = 55f;
    const int ShardCount = 12;

    public static void Register()
    {
        DrellupTemplates.Register();
        SceneManager.Register(Name, Build);
    }

    static void Build()
    {
        // Stays open until Build returns, so it covers the creation of the objects and the
        // assignment of their fields. PlayerController and PlayerHitParticle read such fields in
        // Awake, so they have to be set before Awake runs.
        using var scope = Construction.Begin();
        // Comes first because the start-up needs its canvas, and the ball needs its combo bar and
        // warning.
        var hud = DrellupHud.Build();
        BuildStartup(hud.canvas);

        var (camera, gradient) = BuildCamera();
        var container = new GameObject("Platforms").Transform;
        var pillar = BuildPillar();

        var levelGo = new GameObject("LevelController");
        var level = levelGo.AddComponent<LevelController>();
        level.platformsContainer = container;
        level.pillarTransform = pillar;

        var player = BuildBall(level, hud);
        // Level and ball refer to each other: BuildBall takes the level, so the level can receive
        // the ball's transform only afterwards.
        level.ballTransform = player.playerTransform;

        var follow = camera.GameObject.AddComponent<CameraFollow>();
        follow.target = player.playerTransform;

        var hits = new GameObject("PlayerHitParticle").AddComponent<PlayerHitParticle>();
        hits.playerController = player;
        hits.levelController = level;
        hits.playerPosition = player.playerTransform;
        hits.splashTemplate = DrellupTemplates.Splash;

        // The HUD was built before the ball existed, so its press area and interface get their
        // player here.
        hud.ui.playerController = player;
        hud.zone.playerController = player;

        var game = new GameObject("GameController").AddComponent<GameController>();
        game.playerController = player;
        game.playerHitParticle = hits;
        game.levelController = level;
        game.cameraFollow = follow;
        game.gradientBackground = gradient;
        game.uiController = hud.ui;
        game.skins = DrellupArt.Skins();
        game.levelDatabase = DrellupArt.Database();
        // The same shared material the ring parts are built with, so normal and obstacle parts
        // differ only by which of the two they wear.
        game.defaultPlatformMaterial = DrellupArt.Platform;
        game.obstaclePlatformMaterial = DrellupArt.Obstacle;

        var animation = new SettingsScaleAnimation { elementDelay = 0.06f, elementMovementDuration = 0.26f };
        // The press area keeps the panel so that a press before the game starts can close it when
        // it is open.
        hud.zone.settingsPanel = SettingsPanelBuilder.Build<DrellupCopy, SettingsPanel>(hud.canvas.Transform, animation,
            new SettingsPanelLayout(),
            SettingsPanelBuilder.VibrationToggle<DrellupCopy, SettingsVibrationToggleButton>());
    }

    static void BuildStartup(Canvas canvas)
    {
        var initialiser = new GameObject("Initialiser").AddComponent<Initialiser>();
        initialiser.systemCanvas = canvas;
        initialiser.initSettings = new ProjectInitSettings
        {
            initModules = new InitModuleBase<DrellupCopy>?[]
            {
                new AudioControllerInitModule { audioSettings = DrellupSounds.Settings() },
                new TweenInitModule(),
            },
        };
    }

    static (Camera camera, GradientBackground gradient) BuildCamera()
    {
        var cameraGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        // Only the starting pose: CameraFollow changes the height and leaves X and Z alone, so the
        // distance and pitch set here hold during play.
        cameraGo.Transform.LocalPosition = new Vector3(0f, 10f, -CameraDistance);
        cameraGo.Transform.LocalRotation = Euler.ToQuaternion(CameraPitch, 0f, 0f);
        var camera = cameraGo.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.FarClipPlane = 200f;

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 0.9f;
        SceneLighting.AmbientColor = new Color(0.55f, 0.52f, 0.6f);

        // The gradient on a far quad that moves with the camera and fills its view.
        var back = new GameObject("Background", cameraGo.Transform);
        // A child of the camera at distance 120, inside the far clip plane of 200. At that depth
        // 55 degrees spans about 125 units (2 * 120 * tan 27.5), less than both the 160 and the
        // 240 of the quad. Check these numbers together when changing one.
        back.Transform.LocalPosition = new Vector3(0f, 0f, 120f);
        back.Transform.LocalScale = new Vector3(160f, 240f, 1f);
        back.AddComponent<MeshFilter>().SharedMesh = Primitives.GetMesh(PrimitiveType.Quad);
        var renderer = back.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = DrellupArt.Background;
        var gradient = back.AddComponent<GradientBackground>();
        gradient.backgroundImage = renderer;
        return (camera, gradient);
    }

    static Transform BuildPillar()
    {
        // A cylinder two units high; each level load stretches it to the tower's height.
        var pillar = new GameObject("Pillar");
        // The body carries the width in its own scale, so the parent's height can be stretched
        // without touching it. Twice InnerRadius gives a diameter of 1, which meets the rings'
        // inner edge.
        var body = new GameObject("Body", pillar.Transform);
        body.Transform.LocalScale = new Vector3(DrellupArt.InnerRadius * 2f, 1f, DrellupArt.InnerRadius * 2f);
        body.AddComponent<MeshFilter>().SharedMesh = Primitives.GetMesh(PrimitiveType.Cylinder);
        body.AddComponent<MeshRenderer>().SharedMaterial = DrellupArt.Pillar;
        return pillar.Transform;
    }

    static PlayerController BuildBall(LevelController level, DrellupHud.Parts hud)
    {
        var root = new GameObject("Player");
        // Negative Z is the camera's side of the tower, so the ball is in front of the pillar and
        // over the middle of the ring. PlayerController changes only its height.
        root.Transform.Position = new Vector3(0f, 10f, -DrellupArt.BallRadius);

        var ball = new GameObject("Ball", root.Transform);
        ball.Transform.LocalScale = Vector3.One * 0.5f;
        ball.AddComponent<MeshFilter>().SharedMesh = Primitives.GetMesh(PrimitiveType.Sphere);
        var renderer = ball.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = DrellupArt.Ball;

        // Both effects hang on the ball mesh: they follow its bounce and vanish with it when
        // DestructPlayer deactivates it.
        var trail = Effect("Trail", ball.Transform, Color.FromHex("#ffffff"), 30f, 0.35f, 0.2f, additive: false);
        var fever = Effect("Fever", ball.Transform, Color.FromHex("#ff7a1a"), 90f, 0.4f, 0.42f, additive: true);
        // Replaces the end colour from Effect, so fever particles turn from orange to yellow as
        // they fade.
        fever.ColorOverLifetimeEnd = new Color(1f, 0.9f, 0.2f, 0f);

        var shattered = new GameObject("Shattered", root.Transform);
        var bodies = new Rigidbody[ShardCount];
        // The fixed seed repeats the same sequence, so shard sizes and angles do not change from
        // one build of the scene to the next.
        var random = new System.Random(7);
        for (int i = 0; i < ShardCount; i++)
        {
            var shard = new GameObject("Shard" + i, shattered.Transform);
            // Spreads the 12 shards 30 degrees apart on a circle of radius 0.12, cycling through
            // three heights. Shard 5 sits at 150 degrees, and 5 % 3 - 1 = 1 puts it at height 0.1.
            float a = i * MathF.PI * 2f / ShardCount;
            shard.Transform.LocalPosition = new Vector3(MathF.Cos(a) * 0.12f, (i % 3 - 1) * 0.1f, MathF.Sin(a) * 0.12f);
            shard.Transform.LocalScale = Vector3.One * (0.1f + (float)random.NextDouble() * 0.06f);
            shard.Transform.LocalRotation = Euler.ToQuaternion(random.Next(90), random.Next(90), random.Next(90));
            shard.AddComponent<MeshFilter>().SharedMesh = Primitives.GetMesh(PrimitiveType.Cube);
            shard.AddComponent<MeshRenderer>().SharedMaterial = DrellupArt.Shard;
            shard.AddComponent<BoxCollider>();
            bodies[i] = shard.AddComponent<Rigidbody>();
        }
        // Hidden until the ball shatters; DestructPlayer switches on the model and each shard.
        shattered.SetActive(false);

        var player = root.AddComponent<PlayerController>();
        player.playerTransform = root.Transform;
        player.levelController = level;
        // This is the mesh's renderer, not the ball object: bounce and skin act on it, while
        // playerTransform carries the height.
        player.player = renderer;
        player.playerDestructedModel = shattered;
        player.destructRigidbodies = bodies;
        player.playerTrailParticleSystem = trail;
        player.comboParticleSystem = fever;
        player.comboObject = hud.comboObject;
        player.comboFillbarImage = hud.comboFill;
        player.comboWarningObject = hud.comboWarning;
        return player;
    }

    /// <summary>
    /// Builds a looping emitter that waits for Play, as PlayerController chooses between trail and
    /// fever. World space leaves emitted particles behind the moving ball, which forms the tail. By
    /// default they fade to a transparent version of their own colour.
    /// </summary>
    static ParticleSystem Effect(string name, Transform parent, Color color, float rate, float life, float size, bool additive)
    {
        var go = new GameObject(name, parent);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Looping = true;
        ps.PlayOnAwake = false;
        ps.RateOverTime = rate;
        ps.StartLifetime = life;
        ps.StartSpeed = new MinMax(0.1f, 0.4f);
        ps.StartSize = size;
        ps.SizeOverLifetimeEnd = 0.1f;
        ps.Shape = ParticleShape.Sphere;
        ps.ShapeRadius = 0.2f;
        ps.StartColor = color;
        ps.ColorOverLifetimeEnd = new Color(color.R, color.G, color.B, 0f);
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.Additive = additive;
        return ps;
    }
}
