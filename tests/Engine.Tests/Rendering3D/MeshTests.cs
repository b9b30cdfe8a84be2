/*
 * Tests the built-in primitives, meshes built at run time, and how filters and renderers use them.
 * A Mesh checks its data as it is assigned, so vertices must be set before triangles and texture
 * coordinates. Reading a filter's Mesh or a renderer's Materials swaps in private copies, while
 * the Shared properties give access to what is in use. Renderer bounds are read after changes to
 * the transform or mesh without stepping the host. Tolerance serves the comparisons where rotation
 * or mesh generation leaves float noise.
 */
using System.Numerics;
using Engine.Rendering3D;

namespace Engine.Tests.Rendering3D;

public class MeshTests
{
    [Theory]
    [InlineData(PrimitiveType.Cube, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Sphere, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Capsule, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Plane, 10f, 0f, 10f)]
    [InlineData(PrimitiveType.Quad, 1f, 1f, 0f)]
    public void Primitives_have_their_standard_sizes_and_face_outwards(PrimitiveType type, float x, float y, float z)
    {
        var mesh = Primitives.GetMesh(type);
        var size = mesh.Bounds.Size;
        Assert.Equal(new Vector3(x, y, z), new Vector3(MathF.Round(size.X, 3), MathF.Round(size.Y, 3), MathF.Round(size.Z, 3)));
        Assert.Equal(Vector3.Zero, mesh.Bounds.Center, new Tolerance(1e-4f));

        var v = mesh.Vertices;
        var n = mesh.Normals;
        var tris = mesh.Triangles;
        Assert.NotEmpty(tris);
        for (int i = 0; i < tris.Length; i += 3)
        {
            // Clockwise seen from the front: the cross product points the way the surface faces.
            var face = Vector3.Cross(v[tris[i + 1]] - v[tris[i]], v[tris[i + 2]] - v[tris[i]]);
            // The solids are centred on the origin, so the direction to a triangle's middle points
            // outwards. Plane and Quad are flat and pass through the origin, where that direction
            // says nothing, so their facing is given: up and −z.
            var outward = type switch
            {
                PrimitiveType.Plane => Vector3.UnitY,
                PrimitiveType.Quad => -Vector3.UnitZ,
                _ => (v[tris[i]] + v[tris[i + 1]] + v[tris[i + 2]]) / 3f,
            };
            Assert.True(Vector3.Dot(face, outward) > 0, $"{type} triangle {i / 3} faces inwards");
            // The stored normal must agree with the winding, or the surface would be lit from the
            // wrong side.
            Assert.True(Vector3.Dot(n[tris[i]], face) > 0, $"{type} triangle {i / 3} disagrees with its normal");
        }
    }

    [Fact]
    public void A_mesh_built_at_run_time_gets_normals_bounds_and_checks_its_triangles()
    {
        var mesh = new Mesh("Roof");
        mesh.Vertices = new[] { new Vector3(0, 0, 0), new Vector3(0, 2, 0), new Vector3(3, 0, 0) };
        // Three vertices allow indices 0 to 2.
        Assert.Throws<ArgumentException>(() => mesh.Triangles = new[] { 0, 1, 3 });
        // Indices come in threes, so a list of two is refused.
        Assert.Throws<ArgumentException>(() => mesh.Triangles = new[] { 0, 1 });
        // Texture coordinates must match the vertex count, and there are three vertices.
        Assert.Throws<ArgumentException>(() => mesh.Uv = new Vector2[2]);
        mesh.Triangles = new[] { 0, 1, 2 };
        mesh.RecalculateNormals();

        // (0, 2, 0) × (3, 0, 0) = (0, 0, −6), which normalises to −z.
        Assert.Equal(-Vector3.UnitZ, mesh.Normals[0]);
        // The bounds follow from the vertices without a call to recalculate them.
        Assert.Equal(new Vector3(1.5f, 1f, 0f), mesh.Bounds.Center);
        Assert.Equal(new Vector3(3f, 2f, 0f), mesh.Bounds.Size);

        // Fewer vertices drop the triangles that pointed past them, not the mesh.
        mesh.Vertices = new[] { Vector3.Zero, Vector3.One };
        // The triangle used vertex 2, which is gone. The normals are emptied too, as they no
        // longer fit the vertices.
        Assert.Empty(mesh.Triangles);
        Assert.Empty(mesh.Normals);
    }

    [Fact]
    public void A_filters_own_mesh_is_a_copy_of_the_shared_one()
    {
        using var host = Scene3DFixture.Boot();
        var go = Primitives.Create(PrimitiveType.Cube);
        var filter = go.GetComponent<MeshFilter>()!;
        // The first read copies the shared cube and puts the copy in the filter, so SharedMesh
        // returns it from then on.
        var own = filter.Mesh;
        // Collapses the copy to one point. If it were still the shared cube, every other cube
        // would collapse with it.
        own.SetVertices(new Vector3[own.VertexCount]);

        Assert.Same(own, filter.SharedMesh);
        Assert.Equal(new Vector3(1, 1, 1), Primitives.GetMesh(PrimitiveType.Cube).Bounds.Size);
        Assert.Equal(Vector3.Zero, go.GetComponent<MeshRenderer>()!.Bounds.Size);
    }

    [Fact]
    public void Renderer_bounds_follow_the_transform_and_a_mesh_swap()
    {
        using var host = Scene3DFixture.Boot();
        var go = Primitives.Create(PrimitiveType.Cube);
        go.Transform.Position = new Vector3(5, 0, 0);
        go.Transform.LocalScale = new Vector3(2, 1, 1);
        go.Transform.EulerAngles = new Vector3(0, 90, 0);
        var renderer = go.GetComponent<MeshRenderer>()!;

        // The side stretched to 2 lies along x, and the 90° turn about y lays it along z.
        Assert.Equal(new Vector3(1, 1, 2), renderer.Bounds.Size, new Tolerance(1e-4f));
        go.GetComponent<MeshFilter>()!.SharedMesh = Primitives.GetMesh(PrimitiveType.Cylinder);
        // The cylinder is 2 high and takes the same scale and turn: y becomes 2 and the stretched
        // side stays along z.
        Assert.Equal(new Vector3(1, 2, 2), renderer.Bounds.Size, new Tolerance(1e-4f));
        Assert.Equal(new Vector3(5, 0, 0), renderer.Bounds.Center, new Tolerance(1e-4f));
    }

    [Fact]
    public void Sub_meshes_keep_their_own_triangles_and_draw_with_their_materials()
    {
        using var host = Scene3DFixture.Boot();
        var mesh = new Mesh("Conveyor");
        mesh.Vertices = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One };
        // The count comes first, because SetTriangles refuses an index at or past it, as the check
        // for index 2 shows.
        mesh.SubMeshCount = 2;
        mesh.SetTriangles(new[] { 0, 2, 1 }, 1);
        // Filled after list 1, yet Triangles joins the lists by sub-mesh index and not in the
        // order they were set.
        mesh.SetTriangles(new[] { 0, 1, 3, 0, 3, 2 }, 0);
        Assert.Equal(new[] { 0, 1, 3, 0, 3, 2 }, mesh.GetTriangles(0));
        Assert.Equal(new[] { 0, 2, 1 }, mesh.GetTriangles(1));
        Assert.Equal(new[] { 0, 1, 3, 0, 3, 2, 0, 2, 1 }, mesh.Triangles);
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles(new[] { 0, 1, 2 }, 2));

        var go = new GameObject("Conveyor");
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        Material body = new(name: "Body"), belt = new(name: "Belt");
        renderer.SharedMaterials = new[] { body, belt };
        Assert.Same(belt, renderer.MaterialFor(1));
        renderer.SharedMaterials = new[] { body };
        Assert.Same(body, renderer.MaterialFor(1)); // a sub-mesh past the list takes the last material

        // A filter's own copy keeps the split; fewer sub-meshes drop the last lists.
        var own = go.GetComponent<MeshFilter>()!.Mesh;
        Assert.Equal(new[] { 0, 2, 1 }, own.GetTriangles(1));
        // Cuts the copy alone; the last check shows the shared mesh still has both sub-meshes.
        own.SubMeshCount = 1;
        Assert.Equal(new[] { 0, 1, 3, 0, 3, 2 }, own.Triangles);
        Assert.Equal(2, mesh.SubMeshCount);
    }

    [Fact]
    public void A_renderers_own_materials_are_copies_slot_by_slot()
    {
        using var host = Scene3DFixture.Boot();
        var renderer = Scene3DFixture.AddCube("Box", Vector3.Zero);
        Material body = new(name: "Body"), belt = new(name: "Belt");
        renderer.SharedMaterials = new[] { body, belt };
        // Reading the array copies the materials and puts the copies on the renderer, so a change
        // to a slot is seen by this renderer and not by others using belt.
        var own = renderer.Materials;
        own[1].MainTextureOffset = new Vector2(0, -2);
        Assert.NotSame(belt, own[1]);
        Assert.Same(own[1], renderer.SharedMaterials[1]);
        Assert.Equal(Vector2.Zero, belt.MainTextureOffset);
        // Material is the first slot, and reading it after Materials makes no second copy.
        Assert.Same(own[0], renderer.Material);
    }

    /// <summary>
    /// Treats vectors as equal when they lie within epsilon of each other, measured as a distance
    /// and not by component.
    /// </summary>
    sealed class Tolerance(float epsilon) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= epsilon;
        /// <summary>
        /// Vectors that count as equal must share a hash code, and with a tolerance a constant is
        /// the simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
