namespace Engine;

/// <summary>
/// An engine-wide service that takes part in the frame (UI events, physics, tweens, audio).
/// Systems run in <see cref="Order"/>, lowest first, in each phase.
/// </summary>
public abstract class EngineSystem
{
    public virtual int Order => 0;
    /// <summary>After input and main-thread work, before any fixed step.</summary>
    public virtual void FrameStart() { }
    /// <summary>Inside each fixed step, after the behaviours' fixed callbacks.</summary>
    public virtual void FixedStep() { }
    /// <summary>Before the behaviours' per-frame callbacks (pointer events are delivered here).</summary>
    public virtual void BeforeUpdate() { }
    /// <summary>After per-frame callbacks, routines and delayed calls (tweens run here).</summary>
    public virtual void AfterUpdate() { }
    /// <summary>After the behaviours' late callbacks, just before drawing.</summary>
    public virtual void LateUpdate() { }
    /// <summary>At the end of the frame, after pending destroys and scene loads.</summary>
    public virtual void EndOfFrame() { }
    /// <summary>The old scene's objects are gone and the new scene is about to be built.</summary>
    public virtual void SceneChanging() { }
    /// <summary>The engine is being reset (tests) or shut down; drop all state.</summary>
    public virtual void Reset() { }
}

public static class EngineSystems
{
    static readonly List<EngineSystem> systems = new();

    public static IReadOnlyList<EngineSystem> All => systems;

    /// <summary>Adds a system once; a second add of the same type returns the one present.</summary>
    public static T Add<T>(T system) where T : EngineSystem
    {
        foreach (var s in systems)
            if (s.GetType() == system.GetType()) return (T)s;
        systems.Add(system);
        systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        return system;
    }

    public static T? Get<T>() where T : EngineSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    internal static void FrameStart() { for (int i = 0; i < systems.Count; i++) Run(systems[i], 0); }
    internal static void FixedStep() { for (int i = 0; i < systems.Count; i++) Run(systems[i], 1); }
    internal static void BeforeUpdate() { for (int i = 0; i < systems.Count; i++) Run(systems[i], 2); }
    internal static void AfterUpdate() { for (int i = 0; i < systems.Count; i++) Run(systems[i], 3); }
    internal static void LateUpdate() { for (int i = 0; i < systems.Count; i++) Run(systems[i], 4); }
    internal static void EndOfFrame() { for (int i = 0; i < systems.Count; i++) Run(systems[i], 5); }
    internal static void SceneChanging() { for (int i = 0; i < systems.Count; i++) Run(systems[i], 6); }

    static void Run(EngineSystem s, int phase)
    {
        try
        {
            switch (phase)
            {
                case 0: s.FrameStart(); break;
                case 1: s.FixedStep(); break;
                case 2: s.BeforeUpdate(); break;
                case 3: s.AfterUpdate(); break;
                case 4: s.LateUpdate(); break;
                case 5: s.EndOfFrame(); break;
                case 6: s.SceneChanging(); break;
            }
        }
        catch (Exception e) { Guard.Report(s, e); }
    }

    internal static void ResetAll()
    {
        foreach (var s in systems)
        {
            try { s.Reset(); }
            catch (Exception e) { Guard.Report(s, e); }
        }
        systems.Clear();
    }
}
