/*
 * Plays sequences on the headless host with an empty scene and checks when their steps run and
 * what values they leave. A Journal supplies the tweens and records callbacks with the time they
 * ran. Nothing moves until the host is stepped, so a test builds its sequence, advances time and
 * then looks at the journal, at X and Y and at the state of the sequence.
 */
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class SequenceTests
{
    sealed class Journal
    {
        public readonly List<string> Lines = new();
        public float X, Y;

        /// <summary>
        /// The time is read when the callback runs, not when Note is called, so a line shows the
        /// moment the sequence reached that step.
        /// </summary>
        public Action Note(string what) => () => Lines.Add($"{what}@{Time.TimeSinceStart:0.00}");

        public ValueTween<float> MoveX(float to, float seconds) => Tween.To(() => X, v => X = v, to, seconds).SetEase(Ease.Linear);
        public ValueTween<float> MoveY(float to, float seconds) => Tween.To(() => Y, v => Y = v, to, seconds).SetEase(Ease.Linear);
    }

    /// <summary>
    /// PrependInterval comes last but shifts everything by 0.2 s, the inserted callback included:
    /// 0.1 becomes 0.30. The first move ends at 0.5 + 0.2 = 0.70, the joined one at 0.25 + 0.2 =
    /// 0.45, the gap at 0.95 and the last move at 1.45.
    /// </summary>
    [Fact]
    public void Steps_run_in_order_at_their_times()
    {
        using var host = EmptyScene.Boot();
        var j = new Journal();
        var seq = new Sequence()
            .AppendCallback(j.Note("begin"))
            .Append(j.MoveX(1f, 0.5f).OnComplete(j.Note("x-done")))
            .Join(j.MoveY(1f, 0.25f).OnComplete(j.Note("y-done")))
            .AppendInterval(0.25f)
            .AppendCallback(j.Note("after-gap"))
            .Append(j.MoveX(3f, 0.5f))
            .InsertCallback(0.1f, j.Note("inserted"))
            .PrependInterval(0.2f);
        seq.OnComplete(j.Note("complete"));
        host.RunUntil(() => !seq.IsActive, 3f);

        Assert.Equal(new[] { "begin@0.20", "inserted@0.30", "y-done@0.45", "x-done@0.70", "after-gap@0.95", "complete@1.45" },
            j.Lines.Select(Round).ToArray());
        Assert.Equal(3f, j.X);   // the second move started from where the first ended
        Assert.Equal(1f, j.Y);
    }

    // Frame times are 1/60 s, so each event is seen within a frame of its time.
    static string Round(string line)
    {
        // Snaps to the nearest 0.05 s. An event due at 0.20 but seen at 0.217 gives 4.33, rounds
        // to 4 and prints 0.20.
        var parts = line.Split('@');
        float t = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        return $"{parts[0]}@{Math.Round(t * 20) / 20:0.00}";
    }

    [Fact]
    public void A_restarting_sequence_plays_its_steps_again_from_the_start_values()
    {
        using var host = EmptyScene.Boot();
        var j = new Journal();
        var seq = new Sequence()
            .Append(j.MoveX(1f, 0.5f))
            .AppendCallback(j.Note("half"))
            .Append(j.MoveX(2f, 0.5f))
            .SetLoops(2);
        float xEarlyInSecondLoop = -1f;
        // The second pass begins at 1.0 s, so just after 1.2 s the first move is 0.2 of 0.5 s
        // along and X is near 0.4. Had the pass started from the value left by the first, X would
        // be above 1.
        seq.OnUpdate(() => { if (xEarlyInSecondLoop < 0 && Time.TimeSinceStart > 1.2f) xEarlyInSecondLoop = j.X; });
        host.Advance(2.1f);

        Assert.Equal(new[] { "half@0.50", "half@1.50" }, j.Lines.Select(Round).ToArray());
        Assert.InRange(xEarlyInSecondLoop, 0.3f, 0.5f);
        Assert.Equal(2f, j.X);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void A_yoyo_sequence_comes_back_to_the_start()
    {
        using var host = EmptyScene.Boot();
        var j = new Journal();
        var seq = new Sequence().Append(j.MoveX(1f, 0.5f)).Append(j.MoveY(1f, 0.5f)).SetLoops(2, LoopType.Yoyo);
        // The way back starts at 1 s and undoes the steps in reverse order: Y falls until 1.5 s,
        // then X until 2 s.
        host.Advance(1.5f);
        Assert.Equal(1f, j.X, 3);           // on the way back: y has already gone down
        Assert.Equal(0f, j.Y, 2);
        host.Advance(0.6f);
        Assert.Equal(0f, j.X, 3);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_steps_and_skips_their_callbacks()
    {
        using var host = EmptyScene.Boot();
        var j = new Journal();
        var move = j.MoveX(1f, 1f);
        var seq = new Sequence().Append(move).AppendCallback(j.Note("end"));
        host.Advance(0.5f);
        seq.Kill();
        host.Advance(1f);

        Assert.Empty(j.Lines);
        Assert.InRange(j.X, 0.45f, 0.55f);
        Assert.False(move.IsActive);
    }

    [Fact]
    public void A_sequence_refuses_tweens_it_cannot_drive()
    {
        using var host = EmptyScene.Boot();
        var j = new Journal();
        var running = j.MoveX(1f, 1f);
        // One frame sets this tween playing on its own, which is what makes it unfit for a
        // sequence. The inner tween below is appended before any frame has run, and the refusal
        // just before does not stop seq from accepting it.
        host.Step();
        var seq = new Sequence();
        Assert.Throws<ArgumentException>(() => seq.Append(running));       // already playing on its own
        var inner = j.MoveY(1f, 1f);
        seq.Append(inner);
        Assert.Throws<ArgumentException>(() => new Sequence().Append(inner)); // already in a sequence
        Assert.Throws<ArgumentException>(() => seq.Append(seq));
        host.Step(2);
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1f)); // started
    }

    [Fact]
    public void Sequences_nest()
    {
        using var host = EmptyScene.Boot();
        var j = new Journal();
        // The inner sequence keeps its own clock, which starts when the outer one reaches it at
        // 0.25 s. Both end callbacks fall at 0.50, the inner one first.
        var inner = new Sequence().Append(j.MoveY(1f, 0.25f)).AppendCallback(j.Note("inner-end"));
        var outer = new Sequence().Append(j.MoveX(1f, 0.25f)).Append(inner).AppendCallback(j.Note("outer-end"));
        host.Advance(0.6f);

        Assert.Equal(new[] { "inner-end@0.50", "outer-end@0.50" }, j.Lines.Select(Round).ToArray());
        Assert.Equal((1f, 1f), (j.X, j.Y));
        Assert.True(outer.IsComplete);
    }
}
