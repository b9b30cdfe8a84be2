/*
 * Names the game's object templates and supplies the function that builds each one. Register ties
 * every name to its builder: walls, painted cells and coins are built here, balls by BallSkins and
 * environments by Scenery. The builders put visible parts together through Solid, with meshes and
 * materials from QuibrelArt, and hand the behaviours the particle systems and renderers they work
 * with. Name arrays and look or scenery indexes run in parallel, so position i in Balls is look i.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;

namespace Quibrel;

/// <summary>The object templates of the board's pools, the ball skins and the environments.</summary>
public static class QuibrelTemplates
{
    public const string Wall = "Quibrel/Wall";
    public const string PaintedCell = "Quibrel/PaintedCell";
    public const string Coin = "Quibrel/Coin";
    /// <summary>
    /// Height of the wall body alone; the 0.08 cap on top brings the whole block to 0.70.
    /// </summary>
    public const float WallHeight = 0.62f;

    /// <summary>
    /// Sized by the look table, giving "Quibrel/Ball0" to "Quibrel/Ball7" for its eight entries; an
    /// added look gets its template without a change here.
    /// </summary>
    public static readonly string[] Balls = BallSkins.Looks.Select((_, i) => "Quibrel/Ball" + i).ToArray();
    public static readonly string[] Environments = Enumerable.Range(0, Scenery.Count).Select(i => "Quibrel/Environment" + i).ToArray();

    public static void Register()
    {
        Templates.Register(Wall, BuildWall);
        Templates.Register(PaintedCell, BuildPaintedCell);
        Templates.Register(Coin, BuildCoin);
        for (int i = 0; i < Balls.Length; i++)
        {
            // The lambda needs its own copy. It would otherwise capture the loop variable itself,
            // which equals Balls.Length once the loop ends, an index past the last look.
            int look = i;
            Templates.Register(Balls[i], () => BallSkins.Build(look));
        }
        for (int i = 0; i < Environments.Length; i++)
        {
            int kind = i;
            Templates.Register(Environments[i], () => Scenery.Build(kind));
        }
    }

    /// <summary>A wall cell: a block in the wall colour with a cap in the top colour.</summary>
    static GameObject BuildWall()
    {
        var go = new GameObject("Wall");
        Solid("Body", go.Transform, QuibrelArt.Slab, QuibrelArt.Wall, Vector3.Zero, new Vector3(1f, WallHeight, 1f));
        // The slab's origin is at its base, so placing the cap at WallHeight rests it exactly on
        // the body.
        Solid("Top", go.Transform, QuibrelArt.Slab, QuibrelArt.Top, new Vector3(0f, WallHeight, 0f), new Vector3(1f, 0.08f, 1f));
        return go;
    }

    static GameObject BuildPaintedCell()
    {
        var go = new GameObject("PaintedCell");
        Solid("Mark", go.Transform, QuibrelArt.Ground, QuibrelArt.PaintedCell, Vector3.Zero, new Vector3(1f, 1f, 1f));
        var splashGo = new GameObject("Splash", go.Transform);
        splashGo.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        // Tips the emitter's local +z up to +y, so a cone along z sprays away from the floor.
        splashGo.Transform.LocalRotation = Euler.ToQuaternion(-90f, 0f, 0f);
        var splash = splashGo.AddComponent<ParticleSystem>();
        splash.Looping = false;
        splash.PlayOnAwake = false;
        splash.Duration = 0.4f;
        // With no steady rate, the burst of 7 is the only emission, and with PlayOnAwake off it
        // waits until the system is played.
        splash.RateOverTime = 0f;
        splash.AddBurst(0f, 7);
        splash.Shape = ParticleShape.Cone;
        splash.ConeAngle = 55f;
        splash.ShapeRadius = 0.2f;
        splash.StartSpeed = new MinMax(1.2f, 2.4f);
        splash.StartLifetime = new MinMax(0.25f, 0.4f);
        splash.StartSize = new MinMax(0.09f, 0.16f);
        splash.GravityModifier = 0.9f;
        // World space leaves flying drops where they are if the cell is moved meanwhile.
        splash.SimulationSpace = ParticleSimulationSpace.World;
        splash.SizeOverLifetimeEnd = 0.3f;
        // Room for two overlapping bursts of 7.
        splash.MaxParticles = 16;
        go.AddComponent<PaintedCell>().particle = splash;
        return go;
    }

    static GameObject BuildCoin()
    {
        // The type needs its namespace here because a plain Coin in an expression means the
        // template name constant of this class.
        var go = new GameObject("Coin") { Tag = Quibrel.Coin.CoinTag };
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = new Vector3(0.6f, 0.6f, 0.6f);
        // A trigger reports the overlap without stopping the ball.
        collider.IsTrigger = true;
        var model = Solid("Model", go.Transform, QuibrelArt.CoinMesh, QuibrelArt.Gold, Vector3.Zero, Vector3.One);
        var burstGo = new GameObject("PickUp", go.Transform);
        var burst = burstGo.AddComponent<ParticleSystem>();
        burst.Looping = false;
        burst.PlayOnAwake = false;
        burst.Duration = 0.4f;
        burst.RateOverTime = 0f;
        burst.AddBurst(0f, 10);
        burst.Shape = ParticleShape.Sphere;
        burst.ShapeRadius = 0.15f;
        burst.StartSpeed = new MinMax(1.5f, 2.6f);
        burst.StartLifetime = new MinMax(0.25f, 0.45f);
        burst.StartSize = new MinMax(0.1f, 0.18f);
        burst.StartColor = new ColorRange(Color.FromHex("#fff3a0"), Color.FromHex("#ffc93c"));
        // Fades the sparks to transparent, so they do not vanish abruptly at the end of their
        // life.
        burst.ColorOverLifetimeEnd = Color.White.WithAlpha(0f);
        burst.SimulationSpace = ParticleSimulationSpace.World;
        burst.Additive = true;
        burst.MaxParticles = 16;
        var coin = go.AddComponent<Coin>();
        coin.meshRenderer = model.GetComponent<MeshRenderer>();
        coin.pickUpParticle = burst;
        return go;
    }

    /// <summary>
    /// Position and scale are local to the parent. Mesh and material are assigned as shared, so
    /// recolouring a QuibrelArt material reaches objects already built.
    /// </summary>
    public static GameObject Solid(string name, Transform parent, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        return go;
    }

    public static GameObject Primitive(string name, Transform parent, PrimitiveType type, Material material, Vector3 position, Vector3 scale) =>
        Solid(name, parent, Primitives.GetMesh(type), material, position, scale);
}
