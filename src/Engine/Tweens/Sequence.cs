namespace Engine.Tweens;

/// <summary>
/// A timeline of tweens, intervals and callbacks, played as one tween. Build it before it starts
/// playing (on the frame after it is made): tweens added to it stop playing on their own and
/// are driven by the sequence. Tweens given to it should be fully set up (delay, loops)
/// first; a tween that loops for ever plays once inside a sequence.
/// </summary>
public sealed class Sequence : Tween
{
    struct Entry
    {
        public double Start;
        public double Span;
        public Tween? Tween;
        public Action? Callback;
    }

    readonly List<Entry> entries = new();
    double lastStart;         // where Join puts the next tween
    double lastLocal = -1;    // the local time shown last; −1 before the first frame
    long lastIndex = -1;

    static readonly Stack<Sequence> pool = new();

    public Sequence() : base(0f, Ease.Linear) { }

    Sequence(bool pooled) { }

    /// <summary>
    /// A sequence from the pool (as <c>new Sequence()</c> otherwise). Marked <c>SetRecyclable()</c>,
    /// it goes back to the pool when it stops, taking the recyclable tweens in it along.
    /// </summary>
    public static Sequence Create()
    {
        var s = pool.Count > 0 ? pool.Pop() : new Sequence(pooled: true);
        s.Launch(0f, Ease.Linear);
        return s;
    }

    internal override void Recycle()
    {
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].Tween is { recyclable: true } child) child.Recycle();
        entries.Clear();
        lastStart = 0;
        lastLocal = -1;
        lastIndex = -1;
        ClearForReuse();
        pool.Push(this);
    }

    /// <summary>Adds a tween at the end of the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(duration, tween);

    /// <summary>Adds a tween that starts together with the one added last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    /// <summary>Adds a tween at a time (seconds from the sequence's start); it may overlap others.</summary>
    public Sequence Insert(float atSeconds, Tween tween) => Insert((double)atSeconds, tween);

    /// <summary>Adds an empty gap at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureEditable();
        duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Shifts everything later by an empty gap at the start.</summary>
    public Sequence PrependInterval(float seconds)
    {
        EnsureEditable();
        float gap = Math.Max(0f, seconds);
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            e.Start += gap;
            entries[i] = e;
        }
        lastStart += gap;
        duration += gap;
        return this;
    }

    /// <summary>Calls an action when the sequence reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    /// <summary>Calls an action when the sequence passes a time (in either direction, for yoyo loops).</summary>
    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureEditable();
        AddEntry(new Entry { Start = Math.Max(0f, atSeconds), Callback = callback });
        return this;
    }

    Sequence Insert(double at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureEditable();
        if (tween.killed) throw new ArgumentException("the tween was already killed or completed", nameof(tween));
        if (tween.owner != null) throw new ArgumentException("the tween is already in a sequence", nameof(tween));
        if (tween.begun || tween.elapsed > 0) throw new ArgumentException("the tween has already started playing", nameof(tween));
        for (Tween? p = this; p != null; p = p.owner)
            if (p == tween) throw new ArgumentException("a sequence cannot contain itself", nameof(tween));
        if (tween.loops < 0)
        {
            Log.Warning("a tween that loops for ever plays once inside a sequence");
            tween.loops = 1;
        }
        tween.owner = this;
        at = Math.Max(0, at);
        lastStart = at;
        AddEntry(new Entry { Start = at, Span = tween.FullDuration, Tween = tween });
        return this;
    }

    void AddEntry(Entry entry)
    {
        // Kept sorted by start; equal starts keep the order they were added in.
        int i = entries.Count;
        while (i > 0 && entries[i - 1].Start > entry.Start) i--;
        entries.Insert(i, entry);
        duration = (float)Math.Max(duration, entry.Start + entry.Span);
    }

    void EnsureEditable()
    {
        if (begun || elapsed > 0 || killed) throw new InvalidOperationException("a sequence cannot change once it has started");
    }

    internal override bool TargetGone()
    {
        if (base.TargetGone()) return true;
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].Tween is { } t && !t.killed && t.TargetGone()) return true;
        return false;
    }

    private protected override void Apply(long index, float t, float eased)
    {
        double local = eased * (double)duration;
        bool yoyo = loopType == LoopType.Yoyo;
        if (lastIndex >= 0 && index != lastIndex)
        {
            // Finish the pass that was playing, then start the new one from its beginning.
            bool wasBackward = yoyo && (lastIndex & 1) == 1;
            double passEnd = wasBackward ? 0 : duration;
            MoveTo(passEnd);
            if (killed) return;
            if (yoyo) lastLocal = passEnd;
            else
            {
                RewindChildren();
                lastLocal = -1;
            }
        }
        lastIndex = index;
        MoveTo(local);
    }

    /// <summary>Moves the timeline from the last shown time to <paramref name="to"/>, firing what it passes.</summary>
    void MoveTo(double to)
    {
        double from = lastLocal;
        if (to == from) return;
        bool forward = to > from;
        int n = entries.Count;
        for (int k = 0; k < n && !killed; k++)
        {
            var e = entries[forward ? k : n - 1 - k];
            if (e.Tween is { } child)
            {
                if (child.killed) continue;
                if (!child.begun && to < e.Start) continue;   // not reached yet
                double pos = Math.Clamp(to - e.Start, 0, e.Span);
                if (pos != child.rendered) child.Render(pos, forward);
            }
            else
            {
                bool passed = forward ? from < e.Start && e.Start <= to : to < e.Start && e.Start < from;
                if (passed) Invoke(e.Callback);
            }
        }
        lastLocal = to;
    }

    void RewindChildren()
    {
        for (int k = entries.Count - 1; k >= 0; k--)
            if (entries[k].Tween is { killed: false } child) child.Rewind();
    }

    internal override void Rewind()
    {
        RewindChildren();
        lastLocal = -1;
        lastIndex = -1;
        rendered = double.NaN;
        completed = false;
    }

    internal override void MarkKilled()
    {
        if (killed) return;
        base.MarkKilled();
        for (int i = 0; i < entries.Count; i++) entries[i].Tween?.MarkKilled();
    }
}
