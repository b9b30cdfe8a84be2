/*
 * Tests the tower's bookkeeping and formulas as plain objects, without a scene. A TowerStream is
 * reset to a platform count, spawns its first window of at most 19 from the highest index down,
 * and then gives up its top platform with each Destruct while the next lower index streams in at
 * the bottom. The remaining tests pin the radius sequence and the HelixMath results to worked
 * values.
 */
using Drellup;

namespace Game.Tests.DrellupTests;

/// <summary>The tower's live platforms: the first spawn, streaming after each smash, the breathing scale and the small formulas.</summary>
public class TowerStreamTests
{
    [Theory]
    // platforms, live at start, the top and bottom live index, the next index to stream
    [InlineData(5, 5, 4, 0, -1)]
    [InlineData(19, 19, 18, 0, -1)]
    [InlineData(20, 19, 19, 1, 0)]
    [InlineData(100, 19, 99, 81, 80)]
    public void The_first_spawn_runs_from_the_top_down(int platforms, int live, int top, int bottom, int next)
    {
        var tower = new TowerStream();
        var spawned = new List<int>();
        tower.Reset(platforms);
        tower.SpawnPlatforms(TowerStream.PlatformsOnStart, spawned.Add);
        Assert.Equal(live, tower.LiveCount);
        Assert.Equal(top, tower.Top);
        Assert.Equal(bottom, tower.Live[^1]);
        // This is the next index to stream, or -1 when none waits: 20 platforms fill 19 to 1 and
        // leave 0, while 19 platforms leave nothing.
        Assert.Equal(next, tower.lastSpawnedPlatformIndex);
        // The callback must report platforms in the same top-first order as the live list.
        Assert.Equal(tower.Live, spawned);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(20)]
    [InlineData(100)]
    public void Every_smash_streams_one_in_until_none_is_left_and_then_the_stack_empties(int platforms)
    {
        var tower = new TowerStream();
        tower.Reset(platforms);
        tower.SpawnPlatforms(TowerStream.PlatformsOnStart);
        var smashed = new List<int>();
        while (tower.Top >= 0)
        {
            int remaining = tower.Top + 1;
            // The window stays at 19 while lower platforms can refill it and then shrinks by one a
            // smash. Top falls below 0 once the tower is empty, which ends the loop.
            Assert.Equal(Math.Min(remaining, 19), tower.LiveCount);
            smashed.Add(tower.Top);
            tower.Destruct();
        }
        // Every platform is smashed once, from the top down.
        Assert.Equal(Enumerable.Range(0, platforms).Reverse(), smashed);
    }

    [Fact]
    public void A_level_of_twenty_streams_its_twentieth_after_the_first_smash()
    {
        var tower = new TowerStream();
        tower.Reset(20);
        tower.SpawnPlatforms(TowerStream.PlatformsOnStart);
        Assert.DoesNotContain(0, tower.Live);
        // Destruct returns the index it streamed in, not the one it removed, which was 19.
        Assert.Equal(0, tower.Destruct());
        Assert.Equal(19, tower.LiveCount);
        Assert.Equal(0, tower.Live[^1]);
    }

    [Fact]
    public void The_radii_zig_zag_between_the_scale_bounds()
    {
        var tuning = new ProjectData();
        var scale = new BreathingScale(tuning.minScaleValue, tuning.maxScaleValue, tuning.scaleStep);
        scale.Reset();
        var values = Enumerable.Range(0, 20).Select(_ => MathF.Round(scale.Next(), 3)).ToArray();
        // The values move by 0.03 a call, starting one step above 1.125, the middle of the range.
        // They turn at 1.305 and 0.945, and neither turning value is repeated.
        float[] expected = [1.155f, 1.185f, 1.215f, 1.245f, 1.275f, 1.305f, 1.275f, 1.245f, 1.215f, 1.185f, 1.155f, 1.125f, 1.095f, 1.065f, 1.035f, 1.005f, 0.975f, 0.945f, 0.975f, 1.005f];
        Assert.Equal(expected, values);
    }

    [Theory]
    // pitch value, expected pitch
    [InlineData(0f, 2f)]
    [InlineData(0.99f, 1.01f)]
    [InlineData(1.5f, 1f)]
    public void The_smash_pitch_rises_toward_the_bottom(float pitchValue, float pitch) =>
        Assert.Equal(pitch, HelixMath.DestructPitch(pitchValue), 4);

    [Theory]
    // smashed index, platforms, progress
    [InlineData(99, 100, 0.01f)]
    [InlineData(50, 100, 0.5f)]
    [InlineData(0, 100, 1f)]
    public void Smashing_platform_i_of_n_shows_one_less_i_over_n(int index, int count, float progress) =>
        Assert.Equal(progress, HelixMath.Progress(index, count), 4);

    /// <summary>
    /// A part spans 360 / parts degrees and owns its lower edge, so 45 is already part 1 of 8.
    /// Angles outside the circle wrap first: -10 becomes 350, and 350 / 30 falls in part 11.
    /// </summary>
    [Theory]
    // local angle, parts, part
    [InlineData(0f, 8, 0)]
    [InlineData(44.9f, 8, 0)]
    [InlineData(45f, 8, 1)]
    [InlineData(359.9f, 8, 7)]
    [InlineData(-10f, 12, 11)]
    [InlineData(725f, 10, 0)]
    public void The_part_under_an_angle_wraps_round_the_ring(float degrees, int parts, int part) =>
        Assert.Equal(part, HelixMath.PartAt(degrees, parts));
}
