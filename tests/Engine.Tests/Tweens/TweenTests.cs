/*
 * Checks single tweens on the headless host: endings, delays, loops, clocks, targets, routines and
 * the shortcuts on Transform. Many tests move the float in a Box, whose callbacks count
 * completions, kills and updates; others move a GameObject's transform. The tween is created
 * first, the host then advances time in frames, and the values are compared with what a linear
 * curve gives at that moment. Ranges and rounded comparisons allow for time moving in whole
 * frames.
 */
using System.Collections;
using System.Numerics;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class TweenTests
{
    /// <summary>A float a tween can move, with the tween's callbacks counted.</summary>
    sealed class Box
    {
        public float Value;
        public int Completed, Killed, Updates;

        public ValueTween<float> To(float to, float duration) =>
            Tween.To(() => Value, v => Value = v, to, duration).SetEase(Ease.Linear)
                .OnComplete(() => Completed++).OnKill(() => Killed++).OnUpdate(() => Updates++);
    }

    public enum Ending { Natural, Killed, KilledComplete }

    /// <summary>
    /// A plain kill at 0.25 s leaves the value where it was, at 2.5 of 10, and skips the completion
    /// callback. With complete: true the value goes to 10 and completion is reported. The kill
    /// callback is expected once in every case, completed or not.
    /// </summary>
    [Theory]
    [InlineData(Ending.Natural, 1, 10f)]
    [InlineData(Ending.Killed, 0, 2.5f)]
    [InlineData(Ending.KilledComplete, 1, 10f)]
    public void Completion_runs_once_and_never_for_a_plain_kill(Ending ending, int completions, float final)
    {
        using var host = EmptyScene.Boot();
        var box = new Box();
        var tween = box.To(10f, 1f);
        host.Advance(0.25f);
        if (ending == Ending.Killed) tween.Kill();
        if (ending == Ending.KilledComplete) tween.Kill(complete: true);
        tween.Kill(complete: true);   // a second kill changes nothing
        host.Advance(1.5f);

        Assert.Equal(completions, box.Completed);
        Assert.Equal(1, box.Killed);
        Assert.Equal(final, box.Value, 3);
        Assert.False(tween.IsActive);
        Assert.Equal(completions == 1, tween.IsComplete);
    }

    [Fact]
    public void A_delayed_tween_waits_and_reads_its_start_value_when_the_delay_ends()
    {
        using var host = EmptyScene.Boot();
        var box = new Box();
        // The clock stands at 0.45 s after the two short advances, still inside the delay, so
        // there are no updates although the tween counts as playing. At 1.0 s it is halfway from 6
        // to 10, near 8; a start value read at creation would give 5.
        var tween = box.To(10f, 1f).SetDelay(0.5f);
        host.Advance(0.25f);
        box.Value = 6f;           // moved by something else during the delay
        host.Advance(0.2f);
        Assert.Equal(6f, box.Value);
        Assert.Equal(0, box.Updates);
        Assert.True(tween.IsPlaying);

        host.Advance(0.55f);      // half of the tween after the delay
        Assert.InRange(box.Value, 7.8f, 8.2f);
        host.Advance(0.55f);
        Assert.Equal(10f, box.Value);
        Assert.Equal(1, box.Completed);
    }

    /// <summary>
    /// Halfway through a second pass, Restart and Yoyo both read 5 but end at 10 and 0. A third
    /// Yoyo pass runs forward again and ends at 10. Incremental starts its second pass from 10, so
    /// it reads 15 and ends at 20.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 1.5f, 5f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 1.5f, 5f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 1.25f, 7.5f, 10f)]
    [InlineData(LoopType.Incremental, 2, 1.5f, 15f, 20f)]
    public void Loops_play_each_pass_and_end_where_their_type_says(LoopType type, int loops, float probeAt, float atProbe, float final)
    {
        using var host = EmptyScene.Boot();
        var box = new Box();
        box.To(10f, 1f).SetLoops(loops, type);
        host.Advance(probeAt);
        Assert.Equal(atProbe, box.Value, 1);
        // Plays out what is left of the loops, with 0.1 s to spare for frame rounding.
        host.Advance(loops - probeAt + 0.1f);
        Assert.Equal(final, box.Value, 3);
        Assert.Equal(1, box.Completed);
    }

    [Fact]
    public void An_endless_yoyo_keeps_coming_back_and_never_completes()
    {
        using var host = EmptyScene.Boot();
        var box = new Box();
        var tween = box.To(10f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        host.Advance(10f);                       // 20 passes: back at the start
        Assert.InRange(box.Value, 0f, 0.5f);
        host.Advance(0.5f);
        Assert.InRange(box.Value, 9.5f, 10f);
        Assert.True(tween.IsPlaying);
        Assert.Equal(0, box.Completed);
    }

    [Fact]
    public void A_realtime_tween_runs_while_the_time_scale_is_zero_and_a_scaled_one_waits()
    {
        using var host = EmptyScene.Boot();
        Time.TimeScale = 0f;
        var scaled = new Box();
        var real = new Box();
        scaled.To(1f, 0.5f);
        // Follows real time, so a time scale of zero does not hold it back, while the other tween
        // stays at its start value.
        real.To(1f, 0.5f).SetUpdate(realtime: true);
        host.Advance(0.6f);
        Assert.Equal(0f, scaled.Value);
        Assert.Equal(1f, real.Value);
        Assert.Equal(1, real.Completed);
    }

    [Fact]
    public void A_fixed_mode_tween_moves_only_inside_fixed_steps_by_whole_steps()
    {
        using var host = EmptyScene.Boot();
        host.FrameTime = 0.008f;                 // most frames have no fixed step
        var box = new Box();
        var outside = 0;
        // Counts updates that come from outside a fixed step; the count has to stay 0.
        box.To(1f, 0.1f).SetFixedUpdate().OnUpdate(() => { if (!Time.InFixedStep) outside++; });

        host.Step(2);                            // 0.016 s: not a full step yet
        Assert.Equal(0f, box.Value);
        host.Step(1);                            // 0.024 s: one step of 0.02
        // One step is 0.02 of 0.1 s, hence 0.2. Following the frame clock would give 0.24.
        Assert.Equal(0.2f, box.Value, 4);
        host.Step(10);                           // 0.104 s: five steps
        Assert.Equal(1f, box.Value);
        Assert.Equal(0, outside);
        Assert.Equal(1, box.Completed);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_are_killed_without_touching_it()
    {
        using var host = EmptyScene.Boot();
        var moving = new GameObject("Moving");
        var gone = new GameObject("Gone");
        int completed = 0, killed = 0;
        moving.Transform.TweenPosition(new Vector3(10, 0, 0), 1f).OnComplete(() => completed++).OnKill(() => killed++);
        moving.Transform.TweenLocalScale(Vector3.Zero, 1f);
        host.Advance(0.3f);
        // Destroying the target ends its tweens: the kill callback runs, the completion callback
        // does not.
        EngineObject.Destroy(moving);
        EngineObject.DestroyImmediate(gone);
        // This tween starts on an object already destroyed. A single update would add 100 to the
        // count that must stay 0.
        gone.Transform.TweenLocalPosition(Vector3.One, 1f).OnUpdate(() => completed += 100);
        host.Advance(1.5f);                      // a fault in any callback would fail the host

        Assert.Equal(0, completed);
        Assert.Equal(1, killed);
        Assert.Equal(0, Engine.Tweens.Tweens.ActiveCount);
    }

    [Fact]
    public void Killing_by_target_stops_that_targets_tweens_only()
    {
        using var host = EmptyScene.Boot();
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        a.TweenLocalPosition(Vector3.One, 1f);
        a.TweenScale(2f, 1f);
        b.TweenLocalPosition(Vector3.One, 1f);
        host.Step();

        // The return value is the number of tweens killed: the move and the scale of A, not the
        // move of B.
        Assert.Equal(2, Engine.Tweens.Tweens.Kill(a));
        Assert.False(Engine.Tweens.Tweens.IsTweening(a));
        Assert.True(Engine.Tweens.Tweens.IsTweening(b));
        host.Advance(1.1f);
        Assert.Equal(Vector3.One, b.LocalPosition);
        Assert.NotEqual(Vector3.One, a.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_waits_for_a_tween_until_it_completes_or_is_killed(bool kill)
    {
        using var host = EmptyScene.Boot();
        var runner = new GameObject("Runner").AddComponent<RoutineRunner>();
        var box = new Box();
        var tween = box.To(1f, 1f);
        // Stays at -1 if the routine never resumes, which falls outside both ranges. A kill at 0.5
        // s must release the routine just as completion at 1 s does.
        float resumedAt = -1f;
        runner.StartRoutine(WaitFor(tween, () => resumedAt = Time.TimeSinceStart));
        host.Advance(0.5f);
        if (kill) tween.Kill();
        host.Advance(1f);

        Assert.InRange(resumedAt, kill ? 0.5f : 1f, kill ? 0.55f : 1.05f);
    }

    static IEnumerator WaitFor(Tween tween, Action then)
    {
        yield return tween.WaitForCompletion();
        then();
    }

    /// <summary>
    /// Empty because the test just needs a component that can start a routine.
    /// </summary>
    sealed class RoutineRunner : Behaviour { }

    [Fact]
    public void From_jumps_to_the_given_value_and_returns_to_the_current_one()
    {
        using var host = EmptyScene.Boot();
        var t = new GameObject("Popup").Transform;
        // From swaps the ends: the scale becomes 0 at once, before any frame runs, and the tween
        // leads back to the scale the object had, which is 1.
        t.TweenScale(0f, 0.5f).From();
        Assert.Equal(Vector3.Zero, t.LocalScale);
        host.Advance(0.6f);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void Relative_and_full_turn_rotations_add_to_where_the_target_is()
    {
        using var host = EmptyScene.Boot();
        var t = new GameObject("Wheel").Transform;
        t.LocalPosition = new Vector3(1, 2, 0);
        // A relative target is an offset: (1, 2, 0) plus (0, 3, 0) ends at (1, 5, 0).
        t.TweenLocalPosition(new Vector3(0, 3, 0), 0.5f).SetRelative();
        float halfTurn = -1f;
        t.TweenLocalRotation(new Vector3(0, 0, 360), 1f, RotateMode.Beyond360).SetEase(Ease.Linear)
            .OnUpdate(() => { if (halfTurn < 0 && Time.TimeSinceStart >= 0.5f) halfTurn = t.LocalEulerAngles.Z; });
        host.Advance(1.1f);

        Assert.Equal(new Vector3(1, 5, 0), t.LocalPosition);
        Assert.InRange(halfTurn, 175f, 185f);    // a shortest-way tween to 360 would not move at all
    }

    [Fact]
    public void A_punch_springs_back_to_the_rest_scale()
    {
        using var host = EmptyScene.Boot();
        var t = new GameObject("Button").Transform;
        float biggest = 0f;
        // The peak is tracked on every update because the punch is over by the time the test
        // looks. The punch adds 0.2 at most, so the scale stays within 1.2.
        t.PunchScale(new Vector3(0.2f), 0.4f).OnUpdate(() => biggest = Math.Max(biggest, t.LocalScale.X));
        host.Advance(0.5f);
        Assert.InRange(biggest, 1.1f, 1.2f);
        Assert.Equal(Vector3.One, t.LocalScale);
    }

    [Fact]
    public void A_running_tween_can_be_paused_and_played_on()
    {
        using var host = EmptyScene.Boot();
        var box = new Box();
        var tween = box.To(1f, 1f);
        host.Advance(0.5f);
        // Time spent paused does not count: a second later the value is still 0.5, and the
        // remaining half needs its own 0.5 s after Play.
        tween.Pause();
        host.Advance(1f);
        Assert.Equal(0.5f, box.Value, 2);
        Assert.False(tween.IsPlaying);
        tween.Play();
        host.Advance(0.55f);
        Assert.Equal(1f, box.Value);
    }
}
