namespace Engine.Tweens;

/// <summary>
/// Chained settings for any tween; each returns the tween itself, typed as it was
/// (<c>seq.SetLoops(2).Append(…)</c> still reads as a sequence).
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        tween.curve = null;
        return tween;
    }

    /// <summary>Uses a custom curve (progress 0..1 in, eased progress out) instead of an <see cref="Ease"/>.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        tween.curve = curve ?? throw new ArgumentNullException(nameof(curve));
        return tween;
    }

    /// <summary>Seconds to wait before starting (before the start value is read).</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        EnsureNotNested(tween);
        tween.delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (−1 for ever; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        EnsureNotNested(tween);
        tween.loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.loopType = type;
        return tween;
    }

    /// <summary>With <paramref name="realtime"/> the tween runs on real time and ignores the time scale.</summary>
    public static T SetUpdate<T>(this T tween, bool realtime) where T : Tween
    {
        tween.updateMode = realtime ? TweenUpdateMode.Realtime : TweenUpdateMode.Scaled;
        return tween;
    }

    public static T SetUpdate<T>(this T tween, TweenUpdateMode mode) where T : Tween
    {
        tween.updateMode = mode;
        return tween;
    }

    /// <summary>Advances only in fixed steps, by the fixed step length.</summary>
    public static T SetFixedUpdate<T>(this T tween) where T : Tween => tween.SetUpdate(TweenUpdateMode.Fixed);

    /// <summary>
    /// Ties the tween to an object: <see cref="Tweens.Kill"/> finds it by this, and when the
    /// target is a destroyed engine object the tween is killed before it touches it.
    /// </summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.target = target;
        return tween;
    }

    /// <summary>Called each time the tween shows a new value.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onUpdate = callback;
        return tween;
    }

    /// <summary>Called once when the tween reaches its end (never for a tween killed without completing).</summary>
    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>Called once when the tween stops being active: completed, killed, or its target destroyed.</summary>
    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        tween.onKill = callback;
        return tween;
    }

    /// <summary>
    /// Lets the tween's object go back to a pool once the tween stops (completes, is killed, or
    /// loses its target), to play a later tween: steady play then allocates nothing. Keep
    /// <see cref="Tween.Handle"/>, not the tween, to kill it later; yielding it from a routine
    /// right away is safe. A tween inside a sequence is recycled only with its (recyclable) sequence.
    /// </summary>
    public static T SetRecyclable<T>(this T tween, bool recyclable = true) where T : Tween
    {
        tween.recyclable = recyclable;
        return tween;
    }

    public static T Pause<T>(this T tween) where T : Tween
    {
        tween.paused = true;
        return tween;
    }

    public static T Play<T>(this T tween) where T : Tween
    {
        tween.paused = false;
        return tween;
    }

    static void EnsureNotNested(Tween tween)
    {
        if (tween.owner != null) throw new InvalidOperationException("set a tween's delay and loops before adding it to a sequence");
    }
}
