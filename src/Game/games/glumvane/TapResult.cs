namespace Glumvane;

/// <summary>What one tap on a bottle did, so the board can play the matching animation and sound.</summary>
public enum TapResult
{
    /// <summary>A pour is still running; the tap changes nothing and makes no sound.</summary>
    Ignored,
    /// <summary>Nothing was selected and the tapped bottle is empty.</summary>
    NothingToPick,
    /// <summary>The bottle became the source and rises.</summary>
    Picked,
    /// <summary>The source was tapped again and sinks back.</summary>
    Dropped,
    /// <summary>The target cannot take the source's top layer; the source sinks back.</summary>
    Rejected,
    /// <summary>The source's top layer is on its way into the target.</summary>
    Poured,
}
