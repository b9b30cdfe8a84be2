/*
 * Checks which trigger events reach each side of a pair, and how often. A ContactLog on an object
 * collects its events as lines of text in the order they arrive, and each test compares those
 * lines after advancing time. Comparing the full sequence catches repeated events as well as
 * missing ones. The cases cover rigid and soft bodies, static pairs, switching a collider off and
 * on, and both orders of creation.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class TriggerTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Trigger_enter_and_exit_fire_once_as_a_body_falls_through(bool softBody)
    {
        using var host = PhysicsFixture.Boot();
        PhysicsFixture.Floor();
        var zone = PhysicsFixture.Box("Zone", new Vector3(0, 2.5f, 0), new Vector3(4, 0.4f, 4), trigger: true, layer: 17);
        var zoneLog = zone.AddComponent<ContactLog>();
        var body = new GameObject("Piece");
        body.Transform.Position = new Vector3(0, 5, 0);
        body.AddComponent<BoxCollider>();
        if (softBody) body.AddComponent<SoftBody>();
        else body.AddComponent<Rigidbody>();
        var bodyLog = body.AddComponent<ContactLog>();

        host.Advance(3f);

        // The body's log is filtered because it can also hold its contact with the floor; the
        // zone's log is compared whole.
        Assert.Equal(new[] { "trigger-enter Zone", "trigger-exit Zone" }, bodyLog.Lines.Where(l => l.StartsWith("trigger")));
        Assert.Equal(new[] { "trigger-enter Piece", "trigger-exit Piece" }, zoneLog.Lines);
        // A unit box rests with its centre at 0.5; the range leaves room for a soft body to sag.
        Assert.True(body.Transform.Position.Y is > 0.3f and < 0.7f, $"rests on the floor at {body.Transform.Position}");
    }

    [Fact]
    public void A_trigger_pushes_nothing_and_two_static_colliders_never_trigger()
    {
        using var host = PhysicsFixture.Boot();
        var zone = PhysicsFixture.Box("Zone", new Vector3(0, 0, 0), new Vector3(4, 4, 4), trigger: true);
        var zoneLog = zone.AddComponent<ContactLog>();
        PhysicsFixture.Box("Wall", new Vector3(1, 0, 0), Vector3.One);
        var ball = PhysicsFixture.Ball("Ball", new Vector3(0, 0, 0));

        // In half a second the ball falls about 1.2 units and is still inside the zone, which
        // reaches down to y = -2, so an enter without an exit is expected. The wall overlaps the
        // zone from the start and must not appear in the log.
        host.Advance(0.5f);

        Assert.Equal(new[] { "trigger-enter Ball" }, zoneLog.Lines);
        Assert.True(ball.Transform.Position.Y < -0.5f, "the ball falls through the trigger");
    }

    [Fact]
    public void Disabling_a_trigger_tells_the_other_side_it_left()
    {
        using var host = PhysicsFixture.Boot();
        var zone = PhysicsFixture.Box("Zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var ball = PhysicsFixture.Ball("Ball", Vector3.Zero);
        // Without gravity the ball stays inside the zone, so each event can come only from
        // switching the collider.
        ball.UseGravity = false;
        var ballLog = ball.GameObject.AddComponent<ContactLog>();
        host.Advance(0.2f);

        zone.GetComponent<BoxCollider>()!.Enabled = false;
        host.Advance(0.2f);
        zone.GetComponent<BoxCollider>()!.Enabled = true;
        host.Advance(0.2f);

        // Switching the trigger on again counts as a new enter, although the ball never moved.
        Assert.Equal(new[] { "trigger-enter Zone", "trigger-exit Zone", "trigger-enter Zone" }, ballLog.Lines);
    }
}

public class StillTriggerTests
{
    // Still triggers are met from the moving side only; the pair must be reported whichever was made first.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_still_trigger_tile_hears_a_moving_body_or_trigger_pass_whichever_was_made_first(bool tileFirst, bool movingTrigger)
    {
        using var host = PhysicsFixture.Boot();
        // The tile is made either here or after the ball, so creation order is the only thing that
        // differs between the paired rows.
        GameObject? tile = tileFirst ? Tile() : null;
        var ball = PhysicsFixture.Ball("Ball", new Vector3(0, 3, 0), 0.3f);
        ball.GetComponent<SphereCollider>()!.IsTrigger = movingTrigger;
        tile ??= Tile();
        var tileLog = tile.AddComponent<ContactLog>();
        var ballLog = ball.GameObject.AddComponent<ContactLog>();

        // With no floor, the ball drops from y = 3 right through the thin tile at 0 and is far
        // below it after 1.5 s, which gives one enter and one exit.
        host.Advance(1.5f);

        Assert.Equal(new[] { "trigger-enter Ball", "trigger-exit Ball" }, tileLog.Lines);
        Assert.Equal(new[] { "trigger-enter Tile", "trigger-exit Tile" }, ballLog.Lines);
    }

    static GameObject Tile() => PhysicsFixture.Box("Tile", Vector3.Zero, new Vector3(1, 0.2f, 1), trigger: true);
}
