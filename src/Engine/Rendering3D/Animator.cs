using System.Numerics;
using Engine.Tweens;

namespace Engine.Rendering3D;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/>: in every layer the default state when
/// enabled, then whatever transitions its triggers and bools select. Triggers stay set until a
/// transition uses them or <see cref="ResetTrigger"/> clears them. The layers' keyframed tracks
/// of the transform (local position, scale, rotation) are blended by the layer weights and
/// written once a frame; a layer's other tracks move from their first key by its weight.
/// Routine and tween clips play as they are in any layer.
/// </summary>
public sealed class Animator : Behaviour
{
    /// <summary>What one layer is playing.</summary>
    sealed class LayerRun(AnimatorLayer layer)
    {
        public readonly AnimatorLayer Layer = layer;
        public AnimatorState? State;
        public float Time;
        public float SampleTime;
        public bool ClipFinished;
        public Routine? Routine;
        public Tween? Tween;
        public float Weight = layer.DefaultWeight;
    }

    const int Channels = 3;

    // Sized up front: the first trigger of a prop that idles for a while must not allocate mid-play.
    readonly HashSet<string> triggers = new(4, StringComparer.Ordinal);
    readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    readonly HashSet<string> warned = new(StringComparer.Ordinal);
    readonly List<LayerRun> runs = new();
    readonly Vector3[] blended = new Vector3[Channels];
    readonly bool[] touched = new bool[Channels];
    readonly Vector3[] below = new Vector3[Channels];      // the base layer's last value, or the rest pose
    readonly bool[] layered = new bool[Channels];          // a weighted layer moved the value last time
    readonly bool[] layeredNow = new bool[Channels];
    bool hasRestPose;
    AnimatorController? controller;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            foreach (var run in runs) Leave(run);
            runs.Clear();
            controller = value;
            if (value != null)
                foreach (var layer in value.layers) runs.Add(new LayerRun(layer));
            if (IsActiveAndEnabled) EnterDefaults();
        }
    }

    public float Speed { get; set; } = 1f;
    public bool UseUnscaledTime { get; set; }

    LayerRun? BaseRun => runs.Count > 0 ? runs[0] : null;

    /// <summary>The base layer's state, or null without a controller.</summary>
    public string? CurrentState => BaseRun?.State?.Name;

    /// <summary>Seconds since the base layer's state began (scaled by the speeds).</summary>
    public float StateTime => BaseRun?.Time ?? 0f;

    /// <summary>Played fraction of the base layer's clip: 1 is its end, above 1 when a looping clip went round.</summary>
    public float NormalizedTime => BaseRun is { } r ? Normalized(r) : 0f;

    static float Normalized(LayerRun r) => r.State?.Clip is { Length: > 0 } c ? r.Time / c.Length : r.ClipFinished ? 1f : 0f;

    /// <summary>Raised with the name of every state entered, in any layer.</summary>
    public event Action<string>? StateEntered;

    public bool IsInState(string name) => CurrentState == name;

    // ---- layers -----------------------------------------------------------------------------------

    public int LayerCount => runs.Count;

    /// <summary>The layer of that name, or −1.</summary>
    public int GetLayerIndex(string name) => controller?.GetLayerIndex(name) ?? -1;

    public string GetLayerName(int index) => ValidLayer(index) ? runs[index].Layer.Name : "";

    /// <summary>How strongly a layer shows over those below it, 0 to 1; the base layer is always 1.</summary>
    public float GetLayerWeight(int index) => index == 0 ? 1f : ValidLayer(index) ? runs[index].Weight : 0f;

    public void SetLayerWeight(int index, float weight)
    {
        if (!ValidLayer(index))
        {
            Log.Warning($"animator on '{Name}': no layer {index}");
            return;
        }
        if (index == 0 || !float.IsFinite(weight)) return;
        runs[index].Weight = Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>The state a layer is playing, or null.</summary>
    public string? GetCurrentState(int layer) => ValidLayer(layer) ? runs[layer].State?.Name : null;

    bool ValidLayer(int index) => (uint)index < (uint)runs.Count;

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

    /// <summary>Jumps to a state of a layer now, restarting it when it is the current one.</summary>
    public void Play(string stateName, int layer = 0)
    {
        var target = ValidLayer(layer) ? runs[layer].Layer.Find(stateName) : null;
        if (target == null)
        {
            Log.Warning($"animator on '{Name}': no state '{stateName}' in layer {layer}");
            return;
        }
        Enter(runs[layer], target);
        Blend();
    }

    // ---- life cycle -------------------------------------------------------------------------------

    protected override void OnEnable()
    {
        EnterDefaults();
    }

    protected override void OnDisable()
    {
        foreach (var run in runs)
        {
            Leave(run);
            run.State = null;
        }
    }

    protected override void Update()
    {
        if (controller == null) return;
        float dt = (UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        for (int i = 0; i < runs.Count && IsActiveAndEnabled; i++)
            if (runs[i].State is { } state) Advance(runs[i], dt * state.Speed);
        // The states that end now show their last pose; those entered then start from theirs.
        Blend();
        bool entered = false;
        for (int i = 0; i < runs.Count && IsActiveAndEnabled; i++)
        {
            var run = runs[i];
            if (run.State == null) continue;
            // At most one transition a layer per frame, so chained conditions play each state for a frame.
            var next = Choose(run, run.Layer.anyTransitions, fromAny: true) ?? Choose(run, run.State.transitions, fromAny: false);
            if (next == null) continue;
            Enter(run, next);
            entered = true;
        }
        if (entered) Blend();
    }

    void EnterDefaults()
    {
        if (!hasRestPose)
        {
            // Layers that move a value no lower layer moves start from the pose the object had here.
            var t = Transform;
            below[(int)AnimationClip.Channel.LocalPosition] = t.LocalPosition;
            below[(int)AnimationClip.Channel.LocalScale] = t.LocalScale;
            below[(int)AnimationClip.Channel.LocalEuler] = t.LocalEulerAngles;
            hasRestPose = true;
        }
        foreach (var run in runs)
            if (run.Layer.DefaultState is { } name && run.Layer.Find(name) is { } s) Enter(run, s);
        Blend();
    }

    void Enter(LayerRun run, AnimatorState target)
    {
        Leave(run);
        run.State = target;
        run.Time = 0f;
        run.SampleTime = 0f;
        run.ClipFinished = false;
        var clip = target.Clip;
        if (clip?.Routine != null) run.Routine = StartRoutine(clip.Routine(this));
        else if (clip?.Tween != null) run.Tween = clip.Tween(this);
        else if (clip != null) FireEvents(clip, -1f, 0f);
        StateEntered?.Invoke(target.Name);
    }

    void Leave(LayerRun run)
    {
        if (run.Routine != null) StopRoutine(run.Routine);
        run.Routine = null;
        run.Tween?.Kill();
        run.Tween = null;
    }

    void Advance(LayerRun run, float dt)
    {
        var clip = run.State!.Clip;
        float before = run.Time;
        run.Time += Math.Max(0f, dt);
        if (clip == null) { run.ClipFinished = true; return; }
        if (clip.Routine != null) { run.ClipFinished = run.Routine == null || !run.Routine.IsRunning; return; }
        if (clip.Tween != null) { run.ClipFinished = run.Tween == null || !run.Tween.IsActive || run.Tween.IsComplete; return; }
        float length = clip.Length;
        if (length <= 0f)
        {
            run.ClipFinished = true;
            return;
        }
        if (clip.Loop)
        {
            float from = before % length, to = run.Time % length;
            if (run.Time - before >= length) FireEvents(clip, -1f, length);
            else if (to < from) { FireEvents(clip, from, length); FireEvents(clip, -1f, to); }
            else FireEvents(clip, from, to);
            run.SampleTime = to;
        }
        else
        {
            FireEvents(clip, before, Math.Min(run.Time, length));
            run.SampleTime = Math.Min(run.Time, length);
        }
        run.ClipFinished = run.Time >= length;
    }

    /// <summary>Samples every layer's tracks and writes the blended transform values.</summary>
    void Blend()
    {
        if (!IsActiveAndEnabled) return;
        Array.Clear(touched);
        Array.Clear(layeredNow);
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.State?.Clip is not { } clip || clip.Routine != null || clip.Tween != null) continue;
            float weight = i == 0 ? 1f : run.Weight;
            if (weight <= 0f) continue;
            var tracks = clip.tracks;
            for (int k = 0; k < tracks.Count; k++)
            {
                var track = tracks[k];
                int c = (int)track.Channel;
                if (c < 0)
                {
                    track.Sample(this, run.SampleTime, weight);
                    continue;
                }
                var value = track.Value(run.SampleTime);
                if (i == 0)
                {
                    blended[c] = below[c] = value;
                    touched[c] = true;
                    continue;
                }
                if (!touched[c])
                {
                    blended[c] = below[c];
                    touched[c] = true;
                }
                layeredNow[c] = true;
                blended[c] = run.Layer.Blending == AnimatorLayerBlending.Override
                    ? Vector3.Lerp(blended[c], value, weight)
                    : blended[c] + (value - track.First) * weight;
            }
        }
        for (int c = 0; c < Channels; c++)
        {
            // A layer that stopped moving a value (weight 0, a clip-less state) hands it back.
            if (layered[c] && !touched[c])
            {
                blended[c] = below[c];
                touched[c] = true;
            }
            layered[c] = layeredNow[c];
        }
        var t = Transform;
        if (touched[(int)AnimationClip.Channel.LocalPosition]) t.LocalPosition = blended[(int)AnimationClip.Channel.LocalPosition];
        if (touched[(int)AnimationClip.Channel.LocalScale]) t.LocalScale = blended[(int)AnimationClip.Channel.LocalScale];
        if (touched[(int)AnimationClip.Channel.LocalEuler]) t.LocalRotation = Euler.ToQuaternion(blended[(int)AnimationClip.Channel.LocalEuler]);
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

    AnimatorState? Choose(LayerRun run, List<AnimatorTransition> transitions, bool fromAny)
    {
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            // From any state, only a trigger restarts the state already playing; a bool that
            // stays true would otherwise restart it every frame.
            if (fromAny && t.Trigger == null && t.To == run.State!.Name) continue;
            if (t.Trigger != null && !triggers.Contains(t.Trigger)) continue;
            if (t.WaitsForClip && !run.ClipFinished) continue;
            bool ok = true;
            foreach (var (name, value) in t.bools)
                if (GetBool(name) != value) { ok = false; break; }
            if (!ok) continue;
            if (t.Trigger != null) triggers.Remove(t.Trigger);
            return run.Layer.Find(t.To);
        }
        return null;
    }

    void WarnIfUnknown(string name)
    {
        if (controller == null || controller.parameters.Contains(name) || !warned.Add(name)) return;
        Log.Warning($"animator on '{Name}': no transition uses '{name}'");
    }
}
