namespace Vornask;

/// <summary>A colour of the fight; also the index of that colour's group.</summary>
public enum ColorId
{
    None = 0,
    Player = 1,
    Enemy1 = 2,
    Enemy2 = 3,
    Enemy3 = 4,
}
