namespace Engine.Tweens;

/// <summary>
/// Advances every standalone tween: scaled and real-time tweens after the frame's routines and
/// delayed calls, fixed-mode tweens in each fixed step. A tween starts on the tick after the one
/// it was made in, so a one-second tween made this frame ends exactly one second later. Tweens
/// whose target is a destroyed object are killed before they touch it.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    static TweenSystem? current;
    readonly List<Tween> tweens = new(64);
    int fixedSteps;   // fixed phases finished so far

    TweenSystem() { }

    /// <summary>Installs the system (an engine module; installing twice is harmless).</summary>
    public static void Install() => Ensure();

    static TweenSystem Ensure() => current ??= EngineSystems.Add(new TweenSystem());

    internal static IReadOnlyList<Tween> Active => current?.tweens ?? (IReadOnlyList<Tween>)Array.Empty<Tween>();

    internal static void Register(Tween tween, out int bornFrame, out int bornFixedStep)
    {
        var system = Ensure();
        bornFrame = Time.FrameCount;
        bornFixedStep = Time.InFixedStep ? system.fixedSteps : -1;
        system.tweens.Add(tween);
    }

    public override void AfterUpdate()
    {
        float scaled = Time.DeltaTime, real = Time.UnscaledDeltaTime;
        int frame = Time.FrameCount;
        int count = tweens.Count;   // tweens made during the walk wait for the next frame
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (t.owner != null || t.updateMode == TweenUpdateMode.Fixed || t.bornFrame == frame) continue;
            t.Advance(t.updateMode == TweenUpdateMode.Realtime ? real : scaled);
        }
        Compact();
    }

    public override void FixedStep()
    {
        float step = Time.FixedDeltaTime;
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (t.owner != null || t.updateMode != TweenUpdateMode.Fixed || t.bornFixedStep == fixedSteps) continue;
            t.Advance(step);
        }
        fixedSteps++;
        Compact();
    }

    /// <summary>Drops killed tweens (recycling those that may be) and those now driven by a sequence, keeping the order of the rest.</summary>
    void Compact()
    {
        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.owner != null) continue;
            if (t.killed)
            {
                if (t.recyclable) t.Recycle();
                continue;
            }
            tweens[kept++] = t;
        }
        if (kept < tweens.Count) tweens.RemoveRange(kept, tweens.Count - kept);
    }

    public override void Reset()
    {
        foreach (var t in tweens) t.Discard();
        tweens.Clear();
        if (current == this) current = null;
    }
}
