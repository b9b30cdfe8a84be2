/*
 * Tests ray and box intersection, growing bounds and ray and plane intersection, with plain values
 * and no host.
 */
using System.Numerics;

namespace Engine.Tests.Rendering3D;

public class GeometryTests
{
    /// <summary>
    /// Spans −1 to 1 in x and y, and 4 to 6 in z, so a ray from the origin along z enters at 4.
    /// </summary>
    static readonly Bounds Box = new(new Vector3(0, 0, 5), new Vector3(2, 2, 2));

    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f, true, 4f)]     // straight at it
    [InlineData(0f, 0f, 10f, 0f, 0f, 1f, false, 0f)]   // it lies behind the origin
    [InlineData(0f, 0f, 5f, 1f, 0f, 0f, true, 0f)]     // from inside
    [InlineData(0f, 3f, 0f, 0f, 0f, 1f, false, 0f)]    // passes above
    [InlineData(-5f, 0f, 5f, 3f, 0f, 0f, true, 4f)]    // the direction is normalised: distance in units
    public void A_ray_enters_a_box_at_its_distance(float ox, float oy, float oz, float dx, float dy, float dz, bool hits, float distance)
    {
        var ray = new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz));
        Assert.Equal(hits, Box.IntersectRay(ray, out float d));
        // The distance is compared for hits alone, as a miss has no entry point.
        if (hits) Assert.Equal(distance, d, 4);
    }

    [Fact]
    public void Bounds_grow_to_hold_points_and_boxes()
    {
        // A box of zero size still holds its centre, so the origin stays inside the grown bounds:
        // Min.Z remains 0.
        var b = new Bounds(Vector3.Zero, Vector3.Zero);
        b.Encapsulate(new Vector3(2, -1, 0));
        // Reaches from −0.5 to 0.5 in x and y and from 2.5 to 3.5 in z, which sets Max.Y and
        // Max.Z.
        b.Encapsulate(new Bounds(new Vector3(0, 0, 3), Vector3.One));
        Assert.Equal(new Vector3(-0.5f, -1, 0), b.Min);
        Assert.Equal(new Vector3(2, 0.5f, 3.5f), b.Max);
        Assert.True(b.Contains(new Vector3(1, 0, 1)));
        Assert.False(b.Contains(new Vector3(1, 0, 4)));
        Assert.True(new Ray(new Vector3(0, 5, 0), -Vector3.UnitY).IntersectPlane(new Plane(Vector3.UnitY, 0), out float d) && d == 5f);
    }
}
