/*
 * Runs rigid bodies through short simulated scenes and checks where they end up, how fast they
 * move and what is logged. Each test boots a host, builds its bodies, then moves time on with Step
 * for frames or Advance for seconds before reading the result. Rendered frames and fixed physics
 * steps differ in length, 1/60 s against 0.02 s, so forces and kinematic moves show up only after
 * a fixed step has run. Tests that look for a peak or a closest approach sample after each frame,
 * since the final state would not show it.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_dropped_ball_comes_to_rest_on_the_floor()
    {
        using var host = PhysicsFixture.Boot();
        PhysicsFixture.Floor();
        var ball = PhysicsFixture.Ball("Ball", new Vector3(0, 3, 0));

        host.Advance(3f);

        // The ball's centre rests one radius above the floor's top at y = 0; the comparison is to
        // one decimal place, which leaves room for a little contact penetration.
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
        Assert.True(ball.Velocity.Length() < 0.05f, $"still moving at {ball.Velocity}");
    }

    [Fact]
    public void A_kinematic_box_at_40_units_a_second_pushes_a_resting_sphere_without_passing_it()
    {
        using var host = PhysicsFixture.Boot();
        PhysicsFixture.Floor(200f);
        var ball = PhysicsFixture.Ball("Ball", new Vector3(0, 0.15f, 0), radius: 0.15f);
        // Thin, and placed so that its steps of 0.8 units land just before and just past the sphere.
        var pusher = PhysicsFixture.Box("Pusher", new Vector3(-2.95f, 0.5f, 0), new Vector3(0.2f, 1, 1));
        var pusherBody = pusher.AddComponent<Rigidbody>();
        pusherBody.IsKinematic = true;
        // The sphere settles first, so that any later speed comes from the pusher.
        host.Advance(0.5f);

        pusher.AddComponent<Mover>().Velocity = new Vector3(40, 0, 0);
        // The difference is signed on purpose: if the pusher passed the sphere it would turn
        // negative, where an absolute distance could look fine. From -2.95, three steps of 0.8 put
        // the pusher at -0.55, clear of the sphere, and the fourth at 0.25, already past it, so
        // testing end positions alone would miss the contact.
        float closest = float.MaxValue;
        for (int frame = 0; frame < 60; frame++)
        {
            host.Step();
            // The body reaches where the transform was moved during the next step.
            closest = MathF.Min(closest, ball.Position.X - pusherBody.Position.X);
        }

        // Contact is at half the pusher's thickness plus the radius, 0.1 + 0.15 = 0.25; the limit
        // of 0.2 allows 0.05 of overlap.
        Assert.True(closest > 0.2f, $"sphere centre came within {closest} of the pusher's centre (touching at 0.25)");
        Assert.True(ball.Velocity.X > 30f, $"sphere moves at {ball.Velocity}");
    }

    [Fact]
    public void A_position_lock_keeps_a_falling_ball_in_its_plane()
    {
        using var host = PhysicsFixture.Boot();
        // A slope falling away along +z: without the lock the ball rolls off along z.
        var slope = PhysicsFixture.Box("Slope", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        slope.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f);
        var ball = PhysicsFixture.Ball("Ball", new Vector3(0, 3, 0));
        // Rotation about z stays free, so the ball can still roll along x.
        ball.Constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY;
        // The starting velocity has a part along the locked axis, so the lock must cancel motion
        // already there as well as the pull of the slope.
        ball.Velocity = new Vector3(1, 0, 2);

        float maxDrift = 0f;
        for (int frame = 0; frame < 120; frame++)
        {
            host.Step();
            maxDrift = MathF.Max(maxDrift, MathF.Abs(ball.Transform.Position.Z));
        }

        Assert.True(maxDrift < 1e-4f, $"z drifted by {maxDrift}");
        // Falling and travelling along x show that only z was held; a ball frozen altogether would
        // pass the drift check.
        Assert.True(ball.Transform.Position.Y < 2.5f && ball.Transform.Position.X > 1f, $"ball at {ball.Transform.Position}");
    }

    /// <summary>
    /// With a mass of 4 and a step of 0.02 s, Force gives 2 / 4 × 0.02, Acceleration leaves out the
    /// mass, Impulse leaves out the time (2 / 4), and VelocityChange leaves out both.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 2f, 0.01f)]          // 2 N on 4 kg for one 0.02 s step
    [InlineData(ForceMode.Acceleration, 2f, 0.04f)]
    [InlineData(ForceMode.Impulse, 2f, 0.5f)]
    [InlineData(ForceMode.VelocityChange, 2f, 2f)]
    public void Force_modes_change_velocity_by_their_own_rule(ForceMode mode, float amount, float expectedSpeed)
    {
        using var host = PhysicsFixture.Boot();
        var ball = PhysicsFixture.Ball("Ball", Vector3.Zero);
        ball.UseGravity = false;
        ball.AngularDrag = 0f;
        ball.Mass = 4f;
        host.Step();

        ball.AddForce(new Vector3(amount, 0, 0), mode);
        // AddForce only queues the change; the velocity stays as it was until a fixed step applies
        // it.
        Assert.Equal(0f, ball.Velocity.X);
        host.Step(2); // at 60 frames a second, one or two fixed steps; the force lasts one

        Assert.Equal(expectedSpeed, ball.Velocity.X, 4);
    }

    [Fact]
    public void An_explosion_throws_near_bodies_harder_and_misses_those_beyond_its_radius()
    {
        using var host = PhysicsFixture.Boot();
        var near = PhysicsFixture.Ball("Near", new Vector3(1, 0, 0));
        var far = PhysicsFixture.Ball("Far", new Vector3(3.5f, 0, 0));
        var beyond = PhysicsFixture.Ball("Beyond", new Vector3(6, 0, 0));
        // Without gravity the explosion is the only source of velocity, which lets the body beyond
        // the radius be compared with exactly zero.
        foreach (var b in new[] { near, far, beyond }) b.UseGravity = false;
        host.Step();

        // Strength falls off linearly with distance: 8 at distance 1 and 10 × (1 - 3.5/5) = 3 at
        // 3.5, hence more than double. The bodies are level with the centre, so their upward
        // motion comes from the upwards modifier, which turns the push without changing its size.
        foreach (var b in new[] { near, far, beyond }) b.AddExplosionForce(10f, Vector3.Zero, 5f, upwardsModifier: 1f, ForceMode.VelocityChange);
        host.Step(2);

        Assert.True(near.Velocity.Length() > far.Velocity.Length() * 2f);
        Assert.Equal(8f, near.Velocity.Length(), 2);           // 10 × (1 − 1/5)
        Assert.True(near.Velocity.Y > 0f && far.Velocity.Y > 0f, "thrown upwards");
        Assert.Equal(Vector3.Zero, beyond.Velocity);
    }

    /// <summary>
    /// The second value is an upper limit for the row without bounce and a lower limit for the
    /// other.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.7f)]
    [InlineData(1f, 1.2f)]
    public void Bounciness_of_the_ball_material_sets_how_high_it_rebounds(float bounciness, float minimumRebound)
    {
        using var host = PhysicsFixture.Boot();
        PhysicsFixture.Floor();
        var ball = PhysicsFixture.Ball("Ball", new Vector3(0, 4, 0));
        // Averaged with the floor's zero, a bounciness of 1 becomes 0.5. The ball falls 3.5 units,
        // and returning at half the speed lifts it a quarter of that, to a centre height of about
        // 1.4.
        ball.GetComponent<SphereCollider>()!.Material = new PhysicMaterial("Ball", 0.6f, bounciness);
        // Sampling starts after the landing, or the drop height itself would count as the peak.
        host.Advance(0.95f); // it lands after about 0.85 s

        float peak = 0f;
        for (int frame = 0; frame < 60; frame++)
        {
            host.Step();
            peak = MathF.Max(peak, ball.Transform.Position.Y);
        }

        // The floor's default material has no bounce: the average of the two is used.
        if (bounciness == 0f) Assert.True(peak < minimumRebound, $"rebounded to {peak}");
        else Assert.True(peak > minimumRebound, $"rebounded only to {peak}");
    }

    [Fact]
    public void Colliders_on_children_move_with_the_parent_body_also_when_parented_later()
    {
        using var host = PhysicsFixture.Boot();
        PhysicsFixture.Floor();
        var root = new GameObject("Dumbbell");
        root.Transform.Position = new Vector3(0, 3, 0);
        var left = new GameObject("Left", root.Transform);
        left.Transform.LocalPosition = new Vector3(-1, 0, 0);
        left.AddComponent<SphereCollider>();
        var body = root.AddComponent<Rigidbody>();
        // This sphere starts without a parent, at the spot it would have beside the root, and
        // lives through two frames as a collider of its own before it joins the body.
        var right = new GameObject("Right");
        right.Transform.Position = new Vector3(1, 3, 0);
        right.AddComponent<SphereCollider>();
        host.Step(2);
        Assert.Null(right.GetComponent<SphereCollider>()!.AttachedRigidbody);

        right.Transform.SetParent(root.Transform);
        host.Advance(3f);

        // The root has no collider, so it can rest at 0.5 only if both child spheres carry it.
        Assert.Equal(0.5f, root.Transform.Position.Y, 1);
        Assert.Equal(0.5f, right.Transform.Position.Y, 1);
        Assert.Equal(body, right.GetComponent<SphereCollider>()!.AttachedRigidbody);
        Assert.Equal(body, left.GetComponent<SphereCollider>()!.AttachedRigidbody);
    }

    [Fact]
    public void A_body_whose_state_goes_non_finite_is_put_back_at_rest_and_named_in_the_log()
    {
        using var host = PhysicsFixture.Boot();
        // The log is shared static state; clearing it keeps an older line from satisfying the
        // check at the end.
        Log.Recent.Clear();
        PhysicsFixture.Floor();
        var ball = PhysicsFixture.Ball("Stray", new Vector3(1, 0.5f, 0));
        host.Advance(0.5f);
        var rest = ball.Transform.Position;

        ball.Velocity = new Vector3(float.NaN, 0, 0);
        host.Step(3);

        // The comparison is exact: the body must return to the very position it rested at before
        // the NaN was set.
        Assert.Equal(rest, ball.Transform.Position);
        Assert.Equal(Vector3.Zero, ball.Velocity);
        Assert.Contains(Log.Recent, line => line.Contains("'Stray'") && line.Contains("non-finite"));
    }
}
