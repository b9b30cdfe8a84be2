using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Rendering3D;

namespace Wembril;

/// <summary>
/// The jelly-split scene: the orthographic camera above the board, the light, the pools, the
/// board and its floor, the colour, sound and text controllers and the canvas over them.
/// </summary>
public static class WembrilScene
{
    public const string Name = WembrilShell.GameName;

    /// <summary>How far the camera leans from straight down, so the jellies' and walls' front sides show.</summary>
    public const float Tilt = 14f;

    /// <summary>
    /// The camera's start: 20 units up, back along −x just far enough that its view centres on the
    /// board's centre; framing adds the occupied lines' middle to it.
    /// </summary>
    public static readonly Vector3 CameraStart = new(-20f * MathF.Tan(Tilt * MathF.PI / 180f), 20f, 0f);

    public static void Register()
    {
        WembrilTemplates.Register();
        SceneManager.Register(Name, Build);
    }

    static void Build()
    {
        using var scope = Construction.Begin();
        BuildCameraAndLight();
        BuildPools();
        var board = new GameObject("Board");
        board.AddComponent<Map>();
        new GameObject("Ground").AddComponent<GroundControl>();
        BuildControllers();
        WembrilUi.Build(new GameObject("DisplayControl").AddComponent<DisplayControl>());
    }

    static void BuildCameraAndLight()
    {
        var cameraGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraGo.Transform.LocalPosition = CameraStart;
        // Looking down with +x up the screen and −z to the right: line x = 0 on top, y = 0 on the left.
        cameraGo.Transform.LocalRotation = Euler.ToQuaternion(90f - Tilt, 90f, 0f);
        var camera = cameraGo.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        camera.BackgroundColor = WembrilArt.Backdrop;
        camera.FarClipPlane = 100f;
        cameraGo.AddComponent<CameraControl>();

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(62f, -140f, 0f);
        sun.AddComponent<Light>().Intensity = 0.82f;
        SceneLighting.AmbientColor = new Color(0.42f, 0.38f, 0.5f);

        var table = new GameObject("Table");
        table.Transform.LocalPosition = new Vector3(0f, -0.45f, 0f);
        table.Transform.LocalScale = new Vector3(80f, 0.1f, 80f);
        table.AddComponent<MeshFilter>().SharedMesh = Primitives.GetMesh(PrimitiveType.Cube);
        table.AddComponent<MeshRenderer>().SharedMaterial = WembrilArt.Table;
    }

    static void BuildPools()
    {
        var pools = new GameObject("ObjectPool");
        var parked = new GameObject("Parked", pools.Transform);
        parked.SetActive(false);
        var pool = pools.AddComponent<ObjectPoolManage>();
        pool.poolTransform = parked.Transform;
        pool.objectPrefabs = WembrilTemplates.Objects;
        pool.effectPrefabs = WembrilTemplates.Effects;
    }

    static void BuildControllers()
    {
        var colors = new GameObject("ColorControl").AddComponent<ColorControl>();
        colors.colorMaterialDisappearing = WembrilArt.Burst;
        colors.colorMaterialBox = WembrilArt.Flash;
        colors.ColorList = new Color[WembrilSkins.All.Length];
        colors.TextureList = new Sprite?[WembrilSkins.All.Length];
        for (int s = 0; s < WembrilSkins.All.Length; s++)
        {
            colors.ColorList[s] = WembrilSkins.All[s].EffectColor;
            colors.TextureList[s] = Sprites.Get("wembril/skin" + s);
        }

        var sounds = new GameObject("Sounds");
        for (int i = 0; i < 3; i++) sounds.AddComponent<AudioSource>();
        sounds.AddComponent<SoundsControl>();
    }
}
