using Engine;

namespace Advise;

/// <summary>A small instruction an adviser hands to followers that accept its type.</summary>
public abstract class Advice
{
    public Type adviceType;
    public readonly List<object?> adviceParameters = new();

    protected Advice() => adviceType = GetType();

    public abstract void Execute(Follower follower, List<object?> parameters);
}

/// <summary>Hands out advice; a game's adviser decides what it says.</summary>
public abstract class Adviser
{
    /// <summary>A new advice of that type carrying the values; none, with a log line, when there are no values.</summary>
    public virtual Advice? GiveAdvice<T>(params object?[]? parameters) where T : Advice, new()
    {
        if (parameters == null)
        {
            Log.Info("条件不足");
            return null;
        }
        var advice = new T();
        advice.adviceParameters.AddRange(parameters);
        return advice;
    }
}

/// <summary>A component that follows the kinds of advice it has accepted, and ignores the rest.</summary>
public abstract class Follower : Behaviour
{
    public readonly List<Type> acceptedAdvice = new();

    public virtual List<Type> AcceptedAdvice => acceptedAdvice;

    public virtual void SelectAdvice(params Type[] types)
    {
        foreach (var type in types)
            if (!acceptedAdvice.Contains(type)) acceptedAdvice.Add(type);
    }

    public virtual void AcceptAdvice(Advice? advice)
    {
        if (advice != null && acceptedAdvice.Contains(advice.adviceType)) advice.Execute(this, advice.adviceParameters);
    }
}
