/*
 * Checks that recyclable tweens and sequences reuse their objects without allocating, and that
 * reuse does not confuse those who still refer to an earlier play. Three behaviours create load:
 * one smashes tower parts, one waits on single tweens in a routine, one waits on whole sequences.
 * The allocation test warms the pools up, then measures a stretch of play. The other two force a
 * pooled object into a second play while a handle or a waiting routine still belongs to the first.
 */
using System.Collections;
using System.Numerics;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class TweenPoolTests
{
    /// <summary>
    /// Every 0.05 s smashes the next part: three recyclable tweens on it (x and y in fixed steps,
    /// a turn), the last one resetting the part when it ends, as a tower that keeps breaking.
    /// </summary>
    sealed class Smasher : Behaviour
    {
        public Transform[] Parts = Array.Empty<Transform>();
        /// <summary>
        /// Made once in Awake, because a lambda created at every smash would allocate and spoil the
        /// measurement. There are 8 slots, one for each of the test's 8 parts; more parts would run
        /// past the end.
        /// </summary>
        readonly Action[] resets = new Action[8];
        float clock;
        int next;

        protected override void Awake()
        {
            for (int i = 0; i < resets.Length; i++)
            {
                // The copy gives each lambda its own index. Capturing i itself would leave all of
                // them with its final value, 8. Parts is looked up when the reset runs, so it can
                // be assigned after the component is added.
                int index = i;
                resets[i] = () => Parts[index].LocalPosition = Vector3.Zero;
            }
        }

        protected override void Update()
        {
            clock += Time.DeltaTime;
            if (clock < 0.05f) return;
            // Subtracting keeps the time left over from the frame, so the smashes hold their
            // average rate.
            clock -= 0.05f;
            // With 8 parts, a part's turn comes every 0.4 s. Its tweens last 0.3 s at most, so
            // they have ended and reset it before it is hit again.
            var part = Parts[next];
            part.TweenPositionX(part.Position.X + 10f, 0.3f).SetFixedUpdate().SetRecyclable();
            part.TweenPositionY(part.Position.Y + 10f, 0.3f).SetFixedUpdate().SetRecyclable().OnComplete(resets[next]);
            part.TweenLocalRotation(new Vector3(0, 0, 40), 0.2f).SetRecyclable();
            next = (next + 1) % Parts.Length;
        }
    }

    /// <summary>A block that appears and is captured over and over: a chain of scale tweens, waited on in a routine.</summary>
    sealed class Block : Behaviour
    {
        /// <summary>
        /// One shared wait object serves every cycle; a new one per pause would show up as an
        /// allocation.
        /// </summary>
        static readonly WaitSeconds Pause = new(0.1f);
        public int Cycles;

        protected override void Start() => StartRoutine(Cycle());

        IEnumerator Cycle()
        {
            // A cycle takes 0.2 + 0.1 + 0.06 + 0.1 = 0.46 s plus frame rounding, which leaves room
            // for the five cycles the test asks for in 3 s.
            while (true)
            {
                Transform.LocalScale = Vector3.Zero;
                yield return Transform.TweenScale(1.2f, 0.2f).SetEase(Ease.InOutCubic).SetRecyclable();
                yield return Transform.TweenScale(0.9f, 0.1f).SetEase(Ease.InSine).SetRecyclable();
                yield return Transform.TweenScale(1f, 0.06f).SetEase(Ease.Linear).SetRecyclable();
                yield return Pause;
                Cycles++;
            }
        }
    }

    /// <summary>The capture animation as one recyclable sequence, its colour switch a cached callback.</summary>
    sealed class CapturedBlock : Behaviour
    {
        static readonly WaitSeconds Pause = new(0.05f);
        Action? switchColour;
        public int Switches;

        protected override void Start()
        {
            switchColour = () => Switches++;
            StartRoutine(Cycle());
        }

        IEnumerator Cycle()
        {
            while (true)
            {
                // The inner tweens are marked recyclable as well as the sequence, so a whole round
                // can go back to the pools. The callback comes from a field for the same reason: a
                // lambda here would be created in every cycle.
                yield return Sequence.Create()
                    .Append(Transform.TweenScale(1.2f, 0.1f).SetEase(Ease.InOutCubic).SetRecyclable())
                    .Append(Transform.TweenScale(0.9f, 0.1f).SetEase(Ease.InSine).SetRecyclable())
                    .AppendCallback(switchColour!)
                    .Append(Transform.TweenScale(1f, 0.06f).SetEase(Ease.Linear).SetRecyclable())
                    .SetRecyclable();
                yield return Pause;
            }
        }
    }

    [Fact]
    public void Recyclable_tweens_and_a_routine_waiting_on_them_allocate_nothing_in_steady_play()
    {
        using var host = EmptyScene.Boot();
        var tower = new GameObject("Tower");
        var parts = new Transform[8];
        for (int i = 0; i < parts.Length; i++) parts[i] = new GameObject("Part" + i, tower.Transform).Transform;
        tower.AddComponent<Smasher>().Parts = parts;
        var block = new GameObject("Block").AddComponent<Block>();
        var captured = new GameObject("Captured").AddComponent<CapturedBlock>();
        host.Advance(2f);   // the pools reach their working size

        long before = GC.GetAllocatedBytesForCurrentThread();
        int cyclesBefore = block.Cycles, switchesBefore = captured.Switches;
        host.Advance(3f);
        // Read before the asserts, which may allocate themselves. The counter covers the current
        // thread, so the frames have to run on the thread of the test.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(block.Cycles - cyclesBefore >= 5, "the block kept cycling");
        Assert.True(captured.Switches - switchesBefore >= 5, "the captured block kept cycling");
        // These lower bounds keep the zero from passing because nothing ran. About 6 parts have
        // two position tweens under way and 4 have a turn, some 16 tweens in all.
        Assert.True(Engine.Tweens.Tweens.ActiveCount > 10, "the smashes kept tweens playing");
    }

    [Fact]
    public void A_handle_to_a_recycled_tween_reads_stopped_and_kills_nothing_of_the_tween_now_in_its_object()
    {
        using var host = EmptyScene.Boot();
        var go = new GameObject("Mover").Transform;
        var first = go.TweenPositionX(5f, 0.1f).SetRecyclable();
        // The handle stands for this play of the tween, not for the object, so it must be taken
        // before the play ends and the object returns to the pool.
        var handle = first.Handle;
        host.Advance(0.3f);

        var second = go.TweenPositionX(0f, 1f).SetRecyclable();
        Assert.Same(first, second);   // the pooled object came back
        handle.Kill();
        host.Advance(0.2f);

        Assert.False(handle.IsActive);
        Assert.True(second.Handle.IsActive);
        Assert.True(go.Position.X is > 0f and < 5f, "the second tween kept playing");
    }

    [Fact]
    public void A_routine_waiting_on_a_recyclable_tween_resumes_when_that_play_ends_even_after_its_object_is_reused()
    {
        using var host = EmptyScene.Boot();
        var go = new GameObject("Waiter");
        var waiter = go.AddComponent<Waiter>();
        var tween = go.Transform.TweenPositionY(1f, 0.1f).SetRecyclable();
        var handle = tween.Handle;
        waiter.Begin(tween);
        host.RunUntil(() => !handle.IsActive);   // the tween ends and its object goes back to the pool
        // The play has ended but the routine has not looked yet. That gap is the case under test:
        // if the routine asked the object and not the play, it would now wait 5 s for the new
        // tween.
        Assert.False(waiter.Resumed);
        var reuse = go.Transform.TweenPositionY(2f, 5f).SetRecyclable();   // and plays a long tween before the routine looks
        host.Step(2);

        Assert.True(waiter.Resumed);
        Assert.True(reuse.IsActive);
    }

    sealed class Waiter : Behaviour
    {
        public bool Resumed;
        public void Begin(Tween tween) => StartRoutine(Wait(tween));

        IEnumerator Wait(Tween tween)
        {
            yield return tween;
            Resumed = true;
        }
    }
}
