/*
 * Checks the contact callbacks by dropping balls onto a floor and reading back what ContactLog
 * components wrote. Each test boots its own host, builds its objects with PhysicsFixture, lets
 * simulated time pass through Advance and then compares the log with what the fall should have
 * caused. Logs are attached before the first Advance, so the first touch is caught. Stay lines
 * repeat while a contact lasts, so tests that reach rest fold them with Transitions or filter them
 * out by prefix.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void Contact_enter_stay_and_exit_come_once_each_in_order_on_both_sides()
    {
        using var host = PhysicsFixture.Boot();
        var floor = PhysicsFixture.Floor();
        var floorLog = floor.AddComponent<ContactLog>();
        var ball = PhysicsFixture.Ball("Ball", new Vector3(0, 2, 0));
        var ballLog = ball.GameObject.AddComponent<ContactLog>();

        host.Advance(1.5f);
        ball.AddForce(new Vector3(0, 8, 0), ForceMode.VelocityChange);
        // The kick of 8 m/s keeps the ball up for about 2 * 8 / 9.8 = 1.6 s, so 2.5 s leaves time
        // for a second landing.
        host.Advance(2.5f);

        Assert.Equal(new[] { "enter Floor", "stay Floor", "exit Floor", "enter Floor", "stay Floor" }, ballLog.Transitions().Take(5));
        Assert.Equal(new[] { "enter Ball", "stay Ball", "exit Ball" }, floorLog.Transitions().Take(3));
        // Seen from the ball, the floor pushes up and comes at it from below.
        Assert.Equal(Vector3.UnitY, ballLog.FirstNormal, new Vector3Comparer(1e-3f));
        // The ball falls 1.5 m before it touches and lands at about sqrt(2 * 9.8 * 1.5) = 5.4 m/s;
        // the two sides see that speed with opposite signs.
        Assert.True(ballLog.FirstRelativeVelocity.Y > 5f, $"relative velocity {ballLog.FirstRelativeVelocity}");
        Assert.True(floorLog.FirstRelativeVelocity.Y < -5f, $"relative velocity {floorLog.FirstRelativeVelocity}");
    }

    [Fact]
    public void Destroying_the_other_object_inside_a_callback_ends_the_contact_safely()
    {
        using var host = PhysicsFixture.Boot();
        var floor = PhysicsFixture.Floor();
        var floorLog = floor.AddComponent<ContactLog>();
        var ball = PhysicsFixture.Ball("Ball", new Vector3(0, 1, 0));
        var ballLog = ball.GameObject.AddComponent<ContactLog>();
        ballLog.OnEnter = c => EngineObject.DestroyImmediate(c.GameObject);

        host.Advance(1.5f);

        Assert.False(floor.IsAlive);
        Assert.Equal(new[] { "enter Floor", "exit Floor" }, ballLog.Lines);
        // The floor may be destroyed before or after its own enter is told, so an empty log passes
        // as well.
        Assert.DoesNotContain(floorLog.Lines, l => l != "enter Ball");
        Assert.True(ball.Transform.Position.Y < -1f, "with the floor gone the ball falls");
    }

    [Fact]
    public void Disabled_behaviours_and_inactive_objects_hear_nothing()
    {
        using var host = PhysicsFixture.Boot();
        PhysicsFixture.Floor();
        var ball = PhysicsFixture.Ball("Ball", new Vector3(0, 1, 0));
        var muted = ball.GameObject.AddComponent<ContactLog>();
        muted.Enabled = false;
        var other = PhysicsFixture.Ball("Other", new Vector3(3, 1, 0));
        var otherLog = other.GameObject.AddComponent<ContactLog>();

        host.Advance(1f);
        // Switched off while touching the floor: the log must end on stay, without an exit.
        other.GameObject.SetActive(false);
        host.Advance(0.5f);

        Assert.Empty(muted.Lines);
        Assert.Equal(new[] { "enter Floor", "stay Floor" }, otherLog.Transitions());
    }

    [Fact]
    public void Layers_that_do_not_collide_pass_through_each_other()
    {
        using var host = PhysicsFixture.Boot();
        PhysicsLayers.SetCollision(0, 9, false);
        PhysicsFixture.Floor();
        var ghost = PhysicsFixture.Ball("Ghost", new Vector3(0, 1, 0));
        ghost.GameObject.Layer = 9;
        var log = ghost.GameObject.AddComponent<ContactLog>();

        host.Advance(1f);

        Assert.Empty(log.Lines);
        // The empty log means little unless the ball also got past the floor.
        Assert.True(ghost.Transform.Position.Y < -1f);
    }

    [Fact]
    public void Balls_landing_in_the_same_step_are_told_in_the_order_they_were_made()
    {
        using var host = PhysicsFixture.Boot();
        var floor = PhysicsFixture.Floor();
        var floorLog = floor.AddComponent<ContactLog>();
        // Made in a shuffled place order, so neither position nor the tree's layout gives the order.
        var xs = new[] { 3f, -4f, 0f, 5f, -1f, 2f, -3f, 1f };
        for (int i = 0; i < xs.Length; i++) PhysicsFixture.Ball("Ball" + i, new Vector3(xs[i], 1.5f, 0));

        host.Advance(1.5f);

        // Repeated enters are kept, so a ball that bounced and landed again would fail the
        // comparison too.
        var enters = floorLog.Lines.Where(l => l.StartsWith("enter")).ToList();
        Assert.Equal(Enumerable.Range(0, xs.Length).Select(i => "enter Ball" + i), enters);
    }
}
