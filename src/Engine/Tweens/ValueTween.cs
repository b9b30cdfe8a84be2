namespace Engine.Tweens;

/// <summary>
/// Moves a value from where it is when the tween starts (after its delay) to a target value,
/// through a getter and a setter. Made by <see cref="Tween.To(Func{float}, Action{float}, float, float)"/>
/// and the target factories (<c>transform.TweenPosition</c> …). Value tweens come from a pool:
/// one marked <c>SetRecyclable()</c> goes back to it when it stops, so steady play allocates
/// nothing; the state-taking form of <c>Tween.To</c> needs no closure either.
/// </summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    static readonly Stack<ValueTween<T>> pool = new();

    Func<T>? getter;
    Action<T>? setter;
    object? state;
    Func<object, T>? stateGetter;
    Action<object, T>? stateSetter;
    ValueOps<T> ops = null!;
    T endValue;
    T start, end;
    bool relative, from;

    ValueTween() { }

    internal static ValueTween<T> Make(Func<T> getter, Action<T> setter, T to, float duration, ValueOps<T> ops)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var t = Take(to, duration, ops);
        t.getter = getter;
        t.setter = setter;
        return t;
    }

    internal static ValueTween<T> Make(object state, Func<object, T> getter, Action<object, T> setter, T to, float duration, ValueOps<T> ops)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var t = Take(to, duration, ops);
        t.state = state;
        t.stateGetter = getter;
        t.stateSetter = setter;
        return t;
    }

    // Checked before anything registers, so a bad call leaves nothing playing.
    static ValueTween<T> Take(T to, float duration, ValueOps<T> ops)
    {
        ArgumentNullException.ThrowIfNull(ops);
        CheckDuration(duration);
        var t = pool.Count > 0 ? pool.Pop() : new ValueTween<T>();
        t.ops = ops;
        t.endValue = to;
        t.Launch(duration, Ease.OutQuad);
        return t;
    }

    internal override void Recycle()
    {
        ClearForReuse();
        getter = null;
        setter = null;
        state = null;
        stateGetter = null;
        stateSetter = null;
        ops = null!;
        endValue = start = end = default;
        relative = from = false;
        pool.Push(this);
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
        T current = Get();
        start = relative ? ops.Offset(current, endValue, 1) : endValue;
        end = current;
        from = true;
        Set(start);
        return this;
    }

    T Get() => getter != null ? getter() : stateGetter!(state!);

    void Set(T value)
    {
        if (setter != null) setter(value);
        else stateSetter!(state!, value);
    }

    private protected override void Begin()
    {
        if (from) return;
        start = Get();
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
        Set(ops.Lerp(a, b, eased));
    }
}
