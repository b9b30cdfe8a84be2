/*
 * Tests the run's rules as plain objects, with no host or scene: PoleMotion for a rising pole,
 * RunTally for coins and the win check, and CarDrive for following a path. The poles and cars move
 * only when their Step is called with a time step, so the tests decide exactly how much time
 * passes.
 */
using System.Numerics;
using Skeltro;

namespace Game.Tests.Skeltro;

/// <summary>Poles, coins, the pass check and one car's driving.</summary>
public class RunRulesTests
{
    static float RunFor(PoleMotion pole, float seconds, float dt = 0.02f)
    {
        // The small margin absorbs float rounding in the summed time, which could otherwise add a
        // step: 2.5 seconds at 0.02 is 125 steps.
        for (float t = 0; t < seconds - 1e-4f; t += dt) pole.Step(dt);
        return pole.Height;
    }

    [Fact]
    public void A_triggered_pole_waits_its_delay_then_overshoots_and_settles_at_the_top_limit()
    {
        var pole = new PoleMotion(groupId: 1, delay: 2, restHeight: -1.5f);
        pole.Trigger();
        // A delay of 2 still leaves the pole at rest after 2.5 seconds. The rise begins just after
        // that, as the reset test sees movement at 2.56.
        Assert.Equal(-1.5f, RunFor(pole, 2.5f));
        Assert.True(pole.Triggered);
        RunFor(pole, 0.2f);
        Assert.True(pole.Settling);
        RunFor(pole, 1f);
        Assert.False(pole.Settling);
        Assert.Equal(PoleMotion.TopLimit, pole.Height);
        Assert.True(pole.Raised);
    }

    [Fact]
    public void A_reset_mid_rise_stops_the_rise_and_sinks_the_pole_back()
    {
        var pole = new PoleMotion(1, 2, -1.5f);
        pole.Trigger();
        RunFor(pole, 2.56f);
        Assert.True(pole.Height > -1.5f);
        pole.Reset();
        // Reset doesn't put the pole back at once; it needs further steps to sink to its rest
        // height.
        RunFor(pole, 0.5f);
        Assert.Equal(-1.5f, pole.Height);
        Assert.False(pole.Triggered || pole.Settling || pole.Sinking);
    }

    [Fact]
    public void Coins_count_once_a_run_and_a_new_run_restores_them()
    {
        var tally = new RunTally(2);
        Assert.True(tally.Eat(0));
        Assert.False(tally.Eat(0));
        Assert.True(tally.Eat(1));
        Assert.Equal(2, tally.Coins);
        tally.NewRun();
        Assert.Equal(0, tally.Coins);
        Assert.True(tally.Eat(0));
    }

    /// <summary>
    /// The values are a label for the failure message, the car types, whether each car is parked in
    /// the same order, and the expected result.
    /// </summary>
    public static TheoryData<string, CarType[], bool[], bool> Checks => new()
    {
        { "all coloured parked", new[] { CarType.red, CarType.blue }, new[] { true, true }, true },
        { "one still out", new[] { CarType.red, CarType.blue }, new[] { true, false }, false },
        { "bulldozers are left out", new[] { CarType.red, CarType.bulldozer }, new[] { true, false }, true },
        { "grey cars must park too", new[] { CarType.red, CarType.graycar }, new[] { true, false }, false },
        { "bulldozers only is never won", new[] { CarType.bulldozer }, new[] { false }, false },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void Pass_check_wins_when_every_car_but_bulldozers_parked(string name, CarType[] types, bool[] parked, bool wins)
    {
        Assert.True(wins == new RunTally(0).PassCheck(types, parked), name);
    }

    [Fact]
    public void Pass_check_wins_once()
    {
        var tally = new RunTally(0);
        var types = new[] { CarType.red, CarType.yellow };
        Assert.True(tally.PassCheck(types, new[] { true, true }));
        // The same parked cars no longer count, so a caller that checks every frame gets a single
        // win.
        Assert.False(tally.PassCheck(types, new[] { true, true }));
    }

    [Fact]
    public void A_car_drives_its_path_parks_once_and_stops_past_the_last_point()
    {
        var path = new List<Vector3> { new(0, 0.1f, 0), new(0, 0.1f, 2), new(2, 0.1f, 2) };
        var car = new CarDrive();
        car.Restart(path[0], new Vector3(0, 0, 1));
        int arrivals = 0, steps = 0;
        // The cap of 1000 steps, or 20 seconds of driving, keeps a car that never stops from
        // hanging the test.
        while (car.Step(path, 0.02f) && steps++ < 1000)
            if (car.Arrives(path[^1])) arrivals++;
        Assert.Equal(1, arrivals);
        Assert.False(car.CanLeave);
        // The index stays at the corner where the last stretch begins, while the car rolls up to
        // 0.2 past the end.
        Assert.Equal(1, car.PointIndex);
        Assert.InRange(car.Position.X, 2f, 2.2f);
    }

    [Fact]
    public void A_car_without_a_path_stops_following_and_one_point_stands()
    {
        var car = new CarDrive();
        car.Restart(Vector3.Zero, new Vector3(0, 0, 1));
        Assert.False(car.Step(new List<Vector3>(), 0.02f));
        Assert.False(car.CanLeave);
        // The empty path has just ended the car's run, so it is restarted before the one-point
        // case.
        car.Restart(Vector3.Zero, new Vector3(0, 0, 1));
        Assert.False(car.Step(new List<Vector3> { Vector3.Zero }, 0.02f));
        Assert.True(car.CanLeave);
    }
}
