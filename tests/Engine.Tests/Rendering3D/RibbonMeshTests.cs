/*
 * Checks the mesh a ribbon builds from a path of points: vertex positions, winding, UVs, normals,
 * when it rebuilds and what a rebuild allocates. Points go in through Add, and the mesh takes them
 * up on Apply or, with a booted host, during Step. The first and last tests call Apply themselves
 * and need no host.
 */
using System.Numerics;
using Engine.Rendering3D;

namespace Engine.Tests.Rendering3D;

public class RibbonMeshTests
{
    [Fact]
    public void The_ribbon_lies_to_both_sides_of_its_path_and_faces_up()
    {
        var ribbon = new RibbonMesh(halfWidth: 0.3f);
        ribbon.Add(Vector3.Zero);
        ribbon.Add(new Vector3(0, 0, 1));
        ribbon.Add(new Vector3(1, 0, 1));
        ribbon.Apply();
        var mesh = ribbon.Mesh;

        // Walking along +z the right is +x; at the corner the side follows the step into it.
        Assert.Equal(new[]
        {
            new Vector3(-0.3f, 0, 0), new Vector3(0.3f, 0, 0),
            new Vector3(-0.3f, 0, 1), new Vector3(0.3f, 0, 1),
            new Vector3(1, 0, 1.3f), new Vector3(1, 0, 0.7f),
        }, mesh.Vertices);
        // Point i owns vertices 2i (left) and 2i+1 (right), and each segment makes two triangles
        // over two neighbouring pairs. For 0, 2, 1 the product (v2 − v0) × (v1 − v0) points to +y,
        // so this order makes the face look up.
        Assert.Equal(new[] { 0, 2, 1, 1, 2, 3, 2, 4, 3, 3, 4, 5 }, mesh.Triangles);
        Assert.Equal(new Vector2(1f, 0.5f), mesh.Uv[3]);
        Assert.All(mesh.Normals, n => Assert.True(n.Y > 0.99f, $"normal {n}"));
    }

    [Fact]
    public void Points_added_in_one_frame_rebuild_the_mesh_once_after_the_late_callbacks()
    {
        using var host = Scene3DFixture.Boot();
        var ribbon = new RibbonMesh();
        ribbon.Add(Vector3.Zero);
        Assert.Equal(0, ribbon.Mesh.VertexCount);
        // Read after the first Add, so the two Adds that follow must leave the version alone until
        // the host steps.
        int before = ribbon.Mesh.Version;
        ribbon.Add(Vector3.UnitZ);
        ribbon.Add(2 * Vector3.UnitZ);
        Assert.Equal(before, ribbon.Mesh.Version);
        host.Step();
        Assert.Equal(6, ribbon.Mesh.VertexCount);
        int once = ribbon.Mesh.Version;
        host.Step();
        Assert.Equal(once, ribbon.Mesh.Version);

        ribbon.Clear();
        host.Step();
        Assert.Equal(0, ribbon.Mesh.VertexCount);
    }

    [Fact]
    public void Rebuilding_within_the_capacity_allocates_nothing()
    {
        var ribbon = new RibbonMesh();
        // Forty points grow the buffers before measuring starts; the measured rounds use 40 down
        // to 36 and so never need more room.
        for (int i = 0; i < 40; i++) ribbon.Add(new Vector3(i % 3, 0, i));
        ribbon.Apply();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 5; round++)
        {
            ribbon.Clear();
            for (int i = 0; i < 40 - round; i++) ribbon.Add(new Vector3(i % 2, 0, i));
            ribbon.Apply();
        }
        // The counter covers this thread alone, so tests running in parallel cannot disturb it.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
