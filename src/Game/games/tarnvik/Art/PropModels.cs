/*
 * Builds the props that can be tapped, each as a root object under a scenery block. A builder
 * starts with Root, which gives the prop its ground-level pivot and its collider, and uses Part to
 * turn combined shapes into meshes on child objects. Whatever has to move hangs on a pivot node of
 * its own. The clips given to Animate find that node by name, so the names in the hierarchy and in
 * the clips must agree. Each builder also adds the prop's own component, and Campfire,
 * TrafficLight and Windmill hand theirs references to what was built.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;
using GameKit;

namespace Tarnvik;

/// <summary>The tappable props: their models, their animator states behind the trigger names, and a tap collider on the prop layer.</summary>
public static class Props
{
    /// <summary>
    /// The pivot is on the ground, so the collider is raised by half its height to stand on it: a
    /// box 1.8 high gets its centre at 0.9. The collider is a trigger, which detects without
    /// blocking, and it sits on the root, so it keeps its place while child nodes are animated.
    /// </summary>
    static GameObject Root(string name, Transform block, Vector3 at, Vector3 box, float yaw = 0f)
    {
        var go = new GameObject(name, block);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = Euler.ToQuaternion(0f, yaw, 0f);
        go.Layer = GameLayers.Layer("Prop");
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = box;
        collider.Center = new Vector3(0f, box.Y / 2f, 0f);
        collider.IsTrigger = true;
        return go;
    }

    /// <summary>
    /// Builds the combiner's content into a mesh at once, so shapes added to it afterwards do not
    /// show. The name goes into the mesh's name too.
    /// </summary>
    static GameObject Part(string name, Transform parent, MeshCombiner c, Vector3 local)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = local;
        go.AddComponent<MeshFilter>().SharedMesh = c.Build("Tarnvik prop " + name);
        go.AddComponent<MeshRenderer>().SharedMaterial = TarnvikArt.VertexColoured;
        return go;
    }

    static Keyframe<Vector3> K(float t, float x, float y, float z) => new(t, new Vector3(x, y, z));

    /// <summary>An animator whose states are reached by their trigger names from any state and hold their last pose.</summary>
    static Animator Animate(GameObject go, params (string trigger, AnimationClip clip)[] states)
    {
        // Unlike the obstacles' wobble, no transition leads back to Idle, so the last key of a
        // clip is the pose the prop keeps. A clip should therefore start from the pose in which
        // the one before it ended. States are named after the trigger, not after the clip.
        var c = new AnimatorController();
        c.AddState("Idle");
        foreach (var (trigger, clip) in states)
        {
            c.AddState(trigger, clip);
            c.AddTransition(AnimatorController.AnyState, trigger).OnTrigger(trigger);
        }
        var animator = go.AddComponent<Animator>();
        animator.Controller = c;
        return animator;
    }

    public static void RouteSign(Transform block, Vector3 at)
    {
        var go = Root("RouteSign", block, at, new Vector3(0.8f, 1.8f, 0.4f));
        Part("Post", go.Transform, new MeshCombiner().Cylinder(new Vector3(0f, 0.7f, 0f), 0.04f, 1.4f, MeshCombiner.Solid("#9aa3ad")), Vector3.Zero);
        // The plate is an empty pivot at the centre of the face, so the flip turns the face about
        // its own middle and leaves the post still.
        var plate = new GameObject("Plate", go.Transform);
        plate.Transform.LocalPosition = new Vector3(0f, 1.4f, 0f);
        var c = new MeshCombiner();
        c.Slab(Vector3.Zero, new Vector3(0.7f, 0.6f, 0.06f), 0.25f, MeshCombiner.Solid("#ffffff"));
        // The two sides carry different signs: blue with two upright bars towards -z, red with one
        // level bar towards +z. The half turn of the clips swaps which one faces the viewer.
        c.Slab(new Vector3(0f, 0f, -0.035f), new Vector3(0.6f, 0.5f, 0.02f), 0.2f, MeshCombiner.Solid("#1f4fb4"));
        c.Slab(new Vector3(0f, 0f, 0.035f), new Vector3(0.6f, 0.5f, 0.02f), 0.2f, MeshCombiner.Solid("#c4281c"));
        c.Box(new Vector3(-0.12f, 0f, -0.05f), new Vector3(0.1f, 0.28f, 0.01f), MeshCombiner.Solid("#ffffff"));
        c.Box(new Vector3(0.12f, 0f, -0.05f), new Vector3(0.1f, 0.28f, 0.01f), MeshCombiner.Solid("#ffffff"));
        c.Box(new Vector3(0f, 0f, 0.05f), new Vector3(0.3f, 0.1f, 0.01f), MeshCombiner.Solid("#ffffff"));
        Part("Face", plate.Transform, c, Vector3.Zero);
        // The plate is looked up under the animated object when a value is applied, so renaming it
        // breaks the clip at run time and not at compile time. The turn overshoots to 200 degrees
        // and settles at 180.
        var flip69 = new AnimationClip("Flip69", 0.6f).Animate((a, e) => a.Transform.Find("Plate")!.LocalEulerAngles = e, K(0f, 0f, 0f, 0f), K(0.45f, 0f, 200f, 0f), K(0.6f, 0f, 180f, 0f));
        // The way back starts at 180, where the other flip ends, and overshoots to -20 before it
        // settles at 0. The two clips fit together only when their triggers alternate; the same
        // one twice would snap the plate to its start pose first.
        var flip66 = new AnimationClip("Flip66", 0.6f).Animate((a, e) => a.Transform.Find("Plate")!.LocalEulerAngles = e, K(0f, 0f, 180f, 0f), K(0.45f, 0f, -20f, 0f), K(0.6f, 0f, 0f, 0f));
        // The global prefix is needed because inside this class the bare name means the method,
        // and a member of the type could not be reached through it.
        Animate(go, (global::RouteSign.Trigger69, flip69), (global::RouteSign.Trigger66, flip66));
        go.AddComponent<global::RouteSign>();
    }

    public static void TimberAxe(Transform block, Vector3 at)
    {
        var go = Root("TimberAxe", block, at, new Vector3(0.9f, 1f, 0.9f));
        var c = new MeshCombiner();
        c.Cylinder(new Vector3(0f, 0.22f, 0f), 0.32f, 0.44f, MeshCombiner.Solid("#8b5a2b"));
        c.Cylinder(new Vector3(0f, 0.445f, 0f), 0.28f, 0.01f, MeshCombiner.Solid("#d8b07a"));
        Part("Stump", go.Transform, c, Vector3.Zero);
        // The axe's pivot lies at the top of the stump, and handle and head are modelled upwards
        // from there, so it tilts about the point where it stands in the wood.
        var axe = new GameObject("Axe", go.Transform);
        axe.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        var a = new MeshCombiner();
        a.Cylinder(new Vector3(0f, 0.3f, 0f), 0.025f, 0.6f, MeshCombiner.Solid("#b07a44"));
        a.Box(new Vector3(0.08f, 0.05f, 0f), new Vector3(0.18f, 0.14f, 0.03f), MeshCombiner.Solid("#c9ced8"));
        Part("Blade", axe.Transform, a, Vector3.Zero);
        // The axe swings back to 55 degrees, strikes in a tenth of a second to 8 degrees past
        // upright, and rocks to rest. It ends where it starts, so it can be tapped again without a
        // jump.
        var chop = new AnimationClip("Chop", 0.7f).Animate((an, e) => an.Transform.Find("Axe")!.LocalEulerAngles = e,
            K(0f, 0f, 0f, 0f), K(0.25f, 0f, 0f, 55f), K(0.35f, 0f, 0f, -8f), K(0.5f, 0f, 0f, 4f), K(0.7f, 0f, 0f, 0f));
        Animate(go, (global::TimberAxe.TapTrigger, chop));
        go.AddComponent<global::TimberAxe>();
    }

    public static void ArrowSign(Transform block, Vector3 at)
    {
        var go = Root("ArrowSign", block, at, new Vector3(1f, 2f, 0.5f));
        Part("Post", go.Transform, new MeshCombiner().Cylinder(new Vector3(0f, 0.9f, 0f), 0.05f, 1.8f, MeshCombiner.Solid("#8b5a2b")), Vector3.Zero);
        string[] names = ["Bottom", "Middle", "Top"];
        string[] colours = ["#ffb400", "#35c46a", "#3f8cff"];
        for (int i = 0; i < 3; i++)
        {
            // These names are what the clips below search for: BottomArrow, MiddleArrow and
            // TopArrow. The pivots sit on the post's axis at heights 0.9, 1.28 and 1.66.
            var arrow = new GameObject(names[i] + "Arrow", go.Transform);
            arrow.Transform.LocalPosition = new Vector3(0f, 0.9f + i * 0.38f, 0f);
            var c = new MeshCombiner();
            // The board runs from x 0 to 0.56 instead of being centred, so that turning its pivot
            // swings it around the post like a hand.
            c.Box(new Vector3(0.28f, 0f, 0f), new Vector3(0.56f, 0.22f, 0.05f), MeshCombiner.Solid(colours[i]));
            // A small square turned by 45 degrees makes the arrow's point: its centre is at 0.6
            // and half its diagonal is 0.113, so the inner half disappears in the board and the
            // tip reaches about 0.71.
            c.Box(new Vector3(0.6f, 0f, 0f), new Vector3(0.16f, 0.16f, 0.05f), MeshCombiner.Solid(colours[i]), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f));
            Part("Board", arrow.Transform, c, Vector3.Zero);
        }
        // Passes the target by 12 degrees and then settles, for example 0, 102, 90.
        AnimationClip Swing(string name, string arrow, float from, float to) => new AnimationClip(name, 0.6f)
            .Animate((an, e) => an.Transform.Find(arrow)!.LocalEulerAngles = e, K(0f, 0f, from, 0f), K(0.45f, 0f, to + 12f, 0f), K(0.6f, 0f, to, 0f));
        AnimationClip Wiggle(string name, string arrow) => new AnimationClip(name, 0.8f)
            .Animate((an, e) => an.Transform.Find(arrow)!.LocalEulerAngles = e, K(0f, 0f, 0f, 0f), K(0.2f, 0f, 25f, 0f), K(0.45f, 0f, -15f, 0f), K(0.8f, 0f, 0f, 0f));
        // The top arrow moves on by a quarter turn per trigger. Each clip starts where the one
        // before it ends, and 360 is the same pose as 0, so after the fourth the first can follow
        // without a jump. This holds only if the triggers are set in array order, and the array
        // needs at least four entries.
        var t = global::ArrowSign.TopArrowTriggers;
        Animate(go,
            (global::ArrowSign.BottomArrowTrigger, Wiggle("BottomWiggle", "BottomArrow")),
            (global::ArrowSign.MiddleArrowTrigger, Wiggle("MiddleWiggle", "MiddleArrow")),
            (t[0], Swing("Top1", "TopArrow", 0f, 90f)), (t[1], Swing("Top2", "TopArrow", 90f, 180f)),
            (t[2], Swing("Top3", "TopArrow", 180f, 270f)), (t[3], Swing("Top4", "TopArrow", 270f, 360f)));
        go.AddComponent<global::ArrowSign>();
    }

    public static void BuildingSign(Transform block, Vector3 at)
    {
        var go = Root("BuildingSign", block, at, new Vector3(2.4f, 3.2f, 2f));
        var c = new MeshCombiner();
        c.Box(new Vector3(0f, 1.3f, 0f), new Vector3(2.2f, 2.6f, 1.8f), MeshCombiner.Solid("#f4c2c2"));
        c.Box(new Vector3(0f, 2.66f, 0f), new Vector3(2.3f, 0.12f, 1.9f), MeshCombiner.Solid("#6b7280"));
        c.Box(new Vector3(0f, 0.55f, -0.91f), new Vector3(1.6f, 0.9f, 0.03f), MeshCombiner.Solid("#7fc4f0"));
        c.Box(new Vector3(0f, 1.05f, -1.0f), new Vector3(2.2f, 0.06f, 0.25f), MeshCombiner.Solid("#e5484d"));
        Part("Shop", go.Transform, c, Vector3.Zero);
        // The pivot is at the board's left end and the board extends from x 0 to 1.4, so the sign
        // drops as if its right-hand fixing had come loose.
        var sign = new GameObject("Sign", go.Transform);
        sign.Transform.LocalPosition = new Vector3(-0.7f, 2.1f, -0.95f);
        var s = new MeshCombiner();
        s.Box(new Vector3(0.7f, 0f, 0f), new Vector3(1.4f, 0.45f, 0.06f), MeshCombiner.Solid("#ffd24a"));
        s.Box(new Vector3(0.7f, 0f, -0.035f), new Vector3(1.2f, 0.08f, 0.01f), MeshCombiner.Solid("#c4281c"));
        Part("Board", sign.Transform, s, Vector3.Zero);
        // The sign swings to -70 degrees, bounces around and stops at -58, where it stays, since
        // no clip here brings it back. Its free end then hangs 1.4 * sin 58, about 1.19, below the
        // pivot.
        var fall = new AnimationClip("Fall", 0.9f).Animate((an, e) => an.Transform.Find("Sign")!.LocalEulerAngles = e,
            K(0f, 0f, 0f, 0f), K(0.3f, 0f, 0f, -70f), K(0.5f, 0f, 0f, -50f), K(0.7f, 0f, 0f, -62f), K(0.9f, 0f, 0f, -58f));
        Animate(go, (global::BuildingSign.HasFallenTrigger, fall));
        go.AddComponent<global::BuildingSign>();
    }

    public static void Campfire(Transform block, Vector3 at)
    {
        var go = Root("Campfire", block, at, new Vector3(0.9f, 0.8f, 0.9f));
        var c = new MeshCombiner();
        for (int i = 0; i < 8; i++)
        {
            // Eight stones, 45 degrees apart, on a circle of radius 0.38.
            float a = i * MathF.PI / 4f;
            c.Sphere(new Vector3(MathF.Cos(a) * 0.38f, 0.05f, MathF.Sin(a) * 0.38f), new Vector3(0.18f, 0.12f, 0.18f), MeshCombiner.Solid("#8c9096"));
        }
        c.Box(new Vector3(0f, 0.1f, 0f), new Vector3(0.6f, 0.09f, 0.09f), MeshCombiner.Solid("#7a4b22"), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f));
        // The second log lies 0.03 higher than the first, so the top faces of the crossing logs
        // are not in one plane.
        c.Box(new Vector3(0f, 0.13f, 0f), new Vector3(0.6f, 0.09f, 0.09f), MeshCombiner.Solid("#8b5a2b"), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.6f));
        Part("Stones", go.Transform, c, Vector3.Zero);
        var fire = go.AddComponent<Campfire>();
        fire.fireParticle = Effects.Fire(go.Transform, new Vector3(0f, 0.12f, 0f));
    }

    public static void TrafficLight(Transform block, Vector3 at)
    {
        var go = Root("TrafficLight", block, at, new Vector3(0.6f, 2.2f, 0.6f));
        // Pole, case and lamps all hang under Head, whose pivot is at ground level, so the clips
        // tilt and spin the entire light from its foot and not just the case.
        var head = new GameObject("Head", go.Transform);
        var c = new MeshCombiner();
        c.Cylinder(new Vector3(0f, 0.9f, 0f), 0.05f, 1.8f, MeshCombiner.Solid("#3a3f4a"));
        c.Slab(new Vector3(0f, 1.95f, 0f), new Vector3(0.32f, 0.82f, 0.28f), 0.12f, MeshCombiner.Solid("#2b2f3a"));
        Part("Pole", head.Transform, c, Vector3.Zero);
        var light = go.AddComponent<TrafficLight>();
        (string name, float y, string on, string off)[] lamps = [("Top", 2.22f, "#ff3b3b", "#5a2a2a"), ("Middle", 1.95f, "#ffc531", "#5a4a22"), ("Bottom", 1.68f, "#35d46a", "#23462d")];
        // The lamps are objects of their own because parts merged into one mesh could not be
        // switched one by one. Index i holds the coloured lamp and i + 3 its grey twin, from top
        // to bottom; the six assignments below rely on that order.
        var objects = new GameObject[6];
        for (int i = 0; i < 3; i++)
        {
            var (name, y, on, off) = lamps[i];
            var coloured = new GameObject(name + "Colored", head.Transform);
            // A z of -0.14 is the front face of the case, which is 0.28 deep, so each flattened
            // ball stands out by half.
            coloured.Transform.LocalPosition = new Vector3(0f, y, -0.14f);
            coloured.AddComponent<MeshFilter>().SharedMesh = Primitives.GetMesh(PrimitiveType.Sphere);
            coloured.AddComponent<MeshRenderer>().SharedMaterial = TarnvikArt.Flat(on, on);
            coloured.Transform.LocalScale = new Vector3(0.18f, 0.18f, 0.08f);
            var grey = new GameObject(name + "Gray", head.Transform);
            grey.Transform.LocalPosition = coloured.Transform.LocalPosition;
            grey.Transform.LocalScale = coloured.Transform.LocalScale;
            grey.AddComponent<MeshFilter>().SharedMesh = Primitives.GetMesh(PrimitiveType.Sphere);
            grey.AddComponent<MeshRenderer>().SharedMaterial = TarnvikArt.Flat(off);
            // The grey twin has the same place and size as the coloured lamp, so only one of the
            // two should be active. The prop is built with all three colours on and the greys off.
            grey.SetActive(false);
            objects[i] = coloured;
            objects[i + 3] = grey;
        }
        light.topColoredLight = objects[0];
        light.middleColoredLight = objects[1];
        light.bottomColoredLight = objects[2];
        light.topGrayLight = objects[3];
        light.middleGrayLight = objects[4];
        light.bottomGrayLight = objects[5];
        var sway = new AnimationClip("Sway", 1.2f).Animate((an, e) => an.Transform.Find("Head")!.LocalEulerAngles = e,
            K(0f, 0f, 0f, 0f), K(0.3f, 0f, 0f, 4f), K(0.7f, 0f, 0f, -3f), K(1.2f, 0f, 0f, 0f));
        // The full turn overshoots to 380 and ends at 360, which looks the same as 0, so either
        // clip can follow it cleanly.
        var spin = new AnimationClip("Spin", 1f).Animate((an, e) => an.Transform.Find("Head")!.LocalEulerAngles = e,
            K(0f, 0f, 0f, 0f), K(0.8f, 0f, 380f, 0f), K(1f, 0f, 360f, 0f));
        light.animator = Animate(go, (global::Tarnvik.TrafficLight.SlightRotationTrigger, sway), (global::Tarnvik.TrafficLight.TapRotationTrigger, spin));
    }

    public static void Windmill(Transform block, Vector3 at, TarnvikSkins.EnvironmentSkin look)
    {
        var go = Root("Windmill", block, at, new Vector3(1.2f, 3.4f, 1.2f));
        var c = new MeshCombiner();
        c.Add(Scenery.Cone(), Vector3.Zero, new Vector3(1.1f, 3.6f, 1.1f), MeshCombiner.Solid("#ffffff"));
        c.Box(new Vector3(0f, 0.3f, -0.45f), new Vector3(0.26f, 0.5f, 0.05f), MeshCombiner.Solid("#8b5a2b"));
        // The cap hides the join behind the rotor: at y 2.5 the cone's radius is only 0.55 * (1 -
        // 2.5 / 3.6), about 0.17, against 0.32 for the cap. The rotor then sits at z -0.38, so its
        // thin blades clear the cap as they turn.
        c.Cylinder(new Vector3(0f, 2.5f, 0f), 0.32f, 0.3f, MeshCombiner.Solid(look.Accent));
        Part("Tower", go.Transform, c, Vector3.Zero);
        var rotor = new GameObject("Rotor", go.Transform);
        rotor.Transform.LocalPosition = new Vector3(0f, 2.5f, -0.38f);
        var r = new MeshCombiner();
        r.Sphere(Vector3.Zero, new Vector3(0.18f, 0.18f, 0.18f), MeshCombiner.Solid("#3a3f4a"));
        for (int i = 0; i < 4; i++)
        {
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 2f);
            // The offset is turned along with the blade, because Add turns a shape only about its
            // own centre. Each blade reaches from 0.05 to 1.25 from the hub, so the lowest tip
            // passes 1.25 above the ground.
            r.Box(Vector3.Transform(new Vector3(0f, 0.65f, 0f), q), new Vector3(0.28f, 1.2f, 0.03f), MeshCombiner.Solid(i % 2 == 0 ? "#f4f6fb" : look.Accent), q);
        }
        Part("Blades", rotor.Transform, r, Vector3.Zero);
        var mill = go.AddComponent<Windmill>();
        // The mill gets no Animator; its component receives the rotor node, which carries the
        // blades and nothing of the tower.
        mill.rotatorTransform = rotor.Transform;
    }
}
