namespace Tarnvik;

/// <summary>The moves of a level against its limit (0 = no limit).</summary>
public sealed class MoveLimit
{
    public int step { get; private set; }
    public int curStep { get; private set; }

    public void Reset(int limit)
    {
        step = Math.Max(0, limit);
        curStep = 0;
    }

    /// <summary>Another move may start.</summary>
    public bool HasMoveStep() => step == 0 || curStep < step;

    /// <summary>Counts a move; with no limit nothing is counted.</summary>
    public void AddStep()
    {
        if (curStep < step) curStep++;
    }

    public int Remaining => step - curStep;
}

public enum LevelOutcome
{
    Playing,
    Won,
    Failed,
}

/// <summary>How a level ends when a car leaves or stops: an empty lot wins before the limit is asked.</summary>
public static class LevelRules
{
    public static LevelOutcome AfterCarLeft(int carsLeft, bool hasMoveStep, int movingCars)
    {
        if (carsLeft == 0) return LevelOutcome.Won;
        return AfterCarStopped(hasMoveStep, movingCars);
    }

    public static LevelOutcome AfterCarStopped(bool hasMoveStep, int movingCars) =>
        !hasMoveStep && movingCars <= 0 ? LevelOutcome.Failed : LevelOutcome.Playing;
}
