namespace Tarnvik;

/// <summary>The guided levels: each names its level asset and the moves the player is led through.</summary>
public sealed class TutorialDatabase
{
    public List<TutorialInfo> tutorials = new();
}

/// <summary>A guided level: its level asset (the resource name) and its steps, in order.</summary>
public sealed class TutorialInfo
{
    /// <summary>The on-screen way the finger must move.</summary>
    public enum SwipeDirection
    {
        Left = 0,
        Top = 1,
        Right = 2,
        Down = 3,
    }

    public sealed class TutorialStep
    {
        /// <summary>The car's index in the level's list of cars.</summary>
        public int carId;
        public SwipeDirection direction;

        public int CarId => carId;
        public SwipeDirection Direction => direction;
    }

    public string level = "";
    public List<TutorialStep> steps = new();

    public string Level => level;
    public int StepsCount => steps.Count;
    public TutorialStep GetStep(int i) => steps[i];
}
