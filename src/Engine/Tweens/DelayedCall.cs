namespace Engine.Tweens;

/// <summary>
/// An action called after a delay, as a tween: it can be killed, paused, nested and waited on.
/// Pooled like value tweens (<c>SetRecyclable()</c>).
/// </summary>
public sealed class DelayedCall : Tween
{
    static readonly Stack<DelayedCall> pool = new();
    Action action = null!;

    DelayedCall() { }

    internal static DelayedCall Make(float seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        CheckDuration(seconds);
        var call = pool.Count > 0 ? pool.Pop() : new DelayedCall();
        call.action = action;
        call.Launch(seconds, Ease.Linear);
        return call;
    }

    internal override void Recycle()
    {
        ClearForReuse();
        action = null!;
        pool.Push(this);
    }

    private protected override void Apply(long index, float t, float eased) { }

    private protected override void Reached() => Invoke(action);
}
