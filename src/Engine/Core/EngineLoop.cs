namespace Engine;

/// <summary>
/// One frame, in a fixed order: input; main-thread work; 0..n fixed steps (fixed callbacks,
/// physics and contacts, routines waiting for a fixed step); per-frame callbacks, routines,
/// delayed calls and tweens; late callbacks; drawing; then the end of the frame (pending
/// destroys, a requested scene load, end-of-frame routines, a preferences flush).
/// </summary>
public static class EngineLoop
{
    const int MaxFixedStepsPerFrame = 8;
    static double fixedAccumulator;

    public static void Tick(float realDeltaSeconds, Action? draw = null)
    {
        Input.BeginFrame();
        Time.BeginFrame(realDeltaSeconds);
        MainThread.Drain();
        EngineSystems.FrameStart();

        World.RunPendingStarts();
        fixedAccumulator += Time.DeltaTime;
        int steps = 0;
        while (fixedAccumulator >= Time.FixedDeltaTime - 1e-7 && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= Time.FixedDeltaTime;
            steps++;
            FixedStep();
        }
        if (steps == MaxFixedStepsPerFrame) fixedAccumulator = 0;

        World.RunPendingStarts();
        EngineSystems.BeforeUpdate();
        Walk(World.UpdateList, 0);
        Routines.RunPhase(Routine.WaitKind.Frame);
        Scheduler.Run();
        EngineSystems.AfterUpdate();
        Walk(World.LateList, 1);
        EngineSystems.LateUpdate();

        if (draw != null)
        {
            try { draw(); }
            catch (Exception e) { Guard.Report(null, e); }
        }

        World.FlushDestroyQueue();
        SceneManager.ProcessPendingLoad();
        Routines.RunPhase(Routine.WaitKind.EndOfFrame);
        EngineSystems.EndOfFrame();
        World.FlushDestroyQueue();
        Prefs.FlushIfDirty();
    }

    static void FixedStep()
    {
        Time.EnterFixedStep();
        World.RunPendingStarts();
        Walk(World.FixedList, 2);
        EngineSystems.FixedStep();
        Routines.RunPhase(Routine.WaitKind.Fixed);
        Time.ExitFixedStep();
    }

    static void Walk(BehaviourList list, int which)
    {
        int n = list.Snapshot(out var items);
        for (int i = 0; i < n; i++)
        {
            var b = items[i];
            if (!b.enableState || b.destroyed || !b.started) continue;
            switch (which)
            {
                case 0: b.InvokeUpdate(); break;
                case 1: b.InvokeLateUpdate(); break;
                default: b.InvokeFixedUpdate(); break;
            }
        }
    }

    /// <summary>Tells every listening behaviour and subscriber that the window gained or lost focus.</summary>
    public static void NotifyFocus(bool focused)
    {
        int n = World.AppListeners.Snapshot(out var items);
        for (int i = 0; i < n; i++)
            if (items[i].enableState && items[i].flags.HasFocus) items[i].InvokeFocus(focused);
        Application.RaiseFocusChanged(focused);
    }

    /// <summary>The app is quitting: quit callbacks, then the last preferences write.</summary>
    public static void Shutdown()
    {
        int n = World.AppListeners.Snapshot(out var items);
        for (int i = 0; i < n; i++)
            if (items[i].enableState && items[i].flags.HasQuit) items[i].InvokeQuit();
        Application.RaiseQuitting();
        Prefs.Save();
    }

    internal static void Reset() => fixedAccumulator = 0;
}
