/*
 * Builds the game's scene in code. Register hands Build to the SceneManager under the game's name,
 * and Build makes the camera, light, backdrop and sounds. The TotalController comes last because
 * it is given the camera and a caption on the canvas.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;
using GameKit;

namespace Skeltro;

/// <summary>The draw-a-path car scene: the tilted orthographic camera, light, backdrop, sounds, controller and caption.</summary>
public static class SkeltroScene
{
    public const string Name = TotalController.GameName;

    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        using var scope = Construction.Begin();
        SpaceSprites.Register();
        var cameraGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        // Tilted so the cars show their sides; the board's far end is up the screen.
        cameraGo.Transform.LocalRotation = Euler.ToQuaternion(62f, 0f, 0f);
        // Backing off 30 units along the view direction keeps (0, 0, 0.4) at the centre of the
        // view. The rotation must be set first, since TransformDirection reads it. With an
        // orthographic camera the distance changes no sizes; it only has to keep the scene within
        // the clip planes.
        cameraGo.Transform.LocalPosition = new Vector3(0f, 0f, 0.4f) - cameraGo.Transform.TransformDirection(Vector3.UnitZ) * 30f;
        var camera = cameraGo.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = TotalController.BaseOrthographicSize;
        camera.BackgroundColor = SkeltroArt.Backdrop;
        camera.FarClipPlane = 100f;

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(58f, -35f, 0f);
        sun.AddComponent<Light>().Intensity = 0.85f;
        SceneLighting.AmbientColor = new Color(0.5f, 0.52f, 0.56f);

        var backdrop = Primitives.Create(PrimitiveType.Plane, "Background", null, SkeltroArt.BackdropMaterial);
        backdrop.Transform.LocalPosition = new Vector3(0f, -1.5f, 0f);
        backdrop.Transform.LocalScale = new Vector3(8f, 1f, 8f);

        var sounds = new GameObject("SoundManager");
        // Awake makes sources only for the entries it finds, so it must run after this assignment.
        sounds.AddComponent<SoundManager>().sounds = SkeltroSounds.Make();

        var canvas = GameHud.Canvas(0f);
        var total = new GameObject("TotalController").AddComponent<TotalController>();
        total.gameCamera = camera;
        total.levelText = GameHud.Caption(canvas, "skeltro/caption", 70f, new Vector2(640f, 118f), 54f, Color.FromHex("#12315e"),
            textName: "LevelText", insetX: 24f, insetY: 10f);
    }
}
