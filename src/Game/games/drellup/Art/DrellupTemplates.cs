/*
 * Registers builders for the ring objects and the landing splash under template names, from which
 * pools and levels make copies. A ring is a Platform object with one child per part, and rings
 * with the same part count share their meshes through a static cache. Register must run before a
 * template is asked for by name; DrellupScene.Register calls it before it registers the scene.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;

namespace Drellup;

/// <summary>The ring templates, one per ring type, built from ring sectors, and the landing splash.</summary>
public static class DrellupTemplates
{
    public const string Splash = "Drellup/Splash";
    /// <summary>Degrees left open between two parts, so the ring reads as parts.</summary>
    const float Seam = 0.8f;

    public static string Ring(int typeId) => "Drellup/Ring" + RingTypes.PartCounts[typeId];

    /// <summary>
    /// Keyed by part count and filled on first use. Ring copies share these meshes, so altering one
    /// alters that part in each ring of the same count.
    /// </summary>
    static readonly Dictionary<int, Mesh[]> meshes = new();

    public static void Register()
    {
        for (int i = 0; i < RingTypes.PartCounts.Length; i++)
        {
            // Declared inside the loop so that each builder captures its own count. Capturing i
            // instead would leave the builders sharing its final value.
            int parts = RingTypes.PartCounts[i];
            Templates.Register(Ring(i), () => BuildRing(parts));
        }
        Templates.Register(Splash, BuildSplash);
    }

    static Mesh[] PartMeshes(int parts)
    {
        if (meshes.TryGetValue(parts, out var m)) return m;
        m = new Mesh[parts];
        // With 4 parts the sweep is 90 degrees: part 1 starts at 90.4 and spans 89.2, ending at
        // 179.6. Half a seam stays open at each end, which makes 0.8 between neighbours.
        float sweep = 360f / parts;
        for (int k = 0; k < parts; k++)
            m[k] = MeshShapes.RingSector(DrellupArt.InnerRadius, DrellupArt.OuterRadius, DrellupArt.RingHeight, k * sweep + Seam / 2f, sweep - Seam, 6);
        meshes[parts] = m;
        return m;
    }

    static GameObject BuildRing(int parts)
    {
        var go = new GameObject("Ring");
        var platform = go.AddComponent<Platform>();
        var mesh = PartMeshes(parts);
        platform.platformParts = new GameObject[parts];
        for (int k = 0; k < parts; k++)
        {
            var part = new GameObject("Part" + k, go.Transform);
            // The ring's top is the platform's height: the ball rests on it.
            part.Transform.LocalPosition = new Vector3(0f, -DrellupArt.RingHeight, 0f);
            part.AddComponent<MeshFilter>().SharedMesh = mesh[k];
            part.AddComponent<MeshRenderer>().SharedMaterial = DrellupArt.Platform;
            platform.platformParts[k] = part;
        }
        return go;
    }

    static GameObject BuildSplash()
    {
        var go = new GameObject("Splash");
        go.Transform.LocalRotation = Euler.ToQuaternion(-90f, 0f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Looping = false;
        ps.PlayOnAwake = false;
        ps.Duration = 0.3f;
        ps.StartLifetime = new MinMax(0.25f, 0.4f);
        ps.StartSpeed = new MinMax(1.2f, 2.4f);
        ps.StartSize = new MinMax(0.08f, 0.16f);
        ps.GravityModifier = 0.6f;
        // No steady emission: the ten particles of the burst at time zero are the whole splash.
        ps.RateOverTime = 0f;
        ps.AddBurst(0f, 10);
        ps.Shape = ParticleShape.Cone;
        ps.ConeAngle = 70f;
        ps.ShapeRadius = 0.15f;
        ps.StartColor = Color.FromHex("#ff8a8a");
        ps.ColorOverLifetimeEnd = new Color(1f, 1f, 1f, 0f);
        ps.SizeOverLifetimeEnd = 0.3f;
        // World space keeps flying droplets from being carried along when the splash's parent ring
        // moves.
        ps.SimulationSpace = ParticleSimulationSpace.World;
        // Deactivates the splash when it has finished; PlayerHitParticle.OnHit activates it again
        // before playing it.
        go.AddComponent<ParticleDisabler>().ps = ps;
        return go;
    }
}
