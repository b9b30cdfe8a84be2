/*
 * Registers a factory for each board object and effect, built in code from WembrilArt's shared
 * meshes and materials. WembrilScene calls Register before it registers the scene, and later hands
 * the same two name arrays to its pool, so a name's place in its array must match its enum value.
 * Solid makes one visible mesh, Ball a scaled and parented one, and Particles a one-shot burst.
 * Skin colours reach the burst and the flash through their materials, which the scene also hands
 * to ColorControl.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;

namespace Wembril;

/// <summary>The object and effect templates the board's pools copy, in the order of their kinds.</summary>
public static class WembrilTemplates
{
    const string Prefix = "Wembril/";

    /// <summary>Template names in <see cref="ObjectPrefabsName"/> order; "no object" has none.</summary>
    public static readonly string[] Objects =
    [
        Prefix + "Box", Prefix + "Jelly", Prefix + "MapItem", Prefix + "BoxSpecial", Prefix + "Ground", "",
    ];

    /// <summary>Template names in <see cref="EffectPrefabName"/> order.</summary>
    public static readonly string[] Effects = [Prefix + "WinEffect", Prefix + "CollisionBox", Prefix + "ConllisionJelly"];

    /// <summary>
    /// The art is read inside the lambdas, so a mesh or material is made when a factory needs it
    /// and not at registration.
    /// </summary>
    public static void Register()
    {
        // The top heights, 0.2 here and 0.23 for the special wall, are half the body meshes'
        // heights of 0.4 and 0.46, so they must change along with those sizes.
        Templates.Register(Objects[(int)ObjectPrefabsName.Box], () => Block("Box", WembrilArt.WallMesh, WembrilArt.Wall, WembrilArt.WallTopMesh, WembrilArt.WallTop, 0.2f, 0f));
        Templates.Register(Objects[(int)ObjectPrefabsName.BoxSpecial], () => Block("BoxSpecial", WembrilArt.SpecialMesh, WembrilArt.Special, WembrilArt.SpecialTopMesh, WembrilArt.SpecialTop, 0.23f, 45f));
        Templates.Register(Objects[(int)ObjectPrefabsName.Jelly], BuildJelly);
        Templates.Register(Objects[(int)ObjectPrefabsName.MapItem], () =>
        {
            var go = new GameObject("MapItem");
            go.AddComponent<MapItem>();
            return go;
        });
        // WembrilArt.DressTile looks for the renderer on the tile itself, so the mesh has to stay
        // on the root object.
        Templates.Register(Objects[(int)ObjectPrefabsName.Ground], () => Solid("Ground", WembrilArt.TileMesh, WembrilArt.TileLight));
        Templates.Register(Effects[(int)EffectPrefabName.WinEffect], BuildConfetti);
        Templates.Register(Effects[(int)EffectPrefabName.CollisionBox], BuildFlash);
        Templates.Register(Effects[(int)EffectPrefabName.ConllisionJelly], BuildBurst);
    }

    /// <summary>A wall: a block with a raised plate on top (a gem turned 45° on a special wall).</summary>
    static GameObject Block(string name, Mesh body, Material bodyMaterial, Mesh top, Material topMaterial, float topHeight, float topYaw)
    {
        var go = Solid(name, body, bodyMaterial);
        var plate = Solid("Top", top, topMaterial);
        plate.Transform.SetParent(go.Transform, false);
        plate.Transform.LocalPosition = new Vector3(0f, topHeight, 0f);
        plate.Transform.LocalRotation = Euler.ToQuaternion(0f, topYaw, 0f);
        return go;
    }

    /// <summary>A jelly: the collider taps hit, and one model per skin (a body, two eyes and a shine), one shown.</summary>
    static GameObject BuildJelly()
    {
        var go = new GameObject("Jelly");
        var collider = go.AddComponent<BoxCollider>();
        // With the centre below, the box reaches from y = -0.1 to 0.5, the same for every skin
        // shape.
        collider.Size = new Vector3(0.92f, 0.6f, 0.92f);
        collider.Center = new Vector3(0f, 0.2f, 0f);
        var control = go.AddComponent<JellyControl>();
        for (int s = 0; s < WembrilSkins.All.Length; s++)
        {
            var skin = new GameObject("Skin" + s, go.Transform);
            var body = Solid("Body", WembrilArt.JellyMesh(WembrilSkins.All[s].Shape), WembrilArt.JellyMaterial(s));
            body.Transform.SetParent(skin.Transform, false);
            body.Transform.LocalPosition = new Vector3(0f, 0.24f, 0f);
            // Screen up is +x and screen right is −z: the eyes sit side by side across the screen.
            Ball("EyeL", skin.Transform, new Vector3(0.05f, 0.5f, 0.13f), new Vector3(0.11f, 0.05f, 0.09f), WembrilArt.Eye);
            Ball("EyeR", skin.Transform, new Vector3(0.05f, 0.5f, -0.13f), new Vector3(0.11f, 0.05f, 0.09f), WembrilArt.Eye);
            // Both glints sit 0.025 up the screen and 0.015 to the right of their eyes. An eye's
            // top is at 0.5 + 0.025 = 0.525 and a glint spans 0.52 to 0.54, so it shows above the
            // eye.
            Ball("GlintL", skin.Transform, new Vector3(0.075f, 0.53f, 0.115f), new Vector3(0.035f, 0.02f, 0.035f), WembrilArt.Shine);
            Ball("GlintR", skin.Transform, new Vector3(0.075f, 0.53f, -0.145f), new Vector3(0.035f, 0.02f, 0.035f), WembrilArt.Shine);
            var mouth = Solid("Mouth", WembrilArt.SmileMesh, WembrilArt.Eye);
            mouth.Transform.SetParent(skin.Transform, false);
            mouth.Transform.LocalPosition = new Vector3(0.03f, 0.49f, 0f);
            Ball("Shine", skin.Transform, new Vector3(0.25f, 0.5f, 0.22f), new Vector3(0.17f, 0.03f, 0.1f), WembrilArt.Shine)
                .Transform.LocalRotation = Euler.ToQuaternion(0f, 40f, 0f);
            // The list index is the skin's index in WembrilSkins.All, so the models must be added
            // in that order.
            control.renderers.Add(skin);
            skin.SetActive(s == 0);
        }
        // Has to be the model the loop left active, skin 0.
        control.JellyObject = control.renderers[0];
        return go;
    }

    /// <summary>
    /// The mesh has a radius of 0.5, so scale is the ball's full width on each axis: an eye is 0.11
    /// by 0.05 by 0.09.
    /// </summary>
    static GameObject Ball(string name, Transform parent, Vector3 position, Vector3 scale, Material material)
    {
        var go = Solid(name, WembrilArt.BallMesh, material);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        return go;
    }

    /// <summary>The jelly burst: a splash of drops in the skin's colour, over within half a second.</summary>
    static GameObject BuildBurst()
    {
        var go = new GameObject("ConllisionJelly");
        var drops = Particles(go, "Drops", WembrilArt.Burst, 18, new MinMax(0.22f, 0.42f), new MinMax(2.5f, 4.8f), new MinMax(0.14f, 0.3f));
        drops.Shape = ParticleShape.Sphere;
        drops.ShapeRadius = 0.25f;
        drops.GravityModifier = 0.6f;
        drops.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        return go;
    }

    /// <summary>The wall flash: a bar along the shared edge that springs up and thins away, and a few sparks.</summary>
    static GameObject BuildFlash()
    {
        var go = new GameObject("CollisionBox");
        // Bar and sparks share one material, so a tint on it colours both. They lie along local x,
        // 0.92 and 0.9 long, so the effect's own rotation decides which way the flash runs.
        var bar = Solid("Bar", WembrilArt.BarMesh, WembrilArt.Flash);
        bar.Transform.SetParent(go.Transform, false);
        bar.Transform.LocalPosition = new Vector3(0f, 0.42f, 0f);
        bar.AddComponent<FlashFade>();
        var sparks = Particles(go, "Sparks", WembrilArt.Flash, 8, new MinMax(0.2f, 0.35f), new MinMax(0.8f, 1.8f), new MinMax(0.08f, 0.16f));
        sparks.Shape = ParticleShape.Box;
        sparks.BoxSize = new Vector3(0.9f, 0.05f, 0.05f);
        sparks.Additive = true;
        sparks.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        return go;
    }

    /// <summary>Confetti for a won board.</summary>
    static GameObject BuildConfetti()
    {
        var go = new GameObject("WinEffect");
        // Pieces live up to 1.4 seconds, against 0.42 for the burst's drops, and start at the
        // effect's own origin.
        var bits = Particles(go, "Confetti", WembrilArt.Confetti, 40, new MinMax(0.8f, 1.4f), new MinMax(3f, 6f), new MinMax(0.12f, 0.22f));
        bits.Shape = ParticleShape.Cone;
        bits.GravityModifier = 0.8f;
        return go;
    }

    /// <summary>
    /// The rate is zero and looping is off, so the single burst at time 0 is all the system emits.
    /// Each particle ends at a fifth of its starting size. It plays on awake, so the builders here
    /// never start it.
    /// </summary>
    static ParticleSystem Particles(GameObject parent, string name, Material material, int count, MinMax life, MinMax speed, MinMax size)
    {
        var go = new GameObject(name, parent.Transform);
        var system = go.AddComponent<ParticleSystem>();
        system.SharedMaterial = material;
        system.Looping = false;
        system.Duration = 0.2f;
        system.RateOverTime = 0f;
        system.AddBurst(0f, count);
        system.StartLifetime = life;
        system.StartSpeed = speed;
        system.StartSize = size;
        system.SizeOverLifetimeEnd = 0.2f;
        system.PlayOnAwake = true;
        return system;
    }

    /// <summary>
    /// Adds no collider, so a piece that taps must hit brings its own, as the jelly does. The
    /// object has no parent until the caller attaches it.
    /// </summary>
    static GameObject Solid(string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        return go;
    }
}
