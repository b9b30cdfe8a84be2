/*
 * Tests how an Animator moves between the states of an AnimatorController and how a SpriteSequence
 * times its frames. A test boots a host from Scene3DFixture, builds a controller or a frame list,
 * sets parameters, then moves time with Step or Advance before it checks the result. Chest
 * supplies the controller for the trigger and bool tests, and its clip events append to the static
 * Events list. Assigning a controller, calling Play and reactivating the object take effect at
 * once, while triggers and bools need a step.
 */
using System.Collections;
using System.Numerics;
using Engine.Rendering3D;

namespace Engine.Tests.Rendering3D;

public class AnimatorTests
{
    /// <summary>
    /// Shared by the tests that use Chest, since the clip callbacks append here. A test that reads
    /// it must clear it first, or a shake played by another test would be counted too.
    /// </summary>
    static readonly List<string> Events = new();

    /// <summary>A chest: idle; "Click" plays a shake and returns; bool "Open" opens it and keeps it open.</summary>
    static AnimatorController Chest()
    {
        var shake = new AnimationClip("Shake")
            .LocalEulerAngles(new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(0.1f, new Vector3(0, 0, 10)), new Keyframe<Vector3>(0.2f, Vector3.Zero))
            .Event(0.1f, a => Events.Add("shake-peak"));
        var open = new AnimationClip("Open", loop: true)
            .LocalScale(new Keyframe<Vector3>(0f, Vector3.One), new Keyframe<Vector3>(0.5f, new Vector3(1.5f)))
            .Event(0f, a => Events.Add("open-start"));
        var c = new AnimatorController()
            .AddState("Idle")
            .AddState("Shake", shake)
            .AddState("Open", open);
        // Click is wired from Idle alone, so a Click set during a shake stays pending.
        c.AddTransition("Idle", "Shake").OnTrigger("Click");
        // With neither trigger nor condition, this is taken when the 0.2 s shake clip ends.
        c.AddTransition("Shake", "Idle");
        c.AddTransition(AnimatorController.AnyState, "Open").When("Open");
        // The second argument is the value waited for: the state is left once Open is false, even
        // though its clip loops.
        c.AddTransition("Open", "Idle").When("Open", false);
        return c;
    }

    [Fact]
    public void Triggers_and_bools_move_between_states_and_clips_fire_their_events()
    {
        Events.Clear();
        using var host = Scene3DFixture.Boot();
        var go = new GameObject("Chest");
        var animator = go.AddComponent<Animator>();
        animator.Controller = Chest();
        // The first state added is the default and is current without a step.
        Assert.Equal("Idle", animator.CurrentState);

        animator.SetTrigger("Click");
        host.Step();
        Assert.Equal("Shake", animator.CurrentState);
        // Taking the transition uses the trigger up.
        Assert.False(animator.IsTriggerSet("Click"));
        host.Advance(0.1f);
        // The shake turns 100° per second, so 9 to 10 allows about 0.01 s of frame error around
        // the peak at 0.1 s.
        Assert.InRange(go.Transform.LocalEulerAngles.Z, 9f, 10f);
        // One more step carries the clip safely past the event at 0.1 s, which must have fired
        // just once.
        host.Step();
        Assert.Equal(new[] { "shake-peak" }, Events);
        host.Advance(0.15f);
        Assert.Equal("Idle", animator.CurrentState);
        Assert.Equal(0f, go.Transform.LocalEulerAngles.Z, 3);

        animator.SetBool("Open", true);
        host.Step();
        Assert.Equal("Open", animator.CurrentState);
        host.Advance(1.1f); // two loops and a bit
        // Once on entry at time 0, then again as the 0.5 s loop restarts at 0.5 and 1.0.
        Assert.Equal(3, Events.Count(e => e == "open-start"));
        animator.SetBool("Open", false);
        host.Step();
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void A_trigger_waits_until_used_and_can_be_reset()
    {
        using var host = Scene3DFixture.Boot();
        var animator = new GameObject("Chest").AddComponent<Animator>();
        animator.Controller = Chest();
        var entered = new List<string>();
        animator.StateEntered += entered.Add;
        animator.Play("Shake");
        animator.SetTrigger("Click"); // no transition from Shake uses it
        host.Step();
        Assert.True(animator.IsTriggerSet("Click"));
        // Longer than the 0.2 s shake, so the state ends and Idle is evaluated within this
        // advance.
        host.Advance(0.25f);
        // The shake ends into Idle, where the kept trigger starts it again.
        Assert.Equal(new[] { "Shake", "Idle", "Shake" }, entered);
        Assert.False(animator.IsTriggerSet("Click"));

        animator.Play("Idle");
        animator.SetTrigger("Click");
        animator.ResetTrigger("Click");
        // The step gives the transition its chance, so staying in Idle proves the reset.
        host.Step();
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void A_routine_clip_ends_its_state_when_it_finishes_and_reenabling_restarts_at_the_default()
    {
        using var host = Scene3DFixture.Boot();
        var go = new GameObject("Door");
        var animator = go.AddComponent<Animator>();
        var c = new AnimatorController()
            .AddState("Closed")
            .AddState("Swing", AnimationClip.FromRoutine("Swing", Swing));
        c.AddTransition("Closed", "Swing").OnTrigger("Push");
        // A routine has no keyframe length, so its clip ends when the enumerator runs out.
        c.AddTransition("Swing", "Closed").AfterClip();
        animator.Controller = c;

        animator.SetTrigger("Push");
        host.Step();
        Assert.Equal("Swing", animator.CurrentState);
        host.Advance(0.3f);
        Assert.Equal("Closed", animator.CurrentState);
        // The Closed state has no clip, so nothing overwrites the angle that the routine left.
        Assert.Equal(90f, go.Transform.LocalEulerAngles.Y, 1);

        animator.Play("Swing");
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal("Closed", animator.CurrentState);

        static IEnumerator Swing(Animator a)
        {
            // The loop stops short of 0.2 s, for example 45° at t = 0.1, so the line after it sets
            // the exact final angle.
            for (float t = 0; t < 0.2f; t += Time.DeltaTime)
            {
                a.Transform.LocalEulerAngles = new Vector3(0, 90f * t / 0.2f, 0);
                yield return null;
            }
            a.Transform.LocalEulerAngles = new Vector3(0, 90f, 0);
        }
    }

    [Fact]
    public void A_sprite_sequence_shows_each_frame_for_its_frame_time()
    {
        using var host = Scene3DFixture.Boot();
        var shown = new List<string>();
        var seq = new GameObject("Chest").AddComponent<SpriteSequence>();
        seq.PlayOnEnable = false;
        seq.Loop = false;
        seq.FrameTime = 0.1f;
        bool done = false;
        seq.Completed += () => done = true;
        seq.SetFrames(new[] { "closed", "ajar", "open" }, shown.Add);

        seq.Play();
        // Frames start at 0, 0.1 and 0.2 s, and the last one holds until 0.3 s, so at 0.25 s the
        // sequence is not yet complete.
        host.Advance(0.25f);
        Assert.Equal(new[] { "closed", "ajar", "open" }, shown);
        Assert.False(done);
        host.Advance(0.1f);
        Assert.True(done);
        Assert.False(seq.IsPlaying);
        Assert.Equal(2, seq.CurrentFrame);

        seq.Loop = true;
        // Starts at index 1 and wraps: "ajar" at 0, "open" at 0.1 and "closed" at 0.2 s are
        // appended to the three names already shown.
        seq.Play(1);
        host.Advance(0.2f);
        Assert.Equal(new[] { "closed", "ajar", "open", "ajar", "open", "closed" }, shown);
    }
}
