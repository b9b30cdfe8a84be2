/*
 * Tests the life cycle of particle systems, and the points and bounds of trails and lines. Burst
 * builds a small particle system for the first two tests, and the host's clock then ages the
 * particles or trail points. Emitting and playing are separate: a system stops emitting when its
 * cycle ends but plays on until its last particle dies. Advance times are chosen to fall clearly
 * before or after a lifetime, so that frame rounding does not matter.
 */
using System.Numerics;
using Engine.Rendering3D;

namespace Engine.Tests.Rendering3D;

public class EffectTests
{
    /// <summary>
    /// With a rate of zero, the 20 particles of the burst at time 0 are the whole output of a
    /// cycle. Lives of 0.4 to 0.8 s straddle the 0.5 s duration, so some particles outlast the
    /// cycle.
    /// </summary>
    static ParticleSystem Burst(string name, Transform? parent = null, bool loop = false)
    {
        var ps = new GameObject(name, parent).AddComponent<ParticleSystem>();
        ps.Looping = loop;
        ps.Duration = 0.5f;
        ps.RateOverTime = 0f;
        ps.StartLifetime = new MinMax(0.4f, 0.8f);
        ps.AddBurst(0f, 20);
        return ps;
    }

    [Fact]
    public void A_burst_plays_until_its_last_particle_dies()
    {
        using var host = Scene3DFixture.Boot();
        var ps = Burst("Puff");
        host.Step();
        Assert.True(ps.IsPlaying);
        Assert.Equal(20, ps.ParticleCount);

        host.Advance(0.55f); // the cycle is over, the longest lives are not
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
        Assert.True(ParticleSystem.IsAnyPlaying(ps.GameObject));

        // More than 0.9 s in total, past the longest possible life of 0.8 s.
        host.Advance(0.35f);
        Assert.False(ps.IsPlaying);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Any_playing_looks_through_children_and_stop_can_clear()
    {
        using var host = Scene3DFixture.Boot();
        var root = new GameObject("Effect");
        var smoke = Burst("Smoke", root.Transform, loop: true);
        var sparks = Burst("Sparks", smoke.Transform, loop: true);
        host.Step();
        Assert.True(ParticleSystem.IsAnyPlaying(root));

        // Sparks is a child of Smoke and must keep playing, so the root still reports an effect.
        smoke.Stop(withChildren: false, clear: true);
        Assert.False(smoke.IsPlaying);
        Assert.True(ParticleSystem.IsAnyPlaying(root));

        // Children are included by default, for Stop here and for Play below.
        smoke.Stop(clear: true);
        Assert.False(sparks.IsPlaying);
        Assert.False(ParticleSystem.IsAnyPlaying(root));

        smoke.Play();
        Assert.True(sparks.IsPlaying);
        Assert.False(ParticleSystem.IsAnyPlaying(new GameObject("Empty")));
    }

    [Fact]
    public void Emission_respects_the_rate_the_pool_size_and_a_random_colour_range()
    {
        using var host = Scene3DFixture.Boot();
        var ps = new GameObject("Rain").AddComponent<ParticleSystem>();
        ps.RateOverTime = 30f;
        // Longer than the first advance, so no particle dies and the count measures emission
        // alone: about 30 in one second.
        ps.StartLifetime = 10f;
        ps.StartColor = new ColorRange(Color.Red, Color.Blue);
        host.Advance(1f);
        Assert.InRange(ps.ParticleCount, 28, 31);

        ps.MaxParticles = 40;
        // About 30 are alive already, so the pool takes some ten more and drops the rest of the
        // request.
        ps.Emit(100);
        Assert.Equal(40, ps.ParticleCount);

        // Without clear, living particles run out their 10 s, which is why the next advance is
        // slightly longer.
        ps.Stop();
        host.Advance(10.1f);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void A_trail_drops_points_as_it_moves_and_lets_old_ones_go()
    {
        using var host = Scene3DFixture.Boot();
        var go = new GameObject("Ball");
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.5f;
        host.Step();
        for (int i = 1; i <= 10; i++)
        {
            // Steps of 0.2 first reach the 0.5 minimum at 0.6, hence the spacing of the points.
            go.Transform.Position = new Vector3(i * 0.2f, 0, 0);
            host.Step();
        }
        // One point at the start, then one for every 0.5 travelled (at 0.6, 1.2, 1.8).
        Assert.Equal(4, trail.PositionCount);
        Assert.Equal(new Vector3(1.2f, 0, 0), trail.GetPosition(2));

        // No new points are added, so after 0.6 s the 0.5 s lifetime has removed the old ones.
        trail.Emitting = false;
        host.Advance(0.6f);
        Assert.Equal(0, trail.PositionCount);

        trail.Emitting = true;
        host.Step();
        trail.Clear();
        Assert.Equal(0, trail.PositionCount);
    }

    [Fact]
    public void A_line_has_bounds_around_its_points_with_half_its_width()
    {
        using var host = Scene3DFixture.Boot();
        var line = new GameObject("Path").AddComponent<LineRenderer>();
        line.Width = 0.2f;
        line.SetPositions(new[] { Vector3.Zero, new Vector3(4, 0, 0), new Vector3(4, 2, 0) });
        // The points span 4 × 2 × 0, and half the width (0.1) is added on both sides of each axis.
        Assert.True(Vector3.Distance(new Vector3(4.2f, 2.2f, 0.2f), line.Bounds.Size) < 1e-4f, $"{line.Bounds}");

        // The points now follow the transform: their middle at y 1 moves up by 10 to 11.
        line.UseWorldSpace = false;
        line.Transform.Position = new Vector3(0, 10, 0);
        host.Step();
        Assert.Equal(11f, line.Bounds.Center.Y, 3);
        // Three points have indices 0 to 2, and setting a point does not extend the line.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.One));
    }
}
