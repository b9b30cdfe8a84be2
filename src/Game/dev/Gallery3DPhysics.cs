/*
 * Builds three physics exhibits under one root: a pile of crates, a ball with its pusher, and a
 * bin of soft cubes. Build lays an invisible floor first, then each helper places its own bodies
 * at fixed coordinates that rely on that floor's top being at y = 0. After that the simulation
 * does the moving, except for the pusher box, which Gallery3DPusher drives at each fixed step.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;

/// <summary>The gallery's physics corner: crates that stack, a ball pushed by a moving box, soft cubes in a bin.</summary>
public static class Gallery3DPhysics
{
    static readonly string[] CrateColors = { "#ff8a3d", "#3dc1d3", "#a66cff", "#ffd93d", "#6bcb77" };

    public static void Build()
    {
        var root = new GameObject("Physics").Transform;
        var floor = new GameObject("Floor", root);
        // The box is 1 high and centred at -0.5, so its top is at y = 0, level with the ground
        // plane the gallery scene draws. It has a collider and no renderer.
        floor.Transform.Position = new Vector3(0f, -0.5f, 6f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(30f, 1f, 30f);

        BuildCrates(root);
        BuildPusher(root);
        BuildBin(root);
    }

    static void BuildCrates(Transform root)
    {
        var crate = new Material(name: "Crate") { MainTexture = Gallery3DArt.Crate() };
        var tint = new MaterialPropertyBlock();
        for (int i = 0; i < CrateColors.Length; i++)
        {
            var go = Primitives.Create(PrimitiveType.Cube, $"Crate{i}", root, crate);
            // Centres are 1.3 apart and crates 0.9 high, so each starts with a gap of 0.4 and
            // drops onto the one below; the last starts at 1.2 + 4 × 1.3 = 6.4. Odd crates sit
            // 0.12 to the right, which makes the stack uneven.
            go.Transform.Position = new Vector3(-3.1f + (i % 2) * 0.12f, 1.2f + i * 1.3f, 3f);
            go.Transform.EulerAngles = new Vector3(0f, i * 17f, 0f);
            go.Transform.LocalScale = new Vector3(0.9f);
            go.AddComponent<BoxCollider>();
            go.AddComponent<Rigidbody>().Mass = 1f;
            // One material for every crate; a property block gives each its colour.
            tint.SetColor("_BaseColor", Color.FromHex(CrateColors[i]));
            go.GetComponent<MeshRenderer>()!.SetPropertyBlock(tint);
        }
    }

    static void BuildPusher(Transform root)
    {
        var box = Primitives.Create(PrimitiveType.Cube, "Pusher", root, new Material(name: "Pusher") { Color = Color.FromHex("#56657a") });
        // x matches the default From of Gallery3DPusher, and y is half the box's height, so it
        // stands on the floor.
        box.Transform.Position = new Vector3(-4f, 0.45f, -3.2f);
        box.Transform.LocalScale = new Vector3(0.6f, 0.9f, 1.4f);
        box.AddComponent<BoxCollider>();
        var boxBody = box.AddComponent<Rigidbody>();
        // Kinematic, so the ball's weight and contacts don't slow the box; only MovePosition moves
        // it.
        boxBody.IsKinematic = true;

        var ball = Primitives.Create(PrimitiveType.Sphere, "Ball", root, new Material(name: "Ball") { Color = Color.FromHex("#ff5e57") });
        // The same spot PlaceBall returns it to: From + 1.1 = -2.9. Change the two together.
        ball.Transform.Position = new Vector3(-2.9f, 0.5f, -3.2f);
        ball.AddComponent<SphereCollider>();
        var ballBody = ball.AddComponent<Rigidbody>();
        ballBody.Mass = 0.5f;

        var pusher = box.AddComponent<Gallery3DPusher>();
        pusher.Box = boxBody;
        pusher.Ball = ballBody;
    }

    static void BuildBin(Transform root)
    {
        var bin = new GameObject("Bin", root).Transform;
        bin.Position = new Vector3(2.3f, 0f, 2.5f);
        var wall = new Material(name: "Bin") { Color = new Color(0.85f, 0.88f, 0.93f, 0.55f), RenderQueue = RenderQueue.Transparent };
        // The inner faces are at ±1.2 both ways, a space of 2.4 × 2.4. Front and back are 2.4 wide
        // to fit between the sides, whose 2.8 length covers their ends. There is no bottom: the
        // floor collider closes the bin.
        Wall(bin, "Left", new Vector3(-1.3f, 0.7f, 0f), new Vector3(0.2f, 1.4f, 2.8f), wall);
        Wall(bin, "Right", new Vector3(1.3f, 0.7f, 0f), new Vector3(0.2f, 1.4f, 2.8f), wall);
        Wall(bin, "Front", new Vector3(0f, 0.7f, -1.3f), new Vector3(2.4f, 1.4f, 0.2f), wall);
        Wall(bin, "Back", new Vector3(0f, 0.7f, 1.3f), new Vector3(2.4f, 1.4f, 0.2f), wall);

        // All start above the 1.4 high walls, at staggered heights, so they drop in one after
        // another.
        Soft(bin, "JellyA", new Vector3(-0.5f, 2.2f, -0.3f), "#ff6fb5");
        Soft(bin, "JellyB", new Vector3(0.5f, 3.6f, 0.3f), "#7ee081");
        Soft(bin, "JellyC", new Vector3(0f, 5.2f, 0f), "#ffb347");
    }

    static void Wall(Transform bin, string name, Vector3 local, Vector3 size, Material material)
    {
        var go = Primitives.Create(PrimitiveType.Cube, name, bin, material);
        go.Transform.LocalPosition = local;
        go.Transform.LocalScale = size;
        go.AddComponent<BoxCollider>();
    }

    static void Soft(Transform bin, string name, Vector3 local, string color)
    {
        var go = new GameObject(name, bin);
        go.Transform.LocalPosition = local;
        go.Transform.LocalScale = new Vector3(0.9f);
        var soft = go.AddComponent<SoftBody>();
        soft.SetCells((0, 0, 0));
        soft.Subdivisions = 2;
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        // Fills both lists from the cells and subdivisions set above, so those must come first.
        soft.BuildSurfaceMesh(vertices, triangles);
        var mesh = new Mesh(name);
        mesh.SetVertices(vertices.ToArray());
        mesh.SetTriangles(triangles.ToArray());
        mesh.RecalculateNormals();
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(name: name) { Color = Color.FromHex(color) };
        // The filter and the soft body get the same mesh, which ties the drawn surface to the
        // body.
        soft.TargetMesh = mesh;
    }
}
