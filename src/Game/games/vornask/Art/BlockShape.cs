namespace Vornask;

/// <summary>The outline a skin's blocks are built in.</summary>
public enum BlockShape
{
    RoundedCube,
    Pillow,
    Ball,
    Octagon,
    Puck,
    Star,
    Diamond,
    Heart,
    Hexagon,
    Flower,
    Cross,
    Tower,
}
