/*
 * Builds a second, physics-based board as a scene of its own and registers the templates it needs.
 * Build creates empty parents for play boxes, target pattern and cannons, then hands them with
 * template names and a level to InGameUi, which fills them in its Start. GameManager is created
 * afterwards and reads the finished boxes for the win test. The parents' offsets, the marker
 * pivots and the formulas in InGameUi depend on each other, so a change to one needs the others
 * checked.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering3D;
using Engine.UI;
using GameKit;

namespace Frenzal;

/// <summary>
/// The older form of the board as its own scene: physics balls, corner markers that turn them by
/// name, the target pattern beside the board, and next and reset buttons that go to the game's
/// scene. Nothing in the shell opens it; it is reached with --scene FrenzalLegacy.
/// </summary>
public static class FrenzalLegacyScene
{
    public const string Name = "FrenzalLegacy";
    const string Prefix = "FrenzalLegacy/";
    public const string FirstLevel = "levels/frenzal/base1/01";

    /// <summary>
    /// The Cube template gets a tag and a trigger, while the four coloured ones pass null and stay
    /// purely visual. Splash and Cannon wrap templates from FrenzalTemplates, whose Register must
    /// have run before either is instantiated.
    /// </summary>
    public static void Register()
    {
        Templates.Register(Prefix + "Cube", () => Box("Cube", Color.White, "cube"));
        Templates.Register(Prefix + "RedCube", () => Box("RedCube", FrenzalCtrl.ChangeColor("Red"), null));
        Templates.Register(Prefix + "BlueCube", () => Box("BlueCube", FrenzalCtrl.ChangeColor("Blue"), null));
        Templates.Register(Prefix + "GreenCube", () => Box("GreenCube", FrenzalCtrl.ChangeColor("Green"), null));
        Templates.Register(Prefix + "OrangeCube", () => Box("OrangeCube", FrenzalCtrl.ChangeColor("Orange"), null));
        Templates.Register(Prefix + "Turn", BuildTurn);
        Templates.Register(Prefix + "StopCube", BuildStop);
        Templates.Register(Prefix + "Cannon", BuildCannon);
        Templates.Register(Prefix + "Ball", BuildBall);
        Templates.Register(Prefix + "Splash", () => Templates.Instantiate(FrenzalTemplates.Effects[(int)PrefabEffectName.Splash]));
        SceneManager.Register(Name, Build);
    }

    static void Build()
    {
        using var scope = Construction.Begin();
        var cameraGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraGo.Transform.LocalPosition = new Vector3(-1.3f, 16f, -5.5f);
        // The camera looks straight down, so x and z are the picture's axes and height does not
        // change where things appear.
        cameraGo.Transform.LocalRotation = Euler.ToQuaternion(90f, 0f, 0f);
        var camera = cameraGo.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 9f;
        camera.BackgroundColor = FrenzalArt.Backdrop;
        new GameObject("Sun").AddComponent<Light>().Transform.EulerAngles = new Vector3(60f, -30f, 0f);

        var groundGo = new GameObject("ground");
        groundGo.Transform.LocalPosition = new Vector3(0f, -1f, -4f);
        groundGo.Transform.LocalScale = new Vector3(40f, 0.1f, 40f);
        groundGo.AddComponent<MeshFilter>().SharedMesh = Primitives.GetMesh(PrimitiveType.Cube);
        var ground = groundGo.AddComponent<MeshRenderer>();
        ground.SharedMaterial = FrenzalArt.Table;

        // The play boxes line up with the cannons' grid once the manager moves them by 0.7.
        var cubes = new GameObject("cubes");
        cubes.Transform.LocalPosition = new Vector3(0.8f, 0.7f, -3.23f);
        var cannons = new GameObject("cannon");
        var pattern = new GameObject("pattern");
        pattern.Transform.LocalPosition = new Vector3(0.2f, 0f, -12.2f);
        // Shrinks the target picture to 0.42 of the board's size, so its cells are about 0.48
        // apart instead of 1.143.
        pattern.Transform.LocalScale = new Vector3(0.42f, 0.42f, 0.42f);
        // Result must stay the pattern's first child: InGameUi puts the target boxes in it and
        // GameManager reads them through GetChild(0).
        var result = new GameObject("result", pattern.Transform);

        var sounds = new GameObject("SoundManager");
        var source = sounds.AddComponent<AudioSource>();
        var sm = sounds.AddComponent<SoundManager>();
        sm._As = source;
        sm.startSound = FrenzalSounds.Win();
        sm.shooterClick = FrenzalSounds.Shot();
        sm.levelcomplete = FrenzalSounds.Win();

        var root = GameHud.Canvas(0f);
        var ui = root.GameObject.AddComponent<InGameUi>();
        // If this yields no level, InGameUi logs an error in Start and builds no board.
        ui.levelDatas = Resources.Load<GameLevel>(FirstLevel);
        ui.levelNumber = GameHud.Caption(root, "frenzal/caption", 70f, new Vector2(520f, 118f), 54f, Color.FromHex("#0f2447"), textName: "LevelNumber");
        ui.bgs = [Color.FromHex("#35608f"), Color.FromHex("#3d6e5a"), Color.FromHex("#6a4f8f")];
        ui.ground = ground;
        (ui.CubePrefab, ui.RedCube, ui.BlueCube, ui.GreenCube, ui.OrangeCube) =
            (Prefix + "Cube", Prefix + "RedCube", Prefix + "BlueCube", Prefix + "GreenCube", Prefix + "OrangeCube");
        (ui.Turn, ui.StopCube, ui.CannonPrefab) = (Prefix + "Turn", Prefix + "StopCube", Prefix + "Cannon");
        (ui.pattern, ui.cubes, ui.cannon, ui.result) = (pattern.Transform, cubes.Transform, cannons.Transform, result.Transform);
        // Next and Reset are wired to the InGameUi component, which moves the current level and
        // then loads the main game's scene, not this one.
        Button(root, "Next", Localization.Pick("Next", "下一关"), 160f, ui.OnNextButtonPress);
        Button(root, "Reset", Localization.Pick("Reset", "重来"), -160f, ui.ResetLevel);
        var panel = GameHud.Picture(GameHud.Centered("levelCompletePannel", root, 0f, 0f, 640f, 300f), "frenzal/panel", ImageType.Sliced);
        GameHud.Label(GameHud.Stretch("Text", panel.Transform, 30f, 30f), Localization.Pick("Level complete!", "过关！"), 64f, Color.FromHex("#2a74d9"), Color.White);
        ui.levelCompletePannel = panel.GameObject;
        // The panel starts hidden; InGameUi.LevelCompleted shows it after a win.
        panel.GameObject.SetActive(false);

        // After the board's builder, so that its first frame finds the boxes built.
        var manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.pattern = pattern.Transform;
        manager.cubes = cubes.Transform;
        // GameManager picks one of these two meshes at random and gives it to all play boxes, so a
        // board never mixes them.
        manager.newModels = [FrenzalArt.BoxMesh, FrenzalArt.LegacyBoxMesh];
    }

    /// <summary>
    /// Makes one button of the bottom row; the action runs on each click. The two callers differ
    /// only in x, name, label and action.
    /// </summary>
    static void Button(RectTransform root, string name, string label, float x, Action action)
    {
        var button = GameHud.PictureButton(GameHud.Bottom(name, root, x, 120f, 280f, 110f), "frenzal/caption");
        GameHud.Label(GameHud.Stretch("Text", button.Transform, 20f, 10f), label, 46f, Color.White, Color.FromHex("#0f2447"));
        button.OnClick.AddListener(action);
    }

    /// <summary>
    /// The tag decides the kind of box. With null it is a target box, turned flat here and given no
    /// collider; with a tag it is a play box, which gets a trigger and is left unturned because
    /// GameManager.Start sets its rotation.
    /// </summary>
    static GameObject Box(string name, Color color, string? tag)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().SharedMesh = FrenzalArt.LegacyBoxMesh;
        go.AddComponent<MeshRenderer>().Material.Color = color;
        if (tag == null)
        {
            // A target box lies flat as placed; play boxes are laid flat by the manager.
            go.Transform.LocalRotation = Euler.ToQuaternion(-90f, 0f, 0f);
            return go;
        }
        go.Tag = tag;
        var trigger = go.AddComponent<BoxCollider>();
        // At 0.9 the trigger is smaller than the 1.143 cell step, so neighbouring boxes' triggers
        // stay about 0.24 apart.
        trigger.Size = new Vector3(0.9f, 0.9f, 0.9f);
        // As a trigger it reports contact without pushing the ball, which can therefore travel on
        // across the boxes.
        trigger.IsTrigger = true;
        return go;
    }

    /// <summary>A corner marker: a small trigger at the box's middle, named by its corner when placed.</summary>
    static GameObject BuildTurn()
    {
        // The root carries tag and trigger, and InGameUi renames it to the corner's type, for
        // example "LeftTop". InGameUi also scales it by (2, 2, 1), so the trigger becomes 0.24 ×
        // 0.24 × 0.6.
        var go = new GameObject("Turn") { Tag = "Corner" };
        var trigger = go.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(0.12f, 0.12f, 0.6f);
        trigger.IsTrigger = true;
        var mark = new GameObject("Mark", go.Transform);
        mark.AddComponent<MeshFilter>().SharedMesh = FrenzalArt.RailMesh;
        mark.AddComponent<MeshRenderer>().SharedMaterial = FrenzalArt.Rail;
        // The scale sits on the child so that it shapes the drawn rail alone and leaves the
        // trigger's size untouched.
        mark.Transform.LocalScale = new Vector3(0.3f, 0.6f, 0.6f);
        return go;
    }

    /// <summary>A stop marker; its model's pivot sits off its middle, so the placement lands it on the box.</summary>
    static GameObject BuildStop()
    {
        var go = new GameObject("StopCube");
        var body = new GameObject("Stop", go.Transform) { Tag = "Object" };
        // InGameUi places the root on a play box at (3.51, -0.4, -3.72), the exact opposite of
        // this offset, so the body ends at the box's middle. Change the two together.
        body.Transform.LocalPosition = new Vector3(-3.51f, 0.4f, 3.72f);
        var trigger = body.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(0.3f, 0.3f, 1.2f);
        trigger.IsTrigger = true;
        body.AddComponent<MeshFilter>().SharedMesh = FrenzalArt.BarrierMesh;
        body.AddComponent<MeshRenderer>().SharedMaterial = FrenzalArt.Barrier;
        body.Transform.LocalRotation = Euler.ToQuaternion(90f, 0f, 0f);
        return go;
    }

    /// <summary>
    /// Starts from the main board's cannon to reuse its look, its layer, its collider and its Body
    /// child, all of which FrenzalCannon relies on. Only the controlling component is exchanged:
    /// Cannon is destroyed and FrenzalCannon added with the name of the ball to fire.
    /// </summary>
    static GameObject BuildCannon()
    {
        var go = Templates.Instantiate(FrenzalTemplates.Objects[(int)PrefabName.Cannon]);
        EngineObject.Destroy(go.GetComponent<Cannon>());
        go.AddComponent<FrenzalCannon>().ball = Prefix + "Ball";
        return go;
    }

    static GameObject BuildBall()
    {
        var go = new GameObject("Ball");
        var sphere = new GameObject("Sphere", go.Transform);
        sphere.AddComponent<MeshFilter>().SharedMesh = Primitives.GetMesh(PrimitiveType.Sphere);
        sphere.AddComponent<MeshRenderer>().SharedMaterial = FrenzalArt.Ball;
        // The scale applies to the drawn sphere only. The collider is on the root with radius 0.1,
        // so resizing the picture does not change what the ball touches.
        sphere.Transform.LocalScale = new Vector3(0.35f, 0.35f, 0.35f);
        var rb = go.AddComponent<Rigidbody>();
        // Without gravity the ball keeps to the height at which the cannon releases it.
        rb.UseGravity = false;
        go.AddComponent<SphereCollider>().Radius = 0.1f;
        var ball = go.AddComponent<ShootBall>();
        // ShootBall gets its body and its splash template here; the direction flags are filled in
        // later by FrenzalCannon.Press.
        ball.rb = rb;
        ball.particle = Prefix + "Splash";
        return go;
    }
}
