/*
 * Registers a named scene and builds it entirely in code, with no scene asset to load. Build sets
 * up the camera and light, then runs the Exhibits delegates in array order; some are methods here,
 * others are the Build methods of the physics, panel and jelly classes. The exhibits pass nothing
 * to each other, but their fixed coordinates share one space with the ground at y = 0, so moving
 * one can make it overlap another. Motion comes from components attached on the way, such as
 * Gallery3DSpinner and Gallery3DOrbit, which run each frame after the build.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Rendering3D;
using Engine.UI;

/// <summary>
/// A developer scene showing the 3D renderer: lit primitives in several materials (one
/// transparent, one glowing), a star built at run time, a tiled ground, a sky written pixel by
/// pixel, particles, a trail, a line, a sprite, 3D text, and the physics (stacking crates, a
/// ball pushed by a moving box, soft cubes dropped into a bin).
/// </summary>
public static class Scene3DGalleryScene
{
    public const string Name = "Scene3DGallery";

    /// <summary>What the gallery shows, built in this order after the camera and the light; one line per exhibit.</summary>
    static readonly Action[] Exhibits =
    {
        BuildBackdrop,
        BuildTitle,
        BuildPrimitives,
        BuildEffects,
        Gallery3DPhysics.Build,
        Gallery3DPanel.Build,
        Gallery3DJelly.Build,
    };

    /// <summary>
    /// Only hands Build over as a delegate; no object is made here.
    /// </summary>
    public static void Register() => SceneManager.Register(Name, Build);

    static void Build()
    {
        BuildCameraAndLight();
        foreach (var exhibit in Exhibits) exhibit();
    }

    static void BuildCameraAndLight()
    {
        var cameraGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        // Looking down 14° from a height of 7, the view's centre line reaches the ground about 7 /
        // tan 14° = 28 units ahead, near z = 14, and passes the exhibits at z = 2 at a height of
        // about 3.
        cameraGo.Transform.Position = new Vector3(0f, 7f, -14f);
        cameraGo.Transform.EulerAngles = new Vector3(14f, 0f, 0f);
        var camera = cameraGo.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.BackgroundColor = Color.FromHex("#9fd3f0");

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>().Intensity = 0.85f;
        // Ambient light is a static setting rather than part of an object, so it applies to every
        // lit exhibit.
        SceneLighting.AmbientColor = new Color(0.4f, 0.42f, 0.5f);
    }

    static void BuildBackdrop()
    {
        // Unlit, so the gradient keeps its own colours whatever the sun's angle.
        var sky = Primitives.Create(PrimitiveType.Quad, "Sky", material: new Material(Shader.Unlit, "Sky")
        {
            MainTexture = Gallery3DArt.VerticalGradient(Color.FromHex("#ffe2c4"), Color.FromHex("#5aa9e6")),
        });
        sky.Transform.Position = new Vector3(0f, 9f, 26f);
        // Covers y from 9 - 18 = -9 to 27, so the lower edge is hidden below the ground and leaves
        // no gap at the horizon.
        sky.Transform.LocalScale = new Vector3(60f, 36f, 1f);

        // Each repeat of the checker texture holds two squares a side, so 15 repeats give 30
        // squares across.
        var ground = Primitives.Create(PrimitiveType.Plane, "Ground", material: new Material(name: "Ground")
        {
            MainTexture = Gallery3DArt.Checker(Color.FromHex("#e9f1e4"), Color.FromHex("#bcd9b4")),
            MainTextureScale = new Vector2(15f, 15f),
        });
        // Centred at z = 6 like the invisible floor collider in Gallery3DPhysics; move both or
        // objects will rest where no ground is drawn.
        ground.Transform.Position = new Vector3(0f, 0f, 6f);
        ground.Transform.LocalScale = new Vector3(3f, 1f, 3f);
    }

    static void BuildTitle()
    {
        var title = new GameObject("Title").AddComponent<TextMesh>();
        title.Transform.Position = new Vector3(0f, 10.3f, 2f);
        title.Text = "3D Gallery";
        title.CharacterSize = 1.1f;
        title.FontSize = 96f;
        title.Style = FontStyle.Bold;
        title.Color = Color.White;

        var subtitle = new GameObject("Subtitle").AddComponent<TextMesh>();
        subtitle.Transform.Position = new Vector3(0f, 9.25f, 2f);
        subtitle.Text = "立体展厅 · 光照 · 粒子 · 物理";
        subtitle.CharacterSize = 0.5f;
        subtitle.Color = Color.FromHex("#2b3a67");
    }

    static void BuildPrimitives()
    {
        // Two rows at heights 7.4 and 4.9, with columns 2.4 apart from x = -3.6 to 3.6. The parent
        // stays at the origin.
        var row = new GameObject("Primitives").Transform;
        Lit(row, PrimitiveType.Sphere, "Sphere", new Vector3(-3.6f, 7.4f, 2f), 1.3f, "#e8505b");
        // AddComponent returns the spinner, so its axis is set in the same statement; the rate
        // stays at the default 45° a second, a full turn in 8 seconds.
        Lit(row, PrimitiveType.Cube, "Cube", new Vector3(-1.2f, 7.4f, 2f), 1.1f, "#4a90e2").AddComponent<Gallery3DSpinner>().Axis = new Vector3(0.3f, 1f, 0.2f);
        Lit(row, PrimitiveType.Cylinder, "Cylinder", new Vector3(1.2f, 7.4f, 2f), 0.7f, "#50c878");
        Lit(row, PrimitiveType.Capsule, "Capsule", new Vector3(3.6f, 7.4f, 2f), 0.7f, "#f5c542").AddComponent<Gallery3DSpinner>().Axis = Vector3.UnitZ;

        var glass = Lit(row, PrimitiveType.Sphere, "Glass", new Vector3(-3.6f, 4.9f, 2f), 1.4f, "#9ad8ff");
        // Lit made this material for the glass alone, so changing the shared material affects no
        // other object.
        var glassMaterial = glass.GetComponent<MeshRenderer>()!.SharedMaterial!;
        glassMaterial.Color = new Color(0.55f, 0.82f, 1f, 0.32f);
        // The alpha of 0.32 needs the transparent queue, so that the glass blends over what is
        // already drawn behind it.
        glassMaterial.RenderQueue = RenderQueue.Transparent;

        var glow = Lit(row, PrimitiveType.Cube, "Glow", new Vector3(-1.2f, 4.9f, 2f), 0.9f, "#6a2c9c");
        glow.GetComponent<MeshRenderer>()!.SharedMaterial!.EmissionColor = Color.FromHex("#a8208c");
        var glowSpin = glow.AddComponent<Gallery3DSpinner>();
        glowSpin.Axis = new Vector3(1f, 1f, 0f);
        glowSpin.DegreesPerSecond = 70f;

        var star = new GameObject("Star", row);
        star.Transform.Position = new Vector3(1.2f, 4.9f, 2f);
        // StarPrism's default outer radius of 0.7 becomes 0.84, and its depth of 0.3 becomes 0.36.
        star.Transform.LocalScale = new Vector3(1.2f);
        star.AddComponent<MeshFilter>().SharedMesh = Gallery3DArt.StarPrism();
        star.AddComponent<MeshRenderer>().SharedMaterial = new Material(name: "Gold")
        {
            Color = Color.FromHex("#ffc23a"),
            EmissionColor = new Color(0.18f, 0.1f, 0f),
        };
        star.AddComponent<Gallery3DSpinner>().DegreesPerSecond = 60f;

        var coin = new GameObject("Coin", row);
        coin.Transform.Position = new Vector3(3.6f, 4.9f, 2f);
        var sprite = coin.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprites.Get("ui/coin");
        // Makes the coin 1.3 units high whatever the picture's size: 130 pixels would give 100
        // pixels per unit. The sprite must be set first, since its height is read here.
        sprite.PixelsPerUnit = sprite.Sprite.Height / 1.3f;
        coin.AddComponent<Gallery3DSpinner>().DegreesPerSecond = 90f;
    }

    /// <summary>
    /// Creates a primitive with a new material on each call, at a world position and with the same
    /// scale on all axes.
    /// </summary>
    static GameObject Lit(Transform parent, PrimitiveType type, string name, Vector3 position, float scale, string color)
    {
        var go = Primitives.Create(type, name, parent, new Material(name: name) { Color = Color.FromHex(color) });
        go.Transform.Position = position;
        go.Transform.LocalScale = new Vector3(scale);
        return go;
    }

    static void BuildEffects()
    {
        var fountain = new GameObject("Fountain");
        fountain.Transform.Position = new Vector3(4.2f, 0.2f, 8f);
        fountain.Transform.EulerAngles = new Vector3(-90f, 0f, 0f); // the cone's +z points up
        var ps = fountain.AddComponent<ParticleSystem>();
        ps.Shape = ParticleShape.Cone;
        ps.ShapeRadius = 0.25f;
        ps.ConeAngle = 14f;
        ps.RateOverTime = 70f;
        ps.StartSpeed = new MinMax(6f, 8f);
        ps.StartLifetime = new MinMax(1.1f, 1.6f);
        ps.StartSize = new MinMax(0.3f, 0.5f);
        ps.StartColor = new ColorRange(Color.FromHex("#ffc107"), Color.FromHex("#ff2d7a"));
        ps.GravityModifier = 0.8f;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        // Alpha ends at zero, so particles fade out instead of vanishing at full strength.
        ps.ColorOverLifetimeEnd = Color.White.WithAlpha(0f);
        ps.SizeOverLifetimeEnd = 0.5f;
        // Above what the settings need: 70 a second × at most 1.6 seconds is about 112 alive.
        // Raising the rate or lifetime past 200 would make this cap cut the flow.
        ps.MaxParticles = 200;

        var comet = Primitives.Create(PrimitiveType.Sphere, "Comet", material: new Material(name: "Comet")
        {
            Color = Color.FromHex("#7ff6ff"),
            EmissionColor = Color.FromHex("#40c8e0"),
        });
        comet.Transform.LocalScale = new Vector3(0.35f);
        // Sets the comet's position every frame, so none is given here. At the default 60° a
        // second a circle takes 6 seconds, and z runs from -2.6 to 6.6, in front of the primitives
        // and behind them.
        var orbit = comet.AddComponent<Gallery3DOrbit>();
        orbit.Center = new Vector3(0f, 6.2f, 2f);
        orbit.Radius = 4.6f;
        var trail = comet.AddComponent<TrailRenderer>();
        // In 0.9 seconds the comet covers 54°, so the tail is about 4.3 units long.
        trail.Time = 0.9f;
        trail.StartWidth = 0.3f;
        trail.EndWidth = 0f;
        trail.StartColor = Color.FromHex("#a0fbff");
        trail.EndColor = Color.FromHex("#3a7bff").WithAlpha(0f);
        trail.MinVertexDistance = 0.15f;

        var lane = new GameObject("Lane").AddComponent<LineRenderer>();
        // Raised 0.03 above the ground so the two surfaces don't flicker through each other.
        lane.SetPositions(new[] { new Vector3(-5f, 0.03f, -4.3f), new Vector3(5f, 0.03f, -4.3f) });
        lane.Width = 0.1f;
        lane.StartColor = Color.FromHex("#ffb300");
        lane.EndColor = Color.FromHex("#ff6f00");
    }
}
