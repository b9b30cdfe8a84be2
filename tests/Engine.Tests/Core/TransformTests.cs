/*
 * Checks the rotation conventions and the parent-child arithmetic of transforms. The angle tests
 * call Euler directly and need no host, while the tests that create objects boot one first.
 * Results are compared by distance or with a tolerance, because the values pass through
 * quaternions and rarely come back bit for bit.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Covers no turn, each axis alone, mixed axes, angles past 180, an x of 80 close to the pole,
    /// and a y just short of a full turn.
    /// </summary>
    public static IEnumerable<object[]> EulerCases => new[]
    {
        new object[] { 0f, 0f, 0f },
        new object[] { 30f, 0f, 0f },
        new object[] { 0f, 45f, 0f },
        new object[] { 0f, 0f, 60f },
        new object[] { 10f, 20f, 30f },
        new object[] { 350f, 190f, 275f },
        new object[] { 80f, 300f, 15f },
        new object[] { 0f, 359.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(EulerCases))]
    public void Euler_angles_round_trip_in_the_zxy_order(float x, float y, float z)
    {
        // Converts to a quaternion and back. The rotation is compared first, as different angle
        // triples can describe the same one.
        var q = Euler.ToQuaternion(x, y, z);
        var back = Euler.ToEuler(q);
        // Same rotation, and each angle read back in [0, 360).
        Assert.True(Euler.Angle(q, Euler.ToQuaternion(back)) < 0.05f, $"{back}");
        // InRange includes its upper bound, so 359.9999 stands in for "less than 360".
        foreach (var a in new[] { back.X, back.Y, back.Z }) Assert.InRange(a, 0f, 359.9999f);
        // With x between 90 and 270 the same rotation has another form: (100, 0, 0) equals (80,
        // 180, 180). The single angles are compared just outside that range, where they should
        // come back as given.
        if (x < 90f || x > 270f)
        {
            Assert.Equal(Euler.Wrap(x), back.X, 0.05f);
            Assert.Equal(Euler.Wrap(y), back.Y, 0.05f);
            Assert.Equal(Euler.Wrap(z), back.Z, 0.05f);
        }
    }

    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(-450f, 270f)]
    [InlineData(360f, 0f)]
    [InlineData(720.5f, 0.5f)]
    public void Negative_and_large_angles_read_back_in_range(float given, float expected)
    {
        // Whole turns drop out: -450 + 720 = 270, and 720.5 - 720 = 0.5.
        var back = Euler.ToEuler(Euler.ToQuaternion(0, given, 0));
        Assert.Equal(expected, back.Y, 0.05f);
    }

    [Fact]
    public void Rotations_apply_z_then_x_then_y_in_a_left_handed_space()
    {
        // +90 about y turns forward (+z) to right (+x), as in a left-handed space.
        Assert.True(Vector3.Distance(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(0, 90, 0))) < 1e-5f);
        // z is applied first: x-axis → (z 90) → +y → (y 90) stays +y.
        var q = Euler.ToQuaternion(0, 90, 90);
        Assert.True(Vector3.Distance(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, q)) < 1e-5f);
        // x before y: up (+y) → (x 90) → +z → (y 90) → +x.
        q = Euler.ToQuaternion(90, 90, 0);
        Assert.True(Vector3.Distance(Vector3.UnitX, Vector3.Transform(Vector3.UnitY, q)) < 1e-5f);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_pose_as_asked()
    {
        using var host = CoreFixture.Boot();
        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);

        var a = new GameObject("A");
        a.Transform.Position = new Vector3(1, 2, 3);
        // Keeping the world pose means new local values. Under a parent scaled by 2, a world scale
        // of 1 needs a local scale of 0.5, and LossyScale confirms the product.
        a.Transform.SetParent(parent.Transform, worldPositionStays: true);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), a.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.One, a.Transform.LossyScale) < 1e-4f);

        var b = new GameObject("B");
        b.Transform.LocalPosition = new Vector3(0, 0, 1);
        b.Transform.SetParent(parent.Transform, worldPositionStays: false);
        Assert.Equal(new Vector3(0, 0, 1), b.Transform.LocalPosition);
        // Local forward one unit, scaled by 2 and turned to +x, from (10, 0, 0).
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), b.Transform.Position) < 1e-4f);

        // Just the position changes, so the child keeps the offset of 2 along +x that the parent's
        // turn and scale gave it: 12 - 10 = 2.
        parent.Transform.Position = Vector3.Zero; // children follow a moved parent
        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), b.Transform.Position) < 1e-4f);
        // An object's own position in its local space is the origin. Adding (0, 0, 1) to it must
        // therefore give (0, 0, 1).
        Assert.True(Vector3.Distance(new Vector3(0, 0, 1), b.Transform.InverseTransformPoint(b.Transform.Position) + new Vector3(0, 0, 1)) < 1e-4f);
    }

    [Fact]
    public void Look_at_and_rotate_around_work_in_world_space()
    {
        using var host = CoreFixture.Boot();
        var t = new GameObject("Eye").Transform;
        // With no rotation an object faces +z, so facing +x from the origin is a turn of 90 about
        // y.
        t.LookAt(new Vector3(5, 0, 0));
        Assert.True(Vector3.Distance(Vector3.UnitX, t.Forward) < 1e-5f);
        Assert.Equal(90f, t.EulerAngles.Y, 0.01f);

        t.Position = new Vector3(1, 0, 0);
        // The turn that takes +z to +x takes +x to -z, so (1, 0, 0) ends at (0, 0, -1).
        t.RotateAround(Vector3.Zero, Vector3.UnitY, 90);
        Assert.True(Vector3.Distance(new Vector3(0, 0, -1), t.Position) < 1e-5f);
    }
}
