using System.Collections;

namespace Engine;

/// <summary>Something a routine can wait on: it resumes once <see cref="KeepWaiting"/> is false.</summary>
public interface IWait
{
    bool KeepWaiting { get; }

    /// <summary>
    /// For wait objects that are pooled and reused: a routine notes this when it starts
    /// waiting and stops waiting once it differs (the object now serves another wait).
    /// </summary>
    int Generation => 0;
}

/// <summary>Resume after N seconds of scaled game time.</summary>
public sealed class WaitSeconds
{
    public readonly float Seconds;
    public WaitSeconds(float seconds) => Seconds = seconds;
}

/// <summary>Resume after N seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds
{
    public readonly float Seconds;
    public WaitRealSeconds(float seconds) => Seconds = seconds;
}

/// <summary>Resume right after the next fixed step.</summary>
public sealed class WaitFixedStep
{
    public static readonly WaitFixedStep Instance = new();
}

/// <summary>Resume at the end of this frame, after drawing and pending destroys.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();
}

/// <summary>Resume on the first frame the condition holds.</summary>
public sealed class WaitUntil
{
    public readonly Func<bool> Condition;
    public WaitUntil(Func<bool> condition) => Condition = condition;
}

/// <summary>Resume on the first frame the condition no longer holds.</summary>
public sealed class WaitWhile
{
    public readonly Func<bool> Condition;
    public WaitWhile(Func<bool> condition) => Condition = condition;
}

/// <summary>A running routine; yield it from another routine to wait until it ends.</summary>
public sealed class Routine : IWait
{
    internal enum WaitKind { Frame, Seconds, RealSeconds, Fixed, EndOfFrame, Until, While, Wait }

    // The running enumerator, and the ones it yielded into below it (made only when a routine nests).
    IEnumerator? current;
    Stack<IEnumerator>? outer;
    internal WaitKind kind;
    internal double resumeAt;
    internal Func<bool>? condition;
    internal IWait? waitOn;
    internal int waitGeneration;
    internal int steppedFrame = -1;

    public Behaviour? Owner { get; }
    public bool IsRunning { get; private set; } = true;
    bool IWait.KeepWaiting => IsRunning;

    internal Routine(Behaviour? owner, IEnumerator body)
    {
        Owner = owner;
        current = body;
    }

    internal void Finish()
    {
        if (!IsRunning) return;
        IsRunning = false;
        current = null;
        outer?.Clear();
        Owner?.ForgetRoutine(this);
    }

    internal bool IsReady(WaitKind phase)
    {
        if (!IsRunning || steppedFrame == Time.FrameCount) return false;
        switch (kind)
        {
            case WaitKind.Fixed: return phase == WaitKind.Fixed;
            case WaitKind.EndOfFrame: return phase == WaitKind.EndOfFrame;
        }
        if (phase != WaitKind.Frame) return false;
        return kind switch
        {
            WaitKind.Frame => true,
            WaitKind.Seconds => Time.TimeSinceStartPrecise >= resumeAt,
            WaitKind.RealSeconds => Time.RealTimePrecise >= resumeAt,
            WaitKind.Until => condition!(),
            WaitKind.While => !condition!(),
            WaitKind.Wait => waitOn!.Generation != waitGeneration || !waitOn.KeepWaiting,
            _ => true,
        };
    }

    /// <summary>Runs the routine up to its next wait.</summary>
    internal void Step()
    {
        steppedFrame = Time.FrameCount;
        while (IsRunning && current != null)
        {
            var top = current;
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Guard.Report(Owner, e);
                Finish();
                return;
            }
            if (!IsRunning) return;   // the step stopped its own routine (its object went inactive, say)
            if (!moved)
            {
                current = outer is { Count: > 0 } ? outer.Pop() : null;
                if (current == null) Finish();
                continue;
            }
            if (Accept(top.Current)) return;
        }
    }

    // Returns true when the yielded value suspends the routine; false for a nested enumerator run at once.
    bool Accept(object? yielded)
    {
        condition = null;
        waitOn = null;
        switch (yielded)
        {
            case null: kind = WaitKind.Frame; return true;
            case WaitSeconds s: kind = WaitKind.Seconds; resumeAt = Time.TimeSinceStartPrecise + s.Seconds; return true;
            case WaitRealSeconds s: kind = WaitKind.RealSeconds; resumeAt = Time.RealTimePrecise + s.Seconds; return true;
            case WaitFixedStep: kind = WaitKind.Fixed; return true;
            case WaitEndOfFrame: kind = WaitKind.EndOfFrame; return true;
            case WaitUntil u: kind = WaitKind.Until; condition = u.Condition; return true;
            case WaitWhile w: kind = WaitKind.While; condition = w.Condition; return true;
            case IWait w: kind = WaitKind.Wait; waitOn = w; waitGeneration = w.Generation; return true;
            case IEnumerator nested:
                (outer ??= new Stack<IEnumerator>(2)).Push(current!);
                current = nested;
                return false;
            default: kind = WaitKind.Frame; return true;
        }
    }
}

/// <summary>All running routines, stepped by the frame loop in their phases.</summary>
internal static class Routines
{
    static readonly List<Routine> active = new();

    internal static int Count => active.Count;

    internal static void Start(Routine r)
    {
        active.Add(r);
        r.Step();
    }

    /// <summary>Starts a routine that belongs to no object (engine-internal sequences).</summary>
    internal static Routine StartDetached(IEnumerator body)
    {
        var r = new Routine(null, body);
        Start(r);
        return r;
    }

    internal static void RunPhase(Routine.WaitKind phase)
    {
        // Routines started during the walk are appended and already stepped this frame.
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            var r = active[i];
            if (r.IsReady(phase)) r.Step();
        }
        active.RemoveAll(static r => !r.IsRunning);
    }

    internal static void Reset() => active.Clear();
}
