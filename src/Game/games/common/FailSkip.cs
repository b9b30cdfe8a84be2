namespace GameKit;

/// <summary>What the fail panel's skip does once its advert has paid for it; each game picks one.</summary>
public enum FailSkip
{
    /// <summary>The level counts as won: booked, with the chest room or the win panel, coins and experience.</summary>
    Win,
    /// <summary>The level is booked as won with its coins and experience, and play goes straight on, with no panel.</summary>
    WinWithoutPanel,
    /// <summary>Straight on to the next level (or the menu); the failed level is not booked.</summary>
    MoveOn,
}
