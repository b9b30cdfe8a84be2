using System.Collections;
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering3D;
using Engine.Tweens;

/// <summary>
/// The gallery's wobbling jelly: four top bones hung on springs over a base, a soft mesh bent by
/// them, sliding a cell to and fro and bouncing after each slide.
/// </summary>
public static class Gallery3DJelly
{
    const float Size = 1.2f;

    public static void Build()
    {
        var jelly = new GameObject("Jelly");
        jelly.Transform.Position = new Vector3(-3.5f, 0f, -0.6f);
        var bas = new GameObject("Base", jelly.Transform).Transform;

        var bones = new List<Transform> { bas };
        // Bottom corners ride the base; the top corners are bones on springs.
        for (int i = 0; i < 4; i++)
        {
            var corner = new Vector3(i % 2 == 0 ? -0.35f : 0.35f, 0f, i < 2 ? -0.35f : 0.35f) * Size;
            var foot = new GameObject("Foot" + i, bas).Transform;
            foot.LocalPosition = corner + new Vector3(0f, 0.08f * Size, 0f);
            bones.Add(foot);
        }
        var top = new Rigidbody[4];
        for (int i = 0; i < 4; i++)
        {
            var bone = new GameObject("TopBone" + i, jelly.Transform);
            bone.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -0.35f : 0.35f, 0.9f, i < 2 ? -0.35f : 0.35f) * Size;
            var rb = bone.AddComponent<Rigidbody>();
            rb.Mass = 0.2f;
            rb.Constraints = RigidbodyConstraints.FreezeRotation;
            var spring = bone.AddComponent<SpringJoint>();
            spring.Anchor = bas;
            spring.Frequency = 2.6f;
            spring.DampingRatio = 0.18f;
            top[i] = rb;
            bones.Add(bone.Transform);
        }

        var body = new GameObject("Body", jelly.Transform);
        var mesh = GridCube(6, Size);
        body.AddComponent<MeshFilter>().Mesh = mesh;
        body.AddComponent<MeshRenderer>().SharedMaterial = new Material(name: "Jelly")
        {
            Color = Color.FromHex("#38d39f"),
            EmissionColor = new Color(0.04f, 0.12f, 0.08f),
        };
        body.AddComponent<BoneDeformer>().Bind(mesh, bones.ToArray());

        var driver = jelly.AddComponent<Gallery3DJellyDriver>();
        driver.Base = bas;
        driver.TopBones = top;
    }

    /// <summary>A cube standing on its base, each face a grid of n × n quads, so that it bends smoothly.</summary>
    static Mesh GridCube(int n, float size)
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        // Each face: an origin corner and two edges, wound clockwise seen from outside.
        (Vector3 O, Vector3 U, Vector3 V)[] faces =
        {
            (new(-0.5f, 0f, -0.5f), Vector3.UnitY, Vector3.UnitX),   // front (-z)
            (new(0.5f, 0f, 0.5f), Vector3.UnitY, -Vector3.UnitX),    // back (+z)
            (new(-0.5f, 0f, 0.5f), Vector3.UnitY, -Vector3.UnitZ),   // left (-x)
            (new(0.5f, 0f, -0.5f), Vector3.UnitY, Vector3.UnitZ),    // right (+x)
            (new(-0.5f, 1f, -0.5f), Vector3.UnitZ, Vector3.UnitX),   // top
            (new(-0.5f, 0f, 0.5f), -Vector3.UnitZ, Vector3.UnitX),   // bottom
        };
        foreach (var (o, u, v) in faces)
        {
            int first = vertices.Count;
            for (int i = 0; i <= n; i++)
                for (int j = 0; j <= n; j++)
                    vertices.Add((o + u * (i / (float)n) + v * (j / (float)n)) * size);
            for (int i = 0; i < n; i++)
                for (int j = 0; j < n; j++)
                {
                    int a = first + i * (n + 1) + j, b = a + 1, c = a + n + 1, d = c + 1;
                    triangles.AddRange([a, c, b, b, c, d]);
                }
        }
        var mesh = new Mesh("JellyCube");
        mesh.SetVertices(vertices.ToArray());
        mesh.SetTriangles(triangles.ToArray());
        mesh.RecalculateNormals();
        return mesh;
    }
}

/// <summary>Slides the jelly's base a cell one way, then the other, and bounces its top bones after each slide.</summary>
public sealed class Gallery3DJellyDriver : Behaviour
{
    static readonly WaitSeconds Rest = new(1.4f);
    static readonly WaitSeconds Arrive = new(0.16f);

    public Transform Base = null!;
    public Rigidbody[] TopBones = Array.Empty<Rigidbody>();

    protected override void Start() => StartRoutine(Play());

    IEnumerator Play()
    {
        float direction = 1f;
        while (true)
        {
            yield return Rest;
            Base.TweenLocalPosition(new Vector3(direction > 0 ? 1.2f : 0f, 0f, 0f), 0.18f).SetEase(Ease.InOutQuad).SetRecyclable();
            direction = -direction;
            yield return Arrive;
            foreach (var bone in TopBones)
                bone.AddForce(new Vector3(Rng.Range(-30f, 30f), Rng.Range(20f, 40f), Rng.Range(-30f, 30f)));
        }
    }
}
