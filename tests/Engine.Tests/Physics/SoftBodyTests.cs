/*
 * Simulates deformable pieces made of grid cells in a narrow container and checks that they
 * settle, stay apart and keep transform, particles and mesh in agreement. Piece creates a body
 * locked to the z plane, BuildContainer gives it a floor and two walls, and the tests read the
 * outcome from particles and centres. The container must stand before time advances, or the pieces
 * would fall past it.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering3D;

namespace Engine.Tests.Physics;

public class SoftBodyTests
{
    /// <summary>A container two cells wide with its floor's top at y = 0.</summary>
    static void BuildContainer()
    {
        // The walls are 1 thick and centred at x = ±1.6, so their inner faces are at ±1.1, leaving
        // 2.2 units for two cells side by side.
        PhysicsFixture.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(6, 1, 4));
        PhysicsFixture.Box("Left", new Vector3(-1.6f, 3, 0), new Vector3(1, 7, 4));
        PhysicsFixture.Box("Right", new Vector3(1.6f, 3, 0), new Vector3(1, 7, 4));
    }

    static SoftBody Piece(string name, Vector3 position, params (int, int, int)[] cells)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var soft = go.AddComponent<SoftBody>();
        soft.LockToPlane = true;
        soft.SetCells(cells);
        return soft;
    }

    /// <summary>
    /// Takes the fastest particle, because an average could hide one corner that still jitters. It
    /// needs at least one particle, as Max throws on an empty sequence.
    /// </summary>
    static float MaxParticleSpeed(SoftBody s) =>
        Enumerable.Range(0, s.ParticleCount).Max(i => s.GetParticleVelocity(i).Length());

    [Fact]
    public void Three_soft_cubes_dropped_into_a_container_settle_within_three_seconds()
    {
        using var host = PhysicsFixture.Boot();
        BuildContainer();
        var cubes = new[]
        {
            Piece("A", new Vector3(-0.55f, 1.5f, 0), (0, 0, 0)),
            Piece("B", new Vector3(0.55f, 2.8f, 0), (0, 0, 0)),
            Piece("C", new Vector3(-0.2f, 4.5f, 0), (0, 0, 0)),
        };

        host.Advance(3f);

        foreach (var cube in cubes)
        {
            Assert.True(MaxParticleSpeed(cube) < 0.1f, $"{cube.Name} still moves at {MaxParticleSpeed(cube)}");
            Assert.Equal(0f, cube.Center.Z, 3);
            // An undeformed unit cube on the floor has its centre at 0.5; 0.35 allows for sagging.
            // The limit in x is the walls' inner face.
            Assert.True(cube.Center.Y > 0.35f && MathF.Abs(cube.Center.X) < 1.1f, $"{cube.Name} at {cube.Center}");
        }
        // Packed, not merged: the upper cube rests on the two below.
        for (int i = 0; i < cubes.Length; i++)
        for (int j = i + 1; j < cubes.Length; j++)
            Assert.True(Vector3.Distance(cubes[i].Center, cubes[j].Center) > 0.8f, $"{cubes[i].Name} and {cubes[j].Name} overlap");
        // Two stacked unit cubes would put the upper centre at 1.5, so 1.2 leaves room for
        // squashing yet rules out a cube lying on the floor.
        Assert.True(cubes[2].Center.Y > 1.2f, $"top cube at {cubes[2].Center}");
    }

    [Fact]
    public void A_piece_carries_its_transform_and_its_deformed_mesh_along()
    {
        using var host = PhysicsFixture.Boot();
        BuildContainer();
        var piece = Piece("L", new Vector3(0, 3, 0), (0, 0, 0), (0, 1, 0), (1, 0, 0));
        // The piece is turned after its cells are set but before the first step, so the simulation
        // has to start from the turned pose.
        piece.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        piece.BuildSurfaceMesh(vertices, triangles);
        var mesh = new Mesh("Piece");
        mesh.SetVertices(vertices.ToArray());
        mesh.SetTriangles(triangles.ToArray());
        piece.TargetMesh = mesh;

        host.Advance(2.5f);

        // The transform sits where the particles are, and the mesh in world space covers them.
        var t = piece.Transform;
        Assert.True(t.Position.Y < 2f, $"the piece fell: {t.Position}");
        // Mesh vertices are local to the transform, so a particle finds a vertex near it only if
        // the transform and the deformed mesh were both updated, and from the same state.
        var meshWorld = mesh.Vertices.Select(v => t.TransformPoint(v)).ToArray();
        for (int i = 0; i < piece.ParticleCount; i++)
        {
            var p = piece.GetParticlePosition(i);
            Assert.True(meshWorld.Min(v => Vector3.Distance(v, p)) < 0.05f, $"particle {i} at {p} has no mesh vertex near it");
        }
    }
}
