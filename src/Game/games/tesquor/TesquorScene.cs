using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Rendering3D;

namespace Tesquor;

/// <summary>
/// The block-fitting scene: the orthographic camera looking steeply down, the board with its
/// background and ground grid, the eight piece roots, the pools, the controllers and the caption.
/// Rows run down the screen (−x), columns across it (−z).
/// </summary>
public static class TesquorScene
{
    public const string Name = LevelController.GameName;

    /// <summary>The camera's start: its view centred on the board's corner, so its framing moves it over the middle playable cell.</summary>
    public static readonly Vector3 CameraStart = CameraFit.Start;

    public static void Register()
    {
        TesquorTemplates.Register();
        SceneManager.Register(Name, Build);
    }

    static void Build()
    {
        using var scope = Construction.Begin();
        BuildCameraAndLight();
        var background = BuildBoard();
        BuildControllers(background);
    }

    static void BuildCameraAndLight()
    {
        var cameraGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraGo.Transform.LocalPosition = CameraStart;
        // Looking down at the pitch with +x up the screen and −z to the right: row 0 on top, column 0 on the left.
        cameraGo.Transform.LocalRotation = Euler.ToQuaternion(CameraFit.Pitch, 90f, 0f);
        var camera = cameraGo.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 10f;
        camera.BackgroundColor = TesquorArt.Sky;
        camera.FarClipPlane = 100f;
        cameraGo.AddComponent<CameraController>();

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(62f, -140f, 0f);
        sun.AddComponent<Light>().Intensity = 0.8f;
        SceneLighting.AmbientColor = new Color(0.42f, 0.42f, 0.5f);
    }

    static Material BuildBoard()
    {
        var pools = new GameObject("ObjectPool");
        var parked = new GameObject("Parked", pools.Transform);
        parked.SetActive(false);
        var pool = pools.AddComponent<ObjectPoolManage>();
        pool.poolTransform = parked.Transform;
        pool.objectPrefabs = TesquorTemplates.Names;
        pool.effectPrefabs = [];

        var mapGo = new GameObject("Map");
        var map = mapGo.AddComponent<Map>();
        var pieces = new GameObject("Pieces");
        map.JigsawPuzzle = new GameObject[8];
        for (int i = 0; i < map.JigsawPuzzle.Length; i++) map.JigsawPuzzle[i] = new GameObject("Jigsaw" + (i + 1), pieces.Transform);

        // The background fills the view far below the board, tinted by the skin's box colour.
        var background = new Material(Shader.Unlit, "Tesquor background") { Color = Color.FromHex(TesquorSkins.All[0].Box) };
        var backdrop = new GameObject("Background");
        backdrop.Transform.LocalPosition = new Vector3(-10f, -1f, -10f);
        backdrop.Transform.LocalScale = new Vector3(12f, 1f, 12f);
        backdrop.AddComponent<MeshFilter>().SharedMesh = Primitives.GetMesh(PrimitiveType.Plane);
        backdrop.AddComponent<MeshRenderer>().SharedMaterial = background;

        // The ground grid: 20 × 20 cells lying flat a little below the board cells, one per cell.
        var groundGo = new GameObject("Ground");
        groundGo.Transform.LocalPosition = new Vector3(-10f, -0.08f, -10f);
        groundGo.Transform.LocalRotation = Euler.ToQuaternion(90f, 0f, 0f);
        groundGo.Transform.LocalScale = new Vector3(20f, 20f, 20f);
        var ground = groundGo.AddComponent<GroundController>();
        var template = new GameObject("GroundCellTemplate", groundGo.Transform);
        template.AddComponent<MeshFilter>().SharedMesh = TesquorArt.GroundMesh;
        template.AddComponent<MeshRenderer>().SharedMaterial = TesquorArt.GroundMaterial;
        template.SetActive(false);
        ground.GroundCell = template;
        return background;
    }

    static void BuildControllers(Material background)
    {
        var colors = new GameObject("ColorController").AddComponent<ColorController>();
        colors.mapBackground = background;
        var sounds = new GameObject("Sounds");
        sounds.AddComponent<AudioSource>();
        sounds.AddComponent<SoundsController>();
        var level = new GameObject("LevelController").AddComponent<LevelController>();
        new GameObject("DisplayController").AddComponent<DisplayController>();
        TesquorUi.Build(level);
    }
}
