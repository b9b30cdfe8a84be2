namespace Vornask;

/// <summary>What the board view hears from the fight.</summary>
public interface ISpreadListener
{
    /// <summary>
    /// <paramref name="cell"/> just became <see cref="ItemType.Active"/> in its colour: a start block
    /// at load, the player's tap, a fill (<paramref name="onOccupied"/> false) or a capture (true).
    /// </summary>
    void OnCellActivated(CellItem cell, bool onOccupied);
}
