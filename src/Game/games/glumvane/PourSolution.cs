namespace Glumvane;

/// <summary>What the solver found for one board.</summary>
public sealed class PourSolution
{
    /// <summary>A shortest winning sequence, when one was found.</summary>
    public IReadOnlyList<PourMove> Moves { get; init; } = Array.Empty<PourMove>();

    public bool IsSolved { get; init; }

    /// <summary>The search ran out of its state budget before it could decide.</summary>
    public bool HitLimit { get; init; }

    /// <summary>Distinct boards (up to the order of the bottles) that the search reached.</summary>
    public int States { get; init; }

    /// <summary>The least number of pours that wins, or −1 when unknown or impossible.</summary>
    public int Optimum => IsSolved ? Moves.Count : -1;
}
