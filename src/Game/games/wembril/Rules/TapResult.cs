namespace Wembril;

/// <summary>A neighbour of a tapped jelly, in the order the rule visits them.</summary>
public enum Side { Left, Right, Below, Above }

/// <summary>
/// What one tap changed, in the order the board shows it: the jelly neighbours cleared and the
/// empty neighbours filled (neighbour order), the walls beside it that flash, then the tapped
/// jelly itself. Reused from tap to tap, so a tap allocates nothing.
/// </summary>
public sealed class TapResult
{
    public int X, Y;
    /// <summary>False when the tapped cell held no jelly: nothing changed.</summary>
    public bool Changed;
    public readonly Side[] Cleared = new Side[4];
    public int ClearedCount;
    public readonly Side[] Grown = new Side[4];
    public int GrownCount;
    public readonly Side[] Flashed = new Side[4];
    public int FlashedCount;

    internal void Reset(int x, int y)
    {
        X = x;
        Y = y;
        Changed = false;
        ClearedCount = GrownCount = FlashedCount = 0;
    }
}
