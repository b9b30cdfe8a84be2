/*
 * Builds the game's objects from primitives and generated meshes, one builder per template name.
 * Register ties the names to the builders, and ObruntScene gives the same name arrays to the
 * pools, so a kind's number picks both its name and its builder. Builders make an empty root, hang
 * visual parts from Solid under it, then add the game component and fill in the references it
 * needs. Sizes are in cell units with the floor at y = 0, and arrays that vary by skin are indexed
 * by skin id.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering3D;
using GameKit;

namespace Obrunt;

/// <summary>The object and effect templates the pools copy, in the order of their kinds.</summary>
public static class ObruntTemplates
{
    const string Prefix = "Obrunt/";

    /// <summary>The physics layer taps are cast against: the pushers' and factories' colliders.</summary>
    public const string ButtonLayer = "Movable";

    /// <summary>
    /// Indexed by the PrefabName value, both in Register and in the pool. A new kind needs an entry
    /// at its own index, or Register throws an index error when it looks the kind up.
    /// </summary>
    public static readonly string[] Objects =
    [
        Prefix + "Pusher", Prefix + "PushCube", Prefix + "BoxFactory", Prefix + "Box", Prefix + "BoxTarget", Prefix + "Conveyor", Prefix + "Cube",
    ];

    public static readonly string[] Effects = [Prefix + "ClearEffect"];

    /// <summary>
    /// Passes the builders as delegates without running them, so no object is made here.
    /// </summary>
    public static void Register()
    {
        Templates.Register(Objects[(int)PrefabName.Pusher], BuildPusher);
        Templates.Register(Objects[(int)PrefabName.PushCube], BuildArm);
        Templates.Register(Objects[(int)PrefabName.BoxFactory], BuildFactory);
        Templates.Register(Objects[(int)PrefabName.Box], BuildBox);
        Templates.Register(Objects[(int)PrefabName.BoxTarget], BuildTarget);
        Templates.Register(Objects[(int)PrefabName.Conveyor], BuildConveyor);
        Templates.Register(Objects[(int)PrefabName.Cube], () =>
        {
            var go = Solid("Cube", ObruntArt.TileMesh, ObruntArt.Floor);
            return go;
        });
        Templates.Register(Effects[(int)PrefabEffectName.ClearEffect], BuildBurst);
    }

    static GameObject BuildPusher()
    {
        var go = new GameObject("Pusher");
        var baseGo = Solid("Base", ObruntArt.BaseMesh, ObruntArt.FactoryBody);
        baseGo.Transform.SetParent(go.Transform, false);
        // The base mesh is 0.3 high, so its centre at 0.15 puts its underside on the floor.
        baseGo.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        // A material of its own, not one of ObruntArt's shared ones, so recolouring the button
        // leaves the base and the factories alone.
        var button = Solid("Button", ObruntArt.ButtonMesh, ObruntArt.Lit("Obrunt button", "#e8483f"));
        button.Transform.SetParent(go.Transform, false);
        // Scaled to 0.3 high and centred on the base's top, the button spans 0.15 to 0.45: half
        // sunk, half showing.
        button.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        button.Transform.LocalScale = new Vector3(0.6f, 0.3f, 0.6f);
        AddButtonCollider(go);
        var pusher = go.AddComponent<Pusher>();
        // The component gets the button's transform, not the root's, so the button can be moved
        // apart from the base and the collider.
        pusher.button = button.Transform;
        var source = go.AddComponent<AudioSource>();
        source.Clip = ObruntSounds.Push();
        source.PlayOnAwake = false;
        return go;
    }

    static GameObject BuildFactory()
    {
        var go = new GameObject("BoxFactory");
        var baseGo = Solid("Base", ObruntArt.BaseMesh, ObruntArt.FactoryBody);
        baseGo.Transform.SetParent(go.Transform, false);
        baseGo.Transform.LocalPosition = new Vector3(0f, 0.15f, 0f);
        var button = Solid("Button", ObruntArt.ButtonMesh, ObruntArt.Lit("Obrunt factory button", "#e8483f"));
        button.Transform.SetParent(go.Transform, false);
        button.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        button.Transform.LocalScale = new Vector3(0.45f, 0.3f, 0.45f);
        var textGo = new GameObject("Count", go.Transform);
        // The button's top is at 0.45, so the digits float 0.02 above it and do not fight with its
        // surface.
        textGo.Transform.LocalPosition = new Vector3(0f, 0.47f, 0f);
        // Turns the text from upright to lying flat, to be read from above.
        textGo.Transform.LocalRotation = Euler.ToQuaternion(90f, 0f, 0f);
        var text = textGo.AddComponent<TextMesh>();
        text.FontSize = 48f;
        // One line's height in the factory's own units: the digit fills most of the button.
        text.CharacterSize = 0.5f;
        text.Style = Engine.Rendering.FontStyle.Bold;
        AddButtonCollider(go);
        var factory = go.AddComponent<BoxFactory>();
        factory.button = button.Transform;
        factory.textMesh = text;
        var source = go.AddComponent<AudioSource>();
        source.Clip = ObruntSounds.Emit();
        source.PlayOnAwake = false;
        return go;
    }

    /// <summary>A box with one model per skin: plain (tinted by the level), crate, gift, parcel and ice.</summary>
    static GameObject BuildBox()
    {
        var go = new GameObject("Box");
        var box = go.AddComponent<Box>();
        var cube = Primitives.GetMesh(PrimitiveType.Cube);
        // The index is the skin id. Every slot up to ObruntSkins.Count must be filled below, as
        // the loop at the end dereferences each one after the first.
        var models = new MeshRenderer[ObruntSkins.Count];

        models[0] = Model(go, "Plain", ObruntArt.BoxMesh, ObruntArt.Lit("Obrunt box", "#f5a623"), Vector3.One);

        // White, with no picture set here, so a texture put on it later keeps its own colours. The
        // parcel below works the same way.
        models[1] = Model(go, "Crate", cube, ObruntArt.Lit("Obrunt crate", "#ffffff"), new Vector3(0.84f, 0.84f, 0.84f));

        models[2] = Model(go, "Gift", ObruntArt.BoxMesh, ObruntArt.Lit("Obrunt gift", "#e8434f"), Vector3.One);
        var ribbon = ObruntArt.Lit("Obrunt ribbon", "#ffd447", "#3a2a00");
        // The body is 0.86 wide; the ribbon bands sit just proud of it, in the body's own space.
        Part(models[2], "BandX", cube, ribbon, Vector3.Zero, new Vector3(0.88f, 0.88f, 0.18f));
        Part(models[2], "BandZ", cube, ribbon, Vector3.Zero, new Vector3(0.18f, 0.88f, 0.88f));
        // The body's top is 0.43 above its centre, so a bow half 0.14 high centred at 0.47 starts
        // at 0.40 and looks attached.
        Part(models[2], "BowL", Primitives.GetMesh(PrimitiveType.Sphere), ribbon, new Vector3(-0.12f, 0.47f, 0f), new Vector3(0.26f, 0.14f, 0.16f));
        Part(models[2], "BowR", Primitives.GetMesh(PrimitiveType.Sphere), ribbon, new Vector3(0.12f, 0.47f, 0f), new Vector3(0.26f, 0.14f, 0.16f));

        models[3] = Model(go, "Parcel", cube, ObruntArt.Lit("Obrunt parcel", "#ffffff"), new Vector3(0.84f, 0.8f, 0.84f));

        models[4] = Model(go, "Ice", ObruntArt.BoxMesh, ObruntArt.Lit("Obrunt ice", "#9fe3ff", "#1d4a66"), Vector3.One);
        // The plate shrinks to 0.025 thick, and at y = 0.44 it spans about 0.4275 to 0.4525, just
        // breaking through the top face at 0.43.
        Part(models[4], "Frost", ObruntArt.PlateMesh, ObruntArt.Lit("Obrunt frost", "#f4fdff", "#5a7f90"),
            new Vector3(-0.14f, 0.44f, 0.14f), new Vector3(0.5f, 0.05f, 0.5f), yaw: 45f);

        // Leaves skin 0 as the one visible model until another is chosen. Ribbons and frost are
        // children of their model, so they go with it.
        for (int i = 1; i < models.Length; i++) models[i].GameObject.SetActive(false);
        box.renderers = models;
        return go;
    }

    // A skin's body: bottom on the floor, centred on its cell.
    static MeshRenderer Model(GameObject box, string name, Mesh mesh, Material material, Vector3 scale)
    {
        var body = Solid(name, mesh, material);
        body.Transform.SetParent(box.Transform, false);
        // Mesh heights are not measured: BoxMesh counts as 0.86 and any other mesh as 1. The plain
        // box is centred at 0.43, the crate at 0.42 and the parcel at 0.40. A mesh of another
        // height needs its own case here, or it will sink or float.
        float height = mesh == ObruntArt.BoxMesh ? 0.86f : 1f;
        body.Transform.LocalScale = scale;
        body.Transform.LocalPosition = new Vector3(0f, height * scale.Y / 2f, 0f);
        return body.GetComponent<MeshRenderer>()!;
    }

    /// <summary>
    /// Parented to the skin's body rather than the box, so position and scale are in the body's
    /// space and switching the body off hides the part.
    /// </summary>
    static void Part(MeshRenderer body, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale, float yaw = 0f)
    {
        var part = Solid(name, mesh, material);
        part.Transform.SetParent(body.Transform, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        part.Transform.LocalRotation = Euler.ToQuaternion(0f, yaw, 0f);
    }

    /// <summary>Depth of one box layer in a target's well.</summary>
    public const float LayerDepth = 0.9f;

    /// <summary>A well one layer deep (the view scales it to the need), its rim at the floor and one bottom marker per skin.</summary>
    static GameObject BuildTarget()
    {
        var go = new GameObject("BoxTarget");
        var target = go.AddComponent<BoxTarget>();
        var cube = Primitives.GetMesh(PrimitiveType.Cube);
        var well = new GameObject("Well", go.Transform);
        // Half the well's outer width and the wall's thickness. Walls are centred at 0.48 - 0.02 =
        // 0.46, which puts their outer faces at 0.48, and at half the layer depth down, which puts
        // their tops level with the floor.
        const float half = 0.48f, wall = 0.04f;
        Wall(well, "Far", new Vector3(0f, -LayerDepth / 2f, half - wall / 2f), new Vector3(2f * half, LayerDepth, wall));
        Wall(well, "Near", new Vector3(0f, -LayerDepth / 2f, -half + wall / 2f), new Vector3(2f * half, LayerDepth, wall));
        Wall(well, "Left", new Vector3(-half + wall / 2f, -LayerDepth / 2f, 0f), new Vector3(wall, LayerDepth, 2f * half));
        Wall(well, "Right", new Vector3(half - wall / 2f, -LayerDepth / 2f, 0f), new Vector3(wall, LayerDepth, 2f * half));
        // Centred 0.01 below the walls and 0.02 thick, so its upper face lies exactly at
        // -LayerDepth, where the markers are placed.
        Wall(well, "Bottom", new Vector3(0f, -LayerDepth - 0.01f, 0f), new Vector3(2f * half, 0.02f, 2f * half));

        var rimMaterial = ObruntArt.Lit("Obrunt rim", "#ffd447", "#5a4200");
        // Rims hang from the root, not the well, so scaling the well for more layers does not
        // stretch or move them. They reach from 0.41 to 0.49 and so cover the walls' top edges.
        Rim(go, "RimFar", new Vector3(0f, 0.02f, 0.45f), new Vector3(0.98f, 0.05f, 0.08f), rimMaterial);
        Rim(go, "RimNear", new Vector3(0f, 0.02f, -0.45f), new Vector3(0.98f, 0.05f, 0.08f), rimMaterial);
        Rim(go, "RimLeft", new Vector3(-0.45f, 0.02f, 0f), new Vector3(0.08f, 0.05f, 0.98f), rimMaterial);
        Rim(go, "RimRight", new Vector3(0.45f, 0.02f, 0f), new Vector3(0.08f, 0.05f, 0.98f), rimMaterial);

        // Indexed by skin id like the box models, so the marker at an index belongs to the box
        // model at the same index. The first one starts visible.
        var markers = new Transform[ObruntSkins.Count];
        markers[0] = Marker(well, "Ring", MeshShapes.RingSector(0.22f, 0.34f, 0.03f, 0f, 360f, 32), "#ffd447", "#5a4200");
        markers[1] = Marker(well, "Planks", MeshShapes.Extrude(Square(0.3f), 0.03f), "#c98a4b", "#2a1606");
        markers[2] = Marker(well, "Star", MeshShapes.Extrude(Star(0.36f, 0.16f), 0.03f), "#ffd447", "#5a4200");
        markers[3] = Marker(well, "Tape", MeshShapes.Extrude(Cross(0.36f, 0.07f), 0.03f), "#e7c98f", "#3a2a10");
        markers[4] = Marker(well, "Flake", MeshShapes.Extrude(Star(0.36f, 0.1f, 6), 0.03f), "#dff6ff", "#3a6a80");
        for (int i = 1; i < markers.Length; i++) markers[i].GameObject.SetActive(false);
        target.well = well.Transform;
        target.targets = markers;
        return go;
    }

    static void Wall(GameObject well, string name, Vector3 position, Vector3 scale)
    {
        var part = Solid(name, Primitives.GetMesh(PrimitiveType.Cube), ObruntArt.Pit);
        part.Transform.SetParent(well.Transform, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
    }

    static void Rim(GameObject go, string name, Vector3 position, Vector3 scale, Material material)
    {
        var part = Solid(name, Primitives.GetMesh(PrimitiveType.Cube), material);
        part.Transform.SetParent(go.Transform, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
    }

    // A marker lies on the well's bottom: its local height is one layer down.
    static Transform Marker(GameObject well, string name, Mesh mesh, string color, string glow)
    {
        var marker = Solid(name, mesh, ObruntArt.Lit("Obrunt marker " + name, color, glow));
        marker.Transform.SetParent(well.Transform, false);
        // Set in the well's space, so the marker follows the bottom when the well is scaled: at a
        // height scale of 2 it lies 1.8 below the floor.
        marker.Transform.LocalPosition = new Vector3(0f, -LayerDepth, 0f);
        return marker.Transform;
    }

    static Vector2[] Square(float half) => [new(-half, -half), new(half, -half), new(half, half), new(-half, half)];

    /// <summary>
    /// Returns two vertices per point, alternating outer and inner radius, with the first point
    /// straight up. Five points give ten vertices 36 degrees apart; six give twelve, 30 degrees
    /// apart. A smaller inner radius makes thinner arms, as in the flake.
    /// </summary>
    static Vector2[] Star(float outer, float inner, int points = 5)
    {
        var outline = new Vector2[2 * points];
        for (int i = 0; i < outline.Length; i++)
        {
            float a = MathF.PI / 2f + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            outline[i] = new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
        }
        return outline;
    }

    // A plus turned 45 degrees: two strips of tape crossing.
    static Vector2[] Cross(float reach, float half)
    {
        Vector2[] plus =
        [
            new(half, half), new(reach, half), new(reach, -half), new(half, -half), new(half, -reach), new(-half, -reach),
            new(-half, -half), new(-reach, -half), new(-reach, half), new(-half, half), new(-half, reach), new(half, reach),
        ];
        // Laying out an upright plus and turning it keeps the corner list readable. With reach
        // 0.36 and half 0.07, the corner (0.36, 0.07) moves to about (0.205, 0.304).
        var turn = Matrix3x2.CreateRotation(MathF.PI / 4f);
        for (int i = 0; i < plus.Length; i++) plus[i] = Vector2.Transform(plus[i], turn);
        return plus;
    }

    /// <summary>A belt with a scrolling chevron surface between two rails.</summary>
    static GameObject BuildConveyor()
    {
        var go = new GameObject("Conveyor");
        var conveyor = go.AddComponent<Conveyor>();
        // The belt has its own material, since scrolling the picture or changing its tiling would
        // otherwise reach other objects; the texture itself is shared.
        var belt = Solid("Belt", Primitives.GetMesh(PrimitiveType.Cube), new Material(Shader.Standard, "Obrunt belt")
        {
            Color = Color.White,
            MainTexture = ObruntArt.BeltTexture,
        });
        belt.Transform.SetParent(go.Transform, false);
        // One unit long in z, like the rails, so the length can be set by scaling z alone.
        belt.Transform.LocalScale = new Vector3(0.8f, 0.06f, 1f);
        belt.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        var rails = new Transform[2];
        for (int side = 0; side < 2; side++)
        {
            var rail = Solid(side == 0 ? "RailL" : "RailR", Primitives.GetMesh(PrimitiveType.Cube), ObruntArt.Rail);
            rail.Transform.SetParent(go.Transform, false);
            rail.Transform.LocalScale = new Vector3(0.08f, 0.1f, 1f);
            // The rail is 0.08 wide, so at 0.44 its inner face meets the belt's edge at 0.40.
            // Index 0 is the rail on the negative x side.
            rail.Transform.LocalPosition = new Vector3(side == 0 ? -0.44f : 0.44f, 0.05f, 0f);
            rails[side] = rail.Transform;
        }
        conveyor.belt = belt.GetComponent<MeshRenderer>()!;
        conveyor.rails = rails;
        return go;
    }

    /// <summary>
    /// Puts the layer and the collider on the same root object, since taps are cast against that
    /// layer. The box fills the whole cell and rises from the floor to 0.8, so a tap beside the
    /// small button still counts.
    /// </summary>
    static void AddButtonCollider(GameObject go)
    {
        go.Layer = GameLayers.Layer(ButtonLayer);
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = new Vector3(1f, 0.8f, 1f);
        collider.Center = new Vector3(0f, 0.4f, 0f);
    }

    /// <summary>An arm drawn for yaw 0 (pointing +z): the rod from the centre and the plate at the cell's edge.</summary>
    static GameObject BuildArm()
    {
        var go = new GameObject("PushCube");
        var rod = Solid("Cylinder", Primitives.GetMesh(PrimitiveType.Cube), ObruntArt.Rod);
        rod.Transform.SetParent(go.Transform, false);
        rod.Transform.LocalScale = new Vector3(0.12f, 0.12f, 0.5f);
        // Half a unit long and centred at 0.25, the rod runs from the root's origin to the cell's
        // edge, so turning the root swings the arm about the cell's centre.
        rod.Transform.LocalPosition = new Vector3(0f, 0.3f, 0.25f);
        var plate = Solid("Cube", ObruntArt.PlateMesh, ObruntArt.Lit("Obrunt plate", "#e8483f"));
        plate.Transform.SetParent(go.Transform, false);
        // At 0.16 thick the plate spans z 0.36 to 0.52, hiding the rod's end.
        plate.Transform.LocalPosition = new Vector3(0f, 0.3f, 0.44f);
        return go;
    }

    /// <summary>The burst of a full target: confetti thrown up and out.</summary>
    static GameObject BuildBurst()
    {
        var go = new GameObject("ClearEffect");
        var sparks = new GameObject("Sparks", go.Transform).AddComponent<ParticleSystem>();
        sparks.SharedMaterial = new Material(Shader.Unlit, "Obrunt burst") { Color = Color.FromHex("#ffe27a"), RenderQueue = RenderQueue.Transparent };
        sparks.Looping = false;
        sparks.Duration = 0.3f;
        // With no steady rate, the particles come from the single burst of 24 at time 0. The
        // longest-lived last 0.7 seconds, beyond the 0.3 second duration, so the effect must not
        // be taken away when the duration ends.
        sparks.RateOverTime = 0f;
        sparks.AddBurst(0f, 24);
        sparks.StartLifetime = new MinMax(0.35f, 0.7f);
        sparks.StartSpeed = new MinMax(1.5f, 3.2f);
        sparks.StartSize = new MinMax(0.08f, 0.18f);
        sparks.SizeOverLifetimeEnd = 0.1f;
        sparks.GravityModifier = 0.6f;
        sparks.Shape = ParticleShape.Sphere;
        sparks.ShapeRadius = 0.2f;
        // Starts the burst without a call from the builder or the pool manager's own methods.
        sparks.PlayOnAwake = true;
        sparks.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        return go;
    }

    /// <summary>
    /// Makes a visible part with no collider and no parent; callers attach and place it. Mesh and
    /// material are assigned as shared, so parts given the same asset refer to one instance.
    /// </summary>
    static GameObject Solid(string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        return go;
    }
}
