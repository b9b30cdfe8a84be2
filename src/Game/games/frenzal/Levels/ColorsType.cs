namespace Frenzal;

/// <summary>Paint colours; every box starts <see cref="White"/>.</summary>
public enum ColorsType
{
    Blue = 0,
    Orange = 1,
    Green = 2,
    Red = 3,
    White = 4,
}
