namespace Engine.Rendering3D;

/// <summary>
/// The states of an <see cref="Animator"/> and the transitions between them, written as code.
/// The states added to the controller itself form the base layer; <see cref="AddLayer"/> adds
/// layers that play their own states at the same time, blended over the layers below by a
/// weight. In each layer the first state added is the default unless <c>DefaultState</c> says
/// otherwise. Parameters (triggers, bools) are shared by all layers; one controller can drive
/// many animators.
/// </summary>
public sealed class AnimatorController
{
    /// <summary>The "from" of a transition that may leave any state.</summary>
    public const string AnyState = "Any State";

    /// <summary>The name of layer 0, the states added to the controller itself.</summary>
    public const string BaseLayerName = "Base Layer";

    internal readonly List<AnimatorLayer> layers = new();
    internal readonly HashSet<string> parameters = new(StringComparer.Ordinal);

    public AnimatorController() => layers.Add(new AnimatorLayer(this, BaseLayerName, AnimatorLayerBlending.Override, 1f));

    internal AnimatorLayer Base => layers[0];

    public string? DefaultState
    {
        get => Base.DefaultState;
        set => Base.DefaultState = value;
    }

    public AnimatorController AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        Base.AddState(name, clip, speed);
        return this;
    }

    /// <summary>A transition from a state (or <see cref="AnyState"/>) to another; give it conditions.</summary>
    public AnimatorTransition AddTransition(string from, string to) => Base.AddTransition(from, to);

    public bool HasState(string name) => Base.HasState(name);

    /// <summary>
    /// Adds a layer on top of the others. Its keyframed tracks are blended by the layer's weight
    /// (<paramref name="defaultWeight"/> until an animator sets another): an additive layer adds
    /// weight × (value − the track's first key); an override layer moves the value below it
    /// towards its own by the weight.
    /// </summary>
    public AnimatorLayer AddLayer(string name, AnimatorLayerBlending blending = AnimatorLayerBlending.Additive, float defaultWeight = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        foreach (var l in layers)
            if (l.Name == name) throw new ArgumentException($"layer '{name}' is already in the controller");
        var layer = new AnimatorLayer(this, name, blending, Math.Clamp(defaultWeight, 0f, 1f));
        layers.Add(layer);
        return layer;
    }

    public int LayerCount => layers.Count;

    /// <summary>The layer of that name, or −1.</summary>
    public int GetLayerIndex(string name)
    {
        for (int i = 0; i < layers.Count; i++)
            if (layers[i].Name == name) return i;
        return -1;
    }

    internal AnimatorState? Find(string name) => Base.Find(name);
}

/// <summary>How a layer's tracks combine with the layers below it.</summary>
public enum AnimatorLayerBlending
{
    /// <summary>value = below + weight × (layer value − the track's first key).</summary>
    Additive,
    /// <summary>value = below moved towards the layer's value by the weight.</summary>
    Override,
}

/// <summary>One layer of states: its own default state, states and transitions.</summary>
public sealed class AnimatorLayer
{
    readonly AnimatorController owner;
    internal readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    internal readonly List<AnimatorTransition> anyTransitions = new();

    internal AnimatorLayer(AnimatorController owner, string name, AnimatorLayerBlending blending, float defaultWeight)
    {
        this.owner = owner;
        Name = name;
        Blending = blending;
        DefaultWeight = defaultWeight;
    }

    public string Name { get; }
    public AnimatorLayerBlending Blending { get; }
    public float DefaultWeight { get; }
    public string? DefaultState { get; set; }

    public AnimatorLayer AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name == AnimatorController.AnyState) throw new ArgumentException($"'{AnimatorController.AnyState}' is not a state name");
        if (!states.TryAdd(name, new AnimatorState(name, clip, speed))) throw new ArgumentException($"state '{name}' is already in layer '{Name}'");
        DefaultState ??= name;
        return this;
    }

    public AnimatorTransition AddTransition(string from, string to)
    {
        if (!states.ContainsKey(to)) throw new ArgumentException($"transition to unknown state '{to}' in layer '{Name}'");
        var t = new AnimatorTransition(owner, to);
        if (from == AnimatorController.AnyState) anyTransitions.Add(t);
        else if (states.TryGetValue(from, out var state)) state.transitions.Add(t);
        else throw new ArgumentException($"transition from unknown state '{from}' in layer '{Name}'");
        return t;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    internal AnimatorState? Find(string name) => states.TryGetValue(name, out var s) ? s : null;
}

internal sealed class AnimatorState(string name, AnimationClip? clip, float speed)
{
    public readonly string Name = name;
    public readonly AnimationClip? Clip = clip;
    public readonly float Speed = speed;
    public readonly List<AnimatorTransition> transitions = new();
}

/// <summary>
/// Leaves for its target when all its conditions hold: its trigger is set (and is then used up),
/// its bools have their values, and, with <see cref="AfterClip"/>, the clip has played to its end.
/// A transition with no condition at all waits for the clip's end. From
/// <see cref="AnimatorController.AnyState"/>, only a trigger restarts the state that is playing.
/// </summary>
public sealed class AnimatorTransition
{
    readonly AnimatorController owner;
    internal readonly List<(string Name, bool Value)> bools = new();

    internal AnimatorTransition(AnimatorController owner, string to)
    {
        this.owner = owner;
        To = to;
    }

    public string To { get; }
    public string? Trigger { get; private set; }
    public bool HasExitTime { get; private set; }

    /// <summary>Fires on the named trigger.</summary>
    public AnimatorTransition OnTrigger(string trigger)
    {
        Trigger = trigger;
        owner.parameters.Add(trigger);
        return this;
    }

    /// <summary>Requires the named bool to have <paramref name="value"/>.</summary>
    public AnimatorTransition When(string boolName, bool value = true)
    {
        bools.Add((boolName, value));
        owner.parameters.Add(boolName);
        return this;
    }

    /// <summary>Waits until the state's clip has played once to its end.</summary>
    public AnimatorTransition AfterClip()
    {
        HasExitTime = true;
        return this;
    }

    internal bool WaitsForClip => HasExitTime || (Trigger == null && bools.Count == 0);
}
