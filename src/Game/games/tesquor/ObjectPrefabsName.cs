namespace Tesquor;

/// <summary>Object kinds of the board's pools, and a board cell's state (Null: empty).</summary>
public enum ObjectPrefabsName
{
    Box = 0,
    Block1 = 1,
    Block2 = 2,
    Block3 = 3,
    Block4 = 4,
    Block5 = 5,
    Block6 = 6,
    Block7 = 7,
    Block8 = 8,
    MapItem = 9,
    /// <summary>No template: an empty cell.</summary>
    Null = 10,
}
