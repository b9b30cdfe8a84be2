namespace Engine.Tweens;

/// <summary>
/// Animates something over time: a value (<see cref="ValueTween{T}"/>), a timeline of other
/// tweens (<see cref="Sequence"/>) or a delayed call. A tween starts playing on the frame after it
/// is created and is killed automatically once it completes. Configure it with the chained
/// settings in <see cref="TweenSettings"/> (<c>SetEase</c>, <c>SetDelay</c>, <c>SetLoops</c>,
/// <c>OnComplete</c> …). Yield it from a routine to wait until it has finished.
/// </summary>
public abstract partial class Tween : IWait
{
    internal float duration;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal Func<float, float>? curve;
    internal TweenUpdateMode updateMode;
    internal object? target;
    internal Action? onUpdate, onComplete, onKill;

    internal Sequence? owner;          // set while nested: the sequence drives it
    internal double elapsed;           // standalone: seconds played, delay included
    internal double rendered = double.NaN;   // the last position shown, NaN before the first
    internal bool begun;               // start values captured
    internal bool completed;
    internal bool killed;
    internal bool paused;
    internal bool recyclable;          // goes back to its pool once it stops
    internal int generation;           // bumped each time the object is recycled
    internal int bornFrame;
    internal int bornFixedStep;

    private protected Tween(float duration, Ease defaultEase) => Launch(duration, defaultEase);

    /// <summary>For pooled kinds: the object is made once and launched each time it is taken.</summary>
    private protected Tween() { }

    private protected static void CheckDuration(float duration)
    {
        if (float.IsNaN(duration) || float.IsInfinity(duration)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "a tween needs a finite duration");
    }

    /// <summary>Sets a fresh tween's clock and registers it to play from the next tick.</summary>
    private protected void Launch(float duration, Ease defaultEase)
    {
        CheckDuration(duration);
        // A pooled object may have been touched through a stale reference while it waited.
        delay = 0f;
        loops = 1;
        loopType = LoopType.Restart;
        curve = null;
        updateMode = TweenUpdateMode.Scaled;
        target = null;
        onUpdate = onComplete = onKill = null;
        owner = null;
        elapsed = 0;
        rendered = double.NaN;
        begun = completed = killed = paused = recyclable = false;
        this.duration = Math.Max(0f, duration);
        ease = defaultEase;
        TweenSystem.Register(this, out bornFrame, out bornFixedStep);
    }

    /// <summary>Lets go of what a stopped tween held; it stays killed until it is launched again.</summary>
    private protected void ClearForReuse()
    {
        generation++;
        killed = true;
        curve = null;
        target = null;
        onUpdate = onComplete = onKill = null;
    }

    /// <summary>Returns a stopped recyclable tween to its pool (only pooled kinds have one).</summary>
    internal virtual void Recycle() { }

    /// <summary>
    /// A handle that stays true to this play of the tween: once a recyclable tween's object
    /// plays another tween, the handle reads it as stopped and kills nothing.
    /// </summary>
    public TweenHandle Handle => new(this, generation);

    /// <summary>Which play of a pooled object this is; a routine waiting on the tween keeps it.</summary>
    int IWait.Generation => generation;

    /// <summary>Seconds of one loop.</summary>
    public float Duration => duration;

    /// <summary>Number of loops; −1 loops for ever.</summary>
    public int Loops => loops;

    /// <summary>Seconds played so far, the delay included.</summary>
    public float Elapsed => (float)(owner != null ? Math.Max(0, double.IsNaN(rendered) ? 0 : rendered) : elapsed);

    public object? Target => target;

    /// <summary>False once the tween has completed or been killed.</summary>
    public bool IsActive => !killed;

    /// <summary>True once the tween has played to its end (also after Kill(complete: true)).</summary>
    public bool IsComplete => completed;

    /// <summary>Active, not paused and not yet complete (true during the delay as well).</summary>
    public bool IsPlaying => !killed && !paused && !completed;

    /// <summary>A routine that yields this waits while the tween is active and not complete.</summary>
    bool IWait.KeepWaiting => !killed && !completed;

    /// <summary>This tween, for <c>yield return tween.WaitForCompletion();</c>.</summary>
    public Tween WaitForCompletion() => this;

    /// <summary>
    /// Stops the tween for good. With <paramref name="complete"/> it first jumps to its end value
    /// and calls its completion (once); otherwise the completion is never called. The kill
    /// callback runs either way. Killing a tween inside a sequence only stops that tween.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete && !completed)
        {
            try { RenderEnd(); }
            catch (Exception e) { Report(e); }
            if (!completed) Complete();
        }
        MarkKilled();
    }

    /// <summary>Seconds from the start (delay included) to the end of the last loop; infinite when looping for ever.</summary>
    internal double FullDuration =>
        duration <= 0f ? delay : loops < 0 ? double.PositiveInfinity : delay + (double)duration * Math.Max(1, loops);

    internal bool IsTargetGone => TargetGone();

    internal virtual bool TargetGone() => target is EngineObject o && !EngineObject.Alive(o);

    /// <summary>Advances a standalone tween by one tick of its clock.</summary>
    internal void Advance(double dt)
    {
        if (killed || paused) return;
        if (TargetGone())
        {
            MarkKilled();
            return;
        }
        double full = FullDuration;
        elapsed += dt;
        // Steps are floats: five steps of 0.02 s fall a hair short of 0.1 s and must still finish it.
        if (elapsed >= full - 1e-6) elapsed = full;
        try { Render(elapsed, true); }
        catch (Exception e)
        {
            Report(e);
            MarkKilled();
            return;
        }
        if (!killed && elapsed >= full)
        {
            Complete();
            MarkKilled();
        }
    }

    /// <summary>
    /// Shows the tween at a position of its own timeline (delay included). Sequences call this
    /// for their children; <paramref name="forward"/> says which way the parent is playing.
    /// </summary>
    internal void Render(double position, bool forward)
    {
        double full = FullDuration;
        if (position > full) position = full;
        if (position < delay)
        {
            // Only a sequence that rewinds brings a started tween back into its delay.
            if (begun && rendered > position) RenderPass(0, 0f);
            rendered = position;
            if (owner != null && completed) completed = false;
            return;
        }
        if (!begun)
        {
            begun = true;
            Begin();
        }
        Locate(position - delay, out long index, out float t);
        RenderPass(index, t);
        rendered = position;
        Invoke(onUpdate);
        if (owner != null)
        {
            // Nested tweens complete each time their parent plays them to the end.
            if (position >= full && forward && !completed) Complete();
            else if (position < full) completed = false;
        }
    }

    /// <summary>Which loop a position falls in and how far through it (0..1).</summary>
    void Locate(double p, out long index, out float t)
    {
        if (duration <= 0f)
        {
            index = loops < 0 ? 0 : Math.Max(1, loops) - 1;
            t = 1f;
            return;
        }
        index = (long)(p / duration);
        if (loops >= 0 && index >= Math.Max(1, loops))
        {
            index = Math.Max(1, loops) - 1;
            t = 1f;
            return;
        }
        t = (float)((p - index * (double)duration) / duration);
    }

    /// <summary>Shows loop <paramref name="index"/> at progress <paramref name="t"/> (0..1, before easing).</summary>
    void RenderPass(long index, float t)
    {
        bool backward = loopType == LoopType.Yoyo && (index & 1) == 1;
        float local = backward ? 1f - t : t;
        float eased = curve != null ? curve(local) : EaseEval.Evaluate(ease, local);
        Apply(index, local, eased);
    }

    /// <summary>Jumps to the end: the last loop's end, or the end of the current loop when looping for ever.</summary>
    void RenderEnd()
    {
        if (!begun)
        {
            begun = true;
            Begin();
        }
        if (loops >= 0 || duration <= 0f)
        {
            Render(FullDuration, true);
            return;
        }
        double p = Math.Max(0, (owner == null ? elapsed : rendered) - delay);
        long index = double.IsNaN(p) ? 0 : (long)(p / duration);
        RenderPass(index, 1f);
        Invoke(onUpdate);
    }

    /// <summary>Brings a started nested tween back to its start, silently (a parent loop restarts).</summary>
    internal virtual void Rewind()
    {
        if (begun) RenderPass(0, 0f);
        rendered = double.NaN;
        completed = false;
    }

    /// <summary>Captures the start values, once, when the delay is over.</summary>
    private protected virtual void Begin() { }

    /// <summary>Applies the value for loop <paramref name="index"/>; <paramref name="eased"/> is the curve's output.</summary>
    private protected abstract void Apply(long index, float t, float eased);

    /// <summary>Runs just before the completion callback (a delayed call runs its action here).</summary>
    private protected virtual void Reached() { }

    void Complete()
    {
        completed = true;
        Reached();
        Invoke(onComplete);
    }

    internal virtual void MarkKilled()
    {
        if (killed) return;
        killed = true;
        Invoke(onKill);
    }

    /// <summary>Drops the tween without callbacks (the engine is being reset).</summary>
    internal void Discard()
    {
        killed = true;
        onUpdate = onComplete = onKill = null;
    }

    private protected void Invoke(Action? callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Report(e); }
    }

    private protected void Report(Exception e) => Guard.Report(target as Component, e);
}
