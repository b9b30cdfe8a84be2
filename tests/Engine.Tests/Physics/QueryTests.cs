/*
 * Checks ray casts and overlap queries against tiny scenes whose hit distances can be worked out
 * by hand. Most tests boot a host, build the same lane of three boxes along +z and query it at
 * once, with no physics step between, so the queries have to see colliders that were only just
 * created. The host must be booted before any collider is made, and it is disposed when the test
 * ends. Vector3Comparer supplies the tolerance for comparing hit points and normals.
 */
using System.Numerics;
using Engine.Physics;
using Phys = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

public class QueryTests
{
    // Along +z from the origin: a trigger on layer 8, a solid box on layer 8, a solid box on layer 13.
    static void BuildLane()
    {
        // Unit cubes centred at z = 2, 4 and 6 span 1.5 to 2.5, 3.5 to 4.5 and 5.5 to 6.5. The
        // distances and radii in the tests below are worked out from these faces, so moving a box
        // changes their expected values.
        PhysicsFixture.Box("Trigger", new Vector3(0, 0, 2), Vector3.One, trigger: true, layer: 8);
        PhysicsFixture.Box("Near", new Vector3(0, 0, 4), Vector3.One, layer: 8);
        PhysicsFixture.Box("Far", new Vector3(0, 0, 6), Vector3.One, layer: 13);
    }

    static readonly Ray Lane = new(Vector3.Zero, Vector3.UnitZ);

    /// <summary>
    /// The mask is applied before triggers are considered: 1 &lt;&lt; 13 yields "Far" even when
    /// triggers are asked for, because the trigger is on layer 8. No box is on layer 9. In the last
    /// row the ray ends at z = 3, half a unit short of the near box's face at 3.5.
    /// </summary>
    [Theory]
    [InlineData(Phys.AllLayers, false, 100f, "Near")]
    [InlineData(Phys.AllLayers, true, 100f, "Trigger")]
    [InlineData(1 << 13, false, 100f, "Far")]
    [InlineData(1 << 13, true, 100f, "Far")]
    [InlineData(1 << 9, true, 100f, null)]
    [InlineData(Phys.AllLayers, false, 3f, null)]
    public void Ray_cast_keeps_to_its_mask_and_meets_triggers_only_when_asked(int mask, bool hitTriggers, float maxDistance, string? expected)
    {
        using var host = PhysicsFixture.Boot();
        BuildLane();

        bool hit = Phys.Raycast(Lane, out var result, maxDistance, mask, hitTriggers);

        Assert.Equal(expected != null, hit);
        if (expected == null) return;
        Assert.Equal(expected, result.GameObject.Name);
        // The ray starts at the origin and runs along +z, so its distance equals the z of the
        // front face, half a unit before the centre: 4 - 0.5 = 3.5 for "Near".
        float face = result.Transform.Position.Z - 0.5f;
        Assert.Equal(face, result.Distance, 3);
        Assert.Equal(new Vector3(0, 0, face), result.Point, new Vector3Comparer(1e-3f));
        Assert.Equal(-Vector3.UnitZ, result.Normal, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void Ray_cast_all_lists_each_collider_once_nearest_first()
    {
        using var host = PhysicsFixture.Boot();
        BuildLane();
        var hits = new List<RaycastHit>();

        // Starting at z = -10 adds 10 to each front face: 1.5, 3.5 and 5.5 become 11.5, 13.5 and
        // 15.5.
        Phys.RaycastAll(new Ray(new Vector3(0, 0, -10), Vector3.UnitZ), hits, 100f, hitTriggers: true);

        Assert.Equal(new[] { "Trigger", "Near", "Far" }, hits.Select(h => h.GameObject.Name));
        Assert.Equal(new[] { 11.5f, 13.5f, 15.5f }, hits.Select(h => MathF.Round(h.Distance, 2)));
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_does_not_hit_it()
    {
        using var host = PhysicsFixture.Boot();
        BuildLane();

        // The ray starts at the centre of "Near" and must pass out through it; the trigger lies
        // behind the start.
        Assert.True(Phys.Raycast(new Ray(new Vector3(0, 0, 4), Vector3.UnitZ), out var hit));
        Assert.Equal("Far", hit.GameObject.Name);
    }

    [Theory]
    [InlineData(0f, 0f)]       // the centre, on the diagonal both triangles share
    [InlineData(0.5f, -0.5f)]  // a corner
    [InlineData(0.2f, 0.3f)]
    public void A_ray_meets_a_triangle_mesh_on_its_shared_edges_too(float x, float y)
    {
        using var host = PhysicsFixture.Boot();
        var quad = new GameObject("Quad");
        quad.Transform.Position = new Vector3(0, 0, 3);
        // A unit square facing -z, wound clockwise as seen from the ray's side.
        quad.AddComponent<MeshCollider>().SetMesh(
            new[] { new Vector3(-0.5f, -0.5f, 0), new Vector3(-0.5f, 0.5f, 0), new Vector3(0.5f, 0.5f, 0), new Vector3(0.5f, -0.5f, 0) },
            new[] { 0, 1, 2, 0, 2, 3 });

        // The mesh lies in its object's z = 0 plane and the object stands at z = 3, so the
        // distance is 3 wherever the ray meets it.
        Assert.True(Phys.Raycast(new Ray(new Vector3(x, y, 0), Vector3.UnitZ), out var hit));
        Assert.Equal(3f, hit.Distance, 3);
        Assert.False(Phys.Raycast(new Ray(new Vector3(x, y, 6), -Vector3.UnitZ), out _), "the back of a one-sided mesh is not hit");
    }

    [Theory]
    [InlineData(0f, 0.6f, Phys.AllLayers, false, "Near")]
    [InlineData(0f, 0.6f, Phys.AllLayers, true, "Trigger,Near")]
    [InlineData(0f, 0.6f, 1 << 13, true, "")]
    [InlineData(3f, 3.2f, 1 << 13, false, "Far")]
    public void Overlap_sphere_finds_colliders_in_reach_on_the_mask(float offsetZ, float radius, int mask, bool hitTriggers, string expected)
    {
        using var host = PhysicsFixture.Boot();
        BuildLane();

        // A sphere at z = 3 with radius 0.6 covers 2.4 to 3.6, just reaching the trigger's back at
        // 2.5 and the near box's front at 3.5. In the last row it covers 2.8 to 9.2 and touches
        // "Near" as well, which the mask leaves out.
        var found = Phys.OverlapSphere(new Vector3(0, 0, 3 + offsetZ), radius, mask, hitTriggers);

        // Sorting the trigger to the front makes the comparison independent of the order in which
        // the query returns colliders.
        Assert.Equal(expected, string.Join(",", found.Select(c => c.GameObject.Name).OrderBy(n => n == "Trigger" ? 0 : 1)));
    }

    /// <summary>
    /// The size passed is half extents. Unturned, the box covers x from -0.2 to 4.2 and meets the
    /// near box, which ends at x = 0.5; turned by 90° it covers only 1.9 to 2.1.
    /// </summary>
    [Theory]
    [InlineData(0f, "Near")]
    [InlineData(90f, "")]
    public void Overlap_box_is_turned_by_its_rotation(float yawDegrees, string expected)
    {
        using var host = PhysicsFixture.Boot();
        BuildLane();
        var found = new List<Collider>();

        // A long thin box along x through (2, 0, 4): it reaches the near box unless turned onto z.
        Phys.OverlapBox(new Vector3(2, 0, 4), new Vector3(2.2f, 0.1f, 0.1f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f), found);

        Assert.Equal(expected, string.Join(",", found.Select(c => c.GameObject.Name)));
    }

    [Fact]
    public void A_static_collider_moved_by_its_transform_is_found_at_its_new_place()
    {
        using var host = PhysicsFixture.Boot();
        var box = PhysicsFixture.Box("Mover", new Vector3(0, 0, 4), Vector3.One);
        host.Step();

        // No step follows the move, so the query itself must pick up the new transform. The miss
        // along the lane shows that the old place was given up too.
        box.Transform.Position = new Vector3(5, 0, 4);

        Assert.False(Phys.Raycast(Lane, out _));
        Assert.True(Phys.Raycast(new Ray(new Vector3(5, 0, 0), Vector3.UnitZ), out var hit));
        Assert.Equal("Mover", hit.GameObject.Name);
    }
}

public sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors within the tolerance can differ in their bits, so only a constant hash ensures that
    /// equal values share one.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
