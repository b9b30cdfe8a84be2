/*
 * Registers the game's templates and both of its scenes, then builds the main scene when it is
 * loaded. Register only stores builders, so no object exists until SceneManager runs Build. Build
 * lays down camera, light and table first, then the pools, then the Map object and the canvas. The
 * pools receive only template names from FrenzalTemplates, so those names must be registered
 * before anything is taken from a pool.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Rendering3D;
using Engine.UI;
using GameKit;

namespace Frenzal;

/// <summary>
/// The colour-shooting scene: the orthographic camera leaning over the table, the light, the
/// pools, the board and the canvas with the level caption and the target picture.
/// </summary>
public static class FrenzalScene
{
    public const string Name = Map.GameName;

    /// <summary>How far the camera leans down from the horizon; the boxes' front sides show.</summary>
    public const float Pitch = 62f;

    public static void Register()
    {
        // The legacy scene's splash and cannon builders instantiate templates registered here, so
        // this call must have run by the time they are used.
        FrenzalTemplates.Register();
        SceneManager.Register(Name, Build);
        FrenzalLegacyScene.Register();
    }

    static void Build()
    {
        // The scope is a using declaration, so it stays open until the method returns and covers
        // every object made below.
        using var scope = Construction.Begin();
        BuildCameraAndLight();
        BuildPools();
        var board = new GameObject("Map");
        board.AddComponent<AudioSource>().Clip = FrenzalSounds.Win();
        board.AddComponent<Map>();
        new GameObject("TakeScreenShot").AddComponent<TakeScreenShot>();
        BuildUi();
    }

    static void BuildCameraAndLight()
    {
        var cameraGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        float rad = Pitch * MathF.PI / 180f;
        // The camera sits 20 units from the origin along its own view line: at pitch 62 that is
        // about (0, 17.7, -9.4), so the origin stays in the middle of the picture. Position and
        // rotation share Pitch and must change together.
        cameraGo.Transform.LocalPosition = new Vector3(0f, 20f * MathF.Sin(rad), -20f * MathF.Cos(rad));
        cameraGo.Transform.LocalRotation = Euler.ToQuaternion(Pitch, 0f, 0f);
        var camera = cameraGo.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 8f;
        camera.BackgroundColor = FrenzalArt.Backdrop;
        camera.FarClipPlane = 100f;

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(58f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 0.85f;
        SceneLighting.AmbientColor = new Color(0.45f, 0.47f, 0.55f);

        var table = new GameObject("Table");
        table.Transform.LocalPosition = new Vector3(0f, -0.4f, 0f);
        // The mesh is 1 × 0.1 × 1, so this gives a slab 60 × 0.1 × 60, well past the view's height
        // of 16 units.
        table.Transform.LocalScale = new Vector3(60f, 1f, 60f);
        table.AddComponent<MeshFilter>().SharedMesh = FrenzalArt.TableMesh;
        table.AddComponent<MeshRenderer>().SharedMaterial = FrenzalArt.Table;
    }

    static void BuildPools()
    {
        var pools = new GameObject("ObjectPoolManager");
        var parked = new GameObject("Pool", pools.Transform);
        // The parent is switched off so that objects parked under it are neither drawn nor
        // updated.
        parked.SetActive(false);
        var pool = pools.AddComponent<ObjectPoolManager>();
        pool.poolTransform = parked.Transform;
        // The arrays follow the order of the PrefabName and PrefabEffectName enums; entry and enum
        // value must stay in step.
        pool.objPrefabs = FrenzalTemplates.Objects;
        pool.effectPrefabs = FrenzalTemplates.Effects;
    }

    /// <summary>The canvas, laid out for 1080 × 1920: the caption on top, the target picture on a plate near the bottom.</summary>
    static void BuildUi()
    {
        var root = GameHud.Canvas(0f);
        var outline = Color.FromHex("#0f2447");
        var show = root.GameObject.AddComponent<ShowTarget>();
        show.levelText = GameHud.Caption(root, "frenzal/caption", 70f, new Vector2(640f, 118f), 54f, outline,
            textName: "LevelText", insetX: 24f, insetY: 10f);
        var plate = GameHud.Picture(GameHud.Bottom("Target", root, 0f, 120f, 400f, 420f), "frenzal/panel", ImageType.Sliced);
        var heading = GameHud.Label(GameHud.Top("Heading", plate.Transform, 0f, -46f, 360f, 52f), Localization.Pick("Target", "目标"), 38f, Color.White, outline);
        heading.GameObject.Name = "Heading";
        show.grid = GameHud.Centered("Grid", plate.Transform, 0f, -22f, 0f, 0f);
    }
}
