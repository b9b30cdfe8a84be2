/*
 * Builds one obstacle as a small tree of game objects and connects it to the components that react
 * to a hit. Build makes the root, the animated middle nodes, the shadow and the puff first, then
 * lets Marker, Planter or GateBase fill a MeshCombiner, and turns that into one vertex-coloured
 * mesh at the end. The gate alone gets a second mesh, because its post has to move while its base
 * stays. The wobble controller is created on first use and then shared by all obstacles, so a
 * change to it shows on every one.
 */
using System.Numerics;
using Engine;
using Engine.Rendering3D;
using Engine.Tweens;

namespace Tarnvik;

/// <summary>
/// The obstacles of each car-park skin: a small marker (cone, beach buoy, stump, snowman), a
/// planter (bush box, palm, boulder, ice block) and a rising bollard gate; each wobbles by the
/// side it was hit from and puffs.
/// </summary>
public static class ObstacleModels
{
    /// <summary>
    /// Kind 0 is a marker, 1 a planter, and every other number the gate. The skin is clamped for
    /// the palette lookup only; Marker and Planter get it as passed and draw their default shape
    /// for anything outside 1 to 3.
    /// </summary>
    public static GameObject Build(int kind, int skin)
    {
        var look = TarnvikSkins.Environments[TarnvikSkins.ClampEnvironment(skin)];
        var go = new GameObject($"Obstacle{kind}");
        var body = new GameObject("Body", go.Transform);
        // The wobble clips write rotation and scale to the node that holds the Animator, so the
        // model hangs below it, while the shadow and the puff hang on the root and stay still.
        // Body sits one level higher and is handed out as collidablePart, so its own transform is
        // free of the clips' writes.
        var wobble = new GameObject("Wobble", body.Transform);
        var animator = wobble.AddComponent<Animator>();
        animator.Controller = WobbleController;
        var hitAnimation = wobble.AddComponent<ObstacleCollisionAnimation>();
        var model = new GameObject("Model", wobble.Transform);
        var shadow = Primitives.Create(PrimitiveType.Quad, "Shadow", go.Transform, TarnvikArt.Shadow);
        // The quad stands upright in its x-y plane; the quarter turn about x lays it flat, and its
        // x and y scale become the footprint. The small lift keeps it out of the plane of a floor
        // at y 0.
        shadow.Transform.LocalPosition = new Vector3(0f, 0.014f, 0f);
        shadow.Transform.LocalRotation = Euler.ToQuaternion(90f, 0f, 0f);
        shadow.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);

        var obstacle = go.AddComponent<ObstacleController>();
        obstacle.collidablePart = body.Transform;
        obstacle.collisionAnimation = hitAnimation;
        var puffHolder = new GameObject("HitPuff", go.Transform);
        var particle = go.AddComponent<ObstacleCollisionParticle>();
        particle.particle = Effects.Puff("Puff", puffHolder.Transform, new Vector3(0f, 0.4f, -0.45f));
        obstacle.collisionParticle = particle;

        var c = new MeshCombiner();
        switch (kind)
        {
            case 0: Marker(c, skin); break;
            case 1: Planter(c, skin, look); break;
            default:
                // The base goes into the common combiner and stays put. The post needs its own
                // object and mesh, since movablePart must move without the base, but it hangs
                // under Model and so still wobbles with it.
                GateBase(c, look);
                var post = new GameObject("Post", model.Transform);
                var pc = new MeshCombiner();
                pc.Cylinder(new Vector3(0f, 0.42f, 0f), 0.17f, 0.7f, MeshCombiner.Solid(look.Accent));
                // The bands are 0.005 wider in radius than the shaft (0.175 against 0.17), so they
                // show outside it instead of sharing its surface.
                pc.Cylinder(new Vector3(0f, 0.55f, 0f), 0.175f, 0.08f, MeshCombiner.Solid("#ffffff"));
                pc.Cylinder(new Vector3(0f, 0.35f, 0f), 0.175f, 0.08f, MeshCombiner.Solid("#ffffff"));
                pc.Sphere(new Vector3(0f, 0.78f, 0f), new Vector3(0.34f, 0.14f, 0.34f), MeshCombiner.Solid(look.Accent));
                pc.Sphere(new Vector3(0f, 0.84f, 0f), new Vector3(0.1f, 0.06f, 0.1f), MeshCombiner.Solid("#fff3a0"));
                post.AddComponent<MeshFilter>().SharedMesh = pc.Build("Tarnvik bollard");
                post.AddComponent<MeshRenderer>().SharedMaterial = TarnvikArt.VertexColoured;
                obstacle.isMoving = true;
                obstacle.movablePart = post.Transform;
                // Closed means raised: zero is the pose the post is modelled in, and also the
                // target of the last two steps below, so the cycle ends where it began.
                obstacle.closedPosition = Vector3.Zero;
                // The shaft spans y 0.07 to 0.77, so a drop of 0.78 takes its top to -0.01, just
                // under the ground, while the rounded cap still shows a little above it. A taller
                // shaft needs a deeper drop.
                var down = new Vector3(0f, -0.78f, 0f);
                // The steps come in pairs: a move to a target, then a step with the same target,
                // which leaves the post standing there. So it goes down, stays down, comes up and
                // stays up; the flag is false for the two low steps and true for the two raised
                // ones.
                obstacle.movementData =
                [
                    new MovementData(Ease.InOutQuad, 0.5f, down, false),
                    new MovementData(Ease.Linear, 1.6f, down, false),
                    new MovementData(Ease.OutBack, 0.45f, Vector3.Zero, true),
                    new MovementData(Ease.Linear, 1.8f, Vector3.Zero, true),
                ];
                break;
        }
        // All kinds end here, so a new kind only has to fill the combiner. The mesh is built anew
        // for each obstacle, while the material is shared.
        model.AddComponent<MeshFilter>().SharedMesh = c.Build($"Tarnvik obstacle {kind} {skin}");
        model.AddComponent<MeshRenderer>().SharedMaterial = TarnvikArt.VertexColoured;
        return go;
    }

    static void Marker(MeshCombiner c, int skin)
    {
        switch (skin)
        {
            case 1: // a striped beach buoy
                c.Cylinder(new Vector3(0f, 0.04f, 0f), 0.34f, 0.08f, MeshCombiner.Solid("#e6e0d0"));
                c.Sphere(new Vector3(0f, 0.38f, 0f), new Vector3(0.56f, 0.56f, 0.56f), MeshCombiner.Solid("#ff6f61"));
                // The stripe's radius of 0.285 is just over the ball's 0.28, so it shows as a thin
                // belt around the widest part; a larger ball would swallow it.
                c.Cylinder(new Vector3(0f, 0.38f, 0f), 0.285f, 0.12f, MeshCombiner.Solid("#ffffff"));
                c.Sphere(new Vector3(0f, 0.68f, 0f), new Vector3(0.12f, 0.12f, 0.12f), MeshCombiner.Solid("#ffd24a"));
                break;
            case 2: // a mossy stump
                c.Cylinder(new Vector3(0f, 0.24f, 0f), 0.3f, 0.48f, MeshCombiner.Solid("#8b5a2b"));
                c.Cylinder(new Vector3(0f, 0.485f, 0f), 0.26f, 0.02f, MeshCombiner.Solid("#d8b07a"));
                c.Sphere(new Vector3(0.18f, 0.5f, 0.1f), new Vector3(0.2f, 0.1f, 0.2f), MeshCombiner.Solid("#4f9a3a"));
                c.Box(new Vector3(-0.3f, 0.06f, 0f), new Vector3(0.16f, 0.1f, 0.08f), MeshCombiner.Solid("#7a4b22"));
                break;
            case 3: // a snowman
                c.Sphere(new Vector3(0f, 0.24f, 0f), new Vector3(0.5f, 0.46f, 0.5f), MeshCombiner.Solid("#ffffff"));
                c.Sphere(new Vector3(0f, 0.6f, 0f), new Vector3(0.34f, 0.32f, 0.34f), MeshCombiner.Solid("#ffffff"));
                // The nose uses Add directly because the Cylinder helper takes no rotation. The
                // raw cylinder is 2 high, so a y scale of 0.07 gives a length of 0.14, and the
                // turn about x points it along z, from inside the head out through its -z side.
                c.Add(Primitives.GetMesh(PrimitiveType.Cylinder), new Vector3(0f, 0.62f, -0.19f), new Vector3(0.06f, 0.07f, 0.06f), MeshCombiner.Solid("#ff8a1f"), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));
                c.Cylinder(new Vector3(0f, 0.8f, 0f), 0.14f, 0.14f, MeshCombiner.Solid("#1d2a44"));
                c.Cylinder(new Vector3(0f, 0.73f, 0f), 0.2f, 0.02f, MeshCombiner.Solid("#1d2a44"));
                c.Cylinder(new Vector3(0f, 0.45f, 0f), 0.19f, 0.06f, MeshCombiner.Solid("#e5484d"));
                break;
            default: // a traffic cone
                c.Box(new Vector3(0f, 0.03f, 0f), new Vector3(0.62f, 0.06f, 0.62f), MeshCombiner.Solid("#e2570f"));
                c.Add(Cone(), new Vector3(0f, 0.06f, 0f), new Vector3(0.46f, 0.62f, 0.46f), MeshCombiner.Solid("#ff6a1a"));
                // Each band has to match the cone's radius at its height. The cone starts at y
                // 0.06 with radius 0.23 and is 0.62 high, so at y 0.34 its radius is 0.23 * (1 -
                // 0.28 / 0.62), about 0.126, and the band takes 0.13. Changing the cone's scale
                // means working out both bands again.
                c.Cylinder(new Vector3(0f, 0.34f, 0f), 0.13f, 0.08f, MeshCombiner.Solid("#ffffff"));
                c.Cylinder(new Vector3(0f, 0.2f, 0f), 0.175f, 0.07f, MeshCombiner.Solid("#ffffff"));
                break;
        }
    }

    /// <summary>
    /// The default box is the one shape here that takes a colour from the palette; the other three
    /// use fixed colours, so a new palette does not reach them.
    /// </summary>
    static void Planter(MeshCombiner c, int skin, TarnvikSkins.EnvironmentSkin look)
    {
        switch (skin)
        {
            case 1: // a palm in a pot
                c.Cylinder(new Vector3(0f, 0.16f, 0f), 0.3f, 0.32f, MeshCombiner.Solid("#d9824a"));
                c.Cylinder(new Vector3(0f, 0.5f, 0f), 0.06f, 0.5f, MeshCombiner.Solid("#a87444"));
                for (int i = 0; i < 5; i++)
                {
                    // The right-hand turn applies first: the leaf is tipped down about x, then
                    // swung to its place around the trunk, 72 degrees per step. Add turns a shape
                    // about its own centre only, so the offset from the crown is turned by the
                    // same q here; without that all leaves would point outward from one spot.
                    var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * MathF.PI * 2f / 5f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
                    c.Add(Primitives.GetMesh(PrimitiveType.Sphere), new Vector3(0f, 0.8f, 0f) + Vector3.Transform(new Vector3(0f, 0f, 0.2f), q), new Vector3(0.16f, 0.05f, 0.5f), MeshCombiner.Solid("#3fb04a"), q);
                }
                break;
            case 2: // a boulder
                c.Sphere(new Vector3(0f, 0.24f, 0f), new Vector3(0.82f, 0.52f, 0.78f), MeshCombiner.Solid("#8c9096"));
                c.Sphere(new Vector3(0.2f, 0.36f, 0.1f), new Vector3(0.4f, 0.3f, 0.4f), MeshCombiner.Solid("#9da1a7"));
                c.Sphere(new Vector3(-0.15f, 0.46f, -0.05f), new Vector3(0.3f, 0.12f, 0.3f), MeshCombiner.Solid("#5fa04a"));
                break;
            case 3: // an ice block
                c.Slab(new Vector3(0f, 0.3f, 0f), new Vector3(0.8f, 0.6f, 0.8f), 0.12f, MeshCombiner.Solid("#bfe4fb"));
                c.Slab(new Vector3(0f, 0.62f, 0f), new Vector3(0.7f, 0.06f, 0.7f), 0.1f, MeshCombiner.Solid("#ffffff"));
                break;
            default: // a planter box with a round bush
                c.Slab(new Vector3(0f, 0.18f, 0f), new Vector3(0.86f, 0.36f, 0.86f), 0.1f, MeshCombiner.Solid(look.Kerb));
                c.Slab(new Vector3(0f, 0.37f, 0f), new Vector3(0.74f, 0.04f, 0.74f), 0.08f, MeshCombiner.Solid("#6b4a2b"));
                c.Sphere(new Vector3(0f, 0.62f, 0f), new Vector3(0.66f, 0.56f, 0.66f), MeshCombiner.Solid("#3e9a3e"));
                c.Sphere(new Vector3(0.12f, 0.78f, -0.1f), new Vector3(0.3f, 0.26f, 0.3f), MeshCombiner.Solid("#58b84f"));
                c.Sphere(new Vector3(-0.16f, 0.66f, 0.1f), new Vector3(0.1f, 0.1f, 0.1f), MeshCombiner.Solid("#ff5c8a"));
                break;
        }
    }

    static void GateBase(MeshCombiner c, TarnvikSkins.EnvironmentSkin look)
    {
        c.Cylinder(new Vector3(0f, 0.02f, 0f), 0.32f, 0.04f, MeshCombiner.Solid("#3a3f4a"));
        // The disc lies on top of the base, from y 0.04 to 0.05, and reaches 0.05 beyond the
        // post's radius of 0.17, so it shows as a coloured ring around the post.
        c.Cylinder(new Vector3(0f, 0.045f, 0f), 0.22f, 0.01f, MeshCombiner.Solid(look.Accent));
    }

    static Mesh Cone() => Scenery.Cone();

    static AnimatorController? wobble;

    /// <summary>A short sway away from the side that was hit.</summary>
    static AnimatorController WobbleController => wobble ??= BuildWobble();

    /// <summary>
    /// Each state has the name of its trigger and can be entered from any state, so a new hit cuts
    /// in on a wobble still running. The second transition waits for no trigger and leads back to
    /// Idle, which has no clip.
    /// </summary>
    static AnimatorController BuildWobble()
    {
        var c = new AnimatorController();
        c.AddState("Idle");
        (string trigger, Vector3 lean)[] sides =
        [
            (ObstacleCollisionAnimation.CollidedTrigger, new Vector3(14f, 0f, 0f)),
            (ObstacleCollisionAnimation.Collided90, new Vector3(0f, 0f, -14f)),
            (ObstacleCollisionAnimation.Collided180, new Vector3(-14f, 0f, 0f)),
            (ObstacleCollisionAnimation.Collided270, new Vector3(0f, 0f, 14f)),
        ];
        foreach (var (trigger, lean) in sides)
        {
            // The sway dies out over half a second: 14 degrees, then -6.3, then 2.1, then 0, with
            // the squash strongest at the first peak. Both curves start and end at rest, so the
            // return to Idle does not jump.
            c.AddState(trigger, new AnimationClip(trigger, 0.5f)
                .LocalEulerAngles(new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(0.1f, lean),
                    new Keyframe<Vector3>(0.25f, -lean * 0.45f), new Keyframe<Vector3>(0.38f, lean * 0.15f), new Keyframe<Vector3>(0.5f, Vector3.Zero))
                .LocalScale(new Keyframe<Vector3>(0f, Vector3.One), new Keyframe<Vector3>(0.1f, new Vector3(1.06f, 0.92f, 1.06f)), new Keyframe<Vector3>(0.5f, Vector3.One)));
            c.AddTransition(AnimatorController.AnyState, trigger).OnTrigger(trigger);
            c.AddTransition(trigger, "Idle");
        }
        return c;
    }
}
