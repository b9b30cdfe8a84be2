/*
 * Feeds finger positions on the floor plane to StrokeSampler and fixed points to PathRibbon, and
 * checks the points, flags, vertices and indices that come out. A stroke runs Begin, then one Drag
 * per finger position, and the sampler keeps its state between drags, so the order of positions
 * matters. The ribbon tests need no game host either.
 */
using System.Numerics;
using Skeltro;

namespace Game.Tests.Skeltro;

/// <summary>Stroke sampling (leave the car, step, snap) and the ribbon built from its points.</summary>
public class StrokeAndRibbonTests
{
    static readonly Vector3 Car = new(0, 0.1f, 0);
    static readonly Vector3 Space = new(0, 0.1f, 5);
    static Vector3 Floor(float x, float z) => new(x, 0, z);

    /// <summary>
    /// A step is measured from the last point taken, not the last finger position. In the third row
    /// 0.8 and 0.9 lie within 0.3 of 0.6 and are skipped, while 1.0 is 0.4 away and counts: car,
    /// 0.6, 1.0. In the fourth, 4.3 is 0.7 from the space, so the car, five finger points and the
    /// space make 7.
    /// </summary>
    public static TheoryData<string, float[], int, bool> Drags => new()
    {
        // name, finger z positions in order, points taken, may start the run
        { "never further than 0.5 from the car", new[] { 0.2f, 0.4f, 0.5f }, 0, false },
        { "first step past 0.5 takes the car spot and the point", new[] { 0.6f }, 2, true },
        { "steps of 0.3 or less are skipped", new[] { 0.6f, 0.8f, 0.9f, 1.0f }, 3, true },
        { "a point within 0.8 of the space snaps onto it", new[] { 0.6f, 1.5f, 2.5f, 3.5f, 4.3f }, 7, true },
        { "a point 0.8 away does not snap", new[] { 0.6f, 4.2f }, 3, true },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void Drag_takes_points_by_the_thresholds(string name, float[] zs, int expected, bool fit)
    {
        var s = new StrokeSampler();
        s.Begin(Car, Floor(0, 0));
        foreach (var z in zs) s.Drag(Floor(0, z), Space);
        Assert.True(expected == s.Points.Count, name);
        Assert.Equal(fit, s.DistanceFit);
        if (expected > 0) Assert.Equal(Car, s.Points[0]);
    }

    [Fact]
    public void A_snap_ends_the_path_above_the_space_and_takes_no_more_points()
    {
        var s = new StrokeSampler();
        s.Begin(Car, Floor(0, 0));
        s.Drag(Floor(0.3f, 4.5f), Space);
        s.Drag(Floor(0, 6), Space);
        Assert.True(s.PathFinish);
        Assert.Equal(new Vector3(0, 0.1f, 5), s.Points[^1]);
        Assert.Equal(3, s.Points.Count);
    }

    [Fact]
    public void Leaving_the_floor_breaks_the_stroke_for_good_but_lets_it_start_the_run()
    {
        var s = new StrokeSampler();
        s.Begin(Car, Floor(0, 0));
        s.Drag(null, Space);
        s.Drag(Floor(0, 2), Space);
        Assert.True(s.RoadBreak);
        Assert.True(s.DistanceFit);
        Assert.Empty(s.Points);
    }

    [Fact]
    public void A_bulldozer_stroke_never_snaps()
    {
        var s = new StrokeSampler();
        s.Begin(Car, Floor(0, 0));
        // The target lies 10 below the floor, so no floor point can come within the 0.8 snap
        // distance.
        for (float z = 0.5f; z < 6; z += 0.4f) s.Drag(Floor(0, z), new Vector3(0, -10, 0));
        Assert.False(s.PathFinish);
    }

    [Fact]
    public void Ribbon_has_two_vertices_a_point_and_two_triangles_a_segment_on_one_side()
    {
        var points = new List<Vector3> { Vector3.Zero, new(0, 0, 1), new(1, 0, 1) };
        var v = new List<Vector3>();
        var uv = new List<Vector2>();
        var idx = new List<int>();
        // One point has no heading, so nothing may be added to the lists.
        PathRibbon.Build(points.Take(1).ToList(), v, uv, idx);
        Assert.Empty(v);

        PathRibbon.Build(points, v, uv, idx);
        Assert.Equal(new[] { 0, 2, 1, 1, 2, 3, 2, 4, 3, 3, 4, 5 }, idx);
        // Heading +z the side vector is +x; heading +x it is -z: the same (right-hand) side throughout.
        Assert.Equal(new Vector3(-0.3f, 0, 0), v[0]);
        Assert.Equal(new Vector3(0.3f, 0, 0), v[1]);
        // The corner takes its side from the segment that arrives (+z); the one that leaves (+x)
        // would put this vertex at z 1.3.
        Assert.Equal(new Vector3(-0.3f, 0, 1), v[2]);
        Assert.Equal(new Vector3(1, 0, 1.3f), v[4]);
        Assert.Equal(new Vector3(1, 0, 0.7f), v[5]);
        Assert.Equal(new Vector2(0, 0.5f), uv[2]);
        Assert.Equal(new Vector2(1, 0.5f), uv[3]);
    }
}
