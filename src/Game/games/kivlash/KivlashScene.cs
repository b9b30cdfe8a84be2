using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Rendering3D;
using Engine.UI;

namespace Kivlash;

/// <summary>
/// The number-link scene: the camera above the board, the board, its floor and frame, the pools,
/// the controllers, and the level caption, moves panel, hint button and pointer marker.
/// </summary>
public static class KivlashScene
{
    public const string Name = KivlashShell.GameName;

    /// <summary>The camera's starting place: high enough that five columns and their frame fill a 16:9 portrait view at 45°.</summary>
    public static readonly Vector3 CameraStart = new(0f, 17f, 0f);

    public static void Register()
    {
        KivlashTemplates.Register();
        SceneManager.Register(Name, Build);
    }

    static void Build()
    {
        using var scope = Construction.Begin();
        BuildCameraAndLight();
        BuildBoard();
        var (level, display) = BuildControllers();
        KivlashUi.Build(level, display);
    }

    static void BuildCameraAndLight()
    {
        var cameraGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraGo.Transform.LocalPosition = CameraStart;
        // Looking straight down with +x up the screen and −z to the right: row 0 on top, column 0 on the left.
        cameraGo.Transform.LocalRotation = Euler.ToQuaternion(90f, 90f, 0f);
        var camera = cameraGo.AddComponent<Camera>();
        camera.FieldOfView = CameraController.MinFieldOfView;
        camera.BackgroundColor = KivlashArt.Backdrop;
        camera.FarClipPlane = 200f;
        cameraGo.AddComponent<CameraController>();

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(64f, -126f, 0f);
        // Flat tops face the sun almost squarely; a softer sun keeps pale colours from washing out.
        sun.AddComponent<Light>().Intensity = 0.78f;
        SceneLighting.AmbientColor = new Color(0.36f, 0.37f, 0.46f);

        var backdrop = new GameObject("Backdrop");
        backdrop.Transform.LocalPosition = new Vector3(-6f, -1.2f, -6f);
        backdrop.Transform.LocalScale = new Vector3(70f, 1f, 70f);
        backdrop.AddComponent<MeshFilter>().SharedMesh = KivlashArt.BackdropMesh;
        backdrop.AddComponent<MeshRenderer>().SharedMaterial = KivlashArt.BackdropMaterial;
    }

    static void BuildBoard()
    {
        var pools = new GameObject("ObjectPool");
        var parked = new GameObject("Parked", pools.Transform);
        parked.SetActive(false);
        var pool = pools.AddComponent<ObjectPoolManage>();
        pool.poolTransform = parked.Transform;
        pool.objectPrefabs = KivlashTemplates.Names;

        new GameObject("Board").AddComponent<Map>();

        var groundGo = new GameObject("Ground");
        var ground = groundGo.AddComponent<GroundController>();
        ground.GroundCell = new GameObject("GroundCell", groundGo.Transform);
        ground.GroundTop = Bracket("GroundTop", groundGo.Transform, 0f);
        ground.GroundDown = Bracket("GroundDown", groundGo.Transform, 180f);
    }

    static GameObject Bracket(string name, Transform parent, float yaw)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalRotation = Euler.ToQuaternion(0f, yaw, 0f);
        go.AddComponent<MeshFilter>().SharedMesh = KivlashArt.BracketMesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = KivlashArt.Gold;
        return go;
    }

    static (LevelController, DisplayController) BuildControllers()
    {
        new GameObject("ColorController").AddComponent<ColorController>();
        var sounds = new GameObject("Sounds");
        sounds.AddComponent<AudioSource>();
        sounds.AddComponent<AudioSource>();
        sounds.AddComponent<SoundsController>();
        var level = new GameObject("LevelController").AddComponent<LevelController>();
        var display = new GameObject("DisplayController").AddComponent<DisplayController>();
        return (level, display);
    }
}
