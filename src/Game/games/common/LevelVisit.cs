namespace GameKit;

/// <summary>Where one visit of a level stands; a new visit starts each time the level is built.</summary>
public enum LevelVisit
{
    /// <summary>No level is built (before the first, or the level could not be read).</summary>
    None,
    Playing,
    /// <summary>Won, and the win is not booked yet (a game with a lead-in before its panel).</summary>
    Finishing,
    /// <summary>Lost; the fail panel's skip may still book it.</summary>
    Failed,
    /// <summary>Booked as won, or left by the fail panel's skip: nothing more is booked in this visit.</summary>
    Done,
}
