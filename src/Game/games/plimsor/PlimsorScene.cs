/*
 * Assembles the scene's object graph in code and registers it under the game's name. Register
 * hands over the object templates and then the build callback, so the names the pool receives have
 * templates behind them by the time a build runs. Build creates the camera, light, pools and
 * sounds, then adds Initialization to the camera object and fills in its references. The canvas is
 * built after that component, because the undo button binds to it.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Rendering3D;
using Engine.UI;
using GameKit;

namespace Plimsor;

/// <summary>
/// The jelly-packing scene: the camera with the level controller, the light, the pools, the level's
/// holder, the backdrop behind the container and the canvas with the caption, the undo button and
/// the start overlay.
/// </summary>
public static class PlimsorScene
{
    public const string Name = Initialization.GameName;

    public static void Register()
    {
        PlimsorTemplates.Register();
        SceneManager.Register(Name, Build);
    }

    static void Build()
    {
        // A using declaration lasts to the end of the method, so the backdrop and canvas helpers
        // also run inside this scope.
        using var scope = Construction.Begin();
        var cameraGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraGo.Transform.Position = PlimsorLayout.ResetCameraPosition;
        cameraGo.Transform.LocalRotation = Euler.ToQuaternion(PlimsorLayout.ResetPitch, 0f, 0f);
        var camera = cameraGo.AddComponent<Camera>();
        camera.FieldOfView = PlimsorLayout.ResetFieldOfView;
        camera.BackgroundColor = PlimsorArt.Backdrop;
        camera.FarClipPlane = 200f;

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(40f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 0.8f;
        SceneLighting.AmbientColor = new Color(0.55f, 0.55f, 0.62f);

        var pools = new GameObject("ObjectPoolManager");
        var parked = new GameObject("Pool", pools.Transform);
        parked.SetActive(false);
        var pool = pools.AddComponent<ObjectPoolManager>();
        pool.poolTransform = parked.Transform;
        // Entry i is the template name of (PrefabName)i, so index and enum value must stay in
        // step.
        pool.objPrefabs = PlimsorTemplates.Objects;
        var garbage = new GameObject("Garbage", pools.Transform);
        garbage.SetActive(false);
        pool.garbage = garbage.Transform;

        var sounds = new GameObject("Sounds");
        var player = sounds.AddComponent<PlimsorSounds>();
        // PlimsorSounds.Play takes the sources in turn, 0, 1, 2, then 0 again, so three sounds can
        // overlap and a fourth reuses the first source.
        player.sources = new[] { sounds.AddComponent<AudioSource>(), sounds.AddComponent<AudioSource>(), sounds.AddComponent<AudioSource>() };

        var init = cameraGo.AddComponent<Initialization>();
        init.levelRoot = new GameObject("Level").Transform;
        init.bg = BuildBackdrop();
        BuildCanvas(init);
    }

    /// <summary>A wide picture far behind the container; the level build picks one of its child pictures for it.</summary>
    static Image BuildBackdrop()
    {
        var go = GameObject.Create<RectTransform>("Backdrop");
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        var rt = canvas.RectTransform;
        rt.SizeDelta = new Vector2(9000f, 13000f);      // canvas units; 100 to a world unit
        rt.Position = new Vector3(0f, -4f, 40f);
        // At this scale 9000 by 13000 canvas units become 90 by 130 world units, so size and scale
        // must change together.
        rt.LocalScale = new Vector3(0.01f);
        var bg = GameHud.Picture(GameHud.Stretch("BG", rt), "plimsor/bg0");
        for (int i = 0; i < 3; i++)
        {
            var choice = GameHud.Picture(GameHud.Stretch("Bg" + i, bg.RectTransform), "plimsor/bg" + i);
            // The three choices stay inactive, leaving only the BG picture on show; it starts with
            // the same picture as Bg0.
            choice.GameObject.SetActive(false);
        }
        return bg;
    }

    /// <summary>
    /// Needs an existing Initialization: it stores the canvas root, caption and overlay there, and
    /// the undo listener holds that very instance.
    /// </summary>
    static void BuildCanvas(Initialization init)
    {
        var root = GameHud.Canvas(0f);
        init.canvas = root;
        init.levelText1 = GameHud.Caption(root, "plimsor/caption", 70f, new Vector2(640f, 118f), 54f, PlimsorArt.Outline,
            textName: "LevelText", insetX: 24f, insetY: 10f);

        var undo = GameHud.PictureButton(GameHud.Anchored("Undo", root, new Vector2(0f, 1f), new Vector2(120f, -250f), 150f, 150f), "plimsor/undo");
        undo.OnClick.AddListener(init.Back);

        var overlay = GameHud.Stretch("TapShow", root);
        var dim = overlay.GameObject.AddComponent<Image>();
        dim.Color = new Color(0.05f, 0.06f, 0.15f, 0.35f);
        // The dim panel stretches over the whole canvas, undo button included, so it must not
        // catch pointer hits.
        dim.RaycastTarget = false;
        var hand = GameHud.Picture(GameHud.Anchored("Hand", overlay, new Vector2(0.5f, 0.22f), new Vector2(60f, 40f), 170f, 170f), "plimsor/tap");
        hand.PreserveAspect = true;
        var hint = GameHud.Label(GameHud.Anchored("Hint", overlay, new Vector2(0.5f, 0.36f), Vector2.Zero, 900f, 110f),
            Localization.Pick("Tap to play", "点击开始"), 64f, Color.White, PlimsorArt.Outline);
        hint.GameObject.Name = "Hint";
        init.tapShow = overlay.GameObject.AddComponent<TapShow>();
    }
}
