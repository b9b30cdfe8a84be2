namespace Quibrel;

/// <summary>What the end of a roll means for the level.</summary>
public enum RollEnd
{
    Continue,
    Won,
    Failed,
}

/// <summary>
/// The level's move limit: every accepted swipe counts once as its roll starts, up to the limit;
/// 0 means no limit. The win is tested first at the end of a roll, so the roll that paints the
/// last cell wins even on the last move.
/// </summary>
public sealed class MoveLimit
{
    public int maxStep;
    public int curStep;

    public void Reset(int step)
    {
        maxStep = Math.Max(0, step);
        curStep = 0;
    }

    public void AddStep()
    {
        if (curStep >= maxStep) return;
        curStep++;
    }

    public bool HasStep() => maxStep == 0 || curStep < maxStep;

    /// <summary>The moves left, as the counter shows them.</summary>
    public int Remaining => maxStep - curStep;

    public RollEnd AfterRoll(bool boardComplete) =>
        boardComplete ? RollEnd.Won : HasStep() ? RollEnd.Continue : RollEnd.Failed;
}
