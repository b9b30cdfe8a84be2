namespace Vornask;

/// <summary>How a step of the fight ended, and so what the loop waits for next.</summary>
public enum StepEnd
{
    /// <summary>Cells were filled or captured: wait the step delay and go on.</summary>
    Changed,
    /// <summary>Only groups switched from spreading to capturing: highlight the leader, wait, go on.</summary>
    Switched,
    /// <summary>Nothing changed: the fight is over.</summary>
    Finished,
}
