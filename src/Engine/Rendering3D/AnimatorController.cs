namespace Engine.Rendering3D;

/// <summary>
/// The states of an <see cref="Animator"/> and the transitions between them, written as code.
/// The first state added is the default unless <see cref="DefaultState"/> says otherwise; one
/// controller can drive many animators.
/// </summary>
public sealed class AnimatorController
{
    /// <summary>The "from" of a transition that may leave any state.</summary>
    public const string AnyState = "Any State";

    internal readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    internal readonly List<AnimatorTransition> anyTransitions = new();
    internal readonly HashSet<string> parameters = new(StringComparer.Ordinal);

    public string? DefaultState { get; set; }

    public AnimatorController AddState(string name, AnimationClip? clip = null, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name == AnyState) throw new ArgumentException($"'{AnyState}' is not a state name");
        if (!states.TryAdd(name, new AnimatorState(name, clip, speed))) throw new ArgumentException($"state '{name}' is already in the controller");
        DefaultState ??= name;
        return this;
    }

    /// <summary>A transition from a state (or <see cref="AnyState"/>) to another; give it conditions.</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        if (!states.ContainsKey(to)) throw new ArgumentException($"transition to unknown state '{to}'");
        var t = new AnimatorTransition(this, to);
        if (from == AnyState) anyTransitions.Add(t);
        else if (states.TryGetValue(from, out var state)) state.transitions.Add(t);
        else throw new ArgumentException($"transition from unknown state '{from}'");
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
