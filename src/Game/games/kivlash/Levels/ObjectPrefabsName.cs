namespace Kivlash;

/// <summary>
/// The kinds of scene object the board takes from its pools. A level cell's `objectType` uses the
/// same numbers: 0 an endpoint, 1 a free cell, 7 no cell.
/// </summary>
public enum ObjectPrefabsName
{
    LineBox = 0,
    Box = 1,
    MapItem = 2,
    Ground = 3,
    StaticCell = 4,
    Line = 5,
    LineCorner = 6,
    Null = 7,
}
