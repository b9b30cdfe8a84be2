namespace Engine.Tweens;

/// <summary>An action called after a delay, as a tween: it can be killed, paused, nested and waited on.</summary>
public sealed class DelayedCall : Tween
{
    readonly Action action;

    internal DelayedCall(float seconds, Action action) : base(action is null ? throw new ArgumentNullException(nameof(action)) : seconds, Ease.Linear) =>
        this.action = action;

    private protected override void Apply(long index, float t, float eased) { }

    private protected override void Reached() => Invoke(action);
}
