/*
 * Builds, in code, the objects the board is made of and registers each builder under a name in
 * Objects or Effects. Register ties an enum value to a builder by using the value as an index into
 * those arrays, and the pools receive the same arrays. The builders mostly share one shape: an
 * unscaled root that holds behaviour, with drawn parts from Solid hung below it, so that the root
 * can be placed and turned freely. The legacy scene instantiates the cannon and splash templates
 * too, so changes to them show on both boards.
 */
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering3D;
using Engine.UI;
using GameKit;

namespace Frenzal;

/// <summary>The object and effect templates the pools copy, in the order of their kinds.</summary>
public static class FrenzalTemplates
{
    const string Prefix = "Frenzal/";

    /// <summary>The physics layer taps are cast against: the cannons' colliders.</summary>
    public const string CannonLayer = "Collidable";

    /// <summary>Template names in <see cref="PrefabName"/> order.</summary>
    public static readonly string[] Objects =
    [
        Prefix + "Box", Prefix + "MapItem", Prefix + "Cannon", Prefix + "BoxTurn", Prefix + "BoxBarrier", Prefix + "Ball", Prefix + "TargetImage",
    ];

    /// <summary>Template names in <see cref="PrefabEffectName"/> order.</summary>
    public static readonly string[] Effects = [Prefix + "Splash"];

    /// <summary>
    /// Each name is looked up by casting the enum value to an index, so reordering an enum without
    /// its array would bind a builder to another kind's name. The builders are passed as delegates
    /// and run when a template is instantiated, not here.
    /// </summary>
    public static void Register()
    {
        Templates.Register(Objects[(int)PrefabName.Box], () => Solid("Box", FrenzalArt.BoxMesh, FrenzalArt.Box));
        Templates.Register(Objects[(int)PrefabName.MapItem], () =>
        {
            var go = new GameObject("MapItem");
            go.AddComponent<MapItem>();
            return go;
        });
        Templates.Register(Objects[(int)PrefabName.Cannon], BuildCannon);
        Templates.Register(Objects[(int)PrefabName.BoxTurn], BuildTurn);
        Templates.Register(Objects[(int)PrefabName.BoxBarrier], () =>
        {
            var go = new GameObject("BoxBarrier");
            var ring = Solid("Ring", FrenzalArt.BarrierMesh, FrenzalArt.Barrier);
            // The ring hangs below an empty root so its lift of 0.25 survives when the root is
            // moved to a cell.
            ring.Transform.SetParent(go.Transform, false);
            ring.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
            return go;
        });
        Templates.Register(Objects[(int)PrefabName.Ball], BuildBall);
        Templates.Register(Objects[(int)PrefabName.TargetImage], () =>
        {
            var go = new GameObject("TargetImage");
            var rt = go.AddComponent<RectTransform>();
            rt.SizeDelta = new Vector2(40f, 40f);
            var image = go.AddComponent<Image>();
            image.Sprite = Sprites.Get("frenzal/square");
            // The picture only displays a target cell, so it is kept out of pointer hits.
            image.RaycastTarget = false;
            return go;
        });
        Templates.Register(Effects[(int)PrefabEffectName.Splash], BuildSplash);
    }

    /// <summary>
    /// A corner box's marker: rails along the two edges that turn a ball, drawn for yaw 0 (the
    /// top and right edges); the cell turns it to its corner.
    /// </summary>
    static GameObject BuildTurn()
    {
        // Top is +z and right is +x here. The rail mesh is 1.02 long on x, so the top rail needs
        // no turn while the right one is turned 90° to run along z. Each is centred 0.45 from the
        // middle, just inside the 0.53 half width of a box.
        var go = new GameObject("BoxTurn");
        var top = Solid("RailTop", FrenzalArt.RailMesh, FrenzalArt.Rail);
        top.Transform.SetParent(go.Transform, false);
        top.Transform.LocalPosition = new Vector3(0f, 0.3f, 0.45f);
        var right = Solid("RailRight", FrenzalArt.RailMesh, FrenzalArt.Rail);
        right.Transform.SetParent(go.Transform, false);
        right.Transform.LocalPosition = new Vector3(0.45f, 0.3f, 0f);
        right.Transform.LocalRotation = Euler.ToQuaternion(0f, 90f, 0f);
        return go;
    }

    /// <summary>A cannon: a base, the barrel (the body the shot squashes, pointing along −z at yaw 0) and the muzzle point.</summary>
    static GameObject BuildCannon()
    {
        var go = new GameObject("Cannon");
        // Layer and collider both belong on the root: the legacy cannon casts against this layer
        // only and then compares the hit's transform with its own, so a collider moved to a child
        // would no longer match.
        go.Layer = GameLayers.Layer(CannonLayer);
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = new Vector3(1.1f, 1f, 1.1f);
        collider.Center = new Vector3(0f, 0.4f, 0f);
        var source = go.AddComponent<AudioSource>();
        source.Clip = FrenzalSounds.Shot();
        // Without this the shot would sound as soon as a cannon appears.
        source.PlayOnAwake = false;

        var baseGo = Solid("Base", FrenzalArt.BaseMesh, FrenzalArt.CannonBase);
        baseGo.Transform.SetParent(go.Transform, false);
        baseGo.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);

        // Barrel, rim and dome share this parent so they can be squashed together, while the base,
        // collider and muzzle point stay unchanged. FrenzalCannon finds it by the name "Body", so
        // renaming it would leave the legacy cannons untinted.
        var body = new GameObject("Body", go.Transform);
        body.Transform.LocalPosition = new Vector3(0f, 0.38f, 0f);
        var barrel = Solid("Barrel", Primitives.GetMesh(PrimitiveType.Cylinder), FrenzalArt.Box);
        // The barrel is parented first because FrenzalCannon tints the first renderer it finds
        // under Body; with rim or dome ahead of it, that part would take the colour instead.
        barrel.Transform.SetParent(body.Transform, false);
        // A cylinder stands along y; the quarter turn about x lays it along z, which makes the y
        // scale of 0.36 below its length and x and z its thickness.
        barrel.Transform.LocalRotation = Euler.ToQuaternion(90f, 0f, 0f);
        barrel.Transform.LocalScale = new Vector3(0.42f, 0.36f, 0.42f);
        barrel.Transform.LocalPosition = new Vector3(0f, 0f, -0.12f);
        var rim = Solid("Rim", Primitives.GetMesh(PrimitiveType.Cylinder), FrenzalArt.CannonRim);
        rim.Transform.SetParent(body.Transform, false);
        rim.Transform.LocalRotation = Euler.ToQuaternion(90f, 0f, 0f);
        rim.Transform.LocalScale = new Vector3(0.5f, 0.06f, 0.5f);
        rim.Transform.LocalPosition = new Vector3(0f, 0f, -0.46f);
        var dome = Solid("Dome", Primitives.GetMesh(PrimitiveType.Sphere), FrenzalArt.CannonBase);
        dome.Transform.SetParent(body.Transform, false);
        dome.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        dome.Transform.LocalPosition = new Vector3(0f, 0f, 0.22f);

        var muzzle = new GameObject("ShootPoint", go.Transform);
        // The muzzle is at the body's height of 0.38 and at z -0.5, slightly beyond the rim's
        // centre at -0.46, so it marks the open end of the barrel.
        muzzle.Transform.LocalPosition = new Vector3(0f, 0.38f, -0.5f);

        var cannon = go.AddComponent<Cannon>();
        // These links are set on the component by hand, so moving or replacing Body or ShootPoint
        // means updating them here too.
        cannon.body = body.Transform;
        cannon.shootPoint = muzzle.Transform;
        return go;
    }

    static GameObject BuildBall()
    {
        var go = new GameObject("Ball");
        var sphere = Solid("Sphere", Primitives.GetMesh(PrimitiveType.Sphere), FrenzalArt.Ball);
        sphere.Transform.SetParent(go.Transform, false);
        // Only the sphere is scaled; the root keeps scale 1, so the trail's widths are not shrunk
        // with it.
        sphere.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        var trailGo = new GameObject("Trail", go.Transform);
        var trail = trailGo.AddComponent<TrailRenderer>();
        trail.SharedMaterial = FrenzalArt.Trail;
        trail.Time = 0.18f;
        trail.StartWidth = 0.3f;
        // The trail narrows to no width and fades to zero alpha over its 0.18 s; the fade relies
        // on the trail material being in the transparent queue.
        trail.EndWidth = 0f;
        trail.MinVertexDistance = 0.05f;
        trail.EndColor = new Color(1f, 1f, 1f, 0f);
        go.AddComponent<Ball>();
        return go;
    }

    /// <summary>The paint splash: a quick burst of drops thrown forward and up.</summary>
    static GameObject BuildSplash()
    {
        var go = new GameObject("Splash");
        var drops = new GameObject("Drops", go.Transform).AddComponent<ParticleSystem>();
        drops.SharedMaterial = FrenzalArt.Splash;
        drops.Looping = false;
        drops.Duration = 0.2f;
        // With a rate of zero the burst of 12 at time 0 is the only source of drops, and with
        // looping off it comes once per play. The longest lifetime is 0.4 s, so the splash is gone
        // by then.
        drops.RateOverTime = 0f;
        drops.AddBurst(0f, 12);
        drops.StartLifetime = new MinMax(0.2f, 0.4f);
        drops.StartSpeed = new MinMax(0.8f, 1.8f);
        drops.StartSize = new MinMax(0.06f, 0.14f);
        drops.SizeOverLifetimeEnd = 0.2f;
        drops.GravityModifier = 0.4f;
        drops.Shape = ParticleShape.Sphere;
        drops.ShapeRadius = 0.1f;
        // The effect starts by itself when it appears, so whoever spawns it need not call play.
        drops.PlayOnAwake = true;
        drops.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        return go;
    }

    /// <summary>
    /// Gives the object the shared mesh and material, with no copy made. Code that recolours one
    /// object must go through the renderer's Material, as FrenzalCannon does; changing the shared
    /// material would repaint every object that uses it.
    /// </summary>
    static GameObject Solid(string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        return go;
    }
}
