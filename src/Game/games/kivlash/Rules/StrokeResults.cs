namespace Kivlash;

/// <summary>What a press on the board did.</summary>
public enum PressResult
{
    /// <summary>No cell under the pointer: no stroke.</summary>
    Missed,
    /// <summary>An endpoint: its line starts again from it; the stroke counts as a move.</summary>
    Endpoint,
    /// <summary>A free cell of a drawn line: that line is cut back to it; the stroke counts as a move.</summary>
    LineCell,
    /// <summary>A free cell without a line: the stroke draws nothing and costs nothing.</summary>
    EmptyCell,
}

/// <summary>What a held pointer did this frame.</summary>
public enum HoldResult
{
    /// <summary>No new cell (or the stroke is over).</summary>
    None,
    /// <summary>The pointer entered a new cell.</summary>
    Entered,
    /// <summary>The pointer entered a new cell and the step won the level.</summary>
    Won,
}
