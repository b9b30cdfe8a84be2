/*
 * Registers the game's scene and builds it in code. Register hands Build to the SceneManager, and
 * Build then creates the camera, light, pools, board and canvas in turn. The Map component ties
 * them together: its sounds, captions and press marker are created here and assigned to its
 * fields, while the pool component receives its templates and pictures the same way.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Rendering3D;
using Engine.UI;
using GameKit;

namespace Obrunt;

/// <summary>
/// The box-press scene: the camera leaning over the board, the light, the pools, the board and
/// the canvas with the level caption, the move counter and the press marker.
/// </summary>
public static class ObruntScene
{
    public const string Name = Map.GameName;
    /// <summary>
    /// Feeds both the camera's position and its rotation, so a new angle still looks at the same
    /// floor point.
    /// </summary>
    public const float Pitch = 60f;

    public static void Register()
    {
        // The pools built in Build refer to templates by name, so those names are registered along
        // with the scene.
        ObruntTemplates.Register();
        SceneManager.Register(Name, Build);
    }

    static void Build()
    {
        // Stays open until Build returns, so the wiring below is done inside the scope.
        using var scope = Construction.Begin();
        var cameraGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        float rad = Pitch * MathF.PI / 180f;
        // Backs off 20 units along the view direction from (0, 0, -0.6): at 60 degrees that gives
        // y = 17.32 and z = -10.6.
        cameraGo.Transform.LocalPosition = new Vector3(0f, 20f * MathF.Sin(rad), -20f * MathF.Cos(rad) - 0.6f);
        cameraGo.Transform.LocalRotation = Euler.ToQuaternion(Pitch, 0f, 0f);
        var camera = cameraGo.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 8f;
        camera.BackgroundColor = ObruntArt.Backdrop;
        camera.FarClipPlane = 100f;

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(55f, -25f, 0f);
        sun.AddComponent<Light>().Intensity = 0.85f;
        SceneLighting.AmbientColor = new Color(0.5f, 0.46f, 0.55f);

        var pools = new GameObject("ObjectPoolManager");
        var parked = new GameObject("Pool", pools.Transform);
        // Being inactive, this parent keeps whatever is parked under it inactive too.
        parked.SetActive(false);
        var pool = pools.AddComponent<ObjectPoolManager>();
        pool.poolTransform = parked.Transform;
        pool.objPrefabs = ObruntTemplates.Objects;
        pool.effectPrefabs = ObruntTemplates.Effects;
        pool.boxTextures = ObruntArt.BoxTextures();

        var boardGo = new GameObject("Map");
        var sink = boardGo.AddComponent<AudioSource>();
        sink.Clip = ObruntSounds.Sink();
        sink.PlayOnAwake = false;
        var map = boardGo.AddComponent<Map>();
        map.sinkSound = sink;
        var winGo = new GameObject("WinSound", boardGo.Transform);
        map.winSound = winGo.AddComponent<AudioSource>();
        map.winSound.Clip = ObruntSounds.Win();
        map.winSound.PlayOnAwake = false;

        var root = GameHud.Canvas(0f);
        var outline = Color.FromHex("#4a2410");
        map.levelText = GameHud.Caption(root, "obrunt/caption", 70f, new Vector2(640f, 118f), 54f, outline,
            textName: "LevelText", insetX: 24f, insetY: 10f);
        var (panel, text) = GameHud.CountPanel(root, "StepPanel", "obrunt/caption", 210f, new Vector2(360f, 96f), "StepText", 44f, Color.White, outline);
        map.stepPanel = panel;
        map.stepText = text;
        var marker = GameHud.Picture(GameHud.Anchored("PressAnimation", root, Vector2.Zero, Vector2.Zero, 150f, 150f), "obrunt/marker");
        // Lets pointer hits pass through the marker instead of stopping on it.
        marker.RaycastTarget = false;
        map.pressAnimation = marker.GameObject.AddComponent<PressAnimation>();
        marker.GameObject.SetActive(false);
    }
}
