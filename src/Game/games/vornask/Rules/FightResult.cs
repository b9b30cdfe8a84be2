namespace Vornask;

/// <summary>The player's group against the largest other group.</summary>
public enum FightResult
{
    Win,
    Fail,
    Draw,
}
