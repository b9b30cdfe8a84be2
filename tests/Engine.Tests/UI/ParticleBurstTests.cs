/*
 * Checks that a particle burst keeps to its limit and ends by itself: two bursts of 15 ask for 30
 * but only 20 live.
 */
using System.Numerics;
using Engine.UI;
using static Engine.Tests.UI.UiFixture;

namespace Engine.Tests.UI;

public class ParticleBurstTests
{
    [Fact]
    public void A_burst_reuses_its_pool_and_its_particles_die_out()
    {
        using var host = Boot(() =>
        {
            var burst = Rect("Burst", Canvas(), Vector2.Zero, new Vector2(10, 10)).GameObject.AddComponent<UiParticleBurst>();
            burst.MaxParticles = 20;
            burst.LifetimeRange = new Vector2(0.5f, 0.8f);
        });
        var burst = host.Get<UiParticleBurst>("Canvas/Burst");
        burst.Emit(15);
        burst.Emit(15);
        Assert.Equal(20, burst.AliveCount);
        Assert.False(burst.RaycastTarget);
        // At 0.3 seconds the shortest lifetime, 0.5, is not over; 0.6 more makes 0.9, past the
        // longest, 0.8.
        host.Advance(0.3f);
        Assert.Equal(20, burst.AliveCount);
        host.Advance(0.6f);
        Assert.False(burst.IsPlaying);
    }
}
