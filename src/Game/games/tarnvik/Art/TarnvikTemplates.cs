/*
 * Names the game's object templates and supplies the builders that make them. Register ties each
 * name to a builder, and Database hands the same car and obstacle names to the level code as
 * lookup tables; both go through the same naming methods, so the two stay in step. Cars and coins
 * are assembled here, while obstacles and dressings come from their own model classes. Effects
 * builds the particle systems, two of which BuildCar attaches to every car.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;
using GameKit;

namespace Tarnvik;

/// <summary>The game's object templates: the cars, the obstacles of every car-park skin, the win coin and the dressings.</summary>
public static class TarnvikTemplates
{
    /// <summary>
    /// The name helpers below are the only link between a registered template and its lookup, so
    /// change a format there and not at a caller.
    /// </summary>
    public const string Coin = "Tarnvik/Coin";
    public static string Car(int kind) => "Tarnvik/Car" + kind;
    /// <summary>
    /// The underscore keeps the two numbers apart: kind 1, skin 12 gives Obstacle1_12, while kind
    /// 11, skin 2 gives Obstacle11_2.
    /// </summary>
    public static string Obstacle(int kind, int skin) => $"Tarnvik/Obstacle{kind}_{skin}";
    /// <summary>
    /// A skin outside the table falls back to 0, so with four skins Environment(7) gives
    /// Tarnvik/Environment0. The car and obstacle names are not clamped.
    /// </summary>
    public static string Environment(int skin) => "Tarnvik/Environment" + TarnvikSkins.ClampEnvironment(skin);

    /// <summary>
    /// Must run before a name from Database is looked up as a template. Only the builders are
    /// stored here; the models are made when a builder runs.
    /// </summary>
    public static void Register()
    {
        for (int k = 0; k < LevelKinds.Cars.Length; k++)
        {
            // A for loop has one variable for all its passes, so a lambda capturing k would later
            // see its final value, one past the end of the table. The copy fixes the kind for each
            // builder.
            int kind = k;
            Templates.Register(Car(kind), () => BuildCar(kind));
        }
        for (int k = 0; k < LevelKinds.Obstacles.Length; k++)
            for (int s = 0; s < TarnvikSkins.Environments.Length; s++)
            {
                // Copied for the same reason as the car's kind: each builder must hold its own
                // pair.
                int kind = k, skin = s;
                Templates.Register(Obstacle(kind, skin), () => ObstacleModels.Build(kind, skin));
            }
        Templates.Register(Coin, BuildCoin);
        for (int s = 0; s < TarnvikSkins.Environments.Length; s++)
        {
            int skin = s;
            Templates.Register(Environment(skin), () => DressingModels.Build(skin));
        }
    }

    /// <summary>
    /// Index k in both tables is the index in LevelKinds; obstacles take the skin as a second
    /// index, so obstacles[2][1] is Tarnvik/Obstacle2_1.
    /// </summary>
    public static LevelDatabase Database()
    {
        var cars = new string[LevelKinds.Cars.Length];
        for (int k = 0; k < cars.Length; k++) cars[k] = Car(k);
        var obstacles = new string[LevelKinds.Obstacles.Length][];
        for (int k = 0; k < obstacles.Length; k++)
        {
            obstacles[k] = new string[TarnvikSkins.Environments.Length];
            for (int s = 0; s < obstacles[k].Length; s++) obstacles[k][s] = Obstacle(k, s);
        }
        return new LevelDatabase { movableObjects = cars, obstacles = obstacles };
    }

    /// <summary>
    /// Lays the car out along its root's Z axis, with size.x as the width, size.y as the length and
    /// the nose at +Z.
    /// </summary>
    static GameObject BuildCar(int kind)
    {
        var size = LevelKinds.Cars[kind].Size;
        var go = new GameObject("Car" + kind);
        go.Layer = GameLayers.Layer("Car");
        var box = go.AddComponent<BoxCollider>();
        // Slightly smaller than the car's cells. With height 0.8 and centre 0.4 it spans 0 to 0.8,
        // standing on the ground. CarContacts works from the kind's size and not from this box.
        box.Size = new Vector3(size.x * 0.9f, 0.8f, size.y * 0.95f);
        box.Center = new Vector3(0f, 0.4f, 0f);
        box.IsTrigger = true;

        // The body rests turned a quarter (the hit tilt's frame); the model inside turns it back.
        var body = new GameObject("Body", go.Transform);
        body.Transform.LocalRotation = Euler.ToQuaternion(0f, 90f, 0f);
        var model = new GameObject("Model", body.Transform);
        model.Transform.LocalRotation = Euler.ToQuaternion(0f, -90f, 0f);
        var filter = model.AddComponent<MeshFilter>();
        // The car starts with body 0; the controller gets the full set of bodies and this filter
        // below.
        filter.SharedMesh = CarModels.Body(kind, 0);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = CarModels.Material;

        // A soft shadow under the car, so it sits on the ground from the tilted camera.
        var shadow = Primitives.Create(PrimitiveType.Quad, "Shadow", go.Transform, TarnvikArt.Shadow);
        // Lifted a little so it does not flicker against ground at height 0.
        shadow.Transform.LocalPosition = new Vector3(0f, 0.015f, 0f);
        // A quad stands upright in X and Y, so it is laid flat; its Y scale then runs along the
        // car's length.
        shadow.Transform.LocalRotation = Euler.ToQuaternion(90f, 0f, 0f);
        shadow.Transform.LocalScale = new Vector3(size.x * 0.95f, size.y * 0.98f, 1f);

        var car = go.AddComponent<MovableController>();
        car.carSkins = CarModels.Bodies(kind);
        car.meshFilter = filter;
        car.movableRenderer = renderer;
        // Only the body is the collidable part; the shadow and particles hang from the root, so
        // tilting the body leaves them in place.
        car.collidablePart = body.Transform;
        car.hitParticle = Effects.Puff("HitPuff", go.Transform, new Vector3(0f, 0.3f, size.y / 2f));
        // Half a length behind the centre puts it at the tail, as the puff's +size.y / 2 puts that
        // at the nose.
        car.exhaustParticle = Effects.Exhaust(go.Transform, new Vector3(0.2f, 0.18f, -size.y / 2f));
        return go;
    }

    static GameObject BuildCoin()
    {
        var go = new GameObject("Coin");
        // One mesh with colours in its vertices lets a single material draw all three pieces. The
        // inner disc sits 0.01 higher than the wider one, leaving a rim.
        var c = new MeshCombiner()
            .Cylinder(Vector3.Zero, 0.3f, 0.08f, MeshCombiner.Solid("#f2b21b"))
            .Cylinder(new Vector3(0f, 0.01f, 0f), 0.23f, 0.08f, MeshCombiner.Solid("#ffd84a"))
            .Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.06f, 0.02f, 0.24f), MeshCombiner.Solid("#f2a60f"));
        go.AddComponent<MeshFilter>().SharedMesh = c.Build("Tarnvik coin");
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMaterial = TarnvikArt.Shiny;
        go.AddComponent<Coin>();
        return go;
    }
}

/// <summary>The small particle effects: a hit puff, exhaust smoke, a fire.</summary>
public static class Effects
{
    public static ParticleSystem Puff(string name, Transform parent, Vector3 local)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = local;
        var p = go.AddComponent<ParticleSystem>();
        p.Looping = false;
        p.PlayOnAwake = false;
        p.Duration = 0.4f;
        p.RateOverTime = 0f;
        // With a rate of zero this burst is the sole source: nine particles per play.
        p.AddBurst(0f, 9);
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 0.15f;
        p.StartSpeed = new MinMax(1.2f, 2.4f);
        p.StartLifetime = new MinMax(0.25f, 0.45f);
        p.StartSize = new MinMax(0.12f, 0.22f);
        p.StartColor = new ColorRange(Color.FromHex("#ffffff"), Color.FromHex("#ffe9a8"));
        p.ColorOverLifetimeEnd = Color.White.WithAlpha(0f);
        p.SizeOverLifetimeEnd = 0.4f;
        // World space leaves the particles where they were emitted when the car moves on.
        p.SimulationSpace = ParticleSimulationSpace.World;
        return p;
    }

    public static ParticleSystem Exhaust(Transform parent, Vector3 local)
    {
        var go = new GameObject("Exhaust", parent);
        go.Transform.LocalPosition = local;
        // At -90 the cone points straight up, as for the fire; 70 degrees further aims it
        // backwards and 20 degrees above level.
        go.Transform.LocalRotation = Euler.ToQuaternion(-160f, 0f, 0f);
        var p = go.AddComponent<ParticleSystem>();
        p.Looping = true;
        p.PlayOnAwake = false;
        p.Duration = 1f;
        p.RateOverTime = 22f;
        p.Shape = ParticleShape.Cone;
        p.ConeAngle = 20f;
        p.ShapeRadius = 0.04f;
        p.StartSpeed = new MinMax(0.6f, 1.2f);
        p.StartLifetime = new MinMax(0.35f, 0.6f);
        p.StartSize = new MinMax(0.1f, 0.18f);
        p.StartColor = new ColorRange(Color.FromHex("#d9dde6"), Color.FromHex("#b8bdc8"));
        p.ColorOverLifetimeEnd = Color.FromHex("#ffffff").WithAlpha(0f);
        // Smoke swells to 2.2 times its size while fading out, where the puff and fire shrink.
        p.SizeOverLifetimeEnd = 2.2f;
        p.SimulationSpace = ParticleSimulationSpace.World;
        return p;
    }

    public static ParticleSystem Fire(Transform parent, Vector3 local)
    {
        var go = new GameObject("Fire", parent);
        go.Transform.LocalPosition = local;
        go.Transform.LocalRotation = Euler.ToQuaternion(-90f, 0f, 0f);
        var p = go.AddComponent<ParticleSystem>();
        p.Looping = true;
        // Burns from the moment it is created, unlike the puff and exhaust, which wait to be
        // played.
        p.PlayOnAwake = true;
        p.Duration = 1f;
        p.RateOverTime = 26f;
        p.Shape = ParticleShape.Cone;
        p.ConeAngle = 12f;
        p.ShapeRadius = 0.12f;
        p.StartSpeed = new MinMax(0.6f, 1.1f);
        p.StartLifetime = new MinMax(0.4f, 0.7f);
        p.StartSize = new MinMax(0.16f, 0.28f);
        p.StartColor = new ColorRange(Color.FromHex("#ffd34a"), Color.FromHex("#ff7a1a"));
        p.ColorOverLifetimeEnd = Color.FromHex("#ff3a1a").WithAlpha(0f);
        p.SizeOverLifetimeEnd = 0.3f;
        p.Additive = true;
        p.SimulationSpace = ParticleSimulationSpace.World;
        return p;
    }
}
