namespace Mossfen;

/// <summary>What a grid cell holds: nothing, a static block, or a jelly of one of three colours.</summary>
public enum ColorId
{
    None = 0,
    Static = 1,
    Color1 = 2,
    Color2 = 3,
    Color3 = 4,
}
