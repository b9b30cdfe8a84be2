using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>
/// A component with life-cycle callbacks. The frame loop calls only the callbacks a type
/// overrides, so an empty behaviour costs nothing per frame.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool enableState;       // OnEnable ran and OnDisable has not yet
    internal bool awakePending;      // queued in a construction scope
    internal readonly LifecycleFlags flags;
    internal List<Routine>? routines;

    protected Behaviour() => flags = LifecycleFlags.For(GetType());

    /// <summary>An enabled behaviour on an object that is active in the scene runs its callbacks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            World.RefreshBehaviour(this);
        }
    }

    public bool IsActiveAndEnabled => enableState;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    /// <summary>False when the window loses focus, true when it comes back.</summary>
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }

    // Each callback is called directly inside its own try block: wrapping the method group in a
    // delegate would allocate on every call of the per-frame path.
    internal void InvokeAwake() { awoken = true; try { Awake(); } catch (Exception e) { Guard.Report(this, e); } }
    internal void InvokeOnEnable() { try { OnEnable(); } catch (Exception e) { Guard.Report(this, e); } }
    internal void InvokeStart() { started = true; try { Start(); } catch (Exception e) { Guard.Report(this, e); } }
    internal void InvokeUpdate() { try { Update(); } catch (Exception e) { Guard.Report(this, e); } }
    internal void InvokeLateUpdate() { try { LateUpdate(); } catch (Exception e) { Guard.Report(this, e); } }
    internal void InvokeFixedUpdate() { try { FixedUpdate(); } catch (Exception e) { Guard.Report(this, e); } }
    internal void InvokeOnDisable() { try { OnDisable(); } catch (Exception e) { Guard.Report(this, e); } }
    internal void InvokeOnDestroy() { try { OnDestroy(); } catch (Exception e) { Guard.Report(this, e); } }
    internal void InvokeFocus(bool focused) { try { OnApplicationFocus(focused); } catch (Exception e) { Guard.Report(this, e); } }
    internal void InvokeQuit() { try { OnApplicationQuit(); } catch (Exception e) { Guard.Report(this, e); } }

    /// <summary>
    /// Starts a routine that runs its first step now and then suspends on what it yields:
    /// null (next frame), <see cref="WaitSeconds"/>, <see cref="WaitRealSeconds"/>,
    /// <see cref="WaitFixedStep"/>, <see cref="WaitEndOfFrame"/>, <see cref="WaitUntil"/>,
    /// <see cref="WaitWhile"/>, any <see cref="IWait"/> (a routine, a tween) or a nested enumerator.
    /// It stops when this object becomes inactive in the scene.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        var r = new Routine(this, routine);
        if (!Alive(this) || !GameObject.ActiveInHierarchy)
        {
            Log.Warning($"routine not started: {GameObject.Name} is inactive");
            r.Finish();
            return r;
        }
        (routines ??= new List<Routine>()).Add(r);
        Routines.Start(r);
        return r;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.Owner != this) return;
        routine.Finish();
    }

    public void StopAllRoutines()
    {
        if (routines is null) return;
        for (int i = routines.Count - 1; i >= 0; i--) routines[i].Finish();
        routines.Clear();
    }

    internal void ForgetRoutine(Routine r) => routines?.Remove(r);
}

/// <summary>Which per-frame callbacks a behaviour type overrides, found once per type.</summary>
internal sealed class LifecycleFlags
{
    static readonly Dictionary<Type, LifecycleFlags> Cache = new();
    public bool HasUpdate, HasLateUpdate, HasFixedUpdate, HasStart, HasFocus, HasQuit;

    public static LifecycleFlags For(Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var f)) return f;
            f = new LifecycleFlags
            {
                HasUpdate = Overrides(type, "Update"),
                HasLateUpdate = Overrides(type, "LateUpdate"),
                HasFixedUpdate = Overrides(type, "FixedUpdate"),
                HasStart = Overrides(type, "Start"),
                HasFocus = Overrides(type, "OnApplicationFocus"),
                HasQuit = Overrides(type, "OnApplicationQuit"),
            };
            Cache[type] = f;
            return f;
        }
    }

    static bool Overrides(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly);
            if (m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }
}

/// <summary>
/// A fault in one callback is logged and the frame goes on, as players expect; the headless
/// host counts faults so that a test fails on any of them.
/// </summary>
public static class Guard
{
    public static int FaultCount { get; internal set; }
    public static Exception? LastFault { get; internal set; }

    public static void Report(object? source, Exception e)
    {
        FaultCount++;
        LastFault = e;
        string where = source is Component c && EngineObject.Alive(c) ? $"{c.GetType().Name} on '{c.GameObject.Name}'" : source?.GetType().Name ?? "engine";
        Log.Error($"{where}: {e}");
    }
}
