namespace Zarpick;

/// <summary>What a ball leaving the basket detector means.</summary>
public enum BasketEvent
{
    /// <summary>Already counted: a ball that bounces back through the detector counts once.</summary>
    None,
    Coloured,
    Grey,
}

/// <summary>
/// The basket detector's count: each coloured ball that leaves the trigger into the basket is counted
/// once however often it crosses the trigger again.
/// </summary>
public sealed class BasketTally
{
    readonly HashSet<object> counted = new();

    public int countColorBall => counted.Count;

    public BasketEvent Leave(object ball, bool coloured)
    {
        if (!coloured) return BasketEvent.Grey;
        return counted.Add(ball) ? BasketEvent.Coloured : BasketEvent.None;
    }

    public void Clear() => counted.Clear();
}
