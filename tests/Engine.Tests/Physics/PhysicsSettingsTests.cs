/*
 * Changes gravity, a layer pair and a layer name, loads a scene, and checks that the first two
 * return to their defaults while the name stays.
 */
using System.Numerics;
using Engine.Physics;
using Phys = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

public class PhysicsSettingsTests
{
    [Fact]
    public void A_new_scene_starts_with_default_gravity_and_every_layer_pair_colliding()
    {
        using var host = PhysicsFixture.Boot();
        PhysicsLayers.SetName(9, "Pin");
        Phys.Gravity = new Vector3(0, -30, 0);
        PhysicsLayers.IgnoreLayerCollision(9, 10);

        SceneManager.LoadScene("Physics");
        host.Step();
        // Made after the load, so its fall measures the new world; at the old -30 it would drop
        // 3.75 m.
        var ball = PhysicsFixture.Ball("Ball", new Vector3(0, 10, 0));
        host.Advance(0.5f);

        Assert.Equal(Phys.DefaultGravity, Phys.Gravity);
        Assert.True(PhysicsLayers.Collide(9, 10));
        Assert.Equal(9, PhysicsLayers.NameToLayer("Pin"));
        // The new world falls at the default rate: about g/2 * t^2 = 1.2 m in 0.5 s.
        Assert.InRange(10f - ball.Transform.Position.Y, 1.0f, 1.4f);
    }
}
