/*
 * Checks when routines and scheduled calls resume as the host's frames go by. The iterators and
 * callbacks write to lists, flags and counters held by the test, which advances the host and then
 * compares them. Time is the host's own, so a test moves it with Step, Advance or RunUntil instead
 * of sleeping.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Core;

public class RoutineTests
{
    [Fact]
    public void A_routine_stops_when_its_object_becomes_inactive_and_does_not_resume()
    {
        using var host = CoreFixture.Boot();
        var parent = new GameObject("P");
        var probe = new GameObject("R", parent.Transform).AddComponent<Probe>();
        var ticks = new List<int>();
        var routine = probe.StartRoutine(probe.Ticker(ticks));
        // StartRoutine has already added 0, and each of the two steps resumes the routine once,
        // adding 1 and 2.
        host.Step(2);
        Assert.Equal(new[] { 0, 1, 2 }, ticks); // first step runs at once

        // Losing its active state ends the routine for good. The three steps after the parent is
        // switched on again leave the count at 3.
        parent.SetActive(false);
        host.Step(3);
        parent.SetActive(true);
        host.Step(3);
        Assert.Equal(3, ticks.Count);
        Assert.False(routine.IsRunning);
    }

    /// <summary>
    /// Puts a log line after each kind of wait, so the order of the lines shows which phase resumed
    /// the routine. The owner is needed to start the inner routine.
    /// </summary>
    static IEnumerator Sequence(List<string> log, Behaviour owner)
    {
        log.Add("begin");
        yield return new WaitSeconds(0.5f);
        log.Add($"after-seconds@{Time.TimeSinceStart:0.00}");
        yield return WaitFixedStep.Instance;
        log.Add($"fixed:{Time.InFixedStep}");
        // A yielded iterator runs to its end before this routine goes on. The inner routine below
        // is started on its own instead, and its handle already reads as stopped when the wait on
        // it returns.
        yield return Nested(log);
        log.Add("after-nested");
        var inner = owner.StartRoutine(Nested(log));
        yield return inner;
        log.Add($"after-wait-on-routine:{inner.IsRunning}");
        yield return WaitEndOfFrame.Instance;
        log.Add("end");
    }

    static IEnumerator Nested(List<string> log)
    {
        log.Add("nested");
        yield return null;
    }

    [Fact]
    public void Waits_resume_in_their_phases_in_order()
    {
        using var host = CoreFixture.Boot();
        var probe = new GameObject("S").AddComponent<Probe>();
        var log = new List<string>();
        var r = probe.StartRoutine(Sequence(log, probe));
        // The limit ends the run even if a wait never resumes, so a stuck routine shows up as a
        // failed assertion and not as a hang.
        host.RunUntil(() => !r.IsRunning, 3f);

        Assert.Equal("begin", log[0]);
        double resumedAt = double.Parse(log[1].Split('@')[1], System.Globalization.CultureInfo.InvariantCulture);
        // A wait ends on a frame, not at the exact moment, so up to 0.05 s beyond the half second
        // is accepted.
        Assert.InRange(resumedAt, 0.5, 0.55);
        Assert.Equal(new[] { "fixed:True", "nested", "after-nested", "nested", "after-wait-on-routine:False", "end" }, log.Skip(2));
    }

    [Fact]
    public void Scaled_waits_follow_the_time_scale_and_real_waits_do_not()
    {
        using var host = CoreFixture.Boot();
        var probe = new GameObject("S").AddComponent<Probe>();
        bool scaledDone = false, realDone = false;
        probe.StartRoutine(Wait(new WaitSeconds(1f), () => scaledDone = true));
        probe.StartRoutine(Wait(new WaitRealSeconds(1f), () => realDone = true));
        // At half speed, 1.1 s of host time is 0.55 s of game time: the real wait is over and the
        // scaled one is not. Another 1 s brings game time to 1.05 s.
        Time.TimeScale = 0.5f;
        host.Advance(1.1f);
        Assert.True(realDone);
        Assert.False(scaledDone);
        host.Advance(1f);
        Assert.True(scaledDone);
    }

    /// <summary>
    /// Turns any wait object into a callback, so a test can see when the wait ended.
    /// </summary>
    static IEnumerator Wait(object wait, Action then)
    {
        yield return wait;
        then();
    }

    [Fact]
    public void Delayed_calls_run_once_unless_cancelled()
    {
        using var host = CoreFixture.Boot();
        int fired = 0, cancelled = 0;
        Scheduler.Delay(0.5f, () => fired++);
        var handle = Scheduler.Delay(0.5f, () => cancelled++);
        int nextFrame = 0;
        Scheduler.NextFrame(() => nextFrame++);
        Assert.Equal(0, nextFrame);
        host.Step();
        Assert.Equal(1, nextFrame);
        // One frame has passed, far less than the 0.5 s delay, so the call is still waiting when
        // it is cancelled.
        handle.Cancel();
        host.Advance(1f);
        Assert.Equal(1, fired);
        Assert.Equal(0, cancelled);
        Assert.False(handle.IsPending);
    }

    [Fact]
    public void Fixed_steps_run_fifty_times_a_second_of_game_time()
    {
        using var host = CoreFixture.Boot();
        var probe = new GameObject("F").AddComponent<Probe>();
        host.Step(); // start
        // Drops the fixed steps of the starting frame, so the count covers exactly the second that
        // follows. One step either way is allowed for where that second begins and ends.
        probe.FixedUpdates = 0;
        host.Advance(1f);
        Assert.InRange(probe.FixedUpdates, 49, 51);
    }
}
