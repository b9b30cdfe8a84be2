using System.Collections;
using Engine;

namespace GameKit;

/// <summary>The house kit's delayed call: a routine that waits, then runs an action once.</summary>
public sealed class DelayToInvoke : Behaviour
{
    /// <summary>
    /// Start the result on one of your components (<c>StartRoutine</c>): it waits
    /// <paramref name="delaySeconds"/> of game time, then runs <paramref name="action"/>. The
    /// routine belongs to that component, so if its object ends first the action never runs.
    /// </summary>
    public static IEnumerator DelayToInvokeDo(Action action, float delaySeconds)
    {
        yield return new WaitSeconds(delaySeconds);
        action();
    }
}
