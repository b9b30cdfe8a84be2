namespace Vornask;

/// <summary>What a board cell holds.</summary>
public enum ItemType
{
    None = 0,
    Wall = 1,
    Active = 2,
}
