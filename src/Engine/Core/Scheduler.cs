/*
 * Runs callbacks once their scaled or real due time has passed, at the earliest one frame after
 * they were queued. Delay adds a handle to a shared list and Run polls that list; a null action on
 * a handle means it was cancelled or has already been taken to run.
 */
namespace Engine;

/// <summary>A delayed call that has not run yet can be cancelled through its handle.</summary>
public sealed class DelayHandle
{
    internal Action? action;
    internal double dueAt;
    internal bool realtime;
    internal int notBeforeFrame;

    public bool IsPending => action != null;

    public void Cancel() => action = null;
}

/// <summary>Calls made after a delay of scaled or real seconds, or on the next frame.</summary>
public static class Scheduler
{
    static readonly List<DelayHandle> pending = new();

    public static DelayHandle Delay(float seconds, Action action, bool realtime = false)
    {
        var h = new DelayHandle
        {
            action = action,
            realtime = realtime,
            dueAt = (realtime ? Time.RealTimePrecise : Time.TimeSinceStartPrecise) + Math.Max(0f, seconds),
            notBeforeFrame = Time.FrameCount + 1,
        };
        pending.Add(h);
        return h;
    }

    public static DelayHandle NextFrame(Action action) => Delay(0f, action, true);

    internal static void Run()
    {
        // The count is taken up front, so a delay queued by a running action waits for a later
        // call.
        int count = pending.Count;
        for (int i = 0; i < count; i++)
        {
            var h = pending[i];
            var action = h.action;
            if (action == null || Time.FrameCount < h.notBeforeFrame) continue;
            double now = h.realtime ? Time.RealTimePrecise : Time.TimeSinceStartPrecise;
            if (now < h.dueAt) continue;
            // Cleared before the call, so IsPending is already false inside the action and a throw
            // cannot make it run twice.
            h.action = null;
            try { action(); }
            catch (Exception e) { Guard.Report(null, e); }
        }
        pending.RemoveAll(static h => h.action == null);
    }

    internal static void Reset() => pending.Clear();
}
