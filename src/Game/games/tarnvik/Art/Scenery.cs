/*
 * Fills the four blocks around the lot with still scenery and tappable props, chosen by the skin.
 * Dress draws positions, item types and turns from one seeded random sequence and calls Place for
 * each item, then sets the props at fixed spots. Place models the item around an origin on the
 * ground and puts it into the block as one object with one mesh. Both methods draw from the same
 * Random, so the number and order of the draws decide the entire layout. Cone supplies a cached
 * mesh that the obstacle and prop models use as well.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;
using GameKit;

namespace Tarnvik;

/// <summary>
/// The scenery of each car-park skin in the four blocks beyond the roads: trees, buildings and
/// beach or winter dressing, and the tappable props near the lot. Each block lies in the quarter
/// its road leaves free (top block to the right of its corner, right block below, and so on).
/// </summary>
public static class Scenery
{
    /// <summary>
    /// A member's name also becomes the name of its object and part of its mesh's name. A member
    /// without a case in Place is drawn as the bush, the default branch there.
    /// </summary>
    enum Item { Tree, Pine, SnowPine, Palm, Building, Lamp, Bench, Umbrella, Hut, Rock, Snowman, Cabin, Bush }

    /// <summary>
    /// The skin is used as an index without clamping, so it must be a valid one, and the four block
    /// transforms of env must be set before the call. Nothing is cleared first: a second call on
    /// the same env adds a second set.
    /// </summary>
    public static void Dress(int skin, EnvironmentController env)
    {
        var look = TarnvikSkins.Environments[skin];
        // The seed depends on the skin alone, so a skin gets the same scenery each time it is
        // dressed. Any added, removed or reordered draw changes all that is placed after it.
        var random = new Random(4100 + skin);
        // Each block's free quarter, as a sign per local axis: top (+x, +z), right (+x, −z), bottom (−x, −z), left (−x, +z).
        (Transform block, float sx, float sz)[] blocks =
        [
            (env.topEnvironment, 1f, 1f), (env.rightEnvironment, 1f, -1f), (env.bottomEnvironment, -1f, -1f), (env.leftEnvironment, -1f, 1f),
        ];
        // The lists work as weights: an item named twice is drawn twice as often, so on skin 1 a
        // palm has a chance of 2 in 5 and a hut 1 in 5.
        Item[] common = skin switch
        {
            1 => [Item.Palm, Item.Palm, Item.Umbrella, Item.Hut, Item.Bush],
            2 => [Item.Pine, Item.Pine, Item.Tree, Item.Rock, Item.Cabin],
            3 => [Item.SnowPine, Item.SnowPine, Item.Snowman, Item.Rock, Item.Cabin],
            _ => [Item.Tree, Item.Building, Item.Building, Item.Lamp, Item.Bench],
        };
        foreach (var (block, sx, sz) in blocks)
        {
            // The near ring first (what the camera sees), then sparser far away.
            for (int i = 0; i < 26; i++)
            {
                // The first 14 items lie 0.8 to 9.8 from the corner on each axis, the other 12
                // anywhere from 0.8 to 26.8. That makes 26 objects per block and 104 in all.
                float reach = i < 14 ? 9f : 26f;
                float x = sx * (0.8f + (float)random.NextDouble() * reach);
                // The sign puts the item in the block's free quarter, and the 0.8 keeps its centre
                // off the axes. In the right block, with sz -1, reach 9 and a draw of 0.5, z is
                // -(0.8 + 4.5) = -5.3.
                float z = sz * (0.8f + (float)random.NextDouble() * reach);
                var item = common[random.Next(common.Length)];
                // The turn is drawn before Place runs, so the order for each item is x, z, type,
                // turn, and then whatever Place draws itself.
                Place(block, item, new Vector3(x, 0f, z), (float)random.NextDouble() * 360f, look, random);
            }
        }
        // The tappable props stand close to the lot, one or two per block.
        switch (skin)
        {
            // Each case gives every block one prop, at an x and z with the signs of that block's
            // quarter; a prop moved to another block needs its signs changed too. The props draw
            // nothing from the random sequence, so moving them leaves the scenery as it is.
            case 1:
                Props.Windmill(env.topEnvironment, new Vector3(1.8f, 0f, 2.2f), look);
                Props.RouteSign(env.rightEnvironment, new Vector3(1.2f, 0f, -1.4f));
                Props.Campfire(env.bottomEnvironment, new Vector3(-1.6f, 0f, -1.8f));
                Props.TrafficLight(env.leftEnvironment, new Vector3(-1.2f, 0f, 1.3f));
                break;
            case 2:
                Props.Campfire(env.topEnvironment, new Vector3(1.6f, 0f, 1.8f));
                Props.TimberAxe(env.rightEnvironment, new Vector3(1.5f, 0f, -1.5f));
                Props.ArrowSign(env.bottomEnvironment, new Vector3(-1.3f, 0f, -1.2f));
                Props.TimberAxe(env.leftEnvironment, new Vector3(-1.6f, 0f, 1.7f));
                break;
            case 3:
                Props.Windmill(env.topEnvironment, new Vector3(1.8f, 0f, 2.4f), look);
                Props.ArrowSign(env.rightEnvironment, new Vector3(1.3f, 0f, -1.2f));
                Props.Campfire(env.bottomEnvironment, new Vector3(-1.7f, 0f, -1.7f));
                Props.RouteSign(env.leftEnvironment, new Vector3(-1.2f, 0f, 1.3f));
                break;
            default:
                Props.TrafficLight(env.topEnvironment, new Vector3(1.1f, 0f, 1.1f));
                Props.BuildingSign(env.rightEnvironment, new Vector3(2.2f, 0f, -2.4f));
                Props.RouteSign(env.bottomEnvironment, new Vector3(-1.2f, 0f, -1.3f));
                Props.ArrowSign(env.leftEnvironment, new Vector3(-1.3f, 0f, 1.3f));
                break;
        }
    }

    /// <summary>
    /// Shapes are modelled around the item's own origin with y 0 as the ground, then the finished
    /// object is moved and turned. Only the building and the umbrella draw further random numbers,
    /// so changing how often they occur also shifts the later items.
    /// </summary>
    static void Place(Transform block, Item item, Vector3 at, float yaw, TarnvikSkins.EnvironmentSkin look, Random random)
    {
        var c = new MeshCombiner();
        string accent = look.Accent;
        switch (item)
        {
            case Item.Tree:
                c.Cylinder(new Vector3(0f, 0.45f, 0f), 0.09f, 0.9f, MeshCombiner.Solid("#8b5a2b"));
                c.Sphere(new Vector3(0f, 1.25f, 0f), new Vector3(1.1f, 1f, 1.1f), MeshCombiner.Solid("#3fa34d"));
                c.Sphere(new Vector3(0.25f, 1.55f, 0.1f), new Vector3(0.6f, 0.55f, 0.6f), MeshCombiner.Solid("#56b85a"));
                break;
            case Item.Pine:
            case Item.SnowPine:
                c.Cylinder(new Vector3(0f, 0.25f, 0f), 0.1f, 0.5f, MeshCombiner.Solid("#7a4b22"));
                for (int i = 0; i < 3; i++)
                {
                    // The three tiers start at y 0.45, 0.9 and 1.35 with radii 0.75, 0.55 and
                    // 0.35. Each is 0.8 high but only 0.45 above the last, so they overlap and the
                    // trunk does not show between them.
                    float y = 0.45f + i * 0.45f, r = 0.75f - i * 0.2f;
                    c.Add(Cone(), new Vector3(0f, y, 0f), new Vector3(r * 2f, 0.8f, r * 2f), MeshCombiner.Solid(item == Item.Pine ? "#2e7d3a" : "#3a7a52"));
                    // The snow cap ends at the same tip as its tier (0.42 + 0.38 = 0.8). At its
                    // lower edge the tier's radius is 0.475 r and the cap's 0.55 r, so the snow
                    // lies outside the green.
                    if (item == Item.SnowPine) c.Add(Cone(), new Vector3(0f, y + 0.42f, 0f), new Vector3(r * 1.1f, 0.38f, r * 1.1f), MeshCombiner.Solid("#ffffff"));
                }
                break;
            case Item.Palm:
                // Each segment is shifted by 0.04 in x, which makes the trunk lean. They are 0.34
                // high at a spacing of 0.33, so no gap opens; the last sits at x 0.2, where the
                // crown is placed.
                for (int i = 0; i < 6; i++)
                    c.Cylinder(new Vector3(i * 0.04f, 0.2f + i * 0.33f, 0f), 0.09f - i * 0.005f, 0.34f, MeshCombiner.Solid(i % 2 == 0 ? "#a87444" : "#94633a"));
                for (int i = 0; i < 6; i++)
                {
                    // The leaf is tipped down first and then swung around the trunk in steps of 60
                    // degrees. Its offset is turned by the same q, so its inner end stays at the
                    // crown.
                    var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * MathF.PI / 3f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.45f);
                    c.Add(Primitives.GetMesh(PrimitiveType.Sphere), new Vector3(0.2f, 2.05f, 0f) + Vector3.Transform(new Vector3(0f, 0f, 0.45f), q), new Vector3(0.28f, 0.06f, 1f), MeshCombiner.Solid("#3fb04a"), q);
                }
                c.Sphere(new Vector3(0.2f, 2f, 0f), new Vector3(0.25f, 0.22f, 0.25f), MeshCombiner.Solid("#7a5a2a"));
                break;
            case Item.Building:
            {
                // Sizes come out as 1.6 to 3 wide, 1.6 to 2.8 deep and 1.6 to 4.2 high. A building
                // uses four draws, the last for the wall colour.
                float w = 1.6f + (float)random.NextDouble() * 1.4f, d = 1.6f + (float)random.NextDouble() * 1.2f;
                float h = 1.6f + (float)random.NextDouble() * 2.6f;
                string[] walls = ["#f2d7b6", "#cfe3f2", "#f4c2c2", "#d8e8c8", "#e8e0f4"];
                string wall = walls[random.Next(walls.Length)];
                c.Box(new Vector3(0f, h / 2f, 0f), new Vector3(w, h, d), MeshCombiner.Solid(wall));
                c.Box(new Vector3(0f, h + 0.06f, 0f), new Vector3(w + 0.12f, 0.12f, d + 0.12f), MeshCombiner.Solid("#6b7280"));
                // The windows fill the two z faces, in as many rows and columns as fit. At h 1.6
                // only y 0.7 is below the limit of 1.3, which gives one row; at w 1.6 the columns
                // fall at x -0.4 and 0.15. The limits keep the panes clear of the roof and the
                // side edges.
                for (float y = 0.7f; y < h - 0.3f; y += 0.7f)
                    for (float x = -w / 2f + 0.4f; x < w / 2f - 0.2f; x += 0.55f)
                    {
                        c.Box(new Vector3(x, y, -d / 2f - 0.01f), new Vector3(0.3f, 0.36f, 0.02f), MeshCombiner.Solid("#7fc4f0"));
                        c.Box(new Vector3(x, y, d / 2f + 0.01f), new Vector3(0.3f, 0.36f, 0.02f), MeshCombiner.Solid("#7fc4f0"));
                    }
                // The door reaches 0.035 out from the wall and the windows 0.02, so where a low
                // window overlaps the door, the door is in front.
                c.Box(new Vector3(0f, 0.3f, -d / 2f - 0.02f), new Vector3(0.4f, 0.6f, 0.03f), MeshCombiner.Solid("#8b5a2b"));
                break;
            }
            case Item.Lamp:
                c.Cylinder(new Vector3(0f, 0.8f, 0f), 0.04f, 1.6f, MeshCombiner.Solid("#3a3f4a"));
                c.Box(new Vector3(0.15f, 1.6f, 0f), new Vector3(0.36f, 0.05f, 0.08f), MeshCombiner.Solid("#3a3f4a"));
                c.Sphere(new Vector3(0.3f, 1.54f, 0f), new Vector3(0.16f, 0.1f, 0.16f), MeshCombiner.Solid("#fff3b0"));
                break;
            case Item.Bench:
                c.Box(new Vector3(0f, 0.25f, 0f), new Vector3(0.9f, 0.06f, 0.3f), MeshCombiner.Solid("#b07a44"));
                c.Box(new Vector3(0f, 0.45f, 0.14f), new Vector3(0.9f, 0.25f, 0.05f), MeshCombiner.Solid("#b07a44"));
                c.Box(new Vector3(-0.38f, 0.12f, 0f), new Vector3(0.06f, 0.24f, 0.28f), MeshCombiner.Solid("#3a3f4a"));
                c.Box(new Vector3(0.38f, 0.12f, 0f), new Vector3(0.06f, 0.24f, 0.28f), MeshCombiner.Solid("#3a3f4a"));
                break;
            case Item.Umbrella:
                c.Cylinder(new Vector3(0f, 0.6f, 0f), 0.025f, 1.2f, MeshCombiner.Solid("#ffffff"));
                // The coin toss between the accent colour and yellow is made for umbrellas only.
                c.Add(Cone(), new Vector3(0f, 1.05f, 0f), new Vector3(1.3f, 0.35f, 1.3f), MeshCombiner.Solid(random.Next(2) == 0 ? accent : "#ffd24a"));
                c.Box(new Vector3(0.5f, 0.05f, 0.3f), new Vector3(0.5f, 0.02f, 0.9f), MeshCombiner.Solid("#3fc2d8"));
                break;
            case Item.Hut:
                c.Box(new Vector3(0f, 0.45f, 0f), new Vector3(1.1f, 0.9f, 0.9f), MeshCombiner.Solid("#ffffff"));
                // The four stripes stand 0.275 apart and lie on the outside of the front wall,
                // which ends at z -0.45.
                for (int i = 0; i < 4; i++) c.Box(new Vector3(-0.41f + i * 0.275f, 0.45f, -0.46f), new Vector3(0.13f, 0.9f, 0.02f), MeshCombiner.Solid(accent));
                c.Add(Cone(), new Vector3(0f, 0.9f, 0f), new Vector3(1.5f, 0.5f, 1.3f), MeshCombiner.Solid("#e8b04a"));
                break;
            case Item.Rock:
                c.Sphere(new Vector3(0f, 0.2f, 0f), new Vector3(0.8f, 0.45f, 0.65f), MeshCombiner.Solid("#8c9096"));
                c.Sphere(new Vector3(0.25f, 0.15f, 0.2f), new Vector3(0.4f, 0.3f, 0.4f), MeshCombiner.Solid("#9da1a7"));
                break;
            case Item.Snowman:
                c.Sphere(new Vector3(0f, 0.3f, 0f), new Vector3(0.6f, 0.55f, 0.6f), MeshCombiner.Solid("#ffffff"));
                c.Sphere(new Vector3(0f, 0.72f, 0f), new Vector3(0.4f, 0.38f, 0.4f), MeshCombiner.Solid("#ffffff"));
                c.Cylinder(new Vector3(0f, 0.95f, 0f), 0.16f, 0.16f, MeshCombiner.Solid("#1d2a44"));
                c.Cylinder(new Vector3(0f, 0.52f, 0f), 0.22f, 0.06f, MeshCombiner.Solid("#e5484d"));
                break;
            case Item.Cabin:
                c.Box(new Vector3(0f, 0.5f, 0f), new Vector3(1.6f, 1f, 1.2f), MeshCombiner.Solid("#9a6434"));
                // Five dark lines, from y 0.12 to 0.92, mark the logs on the front wall. The door
                // and the window below are set slightly further out, so they cover the lines.
                for (float y = 0.12f; y < 1f; y += 0.2f) c.Box(new Vector3(0f, y, -0.61f), new Vector3(1.6f, 0.04f, 0.02f), MeshCombiner.Solid("#7a4b22"));
                // The roof is one slab tilted by 0.35 rad, about 20 degrees. Its white colour
                // hangs on the palette's name, so renaming that palette turns the snowy roof
                // brown.
                c.Box(new Vector3(0f, 1.2f, 0f), new Vector3(1.8f, 0.12f, 1.4f), MeshCombiner.Solid(look.Name == "Snow" ? "#ffffff" : "#5a3a22"), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.35f));
                c.Box(new Vector3(0f, 0.4f, -0.62f), new Vector3(0.35f, 0.6f, 0.03f), MeshCombiner.Solid("#4a2e16"));
                c.Box(new Vector3(0.5f, 0.6f, -0.62f), new Vector3(0.3f, 0.3f, 0.03f), MeshCombiner.Solid("#fff0a8"));
                break;
            default:
                c.Sphere(new Vector3(0f, 0.3f, 0f), new Vector3(0.8f, 0.6f, 0.8f), MeshCombiner.Solid("#4caf50"));
                c.Sphere(new Vector3(0.2f, 0.45f, 0.1f), new Vector3(0.4f, 0.35f, 0.4f), MeshCombiner.Solid("#66bb6a"));
                break;
        }
        var go = new GameObject(item.ToString(), block);
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = Euler.ToQuaternion(0f, yaw, 0f);
        go.AddComponent<MeshFilter>().SharedMesh = c.Build("Tarnvik " + item);
        go.AddComponent<MeshRenderer>().SharedMaterial = TarnvikArt.VertexColoured;
    }

    /// <summary>
    /// Null until the first call of Cone, then the one mesh for all callers. They should only read
    /// it, as MeshCombiner.Add does when it copies the vertices; a change to it would show in each
    /// cone combined later.
    /// </summary>
    static Mesh? cone;

    /// <summary>A unit cone, base at y 0 and tip at y 1, radius 0.5.</summary>
    public static Mesh Cone()
    {
        if (cone != null) return cone;
        var b = new MeshBuilder();
        const int n = 16;
        for (int i = 0; i < n; i++)
        {
            // Each step makes one side face and one slice of the base with six vertices of its
            // own, so the cone has 96 vertices and 32 triangles.
            float a0 = i * MathF.PI * 2f / n, a1 = (i + 1) * MathF.PI * 2f / n;
            var p0 = new Vector3(MathF.Cos(a0) * 0.5f, 0f, MathF.Sin(a0) * 0.5f);
            var p1 = new Vector3(MathF.Cos(a1) * 0.5f, 0f, MathF.Sin(a1) * 0.5f);
            // The normals depend only on the angle, so neighbouring faces get matching ones at
            // their common edge and the side looks round despite its 16 flat faces. Outward and
            // upward parts are equal, which tilts them up by 45 degrees.
            var n0 = Vector3.Normalize(new Vector3(p0.X, 0.5f, p0.Z));
            var n1 = Vector3.Normalize(new Vector3(p1.X, 0.5f, p1.Z));
            // The tip is added once per face with the mean of the two edge normals, because a
            // single common tip could not have a direction that suits all sides.
            int a = b.Add(p0, n0, Vector2.Zero), bb = b.Add(p1, n1, Vector2.Zero), t = b.Add(Vector3.UnitY, Vector3.Normalize(n0 + n1), Vector2.Zero);
            b.Triangle(a, bb, t);
            // The base repeats the rim points with normals straight down; sharing them with the
            // side would blur the shading across the sharp edge.
            int c0 = b.Add(Vector3.Zero, -Vector3.UnitY, Vector2.Zero), c1 = b.Add(p0, -Vector3.UnitY, Vector2.Zero), c2 = b.Add(p1, -Vector3.UnitY, Vector2.Zero);
            b.Triangle(c0, c1, c2);
        }
        return cone = b.Build("Tarnvik cone");
    }
}
