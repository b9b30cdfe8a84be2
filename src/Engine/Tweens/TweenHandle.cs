namespace Engine.Tweens;

/// <summary>
/// One play of a tween. Keep this rather than the tween when the tween is recyclable
/// (<c>SetRecyclable()</c>): after it stops, its object may play another tween, and a handle
/// taken before then reads as stopped and kills nothing. A default handle is stopped.
/// </summary>
public readonly struct TweenHandle
{
    readonly Tween? tween;
    readonly int generation;

    internal TweenHandle(Tween tween, int generation)
    {
        this.tween = tween;
        this.generation = generation;
    }

    bool Current => tween != null && tween.generation == generation;

    /// <summary>True while this play is neither complete nor killed.</summary>
    public bool IsActive => Current && !tween!.killed;

    /// <summary>Stops this play (see <see cref="Tween.Kill"/>); does nothing once it has stopped.</summary>
    public void Kill(bool complete = false)
    {
        if (Current) tween!.Kill(complete);
    }
}
