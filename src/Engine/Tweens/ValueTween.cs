namespace Engine.Tweens;

/// <summary>
/// Moves a value from where it is when the tween starts (after its delay) to a target value,
/// through a getter and a setter. Made by <see cref="Tween.To(Func{float}, Action{float}, float, float)"/>
/// and the target factories (<c>transform.TweenPosition</c> …).
/// </summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly ValueOps<T> ops;
    readonly T endValue;
    T start, end;
    bool relative, from;

    internal ValueTween(Func<T> getter, Action<T> setter, T to, float duration, ValueOps<T> ops)
        : base(Checked(getter, setter, duration), Ease.OutQuad)
    {
        this.getter = getter;
        this.setter = setter;
        this.ops = ops;
        endValue = to;
    }

    // Checked before the base registers the tween, so a bad call leaves nothing playing.
    static float Checked(Func<T> getter, Action<T> setter, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return duration;
    }

    /// <summary>The value the tween started from (known once it has started).</summary>
    public T StartValue => start;

    /// <summary>The value it ends on (known once it has started).</summary>
    public T EndValue => end;

    /// <summary>Treats the target value as an offset from the start value. Call it before <see cref="From()"/>.</summary>
    public ValueTween<T> SetRelative(bool isRelative = true)
    {
        relative = isRelative;
        return this;
    }

    /// <summary>
    /// Plays backwards: jumps to the given target value now and tweens back to the current value.
    /// </summary>
    public ValueTween<T> From()
    {
        if (begun) throw new InvalidOperationException("From() must be called before the tween starts");
        T current = getter();
        start = relative ? ops.Offset(current, endValue, 1) : endValue;
        end = current;
        from = true;
        setter(start);
        return this;
    }

    private protected override void Begin()
    {
        if (from) return;
        start = getter();
        end = relative ? ops.Offset(start, endValue, 1) : endValue;
    }

    private protected override void Apply(long index, float t, float eased)
    {
        T a = start, b = end;
        if (loopType == LoopType.Incremental && index > 0)
        {
            T step = ops.Delta(start, end);
            a = ops.Offset(start, step, index);
            b = ops.Offset(end, step, index);
        }
        setter(ops.Lerp(a, b, eased));
    }
}
