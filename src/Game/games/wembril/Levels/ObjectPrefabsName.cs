namespace Wembril;

/// <summary>Object kinds of the board's pools, and what a level cell holds.</summary>
public enum ObjectPrefabsName
{
    Box = 0,
    Jelly = 1,
    /// <summary>The slot object that holds a cell's wall or jelly.</summary>
    MapItem = 2,
    BoxSpecial = 3,
    Ground = 4,
    /// <summary>No object: an empty cell.</summary>
    Null = 5,
}
