/*
 * Builds a soft cube from rigidbodies and springs and checks that it wobbles, settles and repeats
 * exactly. Jelly ties four bones to one base with SpringJoints and binds a BoneDeformer to base
 * and bones, so the mesh follows what the springs do. Play seeds the random numbers, builds a
 * jelly, slides its base, kicks the bones and records their positions for 180 frames; one test
 * reads the end state, another compares two recordings. The kinematic test drives a Jelly
 * directly. A host is booted before a Jelly is made, since the constructor creates scene objects.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Hosting;
using Engine.Rendering3D;

namespace Engine.Tests.Physics;

/// <summary>A jelly of four top bones hung on springs over a base that slides a cell and then bounces.</summary>
public class JellyTests
{
    sealed class Jelly
    {
        public readonly Transform Base;
        public readonly Rigidbody[] Bones = new Rigidbody[4];
        public readonly SpringJoint[] Springs = new SpringJoint[4];
        public readonly Mesh Mesh;
        public readonly BoneDeformer Deformer;

        public Jelly()
        {
            var body = new GameObject("Jelly");
            // Base and bones are siblings under the body, so moving the base carries no bone
            // along; only the springs pull them after it.
            Base = new GameObject("Base", body.Transform).Transform;
            for (int i = 0; i < 4; i++)
            {
                var bone = new GameObject("Bone" + i, body.Transform);
                // The index picks the corner: its lowest bit chooses x and its upper half z, so
                // bone 1 sits at (0.3, 0.5, -0.3) and bone 2 at (-0.3, 0.5, 0.3).
                bone.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -0.3f : 0.3f, 0.5f, i < 2 ? -0.3f : 0.3f);
                var rb = bone.AddComponent<Rigidbody>();
                rb.Mass = 0.2f;
                rb.Constraints = RigidbodyConstraints.FreezeRotation;
                var spring = bone.AddComponent<SpringJoint>();
                spring.Anchor = Base;
                spring.Frequency = 3f;
                // Below 1 the spring overshoots and wobbles. At 3 Hz the swing decays at about
                // 0.25 * 2π * 3 = 4.7 per second, so three seconds all but end it.
                spring.DampingRatio = 0.25f;
                Bones[i] = rb;
                Springs[i] = spring;
            }
            var cube = Primitives.GetMesh(PrimitiveType.Cube);
            Mesh = new Mesh("Jelly");
            // The shifted vertices go into a new array and a mesh of their own, leaving the cube
            // from Primitives unchanged.
            Mesh.SetVertices(cube.Vertices.Select(v => v + new Vector3(0, 0.5f, 0)).ToArray());
            Mesh.SetTriangles(cube.Triangles);
            Deformer = body.AddComponent<BoneDeformer>();
            Deformer.Bind(Mesh, Base, Bones[0].Transform, Bones[1].Transform, Bones[2].Transform, Bones[3].Transform);
        }

        public float MaxBoneSpeed => Bones.Max(b => b.Velocity.Length());
        public float MaxBoneError => Springs.Max(s => Vector3.Distance(s.Transform.Position, s.TargetPosition));
    }

    /// <summary>Slides the base one cell in 0.18 s, lets it wobble, then kicks the bones as a merge does; returns the trace.</summary>
    static (List<string> Trace, Jelly Jelly, float Displaced) Play(HeadlessHost host)
    {
        // Must come before the kicks below, which draw from Rng; otherwise two runs would get
        // different forces.
        Rng.Seed(7);
        var jelly = new Jelly();
        host.Advance(0.2f);
        for (int i = 1; i <= 9; i++)
        {
            jelly.Base.LocalPosition = new Vector3(i / 9f, 0, 0);
            host.Step();
        }
        foreach (var bone in jelly.Bones)
            bone.AddForce(new Vector3(Rng.Range(-150f, 150f), Rng.Range(100f, 200f), Rng.Range(-150f, 150f)) * 0.2f);
        host.Advance(0.1f);
        // Taken soon after the kick, while the bones still swing; after the recording they would
        // be back near rest.
        float displaced = jelly.MaxBoneError;
        var trace = new List<string>();
        for (int frame = 0; frame < 180; frame++)
        {
            host.Step();
            trace.Add(string.Join(" ", jelly.Bones.Select(b => b.Position.ToString("R", null))));
        }
        return (trace, jelly, displaced);
    }

    [Fact]
    public void A_jelly_wobbles_after_a_slide_and_a_kick_and_settles_within_three_seconds()
    {
        using var host = PhysicsFixture.Boot();
        var (_, jelly, displaced) = Play(host);

        Assert.True(displaced > 0.05f, $"the kick should move the bones off their rest (max {displaced})");
        Assert.True(jelly.MaxBoneSpeed < 0.05f, $"bones still move at {jelly.MaxBoneSpeed}");
        // At rest the bones hang under gravity a little (about g / w², 3 cm at 3 Hz) below their rest points.
        foreach (var s in jelly.Springs)
        {
            var error = s.Transform.Position - s.TargetPosition;
            Assert.True(MathF.Abs(error.X) < 0.005f && MathF.Abs(error.Z) < 0.005f && error.Y is < 0f and > -0.05f, $"{s.Name} rests {error} from its rest point");
        }
        // The mesh followed the base over: its top corners sit about a cell to the right of where they were bound.
        float topX = jelly.Deformer.DeformedVertices.ToArray().Where(v => v.Y > 0.9f).Max(v => v.X);
        Assert.InRange(topX, 1.4f, 1.6f);
    }

    [Fact]
    public void A_jelly_plays_the_same_way_every_run()
    {
        List<string> first, second;
        // The first host is disposed before the second boots, so only the recorded text passes
        // between the runs.
        using (var host = PhysicsFixture.Boot()) first = Play(host).Trace;
        using (var host = PhysicsFixture.Boot()) second = Play(host).Trace;

        Assert.Equal(first, second);
    }

    [Fact]
    public void A_kinematic_bone_is_left_where_code_puts_it_and_springs_again_from_there_when_released()
    {
        using var host = PhysicsFixture.Boot();
        var jelly = new Jelly();
        host.Advance(0.2f);
        var bone = jelly.Bones[0];
        bone.IsKinematic = true;
        bone.Transform.LocalPosition = new Vector3(-0.3f, 2f, -0.3f);
        host.Advance(0.5f);
        Assert.Equal(2f, bone.Transform.Position.Y, 3);

        bone.IsKinematic = false;
        // Released 1.5 above its rest height, the bone has time to stop swinging; the 0.05
        // tolerance leaves room for the 3 cm sag under gravity.
        host.Advance(3f);
        Assert.True(Vector3.Distance(bone.Transform.Position, jelly.Springs[0].TargetPosition) < 0.05f, $"bone at {bone.Transform.Position}, rest {jelly.Springs[0].TargetPosition}");
    }
}
