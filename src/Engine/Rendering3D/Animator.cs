using Engine.Tweens;

namespace Engine.Rendering3D;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/>: the default state when enabled, then
/// whatever transitions its triggers and bools select. Triggers stay set until a transition uses
/// them or <see cref="ResetTrigger"/> clears them.
/// </summary>
public sealed class Animator : Behaviour
{
    readonly HashSet<string> triggers = new(StringComparer.Ordinal);
    readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    readonly HashSet<string> warned = new(StringComparer.Ordinal);
    AnimatorController? controller;
    AnimatorState? state;
    float stateTime;
    bool clipFinished;
    Routine? routine;
    Tween? tween;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            Leave();
            state = null;
            if (IsActiveAndEnabled) EnterDefault();
        }
    }

    public float Speed { get; set; } = 1f;
    public bool UseUnscaledTime { get; set; }

    /// <summary>The state playing, or null without a controller.</summary>
    public string? CurrentState => state?.Name;

    /// <summary>Seconds since the current state began (scaled by the speeds).</summary>
    public float StateTime => stateTime;

    /// <summary>Played fraction of the current clip: 1 is its end, above 1 when a looping clip went round.</summary>
    public float NormalizedTime => state?.Clip is { Length: > 0 } c ? stateTime / c.Length : clipFinished ? 1f : 0f;

    /// <summary>Raised with the name of every state entered.</summary>
    public event Action<string>? StateEntered;

    public bool IsInState(string name) => state?.Name == name;

    // ---- parameters -----------------------------------------------------------------------------

    public void SetTrigger(string name)
    {
        WarnIfUnknown(name);
        triggers.Add(name);
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    public void SetBool(string name, bool value)
    {
        WarnIfUnknown(name);
        bools[name] = value;
    }

    public bool GetBool(string name) => bools.TryGetValue(name, out bool v) && v;

    /// <summary>Jumps to a state now, restarting it when it is the current one.</summary>
    public void Play(string stateName)
    {
        var target = controller?.Find(stateName);
        if (target == null)
        {
            Log.Warning($"animator on '{Name}': no state '{stateName}'");
            return;
        }
        Enter(target);
    }

    // ---- life cycle -------------------------------------------------------------------------------

    protected override void OnEnable() => EnterDefault();

    protected override void OnDisable()
    {
        Leave();
        state = null;
    }

    protected override void Update()
    {
        if (state == null || controller == null) return;
        float dt = (UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed * state.Speed;
        Advance(dt);
        // At most one transition per frame, so chained conditions play each state for a frame.
        var next = Choose(controller.anyTransitions, fromAny: true) ?? Choose(state.transitions, fromAny: false);
        if (next != null) Enter(next);
    }

    void EnterDefault()
    {
        if (controller?.DefaultState is { } name && controller.Find(name) is { } s) Enter(s);
    }

    void Enter(AnimatorState target)
    {
        Leave();
        state = target;
        stateTime = 0f;
        clipFinished = false;
        var clip = target.Clip;
        if (clip?.Routine != null) routine = StartRoutine(clip.Routine(this));
        else if (clip?.Tween != null) tween = clip.Tween(this);
        else if (clip != null)
        {
            SampleTracks(clip, 0f);
            FireEvents(clip, -1f, 0f);
        }
        StateEntered?.Invoke(target.Name);
    }

    void Leave()
    {
        if (routine != null) StopRoutine(routine);
        routine = null;
        tween?.Kill();
        tween = null;
    }

    void Advance(float dt)
    {
        var clip = state!.Clip;
        float before = stateTime;
        stateTime += Math.Max(0f, dt);
        if (clip == null) { clipFinished = true; return; }
        if (clip.Routine != null) { clipFinished = routine == null || !routine.IsRunning; return; }
        if (clip.Tween != null) { clipFinished = tween == null || !tween.IsActive || tween.IsComplete; return; }
        float length = clip.Length;
        if (length <= 0f)
        {
            clipFinished = true;
            return;
        }
        if (clip.Loop)
        {
            float from = before % length, to = stateTime % length;
            if (stateTime - before >= length) FireEvents(clip, -1f, length);
            else if (to < from) { FireEvents(clip, from, length); FireEvents(clip, -1f, to); }
            else FireEvents(clip, from, to);
            SampleTracks(clip, to);
            clipFinished = stateTime >= length;
        }
        else
        {
            FireEvents(clip, before, Math.Min(stateTime, length));
            SampleTracks(clip, Math.Min(stateTime, length));
            clipFinished = stateTime >= length;
        }
    }

    void SampleTracks(AnimationClip clip, float time)
    {
        for (int i = 0; i < clip.tracks.Count; i++) clip.tracks[i].Sample(this, time);
    }

    /// <summary>Runs the events in (from, to]; from −1 takes an event at 0 too.</summary>
    void FireEvents(AnimationClip clip, float from, float to)
    {
        var events = clip.events;
        for (int i = 0; i < events.Count; i++)
        {
            if (events[i].Time <= from || events[i].Time > to) continue;
            try { events[i].Action(this); }
            catch (Exception e) { Guard.Report(this, e); }
            if (!IsActiveAndEnabled) return;
        }
    }

    AnimatorState? Choose(List<AnimatorTransition> transitions, bool fromAny)
    {
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            // From any state, only a trigger restarts the state already playing; a bool that
            // stays true would otherwise restart it every frame.
            if (fromAny && t.Trigger == null && t.To == state!.Name) continue;
            if (t.Trigger != null && !triggers.Contains(t.Trigger)) continue;
            if (t.WaitsForClip && !clipFinished) continue;
            bool ok = true;
            foreach (var (name, value) in t.bools)
                if (GetBool(name) != value) { ok = false; break; }
            if (!ok) continue;
            if (t.Trigger != null) triggers.Remove(t.Trigger);
            return controller!.Find(t.To);
        }
        return null;
    }

    void WarnIfUnknown(string name)
    {
        if (controller == null || controller.parameters.Contains(name) || !warned.Add(name)) return;
        Log.Warning($"animator on '{Name}': no transition uses '{name}'");
    }
}
